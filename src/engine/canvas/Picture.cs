namespace Talvorn.Engine;

public enum Fit
{
    /// <summary>Whole and undistorted, as large as fits.</summary>
    Contain,
    Stretch,
}

public class Picture : Widget
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); }
    public Fit Fit { get; set => SetLook(ref field, value); }
    public float CornerRadius { get; set => SetLook(ref field, value); }

    /// <summary>Multiplies the picture's colours. Null takes the inherited ink, which suits a white icon.</summary>
    public Color? Tint { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>One unit for each pixel of the picture.</summary>
    public void SetNativeSize() => (Width, Height) = (Sprite?.Rect.Width, Sprite?.Rect.Height);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        if (Sprite is not { Rect.Size: var size })
            return base.MeasureContent(maxWidth);
        return size * Math.Min(maxWidth / size.X, (Height - Padding.Total.Y) / size.Y ?? float.MaxValue);
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite is not { Rect.Size: var size })
            return;
        var area = Padding.Shrink(Area);
        if (Fit == Fit.Contain)
            area = Rect.Around(area.Center, size * Math.Min(area.Width / size.X, area.Height / size.Y));
        painter.Image(Sprite, area, Tint ?? painter.Ink.Strong, CornerRadius);
    }
}
