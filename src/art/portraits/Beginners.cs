/*
 * Paints characters on the 100 grid as chains of calls on a Sketch, where later calls cover
 * earlier ones, so a chain reads from back to front: body, ears, head, then face. Portraits lays
 * the background and sets the frame before it calls a method here, and its CAST array decides the
 * picture number. Shared parts come from Features, whose Head also drops a shadow on the torso and
 * so has to follow it. Pair takes the left feature and adds its mirror image about x = 50.
 */
using static Talvorn.Art.Features;

namespace Talvorn.Art;

/// <summary>The default cat, the robot, and the gentle opponents at the foot of the challenge ladder.</summary>
internal static class Beginners
{
    /// <summary>
    /// Symmetric about x = 50, from 19 to 81, so that mirrored ears and whiskers sit evenly on it.
    /// </summary>
    private const string CAT_HEAD = "M50 27C72 27 81 42 81 56C81 73 66 79 50 79C34 79 19 73 19 56C19 42 28 27 50 27Z";

    /// <summary>
    /// First in CAST, so this is picture 0 and also the round default. The ears reach down to y =
    /// 46 and go before the head, which hides their lower edges.
    /// </summary>
    public static void Cat(Sketch s) => s
        .Torso(PAPER).Line(NAVY, 5, "M33 79Q50 90 67 79").Fill(SUN, "O50 88 4.5").Line(0xB87A00, 1.2f, "M50 89v3")
        .Pair(s => s.Soft(PAPER, 3, "M23 46L24 18L45 31Z").Soft(PINK, 1.5f, "M27 36l.3-11L36 30.5Z"))
        .Head(PAPER, CAT_HEAD).Line(0xFFC98F, 3, "M50 29v8M43 30l.8 5M57 30l-.8 5")
        .Eyes(37, 53, 4.2f).Cheeks(29, 63).Snout(61, TONGUE)
        .Pair(s => s.Line(INK, 1.1f, "M25 59l-11-2M25 64l-10 2", 0.6f));

    /// <summary>
    /// Not in CAST; Portraits gives it an entry of its own. The face plate is drawn twice, the
    /// darker one ending at y = 76 and the lighter at 73, which leaves a rim of three units as
    /// shading below.
    /// </summary>
    public static void Robot(Sketch s) => s
        .Torso(0xDDE5F3).Fill(0x8394B8, "R41 72 18 10 2").Fill(NAVY, "R38 86 24 9 4")
        .Fill(CORAL, "O44 90.5 1.8").Fill(SUN, "O50 90.5 1.8").Fill(MINT, "O56 90.5 1.8")
        .Line(0xDDE5F3, 3, "M50 28V16").Fill(SUN, "O50 14 5.5").Fill(WHITE, "O48.3 12.3 1.6", 0.8f)
        .Pair(s => s.Fill(CORAL, "R14 43 12 18 5"))
        .Fill(0xC5D0E6, "R21 28 58 48 16").Fill(PAPER, "R21 26 58 47 16").Fill(NAVY, "R27 35 46 31 11")
        .Pair(s => s.Fill(0x7FF5D3, "R36 42 7 11 3.5")).Line(0x7FF5D3, 2.2f, "M44.5 57.5q5.5 4.5 11 0");

    /// <summary>
    /// Has no torso or head from Features: one ellipse is the whole body. The lower shell comes
    /// last to cover the body from its jagged edge, between y = 76 and 84, downwards.
    /// </summary>
    public static void Chick(Sketch s) => s
        .Pair(s => s.Turned(-35, 22, 74, s => s.Fill(0xFFC21F, "O21 72 6 11")))
        .Fill(0xFFDB4D, "O50 60 31 33")
        .Turned(-8, 50, 50, s => s
            .Soft(WHITE, 1, "M24 41C25 8 75 8 76 41l-9-7-8 7-9-7-9 7-8-7Z")
            .Fill(0xE6DCCB, "O58 21 2 O63 26 1.3 O41 23 1.5"))
        .Eyes(37, 53).Cheeks(29, 62)
        .Soft(0xE8701A, 1, "M45 61h10l-5 6Z").Soft(0xFF9433, 1, "M43 60l7-4.5 7 4.5-7 2.5Z")
        .Soft(WHITE, 1, "M17 76l11 7 10-7 12 8 12-8 10 7 11-7C83 114 17 114 17 76Z");

