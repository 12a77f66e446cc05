/*
 * Holds the shared colours, as 0xRRGGBB without alpha, and the typefaces, which are looked up once
 * when Faces is first used and then shared by the decks.
 */
namespace Talvorn.Art;

/// <summary>The app's colours, as the cards use them.</summary>
internal static class Palette
{
    public const uint PAPER = 0xFFF9EE, INK = 0x1B2333, RED = 0xE0393E, WHITE = 0xFFFFFF, NIGHT = 0x1D2F57;
    public const uint SUN = 0xFFC531, CORAL = 0xF0544F, MINT = 0x3CC9A0, SKY = 0x58B4F5, FELT = 0x1F8A6B;
    public const uint MIST = 0xA9B8D6, GOLD = 0xE9B335;
}

/// <summary>The typefaces of the cards, each falling back on the app's own.</summary>
internal static class Faces
{
    public static readonly SKTypeface Round = Fonts.Bold;
    public static readonly SKTypeface Heavy = Find("DejaVu Sans", SKFontStyle.Bold) ?? Fonts.Bold;
    public static readonly SKTypeface Serif = Find("DejaVu Serif", SKFontStyle.Bold) ?? Fonts.Bold;
    public static readonly SKTypeface Mono = Find("DejaVu Sans Mono", SKFontStyle.Bold) ?? Fonts.Bold;
    public static readonly SKTypeface Condensed =
        Find("DejaVu Sans Condensed", SKFontStyle.Bold) ?? Fonts.Bold;

    /// <summary>
    /// The font manager may answer with a substitute family, so the name is compared; a mismatch
    /// becomes null, and the callers then take Fonts.Bold.
    /// </summary>
    private static SKTypeface? Find(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) is { } face && face.FamilyName == family ? face : null;
}
