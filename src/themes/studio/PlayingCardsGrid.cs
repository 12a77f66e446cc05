namespace Talvorn.Themes;

public enum PlayingCardsCellType
{
    IndividualCard = 0,
    Empty = 1,
    SameSuit = 2,
    SameNumeric = 3,
    AllCards = 4,
    InvalidTail = 5,
}

/// <summary>One cell of the card builder's grid.</summary>
public sealed record PlayingCardsCellData(PlayingCardsCellType playingCardsCellType, Suit suit, int numeric, SkinThumb? skinThumb, int viewIndex)
{
    public string name => $"{suit.ToString()[0]}{numeric}";

    public int SkinIndex => skinThumb?.skinIndex ?? -1;

    public bool IsCard => playingCardsCellType == PlayingCardsCellType.IndividualCard;

    /// <summary>What a row header reads: A, 2 to 10, J, Q, K; JR for the jokers' row.</summary>
    public string HeaderLabel => playingCardsCellType == PlayingCardsCellType.SameSuit ? "JR" : numeric switch
    {
        0 => "",
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "N",
        _ => numeric.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

/// <summary>
/// The 54 cards as 14 rows of 5: a numeric's header and its four suits, then the jokers' header, the two jokers and
/// two fillers. Linking a chosen picture to one card, a numeric, a suit or all of them.
/// </summary>
public static class PlayingCardsGrid
{
    public const int CellsInRow = 5, NumRows = 14;

    public static List<PlayingCardsCellData> Build(PlayingCards theme, Func<int, SkinThumb?> thumb)
    {
        var cells = new List<PlayingCardsCellData>();
        for (var n = 1; n <= 13; n++)
        {
            cells.Add(new(PlayingCardsCellType.SameNumeric, Suit.Unsuited, n, null, cells.Count));
            for (var k = 0; k < 4; k++)
                cells.Add(Card(theme, SuitSorter.SortedMajorSuit(k), n, cells.Count, thumb));
        }
        cells.Add(new(PlayingCardsCellType.SameSuit, Suit.Unsuited, 0, null, cells.Count));
        cells.Add(Card(theme, Suit.Unsuited, 1, cells.Count, thumb));
        cells.Add(Card(theme, Suit.Unsuited, 2, cells.Count, thumb));
        cells.Add(new(PlayingCardsCellType.InvalidTail, Suit.Unsuited, -1, null, cells.Count));
        cells.Add(new(PlayingCardsCellType.InvalidTail, Suit.Unsuited, -1, null, cells.Count));
        return cells;
    }

    /// <summary>The cards a choice links, by what was tapped.</summary>
    /// <exception cref="ArgumentException">A filler, which links nothing.</exception>
    public static IEnumerable<(Suit, int)> Targets(PlayingCardsCellType type, Suit suit, int numeric) => type switch
    {
        PlayingCardsCellType.SameSuit => Enumerable.Range(1, suit == Suit.Unsuited ? 2 : 13).Select(n => (suit, n)),
        PlayingCardsCellType.SameNumeric => Enumerable.Range(0, 4).Select(k => (SuitSorter.SortedMajorSuit(k), numeric)),
        PlayingCardsCellType.AllCards => CardOrder.All(),
        PlayingCardsCellType.IndividualCard or PlayingCardsCellType.Empty => [(suit, numeric)],
        _ => throw new ArgumentException("Invalid ThemeConvertCellType", nameof(type)),
    };

    /// <summary>Links every target to the slot, stamping the theme once per card.</summary>
    public static void Link(PlayingCards theme, PlayingCardsCellType type, Suit suit, int numeric, int skinIndex)
    {
        foreach (var (s, n) in Targets(type, suit, numeric).ToList())
            theme.AddOrUpdateLink(s, n, skinIndex);
    }

    private static PlayingCardsCellData Card(PlayingCards theme, Suit suit, int numeric, int viewIndex, Func<int, SkinThumb?> thumb) =>
        theme.GetLink(suit, numeric) is { } link
            ? new(PlayingCardsCellType.IndividualCard, suit, numeric, thumb(link.imageIndex), viewIndex)
            : new(PlayingCardsCellType.Empty, suit, numeric, null, viewIndex);
}

/// <summary>The cards a theme dresses, in the atlas's order.</summary>
public static class CardOrder
{
    public static IEnumerable<(Suit, int)> All() =>
        Enumerable.Range(0, 4).SelectMany(k => Enumerable.Range(1, 13).Select(n => (SuitSorter.SortedMajorSuit(k), n)))
            .Concat([(Suit.Unsuited, 1), (Suit.Unsuited, 2)]);
}
