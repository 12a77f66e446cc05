namespace Talvorn.Art;

/// <summary>
/// What a deck declares about its look: the name of its resource folder, the colour behind its cover, its paper, the
/// typeface of its ranks, the inks of its suits and of its big and little jokers, its edges, and the plate that keeps
/// the corner index readable where a busy picture might reach it.
/// </summary>
internal sealed record DeckLook(string Name, uint Cover, uint Paper, SKTypeface Face, SuitColours Inks,
    (uint Big, uint Little) Jokers, uint Edge = 0xD9D2C3, uint BackEdge = Palette.WHITE, uint? Plate = null)
{
    /// <summary>The colour of a suit's rank and signs.</summary>
    public uint Ink(Suit suit) => Inks[suit];

    /// <summary>The colour of the big joker (1) or the little one (2).</summary>
    public uint Joker(int which) => which == 1 ? Jokers.Big : Jokers.Little;
}

/// <summary>A colour for each suit; a picture with no suit takes the spade's.</summary>
internal readonly record struct SuitColours(uint Spade, uint Heart, uint Diamond, uint Club)
{
    /// <summary>Red hearts and diamonds, black spades and clubs.</summary>
    public SuitColours(uint red, uint black)
        : this(black, red, red, black)
    {
    }

    public uint this[Suit suit] => suit switch
    {
        Suit.Heart => Heart,
        Suit.Diamond => Diamond,
        Suit.Club => Club,
        _ => Spade,
    };
}
