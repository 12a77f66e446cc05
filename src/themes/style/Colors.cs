namespace Talvorn.Themes.Style;

/// <summary>One colour per suit value, set by the scene: [0] no suit, then spade, heart, diamond and club.</summary>
public sealed class Colors : Component
{
    public Color[] colors = [];

    public Color GetFrameTexture(Suit suit) =>
        suit is >= Suit.Unsuited and <= Suit.Club ? colors[(int)suit] : throw new ArgumentException("Invalid Color");
}
