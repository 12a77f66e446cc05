namespace EngineEx;

/// <summary>The layout of a card atlas at full quality: one entry per sprite index.</summary>
public sealed class AtlasTemplate
{
    /// <summary>The resource path of the layout that every card theme follows.</summary>
    public const string PLAYING_CARDS = "Templates/PlayingCards";

    public string templateName = "AtlasTemplate";
    public int version = 1;
    public int width = 4096;
    public int height = 4096;
    public List<SpriteMetaData> spritesMetaData = [];

    /// <summary>One sprite of an atlas that follows this layout at any scale.</summary>
    public Sprite Cut(Texture atlas, int spriteIndex) =>
        new(atlas, spritesMetaData[spriteIndex].rect * ((float)atlas.Width / width));
}

public struct SpriteMetaData
{
    public int alignment;
    public Vector4 border;
    public string name;
    public Vector2 pivot;

    /// <summary>In pixels from the bottom-left of the atlas.</summary>
    public Rect rect;
}
