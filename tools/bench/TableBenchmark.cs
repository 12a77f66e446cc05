using System.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Core;
using Talvorn.Desktop;
using Talvorn.Engine;
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;
using Talvorn.Toolkit;
using Directory = System.IO.Directory;

namespace Talvorn.Bench;

/// <summary>
/// The game as a player runs it, with its embedded server in the process: a new player signs up, goes home and starts
/// a four-seat single play of two decks, and the real table is measured on software OpenGL while it deals.
/// </summary>
internal sealed class TableBenchmark : Benchmark
{
    private const int SEATS = 4;
    private const int WARM_FRAMES = 30;

    public override string Name => "table";

    public override IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("bench-");
        try
        {
            return [.. Deal(folder.FullName)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<Figure> Deal(string folder)
    {
        var options = new StartOptions { DataFolder = folder };
        using var server = GameServer.Start(options);
        var (window, error) = Window.Open("bench", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = Boot.Start(opened, options);
        GameStart.Open(stage, options, ClientSettings.Read(folder), server);
        void Draw() => opened.DrawNow(stage);
        NewPlayer.SignUp(stage, Draw);

        // As the set-up screens leave it for a single play, which the server charges and records.
        var kernel = stage.Scenes.Services!.GetRequiredService<Kernel>();
        var config = kernel.CurrentMatchConfig;
        (config.ruleSet, config.matchType, config.initialAction) = (CrazyRule.CreateDrovask().ruleSet, MatchType.SinglePlay, InitialAction.Singleplay);
        (config.minParticipants, config.maxParticipants) = (SEATS, SEATS);
        stage.Scenes.Load(Scenes.CRAZYPLAY, kernel);
        NewPlayer.Until(stage, Draw, () => kernel.CurrentModel is not null);
        var gui = stage.Root.Subtree().OfType<PlayGUI>().Single().Screen!;

        // The deal hands out a card every 0.3 s, so its frames run until the last card has landed.
        int frames = (int)((SEATS * 7 * CrazyGUI.SPEED_MULTI_DRAW_INTERVAL + 2) * 60);
        var times = new List<double>();
        for (var frame = 0; frame < frames + WARM_FRAMES; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            stage.Step(1 / 60f);
            opened.DrawNow(stage);
            if (frame >= WARM_FRAMES)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        GC.Collect();
        double megabytes = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
        yield return Figure.AtMost($"a frame of the table dealing {gui.PlayingCards.Count} cards to {SEATS} seats, median", Percentile(times, 50), 8, "ms");
        yield return Figure.AtMost($"a frame of the table dealing {gui.PlayingCards.Count} cards to {SEATS} seats, 99th percentile", Percentile(times, 99), 16, "ms");
        yield return Figure.AtMost("the game and its embedded server at the dealing table, working set", megabytes, 350, "MB");
    }
}
