using EngineEx;

namespace Talvorn.Themes.Style;

/// <summary>What a card face is dressed with: a frame and numerals per suit, and the corner mask.</summary>
public sealed class Frames
{
    private static readonly string[] SUITS = ["Neutral", "Spade", "Heart", "Diamond", "Club"];

    /// <summary>[0] the neutral frame, then one per suit in the order of <see cref="Suit"/>.</summary>
    public Sprite[] frameSuits = [];

    // Indexed by numeric; entry 0 is never read, and the jokers use the neutral 1 and 2.
    public Sprite?[] neutralNumerics = [], spadeNumerics = [], heartNumerics = [], diamondNumerics = [], clubNumerics = [];

    public Sprite? mask;

    public SpriteEx[] frameSuitsEx = [];
    public SpriteEx?[] neutralNumericsEx = [], spadeNumericsEx = [], heartNumericsEx = [], diamondNumericsEx = [], clubNumericsEx = [];
    public SpriteEx? maskEx;
    public bool isBacked;

    private Frames? half;

    /// <summary>The studio's artwork.</summary>
    public static Frames Load()
    {
        var numerics = SUITS.Select((name, suit) => Enumerable.Range(0, suit == 0 ? 3 : 14)
            .Select(numeric => numeric == 0 ? null : Resources.Require<Sprite>($"Studio/Numerals/{name}/{numeric}"))
            .ToArray()).ToArray();
        return new Frames
        {
            frameSuits = [.. SUITS.Select(name => Resources.Require<Sprite>($"Studio/Frames/{name}"))],
            neutralNumerics = numerics[0],
            spadeNumerics = numerics[1],
            heartNumerics = numerics[2],
            diamondNumerics = numerics[3],
            clubNumerics = numerics[4],
            mask = Resources.Require<Sprite>("Studio/Mask"),
        };
    }

    public Sprite GetFrameTexture(Suit suit) => frameSuits[FrameAt(suit)];

    public Sprite? GetNumeric(Suit suit, int numeric) =>
        BySuit(suit, neutralNumerics, spadeNumerics, heartNumerics, diamondNumerics, clubNumerics)?[numeric];

    /// <summary>Copies every sprite into memory the painting code can read; done once.</summary>
    public void EnsureBaked()
    {
        if (isBacked)
            return;
        frameSuitsEx = [.. frameSuits.Select(sprite => new SpriteEx(sprite))];
        neutralNumericsEx = Bake(neutralNumerics);
        spadeNumericsEx = Bake(spadeNumerics);
        heartNumericsEx = Bake(heartNumerics);
        diamondNumericsEx = Bake(diamondNumerics);
        clubNumericsEx = Bake(clubNumerics);
        maskEx = mask is null ? null : new SpriteEx(mask);
        isBacked = true;
    }

    public SpriteEx GetFrameTextureEx(Suit suit) => frameSuitsEx[FrameAt(suit)];

    public SpriteEx? GetNumericEx(Suit suit, int numeric) =>
        BySuit(suit, neutralNumericsEx, spadeNumericsEx, heartNumericsEx, diamondNumericsEx, clubNumericsEx)?[numeric];

    public SpriteEx? GetMaskEx() => maskEx;

    /// <summary>Every sprite at half its size, for the low-quality pass; made once, since scaling is slow.</summary>
    public Frames Half() => half ??= new Frames
    {
        frameSuits = [.. frameSuits.Select(Halve)],
        neutralNumerics = HalveAll(neutralNumerics),
        spadeNumerics = HalveAll(spadeNumerics),
        heartNumerics = HalveAll(heartNumerics),
        diamondNumerics = HalveAll(diamondNumerics),
        clubNumerics = HalveAll(clubNumerics),
        mask = mask is null ? null : Halve(mask),
    };

    public static Sprite Halve(Sprite sprite) =>
        new(TextureTool.Scale(sprite.Texture, 0.5f), ThemeEditor.HalfRect(sprite.Rect), sprite.Border * 0.5f);

    // Any card without one of the four suits wears the neutral frame.
    private static int FrameAt(Suit suit) => suit is >= Suit.Spade and <= Suit.Club ? (int)suit : 0;

    private static T? BySuit<T>(Suit suit, params T[] perSuit) where T : class =>
        suit is >= Suit.Unsuited and <= Suit.Club ? perSuit[(int)suit] : null;

    private static Sprite?[] HalveAll(Sprite?[] sprites) => [.. sprites.Select(sprite => sprite is null ? null : Halve(sprite))];

    private static SpriteEx?[] Bake(Sprite?[] sprites) => [.. sprites.Select(sprite => sprite is null ? null : new SpriteEx(sprite))];
}
