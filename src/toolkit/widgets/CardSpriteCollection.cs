namespace Talvorn.Toolkit;

/// <summary>The card pictures of a theme's atlas: index 0 is the back, the others are the faces by sprite index.</summary>
public sealed class CardSpriteCollection(IReadOnlyList<Quad> renderers) : Component
{
    public IReadOnlyList<Quad> renderers { get; } = renderers;

    /// <summary>
    /// Shows every card from another atlas of the same layout, at any quality: each picture keeps its place in the
    /// layout, whatever the new atlas's size.
    /// </summary>
    public void SetMaterial(Texture texture)
    {
        foreach (var renderer in renderers)
            renderer.Sprite = renderer.Sprite is { } sprite ? sprite with { Texture = texture, Rect = Rescale(sprite, texture) } : new Sprite(texture);
    }

    public Quad Instantiate(int idx)
    {
        var model = renderers[idx];
        return new Quad { Name = model.Name, Sprite = model.Sprite, Size = model.Size, Tint = model.Tint, TapArea = model.TapArea };
    }

    private static Rect Rescale(Sprite sprite, Texture texture)
    {
        var (x, y) = ((float)texture.Width / sprite.Texture.Width, (float)texture.Height / sprite.Texture.Height);
        var rect = sprite.Rect;
        return new Rect(rect.X * x, rect.Y * y, rect.Width * x, rect.Height * y);
    }
}
