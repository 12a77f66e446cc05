namespace Talvorn.Art;

/// <summary>
/// Draws a small square picture from <see cref="Outline"/> data, one layer a call. Colours are 0xRRGGBB.
/// </summary>
internal sealed class Sketch(SKCanvas canvas, float grid)
{
    /// <summary>A picture of <paramref name="pixels"/> a side, drawn on a grid of <paramref name="grid"/>.</summary>
    public static Texture Render(int pixels, float grid, Action<Sketch> draw) => Texture.Drawn(pixels, pixels, canvas =>
    {
        canvas.Scale(pixels / grid);
        draw(new Sketch(canvas, grid));
    });

    public Sketch Fill(uint rgb, string path, float alpha = 1) => Draw(path, Paint(rgb, alpha));

    /// <summary>Fills a shape grown by <paramref name="radius"/>, which rounds its corners.</summary>
    public Sketch Soft(uint rgb, float radius, string path) => Fill(rgb, path).Line(rgb, 2 * radius, path);

    public Sketch Line(uint rgb, float width, string path, float alpha = 1) => Draw(path, Pen(rgb, width, alpha));

    /// <summary>Fills a shape with a blend from its top to its bottom.</summary>
    public Sketch Shade(uint top, uint bottom, string path)
    {
        using var shape = Outline.Parse(path);
        var box = shape.TightBounds;
        using var blend = SKShader.CreateLinearGradient(
            new(0, box.Top), new(0, box.Bottom), [Color.FromRgb(top), Color.FromRgb(bottom)], SKShaderTileMode.Clamp);
        return Draw(path, new SKPaint { IsAntialias = true, Shader = blend });
    }

    /// <summary>Draws the layers as given and once more mirrored left to right.</summary>
    public Sketch Pair(Action<Sketch> layers) =>
        With(SKMatrix.Identity, layers).With(SKMatrix.CreateScale(-1, 1, grid / 2, 0), layers);

    public Sketch Turned(float degrees, float x, float y, Action<Sketch> layers) =>
        With(SKMatrix.CreateRotationDegrees(degrees, x, y), layers);

    /// <summary>Draws the layers scaled, with their origin at (x, y).</summary>
    public Sketch At(float x, float y, float scale, Action<Sketch> layers) =>
        With(SKMatrix.CreateScaleTranslation(scale, scale, x, y), layers);

    public Sketch Inside(string path, Action<Sketch> layers) => With(SKMatrix.Identity, _ =>
    {
        using var shape = Outline.Parse(path);
        canvas.ClipPath(shape, antialias: true);
        layers(this);
    });

    private static SKPaint Paint(uint rgb, float alpha) =>
        new() { IsAntialias = true, Color = Color.FromRgb(rgb).WithAlpha(alpha) };

    private static SKPaint Pen(uint rgb, float width, float alpha)
    {
        var pen = Paint(rgb, alpha);
        (pen.IsStroke, pen.StrokeWidth) = (true, width);
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return pen;
    }

    private Sketch With(SKMatrix matrix, Action<Sketch> layers)
    {
        canvas.Save();
        canvas.Concat(matrix);
        layers(this);
        canvas.Restore();
        return this;
    }

    private Sketch Draw(string path, SKPaint paint)
    {
        using (paint)
        using (var shape = Outline.Parse(path))
            canvas.DrawPath(shape, paint);
        return this;
    }
}
