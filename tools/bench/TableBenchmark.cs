using System.Diagnostics;
using Talvorn.Core;
using Talvorn.Desktop;
using Talvorn.Engine;
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Screens;
using Talvorn.Toolkit;
using Directory = System.IO.Directory;

namespace Talvorn.Bench;

/// <summary>The real Crazy table on software OpenGL while it deals a four-seat match from two decks, and the memory it takes.</summary>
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
        var (window, error) = Window.Open("bench", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = Boot.Start(opened, new StartOptions { DataFolder = folder });
        var ruleSet = CrazyRule.CreateDrovask().ruleSet;
        var (kernel, repository) = NewKernel(ruleSet);
        var view = new CrazyView();
        var gui = new CrazyGUI(view);
        stage.Root.Add(view.Root).Add(gui);
        stage.Step(0);
        gui.InitializeTable(kernel, repository, null, null);
        var people = Enumerable.Range(0, SEATS).Select(i => Seat(i == 0 ? kernel.UserId : Guid.NewGuid(), i > 0)).ToList();
        var table = new Table(AppType.TALVORN, null, ruleSet, MatchType.SinglePlay, Guid.Empty, null, false, SEATS, SEATS,
            kernel.UserId, people, false, false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue, DateTime.UtcNow);
        var factory = new CrazyModelFactory();
        var model = factory.Create(ruleSet, [.. people], 0).Initialize().Start();
        kernel.OnMatchStarted(table, factory.Serialize(model), AffectedData.Create());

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
        yield return Figure.AtMost("the process at the dealing table, working set", megabytes, 350, "MB");
    }

    private static (Kernel, Repository) NewKernel(RuleSet ruleSet)
    {
        var pump = new FramePump(TimeProvider.System);
        var http = new HttpJsonClient(1, null, pump);
        var dispatch = new Dispatch { api = "http://127.0.0.1:9/", presence = "http://127.0.0.1:9/" };
        var repository = new Repository(http, dispatch, null, "bench", new NullPreferences(), disableKakaoLog: true);
        var kernel = new Kernel(AppType.TALVORN, repository,
            new() { [RuleBaseType.CrazyEightsLike] = new CrazyModelFactory(), [RuleBaseType.SpeedCatchLike] = new CatchModelFactory() },
            new CrazyGUIFactory(), new LoadBalanceClient(http, dispatch, null, ""), new MultiplayClient(AppType.TALVORN, dispatch, repository, null),
            new Names());
        kernel.CurrentMatchConfig.ruleSet = ruleSet;
        return (kernel, repository);
    }

    private static Participant Seat(Guid id, bool computer) =>
        Participant.Create(id, new Profile(id, computer ? "Computer" : "Player", 3, false, 5, DateTime.UtcNow, DateTime.MinValue, 12, 0),
            computer, RegisterType.Leave, ParticipantType.Player, null);

    private sealed class Names : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "Computer";
    }
}
