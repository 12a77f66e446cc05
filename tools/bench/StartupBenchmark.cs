using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Talvorn.Desktop;
using Talvorn.Engine;
using Talvorn.Toolkit;

namespace Talvorn.Bench;

/// <summary>
/// The game started as a player starts it, in its own process with an offscreen window: the time from the process's
/// start to the first frame, and a returning player's time to the home screen, embedded server included.
/// </summary>
internal sealed class StartupBenchmark : Benchmark
{
    private const int STARTS = 5;
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    public override string Name => "startup";

    public override IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("bench-");
        try
        {
            SignUp(folder.FullName);
            var starts = Enumerable.Range(0, STARTS).Select(_ => Start(folder.FullName)).ToList();
            return
            [
                Figure.AtMost("first frame after the process starts, median", Percentile(starts.Select(start => start.FirstFrame), 50), 1000, "ms"),
                Figure.AtMost("a returning player's home screen, median", Percentile(starts.Select(start => start.Home), 50), 3000, "ms"),
                Figure.AtMost("a returning player's home screen, slowest", starts.Max(start => start.Home), 3000, "ms"),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Times one start of the program from its launch: its first frame and its home screen.</summary>
    private static (double FirstFrame, double Home) Start(string folder)
    {
        var program = Path.Join(AppContext.BaseDirectory, "talvorn.dll");
        var info = new ProcessStartInfo("dotnet", $"\"{program}\" --data \"{folder}\"") { RedirectStandardError = true };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var lines = new BlockingCollection<(string Line, double Milliseconds)>();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(info)!;
        game.ErrorDataReceived += (_, line) => lines.Add((line.Data ?? "", clock.Elapsed.TotalMilliseconds));
        game.BeginErrorReadLine();
        try
        {
            var firstFrame = Await(lines, line => line.EndsWith(Window.FIRST_FRAME));
            var home = Await(lines, line => line.EndsWith(GameStart.SCENE + Scenes.HOME));
            return (firstFrame, home);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static double Await(BlockingCollection<(string Line, double Milliseconds)> lines, Func<string, bool> wanted)
    {
        while (lines.TryTake(out var next, PATIENCE))
        {
            if (wanted(next.Line))
                return next.Milliseconds;
        }
        throw new TimeoutException("The game never got there.");
    }

    /// <summary>Takes a new player from an empty data folder to the home screen once, with no window.</summary>
    private static void SignUp(string folder)
    {
        new AppScope().Enter();
        var options = new StartOptions { DataFolder = folder };
        using var server = GameServer.Start(options);
        var stage = Boot.Start(new HeadlessHost(), options);
        GameStart.Open(stage, options, ClientSettings.Read(folder), server);
        NewPlayer.SignUp(stage);
    }
}
