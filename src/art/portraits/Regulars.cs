/*
 * Paints the nine characters between the beginners and the champions in the CAST array of
 * Portraits, picture numbers 9 to 17. Each method takes a Sketch on which the background is
 * already laid, and adds shapes from back to front, mixing the shared parts of Features with paths
 * of its own. What should match on both sides goes through Pair, given as its left half; what
 * should differ, such as a glance, a glint or a monocle, is placed by hand outside it.
 */
using static Talvorn.Art.Features;

namespace Talvorn.Art;

/// <summary>The seasoned opponents in the middle of the challenge ladder.</summary>
internal static class Regulars
{
    /// <summary>
    /// The wool is one path of overlapping ellipses. Half of the glasses' bridge is drawn, from the
    /// rim at x = 47.5 to the middle at 50, where its mirror image meets it. The last pearl is
    /// centred on x = 50 and falls on its own reflection, so four listed pearls make seven.
    /// </summary>
    public static void Sheep(Sketch s) => s
        .Torso(0x7247C9).Fill(0xF0E6D6, "O50 50 28 O28 34 10 O72 34 10 O23 55 10 O77 55 10 O29 69 10 O71 69 10")
        .Pair(s => s.Turned(-18, 28, 48, s => s.Fill(0xE0AE8A, "O20 47 11 5.5").Fill(PINK, "O20 47 6.5 2.5")))
        .Head(0xF5CFAE, "R29 32 42 48 21").Fill(PAPER, "O35 32 9 O50 32 9 O65 32 9 O42 22 9 O58 22 9")
        .Eyes(40, 53, 2.8f).Cheeks(36, 66)
        .Pair(s => s.Fill(WHITE, "O39.5 53 8", 0.25f).Line(0xB8324F, 1.6f, "O39.5 53 8 M47.5 52q1-1.5 2.5-1.5"))
        .Snout(66, 0xC96A74, 0.9f).Pair(s => s.Fill(PAPER, "O35 83 2.6 O39.5 86.5 2.6 O44.6 88.4 2.6 O50 89 2.6"));

    /// <summary>
    /// The knot's ends go before the head, which covers their inner points. The headband runs from
    /// x = 16 to 84 and is trimmed by a clip half a unit larger than the head. Its curve passes
    /// through y = 37 at the middle, where the yellow dot sits. The bamboo precedes Snout, so nose
    /// and mouth stay on top.
    /// </summary>
    public static void Panda(Sketch s) => s
        .Torso(INK).Fill(PAPER, "O50 99 16 17").Pair(s => s.Fill(INK, "O27 28 10.5"))
        .Soft(CORAL, 1, "M76 40l13-8-1 8ZM76 41l14 4-5 6Z").Head(PAPER, "O50 53 31 27")
        .Inside("O50 53 31.5 27.5", s => s.Line(CORAL, 6, "M16 43Q50 31 84 43")).Fill(SUN, "O50 37 2")
        .Pair(s => s.Turned(25, 36, 54, s => s.Fill(INK, "O36 54 7.5 9.5")).Fill(WHITE, "O37.5 53 4"))
        .Eyes(38, 53, 2.6f).Cheeks(28, 66)
        .Line(0x3F9442, 2.4f, "M53 69l20 4").Fill(0x3F9442, "M70 72q6-9 14-6q-5 8-14 6ZM70 73q10-1 13 7q-9 1-13-7Z")
        .Snout(63, INK, 1.1f);

    /// <summary>
    /// The tuft has the head's colour and so merges with it. The headphone band is drawn before the
    /// cups, which hide its ends. The bridge of the glasses stops at x = 50 to meet its mirror
    /// image, but the two glints are outside Pair so that they lean the same way.
    /// </summary>
    public static void Monkey(Sketch s) => s
        .Torso(0x7247C9).Line(SUN, 2, "M37 79Q50 98 63 79").Fill(SUN, "O50 90 4")
        .Head(0x8A5632, "O50 52 27 28").Fill(0x8A5632, "M43 27q2-8 8-9q-2 4 0 6q3-4 7-3q-3 3-2 6Z")
        .Fill(0xFAD7AE, "O40 47 12 O60 47 12 O50 64 20 14").Line(INK, 4, "M21 50C17 3 83 3 79 50")
        .Pair(s => s.Fill(INK, "R19 39 8 26 4").Fill(MINT, "R12 42 10 20 5")
            .Soft(INK, 1.5f, "M31 44h16q0 9-8 9t-8-9Z").Line(INK, 2, "M46 45h4"))
        .Line(WHITE, 1.3f, "M35 49l3-3.5M57 49l3-3.5", 0.7f).Fill(0x8A5632, "O47.5 58 1.2 O52.5 58 1.2")
        .Laugh(62.5f, 1.5f).Fill(WHITE, "M41 63q9 1.7 18 0l-.8 3H41.8Z");

