/*
 * Paints the last eight characters of the CAST array in Portraits, picture numbers 18 to 25, each
 * as one chain of calls on the Sketch it is given. Clothes and props make the layering deeper
 * here: what lies behind the head is drawn before it, and hats, crowns and collars after it.
 * Markings that must stop at the head's edge are drawn through Inside with a clip shaped like the
 * head. The methods hold no state and rely on the caller for the background and the frame.
 */
using static Talvorn.Art.Features;

namespace Talvorn.Art;

/// <summary>The grand opponents at the top of the challenge ladder.</summary>
internal static class Champions
{
    /// <summary>
    /// The turban's paths run well past the head and are clipped to an ellipse half a unit larger
    /// than it, 27.5 by 29.5 against 27 by 29, so that no rim of skin shows round the cloth. The
    /// lids follow the eyes to cover their tops down to y = 53, and the ball comes last, in front
    /// of the body.
    /// </summary>
    public static void Octopus(Sketch s) => s
        .Pair(s => s.Line(0xD95FA8, 8, "M36 68C26 82 9 76 14 62").Line(0xF07CC0, 9, "M42 68C42 86 30 92 23 85")
            .Fill(0xFFD0EA, "O14 65 1.5 O15.5 71 1.5 O21 75 1.5 O26 87 1.5 O32 87 1.5").Line(SUN, 1.6f, "O23 58 4"))
        .Fill(0xF07CC0, "O50 47 27 29")
        .Inside("O50 47 27.5 29.5", s => s.Fill(MINT, "M15 10h70v36Q62 42 50 32Q38 42 15 46Z")
            .Line(SUN, 2, "M85 46Q62 42 50 32Q38 42 15 46")).Soft(SUN, 1, "M50 25l5 7-5 7-5-7Z")
            .Fill(CORAL, "O50 32 2.5")
        .Eyes(39, 54).Pair(s => s.Fill(0x8E4FD0, "M34 53a5 5 0 0 1 10 0Z").Stroke("M44 53H34l-2.5-2"))
        .Fill(0xB8234F, "M44.5 65q3-3.5 5.5-1.5q2.5-2 5.5 1.5q-5.5 6-11 0Z")
        .Shade(0xEAFBFF, 0x7FC8FF, "O50 86 12").Star(WHITE, 47, 83, 4);

    /// <summary>
    /// Calls Eye and not Eyes, as the patch takes the place of the right one. The strap passes
    /// through about 63.5, 51, behind the patch centred at 63.5, 53. On the hat, the bones come
    /// before the skull and the sockets after it.
    /// </summary>
    public static void Parrot(Sketch s) => s
        .Torso(0xD93A3F).Pair(s => s.Fill(SUN, "O23 93 10 14").Fill(0x2F86D8, "O19 98 9 12"))
        .Head(CORAL, "O50 55 27 27").Fill(PAPER, "O37 53 10 11 O63 53 10 11").Eye(37, 53, 4.2f)
        .Line(INK, 1.8f, "M42 38l34 21").Fill(INK, "O63.5 53 7")
        .Fill(0x4A2E26, "O50 70 7 7").Fill(SUN, "M50 53C63 53 61 68 50 78C39 68 37 53 50 53Z")
        .Line(WHITE, 1.5f, "M45 60q1-3 3-3.5", 0.7f)
        .Fill(INK, "M14 36Q26 34 31 20Q50 4 69 20Q74 34 86 36Q70 44 50 37Q30 44 14 36Z")
        .Line(SUN, 1.8f, "M15 36Q26 34 31 20Q50 4 69 20Q74 34 85 36")
        .Line(PAPER, 1.7f, "M42 25l16 8m0-8l-16 8").Fill(PAPER, "O50 23.5 5 R47 25 6 5 1")
        .Fill(INK, "O48 23.5 1.3 O52 23.5 1.3");

    /// <summary>
    /// The helmet is split in two: its faint glass goes behind the head, its rim and glint in
    /// front, which puts the head inside. The eye highlights stay out of Pair so that both lie to
    /// the left of their eye's centre. The collar comes last, over the helmet's lower edge at y =
    /// 81.
    /// </summary>
    public static void Alien(Sketch s) => s
        .Star(0xFFE9A3, 11, 52, 2.5f).Star(0xFFE9A3, 87, 63, 3).Torso(0xE8EDF7).Fill(CORAL, "R44 89 12 6 2")
        .Fill(0x9FDDF5, "O50 46 35", 0.3f)
        .Pair(s => s.Line(0x8BE06A, 2.2f, "M42 36q-1-8-5-12").Fill(SUN, "O36.5 23 3.3"))
        .Fill(0x8BE06A, "M50 32C84 32 76 66 57 74v8H43v-8C24 66 16 32 50 32Z")
        .Pair(s => s.Turned(35, 39, 52, s => s.Fill(INK, "O39 52 8.5 5.8"))).Fill(WHITE, "O36.5 49.5 2 O60.5 50 2")
        .Laugh(63, 0.75f)
        .Line(0xDDF4FF, 1.6f, "O50 46 35").Line(WHITE, 2.8f, "M21 43q1-9 6-15", 0.7f)
        .Line(0xA9B8D6, 7, "M30 77Q50 87 70 77");

