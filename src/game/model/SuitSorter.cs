namespace Talvorn.Game;

/// <summary>The order of the suits in a freshly built deck.</summary>
public static class SuitSorter
{
    internal static readonly Suit[] SORTED = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

    public static Suit GetSortedFourMajorSuit(int order) => SORTED.ElementAtOrDefault(order);
}
