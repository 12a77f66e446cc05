namespace Talvorn.Art;

/// <summary>The old cards drawn again by hand in a school exercise book: ink outlines, pencil shading, a wobble.</summary>
internal sealed class DoodleClassic : Deck
{
    private const uint PEN_BLUE = 0x24408E, PEN_RED = 0xD2363C, RULE = 0xB9D3EE, MARGIN = 0xF2A0A0;

    public override string Name => "DoddleClassic";
    public override uint Cover => 0x4A78C2;
    protected override uint PaperColour => 0xFDFDF8;
    protected override SKTypeface Face => Faces.Condensed;

    protected override uint Colour(Suit suit) => Suits.IsRed(suit) ? PEN_RED : PEN_BLUE;

    protected override void Paper(SKCanvas canvas, Card card)
    {
        base.Paper(canvas, card);
        for (var y = 36f; y < H; y += 28)
            canvas.Stroke(FormattableString.Invariant($"M0 {y}H{W}"), RULE, 1.5f);
        canvas.Stroke(FormattableString.Invariant($"M62 0V{H}"), MARGIN, 2);
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Colour(card.Suit);
        var shape = Suits.Shape(card.Suit);
        if (card.IsCourt)
        {
            canvas.Text(card.Rank, MID_X + 14, MID_Y + 20, 170, ink, Faces.Condensed, alpha: 0.18f);
            Doodle(canvas, shape, MID_X + 14, MID_Y + 54, 84, ink, -6);
            canvas.Stroke("M126 150l-6-44 26 24 22-36 22 36 26-24-6 44Z", ink, 4);
            canvas.Stroke("M126 150q46 10 90 0", ink, 3);
            return;
        }
        if (card.Numeric == 1)
            Doodle(canvas, shape, MID_X + 10, MID_Y, 130, ink, -8);
        else
            Pips.Lay(card.Numeric, (x, y, turn) =>
                Doodle(canvas, shape, x + 8, y, card.Numeric >= 9 ? 44 : 52, ink, turn + (x + y) % 17 - 8));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0xF4F7FB));
        for (var v = 0f; v < W; v += 16)
            canvas.Stroke(FormattableString.Invariant($"M{v} 0V{H}"), RULE, 1);
        for (var v = 0f; v < H; v += 16)
            canvas.Stroke(FormattableString.Invariant($"M0 {v}H{W}"), RULE, 1);
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -18, -18), 20, PEN_BLUE, 4);
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -26, -24), 18, PEN_BLUE, 2, 0.6f);
        Doodle(canvas, Suits.SPADE, MID_X - 34, MID_Y - 40, 70, PEN_BLUE, -10);
        Doodle(canvas, Suits.HEART, MID_X + 34, MID_Y + 40, 70, PEN_RED, 12);
    }

    /// <summary>A sign shaded with pencil, then inked twice with a slight miss, as a hand draws.</summary>
    private static void Doodle(SKCanvas canvas, string shape, float x, float y, float size, uint ink, float degrees)
    {
        canvas.Sign(shape, x + size * 0.05f, y + size * 0.04f, size, ink, degrees, alpha: 0.22f);
        canvas.SignLine(shape, x, y, size, ink, size / 18, degrees);
        canvas.SignLine(shape, x - size * 0.03f, y + size * 0.02f, size * 1.02f, ink, size / 40, degrees + 3);
    }
}
