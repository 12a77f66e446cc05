/*
 * Feeds wheel, pointer and key input straight into a stage and checks what the engine makes of it.
 * Each test starts its own PlayedApp, adds a receiver under the stage root and sends the input by
 * direct calls. Event handlers and the KeyListener note what arrives in order, and the notes are
 * then compared with the expected ones.
 */
namespace Talvorn.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void The_wheel_over_a_picture_pinches_and_with_shift_twists()
    {
        using var app = PlayedApp.Start(_ => { });
        var picture = app.Stage.Root.Add(new Picture { CatchesPointer = true }.Sized(400, 400).CenteredOn(540, 960));
        var gestures = app.Stage.Input.Gestures;
        var heard = new List<string>();
        gestures.TwoFingersDown += picked => heard.Add(picked == picture ? "down on the picture" : "down elsewhere");
        gestures.PinchedOut += delta => heard.Add($"out {delta}");
        gestures.PinchedIn += delta => heard.Add($"in {delta}");
        gestures.Twisted += degrees => heard.Add($"twist {degrees}");
        gestures.RecognizesPinch = gestures.RecognizesTwist = true;

        app.Stage.Input.Wheel(new(540, 960), 1);
        app.Stage.Input.Wheel(new(540, 960), -2);
        app.Stage.Input.Modifiers = Modifiers.Shift;
        app.Stage.Input.Wheel(new(540, 960), 1);

        // A wheel step is worth 32 of pinch, reported without a sign, so -2 gives "in 64"; with
        // Shift it is worth 5 degrees with the sign turned over. Each call counts as a new
        // gesture, hence the picture is picked again every time.
        Assert.Equal(
            ["down on the picture", "out 32", "down on the picture", "in 64", "down on the picture", "twist -5"],
            heard);
    }

    [Fact]
    public void A_drag_with_the_secondary_button_twists()
    {
        using var app = PlayedApp.Start(_ => { });
        app.Stage.Root.Add(new Picture { CatchesPointer = true });
        var gestures = app.Stage.Input.Gestures;
        var (turned, ended) = (0f, 0);
        gestures.RecognizesTwist = true;
        gestures.Twisted += degrees => turned += degrees;
        gestures.TwistEnded += () => ended++;

        app.Stage.Input.PointerMove(new(100, 100));
        app.Stage.Input.PointerDown(new(100, 100), PointerButton.Secondary);
        app.Stage.Input.PointerMove(new(200, 100));
        app.Stage.Input.PointerUp(new(200, 100), PointerButton.Secondary);

        // The drag runs 100 to the right at 0.3 degrees a unit; the release at the same point adds
        // nothing.
        Assert.Equal(30, turned, 0.01f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_tap_picks_the_nearest_card_that_it_falls_on_through_the_camera()
    {
        using var app = PlayedApp.Start(_ => { });
        var camera = new Camera { LocalPosition = new(0, 0, -10), FocalLength = 1000 };
        var view = app.Stage.Root.Add(new WorldView(camera));
        var far = view.Add(new Quad { Name = "far", LocalPosition = new(0, 0, 1), TapArea = new(2, 2) });
        var near = view.Add(new Quad { Name = "near", LocalPosition = new(0.5f, 0, 0), TapArea = new(2, 2) });
        SceneObject? tapped = null;
        app.Stage.Input.Gestures.Tapped += picked => tapped = picked;

        app.Stage.Layout();
        // Near spans x -0.5 to 1.5 at depth 10, far -1 to 1 at depth 11. The ray through 0.2 meets
        // far's plane at 0.22, so it hits both; the ray to -0.8 on far crosses near's plane at
        // about -0.73 and misses it.
        var onBoth = view.ToCanvas(view.Project(new(0.2f, 0, 0)));
        Assert.Same(near, app.Stage.Input.Pick(onBoth));
        Assert.Same(far, app.Stage.Input.Pick(view.ToCanvas(view.Project(new(-0.8f, 0, 1)))));
        // Where no quad is hit, the pick falls back to the view itself.
        Assert.Same(view, app.Stage.Input.Pick(new(20, 20)));

        app.ClickAt(onBoth);
        Assert.Same(near, tapped);
    }

    [Fact]
    public void Back_and_menu_keys_reach_every_live_object_once_per_press()
    {
        using var app = PlayedApp.Start(_ => { });
        var keys = app.Stage.Root.Add(new KeyListener());
        app.Press(Key.Escape).Press(Key.Menu);
        // With no release between them, the second down is a repeat of a held key and must not be
        // heard.
        app.Stage.Input.KeyDown(Key.Escape);
        app.Stage.Input.KeyDown(Key.Escape);
        Assert.Equal(["down Escape", "up Escape", "down Menu", "up Menu", "down Escape"], keys.Heard);
    }

    private sealed class KeyListener : SceneObject
    {
        public List<string> Heard { get; } = [];

        protected override void OnKeyDown(Key key) => Heard.Add($"down {key}");

        protected override void OnKeyUp(Key key) => Heard.Add($"up {key}");
    }
}
