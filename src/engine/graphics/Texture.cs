using System.Runtime.CompilerServices;
using System.Threading;
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>
/// A picture of 8-bit RGBA pixels. Pixel (0, 0) is the bottom-left one, and pixel arrays run row by row from the
/// bottom. What is drawn on screen changes only with <see cref="Apply"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    private static long held;

    private const float DENSITY_STEP = 0.25f, MAX_DENSITY = 4, MIN_ATLAS_DENSITY = 0.5f;

    private SKBitmap? pixels;
    private SKImage? image, drawnOut;
    private nint address;
    private SKPicture? vector, recipe;
    private ConditionalWeakTable<GRContext, SKImage> uploads = [];
    private DrawnOut? dense;
    private bool isAtlas;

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

    // An atlas's parts are shown at many sizes at once, so it is kept at the largest asked for, which only grows, and
    // from half its size, so that cards growing from a small pile do not draw it out at every step.
    private (SKImage Image, float Density) AtlasOn(GRContext context, float density)
    {
        density = Math.Clamp(Step(density), MIN_ATLAS_DENSITY, 1);
        var kept = dense;
        if (kept is null || kept.Density < density)
        {
            kept = new DrawnOut(density, DrawOut(context, density, mipmapped: true));
            Retire(Interlocked.Exchange(ref dense, kept));
        }
        return (kept.Image, kept.Density);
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

    private SKBitmap Pixels => pixels ??= ReadPixels();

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

    /// <summary>
    /// A picture of drawing calls that fills only the top-left <paramref name="drawn"/> of a texture of this size, such
    /// as a card atlas. A window draws it out at the largest density any of its parts has been shown at, no more than
    /// its own, with mipmaps for the parts shown smaller; a canvas in memory draws it out whole.
    /// </summary>
    public static Texture Atlas(int width, int height, SKPicture picture, SKSizeI drawn) =>
        new(width, height, SKImage.FromPicture(picture, drawn)) { vector = picture, isAtlas = true };

    /// <summary>Reads a PNG or JPG; null when the bytes are no whole picture or a side is over the limit.</summary>
    /// <remarks>The pixels are held once, premultiplied as they are drawn; they are unpacked only to be edited.</remarks>
    public static Texture? Decode(byte[] bytes, int maxSide = 8192)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > maxSide)
            return null;

        var decoded = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            decoded.Dispose();
            return null;
        }
        decoded.SetImmutable();
        var image = SKImage.FromBitmap(decoded);
        decoded.Dispose();
        return new Texture(image);
    }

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

    public byte[] EncodeToPng()
    {
        using var pixmap = Pixels.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    public byte[] EncodeToJpg(int quality = 75)
    {
        using var data = Pixels.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public Color GetPixel(int x, int y) => Unpack(Row(x, y, 1), 0);

    public void SetPixel(int x, int y, Color color) => Pack(Row(x, y, 1), 0, color);

    /// <summary>Samples at texture coordinates from 0 to 1, clamping at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = Math.Clamp(u * Width - 0.5f, 0, Width - 1), y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        int left = (int)x, bottom = (int)y, count = Math.Min(2, Width - left);
        Span<byte> lower = Row(left, bottom, count), upper = Row(left, Math.Min(bottom + 1, Height - 1), count);
        return Color.Lerp(
            Color.Lerp(Unpack(lower, 0), Unpack(lower, count - 1), x - left),
            Color.Lerp(Unpack(upper, 0), Unpack(upper, count - 1), x - left),
            y - bottom);
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var colors = GC.AllocateUninitializedArray<Color>(width * height);
        for (var i = 0; i < height; i++)
        {
            var row = Row(x, y + i, width);
            for (var j = 0; j < width; j++)
                colors[i * width + j] = Unpack(row, j);
        }
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        for (var i = 0; i < height; i++)
        {
            var row = Row(x, y + i, width);
            for (var j = 0; j < width; j++)
                Pack(row, j, colors[i * width + j]);
        }
    }

    public void Fill(Color color) => Pixels.Erase(color);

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

    private static Color Unpack(Span<byte> row, int x) =>
        Color.FromBytes(row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]);

    private static void Pack(Span<byte> row, int x, Color color)
    {
        row[4 * x] = Color.ToByte(color.R);
        row[4 * x + 1] = Color.ToByte(color.G);
        row[4 * x + 2] = Color.ToByte(color.B);
        row[4 * x + 3] = Color.ToByte(color.A);
    }

    private unsafe Span<byte> Row(int x, int y, int count)
    {
        if (x < 0 || count < 0 || x + count > Width || y < 0 || y >= Height)
            throw new ArgumentOutOfRangeException(null, $"Pixels outside a texture of {Width} × {Height}.");
        if (pixels is null)
            _ = Pixels;
        return new Span<byte>((byte*)address + 4 * ((long)(Height - 1 - y) * Width + x), 4 * count);
    }

    private SKBitmap ReadPixels()
    {
        if (recipe is not null)
            image ??= Redraw();
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        address = bitmap.GetPixels();
        if (image is not { } shown || shown.Width < Width || shown.Height < Height)
            bitmap.Erase(SKColors.Empty);
        if (image is { } source && !source.ReadPixels(bitmap.Info.WithSize(source.Width, source.Height), address, bitmap.RowBytes))
            bitmap.Erase(SKColors.Empty);
        return bitmap;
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
