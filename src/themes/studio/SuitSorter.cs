namespace Talvorn.Themes;

/// <summary>The suit order of the card builder's columns and of the atlas build.</summary>
public static class SuitSorter
{
    public static Suit SortedMajorSuit(int order) => order switch
    {
        0 => Suit.Spade,
        1 => Suit.Heart,
        2 => Suit.Diamond,
        3 => Suit.Club,
        _ => Suit.Unsuited,
    };
}
