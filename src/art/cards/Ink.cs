namespace Talvorn.Art;

/// <summary>The strokes that cards are drawn with. Colours are 0xRRGGBB; shapes are <see cref="Outline"/> data.</summary>
internal static class Ink
{
    public static SKPaint Paint(uint rgb, float alpha = 1) =>
        new() { IsAntialias = true, Color = Color.FromRgb(rgb).WithAlpha(alpha) };

    public static SKPaint Pen(uint rgb, float width, float alpha = 1)
    {
        var pen = Paint(rgb, alpha);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap, pen.StrokeJoin) =
            (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return pen;
    }

    public static void Fill(this SKCanvas canvas, string path, uint rgb, float alpha = 1)
    {
        using var paint = Paint(rgb, alpha);
        canvas.DrawPath(Outline.Shared(path), paint);
    }

    public static void Stroke(this SKCanvas canvas, string path, uint rgb, float width, float alpha = 1)
    {
        using var pen = Pen(rgb, width, alpha);
        canvas.DrawPath(Outline.Shared(path), pen);
    }

    /// <summary>A shape of the 24 grid, <paramref name="size"/> high, centred on (x, y) and turned about it.</summary>
    public static void Sign(this SKCanvas canvas, string path, float x, float y, float size, uint rgb,
        float degrees = 0, float alpha = 1) => canvas.At(x, y, size / 24, degrees, () => canvas.Fill(path, rgb, alpha));

    /// <summary>The same as an outline of <paramref name="width"/> in card units.</summary>
    public static void SignLine(this SKCanvas canvas, string path, float x, float y, float size, uint rgb,
        float width, float degrees = 0) =>
        canvas.At(x, y, size / 24, degrees, () => canvas.Stroke(path, rgb, width * 24 / size));

    /// <summary>Runs the drawing with the 24 grid's centre at (x, y), scaled and turned.</summary>
    public static void At(this SKCanvas canvas, float x, float y, float scale, float degrees, Action draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-12, -12);
        draw();
        canvas.Restore();
    }

    /// <summary>Text centred on x, its capitals centred on y, squeezed to fit a width.</summary>
    public static void Text(this SKCanvas canvas, string text, float x, float y, float size, uint rgb,
        SKTypeface face, float maxWidth = float.MaxValue, float alpha = 1)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        using var paint = Paint(rgb, alpha);
        var width = font.MeasureText(text);
        var squeeze = Math.Min(1, maxWidth / width);
        canvas.Save();
        canvas.Translate(x, y + font.Metrics.CapHeight / 2);
        canvas.Scale(squeeze, 1);
        canvas.DrawText(text, -width / 2, 0, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }

    public static void Box(this SKCanvas canvas, SKRect box, float radius, uint rgb, float alpha = 1)
    {
        using var paint = Paint(rgb, alpha);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public static void BoxLine(this SKCanvas canvas, SKRect box, float radius, uint rgb, float width, float alpha = 1)
    {
        using var pen = Pen(rgb, width, alpha);
        canvas.DrawRoundRect(box, radius, radius, pen);
    }

    public static void Disc(this SKCanvas canvas, float x, float y, float radius, uint rgb, float alpha = 1)
    {
        using var paint = Paint(rgb, alpha);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Ring(this SKCanvas canvas, float x, float y, float radius, uint rgb, float width, float alpha = 1)
    {
        using var pen = Pen(rgb, width, alpha);
        canvas.DrawCircle(x, y, radius, pen);
    }

    /// <summary>Fills the whole canvas area with a blend from top to bottom.</summary>
    public static void Blend(this SKCanvas canvas, SKRect box, uint top, uint bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom),
            [Color.FromRgb(top), Color.FromRgb(bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(box, paint);
    }

    /// <summary>Draws the picture as given and once more turned half round the card's centre.</summary>
    public static void Twice(this SKCanvas canvas, Action draw)
    {
        draw();
        canvas.Save();
        canvas.RotateDegrees(180, Card.WIDTH / 2f, Card.HEIGHT / 2f);
        draw();
        canvas.Restore();
    }
}
