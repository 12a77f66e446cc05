namespace Talvorn.Themes.Metas;

/// <summary>A theme of the playing-cards kind: its metadata and which picture paints which card.</summary>
public sealed class PlayingCards : Theme
{
    private static readonly Suit[] CLEANUP_ORDER = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

    public List<PlayingCard> playingCards = [];

    public PlayingCard? GetLink(Suit suit, int numeric) =>
        playingCards.Find(link => link.suit == suit && link.numeric == numeric);

    public void AddOrUpdateLink(Suit suit, int numeric, int skinIndex)
    {
        if (GetLink(suit, numeric) is { } link)
            link.imageIndex = skinIndex;
        else
            playingCards.Add(new PlayingCard { suit = suit, numeric = numeric, imageIndex = skinIndex });
        modifiedDateUtc = DateTimePicker.UtcNow;
    }

    public void RemoveLink(Suit suit, int numeric)
    {
        if (GetLink(suit, numeric) is { } link)
            playingCards.Remove(link);
        modifiedDateUtc = DateTimePicker.UtcNow;
    }

    /// <summary>Drops every link to a slot that holds no picture.</summary>
    public PlayingCards CleanupBrokenLink()
    {
        CleanupBrokenPlayingCardsBindings();
        return this;
    }

    /// <summary>Where a card's picture lies among the 55 sprites of an atlas.</summary>
    public static int GetSpriteIndex(Suit suit, int numeric) => suit switch
    {
        Suit.Unsuited => numeric,
        Suit.Spade => numeric + 2,
        Suit.Heart => numeric + 15,
        Suit.Diamond => numeric + 28,
        Suit.Club => numeric + 41,
        _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "Invalid Index"),
    };

    private void CleanupBrokenPlayingCardsBindings()
    {
        var cards = CLEANUP_ORDER.SelectMany(suit => Enumerable.Range(1, 13).Select(numeric => (suit, numeric)))
            .Concat(Enumerable.Range(0, 7).Select(numeric => (suit: Suit.Unsuited, numeric)));
        foreach (var (suit, numeric) in cards)
        {
            if (GetLink(suit, numeric) is not { } link || !images.Exists(image => image.index == link.imageIndex))
                RemoveLink(suit, numeric);
        }
    }
}

/// <summary>A card and the image slot whose picture paints it. Numeric 0 of no suit is the back, 1 and 2 the jokers.</summary>
public sealed class PlayingCard
{
    public Suit suit;
    public int numeric;
    public int imageIndex;

    public bool IsBack() => suit == Suit.Unsuited && numeric == 0;
}
