using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;

namespace Talvorn.Engine.Tests;

/// <summary>
/// The program in its real window on a virtual display of its own, clicked and typed into by xdotool as a player
/// would. Every wait is in real time, bounded by <see cref="PATIENCE"/>, since a busy machine may be slow to draw.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(30);

    private readonly List<Process> started = [];
    private readonly BlockingCollection<string> log = [];
    private readonly List<string> seen = [];

    /// <summary>
    /// The display numbers that TEST_DISPLAYS lists, such as "88,89", one for each window open at a time; without it
    /// the virtual display takes the first free number.
    /// </summary>
    private static readonly BlockingCollection<string> displays = new(new ConcurrentQueue<string>(
        (Environment.GetEnvironmentVariable("TEST_DISPLAYS") ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)));

    private readonly string? lent;

    private GameWindow(bool windowManager, string arguments, string screen)
    {
        if (displays.Count > 0 && !displays.TryTake(out lent, PATIENCE * 4))
            throw new TimeoutException("No display of TEST_DISPLAYS came free.");
        try
        {
            Display = StartDisplay(screen);
            if (windowManager)
            {
                var manager = Begin("openbox", "", Display);
                var said = new ConcurrentQueue<string>();
                manager.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
                manager.OutputDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
                manager.BeginOutputReadLine();
                manager.BeginErrorReadLine();
                AwaitWindowManager(manager, said);
            }
            Game = Begin("dotnet", $"\"{Path.Join(AppContext.BaseDirectory, "talvorn.dll")}\" {arguments}", Display);
            Game.ErrorDataReceived += (_, line) => log.Add(line.Data ?? "");
            Game.BeginErrorReadLine();
            Game.BeginOutputReadLine();
            Window = AwaitWindow();
            // A window manager places and frames the window after it shows, and it is clicked only once that is done.
            if (windowManager)
                Xdotool($"windowactivate --sync {Window}");
            Settle();
        }
        catch
        {
            // What was started ends here, since a window that never came is never disposed by its caller.
            Dispose();
            throw;
        }
    }

    public string Display { get; }

    /// <summary>
    /// Starts the virtual display and returns its name. A display of the number lent is tried again while the one
    /// before it on that number, or a helper that it started, is still letting go of it.
    /// </summary>
    private string StartDisplay(string screen)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            var xvfb = Run("Xvfb", $"{(lent is null ? "" : ":" + lent)} -displayfd 1 -screen 0 {screen}x24 -nolisten tcp", null);
            var complaints = xvfb.StandardError.ReadToEndAsync();
            if (xvfb.StandardOutput.ReadLine() is { Length: > 0 } number)
            {
                started.Add(xvfb);
                return ":" + number;
            }
            xvfb.WaitForExit();
            xvfb.Dispose();
            Assert.True(patience.Elapsed < PATIENCE, $"Xvfb did not start: {complaints.Result}");
            Thread.Sleep(500);
        }
    }

    public string Window { get; }
    public Process Game { get; }

    /// <summary>Whether this machine has the tools, so that a test can skip where it has not.</summary>
    public static bool CanRun(bool windowManager) =>
        new[] { "Xvfb", "xdotool", "xwd", "dotnet" }.Concat(windowManager ? ["openbox", "wmctrl"] : []).All(Tool);

    /// <summary>
    /// Starts the program with the given arguments on a display of the given size, such as "1280x1600", and waits until
    /// its window shows and stays still.
    /// </summary>
    public static GameWindow Start(string arguments, bool windowManager, string screen = "1280x1600") => new(windowManager, arguments, screen);

    /// <summary>Where the window is and how large, as xdotool reports it.</summary>
    public (Vector2 Position, Vector2 Size) Geometry()
    {
        var geometry = Xdotool($"getwindowgeometry --shell {Window}").Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        return (new(geometry["X"], geometry["Y"]), new(geometry["WIDTH"], geometry["HEIGHT"]));
    }

    /// <summary>Waits until the program writes the line to standard error, as "[Info] " followed by it.</summary>
    public void Expect(string line) =>
        Assert.True(Saw(line, PATIENCE), $"The game did not write \"{line}\". It wrote: {string.Join(" | ", seen)}");

    /// <summary>Whether the program writes the line within the time, or has already.</summary>
    private bool Saw(string line, TimeSpan within)
    {
        using var patience = new CancellationTokenSource(within);
        try
        {
            while (!seen.Contains($"[Info] {line}"))
                seen.Add(log.Take(patience.Token));
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// Types the text a character at a time, each once the program has written that it took the one before.
    /// xdotool lends a character outside the keyboard map a spare key for a moment, and a busy program may read that
    /// key only after it is taken back, when it types nothing: such a character is typed again.
    /// </summary>
    public void Type(string text, Func<string, string> written)
    {
        for (var i = 1; i <= text.Length; i++)
        {
            var attempts = 0;
            do
            {
                Assert.True(attempts++ < 3, $"The game did not write \"{written(text[..i])}\". It wrote: {string.Join(" | ", seen)}");
                Xdotool($"type --delay 200 {text[i - 1]}");
            }
            while (!Saw(written(text[..i]), PATIENCE / 3));
        }
    }

    /// <summary>Everything the program has written to standard error so far.</summary>
    public string Written()
    {
        while (log.TryTake(out var line))
            seen.Add(line);
        return string.Join("\n", seen);
    }

    /// <summary>Where a point of the canvas is on the display, as xdotool's "x y": the canvas keeps its shape in the window.</summary>
    public string OnScreen(Vector2 canvasPoint)
    {
        var (position, size) = Geometry();
        var scale = Math.Min(size.X / 1080, size.Y / 1920);
        var point = position + (size - new Vector2(1080, 1920) * scale) / 2 + canvasPoint * scale;
        return $"{point.X:0} {point.Y:0}";
    }

    public void Click(Vector2 canvasPoint) => Xdotool($"mousemove {OnScreen(canvasPoint)} click 1");

    /// <summary>Waits until the window has stayed in one place for a moment.</summary>
    public void Settle()
    {
        var (before, patience) = ("", Stopwatch.StartNew());
        for (var now = Xdotool($"getwindowgeometry {Window}"); now != before && patience.Elapsed < PATIENCE;)
        {
            Thread.Sleep(500);
            (before, now) = (now, Xdotool($"getwindowgeometry {Window}"));
        }
    }

    /// <summary>
    /// The window's pixels, read from the dump that xwd writes: 32-bit pixels after a big-endian header. A busy
    /// display may answer with an empty or cut dump, which is asked for again.
    /// </summary>
    public SKBitmap Capture()
    {
        var patience = Stopwatch.StartNew();
        var bytes = Dump();
        while (!IsWhole(bytes) && patience.Elapsed < PATIENCE)
        {
            Thread.Sleep(100);
            bytes = Dump();
        }
        Assert.True(IsWhole(bytes), $"xwd gave {bytes.Length} bytes, not a whole picture of the window.");
        int Field(int index) => (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4 * index));
        var (width, height, stride) = (Field(4), Field(5), Field(12));
        var start = Field(0) + 12 * Field(19);
        var pixels = new SKColor[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = start + i / width * stride + 4 * (i % width);
            pixels[i] = new SKColor(bytes[at + 2], bytes[at + 1], bytes[at]);
        }
        return new SKBitmap(width, height) { Pixels = pixels };
    }

    private byte[] Dump()
    {
        using var xwd = Run("xwd", $"-id {Window} -silent", Display);
        using var dump = new MemoryStream();
        xwd.StandardOutput.BaseStream.CopyTo(dump);
        xwd.WaitForExit();
        return dump.ToArray();
    }

    /// <summary>Whether the dump holds its header, its colour table and every row of 32-bit pixels that it announces.</summary>
    private static bool IsWhole(byte[] bytes)
    {
        if (bytes.Length < 100)
            return false;
        long Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4 * index));
        return Field(4) > 0 && Field(5) > 0 && Field(11) == 32 && Field(0) + 12 * Field(19) + Field(12) * Field(5) <= bytes.Length;
    }

    /// <summary>The mean difference of two pictures of one size, in levels of 255 a channel.</summary>
    public static double Difference(SKBitmap a, SKBitmap b)
    {
        var total = 0L;
        foreach (var (p, q) in a.Pixels.Zip(b.Pixels))
            total += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
        return total / (3.0 * a.Width * a.Height);
    }

    /// <summary>Asks the program to end, by the window manager's close when there is one, and returns its exit code.</summary>
    public int Close(bool windowManager)
    {
        // The window manager's own close request, as its close button sends: a key it is meant to catch can be lost
        // on a loaded machine, as a click through it can.
        if (windowManager)
            Bounded("wmctrl", $"-i -c {Window}");
        else
            Process.Start("kill", $"-TERM {Game.Id}").WaitForExit();
        Assert.True(Game.WaitForExit(PATIENCE),
            $"The game did not end when its window was closed. Its threads: {Threads()}. It wrote:\n{Written()}");
        Game.WaitForExit();
        return Game.ExitCode;
    }

    /// <summary>Each thread of the game, by name, with its state and what it waits in, where the system tells.</summary>
    private string Threads()
    {
        string Read(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : "?";
        var tasks = new DirectoryInfo($"/proc/{Game.Id}/task");
        try
        {
            return !tasks.Exists ? "not to be read here" : string.Join("; ", tasks.EnumerateDirectories().Select(task =>
            {
                string stat = Read(Path.Join(task.FullName, "stat"));
                string state = stat.LastIndexOf(')') is var end and > 0 && end + 2 < stat.Length ? stat[(end + 2)..(end + 3)] : "?";
                return $"{Read(Path.Join(task.FullName, "comm"))} {state} {Read(Path.Join(task.FullName, "wchan"))}";
            }));
        }
        catch (IOException gone)
        {
            return $"gone while read ({gone.Message})";
        }
    }

    /// <summary>Runs xdotool, whose waits for a window (its --sync) have no end of their own, for no longer than the patience.</summary>
    public string Xdotool(string arguments) => Bounded("xdotool", arguments);

    private string Bounded(string tool, string arguments)
    {
        using var run = Run(tool, arguments, Display);
        var output = run.StandardOutput.ReadToEndAsync();
        if (!run.WaitForExit(PATIENCE))
        {
            run.Kill();
            run.WaitForExit();
            throw new TimeoutException($"{tool} {arguments} did not end in {PATIENCE.TotalSeconds} s; the game has {(Game.HasExited ? "" : "not ")}ended.");
        }
        return output.Result.Trim();
    }

    /// <summary>
    /// Waits until the window manager runs: a window shown before it does is taken in later as it stands, so a resize
    /// made meanwhile would keep no shape and a close would ask nobody.
    /// </summary>
    private void AwaitWindowManager(Process manager, IEnumerable<string> said)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            using var check = Run("wmctrl", "-m", Display);
            if (!check.WaitForExit(PATIENCE))
                check.Kill();
            else if (check.ExitCode == 0)
                return;
            if (patience.Elapsed > PATIENCE)
            {
                string state = manager.HasExited ? $"it ended with {manager.ExitCode}" : "it still runs";
                throw new TimeoutException(
                    $"The window manager did not start in {PATIENCE.TotalSeconds} s; {state}, having written: {string.Join(" | ", said)}");
            }
            Thread.Sleep(100);
        }
    }

    /// <summary>The game's window once it shows; a game that ends first fails at once with what it wrote.</summary>
    private string AwaitWindow()
    {
        var patience = Stopwatch.StartNew();
        string found;
        while ((found = Xdotool("search --onlyvisible --name ^TALVORN$")) == "")
        {
            if (Game.HasExited)
            {
                Game.WaitForExit(PATIENCE);
                throw new InvalidOperationException($"The game ended with {Game.ExitCode} before its window showed. It wrote: {string.Join(" | ", log)}");
            }
            if (patience.Elapsed > PATIENCE)
                throw new TimeoutException($"The game's window did not show in {PATIENCE.TotalSeconds} s. It wrote: {string.Join(" | ", log)}");
            Thread.Sleep(100);
        }
        return found.Split('\n')[0];
    }

    /// <summary>Ends what is still running, the program first, unless it has ended by itself.</summary>
    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            // A display that is asked to end lets go of its number at once.
            if (process.StartInfo.FileName == "Xvfb" && !process.HasExited)
                Process.Start("kill", $"-TERM {process.Id}").WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        if (lent is not null)
            displays.Add(lent);
    }

    private Process Begin(string program, string arguments, string? display = null)
    {
        var process = Run(program, arguments, display);
        started.Add(process);
        return process;
    }

    private static Process Run(string program, string arguments, string? display)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
            (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (display, "dummy");
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} does not start.");
    }

    private static bool Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Join(folder, name)));
}
