namespace Talvorn.Toolkit;

/// <summary>A rounded rectangle of one colour under its children.</summary>
public class Surface : Widget
{
    public Color Color { get; set => SetLook(ref field, value); }
    public float CornerRadius { get; set => SetLook(ref field, value); } = Metrics.CORNER;

    protected override void Draw(Painter painter) => painter.Fill(Area, Color, CornerRadius);
}

/// <summary>A circle that turns while it is shown.</summary>
public sealed class Spinner : Widget
{
    private const float TURNS_PER_SECOND = 0.8f;

    protected override void Update(float deltaTime)
    {
        Rotation = (Rotation + 360 * TURNS_PER_SECOND * deltaTime) % 360;
    }

    protected override void Draw(Painter painter)
    {
        painter.Arc(Area, 0, 1, Color.White.WithAlpha(0.12f), 14);
        painter.Arc(Area, 0, 0.28f, Palette.Sun, 14);
    }
}

/// <summary>A bar filled to a fraction of its width.</summary>
public sealed class Meter : Widget
{
    public float Fraction { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); }
    public Color Color { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var round = Area.Height / 2;
        painter.Fill(Area, Palette.PanelDeep, round);
        if (Fraction > 0)
            painter.Fill(Area with { Width = Math.Max(Area.Height, Area.Width * Fraction) }, Color, round);
    }
}
