using System.Globalization;

namespace Talvorn.Art;

/// <summary>
/// What the studio dresses a player's pictures with, each at "Studio/" plus its name: the blank face and the back,
/// a frame and a set of numerals per suit, the corner mask, and the two apps' watermarks.
/// </summary>
internal static class StudioArt
{
    /// <summary>The width of each strip of a frame, on all four sides.</summary>
    public const int FRAME_BORDER = 18;

    /// <summary>The side of each corner piece of the mask.</summary>
    public const int MASK_BORDER = Card.CORNER + 2;

    private static readonly Deck BASIC = ThemeArt.DECKS[0];

    private static readonly string[] SUIT_NAMES = ["Neutral", "Spade", "Heart", "Diamond", "Club"];

    private static readonly Dictionary<string, Func<object>> BY_PATH = new(
    [
        new("Studio/DefaultCard", () => Draw(Blank)),
        new("Studio/DefaultBack", () => Draw(canvas => BASIC.Draw(canvas, new Card(Suit.Unsuited, 0)))),
        new("Studio/Mask", () => new Sprite(Draw(Mask), Full, new Vector4(MASK_BORDER))),
        new("Studio/Watermarks/Kakao", () => Watermarks.Draw("DROVASK")),
        new("Studio/Watermarks/Facebook", () => Watermarks.Draw("TALVORN")),
        .. Enumerable.Range(0, 5).Select(suit => new KeyValuePair<string, Func<object>>(
            $"Studio/Frames/{SUIT_NAMES[suit]}",
            () => new Sprite(Draw(canvas => StudioFrames.Frame(canvas, (Suit)suit)), Full, new Vector4(FRAME_BORDER)))),
        .. Enumerable.Range(0, 5).SelectMany(suit => Enumerable.Range(1, suit == 0 ? 2 : 13)
            .Select(numeric => new KeyValuePair<string, Func<object>>(
                $"Studio/Numerals/{SUIT_NAMES[suit]}/{numeric.ToString(CultureInfo.InvariantCulture)}",
                () => (Sprite)StudioFrames.Numeral((Suit)suit, numeric)!))),
    ]);

    private static Rect Full => new(0, 0, Card.WIDTH, Card.HEIGHT);

    public static object? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();

    private static Texture Draw(Action<SKCanvas> draw) => Texture.Draw(Card.WIDTH, Card.HEIGHT, draw);

    /// <summary>A face waiting for a picture: warm paper with a faint lattice and the four suits in the middle.</summary>
    private static void Blank(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(Palette.PAPER));
        for (var y = 0; y <= Card.HEIGHT; y += 32)
            for (var x = y / 32 % 2 * 16; x <= Card.WIDTH; x += 32)
                canvas.Sign(Suits.DIAMOND, x, y, 10, Palette.MIST, alpha: 0.35f);
        foreach (var (suit, i) in Suits.FOUR.Select((suit, i) => (suit, i)))
            canvas.Sign(Suits.Shape(suit), 160 + (i % 2 == 0 ? -34 : 34), 224 + (i < 2 ? -34 : 34), 44,
                Suits.IsRed(suit) ? Palette.RED : Palette.INK, alpha: 0.25f);
    }

    /// <summary>Opaque inside the card's rounded outline, clear beyond it.</summary>
    private static void Mask(SKCanvas canvas) => canvas.Box(Card.BOX, Card.CORNER, Palette.WHITE);
}
