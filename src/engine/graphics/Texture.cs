using System.Threading;
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>
/// A picture of 8-bit RGBA pixels. Pixel (0, 0) is the bottom-left one, and pixel arrays run row by row from the
/// bottom. What is drawn on screen changes only with <see cref="Apply"/>.
/// </summary>
public sealed partial class Texture : IDisposable
{
    private static long held;

    private SKBitmap? pixels;
    private SKImage? image, drawnOut;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        GC.AddMemoryPressure(ByteCount);
        Interlocked.Increment(ref held);
    }

    /// <summary>Takes ownership of <paramref name="image"/>.</summary>
    public Texture(SKImage image) : this(image.Width, image.Height) => this.image = image;

    /// <summary>
    /// Takes ownership of <paramref name="image"/>, the top-left part of a picture of this size whose rest is
    /// transparent, so that the empty part takes no memory where it is drawn.
    /// </summary>
    public Texture(int width, int height, SKImage image) : this(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(image.Width, width);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(image.Height, height);
        this.image = image;
    }

    ~Texture()
    {
        if (ByteCount > 0)
            GC.RemoveMemoryPressure(ByteCount);
        Interlocked.Decrement(ref held);
    }

    /// <summary>Textures made and not yet collected, in every app of the process: a leak shows as growth.</summary>
    public static long Held => Interlocked.Read(ref held);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public long ByteCount => 4L * Width * Height;

    /// <summary>The picture as last applied, top row first.</summary>
    public SKImage Image => image ??= recipe is not null && pixels is null ? Redraw() : Snapshot();

    /// <summary>
    /// The picture to draw on this canvas. One made of drawing calls is drawn out once for a canvas in memory, which
    /// would otherwise draw it out anew each time; a window's canvas turns it into its own texture.
    /// </summary>
    public SKImage ImageOn(SKCanvas canvas)
    {
        if (canvas.Context is null)
            return Image.IsLazyGenerated ? drawnOut ??= Image.ToRasterImage(ensurePixelData: true) : Image;
        if (recipe is not null && pixels is null && canvas.Context is GRContext window)
            return uploads.GetValue(window, Upload);
        if (IsDrawnOnly && canvas.Context is GRContext context && !Image.IsTextureBacked && !Image.IsLazyGenerated
            && Image.ToTextureImage(context, mipmapped: true) is { } uploaded)
        {
            pixels?.Dispose();
            image?.Dispose();
            (pixels, image) = (null, uploaded);
        }
        return Image;
    }

    /// <summary>
    /// Set for a picture that is only ever drawn, such as a table's atlas: once a window's canvas has made it a texture
    /// of its own, the copy in memory goes, and reading its pixels fetches them back from the window.
    /// </summary>
    public bool IsDrawnOnly { get; set; }

    /// <summary>
    /// A texture of this size that holds only the top-left part of width × height, the rest transparent, for a
    /// picture whose rest is known to be empty. This one is disposed of.
    /// </summary>
    public Texture KeepTopLeft(int width, int height)
    {
        if (width >= Width && height >= Height)
            return this;
        var kept = new SKBitmap(new SKImageInfo(Math.Min(width, Width), Math.Min(height, Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!Image.ReadPixels(kept.Info, kept.GetPixels(), kept.RowBytes, 0, 0))
            kept.Erase(SKColors.Empty);
        kept.SetImmutable();
        var part = new Texture(Width, Height, SKImage.FromBitmap(kept)) { IsDrawnOnly = IsDrawnOnly };
        kept.Dispose();
        Dispose();
        return part;
    }

    /// <summary>Makes the pixels set so far the picture that is drawn.</summary>
    public void Apply()
    {
        if (pixels is null)
            return;
        image?.Dispose();
        drawnOut?.Dispose();
        ReleaseDrawn();
        (image, drawnOut) = (null, null);
    }

    /// <summary>Frees the pixels at once. The texture is transparent afterwards.</summary>
    public void Dispose()
    {
        ReleaseDrawn();
        drawnOut?.Dispose();
        drawnOut = null;
        pixels?.Dispose();
        image?.Dispose();
        vector?.Dispose();
        recipe?.Dispose();
        foreach (var (_, uploaded) in uploads)
            uploaded.Dispose();
        (pixels, image, vector, recipe, uploads) = (null, null, null, null, []);
    }

    // Premultiplied, or filtering would bleed the colour of transparent pixels into the edges.
    private SKImage Snapshot()
    {
        using var premultiplied = new SKBitmap(Pixels.Info.WithAlphaType(SKAlphaType.Premul));
        using var pixmap = Pixels.PeekPixels();
        pixmap.ReadPixels(premultiplied.Info, premultiplied.GetPixels(), premultiplied.RowBytes);
        premultiplied.SetImmutable();
        return SKImage.FromBitmap(premultiplied);
    }
}
