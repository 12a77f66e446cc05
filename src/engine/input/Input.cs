/*
 * Turns pointer and wheel reports into widget presses, drags, clicks and gestures by hit-testing
 * the widget tree. PointerDown picks the target, PointerMove may turn the press into a drag, and
 * PointerUp makes a click if the same widget is still under the pointer. They share the pressed
 * and dragging widgets, which Release clears together. Most reactions run through Handle, which
 * drops them while a scene loads. Hover is only marked stale here and is settled later by
 * RefreshHover.
 */
namespace Talvorn.Engine;

/// <summary>
/// Routes what the host reports, in canvas units, to the widgets. Each report is handled at once, so that a click
/// shorter than a frame still counts. A scene that is about to be replaced hears nothing more.
/// </summary>
public sealed partial class Input(Stage stage)
{
    private const float DRAG_THRESHOLD = 20;
    private const float TWIST_DEGREES_PER_UNIT = 0.3f;

    private Vector2? pointer;
    private Vector2 pressedAt;
    private Widget? pressed, dragging;
    private bool isTwisting, hoverIsStale;

    public Gestures Gestures { get; } = new();
    public bool IsDown { get; private set; }

    /// <summary>The operable widget under the pointer.</summary>
    public Widget? Hovered
    {
        get;
        private set
        {
            if (field == value)
                return;
            field?.IsHovered = false;
            field = value;
            field?.IsHovered = true;
        }
    }

    /// <summary>What a tap here would reach: a widget, or a 3D object seen through one.</summary>
    public SceneObject? Pick(Vector2 point) => HitTest(point) is { } hit ? hit.Pick(hit.ToLocal(point)) : null;

    public void PointerMove(Vector2 point) => Handle(() =>
    {
        // With no earlier position, as after PointerLeave, the delta is zero rather than a jump
        // from the origin.
        var delta = point - (pointer ?? point);
        (pointer, hoverIsStale) = (point, true);
        if (isTwisting)
            Gestures.Twist(delta.X * TWIST_DEGREES_PER_UNIT);
        if (dragging is null && pressed is not null && Vector2.Distance(point, pressedAt) > DRAG_THRESHOLD)
        {
            dragging = pressed.Lineage().OfType<Widget>().FirstOrDefault(widget => widget.TakesDrag);
            // A drag ends the pressed look. Without a widget to drag, the press lives on and its
            // look follows whether the pointer is still over it.
            pressed.IsPressed = dragging is null && HitTest(point) == pressed && IsOperable(pressed);
            // The first drag step covers the whole way from the press: pressed at x 100, then
            // moved to 115 and 125, it reports 25, not 10.
            delta = point - pressedAt;
        }
        dragging?.OnDrag(dragging.ToLocal(point), delta);
    });

    public void PointerLeave() => (pointer, hoverIsStale) = (null, true);

    public void PointerDown(Vector2 point, PointerButton button = PointerButton.Primary) => Handle(() =>
    {
        (pointer, hoverIsStale) = (point, true);
        if (button == PointerButton.Secondary)
        {
            if (Pick(point) is { } picked)
                Gestures.Begin(picked);
            isTwisting = true;
            return;
        }

        // Ends a press or drag whose release was never reported, before its fields are
        // overwritten.
        Release();
        (IsDown, pressedAt, pressed) = (true, point, HitTest(point));
        Focused = pressed is TextField { IsInteractive: true } field ? field : null;
        if (pressed is null || !IsOperable(pressed))
            return;
        pressed.IsPressed = true;
        pressed.OnPress(pressed.ToLocal(point));
    });

    public void PointerUp(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        if (button == PointerButton.Secondary)
        {
            isTwisting = false;
            stage.Guard(Gestures.End);
            return;
        }

        // Read before Release clears the fields. A press that became a drag yields no click.
        var candidate = dragging is null ? pressed : null;
        // Outside Handle, so that the press ends even while a scene loads.
        Release();
        Handle(() =>
        {
            if (candidate is null || HitTest(point) != candidate || !IsOperable(candidate))
                return;
            // Picked before OnClick, which may change what lies under the pointer.
            var picked = candidate.Pick(candidate.ToLocal(point));
            candidate.OnClick();
            Gestures.Tap(picked);
        });
    }

    public void Wheel(Vector2 point, float notches) => Handle(() =>
    {
        // Any stops at the first widget that takes the wheel; only when none does is it a gesture.
        if (HitTest(point) is { } hit && !hit.Lineage().OfType<Widget>().Any(widget => widget.OnWheel(notches)))
            Gestures.Wheel(hit.Pick(hit.ToLocal(point)), notches, Modifiers.HasFlag(Modifiers.Shift));
    });

    internal void CancelPress()
    {
        Release();
        isTwisting = false;
        Gestures.Cancel();
    }

    internal void OnLayoutChanged() => hoverIsStale = true;

    internal void RefreshHover()
    {
        stage.Layout();
        if (!hoverIsStale)
            return;
        // Nothing is hovered during a drag.
        Hovered = pointer is { } point && dragging is null && HitTest(point) is { } hit && IsOperable(hit) ? hit : null;
        hoverIsStale = false;
    }

    private static bool IsOperable(Widget widget) => !widget.Lineage().Any(node => node is Control { IsInteractive: false });

    private Widget? HitTest(Vector2 point)
    {
        stage.Layout();
        return stage.Root.HitTest(point);
    }

    private void Release()
    {
        pressed?.IsPressed = false;
        dragging?.OnDragEnd();
        (IsDown, pressed, dragging) = (false, null, null);
    }

    private void Handle(Action react)
    {
        if (!stage.Scenes.IsLoading)
            stage.Guard(react);
    }
}
