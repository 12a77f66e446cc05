/*
 * Decorates one shared cake drawing in different ways for fronts, jokers and back. Cake works in
 * its own coordinates around a given point and restores the canvas, so callers place toppings,
 * sprinkles and ranks in plain card coordinates afterwards. Those toppings do not follow the cake:
 * if its position or scale changes, their numbers have to change too.
 */
namespace Talvorn.Art;

/// <summary>A bakery's window: a cupcake on every card, frosted in the suit's colour and topped with its sign.</summary>
internal sealed class CupCake(DeckLook look) : Deck(look)
{
    private const uint WRAPPER = 0xF4B393, WRAPPER_LINE = 0xE08E6D;

    // The frosting of each suit's cake; its topping wears the suit's ink.
    private static readonly SuitColours FROSTINGS = new(0x8D6E63, 0xF8A5C2, 0xFFE08A, 0xA8E6CF);

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (frosting, topping) = (FROSTINGS[card.Suit], Look.Ink(card.Suit));
        Cake(canvas, 172, 250, 1, frosting);
        canvas.Sign(Suits.Shape(card.Suit), 172, 140, 60, topping);
        canvas.SignLine(Suits.Shape(card.Suit), 172, 140, 60, Palette.WHITE, 3);
        // Six sprinkles, 18 apart, alternate between two heights and two colours: even ones are
        // white at y = 200, odd ones wear the topping's colour at 214.
        for (var i = 0; i < 6; i++)
            canvas.Box(new SKRect(120 + i * 18, 200 + i % 2 * 14, 128 + i * 18, 212 + i % 2 * 14), 3,
                i % 2 == 0 ? 0xFFFFFF : topping, 0.9f);
        canvas.Text(card.Rank, 172, 330, 44, Palette.WHITE, Faces.Round, maxWidth: 80);
    }

    /// <summary>The big joker is strawberry with a star and a candle, the little one chocolate with a moon.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        // The u suffixes make the tuple hold uint; without them it would hold int, which does not
        // convert to the uint that Cake and Sign take.
        var (frosting, topping) = which == 1 ? (0xF8A5C2u, 0xE23E57u) : (0x8D6E63u, 0x3E2723u);
        Cake(canvas, 172, 250, 1, frosting);
        if (which == 1)
        {
            canvas.Box(new SKRect(166, 70, 178, 112), 3, 0x58B4F5);
            canvas.Fill("M172 44q10 14 0 24q-10-10 0-24Z", Palette.SUN);
        }
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 150, 70, topping);
        canvas.SignLine(new Card(Suit.Unsuited, which).Sign, 172, 150, 70, Palette.WHITE, 3);
        for (var i = 0; i < 6; i++)
            canvas.Sign(Suits.STAR, 120 + i * 20, 206 + i % 2 * 14, 14, i % 2 == 0 ? Palette.WHITE : Palette.SUN);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 330, 44, Palette.WHITE);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0xA8E6CF));
        for (var y = 0; y < 6; y++)
            for (var x = 0; x < 4; x++)
                canvas.Disc(40 + x * 80 + y % 2 * 40, 40 + y * 80, 8, Palette.WHITE, 0.6f);
        Cake(canvas, MID_X, 250, 0.9f, 0xF8A5C2);
        canvas.Disc(MID_X, 150, 16, 0xE23E57);
    }

    private static void Cake(SKCanvas canvas, float x, float y, float s, uint frosting)
    {
        canvas.Save();
        // Moving before scaling keeps x and y in card units: at scale 0.9 and y = 250 the
        // frosting's peak at -86 lands on 250 - 77.4 = 172.6.
        canvas.Translate(x, y);
        canvas.Scale(s);
        canvas.Fill("M-80 20H80L60 130H-60Z", WRAPPER);
        for (var i = -60; i <= 60; i += 20)
            canvas.Stroke(FormattableString.Invariant($"M{i * 1.25f} 22L{i} 128"), WRAPPER_LINE, 4);
        // Frosting follows the wrapper because its lower edge hangs over the wrapper's rim.
        canvas.Fill("M-92 24Q-100-20-60-30Q-60-80 0-86Q60-80 60-30Q100-20 92 24Q0 40-92 24Z", frosting);
        canvas.Fill("M-50-40Q0-70 40-44", Palette.WHITE, 0.35f);
        canvas.Restore();
    }
}
