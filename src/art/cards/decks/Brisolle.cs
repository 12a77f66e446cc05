namespace Talvorn.Art;

/// <summary>
/// Brisolle, a harbour town of sea breezes: sailing boats whose sails are the suit, on waves under a low sun, and a
/// back of sailor's stripes with a rope ring.
/// </summary>
internal sealed class Brisolle : Deck
{
    private const uint NAVY = 0x1C3A5E, SEA = 0x2F7FB8, FOAM = 0xBFE3F5, SAND = 0xFBF4E4, HULL = 0xB5532E;

    public override string Name => "Brisolle";
    public override uint Cover => 0x2F7FB8;
    protected override uint PaperColour => SAND;
    protected override uint? CornerPlate => SAND;

    protected override uint Colour(Suit suit) => Suits.IsRed(suit) ? 0xD8432E : NAVY;
    protected override uint JokerColour(int which) => which == 1 ? 0xD8432E : NAVY;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Colour(card.Suit);
        canvas.Disc(230, 150, 34, 0xFFCF6B, 0.8f);
        canvas.Stroke("M172 130V306", NAVY, 5);
        canvas.Sign(Suits.Shape(card.Suit), 176, 220, card.IsCourt ? 110 : 120, ink);
        canvas.Text(card.Rank, 176, 226, 40, Palette.WHITE, Faces.Round, maxWidth: 60);
        canvas.Fill("M104 306H248L226 340H124Z", HULL);
        canvas.Fill("M172 124l26 8-26 8Z", 0xD8432E);
        Waves(canvas, 336, SEA, FOAM);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(Palette.WHITE));
        for (var y = 0f; y < H; y += 32)
            canvas.Box(new SKRect(0, y, W, y + 16), 0, NAVY);
        canvas.Disc(MID_X, MID_Y, 70, Palette.WHITE);
        canvas.Ring(MID_X, MID_Y, 62, 0xC9A66B, 10);
        canvas.Ring(MID_X, MID_Y, 62, 0x8A6A3A, 2, 0.6f);
        canvas.Sign(Suits.SPADE, MID_X, MID_Y - 6, 52, NAVY);
        canvas.Stroke("M132 236q28 30 56 0", NAVY, 6);
    }

    private static void Waves(SKCanvas canvas, float top, uint sea, uint foam)
    {
        canvas.Fill(FormattableString.Invariant(
            $"M0 {top}q20-14 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0V{H}H0Z"), sea);
        canvas.Stroke(FormattableString.Invariant($"M0 {top}q20-14 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0"), foam, 4);
        canvas.Fill(FormattableString.Invariant(
            $"M0 {top + 40}q20-12 40 0t40 0 40 0 40 0 40 0 40 0 40 0 40 0V{H}H0Z"), NAVY, 0.5f);
    }
}
