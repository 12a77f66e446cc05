using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Talvorn.Desktop;

namespace Talvorn.Engine.Tests;

/// <summary>The real window on a virtual display, clicked and typed into by a script, as a player would.</summary>
public sealed class RealWindowTests
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clicks_typing_and_the_overlays_work_in_the_window_and_closing_it_exits_with_zero(bool windowManager)
    {
        Assert.SkipUnless(Tool("Xvfb") && Tool("xdotool") && Tool("xwd") && (!windowManager || Tool("openbox")), "No virtual display here.");
        using var folder = new TempFolder();
        using var display = new Spawned(Run("Xvfb", "-displayfd 1 -screen 0 1280x1600x24 -nolisten tcp"));
        var name = ":" + display.Process.StandardOutput.ReadLine();
        using var manager = windowManager ? new Spawned(Run("openbox", "", name)) : null;
        using var spawned = new Spawned(
            Run("dotnet", $"\"{Path.Join(AppContext.BaseDirectory, "talvorn.dll")}\" --demo --data \"{folder.Path}\"", name));
        var game = spawned.Process;
        var log = new BlockingCollection<string>();
        game.ErrorDataReceived += (_, line) => log.Add(line.Data ?? "");
        game.BeginErrorReadLine();
        var window = Xdotool(name, "search --sync --onlyvisible --name ^TALVORN$").Split('\n')[0];
        // A window manager places and frames the window after it shows, and it is clicked only once that is done.
        if (windowManager)
            Xdotool(name, $"windowactivate --sync {window}");
        Settle(name, window);
        Expect(log, $"{DemoScene.NAME} shown");
        AssertSharpWhenResized(name, window);
        var place = Locate(name, window);

        // Each press is let go at once; the clicks follow each other at 100 a second.
        Xdotool(name, $"mousemove {place("Tap")} click --repeat 20 --delay 10 1");
        Expect(log, "Taps: 20");
        Xdotool(name, $"mousemove {place("Type here")} click 1");
        // The field takes the keyboard on the game's next frame; a key that arrives before then is not typed into it.
        Thread.Sleep(500);
        Xdotool(name, "type --delay 200 한글");
        Expect(log, "Typed: 한글");
        Xdotool(name, $"mousemove {place("Dialog")} click 1");
        Expect(log, "Dialog opened");
        Xdotool(name, $"mousemove {place("Tap")} click 1");
        Xdotool(name, $"mousemove {place("OK")} click 1");
        Expect(log, "Dialog closed");
        Xdotool(name, $"mousemove {place("Tap")} click 1");
        Expect(log, "Taps: 21");
        Xdotool(name, $"mousemove {place("Loading")} click 1 mousemove {place("Tap")} click 1");
        Expect(log, "Loading… closed");
        Xdotool(name, $"mousemove {place("Message")} click 1 mousemove {place("Tap")} click 1");
        Expect(log, "Taps: 22");

        if (windowManager)
            Xdotool(name, $"windowactivate --sync {window} key --clearmodifiers alt+F4");
        else
            Process.Start("kill", $"-TERM {game.Id}").WaitForExit();
        Assert.True(game.WaitForExit(PATIENCE), "The game did not end when its window was closed.");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// Grows the window and compares it with the demo drawn with no window: drawn anew at the larger size it matches
    /// closely, and it must match better than the smaller picture blown up would.
    /// </summary>
    private static void AssertSharpWhenResized(string display, string window)
    {
        const int WIDTH = 720, HEIGHT = 1280;
        Xdotool(display, $"mousemove 1 1 windowsize --sync {window} {WIDTH} {HEIGHT}");
        Settle(display, window);
        using var demo = PlayedApp.Start(stage => DemoScene.Open(stage, "TALVORN"));
        using var sharp = demo.Screenshot(WIDTH);
        using var small = demo.Screenshot(540);
        using var blown = small.Resize(new SKImageInfo(WIDTH, HEIGHT), new SKSamplingOptions(SKFilterMode.Linear));
        // A busy machine may show the window at its new size a moment before the game has drawn it anew.
        var (toSharp, toBlown, patience) = (double.MaxValue, 0.0, Stopwatch.StartNew());
        while (!(toSharp < 0.5 && toSharp < toBlown / 4) && patience.Elapsed < PATIENCE)
        {
            Thread.Sleep(250);
            using var shown = Capture(display, window);
            Assert.Equal((WIDTH, HEIGHT), (shown.Width, shown.Height));
            (toSharp, toBlown) = (Difference(shown, sharp), Difference(shown, blown));
        }
        Assert.True(toSharp < 0.5 && toSharp < toBlown / 4, $"Off by {toSharp:F2} from sharp and {toBlown:F2} from blown up.");
    }

    /// <summary>The mean difference of two pictures of one size, in levels of 255 a channel.</summary>
    private static double Difference(SKBitmap a, SKBitmap b)
    {
        var total = 0L;
        foreach (var (p, q) in a.Pixels.Zip(b.Pixels))
            total += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
        return total / (3.0 * a.Width * a.Height);
    }

    /// <summary>The window's pixels, read from the dump that xwd writes: 32-bit pixels after a big-endian header.</summary>
    private static SKBitmap Capture(string display, string window)
    {
        using var xwd = Run("xwd", $"-id {window} -silent", display);
        using var dump = new MemoryStream();
        xwd.StandardOutput.BaseStream.CopyTo(dump);
        xwd.WaitForExit();
        var bytes = dump.ToArray();
        int Field(int index) => (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4 * index));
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

    /// <summary>Where a text of the demo is on the screen, worked out from the demo laid out with no window.</summary>
    private static Func<string, string> Locate(string display, string window)
    {
        var geometry = Xdotool(display, $"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        var scale = Math.Min(size.X / 1080, size.Y / 1920);
        var offset = new Vector2(geometry["X"], geometry["Y"]) + (size - new Vector2(1080, 1920) * scale) / 2;

        using var demo = PlayedApp.Start(stage => DemoScene.Open(stage, "TALVORN"));
        demo.Click("Dialog");
        var places = demo.Stage.Root.Subtree().OfType<Widget>()
            .Where(widget => widget is Label { Text: not "" } or TextField)
            .GroupBy(widget => widget is Label label ? label.Text : "Type here")
            .ToDictionary(group => group.Key, group => group.First().ToCanvas(group.First().Area.Center) * scale + offset);
        return text => $"{places[text].X:0} {places[text].Y:0}";
    }

    /// <summary>Waits, in real time, until the window has stayed in one place for a moment.</summary>
    private static void Settle(string display, string window)
    {
        var (before, patience) = ("", Stopwatch.StartNew());
        for (var now = Xdotool(display, $"getwindowgeometry {window}"); now != before && patience.Elapsed < PATIENCE;)
        {
            Thread.Sleep(500);
            (before, now) = (now, Xdotool(display, $"getwindowgeometry {window}"));
        }
    }

    private static void Expect(BlockingCollection<string> log, string line)
    {
        var seen = new List<string>();
        using var patience = new CancellationTokenSource(PATIENCE);
        try
        {
            while (!seen.Contains($"[Info] {line}"))
                seen.Add(log.Take(patience.Token));
        }
        catch (OperationCanceledException)
        {
            Assert.Fail($"The game did not write \"{line}\". It wrote: {string.Join(" | ", seen)}");
        }
    }

    private static string Xdotool(string display, string arguments)
    {
        using var tool = Run("xdotool", arguments, display);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    private static Process Run(string program, string arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
            (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (display, "dummy");
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} does not start.");
    }

    /// <summary>Ends the process at the end of the test, unless it has ended by itself.</summary>
    private sealed class Spawned(Process process) : IDisposable
    {
        public Process Process => process;

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }

    private static bool Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Join(folder, name)));
}
