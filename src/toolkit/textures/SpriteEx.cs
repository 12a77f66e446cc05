namespace EngineEx;

/// <summary>A sprite with its own copy of its whole texture.</summary>
public sealed class SpriteEx(Sprite sprite)
{
    public readonly TextureEx texture = TextureEx.Create(sprite.Texture);
    public readonly Rect rect = sprite.Rect;

    /// <summary>Left, bottom, right and top.</summary>
    public readonly Vector4 border = sprite.Border;
}
