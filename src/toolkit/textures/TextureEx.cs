/*
 * Keeps a picture in ordinary memory, so that it can be read and edited without touching the
 * engine's texture. Whole-picture and single-pixel calls end in the two block methods, which check
 * the bounds and translate between the grid and flat arrays that run row by row from the bottom.
 * Scaling, resizing and cloning return a new picture, while masking, blending and setting pixels
 * change this one.
 */
namespace EngineEx;

/// <summary>A picture as a plain grid of colours, with the edits of <see cref="Texure2DExtensions"/>.</summary>
public sealed class TextureEx(int width, int height)
{
    public readonly int width = width;
    public readonly int height = height;

    /// <summary>Indexed [x, y], from the bottom-left corner.</summary>
    public readonly Color[,] texColors = new Color[width, height];

    public static TextureEx Create(Texture texture) => FromPixels(texture.Width, texture.Height, texture.GetPixels());

    public static Color ColorLerpUnclamped(Color c1, Color c2, float t) => Color.Lerp(c1, c2, t);

    public TextureEx Clone() => FromPixels(width, height, GetPixels());

    public void SetBackground(Color color) => SetPixels(Enumerable.Repeat(color, width * height).ToArray());

    public Color[] GetPixels() => GetPixels(0, 0, width, height);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBounds(x, y, blockWidth, blockHeight);
        var colors = new Color[blockWidth * blockHeight];
        // The remainder is the column and the quotient the row: in a block 3 wide, index 4 is
        // column 1 of row 1. An empty block never enters the loop, so a width of zero is never a
        // divisor.
        for (var i = 0; i < colors.Length; i++)
            colors[i] = texColors[x + i % blockWidth, y + i / blockWidth];
        return colors;
    }

    public void SetPixel(int x, int y, Color color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, width, height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        CheckBounds(x, y, blockWidth, blockHeight);
        // Checked before the first write, so a wrong length leaves the picture unchanged.
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException("Colors length does not match");

        for (var i = 0; i < colors.Length; i++)
            texColors[x + i % blockWidth, y + i / blockWidth] = colors[i];
    }

    /// <summary>
    /// Each side is rounded on its own, so proportions can shift: 5 by 8 at 0.5 becomes 2 by 4.
    /// </summary>
    public TextureEx Scale(float ratio) => Resize(PixelBlocks.Scale(width, ratio), PixelBlocks.Scale(height, ratio));

    public TextureEx Resize(int targetWidth, int targetHeight) =>
        FromPixels(targetWidth, targetHeight, PixelBlocks.Resize(GetPixels, width, height, targetWidth, targetHeight));

    public void Mask(Rect area, TextureEx overlay, Rect overlayArea) =>
        PixelBlocks.Mix(GetPixels, SetPixels, area, overlay.GetPixels, overlayArea, PixelBlocks.Mask);

    public void Blend(Rect area, TextureEx overlay, Rect overlayArea) =>
        PixelBlocks.Mix(GetPixels, SetPixels, area, overlay.GetPixels, overlayArea, PixelBlocks.Blend);

    private static TextureEx FromPixels(int width, int height, Color[] colors)
    {
        var texture = new TextureEx(width, height);
        texture.SetPixels(colors);
        return texture;
    }

    private void CheckBounds(int x, int y, int blockWidth, int blockHeight)
    {
        // Subtracts instead of adding x and blockWidth, whose sum could overflow and slip past the
        // check.
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || blockWidth > width - x || blockHeight > height - y)
            throw new ArgumentException("Bound overflow");
    }
}
