namespace Talvorn.Themes.Style;

/// <summary>What a card face is dressed with: a frame and numerals per suit, and the corner mask.</summary>
public sealed class Frames
{
    private static readonly string[] SUITS = ["Neutral", "Spade", "Heart", "Diamond", "Club"];

    /// <summary>[0] the neutral frame, then one per suit in the order of <see cref="Suit"/>.</summary>
    public Sprite[] frameSuits = [];

    /// <summary>Per suit value, the numerals indexed by numeric; entry 0 is never read.</summary>
    public Sprite?[][] numerics = [];

    public Sprite? mask;

    private Frames? half;

    /// <summary>The studio's artwork.</summary>
    public static Frames Load() => new()
    {
        frameSuits = [.. SUITS.Select(name => Resources.Require<Sprite>($"Studio/Frames/{name}"))],
        numerics = [.. SUITS.Select((name, suit) => Enumerable.Range(0, suit == 0 ? 3 : 14)
            .Select(numeric => numeric == 0 ? null : Resources.Require<Sprite>($"Studio/Numerals/{name}/{numeric}"))
            .ToArray())],
        mask = Resources.Require<Sprite>("Studio/Mask"),
    };

    public Sprite GetFrameTexture(Suit suit) => frameSuits[suit is >= Suit.Spade and <= Suit.Club ? (int)suit : 0];

    public Sprite? GetNumeric(Suit suit, int numeric) =>
        suit is >= Suit.Unsuited and <= Suit.Club ? numerics[(int)suit][numeric] : null;

    /// <summary>Every sprite at half its size, for the low-quality pass; made once, since scaling is slow.</summary>
    public Frames Half() => half ??= new Frames
    {
        frameSuits = [.. frameSuits.Select(Halve)],
        numerics = [.. numerics.Select(row => row.Select(sprite => sprite is null ? null : Halve(sprite)).ToArray())],
        mask = mask is null ? null : Halve(mask),
    };

    private static Sprite Halve(Sprite sprite) =>
        new(EngineEx.TextureTool.Scale(sprite.Texture, 0.5f), ThemeEditor.HalfRect(sprite.Rect), sprite.Border * 0.5f);
}
