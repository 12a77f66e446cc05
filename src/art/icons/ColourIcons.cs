/*
 * Maps an icon to a function that paints it in layers on a Sketch, with coordinates on a grid of
 * 24. Find only hands the function over; Icons.Draw passes it to Sketch.Render, or turns to
 * LineIcons when Find gives null. Layers are painted in the order of the chained calls, usually a
 * dark base, a lighter face and then highlights. Numbers after the O and R shorthands must be
 * separated by spaces, as Outline splits on them, unlike ordinary path data.
 */
using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>The icons in full colour: currencies, honours and rule breakers, all lit from the upper left.</summary>
internal static class ColourIcons
{
    private const uint WHITE = 0xFFFFFF, PAPER = 0xFFF9EE, INK = 0x1B2333;
    private const uint SUN = 0xFFC531, CORAL = 0xF0544F, MINT = 0x3CC9A0, SKY = 0x58B4F5;

    /// <summary>
    /// Heart uses this outline as base, clip and face, and FreePass stamps it small on its ticket,
    /// so a change shows in both icons.
    /// </summary>
    private const string PLUMP_HEART =
        "M12 21.3C10.5 21.3 1.8 15.5 1.8 8.9C1.8 2.3 9.5 1 12 6C14.5 1 22.2 2.3 22.2 8.9C22.2 15.5 13.5 21.3 12 21.3Z";
    private const string BUCKLER = "M12 1.5Q16 4.3 21 4.5Q21.8 18 12 22.7Q2.2 18 3 4.5Q8 4.3 12 1.5Z";

    /// <summary>
    /// Null is an ordinary answer here and means the icon has no colour drawing. The three medals
    /// share one painter and differ in their metal, engraving colour and numeral.
    /// </summary>
    public static Action<Sketch>? Find(Icon icon) => icon switch
    {
        Icon.Heart => Heart,
        Icon.Gold => Gold,
        Icon.Crystal => Crystal,
        Icon.Xp => Xp,
        Icon.Creativity => Creativity,
        Icon.FreePass => FreePass,
        Icon.Crown => Crown,
        Icon.MedalGold => s => Medal(s, 0xFFE27A, 0xF5A800, 0xA86500, "M10.6 13.3l1.7-1.3v6"),
        Icon.MedalSilver => s => Medal(s, 0xF4F7FC, 0xA9B8D6, 0x566688, "M10.2 13.2c.8-2.2 4.6-1 3 1.3L10.2 18H14"),
        Icon.MedalBronze => s => Medal(s, 0xF5BC8A, 0xC8763A, 0x7A3F16, "M10.3 12h3.3l-1.9 2.3c3.3 0 2.6 5-1.5 3.3"),
        Icon.AdditionalJoker => AdditionalJoker,
        Icon.Reshuffle => Reshuffle,
        Icon.Shield => Shield,
        Icon.SeeOnce => SeeOnce,
        _ => null,
    };

    /// <summary>
    /// The bright face is the same heart moved up and left, which uncovers a dark edge at the lower
    /// right. The clip keeps the moved copy from sticking out on the other side.
    /// </summary>
    private static void Heart(Sketch s) => s
        .Fill(0xC9353C, PLUMP_HEART)
        .Inside(PLUMP_HEART, s => s.At(-0.5f, -1.4f, 1, s => s.Shade(0xFF7A70, CORAL, PLUMP_HEART)))
        .Line(WHITE, 1.5f, "M4.7 8.6q.1-2.4 2.4-2.8", 0.75f);

    /// <summary>
    /// Two equal discs 1.1 apart in height leave a dark lower edge that gives the coin thickness.
    /// The star's offsets centre it: 6.6 + 12 * 0.45 = 12.
    /// </summary>
    private static void Gold(Sketch s) => s
        .Fill(0xC98600, "O12 12.6 10.2").Shade(0xFFE27A, 0xFFB81F, "O12 11.5 10.2")
        .Fill(0xE09A00, "O12 11.5 7.4").Fill(SUN, "O12 11.9 6.9")
        .At(6.6f, 6.3f, 0.45f, s => s.Soft(0xFFF3BF, 0.8f, Suits.STAR))
        .Line(WHITE, 1, "M3.8 8.6q1.3-3.6 5-5.1", 0.8f);

