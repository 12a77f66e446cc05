/*
 * Lays gilt line work on black, relying on lacquer shapes to mask what lies beneath. Centre
 * spreads a half-circle fan and then blanks a lozenge for the sign; Joker does the same with a
 * full ring of rays and a disc. Back tiles the card with striped fans and clears a panel in the
 * middle.
 */
namespace Talvorn.Art;

/// <summary>
/// Pellaro, a jazz-age grand hotel: black lacquer cards with gilt lines, a sunburst fan behind every sign, and a
/// back of stacked gold fans.
/// </summary>
internal sealed class Pellaro(DeckLook look) : Deck(look)
{
    internal const uint LACQUER = 0x141414, GILT = 0xD9B45A;
    private const uint PALE_GILT = 0x8C7437;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        canvas.BoxLine(new SKRect(66, 20, 280, 428), 4, PALE_GILT, 2);
        for (var i = 0; i <= 12; i++)
        {
            // The angles run from 180 to 360 degrees in steps of 15, which is the upper half
            // because y grows downwards. Ray 0 ends at (62, 300), ray 6 at (172, 190) and ray 12
            // at (282, 300), so the baseline drawn next joins the two ends.
            var angle = MathF.PI * (1 + i / 12f);
            canvas.Stroke(FormattableString.Invariant(
                $"M172 300L{172 + MathF.Cos(angle) * 110} {300 + MathF.Sin(angle) * 110}"), PALE_GILT, 2);
        }
        canvas.Stroke("M62 300H282", GILT, 3);
        canvas.Fill("M172 130L236 214L172 298L108 214Z", LACQUER);
        canvas.Stroke("M172 130L236 214L172 298L108 214Z", GILT, 3);
        canvas.Sign(Suits.Shape(card.Suit), 172, 214, 74, ink);
        if (card.IsCourt)
            canvas.Text(card.Rank, 172, 360, 56, GILT, Faces.Condensed);
        else
            canvas.Text(card.Rank, 172, 360, 40, PALE_GILT, Faces.Condensed);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        canvas.BoxLine(new SKRect(66, 20, 280, 428), 4, PALE_GILT, 2);
        for (var i = 0; i < 24; i++)
            canvas.At(172, 214, 1, i * 15, () => canvas.Stroke("M12 -60V-110", PALE_GILT, 2));
        // The rays start 60 from the middle, so a disc of 66 drawn after them hides their inner
        // ends.
        canvas.Disc(172, 214, 66, LACQUER);
        canvas.Ring(172, 214, 66, GILT, 3);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 214, 84, Look.Joker(which));
        canvas.Text("JOKER", 172, 370, 40, GILT, Faces.Condensed);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(LACQUER));
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 5; col++)
            {
                var (x, y) = (col * 80f + (row % 2) * 40, row * 60f + 40);
                // Half-discs go from largest to smallest, or the big ones would cover the rest.
                // Radii 40 and 20 are gilt, 30 and 10 lacquer, which makes the stripes.
                for (var r = 40; r > 0; r -= 10)
                    canvas.Fill(FormattableString.Invariant($"M{x - r} {y}A{r} {r} 0 0 1 {x + r} {y}Z"),
                        r % 20 == 0 ? GILT : LACQUER);
            }
        canvas.Box(new SKRect(100, 174, 220, 274), 4, LACQUER);
        canvas.BoxLine(new SKRect(100, 174, 220, 274), 4, GILT, 3);
        canvas.Sign(Suits.DIAMOND, MID_X, MID_Y, 60, GILT);
    }
}
