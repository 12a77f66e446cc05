using System.Runtime.InteropServices;

namespace EngineEx;

/// <summary>The arithmetic that engine textures and colour grids share, on blocks that run row by row from the bottom.</summary>
internal static class PixelBlocks
{
    private const float INVISIBLE_ALPHA = 0.003f;

    public delegate Color[] Reader(int x, int y, int width, int height);

    public delegate void Writer(int x, int y, int width, int height, ReadOnlySpan<Color> colors);

    public delegate void Mixer(Span<Color> block, ReadOnlySpan<Color> overlay);

    /// <summary>The same memory as vectors, which work on all four channels at once.</summary>
    public static Span<Vector4> AsVectors(Span<Color> colors) => MemoryMarshal.Cast<Color, Vector4>(colors);

    /// <summary>Rounds halves to even, and never gives less than one pixel.</summary>
    public static int Scale(int side, float ratio) =>
        ratio > 0 ? Math.Max(1, (int)MathF.Round(side * ratio)) : throw new ArgumentException("Ratio should positive");

    /// <summary>Bilinear, with the target's corners exactly on the source's. A side of one pixel samples the first.</summary>
    public static Color[] Resize(Reader read, int width, int height, int targetWidth, int targetHeight)
    {
        var columns = Samples(width, targetWidth);
        var rows = Samples(height, targetHeight);
        var colors = new Color[targetWidth * targetHeight];
        for (var i = 0; i < targetHeight; i++)
        {
            var (y0, y1, dy) = rows[i];
            var pair = AsVectors(read(0, y0, width, y1 - y0 + 1));
            Span<Vector4> lower = pair[..width], upper = pair[^width..];
            var target = AsVectors(colors.AsSpan(i * targetWidth, targetWidth));
            for (var j = 0; j < targetWidth; j++)
            {
                var (x0, x1, dx) = columns[j];
                target[j] = Vector4.Lerp(
                    Vector4.Lerp(lower[x0], lower[x1], dx), Vector4.Lerp(upper[x0], upper[x1], dx), dy);
            }
        }
        return colors;
    }

    /// <summary>Reads both areas before it writes, so a picture may be its own overlay.</summary>
    public static void Mix(Reader read, Writer write, Rect area, Reader readOverlay, Rect overlayArea, Mixer mix)
    {
        if (area.Size != overlayArea.Size)
            throw new ArgumentException("Diffent width or height");

        int width = (int)area.Width, height = (int)area.Height;
        var block = read((int)area.X, (int)area.Y, width, height);
        mix(block, readOverlay((int)overlayArea.X, (int)overlayArea.Y, width, height));
        write((int)area.X, (int)area.Y, width, height, block);
    }

    public static void Mask(Span<Color> block, ReadOnlySpan<Color> overlay)
    {
        for (var i = 0; i < block.Length; i++)
            block[i] = block[i].WithAlpha(overlay[i].A);
    }

    /// <summary>The channels are not divided by the new alpha, so a result that is not opaque comes out darker.</summary>
    public static void Blend(Span<Color> block, ReadOnlySpan<Color> overlay)
    {
        for (var i = 0; i < block.Length; i++)
        {
            Color under = block[i], over = overlay[i];
            if (over.A >= INVISIBLE_ALPHA)
                block[i] = over.WithAlpha(1) * over.A + under.WithAlpha(1) * (under.A * (1 - over.A));
        }
    }

    private static (int Before, int After, float Fraction)[] Samples(int side, int targetSide) =>
    [
        .. from i in Enumerable.Range(0, targetSide)
           let position = (double)(side - 1) * i / Math.Max(1, targetSide - 1)
           let before = (int)position
           select (before, Math.Min(before + 1, side - 1), (float)(position - before)),
    ];
}