    /// <summary>
    /// The checks run past the shoulders and are clipped to the torso. The cuff, y = 29 to 39,
    /// comes after the dome to cover its edge at 34. The relative moves m7-5 place five ribs, at x
    /// = 36, 43, 50, 57 and 64.
    /// </summary>
    public static void Bear(Sketch s) => s
        .Torso(0xD93A3F)
        .Inside(TORSO, s => s.Line(INK, 5, "M30 75v30M43 75v30M57 75v30M70 75v30M15 88h70M15 99h70", 0.3f))
        .Pair(s => s.Fill(0x9C6238, "O25 32 10").Fill(0xE3B583, "O25 32 5.5"))
        .Head(0xAD7042, "O50 56 30 26").Fill(0xF5A800, "M32 34C32 10 68 10 68 34Z").Fill(PAPER, "O50 14 4.5")
        .Fill(SUN, "R29 29 42 10 4.5").Line(0xD98A00, 1.2f, "M36 31.5v5m7-5v5m7-5v5m7-5v5m7-5v5")
        .Fill(0xF2D3A8, "O50 66 14 12").Eyes(36, 53, 3.4f).Pair(s => s.Line(0x5E371C, 2.6f, "M32 46l7-1"))
        .Cheeks(28, 63).Snout(62, INK, 1.4f);

    /// <summary>
    /// The mask's halves reach x = 51 or nearly meet it from the left, and overlap in the middle
    /// once mirrored. The pupils are placed one by one, at 39.3 and 65 where a mirror would give
    /// 60.7, so both look towards the card. The paw comes last, over the card's edge, to hold it.
    /// </summary>
    public static void Raccoon(Sketch s) => s
        .Torso(PAPER).Inside(TORSO, s => s.Line(INK, 4, "M20 84h60M15 93h70"))
        .Pair(s => s.Soft(0x79829C, 3, "M24 42L24 20L42 30Z").Soft(INK, 1.5f, "M27 34v-9l8 4.5Z"))
        .Head(0x949DB5,
            "M50 27C70 27 78 42 80 52L87 62L79 64C72 76 60 80 50 80C40 80 28 76 21 64L13 62L20 52C22 42 30 27 50 27Z")
        .Pair(s => s.Fill(PAPER, "M48 47C38 32 20 46 20 61Q34 70 51 62Z")
            .Fill(INK, "M51 49C38 40 24 47 22 60Q36 66 51 55Z"))
        .Fill(PAPER, "O50 68 14 11").Pair(s => s.Fill(WHITE, "M31 51l12 1.5C42 61 31 60 31 51Z"))
        .Fill(INK, "O39.3 53.8 2.7 O65 53.5 2.7 O50 63 4.3 3.2").Stroke("M44 71q8 4 14-3")
        .Turned(18, 77, 80, s => s.Fill(WHITE, "R68 68 15 21 2")
            .At(69.5f, 72, 0.5f, s => s.Fill(CORAL, Suits.HEART)))
        .Fill(INK, "O71 88 5");

    /// <summary>
    /// The tusks start at y = 68, behind the whisker pads that are drawn after them and reach 73.5.
    /// The pads overlap between x = 47.5 and 52.5, and the nose goes on top of that join.
    /// </summary>
    public static void Walrus(Sketch s) => s
        .Torso(NAVY).Pair(s => s.Line(SUN, 3, "M24 88l6-5"))
        .Head(0xB58468, "M50 26C72 26 74 44 79 62C83 88 17 88 21 62C26 44 28 26 50 26Z")
        .Fill(WHITE, "M29 32L23 21Q50 5 77 21L71 32Z").Fill(NAVY, "R28 27 44 8 2").Fill(INK, "M27 34h46Q50 47 27 34Z")
        .Line(SUN, 1.5f, "M30 33h40").Line(0xE09A00, 1.5f, "M50 16v9m-4.5-3q4.5 6 9 0M47.5 18.5h5")
        .Eyes(37, 49, 3.1f)
        .Pair(s => s.Soft(PAPER, 0.8f, "M38 68h7q0 13-2.5 22Q38 81 38 68Z").Fill(0xEBCDB0, "O40 64 12.5 9.5")
            .Fill(0x94664D, "O35 63 .9 O40 66 .9 O34.5 67.5 .9 O40 61.5 .9"))
        .Soft(0x4A2E26, 2, "M46 56h8l-4 3.5Z");

