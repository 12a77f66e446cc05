using System.Threading;
using SkiaSharp;

namespace Talvorn.Engine;

// A card atlas: a vector picture kept drawn out at the largest density any of its parts is shown at.
public sealed partial class Texture
{
    private const float MIN_ATLAS_DENSITY = 0.5f;

    private bool isAtlas;

    /// <summary>
    /// A picture of drawing calls that fills only the top-left <paramref name="drawn"/> of a texture of this size, such
    /// as a card atlas. A window draws it out at the largest density any of its parts has been shown at, no more than
    /// its own, with mipmaps for the parts shown smaller; a canvas in memory draws it out whole.
    /// </summary>
    public static Texture Atlas(int width, int height, SKPicture picture, SKSizeI drawn) =>
        new(width, height, SKImage.FromPicture(picture, drawn)) { vector = picture, isAtlas = true };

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
}
