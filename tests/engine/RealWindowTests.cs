using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Desktop;

namespace Talvorn.Engine.Tests;

/// <summary>The real window on a virtual display, clicked and typed into by a script, as a player would.</summary>
public sealed class RealWindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clicks_typing_and_the_overlays_work_in_the_window_and_closing_it_exits_with_zero(bool windowManager)
    {
        Assert.SkipUnless(GameWindow.CanRun(windowManager), "No virtual display here.");
        using var folder = new TempFolder();
        using var window = GameWindow.Start($"--demo --data \"{folder.Path}\"", windowManager);
        window.Expect($"{DemoScene.NAME} shown");
        AssertSharpWhenResized(window);
        var place = Locate(window);

        // The first click shows that the window takes the pointer where the test thinks; then each press is let go
        // at once, and the clicks follow each other at 100 a second; through a window manager, where such a burst lost
        // a click now and then on a loaded machine, at 25 a second, which is still faster than a player taps.
        window.Xdotool($"mousemove {place("Tap")} click 1");
        window.Expect("Taps: 1");
        window.Xdotool($"mousemove {place("Tap")} click --repeat 20 --delay {(windowManager ? 40 : 10)} 1");
        window.Expect("Taps: 21");
        window.Xdotool($"mousemove {place("Type here")} click 1");
        window.Expect(DemoScene.FOCUSED);
        window.Type("한글", typed => $"Typed: {typed}");
        window.Xdotool($"mousemove {place("Dialog")} click 1");
        window.Expect("Dialog opened");
        window.Xdotool($"mousemove {place("Tap")} click 1");
        window.Xdotool($"mousemove {place("OK")} click 1");
        window.Expect("Dialog closed");
        window.Xdotool($"mousemove {place("Tap")} click 1");
        window.Expect("Taps: 22");
        window.Xdotool($"mousemove {place("Loading")} click 1 mousemove {place("Tap")} click 1");
        window.Expect("Loading… closed");
        window.Xdotool($"mousemove {place("Message")} click 1 mousemove {place("Tap")} click 1");
        window.Expect("Taps: 23");

        Assert.Equal(0, window.Close(windowManager));
    }

    [Fact]
    public async Task A_game_that_ends_before_its_window_shows_fails_the_start_at_once_with_what_it_wrote()
    {
        Assert.SkipUnless(GameWindow.CanRun(windowManager: false), "No virtual display here.");

        // A wait for the window that has no end of its own would hang here; the bound turns that into a failure.
        var failure = await Task.Run(() => Assert.Throws<InvalidOperationException>(() => GameWindow.Start("--no-such-option", windowManager: false)))
            .WaitAsync(GameWindow.PATIENCE * 2, TestContext.Current.CancellationToken);

        Assert.Contains("before its window showed", failure.Message);
        Assert.Contains("--no-such-option", failure.Message);
    }

    [Fact]
    public void A_window_widened_past_what_the_display_holds_in_its_shape_stays_on_the_display_in_its_shape()
    {
        Assert.SkipUnless(GameWindow.CanRun(windowManager: true), "No virtual display here.");
        using var folder = new TempFolder();
        using var window = GameWindow.Start($"--demo --data \"{folder.Path}\"", windowManager: true, screen: "1280x1100");
        window.Expect($"{DemoScene.NAME} shown");
        // The window manager keeps the shape by growing the height to match: 1422 on a display 1100 high.
        window.Xdotool($"windowsize --sync {window.Window} 800 700");
        window.Settle();

        // xdotool counts the frame into the position, so the window's true bottom is if anything higher than this.
        var (position, size) = window.Geometry();
        Assert.True(position.X >= 0 && position.Y >= 0 && position.X + size.X <= 1280 && position.Y + size.Y <= 1100,
            $"The window is {size} at {position} on a display of 1280 by 1100.");
        Assert.Equal(540.0 / 960, size.X / size.Y, 0.01);
        Assert.Equal(0, window.Close(windowManager: true));
    }

    /// <summary>
    /// Grows the window and compares it with the demo drawn with no window: drawn anew at the larger size it matches
    /// closely, and it must match better than the smaller picture blown up would.
    /// </summary>
    private static void AssertSharpWhenResized(GameWindow window)
    {
        const int WIDTH = 720, HEIGHT = 1280;
        window.Xdotool($"mousemove 1 1 windowsize --sync {window.Window} {WIDTH} {HEIGHT}");
        window.Settle();
        using var demo = PlayedApp.Start(stage => DemoScene.Open(stage, "TALVORN"));
        using var sharp = demo.Screenshot(WIDTH);
        using var small = demo.Screenshot(540);
        using var blown = small.Resize(new SKImageInfo(WIDTH, HEIGHT), new SKSamplingOptions(SKFilterMode.Linear));
        // A busy machine may show the window at its new size a moment before the game has drawn it anew.
        var (toSharp, toBlown, patience) = (double.MaxValue, 0.0, Stopwatch.StartNew());
        while (!(toSharp < 0.5 && toSharp < toBlown / 4) && patience.Elapsed < GameWindow.PATIENCE)
        {
            Thread.Sleep(250);
            using var shown = window.Capture();
            Assert.Equal((WIDTH, HEIGHT), (shown.Width, shown.Height));
            (toSharp, toBlown) = (GameWindow.Difference(shown, sharp), GameWindow.Difference(shown, blown));
        }
        Assert.True(toSharp < 0.5 && toSharp < toBlown / 4, $"Off by {toSharp:F2} from sharp and {toBlown:F2} from blown up.");
    }

    /// <summary>Where a text of the demo is on the screen, worked out from the demo laid out with no window.</summary>
    private static Func<string, string> Locate(GameWindow window)
    {
        using var demo = PlayedApp.Start(stage => DemoScene.Open(stage, "TALVORN"));
        demo.Click("Dialog");
        var places = demo.Stage.Root.Subtree().OfType<Widget>()
            .Where(widget => widget is Label { Text: not "" } or TextField)
            .GroupBy(widget => widget is Label label ? label.Text : "Type here")
            .ToDictionary(group => group.Key, group => window.OnScreen(group.First().ToCanvas(group.First().Area.Center)));
        return text => places[text];
    }
}
