namespace Talvorn.Art;

/// <summary>One picture of a deck: a face, a joker (no suit, 1 or 2) or the back (no suit, 0).</summary>
internal readonly record struct Card(Suit Suit, int Numeric)
{
    public const int WIDTH = 320, HEIGHT = 448, CORNER = 22;

    public static readonly SKRect BOX = new(0, 0, WIDTH, HEIGHT);

    /// <summary>Every picture in the order of its sprite index: back, jokers, then 13 of each suit.</summary>
    public static readonly Card[] ALL =
    [
        new(Suit.Unsuited, 0), new(Suit.Unsuited, 1), new(Suit.Unsuited, 2),
        .. Suits.FOUR.SelectMany(suit => Enumerable.Range(1, 13).Select(numeric => new Card(suit, numeric))),
    ];

    public bool IsBack => Suit == Suit.Unsuited && Numeric == 0;
    public bool IsJoker => Suit == Suit.Unsuited && Numeric > 0;
    public bool IsCourt => Suit != Suit.Unsuited && Numeric > 10;
    public bool IsRed => Suits.IsRed(Suit);

    /// <summary>The suit's sign; the big joker's is a star and the little one's a moon.</summary>
    public string Sign => IsJoker ? (Numeric == 1 ? Suits.STAR : Suits.MOON) : Suits.Shape(Suit);

    public string Rank => Numeric switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => Numeric.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
