/*
 * Sets the bounds for reading a package and checks its metadata against them. ZipManager applies
 * the byte and entry bounds while it reads the archive, ThemeManager passes the side lengths to
 * the picture decoder, and ThemeJson hands each parsed theme to Check. Check throws on the first
 * fault found.
 */
using System.IO;
using Talvorn.Themes.Metas;

namespace Talvorn.Themes;

/// <summary>The bounds within which a package is read. Beyond them it counts as unreadable.</summary>
public static class PackageLimits
{
    public const long PACKAGE_BYTES = 256L << 20;
    public const int ENTRIES = 256;
    public const long META_BYTES = 1 << 20;
    public const long PICTURE_BYTES = 64L << 20;
    public const int PICTURE_SIDE = 2048;
    public const int ATLAS_SIDE = 4096;
    /// <summary>
    /// Valid slot indexes run from 0 to 99.
    /// </summary>
    public const int SLOTS = 100;
    public const int NAME_LENGTH = 200;
    private const int CARD_SIDE = 4096;

    /// <summary>The theme itself, when its lists and indexes are whole.</summary>
    /// <exception cref="InvalidDataException">They are not.</exception>
    public static PlayingCards Check(PlayingCards theme)
    {
        if (Fault(theme) is { } fault)
            throw new InvalidDataException($"The metadata is damaged: {fault}.");
        // Sorts the caller's own list in place, which can wait until here because null entries
        // have been refused.
        theme.images.Sort();
        return theme;
    }

    /// <summary>
    /// The order of the arms matters: lists are tested for null before they are counted, and their
    /// elements before DistinctBy reads them.
    /// </summary>
    private static string? Fault(PlayingCards theme) => theme switch
    {
        { compatibility: var kind } when kind != ConstantCompatibility.PLAYING_CARDS => "another kind of theme",
        { name: null } or { name.Length: > NAME_LENGTH } => "no name, or one too long",
        { width: <= 0 or > CARD_SIDE } or { height: <= 0 or > CARD_SIDE } => "no card size",
        { images: null } or { playingCards: null } => "a list is missing",
        { images.Count: > SLOTS } => "too many image slots",
        _ when theme.images.Exists(image => image is null or { index: < 0 or >= SLOTS }) => "a slot out of range",
        _ when theme.images.DistinctBy(image => image.index).Count() < theme.images.Count => "a slot twice",
        _ when theme.playingCards.Exists(link => link is null || !IsCard(link)) => "a link to no card",
        _ when theme.playingCards.DistinctBy(link => (link.suit, link.numeric)).Count() < theme.playingCards.Count
            => "a card linked twice",
        _ => null,
    };

    /// <summary>
    /// Admits the 3 + 52 cards that GetSpriteIndex maps to 0 to 54. An unsuited 3 would land on the
    /// ace of spades, at 1 + 2.
    /// </summary>
    private static bool IsCard(PlayingCard link) => link.imageIndex is >= 0 and < SLOTS && link.suit switch
    {
        Suit.Unsuited => link.numeric is >= 0 and <= 2,
        Suit.Spade or Suit.Heart or Suit.Diamond or Suit.Club => link.numeric is >= 1 and <= 13,
        _ => false,
    };
}
