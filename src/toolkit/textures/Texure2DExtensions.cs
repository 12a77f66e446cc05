namespace EngineEx;

/// <summary>Edits of an engine texture. None is shown before the caller runs <see cref="Texture.Apply"/>.</summary>
public static class Texure2DExtensions
{
    public static void SetBackground(this Texture texture, Color color) => texture.Fill(color);

    public static Texture Scale(this Texture texture, float ratio) =>
        texture.Resize(PixelBlocks.Scale(texture.Width, ratio), PixelBlocks.Scale(texture.Height, ratio));

    /// <summary>A new texture, whose corners are exactly the corners of this one.</summary>
    public static Texture Resize(this Texture texture, int targetWidth, int targetHeight)
    {
        var result = new Texture(targetWidth, targetHeight);
        result.SetPixels(
            PixelBlocks.Resize(texture.GetPixels, texture.Width, texture.Height, targetWidth, targetHeight));
        return result;
    }

    public static Color ColorLerpUnclamped(Color c1, Color c2, float t) => Color.Lerp(c1, c2, t);

    /// <summary>Gives the area the overlay's alpha.</summary>
    public static void Mask(this Texture texture, Rect area, Texture overlay, Rect overlayArea) =>
        PixelBlocks.Mix(texture.GetPixels, texture.SetPixels, area, overlay.GetPixels, overlayArea, PixelBlocks.Mask);

    /// <summary>Lays the overlay over the area.</summary>
    public static void Blend(this Texture texture, Rect area, Texture overlay, Rect overlayArea) =>
        PixelBlocks.Mix(texture.GetPixels, texture.SetPixels, area, overlay.GetPixels, overlayArea, PixelBlocks.Blend);
}
