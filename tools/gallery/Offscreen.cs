using System.IO;
using Talvorn.Art;
using Talvorn.Desktop;
using Talvorn.Engine;
using Talvorn.Toolkit;

namespace Talvorn.Gallery;

/// <summary>Runs a single screen, built in place, on a stage of its own with no window, and takes its picture.</summary>
internal sealed class Offscreen
{
    private Offscreen(string language)
    {
        new AppScope().Enter();
        Resources.Source ??= new ArtSource();
        Device.Current = new Device { PersistentDataPath = Path.GetTempPath(), Platform = Platform.Android };
        _ = ScriptLocalization.OK;
        Localization.Language = language == "ko" ? "Korean" : "English";
        Stage = new Stage(new HeadlessHost());
    }

    public Stage Stage { get; }

    /// <summary>Builds the screen, lets <paramref name="act"/> work on it, steps a second, and draws it.</summary>
    public static SKBitmap Shoot(string language, Func<Widget> build, Action<Offscreen>? act = null)
    {
        var app = new Offscreen(language);
        app.Stage.Root.Add(build());
        app.Stage.Step(0);
        app.Stage.Layout();
        act?.Invoke(app);
        for (var frame = 0; frame < 10; frame++)
            app.Stage.Step(0.1f);
        return Shutter.Take(app.Stage, (int)app.Stage.Size.X);
    }

    /// <summary>Puts the pointer over a widget, or presses it, for the pictures of those states.</summary>
    public void Hover(Widget widget) => Stage.Input.PointerMove(Centre(widget));

    public void Press(Widget widget) => Stage.Input.PointerDown(Centre(widget));

    /// <summary>A player's tap, through the real hit test.</summary>
    public void Click(Widget widget)
    {
        var point = Centre(widget);
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Stage.Step(0);
    }

    private Vector2 Centre(Widget widget)
    {
        Stage.Layout();
        return widget.ToCanvas(widget.Area.Center);
    }
}
