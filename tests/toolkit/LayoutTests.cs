/*
 * Covers layout and touch: canvas scaling and rotation, saved placements, stacked flows, grid cell
 * fitting, gestures, selection and camera shake. Tests hang a component on a widget or node in a
 * TestApp, trigger it, and compare the resulting offsets, sizes or transforms with worked numbers.
 * Rotation goes through static CanvasRotator calls, while gestures are sent through the stage's
 * input after a Step has laid the widgets out. On the canvas used by the gesture tests, (540, 960)
 * is the centre.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class LayoutTests
{
    private readonly TestApp app = new();

    /// <summary>
    /// One factor, 1920 over the long side, scales both sides. For 1080 x 2160 it is 1920 / 2160,
    /// so the width becomes 960; for 540 x 960 it is 2, so small screens are scaled up.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 960, 1920)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(540, 960, 1080, 1920)]
    public void The_long_side_of_the_canvas_is_always_1920_units(float width, float height, float canvasWidth, float canvasHeight)
    {
        var rotator = app.Layer().Add(new CanvasRotator(doNotInitialize: true));
        rotator.Commit(width, height);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), app.Stage.Size);
    }

    [Fact]
    public void Turning_the_screen_restores_each_holders_layout_for_that_orientation()
    {
        var panel = new Widget();
        var holder = app.Layer().Holding(panel).Add(new PlaceHolder2D(panel));
        panel.OffsetMin = new Vector2(10, 0);
        // Saving captures the panel's offset at that moment, so one panel gives two layouts: 10
        // for landscape and 20 for portrait. The static rotator calls below must reach the holder
        // and put the matching one back.
        holder.SaveLandscape();
        panel.OffsetMin = new Vector2(20, 0);
        holder.SavePortrait();

        CanvasRotator.Landscape();
        Assert.Equal(10, panel.OffsetMin.X);
        CanvasRotator.Portrait();
        Assert.Equal(20, panel.OffsetMin.X);
        Assert.Equal(holder.portrait, holder.Get());
    }

    [Fact]
    public void A_key_applies_once_unless_forced_and_hides_what_has_no_layout_for_it()
    {
        var (seat, extra) = (new Widget(), new Widget());
        // Builds a placement that can be recognised by its x, which OffsetMin.X gives back once
        // the placement is applied.
        RectTransformData At(float x) => new(new(0.5f), default, default, new(x, 0), new(x, 0), default, Vector3.One);
        var repositioner = app.Layer().Holding(seat, extra).Add(new Repositioner2D(true,
            new PositionTarget2D(seat, [new(2, At(100)), new(3, At(200))]),
            new PositionTarget2D(extra, [new(3, At(300))])));

        // Key 2 has a layout for the seat but none for the extra widget, so the seat moves to 100
        // and the extra is hidden until key 3 is applied.
        repositioner.Reposition(2, false);
        Assert.Equal((100, false), (seat.OffsetMin.X, extra.IsVisible()));
        // Moves the seat away as a marker. Repeating key 2 must leave it at 0, while the forced
        // call, which names no key, applies the current key again and brings back 100.
        seat.OffsetMin = default;
        repositioner.Reposition(2, false);
        Assert.Equal(0, seat.OffsetMin.X);
        repositioner.Reposition(forced: true);
        Assert.Equal(100, seat.OffsetMin.X);
        repositioner.Reposition(3, false);
        Assert.Equal((200, true, 300f), (seat.OffsetMin.X, extra.IsVisible(), extra.OffsetMin.X));
    }

    [Fact]
    public void A_flow_stacks_its_shown_children_and_rounds_as_it_goes()
    {
        var layer = app.Layer();
        var children = new[] { 100.4f, 50, 30, 80 }.Select(height =>
            layer.Add(new Widget().High(height)).Add(new FlowElement())).ToArray();
        children[3].Owner.Hide();
        var root = layer.Add(new Widget()).Add(new FlowElement { top = 10, spacing = 5, bottom = 10, children = children[..3] });
        root.Refresh();
        // Starts at the top margin, 10. Next comes 10 + 100.4 + 5 = 115.4, rounded to 115, then
        // 115 + 50 + 5 = 170. The total is 170 + 30 + 10 for the bottom margin, which is 210.
        Assert.Equal([10f, 115f, 170f], children[..3].Select(child => ((Widget)child.Owner).OffsetMin.Y));
        Assert.Equal(210, ((Widget)root.Owner).Height);
    }

    [Fact]
    public void Placements_convert_between_a_container_and_the_world()
    {
        var container = new Node3D { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(0, 0, 90) };
        // A quarter turn about z takes (1, 0, 0) to (0, 1, 0), and adding the container's position
        // (1, 2, 3) gives (1, 3, 3). The angles simply add up here, 90 + 45 = 135, as both turns
        // are about z.
        var world = Transformer.GetWorldPosition(container, new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(1, 3, 3), world, new Near());
        Assert.Equal(new Vector3(1, 0, 0), Transformer.GetLocalPosition(container, world), new Near());
        Assert.Equal(new Vector3(0, 0, 135), Transformer.GetWorldEulerAngles(container, new Vector3(0, 0, 45)), new Near());
    }

    /// <summary>
    /// Rotations leave small float errors, so vectors closer than a thousandth count as equal.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equal values must have equal hashes, and two vectors within the tolerance may differ in
        /// their bits, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}

public sealed class TouchTests
{
    private readonly TestApp app = new();

    [Theory]
    [InlineData(40, 1.1f)]
    [InlineData(-40, 0.9f)]
    public void Pinching_on_the_object_scales_it_by_a_percent_for_four_pixels(float notches, float scale)
    {
        var picture = app.Layer().Add(new Widget { CatchesPointer = true }.Sized(400, 400).At(Anchor.Center));
        picture.Add(new Pinch());
        app.Step();
        // The argument is a distance in pixels, and 32 of them make one wheel notch. So 40 pixels
        // are sent as 1.25 notches, and at four pixels a percent they scale the picture by 10
        // percent, to 1.1.
        app.Stage.Input.Wheel(new Vector2(540, 960), notches / 32);
        Assert.Equal(scale, picture.Scale.X, 3);
    }

    [Fact]
    public void A_pinch_that_starts_elsewhere_leaves_the_object_alone()
    {
        var layer = app.Layer();
        var picture = layer.Add(new Widget { CatchesPointer = true }.Sized(200, 200).At(Anchor.TopLeft));
        layer.Add(new Widget { CatchesPointer = true }.Sized(200, 200).At(Anchor.BottomRight));
        picture.Add(new Pinch());
        picture.Add(new Twist());
        app.Step();
        app.Stage.Input.Modifiers = Modifiers.Shift;
        // This point lies on the other widget, which fills the last 200 units of both sides. With
        // Shift the wheel acts as a twist and without it as a pinch, so both gestures are tried
        // away from the picture.
        app.Stage.Input.Wheel(new Vector2(1000, 1800), 1);
        app.Stage.Input.Modifiers = Modifiers.None;
        app.Stage.Input.Wheel(new Vector2(1000, 1800), 1);
        Assert.Equal((Vector2.One, 0f), (picture.Scale, picture.Rotation));
    }

    [Fact]
    public void A_twist_that_starts_on_the_object_turns_it_and_a_drag_moves_it_with_the_pointer()
    {
        var picture = app.Layer().Add(new Widget { CatchesPointer = true }.Sized(400, 400).At(Anchor.Center));
        picture.Add(new Twist());
        picture.Add(new Drag());
        app.Step();
        app.Stage.Input.Modifiers = Modifiers.Shift;
        // Two notches backwards turn the picture by plus 10 degrees: five a notch, with the sign
        // reversed.
        app.Stage.Input.Wheel(new Vector2(540, 960), -2);
        Assert.Equal(10, picture.Rotation, 3);
        Assert.False(app.Stage.Input.Gestures.RecognizesTwist);

        app.Stage.Input.PointerDown(new Vector2(540, 960));
        app.Stage.Input.PointerMove(new Vector2(600, 960));
        app.Stage.Input.PointerMove(new Vector2(630, 1000));
        app.Stage.Input.PointerUp(new Vector2(630, 1000));
        // The movement is the end point less the start, (630 - 540, 1000 - 960). The stop on the
        // way loses nothing, and the 10 degree turn from before does not bend the direction.
        Assert.Equal(new Vector2(90, 40), picture.Translation);
    }

    [Fact]
    public void A_selectable_hears_taps_on_its_own_object_once_until_cleared_and_lights_its_highlight()
    {
        var layer = app.Layer();
        var card = layer.Add(new Widget { CatchesPointer = true }.Sized(200, 200).At(Anchor.TopLeft));
        var other = layer.Add(new Widget { CatchesPointer = true }.Sized(200, 200).At(Anchor.BottomRight));
        var highlight = card.Add(new Widget()).Hidden();
        var selectable = card.Add(new Selectable { highlight = highlight, Data = 7 });
        var taps = new List<object?>();
        selectable.ResetListener(_ => taps.Add("first"));
        // Replaces the first listener and does not add to it, so a tap records 7 without the word
        // first.
        selectable.ResetListener(tapped => taps.Add(tapped.Data));

        app.Click(card);
        app.Click(other);
        Assert.Equal([7], taps);

        selectable.Hightlight();
        Assert.True(highlight.IsVisible());
        selectable.Unlight();
        Assert.False(highlight.IsVisible());

        selectable.ClearListener();
        app.Click(card);
        // Listens again before the card is destroyed. The list must still hold the single 7, since
        // a tap elsewhere reaches neither a cleared listener nor one whose card is gone.
        selectable.ResetListener(_ => taps.Add("again"));
        card.Destroy();
        app.Click(other);
        Assert.Equal([7], taps);
    }

    [Fact]
    public void A_shake_restarts_at_full_strength_and_ends_exactly_where_it_began()
    {
        // The starting tilt of 5 degrees makes it visible if the shake were to end at zero
        // rotation and not at the camera's own.
        var camera = new Camera { LocalPosition = new(0, 0, -10), LocalEulerAngles = new(5, 0, 0) };
        app.Layer().Add(new WorldView(camera));
        var shaker = camera.Add(new CameraShaker { shakeAngle = true });
        var (position, rotation) = (camera.Position, camera.Rotation);
        shaker.Shake();
        app.Run(0.5f);
        Assert.NotEqual(position, camera.Position);
        // Restarts while the camera is displaced. The shake must keep the resting place from
        // before the first call, or the camera would end where this call caught it.
        shaker.Shake();
        Assert.Equal(1, shaker.intensity);
        app.Run(1.2f);
        Assert.Equal((position, rotation), (camera.Position, camera.Rotation));
        Assert.False(shaker.IsActive);
    }
}

public sealed class GridFitTests
{
    /// <summary>
    /// The canvas is 1080 wide, so one column gets 1080 - 180 = 900. With three columns the fitter
    /// leaves the width unset, hence null.
    /// </summary>
    [Theory]
    [InlineData(1, 900)]
    [InlineData(3, null)]
    public void Only_a_one_column_grid_takes_the_canvas_width_less_its_padding(int columns, int? width)
    {
        var app = new TestApp();
        var cell = new Widget();
        app.Layer().Add(new Grid(columns)).Holding(cell, new GridCellSizeFitter(180));
        app.Step();
        Assert.Equal(width, cell.Width);
    }

    [Fact]
    public void The_cells_of_a_row_take_the_canvas_height_less_its_padding_and_keep_their_width()
    {
        var app = new TestApp();
        var cell = new Widget { Width = 300 };
        app.Layer().Add(new Stack(Axis.Horizontal)).Holding(cell, new GridCellSizeFitter(180));
        app.Step();
        // In a horizontal stack the fitter sets the height instead, and the width of 300 given to
        // the cell must survive.
        Assert.Equal((300f, CanvasRotator.GetCanvasHeight() - 180), (cell.Width, cell.Height));
    }
}
