/*
 * Arranges traditional fronts by handing the hard parts to helpers: Courts draws the figures and
 * jokers, and Pips decides where the signs of a number card go. Pips calls back with a place and a
 * turn for a sign, and the callback here only chooses shape, size and ink. The ace is handled
 * apart, as one large sign.
 */
namespace Talvorn.Art;

/// <summary>The cards of old: signs laid out by number, framed court figures drawn twice, a red damask back.</summary>
internal sealed class Classic(DeckLook look) : Deck(look)
{
    private const uint BACK = 0xA3242B, BACK_LINE = 0xD9656A;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        if (card.IsCourt)
            Courts.Draw(canvas, card, ink);
        else if (card.Numeric == 1)
        {
            canvas.Sign(Suits.Shape(card.Suit), MID_X, MID_Y, card.Suit == Suit.Spade ? 150 : 110, ink);
            if (card.Suit == Suit.Spade)
                canvas.SignLine(Suits.SPADE, MID_X, MID_Y, 176, ink, 3);
        }
        else
            Pips.Lay(card.Numeric, (x, y, turn) =>
                canvas.Sign(Suits.Shape(card.Suit), x, y, card.Numeric >= 9 ? 48 : 56, ink, turn));
    }

    protected override void Joker(SKCanvas canvas, int which) => Courts.Jester(canvas, which);

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(Palette.WHITE));
        var field = SKRect.Inflate(Card.BOX, -16, -16);
        canvas.Box(field, 10, BACK);
        // The lattice loops run up to 20 past the field, so the clip keeps the clubs off the white
        // border.
        canvas.Save();
        canvas.ClipRect(field);
        for (var y = field.Top; y < field.Bottom + 20; y += 20)
            for (var x = field.Left + (y / 20 % 2 < 1 ? 0 : 10); x < field.Right + 20; x += 20)
                canvas.Sign(Suits.CLUB, x, y, 9, BACK_LINE, 45);
        canvas.Restore();
        canvas.BoxLine(SKRect.Inflate(field, -8, -8), 6, BACK_LINE, 2);
        canvas.Fill("O160 224 70 96", BACK);
        canvas.Stroke("O160 224 70 96 O160 224 58 84", BACK_LINE, 3);
        canvas.Sign(Suits.SPADE, MID_X, 190, 40, BACK_LINE);
        canvas.Sign(Suits.HEART, MID_X, 258, 40, BACK_LINE, 180);
    }
}
