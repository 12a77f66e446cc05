using System.IO;
using Talvorn.Desktop;

namespace Talvorn.Gallery;

/// <summary>
/// A sheet of screens, each shown on a stage with no window and drawn as the player would see it. A screen is opened
/// by a line, and is made ready for its picture by the clicks and waits that the line gives.
/// </summary>
internal abstract class ScreenSheet : Sheet
{
    private const int WIDTH = 540;
    private const float SETTLE_SECONDS = 1;
    private const float FRAME_SECONDS = 1 / 60f;

    /// <summary>Each screen by the name of its picture, with what opens it on a new stage.</summary>
    protected abstract IEnumerable<(string Name, Action<Stage> Open)> Screens { get; }

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        foreach (var (name, open) in Screens)
        {
            using var folder = new TemporaryFolder();
            new AppScope().Enter();
            var options = new StartOptions { App = language == "ko" ? AppType.DROVASK : AppType.TALVORN, DataFolder = folder.Path };
            var stage = Boot.Start(new HeadlessHost(), options);
            stage.Faulted += exception => throw new InvalidOperationException($"{Name}-{name} fails.", exception);
            open(stage);
            for (var time = 0f; time < SETTLE_SECONDS; time += FRAME_SECONDS)
                stage.Step(FRAME_SECONDS);
            yield return (name, Shutter.Take(stage, WIDTH));
        }
    }

    /// <summary>Clicks the middle of a text of the screen, through the same hit test as a player's click.</summary>
    protected static void Click(Stage stage, string text)
    {
        stage.Layout();
        var label = stage.Root.Subtree().OfType<Label>().First(label => label.IsLive && label.Text == text);
        var point = label.ToCanvas(label.Area.Center);
        stage.Input.PointerDown(point);
        stage.Input.PointerUp(point);
        stage.Step(FRAME_SECONDS);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("gallery-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
