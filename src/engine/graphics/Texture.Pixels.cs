/*
 * Gives access to pixels through an unpremultiplied bitmap of four bytes each. Single, block and
 * bilinear access all go through Row, which checks the range and returns a span straight into the
 * bitmap's memory, so a write needs no copying back. Callers count y from the bottom, while the
 * bitmap's rows run from the top.
 */
using SkiaSharp;

namespace Talvorn.Engine;

// Reading and writing single pixels and blocks of them, unpacked into memory on first use.
public sealed partial class Texture
{
    /// <summary>
    /// The start of the bitmap's memory, set by ReadPixels and of use only while that bitmap lives.
    /// </summary>
    private nint address;

    private SKBitmap Pixels => pixels ??= ReadPixels();

    public Color GetPixel(int x, int y) => Unpack(Row(x, y, 1), 0);

    public void SetPixel(int x, int y, Color color) => Pack(Row(x, y, 1), 0, color);

    /// <summary>Samples at texture coordinates from 0 to 1, clamping at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        // Pixel centres lie at half steps, hence the 0.5. At width 4, u 0.5 gives x 1.5, midway
        // between columns 1 and 2.
        float x = Math.Clamp(u * Width - 0.5f, 0, Width - 1), y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        // In the last column count is 1, so both samples are the same pixel.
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
        // Can start uninitialized because the loops write every element, bottom row first.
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
        // Checked before any row is written, so a wrong length changes nothing.
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        for (var i = 0; i < height; i++)
        {
            var row = Row(x, y + i, width);
            for (var j = 0; j < width; j++)
                Pack(row, j, colors[i * width + j]);
        }
    }

    public void Fill(Color color) => Pixels.Erase(color);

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
        // Must come before address is read, since creating the bitmap sets it.
        if (pixels is null)
            _ = Pixels;
        // Flips y: in a texture 10 wide and 8 high, pixel (2, 0) starts at byte 4 * (7 * 10 + 2) =
        // 288. The long keeps the product from overflowing.
        return new Span<byte>((byte*)address + 4 * ((long)(Height - 1 - y) * Width + x), 4 * count);
    }

    private SKBitmap ReadPixels()
    {
        if (recipe is not null)
            image ??= Redraw();
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        address = bitmap.GetPixels();
        // Pixels that the image does not cover, or all without an image, must be made transparent,
        // as the read below leaves them alone.
        if (image is not { } shown || shown.Width < Width || shown.Height < Height)
            bitmap.Erase(SKColors.Empty);
        // Reads at the image's size but with the bitmap's row length, so a smaller image lands in
        // the top-left corner with its rows aligned. A failed read leaves the whole bitmap
        // transparent.
        if (image is { } source && !source.ReadPixels(bitmap.Info.WithSize(source.Width, source.Height), address, bitmap.RowBytes))
            bitmap.Erase(SKColors.Empty);
        return bitmap;
    }
}
