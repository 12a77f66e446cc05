namespace Talvorn.Art;

/// <summary>The old cards drawn again by hand in a school exercise book: ink outlines, pencil shading, a wobble.</summary>
internal sealed class DoodleClassic(DeckLook look) : Deck(look)
{
    internal const uint PEN_BLUE = 0x24408E, PEN_RED = 0xD2363C;
    private const uint RULE = 0xB9D3EE, MARGIN = 0xF2A0A0;

    protected override void Paper(SKCanvas canvas, Card card)
    {
        base.Paper(canvas, card);
        for (var y = 36f; y < H; y += 28)
            canvas.Stroke(FormattableString.Invariant($"M0 {y}H{W}"), RULE, 1.5f);
        canvas.Stroke(FormattableString.Invariant($"M62 0V{H}"), MARGIN, 2);
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        var shape = Suits.Shape(card.Suit);
        if (card.IsCourt)
        {
            InInk(canvas, ink, () => Courts.Draw(canvas, card, ink));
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

    protected override void Joker(SKCanvas canvas, int which) =>
        InInk(canvas, Look.Joker(which), () => Courts.Jester(canvas, which));

    /// <summary>Redraws a coloured figure in one ink on the page, a little askew.</summary>
    private static void InInk(SKCanvas canvas, uint ink, Action draw)
    {
        using var pen = new SKPaint { ColorFilter = InkOnly(ink), Color = SKColors.White.WithAlpha(235) };
        canvas.SaveLayer(pen);
        canvas.RotateDegrees(-2.5f, MID_X, MID_Y);
        draw();
        canvas.Restore();
    }

    /// <summary>Keeps a picture's lights and darks but draws them in one ink over the paper's white.</summary>
    private static SKColorFilter InkOnly(uint ink)
    {
        var (r, g, b) = ((ink >> 16 & 0xFF) / 255f, (ink >> 8 & 0xFF) / 255f, (ink & 0xFF) / 255f);
        // Lights are spread a little, so that pale parts still read as ink.
        const float SPREAD = 1.4f, SHIFT = 0.4f;
        float[] Row(float channel) =>
        [
            (1 - channel) * 0.3f * SPREAD, (1 - channel) * 0.59f * SPREAD, (1 - channel) * 0.11f * SPREAD, 0,
            channel - (1 - channel) * SHIFT,
        ];
        return SKColorFilter.CreateColorMatrix([.. Row(r), .. Row(g), .. Row(b), 0, 0, 0, 1, 0]);
    }

    /// <summary>A sign shaded with pencil, then inked twice with a slight miss, as a hand draws.</summary>
    private static void Doodle(SKCanvas canvas, string shape, float x, float y, float size, uint ink, float degrees)
    {
        canvas.Sign(shape, x + size * 0.05f, y + size * 0.04f, size, ink, degrees, alpha: 0.22f);
        canvas.SignLine(shape, x, y, size, ink, size / 18, degrees);
        canvas.SignLine(shape, x - size * 0.03f, y + size * 0.02f, size * 1.02f, ink, size / 40, degrees + 3);
    }
}
