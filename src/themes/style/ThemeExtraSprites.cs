namespace Talvorn.Themes;

/// <summary>Fonts and pictures that a scene hands to the themes; kept for the scene, read by no operation.</summary>
public sealed class ThemeExtraSprites : Component
{
    public List<BMFontPair> fonts = [];
    public List<Sprite> sprites = [];
}

/// <summary>A bitmap font: its definition text and its texture.</summary>
public sealed class BMFontPair
{
    public string definition = "";
    public Texture? texture;
}