    /// <summary>
    /// The cap is built upwards: the part on the head, the board, then the cord from the board's
    /// centre at 50, 22. The cord ends at 73, 34, and the tassel starts at 32 to cover that end.
    /// </summary>
    public static void Owl(Sketch s) => s
        .Torso(0x6E4A36).Fill(0xF2D3A8, "O50 98 18 19")
        .Line(0xB58468, 1.4f, "M41 91q2.5 3 5 0M54 91q2.5 3 5 0M47.5 96q2.5 3 5 0")
        .Pair(s => s.Soft(0x6E4A36, 1.5f, "M22 50L15 31L36 36Z")).Head(0x8A5E42, "O50 55 31 25")
        .Pair(s => s.Fill(0xF2D3A8, "O37 56 15").Fill(WHITE, "O37 56 10").Line(0xE09A00, 1.8f, "O37 56 10.5"))
        .Eyes(38, 56, 5)
        .Soft(0xFF9F2E, 1, "M50 61l4 4-4 8-4-8Z").BowTie(MINT, 83)
        .Fill(0x39415E, "M33 26h34v11Q50 32 33 37Z").Soft(INK, 1, "M50 13L79 22L50 31L21 22Z")
        .Line(SUN, 1.4f, "M50 22l23 3v9").Soft(SUN, 0.8f, "M73 32l2 7h-4Z");

    /// <summary>
    /// The eyes are two calls to Eye because they differ: radius 3.2 on the left, 4.2 behind the
    /// monocle. The lens is filled before the right eye and its rim stroked after it, which keeps
    /// the eye clear and the rim whole.
    /// </summary>
    public static void Fox(Sketch s)
    {
        // Serves as the head and as the clip for the pale cheeks, whose path spills far outside
        // it. The cheeks reach x = 51 so that the mirrored halves overlap at the middle.
        const string HEAD = "M50 29C68 29 77 42 85 60C74 72 60 75 50 82C40 75 26 72 15 60C23 42 32 29 50 29Z";
        s.Torso(0xC9A66B).Pair(s => s.Soft(0xE6C891, 1, "M29 74l20 12-9 9Z")
                .Soft(0xF57C2B, 2, "M23 48L21 17L43 32Z").Soft(0x5E2F1E, 1, "M26 37L25 24l9 7Z"))
            .Head(0xFF8F3A, HEAD).Inside(HEAD, s => s.Pair(s => s.Fill(PAPER, "M10 57Q40 54 47 72h4v14H10Z")))
            .Fill(0x8A6A42, "M34 33C33 12 67 12 66 33Z").Fill(0x5E371C, "M34 28h32v5H34Z")
            .Line(0xA88555, 4, "M29 35Q50 31 71 35")
            .Eye(37, 53, 3.2f).Line(0x5E2F1E, 2, "M32 48l9 1.5M58 42q5-3 10 0")
            .Fill(0xDDF4FF, "O63 53 7.5", 0.65f).Eye(63, 53, 4.2f).Line(SUN, 1.8f, "O63 53 7.8")
            .Line(SUN, 1, "M70 57q7 14-1 28")
            .Fill(INK, "O50 70.5 4.3 3.3").Line(INK, 1.4f, "M50 73q3 4 8 .5");
    }

    /// <summary>
    /// The brim follows the crown and band, whose lower edge at y = 31 meets its upper curve there.
    /// The pupils sit 0.7 inside the centres of the whites, 39.7 against 39. The straw comes last
    /// and starts at 58, 74, close to the right end of the mouth.
    /// </summary>
    public static void Bull(Sketch s) => s
        .Torso(0x3F6FB5).Star(SUN, 67, 89, 4.5f)
        .Pair(s => s.Fill(PAPER, "M30 44C12 46 7 32 14 20C15 31 21 34 32 34Z")
            .Turned(-15, 24, 50, s => s.Fill(0x5E371C, "O21 51 8.5 4.5")))
        .Head(0x7A4A2E, "R27 28 46 50 18")
        .Fill(0xC98A4B, "M35 31L37 13Q43 9 50 13Q57 9 63 13L65 31Z").Fill(CORAL, "M35.5 25h29l.6 6H35Z")
        .Fill(0xB5733A, "M21 26Q50 36 79 26C76 43 24 43 21 26Z")
        .Pair(s => s.Fill(WHITE, "O39 51 4.8")).Eyes(39.7f, 51.5f, 2.9f).Pair(s => s.Line(INK, 2.8f, "M33 45l11 3"))
        .Fill(0xEBB99A, "R27 58 46 24 12").Fill(0x7A4A2E, "O41 66 2.4 3 O59 66 2.4 3").Stroke("M42 74.5q9 4 17-1")
        .Line(0xB87A00, 1.3f, "M58 74l18-5m-3 1l3-4m0 3l4-3m-4 3l4 1");
}
