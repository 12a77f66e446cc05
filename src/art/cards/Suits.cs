/*
 * Keeps the signs as outline strings, which Ink.Sign scales from the 24 grid and centres by its
 * middle, (12, 12). Shape picks the outline for a suit, so a new sign must fill the same grid to
 * match the others in size and place.
 */
namespace Talvorn.Art;

/// <summary>The four suit signs on a grid of 24, and the card of each sprite of a deck.</summary>
internal static class Suits
{
    public const string HEART =
        "M12 21.5C9 18 2 14.2 2 8.4C2 5 4.5 2.8 7.2 2.8C9.4 2.8 11.2 4.1 12 6.2"
        + "C12.8 4.1 14.6 2.8 16.8 2.8C19.5 2.8 22 5 22 8.4C22 14.2 15 18 12 21.5Z";
    public const string SPADE = "M12 1.5C15 6 21.5 9 21.5 14a4.7 4.7 0 0 1-9.5 1a4.7 4.7 0 0 1-9.5-1"
        + "C2.5 9 9 6 12 1.5Z" + STEM;
    public const string DIAMOND = "M12 1.5Q15.6 7.4 20.5 12Q15.6 16.6 12 22.5Q8.4 16.6 3.5 12Q8.4 7.4 12 1.5Z";
    public const string CLUB = "O12 6.7 4.7 O6.7 13.8 4.7 O17.3 13.8 4.7 O12 12.5 2.5" + STEM;
    public const string STAR = "M12 3l2.8 5.9 6.4.9-4.7 4.5 1.2 6.4L12 17.6l-5.7 3.1 1.2-6.4L2.8 9.8l6.4-.9Z";
    public const string MOON = "M15.5 2.5A9.6 9.6 0 1 0 21.5 17A8 8 0 1 1 15.5 2.5Z";
    /// <summary>
    /// Starts with its own M, so it can be appended to a finished outline, as SPADE and CLUB do.
    /// </summary>
    private const string STEM = "M11.2 13h1.6c0 5 1 7.5 3 9H8.2c2-1.5 3-4 3-9Z";

    public static readonly Suit[] FOUR = [Suit.Spade, Suit.Heart, Suit.Diamond, Suit.Club];

    /// <summary>
    /// A card with no suit gets the star rather than an error.
    /// </summary>
    public static string Shape(Suit suit) => suit switch
    {
        Suit.Spade => SPADE,
        Suit.Heart => HEART,
        Suit.Diamond => DIAMOND,
        Suit.Club => CLUB,
        _ => STAR,
    };

    public static bool IsRed(Suit suit) => suit is Suit.Heart or Suit.Diamond;
}
