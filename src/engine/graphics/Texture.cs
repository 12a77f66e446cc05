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

    private SKBitmap? pixels;
    private SKImage? image, drawnOut;
    private nint address;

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
    public SKImage Image => image ??= Snapshot();

    /// <summary>
    /// The picture to draw on this canvas. One made of drawing calls is drawn out once for a canvas in memory, which
    /// would otherwise draw it out anew each time; a window's canvas turns it into its own texture.
    /// </summary>
    public SKImage ImageOn(SKCanvas canvas) =>
        canvas.Context is null && Image.IsLazyGenerated ? drawnOut ??= Image.ToRasterImage(ensurePixelData: true) : Image;

    private SKBitmap Pixels => pixels ??= ReadPixels();

    /// <summary>A picture drawn with vector calls, on a canvas whose origin is its top-left corner.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>Reads a PNG or JPG; null when the bytes are no whole picture or a side is over the limit.</summary>
    public static Texture? Decode(byte[] bytes, int maxSide = 8192)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > maxSide)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(texture.Pixels.Info, texture.Pixels.GetPixels()) == SKCodecResult.Success)
            return texture;
        texture.Dispose();
        return null;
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
        (image, drawnOut) = (null, null);
    }

    /// <summary>Frees the pixels at once. The texture is transparent afterwards.</summary>
    public void Dispose()
    {
        pixels?.Dispose();
        image?.Dispose();
        drawnOut?.Dispose();
        (pixels, image, drawnOut) = (null, null, null);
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
