namespace Talvorn.Engine;

public partial class Widget
{
    /// <summary>Hears the pointer's movement, in canvas units, while a drag that began here lasts.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>Whether the pointer stops here or falls through to what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>How the back key takes this widget away while it lies over the scene; none for one it leaves alone.</summary>
    public Action? Dismiss { get; set; }

    public bool IsHovered { get; internal set => SetLook(ref field, value); }
    public bool IsPressed { get; internal set => SetLook(ref field, value); }

    /// <summary>A drag goes to the nearest such widget at or above the one that was pressed.</summary>
    protected internal virtual bool TakesDrag => Dragged is not null;

    /// <summary>The topmost widget that catches the pointer at a point of the parent's space.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        var local = Undo(LocalToParent, point);
        var inside = Area.Contains(local);
        if (ClipsContent && !inside)
            return null;
        return ShownChildren.Reverse().Select(child => child.HitTest(local)).FirstOrDefault(hit => hit is not null)
            ?? (CatchesPointer && inside ? this : null);
    }

    /// <summary>What a gesture at a point of this widget refers to.</summary>
    protected internal virtual SceneObject Pick(Vector2 point) => this;

    protected internal virtual void OnPress(Vector2 point) { }

    protected internal virtual void OnClick() { }

    protected internal virtual void OnDrag(Vector2 point, Vector2 delta) => Dragged?.Invoke(delta);

    protected internal virtual void OnDragEnd() { }

    /// <summary>Notches away from the player count positive. False hands the wheel to the parent.</summary>
    protected internal virtual bool OnWheel(float notches) => false;
}
