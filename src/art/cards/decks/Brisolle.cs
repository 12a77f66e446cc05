/*
 * Builds a sea scene in layers: Sky, then Boat, then the marks on the sails, then Waves. Centre
 * and Joker share these helpers and differ in colours, signs and the choice of day or night. Waves
 * has to come last, because its opaque water hides the bottom of the hull. The marks use absolute
 * coordinates inside the MAIN and JIB outlines, so sails and marks have to be moved together.
 */
namespace Talvorn.Art;

/// <summary>
/// Brisolle, a harbour town of sea breezes: a sailing boat with the suit on its mainsail and the rank on its jib, on
/// waves under a low sun and gulls, and a back of sailor's stripes with a rope ring.
/// </summary>
internal sealed class Brisolle(DeckLook look) : Deck(look)
{
    internal const uint NAVY = 0x1C3A5E;
    private const uint SEA = 0x2F7FB8, FOAM = 0xBFE3F5, HULL = 0xB5532E;
    private const uint CANVAS = 0xFFFDF5, SUNSET = 0xFFCF6B, NIGHT = 0x1A2B4C;
    private const string MAIN = "M182 70Q250 130 262 296H182Z", JIB = "M170 86V296H78Z";

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        Sky(canvas, night: false);
        Boat(canvas, ink, card.IsCourt ? Palette.SUN : 0xD8432E);
        canvas.Sign(Suits.Shape(card.Suit), 218, 214, 70, ink);
        // The jib is about 73 wide at y = 252, so a limit of 54 keeps a wide rank such as 10
        // within the sail.
        canvas.Text(card.Rank, 140, 252, 50, Palette.WHITE, Faces.Heavy, maxWidth: 54);
        Waves(canvas, 336, SEA, FOAM);
    }

    /// <summary>The big joker sails in the sun with a star; the little one by night under the moon.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        var ink = Look.Joker(which);
        Sky(canvas, night: which == 2);
        // By night the jib takes a fixed light blue in place of the joker's ink, and the sign
        // below turns golden.
        Boat(canvas, which == 1 ? ink : 0x58B4F5, Palette.SUN);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 218, 214, 76, which == 1 ? 0xD8432E : Palette.SUN);
        canvas.Sign(which == 1 ? Suits.STAR : Suits.MOON, 138, 254, 34, Palette.WHITE);
        Waves(canvas, 336, which == 1 ? SEA : 0x1F4E7A, FOAM);
    }

    private static void Sky(SKCanvas canvas, bool night)
    {
        if (night)
        {
            // The dark sky ends at 340, just under the waterline of 336 that Joker passes to
            // Waves; change the two together. The day branch paints no ground and leaves the paper
            // showing.
            canvas.Box(new SKRect(0, 0, W, 340), 0, NIGHT);
            canvas.Sign(Suits.MOON, 92, 150, 56, Palette.SUN);
            foreach (var (x, y) in new[] { (120f, 84f), (276f, 60f), (100f, 230f), (290f, 150f) })
                canvas.Sign(Suits.STAR, x, y, 16, Palette.SUN);
            return;
        }
        canvas.Disc(104, 176, 40, SUNSET, 0.85f);
        foreach (var (x, y) in new[] { (96f, 96f), (126f, 74f), (268f, 54f) })
            canvas.Stroke(FormattableString.Invariant($"M{x - 12} {y}q6-7 12 0q6-7 12 0"), NAVY, 3.5f);
    }

    private static void Boat(SKCanvas canvas, uint ink, uint pennant)
    {
        canvas.Stroke("M176 60V306", NAVY, 6);
        canvas.Fill(MAIN, CANVAS);
        canvas.Stroke(MAIN, NAVY, 3);
        canvas.Fill(JIB, ink);
        canvas.Stroke(JIB, NAVY, 3);
        canvas.Fill("M176 58l30 9-30 9Z", pennant);
        canvas.Fill("M90 306H266L240 342H116Z", HULL);
        canvas.Stroke("M98 316H258", CANVAS, 4);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(Palette.WHITE));
        for (var y = 0f; y < H; y += 32)
            canvas.Box(new SKRect(0, y, W, y + 16), 0, NAVY);
        // The disc of 70 clears the stripes behind the rope, whose ring spans 57 to 67.
        canvas.Disc(MID_X, MID_Y, 70, Palette.WHITE);
        canvas.Ring(MID_X, MID_Y, 62, 0xC9A66B, 10);
        canvas.Ring(MID_X, MID_Y, 62, 0x8A6A3A, 2, 0.6f);
        canvas.Sign(Suits.SPADE, MID_X, MID_Y - 6, 52, NAVY);
        canvas.Stroke("M132 236q28 30 56 0", NAVY, 6);
    }

    private static void Waves(SKCanvas canvas, float top, uint sea, uint foam)
    {
        // Each t mirrors the curve before it, so crests and troughs alternate, 7 above and below
        // top. The path then runs down to H to fill the water.
        canvas.Fill(FormattableString.Invariant(
            $"M0 {top}q20-14 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0V{H}H0Z"), sea);
        // The same edge is left open here, so foam follows only the surface and not the sides of
        // the card.
        canvas.Stroke(FormattableString.Invariant($"M0 {top}q20-14 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0"), foam, 4);
        canvas.Fill(FormattableString.Invariant(
            $"M0 {top + 40}q20-12 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0V{H}H0Z"), NAVY, 0.5f);
    }
}
