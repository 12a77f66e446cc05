namespace Talvorn.Engine;

/// <summary>Paints a widget's background from its present state.</summary>
public delegate void Skin(Painter painter, Widget widget);

/// <summary>
/// A rectangle of the canvas, y downwards. A plain widget lays its children over each other by their anchors, and a
/// child fills its parent unless it is anchored otherwise.
/// </summary>
public partial class Widget : SceneObject
{
    /// <summary>Where the top-left corner is tied to the parent, from (0, 0) to (1, 1).</summary>
    public Vector2 AnchorMin { get; set => SetLayout(ref field, value); }

    public Vector2 AnchorMax { get; set => SetLayout(ref field, value); } = Vector2.One;
    public Vector2 OffsetMin { get; set => SetLayout(ref field, value); }
    public Vector2 OffsetMax { get; set => SetLayout(ref field, value); }

    /// <summary>The point that scaling and turning keep still, and that stays on a point anchor.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = new(0.5f);

    /// <summary>A fixed width; without one the parent or the content decides.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }
    public Edges Padding { get; set => SetLayout(ref field, value); }

    /// <summary>This widget's share of the room that a <see cref="Stack"/> has left over.</summary>
    public float Flex { get; set => SetLayout(ref field, value); }

    /// <summary>The place in the parent, as last laid out.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The widget's own space: its size, from (0, 0).</summary>
    public Rect Area => new(0, 0, Bounds.Width, Bounds.Height);

    protected IEnumerable<Widget> ShownChildren => Children.OfType<Widget>().Where(child => child.IsActive);

    /// <summary>The size that the widget asks for when it may be <paramref name="maxWidth"/> wide.</summary>
    public Vector2 Measure(float maxWidth)
    {
        if (Width is { } width && Height is { } height)
            return new(width, height);
        var content = MeasureContent(Math.Max(0, (Width ?? maxWidth) - Padding.Total.X)) + Padding.Total;
        content = Vector2.Max(content, MinSize);
        return new(Width ?? Math.Min(content.X, maxWidth), Height ?? content.Y);
    }

    public void Arrange(Rect bounds)
    {
        Bounds = bounds;
        ArrangeContent(Padding.Shrink(Area));
    }

    protected virtual Vector2 MeasureContent(float maxWidth) => ShownChildren
        .Where(child => child.AnchorMin != child.AnchorMax)
        .Select(child => (child, inset: child.OffsetMin - child.OffsetMax))
        .Aggregate(Vector2.Zero, (size, it) => Vector2.Max(size, it.child.Measure(maxWidth - it.inset.X) + it.inset));

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in ShownChildren.ToList())
            child.Arrange(child.AnchoredIn(area));
    }

    /// <summary>Sets a property that changes where something lies.</summary>
    protected void SetLayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        Relayout();
    }

    protected void Relayout()
    {
        if (IsLive)
            Stage.OnLayoutChanged();
    }

    /// <summary>Along an axis on which the anchors leave no extent, the widget takes the size that it asks for.</summary>
    private Rect AnchoredIn(Rect area)
    {
        var min = area.Position + AnchorMin * area.Size + OffsetMin;
        var room = (AnchorMax - AnchorMin) * area.Size + OffsetMax - OffsetMin;
        var width = Width ?? (room.X > 0 ? room.X : Measure(area.Width).X);
        var height = Height ?? (room.Y > 0 ? room.Y : Measure(width).Y);
        var corner = min + (room - new Vector2(width, height)) * Pivot;
        return new Rect(corner.X, corner.Y, width, height);
    }
}
