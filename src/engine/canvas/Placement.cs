namespace Talvorn.Engine;

/// <summary>Points of a rectangle.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}

/// <summary>Sizes and places a widget within the expression that declares it.</summary>
public static class Placement
{
    extension<T>(T widget) where T : Widget
    {
        public T Sized(float width, float height) => widget.Wide(width).High(height);

        public T Wide(float width) => widget.With(it => it.Width = width);

        public T High(float height) => widget.With(it => it.Height = height);

        /// <summary>Takes a share of the room left in its row or column.</summary>
        public T Grow(float share = 1) => widget.With(it => it.Flex = share);

        public T Padded(Edges padding) => widget.With(it => it.Padding = padding);

        public T Padded(float horizontal, float vertical) => widget.Padded(new Edges(horizontal, vertical));

        public T Skinned(Skin skin) => widget.With(it => it.Skin = skin);

        /// <summary>Puts a point of the widget on the same point of its parent, shifted right and down.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Anchored(anchor, anchor, anchor, new(x, y), new(x, y));

        /// <summary>Puts the widget's centre on a point measured from its parent's top-left corner.</summary>
        public T CenteredOn(float x, float y) => widget.PinnedOn(Anchor.Center, x, y);

        /// <summary>Puts a point of the widget, such as its top, on a point measured from its parent's top-left corner.</summary>
        public T PinnedOn(Vector2 pivot, float x, float y) => widget.Anchored(default, default, pivot, new(x, y), new(x, y));

        /// <summary>Spans the parent's width at its top (0), middle (0.5) or bottom (1), shifted down.</summary>
        public T Across(float level, float margin = 0, float y = 0) =>
            widget.Anchored(new(0, level), new(1, level), new(0.5f, level), new(margin, y), new(-margin, y));

        /// <summary>Fills the parent but for a margin.</summary>
        public T Inset(Edges by) =>
            widget.Anchored(default, Vector2.One, Anchor.Center, new(by.Left, by.Top), new(-by.Right, -by.Bottom));

        private T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 offsetMin, Vector2 offsetMax)
        {
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (min, max, pivot);
            (widget.OffsetMin, widget.OffsetMax) = (offsetMin, offsetMax);
            return widget;
        }
    }
}