    /// <summary>
    /// The wings go before the torso so that it covers where they join. The hair is clipped half a
    /// unit outside the head to leave no fringe at the edge, and its peak dips to y = 47 between
    /// the eyes. The fangs precede the mouth line, which then runs over their roots.
    /// </summary>
    public static void Bat(Sketch s) => s
        .Pair(s => s.Soft(INK, 1, "M50 92L9 55q9 18 7 28l12 14Z").Fill(0xFF6B6B, "M46 86L15 62q5 12 8 20Z"))
        .Torso(INK).Fill(WHITE, "M38 76h24L50 102Z")
        .Pair(s => s.Fill(0x8B7BC0, "M26 52C12 38 16 22 20 13C34 16 43 26 45 36Z")
            .Fill(0xF2B0D0, "M28 42Q20 32 23.5 20Q35 25 38 35Z"))
        .Head(0xA596D6, "O50 55 27 24")
        .Inside("O50 55 27.5 24.5", s => s.Fill(INK, "M18 50V25h64v25Q66 31 50 47Q34 31 18 50Z"))
        .Fill(0xFFF3BF, "O38 54 5.5 O62 54 5.5").Eyes(38.7f, 54.3f, 3.2f).Pair(s => s.Line(INK, 2.2f, "M31 47l13 4"))
        .Soft(0x6B2337, 1, "M48 61h4l-2 2Z").Pair(s => s.Soft(WHITE, 0.4f, "M41 68l5 1.3-3 5.5Z"))
        .Stroke("M38 66q12 7 24 0").BowTie(CORAL, 84);

    /// <summary>
    /// The pale muzzle reaches y = 95, below the chin at 80, and so hangs over the robe as a beard;
    /// it has to follow the torso and the head. The brim, y = 32 to 42, is drawn after the hat band
    /// to hide its lower edge at 35.
    /// </summary>
    public static void Wolf(Sketch s) => s
        .Torso(0x4B3AA6).Star(SUN, 32, 90, 3).Star(SUN, 68, 90, 3)
        .Pair(s => s.Soft(0x5F6B8A, 2, "M23 50L18 22L40 36Z").Soft(0xD9E0EE, 0.8f, "M25 41l-2.5-11L31 36Z"))
        .Head(0x74809F,
            "M50 32C68 32 76 42 78 52l7 9-7 1 4 8-10-1Q62 80 50 80Q38 80 28 69l-10 1 4-8-7-1 7-9C24 42 32 32 50 32Z")
        .Fill(0xF0F3FA, "M50 55C57 55 58 62 70 64Q66 82 50 95Q34 82 30 64C42 62 43 55 50 55Z")
        .Fill(0xFFDB4D, "O38 54 4.8 O62 54 4.8").Eyes(38.5f, 54, 2.8f)
        .Pair(s => s.Line(0xF0F3FA, 3.4f, "M30 47.5l13 2.5")).Snout(64, INK, 1.3f)
        .Fill(0x4B3AA6, "M34 36Q42 10 54 5Q64 4 70 13L60 13L67 36Z").Fill(SUN, "M36 29h29l2 6H34Z")
        .Fill(0x5F4CC9, "O50 37 29 5").Star(SUN, 51, 20, 4);