    /// <summary>
    /// The ears differ, one upright and one folded over, so they are drawn singly and not with
    /// Pair. The teeth follow Laugh to lie on the mouth, and leave a gap of 0.4 centred on x = 50.
    /// </summary>
    public static void Bunny(Sketch s) => s
        .Torso(0xFFD966).Fill(PAPER, "O42 83 8 5 O58 83 8 5")
        .Turned(-10, 38, 40, s => s.Fill(PAPER, "O39 24 8 19").Fill(PINK, "O39 25 3.8 13"))
        .Fill(PAPER, "M53 40C50 16 60 6 70 12L69 40Z").Fill(PINK, "M58 36Q57 20 63 17L65 36Z")
        .Fill(0xF0E4D2, "M61 11C72 5 86 20 82 31C74 33 65 22 61 11Z")
        .Head(PAPER, "M50 34C68 34 77 50 77 62C77 76 63 81 50 81C37 81 23 76 23 62C23 50 32 34 50 34Z")
        .Eyes(38, 56).Cheeks(31, 66)
        .Laugh(67.5f, 1.05f).Fill(WHITE, "R46.6 67 3.2 5.2 1 R50.2 67 3.2 5.2 1")
        .Soft(TONGUE, 1.3f, "M47.5 62h5L50 64Z")
        .Flower(CORAL, 31, 39);

    /// <summary>
    /// The whole face is inside one Turned, so its parts tilt together while the torso and scarf
    /// stay level. The patch is centred at x = 62, where Eyes puts the right eye (100 - 38), and
    /// must come before it.
    /// </summary>
    public static void Pup(Sketch s) => s
        .Torso(0xF0C48A).Soft(CORAL, 2, "M31 78h38L50 95Z").Fill(PAPER, "O44 84 1.3 O50 89 1.3 O56 84 1.3")
        .Turned(-7, 50, 60, s => s
            .Head(0xF7D6A3, "R24 23 52 56 25").Fill(0xC98A4B, "O62 47 9 10")
            .Pair(s => s.Fill(0x8A5632, "M37 25C20 18 9 44 13 58C17 68 28 60 29 46Q30 33 37 25Z"))
            .Fill(PAPER, "O50 65 15 12").Eyes(38, 48)
            .Fill(TONGUE, "M45 66h10v7a5 5 0 0 1-10 0Z").Line(0xD94F66, 1, "M50 68v5").Snout(59.5f, INK, 1.4f));

    /// <summary>
    /// The hat's band ends at y = 38 and the head begins at 33, so the hat goes on after the head
    /// to overlap it.
    /// </summary>
    public static void Pig(Sketch s) => s
        .Torso(WHITE).Fill(0xB7C2D9, "O43 93 1.5 O57 93 1.5").BowTie(CORAL, 85)
        .Pair(s => s.Soft(0xF58C9F, 2.5f, "M24 50L17 31L37 36Z"))
        .Head(0xFFB8C2, "O50 57 29 24")
        .Fill(WHITE, "O36 21 9 O50 16 11 O64 21 9 R35 20 30 18 3").Line(0xD9E0EE, 1.4f, "M36 32h28M44 23v5M56 23v5")
        .Pair(s => s.Line(INK, 2.2f, "M32 53q4-6 8 0")).Cheeks(29, 62)
        .Fill(0xF58C9F, "O50 61 10.5 7.5").Fill(0xB84A66, "O46 61 1.7 2.7 O54 61 1.7 2.7").Stroke("M44 72q6 4 12 0");

