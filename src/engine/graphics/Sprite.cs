using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>A part of a texture, in pixels from its bottom-left corner.</summary>
/// <param name="Border">The left, bottom, right and top margins of a frame.</param>
public sealed record Sprite(Texture Texture, Rect Rect, Vector4 Border = default)
{
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    /// <summary><see cref="Rect"/> within <see cref="Texture.Image"/>, whose rows run from the top.</summary>
    public SKRect Source => Rect with { Y = Texture.Height - Rect.YMax };

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(Texture? texture) => texture is null ? null : new Sprite(texture);
}