    /// <summary>
    /// Soft grows the base by 0.6, so a blue rim stays visible around the facets laid over it.
    /// </summary>
    private static void Crystal(Sketch s) => s
        .Soft(0x2F86D8, 0.6f, "M6.5 3.5h11L22 9.5L12 21.5L2 9.5Z")
        .Fill(SKY, "M2 9.5h5.5L12 21.5ZM12 3.5h5.5l-1 6Z").Fill(0x86D0FF, "M7.5 9.5h9L12 21.5ZM17.5 3.5L22 9.5h-5.5Z")
        .Fill(0xA9E0FF, "M6.5 3.5H12l-4.5 6H2Z").Fill(0xDDF4FF, "M12 3.5l4.5 6h-9Z")
        .Fill(WHITE, "M5.5 2q.5 3 3.3 3.5Q6 6 5.5 9Q5 6 2.2 5.5Q5 5 5.5 2Z");

    private static void Xp(Sketch s) => s
        .Soft(0x1E9676, 1.5f, "M12 3l8 4.5v9.5l-8 4.5-8-4.5V7.5Z").Soft(MINT, 1.5f, "M12 2.5l8 4.5v9l-8 4.5L4 16V7Z")
        .Line(WHITE, 1.8f, "M6.3 8.5l4.4 6.3m0-6.3l-4.4 6.3M13.9 14.8V8.5h2a2 2 0 0 1 0 4h-2");

    private static void Creativity(Sketch s) => s
        .Fill(0x7F8FB3, "R10 20 4 2.8 1.3").Fill(0xC9D3E8, "R8.7 16.5 6.6 4.7 1.5")
        .Shade(0xFFEC9E, SUN, "M8.7 17C8.7 14.5 5.5 13.7 5.5 9.8a6.5 6.5 0 0 1 13 0c0 3.9-3.2 4.7-3.2 7.2Z")
        .Line(0xD98A00, 1.1f, "M12 16.4V12.5l-2-2m2 2l2-2").Line(WHITE, 1.2f, "M7.8 9q.4-2.5 2.8-3.3", 0.9f)
        .Pair(s => s.Line(SUN, 1.4f, "M1.5 9.8h1.6M3.8 2.7l1.3 1.2M3.6 16.3l1.3-1"));

    /// <summary>
    /// The whole ticket is drawn inside Turned, so its heart and dashes tilt with it. The arcs of
    /// radius 2 curve inwards and cut the notches in its sides.
    /// </summary>
    private static void FreePass(Sketch s) => s.Turned(-18, 12, 12, s => s
        .Shade(0xB794FF, 0x7C56E0,
            "M3.5 5.5h17q2 0 2 2V10a2 2 0 0 0 0 4v2.5q0 2-2 2h-17q-2 0-2-2V14a2 2 0 0 0 0-4V7.5q0-2 2-2Z")
        .Line(WHITE, 0.9f, "M17.3 7.3v1m0 1.8v1m0 1.8v1m0 1.8v1", 0.7f)
        .At(5.2f, 7.3f, 0.4f, s => s.Fill(PAPER, PLUMP_HEART)));

    private static void Crown(Sketch s) => s
        .Shade(0xFFE27A, 0xF5A800, "M4.5 18.5L2.5 7.5l5.3 4.3L12 4.5l4.2 7.3 5.3-4.3-2 11Z")
        .Fill(0xFFE27A, "O12 4.2 1.9 O2.8 7.3 1.7 O21.2 7.3 1.7").Fill(0xD98A00, "R4 17.5 16 3.5 1.3")
        .Fill(CORAL, "M12 10.8l2 2.7-2 2.7-2-2.7Z").Fill(PAPER, "O7 14.8 .9 O17 14.8 .9");