    /// <summary>
    /// Has a block body, unlike its neighbours, because the head's outline is needed twice and is
    /// kept in a local constant.
    /// </summary>
    public static void Tiger(Sketch s)
    {
        // Both the shape of the head and the clip for its markings, so a change to the outline
        // moves the two together. Keep it symmetric about x = 50, as the markings are mirrored.
        const string HEAD =
            "M50 25C70 25 80 38 80 53l5 9-6 1C74 76 62 80 50 80C38 80 26 76 21 63l-6-1 5-9C20 38 30 25 50 25Z";
        // The left halves of the muzzle and of the forehead stripes run on to x = 51, one unit
        // past the middle, so that they overlap their mirror images and leave no seam at 50.
        s.Torso(PAPER).Line(INK, 4.5f, "M36 78l20 22M64 78L51 93")
            .Pair(s => s.Fill(0xF57C2B, "O27 29 9.5").Fill(PAPER, "O27.5 29.5 5")).Head(0xFF9A33, HEAD)
            .Inside(HEAD, s => s.Pair(s => s.Fill(PAPER, "M10 62Q30 64 40 62Q44 56 51 57v26H10Z")
                .Fill(INK, "M16 44l12 4-12 3ZM14 55l15 1.5L14 61ZM51 28l-11 1 11 3.5ZM51 35l-8 1 8 3Z")))
            .Line(INK, 2.2f, "M50 26v16").Fill(0xFFF3BF, "O37.5 51 5.3 O62.5 51 5.3").Eyes(38, 51, 3.3f)
            .Pair(s => s.Line(INK, 2.6f, "M31 44l12 4").Soft(WHITE, 0.3f, "M43 69l4 1-2.3 5Z")
                .Line(INK, 0.8f, "M43 69.5l1.7 5.5L47 70"))
            .Snout(61.5f, 0xC9455A, 1.4f);
    }

    /// <summary>
    /// Five circles on the left and their mirror images ring the central disc in the same colour,
    /// and so merge into one mane; the ears follow to lie on top of it. The crown's beads repeat
    /// the coordinates of its tips, 33 14, 50 9 and 67 14, and must move with them.
    /// </summary>
    public static void Lion(Sketch s) => s
        .Torso(0xD93A3F).Line(PAPER, 9, "M25 87Q50 99 75 87")
        .Fill(INK, "O31 90 1 1.7 O43 93 1 1.7 O57 93 1 1.7 O69 90 1 1.7")
        .Fill(0xB5562A, "O50 52 30").Pair(s => s.Fill(0xB5562A, "O36 28 11 O24 40 11 O21 55 11 O27 69 11 O42 77 11")
            .Fill(0xF5B544, "O31 36 6.5").Fill(0xB5562A, "O31 36 3"))
        .Fill(0xFFC95C, "R27 31 46 47 22").Fill(PAPER, "O50 72 6.5 O43.5 66 8 6.5 O56.5 66 8 6.5")
        .Eyes(39, 52, 3.3f).Pair(s => s.Line(0x8A3E1C, 2.4f, "M34 45q5-2 9 1")).Snout(61.5f, 0x6B3320, 1.4f)
        .Shade(0xFFEC9E, 0xF5A800, "M36 33L33 14l9 8 8-13 8 13 9-8-3 19Z").Fill(0xD98A00, "R35 30 30 5 2")
        .Fill(0xFFEC9E, "O33 14 2.2 O50 9 2.4 O67 14 2.2").Fill(CORAL, "O50 24 2.8");

    /// <summary>
    /// Draws its own eyes, as Eyes would give round ones: a slit pupil 1.7 by 3.5 with no
    /// highlight, which can therefore be mirrored. The brow comes after the eye to cut off its top.
    /// The belly's ellipse reaches y = 118, beyond the grid, and only its upper part is seen.
    /// </summary>
    public static void Dragon(Sketch s) => s
        .Pair(s => s.Soft(0x8F1F35, 1, "M34 90L13 58Q5 72 8 86q6-3 9 4q6-3 9 6Z"))
        .Torso(0xC9353C).Fill(0xFFE3A3, "O50 98 14 20").Line(0xE0A850, 1.3f, "M39 88h22M37 95h26")
        .Pair(s => s.Fill(PAPER, "M31 37C22 28 22 18 28 9C30 19 36 23 42 29Z")
            .Soft(0x8F1F35, 1, "M28 42l-16-4 7 9-7 4 9 4-4 6 13-2Z"))
        .Soft(0x8F1F35, 1, "M44 28l6-13 6 13Z").Head(0xE5484A, "R25 26 50 46 21")
        .Fill(0xC9353C, "M50 30l3.5 4-3.5 4-3.5-4Z")
        .Pair(s => s.Fill(0xFFE566, "M31 44l14 5C43 57 30 55 31 44Z").Fill(INK, "O38.5 50 1.7 3.5")
            .Line(0x6B1428, 3, "M29.5 42.5L45 48"))
        .Fill(0xF5736B, "R29 57 42 24 12 O40 59 5 O60 59 5").Fill(0x6B1428, "O40.5 60.5 1.8 2.3 O59.5 60.5 1.8 2.3")
        .Pair(s => s.Soft(WHITE, 0.4f, "M38 70.5l5 2-3.3 5Z")).Line(0x6B1428, 1.8f, "M35 68.5q15 9 30 0");
}
