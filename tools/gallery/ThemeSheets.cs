/*
 * Renders card and portrait art into named bitmaps, for the language "en" only; any other language
 * gets an empty sequence. The three sheets share DeckSheet.Bitmap, which turns a texture into a
 * bitmap and disposes the texture.
 */
using Talvorn.Art;

namespace Talvorn.Gallery;

/// <summary>Every card of each official deck.</summary>
internal sealed class DeckSheet : Sheet
{
    public override string Name => "decks";

    /// <summary>
    /// Each deck gives two entries, so a deck "x" yields "x" and "x-close". SelectMany is lazy:
    /// pictures are drawn as the caller enumerates, and enumerating twice draws them twice.
    /// </summary>
    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language) => language == "en"
        ? CardSheets.Decks.SelectMany(deck => new[]
            { (deck, Bitmap(CardSheets.Deck(deck))), (deck + "-close", Bitmap(CardSheets.Close(deck))) })
        : [];

    /// <summary>
    /// Takes ownership of the texture, so pass one that nothing else still uses.
    /// </summary>
    public static SKBitmap Bitmap(Engine.Texture texture)
    {
        using (texture)
            return SKBitmap.FromImage(texture.Image);
    }
}

/// <summary>The covers of all official themes, as the pickers show them.</summary>
internal sealed class CoverSheet : Sheet
{
    public override string Name => "covers";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language) => language == "en"
        ? [("all", DeckSheet.Bitmap(CardSheets.Covers())), ("studio", DeckSheet.Bitmap(CardSheets.Studio())),
            ("jokers", DeckSheet.Bitmap(CardSheets.Jokers()))]
        : [];
}

/// <summary>The portraits in their round frames, and the icons.</summary>
internal sealed class ArtSheet : Sheet
{
    public override string Name => "art";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language) => language == "en"
        ? Portraits.ContactSheets().Select(sheet => (sheet.Name, DeckSheet.Bitmap(sheet.Draw())))
        : [];
}
