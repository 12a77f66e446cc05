using System.IO;
using Talvorn.Art;

namespace Talvorn.Toolkit.Tests;

/// <summary>A stage of its own, stepped by hand and clicked through the real hit test.</summary>
internal sealed class TestApp : IHost
{
    public TestApp(Platform platform = Platform.Android, string? dataPath = null)
    {
        new AppScope().Enter();
        Resources.Source ??= new ArtSource();
        Device.Current = new Device { PersistentDataPath = dataPath ?? Path.GetTempPath(), Platform = platform };
        Stage = new Stage(this);
        Stage.Scenes.Register("Screen", () => new Widget());
    }

    public Stage Stage { get; }
    public int QuitCount { get; private set; }
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    /// <summary>A full-canvas layer of the scene, as a screen's dialog or loading container.</summary>
    public Widget Layer(string name = "Layer") => Stage.Root.Add(new Widget { Name = name });

    public void Step(float seconds = 1 / 60f)
    {
        Stage.Step(seconds);
        Stage.Layout();
    }

    /// <summary>Steps whole seconds in frames of a tenth.</summary>
    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += 0.1f)
            Step(0.1f);
    }

    public void Click(Widget widget)
    {
        Stage.Layout();
        var point = widget.ToCanvas(widget.Area.Center);
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
    }

    public void ClickAt(Vector2 point)
    {
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
    }

    public void SetTextInput(Rect? area) { }

    public bool OpenUrl(string url) => true;

    public void Quit() => QuitCount++;
}
