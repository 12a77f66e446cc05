using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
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
/// a four-seat single play of two decks, and the real table is measured on software OpenGL while it deals. Then the
/// same in a process of its own against a server in another, as a player who plays with friends runs it.
/// </summary>
internal sealed class TableBenchmark : Benchmark
{
    /// <summary>The game alone, in a process of its own that the benchmark starts: it writes its working set last.</summary>
    public const string ALONE = "table-alone";

    /// <summary>
    /// The floor reached as the game reaches a table, in a process of its own: the game starts, with its services and
    /// its server, in it or beside it, a new player signs up and comes home, and then the floor's cards are the scene
    /// in place of the table. What a table holds beyond it is its own.
    /// </summary>
    public const string STARTED_FLOOR = "table-floor-started";

    private const string FLOOR_SCENE = "Floor";

    private const int SEATS = 4;
    private const int WARM_FRAMES = 30;

    /// <summary>The frames drawn before the working set is read: the deal hands out a card every 0.3 s, until the last has landed.</summary>
    public static readonly int FRAMES = (int)((SEATS * 7 * CrazyGUI.SPEED_MULTI_DRAW_INTERVAL + 2) * 60) + WARM_FRAMES;

    public override string Name => "table";

    public override IEnumerable<Figure> Run()
    {
        var (times, cards, megabytes) = InFolder(folder => Deal(new StartOptions { DataFolder = folder }));
        return
        [
            Figure.AtMost($"a frame of the table dealing {cards} cards to {SEATS} seats, median", Percentile(times, 50), 8, "ms"),
            Figure.AtMost($"a frame of the table dealing {cards} cards to {SEATS} seats, 99th percentile", Percentile(times, 99), 16, "ms"),
            Figure.AtMost("the game and its embedded server at the dealing table, working set", megabytes, 250, "MB"),
            Figure.AtMost("the game alone, with --server, at the dealing table, working set", Alone(), 200, "MB"),
            Figure.Beside("the floor: a window drawing as many cards from an atlas, working set", InChild(TableFloor.ROLE), "MB"),
            Figure.Beside("the floor after the game's start, its embedded server and sign-up, working set", InChild(STARTED_FLOOR), "MB"),
            Figure.Beside("the floor after the game's start alone and sign-up, working set", WithServer(address => InChild(STARTED_FLOOR, address)), "MB"),
        ];
    }

    /// <summary>The game's side of <see cref="STARTED_FLOOR"/>, against the server at the address or its own.</summary>
    public static int RunStartedFloor(string? address) => Write(InFolder(folder =>
        Started(new StartOptions { DataFolder = folder, Server = address is null ? null : new Uri(address) }, (stage, window) =>
        {
            // As a table does, which stops the music and lets home go.
            MusicPlayer.Instance.Stop();
            stage.Scenes.Register(FLOOR_SCENE, () =>
            {
                var layer = new Widget().Inset(default);
                TableFloor.Deal(layer);
                return layer;
            });
            stage.Scenes.Load(FLOOR_SCENE);
            return TableFloor.Draw(stage, window, FRAMES);
        })));

    /// <summary>The game's side of <see cref="ALONE"/>: deals against the server at the address, and writes its working set.</summary>
    public static int RunAlone(string address)
    {
        var (_, _, megabytes) = InFolder(folder => Deal(new StartOptions { DataFolder = folder, Server = new Uri(address) }));
        return Write(megabytes);
    }

    private static double Alone() => WithServer(address => InChild(ALONE, address));

    private static double WithServer(Func<string, double> run)
    {
        var data = Directory.CreateTempSubdirectory("bench-server-");
        var port = HubBenchmark.FreePort();
        using var server = HubBenchmark.Launch(data.FullName, port);
        try
        {
            var address = $"http://127.0.0.1:{port}/";
            using (var http = new HttpClient { BaseAddress = new Uri(address) })
                HubBenchmark.Ready(http).GetAwaiter().GetResult();
            return run(address);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs the benchmark's program in the role given, and reads the working set that it writes last.</summary>
    public static double InChild(params string[] role)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(TableBenchmark).Assembly.Location);
        role.ToList().ForEach(start.ArgumentList.Add);
        using var child = Process.Start(start)!;
        var last = "";
        while (child.StandardOutput.ReadLine() is { } line)
            last = line;
        child.WaitForExit();
        return child.ExitCode == 0 && double.TryParse(last, CultureInfo.InvariantCulture, out var megabytes)
            ? megabytes
            : throw new InvalidOperationException($"The benchmark as {role[0]} failed with {child.ExitCode}.");
    }

    /// <summary>What a child started by <see cref="InChild"/> writes last: its working set, read while its window is open.</summary>
    public static int Write(double megabytes)
    {
        Console.WriteLine(megabytes.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The working set after a collection, in megabytes.</summary>
    public static double WorkingSet()
    {
        GC.Collect();
        return Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
    }

    private static T InFolder<T>(Func<string, T> run)
    {
        var folder = Directory.CreateTempSubdirectory("bench-");
        try
        {
            return run(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The game as a player starts it, up to home as a new player.
    private static T Started<T>(StartOptions options, Func<Stage, Window, T> then)
    {
        using var server = GameServer.Start(options);
        var (window, error) = Window.Open("bench", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = Boot.Start(opened, options);
        GameStart.Open(stage, options, ClientSettings.Read(options.DataFolder!), server);
        NewPlayer.SignUp(stage, () => opened.DrawNow(stage));
        return then(stage, opened);
    }

    private static (List<double> Times, int Cards, double Megabytes) Deal(StartOptions options) => Started(options, (stage, opened) =>
    {
        void Draw() => opened.DrawNow(stage);

        // As the set-up screens leave it for a single play, which the server charges and records.
        var kernel = stage.Scenes.Services!.GetRequiredService<Kernel>();
        var config = kernel.CurrentMatchConfig;
        (config.ruleSet, config.matchType, config.initialAction) = (CrazyRule.CreateDrovask().ruleSet, MatchType.SinglePlay, InitialAction.Singleplay);
        (config.minParticipants, config.maxParticipants) = (SEATS, SEATS);
        stage.Scenes.Load(Scenes.CRAZYPLAY, kernel);
        NewPlayer.Until(stage, Draw, () => kernel.CurrentModel is not null);
        var gui = stage.Root.Subtree().OfType<PlayGUI>().Single().Screen!;

        var times = new List<double>();
        for (var frame = 0; frame < FRAMES; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            stage.Step(1 / 60f);
            opened.DrawNow(stage);
            if (frame >= WARM_FRAMES)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return (times, gui.PlayingCards.Count, WorkingSet());
    });
}
