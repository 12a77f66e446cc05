using System.Threading;
using SkiaSharp;
using Talvorn.Core;
using Talvorn.Desktop;
using Talvorn.TestSupport;

namespace Talvorn.Harness;

/// <summary>
/// The real app with no window, on a manual clock. It is played as a player would: by clicking what the screen shows,
/// through the same hit test as the window's clicks.
/// </summary>
public sealed class PlayedApp : IDisposable
{
    public const float FRAME_SECONDS = 1 / 60f;

    private readonly TempFolder? ownFolder;
    private readonly IDisposable clock;

    private PlayedApp(StartOptions options, TempFolder? ownFolder)
    {
        this.ownFolder = ownFolder;
        new AppScope().Enter();
        clock = DateTimePicker.Use(new DateTimePicker(Time));
        Stage = Boot.Start(Host, options);
        // A fault must fail the test that caused it, not vanish into a log.
        Stage.Faulted += exception => Faults.Add(exception);
    }

    public HeadlessHost Host { get; } = new();
    public Stage Stage { get; }
    public ManualTime Time { get; } = new();
    public List<Exception> Faults { get; } = [];

    /// <summary>Starts the app, in a data folder of its own unless the options name one, and steps its first frame.</summary>
    public static PlayedApp Start(Action<Stage> open, StartOptions? options = null)
    {
        var folder = options?.DataFolder is null ? new TempFolder() : null;
        var app = new PlayedApp((options ?? new()) with { DataFolder = options?.DataFolder ?? folder!.Path }, folder);
        open(app.Stage);
        return app.Step();
    }

    /// <summary>Steps whole frames until the given time has passed.</summary>
    public PlayedApp Wait(double seconds)
    {
        for (var left = seconds; left > FRAME_SECONDS / 2; left -= FRAME_SECONDS)
            Step();
        return this;
    }

    public PlayedApp Step()
    {
        Time.Advance(FRAME_SECONDS);
        Stage.Step(FRAME_SECONDS);
        Throw();
        return this;
    }

    /// <summary>Clicks the middle of the text that the screen shows, a button's first, and lets a frame pass.</summary>
    public PlayedApp Click(string text) => ClickAt(PlaceOf(text));

    /// <summary>The middle of the text that the screen shows, a button's first, on the canvas.</summary>
    public Vector2 PlaceOf(string text) => Find(text) is { } label
        ? label.ToCanvas(label.Area.Center)
        : throw new InvalidOperationException($"\"{text}\" is not on the screen. It shows: {string.Join(" | ", Texts())}");

    public PlayedApp ClickAt(Vector2 point)
    {
        Stage.Input.PointerMove(point);
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        return Step();
    }

    public PlayedApp Type(string text)
    {
        Stage.Input.Type(text);
        return Step();
    }

    /// <summary>Clicks the text field on the screen, lets it take the keyboard, and types into it.</summary>
    public PlayedApp TypeInField(string text)
    {
        Stage.Layout();
        var field = Stage.Root.Subtree().OfType<TextField>().FirstOrDefault(candidate => candidate.IsLive)
            ?? throw new InvalidOperationException($"No text field is on the screen. It shows: {string.Join(" | ", Texts())}");
        return ClickAt(field.ToCanvas(field.Area.Center)).Step().Type(text);
    }

    public PlayedApp Press(Key key)
    {
        Stage.Input.KeyDown(key);
        Stage.Input.KeyUp(key);
        return Step();
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public PlayedApp PlayUntil(Func<bool> done, double maxSeconds = 600)
    {
        for (var waited = 0.0; !done(); waited += FRAME_SECONDS)
        {
            if (waited > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s. The screen shows: {string.Join(" | ", Texts())}");
            Step();
        }
        return this;
    }

    /// <summary>
    /// Steps frames until the condition holds while something outside the app, such as a real server, answers in its
    /// own time; fails after <paramref name="realSeconds"/>.
    /// </summary>
    public PlayedApp AwaitOutside(Func<bool> done, double realSeconds = 30)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Still waiting after {realSeconds} s. The screen shows: {string.Join(" | ", Texts())}");
            Step();
            Thread.Sleep(1);
        }
        return this;
    }

    public bool Shows(string text) => Find(text) is not null;

    /// <summary>Every text shown now, top of the tree first.</summary>
    public IEnumerable<string> Texts() => Labels().Select(label => label.Text).Where(text => text != "");

    public SKBitmap Screenshot(int width = 540)
    {
        Stage.Layout();
        return HeadlessHost.Render(Stage, width);
    }

    public void Dispose()
    {
        clock.Dispose();
        ownFolder?.Dispose();
    }

    private Label? Find(string text)
    {
        Stage.Layout();
        var found = Labels().Where(label => label.Text == text).ToList();
        return found.FirstOrDefault(label => label.Lineage().OfType<Button>().Any()) ?? found.FirstOrDefault();
    }

    private IEnumerable<Label> Labels() => Stage.Root.Subtree().OfType<Label>().Where(label => label.IsLive);

    private void Throw()
    {
        if (Faults.Count > 0)
            throw new AggregateException("The app failed while it was played.", Faults);
    }
}