    /// <summary>
    /// Face and eye bumps are three shapes in a single path, so they share one colour and one
    /// shadow. The pupils sit 1.5 inside the centres of the whites: 33.5 against 32.
    /// </summary>
    public static void Frog(Sketch s) => s
        .Torso(0x5DB84F).Fill(0xE6F5B8, "O50 98 17 18")
        .Head(0x74CF5E, "O50 58 34 22 O32 36 13 O68 36 13").Fill(WHITE, "O32 36 8.8 O68 36 8.8")
        .Eyes(33.5f, 36.5f, 4.6f)
        .Fill(0x3F9442, "O46.5 51 1.1 O53.5 51 1.1").Fill(PINK, "O25 58 5 3.2 O75 58 5 3.2").Laugh(58, 1.7f)
        .BowTie(SUN, 84);

    /// <summary>
    /// The stripes are longer than the body is wide; Inside trims them to the torso's outline.
    /// </summary>
    public static void Mouse(Sketch s) => s
        .Torso(PAPER).Inside(TORSO, s => s.Line(NAVY, 3, "M20 84h60M15 91h70M15 98h70"))
        .Pair(s => s.Fill(0xA9B0C4, "O24 36 16").Fill(0xFFC2CB, "O24.5 37 10.5"))
        .Head(0xBCC3D6, "M50 32C68 32 76 46 75 58C74 72 58 81 50 81C42 81 26 72 25 58C24 46 32 32 50 32Z")
        .Turned(14, 54, 31, s => s.Fill(0xD93A3F, "R41 30 27 7 3").Fill(CORAL, "O55 28 19 7.5")
            .Line(CORAL, 2.5f, "M55 22v-5"))
        .Eyes(39, 55).Cheeks(33, 64).Stroke("M45 72q5 4 10 0").Fill(TONGUE, "O50 66 4 3.3")
        .Pair(s => s.Line(INK, 1, "M39 67l-19-1M39 70l-16 5", 0.6f));

    /// <summary>
    /// The earmuff band goes behind the head and the cups in front. The scarf's hanging end is
    /// darker and drawn before the loop, so that it seems to come out from under it.
    /// </summary>
    public static void Penguin(Sketch s) => s
        .Torso(0x2E3A5C).Fill(WHITE, "O50 98 17 18").Line(0xFF8FB0, 3.5f, "M22 48C20 9 80 9 78 48")
        .Fill(0x2E3A5C, "O50 52 28 29").Fill(WHITE, "O39 52 12 15 O61 52 12 15 O50 63 22 15")
        .Pair(s => s.Fill(0xFF8FB0, "O20 51 7.5 10").Fill(0xFFC2D4, "O18.5 49 4 6"))
        .Eyes(39, 52).Cheeks(33, 62).Soft(0xFF9F2E, 1.5f, "M44.5 60q5.5-4 11 0L50 65.5Z")
        .Line(0xC9353C, 9, "M63 80l3 17").Line(CORAL, 9, "M28 75Q50 86 72 75")
        .Line(PAPER, 2, "M37 76l-1.5 5M50 78v5M63 76l1.5 5M63 93l5-.8");

    /// <summary>
    /// The first star precedes the torso because it belongs to the background. The brim is stroked
    /// after the cap to hide the cap's lower edge, and the bobble sits on its tip near 79, 25.
    /// </summary>
    public static void Koala(Sketch s) => s
        .Star(0xFFE9A3, 24, 20, 3).Torso(0xA9E0FF)
        .Inside(TORSO, s => s.Line(WHITE, 2.5f, "M30 80v22M40 80v22M50 80v22M60 80v22M70 80v22"))
        .Pair(s => s.Fill(0xA3ADC2, "O21 45 15").Fill(0xF0E9F2, "O21 46 9"))
        .Head(0xBAC3D4, "O50 57 28 24")
        .Fill(MINT, "M30 37C34 10 68 4 79 24L66 23L70 37Z").Line(PAPER, 6, "M31 38Q50 30 69 38").Fill(PAPER, "O79 25 5")
        .Star(PAPER, 51, 23, 3.5f).Pair(s => s.Line(INK, 2, "M31 54q4 4.5 8 0")).Cheeks(31, 64)
        .Fill(INK, "M50 50C58 50 60 68 50 68C40 68 42 50 50 50Z").Fill(WHITE, "O48 55 1.3 2.4", 0.35f)
        .Fill(0x6B2337, "O50 73.5 2.5 2.8");
}
