namespace Talvorn.Art;

/// <summary>
/// The frames and numerals laid over a player's picture. A frame is a band round the card with small signs of its
/// suit; a numeral is the rank over the suit on a paper tab, sized to the left sixth a fanned hand shows.
/// </summary>
internal static class StudioFrames
{
    public const int NUMERAL_WIDTH = 54, NUMERAL_HEIGHT = 124, JOKER_HEIGHT = 184;

    private static readonly Dictionary<Suit, uint> BANDS = new()
    {
        [Suit.Unsuited] = Palette.SUN,
        [Suit.Spade] = 0x27407A,
        [Suit.Heart] = Palette.CORAL,
        [Suit.Diamond] = 0xF08A24,
        [Suit.Club] = 0x1E9C74,
    };

    public static void Frame(SKCanvas canvas, Suit suit)
    {
        const float B = StudioArt.FRAME_BORDER;
        var band = BANDS[suit];
        using var outer = new SKRoundRect(Card.BOX, Card.CORNER);
        using var inner = new SKRoundRect(SKRect.Inflate(Card.BOX, -B, -B), Card.CORNER - 8);
        using var paint = Ink.Paint(band);
        canvas.DrawRoundRectDifference(outer, inner, paint);
        using var line = Ink.Pen(Palette.WHITE, 2, 0.8f);
        canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(Card.BOX, -B + 4, -B + 4), Card.CORNER - 10), line);
        var sign = Suits.Shape(suit);
        for (var x = 70f; x < Card.WIDTH - 30; x += 36)
        {
            canvas.Sign(sign, x, B / 2, 11, Palette.WHITE, alpha: 0.85f);
            canvas.Sign(sign, Card.WIDTH - x, Card.HEIGHT - B / 2, 11, Palette.WHITE, 180, 0.85f);
        }
        for (var y = 150f; y < Card.HEIGHT - 40; y += 36)
            canvas.Sign(sign, Card.WIDTH - B / 2, Card.HEIGHT - y, 11, Palette.WHITE, 90, 0.85f);
        for (var y = 150f; y < Card.HEIGHT - 40; y += 36)
            canvas.Sign(sign, B / 2, y, 11, Palette.WHITE, -90, 0.85f);
    }

    /// <summary>The numeral of a card; the jokers' spell their name over a star or a moon.</summary>
    public static Texture? Numeral(Suit suit, int numeric)
    {
        var isJoker = suit == Suit.Unsuited;
        if (isJoker ? numeric is < 1 or > 2 : numeric is < 1 or > 13)
            return null;
        var ink = isJoker ? (numeric == 1 ? Palette.RED : Palette.INK) : Suits.IsRed(suit) ? Palette.RED : Palette.INK;
        return Texture.Draw(NUMERAL_WIDTH, isJoker ? JOKER_HEIGHT : NUMERAL_HEIGHT, canvas =>
        {
            var tab = new SKRect(0, 0, NUMERAL_WIDTH, isJoker ? JOKER_HEIGHT : NUMERAL_HEIGHT);
            using var plate = new SKRoundRect(tab);
            plate.SetRectRadii(tab, [new(Card.CORNER, Card.CORNER), new(0, 0), new(16, 16), new(0, 0)]);
            using var paper = Ink.Paint(Palette.PAPER, 0.94f);
            canvas.DrawRoundRect(plate, paper);
            if (isJoker)
            {
                foreach (var (letter, i) in "JOKER".Select((letter, i) => (letter.ToString(), i)))
                    canvas.Text(letter, 27, 24 + 28 * i, 30, ink, Faces.Round, maxWidth: 44);
                canvas.Sign(numeric == 1 ? Suits.STAR : Suits.MOON, 27, 160, 28, ink);
                return;
            }
            canvas.Text(new Card(suit, numeric).Rank, 27, 38, 60, ink, Faces.Round, maxWidth: 48);
            canvas.Sign(Suits.Shape(suit), 27, 94, 36, ink);
        });
    }
}
