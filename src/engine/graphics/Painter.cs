using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>The colours of text and icons, handed down the tree from the surface that they stand on.</summary>
public readonly record struct Ink(Color Strong, Color Soft);

/// <summary>Draws in a widget's own space, with the opacity and ink that it inherits.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions SMOOTH = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private SKCanvas? canvas;

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("No frame is being drawn.");
    public float Opacity { get; internal set; }
    public Ink Ink { get; internal set; }

    public void Fill(Rect rect, Color color, float radius = 0) => Shape(rect, radius, Paint(color));

    /// <summary>A line just inside the rectangle's edge.</summary>
    public void Outline(Rect rect, Color color, float radius, float width) =>
        Shape(rect.Inflate(-width / 2), Math.Max(0, radius - width / 2), Paint(color, width));

    /// <summary>Part of a circle, clockwise from twelve o'clock, in turns.</summary>
    public void Arc(Rect rect, float from, float sweep, Color color, float width) =>
        Canvas.DrawArc(rect.Inflate(-width / 2), from * 360 - 90, sweep * 360, false, Paint(color, width));

    public void Text(SKTextBlob text, Vector2 baseline, Color color) =>
        Canvas.DrawText(text, baseline.X, baseline.Y, Paint(color));

    public void Image(Sprite sprite, Rect rect, Color tint, float radius = 0)
    {
        using var filter = tint with { A = 1 } == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(tint with { A = 1 }, SKBlendMode.Modulate);
        // Through a shader, because a source rectangle would switch the atlas's mipmaps off.
        var (image, density) = sprite.Texture.ImageOn(Canvas, Density(sprite.Source, rect));
        var source = sprite.Source;
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SMOOTH,
            Map(new SKRect(source.Left * density, source.Top * density, source.Right * density, source.Bottom * density), rect));
        Paint(Color.White.WithAlpha(tint.A));
        (paint.Shader, paint.ColorFilter) = (shader, filter);
        Shape(rect, radius, paint);
        (paint.Shader, paint.ColorFilter) = (null, null);
    }

    internal Painter Begin(SKCanvas target)
    {
        (canvas, Opacity, Ink) = (target, 1, new Ink(Color.White, Color.White));
        return this;
    }

    /// <summary>Device pixels to each pixel of the source, along its wider side, as the canvas stands now.</summary>
    private float Density(SKRect source, Rect rect)
    {
        var matrix = Canvas.TotalMatrix;
        var scale = MathF.Max(MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY),
            MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY));
        return scale * MathF.Max(rect.Width / source.Width, rect.Height / source.Height);
    }

    private static SKMatrix Map(SKRect from, Rect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return SKMatrix.CreateScaleTranslation(x, y, to.X - from.Left * x, to.Y - from.Top * y);
    }

    private void Shape(Rect rect, float radius, SKPaint with)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius > 0)
            Canvas.DrawRoundRect(rect, radius, radius, with);
        else
            Canvas.DrawRect(rect, with);
    }

    private SKPaint Paint(Color color, float strokeWidth = 0)
    {
        paint.Color = color.WithAlpha(color.A * Opacity);
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }
}