    /// <summary>
    /// The ribbons come first so that the disc hangs over them. The inner disc reverses the outer
    /// one's blend, which makes it look sunk within a rim 2 wide. A numeral has to be drawn around
    /// (12, 15), the middle of the disc.
    /// </summary>
    private static void Medal(Sketch s, uint light, uint dark, uint engraving, string numeral) => s
        .Soft(0x2F86D8, 0.4f, "M4.5 1.5h5L14 9H9Z").Soft(CORAL, 0.4f, "M19.5 1.5h-5L10 9h5Z")
        .Shade(light, dark, "O12 15 8").Shade(dark, light, "O12 15 6").Line(engraving, 1.6f, numeral);

    /// <summary>
    /// Card and jester tilt together, while the plus badge is added outside Turned and stays
    /// upright.
    /// </summary>
    private static void AdditionalJoker(Sketch s) => s
        .Turned(-9, 11, 12, s => s
            .Fill(0xC9D3E8, "R3.5 2.5 15 19.7 2.2").Fill(PAPER, "R3.5 2 15 19.4 2.2")
            .Fill(0x7C56E0, "M8 15Q8 8 11 6Q14 8 14 15Z")
            .Fill(CORAL, "M7.2 15Q7.5 11 5.3 10Q10 7.5 11 15ZM14.8 15q-.3-4 1.9-5Q12 7.5 11 15Z")
            .Fill(SUN, "O11 5.7 1.2 O5.5 10.5 1.1 O16.5 10.5 1.1 R6.5 14.5 9 2.2 1"))
        .Fill(0x1E9676, "O18.3 18.5 4.7").Fill(MINT, "O18.3 18 4.7").Line(WHITE, 1.6f, "M18.3 15.7v4.6M16 18h4.6");

    private static void Reshuffle(Sketch s)
    {
        // Both cards turn about (12, 16), below their middles, in opposite directions, so they fan
        // out like a held hand.
        s.Turned(-14, 12, 16, s => s.Fill(SKY, "R7.7 7 7 10 1.2"))
            .Turned(12, 12, 16, s => s.Fill(PAPER, "R9 7 7 10 1.2").Fill(CORAL, "M12.5 9.5l1.9 2.5-1.9 2.5-1.9-2.5Z"));
        // One arrow serves twice: the second is the first turned half a circle about the grid's
        // middle, so the pair chase each other round the cards.
        foreach (var (colour, degrees) in new[] { (MINT, 0), (SUN, 180) })
        {
            s.Turned(degrees, 12, 12, s => s
                .Line(colour, 2.2f, "M2.8 10A9.4 9.4 0 0 1 19 5.8").Soft(colour, 0.5f, "M21.5 9.3l-4.8-1.7 4.4-3.4Z"));
        }
    }

    /// <summary>
    /// Scaling by 0.8 from 2.4 keeps the inner shield centred, as 12 * 0.8 + 2.4 = 12. Clipping
    /// lets a plain rectangle darken just its right half.
    /// </summary>
    private static void Shield(Sketch s) => s
        .Shade(0xF4F7FC, 0xA9B8D6, BUCKLER)
        .At(2.4f, 2.4f, 0.8f, s => s.Fill(SKY, BUCKLER).Inside(BUCKLER, s => s.Fill(0x2F86D8, "M12 0h12v24H12Z")))
        .At(6.6f, 6, 0.45f, s => s.Soft(0xFFE27A, 0.8f, Suits.STAR));

    /// <summary>
    /// The drawing moves down by 1.8 to make room for the lashes, whose top would otherwise be at
    /// 0.5. Soft widens the eye by 1.3 before the paper fill, leaving a lilac lid around it.
    /// </summary>
    private static void SeeOnce(Sketch s) => s.At(0, 1.8f, 1, s => s
        .Line(SUN, 1.6f, "M12 .5v2M4.5 3l1.2 1.7M19.5 3l-1.2 1.7")
        .Soft(0xB794FF, 1.3f, LineIcons.EYE).Fill(PAPER, LineIcons.EYE)
        .Shade(0x1E9676, MINT, "O12 12 5").Fill(INK, "O12 12 2.6").Fill(WHITE, "O10.3 10.2 1.3"));
}
