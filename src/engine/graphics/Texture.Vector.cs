using System.Runtime.CompilerServices;
using System.Threading;
using SkiaSharp;

namespace Talvorn.Engine;

// Pictures kept as drawing calls, drawn out at the density of the canvas that shows them.
public sealed partial class Texture
{
    private const float DENSITY_STEP = 0.25f, MAX_DENSITY = 4;

    private SKPicture? vector, recipe;
    private ConditionalWeakTable<GRContext, SKImage> uploads = [];
    private DrawnOut? dense;

    /// <summary>Whether the picture is kept as drawing calls, and so can be drawn out at any density.</summary>
    public bool IsVector => vector is not null && pixels is null;

    /// <summary>
    /// The picture to draw on this canvas with <paramref name="density"/> device pixels to each of its own, and the
    /// density it was drawn out at. Only a vector picture is drawn out anew, in steps, and only the latest is kept;
    /// any other comes at its own density of 1.
    /// </summary>
    public (SKImage Image, float Density) ImageOn(SKCanvas canvas, float density)
    {
        if (IsVector && isAtlas)
            return canvas.Context is GRContext context ? AtlasOn(context, density) : (ImageOn(canvas), 1);
        if (!IsVector || density <= 1)
            return (ImageOn(canvas), 1);
        density = Math.Min(MAX_DENSITY, Step(density));
        var kept = dense;
        if (kept is null || kept.Density != density)
        {
            kept = new DrawnOut(density, DrawOut(canvas.Context as GRContext, density, mipmapped: false));
            Retire(Interlocked.Exchange(ref dense, kept));
        }
        return (kept.Image, density);
    }

    private static float Step(float density) => MathF.Ceiling(density / DENSITY_STEP) * DENSITY_STEP;

    /// <summary>Lets a vector picture's drawing at a density go; it is drawn again when next shown.</summary>
    public void ReleaseDrawn() => Retire(Interlocked.Exchange(ref dense, null));

    // A drawing in the window's own texture goes at once, on the window's thread. One in memory may still be drawn by
    // another stage of the process, which shares the loaded pictures, so the collector lets it go once none does.
    private static void Retire(DrawnOut? drawn)
    {
        if (drawn?.Image.IsTextureBacked == true)
            drawn.Image.Dispose();
    }

    private sealed record DrawnOut(float Density, SKImage Image);

    // On a window's canvas straight into a texture of its own, so that no copy of it stays in memory.
    private SKImage DrawOut(GRContext? context, float density, bool mipmapped)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(Image.Width * density), (int)MathF.Ceiling(Image.Height * density),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = (context is null ? null : SKSurface.Create(context, true, info)) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(vector);
        var drawn = surface.Snapshot();
        if (!mipmapped || context is null || drawn.ToTextureImage(context, mipmapped: true) is not { } levels)
            return drawn;
        // Drawn from the copy with its smaller levels alone, so that the surface's own texture can go.
        drawn.Dispose();
        return levels;
    }

    /// <summary>A picture drawn with vector calls, on a canvas whose origin is its top-left corner.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>
    /// A picture kept as the drawing calls of <paramref name="picture"/>, which takes a canvas whose origin is its
    /// top-left corner: wherever it is shown, it is drawn out at the density of the canvas, turned or not.
    /// </summary>
    public static Texture Vector(int width, int height, SKPicture picture) =>
        new(width, height, SKImage.FromPicture(picture, new SKSizeI(width, height))) { vector = picture };

    /// <summary>
    /// A picture drawn with vector calls, as <see cref="Draw"/>, that is only ever shown: a window keeps it as a texture
    /// of its own and no copy of its pixels stays in memory, and it is drawn again from its calls for a canvas in
    /// memory, another window, or to be read or edited.
    /// </summary>
    public static Texture Drawn(int width, int height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        return new Texture(width, height) { recipe = recorder.EndRecording() };
    }

    private SKImage Redraw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawPicture(recipe);
        return surface.Snapshot();
    }

    // Each window keeps its own texture, which goes with the window; the pixels in memory go once one has it.
    private SKImage Upload(GRContext window)
    {
        var drawn = Image;
        if (drawn.ToTextureImage(window, mipmapped: true) is not { } uploaded)
            return drawn;
        image = null;
        drawn.Dispose();
        return uploaded;
    }
}
