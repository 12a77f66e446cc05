using SkiaSharp;

namespace Talvorn.Toolkit;

/// <summary>How the kit's surfaces paint themselves in each state: at rest, hovered, pressed and disabled.</summary>
public static class Skins
{
    private const float HOVER_LIGHTEN = 0.1f;
    private const float PRESS_DARKEN = 0.12f;

    /// <summary>The night sky behind every screen, from its top to its foot.</summary>
    public static Skin Night { get; } = Gradient(Palette.Night, Palette.NightDeep);

    public static Skin Felt { get; } = Gradient(Palette.Felt, Palette.FeltDeep);

    public static Skin Scrim { get; } = (painter, widget) => painter.Fill(widget.Area, Palette.Scrim);

    public static Skin Surface(Color color, float radius = Metrics.CORNER) =>
        (painter, widget) => painter.Fill(widget.Area, color, radius);

    /// <summary>A surface that answers the pointer: lighter under it, darker while pressed.</summary>
    public static Skin Flat(Color color, float radius = Metrics.CORNER) =>
        (painter, widget) => painter.Fill(widget.Area, StateColor(color, widget), radius);

    /// <summary>A button that stands on a darker lip, which a press pushes in.</summary>
    public static Skin Raised(Color face, float radius = Metrics.CORNER) => (painter, widget) =>
    {
        var area = widget.Area;
        var sink = widget.IsPressed ? Metrics.LIP * 0.75f : 0;
        painter.Fill(area with { Y = Metrics.LIP, Height = area.Height - Metrics.LIP }, face.Darker(0.3f), radius);
        painter.Fill(area with { Y = sink, Height = area.Height - Metrics.LIP }, StateColor(face, widget), radius);
    };

    /// <summary>A surface with a coloured edge, such as the player's own row in a list.</summary>
    public static Skin Outlined(Color fill, Color edge, float radius = Metrics.CORNER) => (painter, widget) =>
    {
        painter.Fill(widget.Area, StateColor(fill, widget), radius);
        painter.Outline(widget.Area, edge, radius, 4);
    };

    public static Color StateColor(Color color, Widget widget) =>
        widget.IsPressed ? color.Darker(PRESS_DARKEN) : widget.IsHovered ? color.Lighter(HOVER_LIGHTEN) : color;

    private static Skin Gradient(Color top, Color bottom) => (painter, widget) =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, widget.Area.Height), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        painter.Canvas.DrawRect(widget.Area, paint);
    };
}
