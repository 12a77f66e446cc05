/*
 * Fills a rounded tile with the suit's ink and sets the card's value on it in white, above a row
 * of three signs. Joker uses the same tile with a large sign and a word in place of the figure.
 * Back covers the card in running digits and then lays a white label over them.
 */
namespace Talvorn.Art;

/// <summary>Numbers first: each card's value in large figures on a tile of its suit's colour, four colours a deck.</summary>
internal sealed class Number(DeckLook look) : Deck(look)
{
    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        var tile = new SKRect(70, 84, 270, 364);
        canvas.Box(tile, 28, ink);
        canvas.Text(card.Numeric.ToString(System.Globalization.CultureInfo.InvariantCulture), 170, 210, 150,
            Palette.WHITE, Faces.Heavy, maxWidth: 176);
        // The signs stand at 120, 170 and 220, centred on the tile, with the middle one at full
        // strength.
        for (var i = 0; i < 3; i++)
            canvas.Sign(Suits.Shape(card.Suit), 120 + 50 * i, 320, 30, Palette.WHITE, alpha: i == 1 ? 1 : 0.6f);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        var card = new Card(Suit.Unsuited, which);
        canvas.Box(new SKRect(70, 84, 270, 364), 28, Look.Joker(which));
        canvas.Sign(card.Sign, 170, 200, 130, Palette.WHITE);
        canvas.Text("JOKER", 170, 320, 36, Palette.WHITE, Faces.Heavy, maxWidth: 170);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0x0F6E7A));
        // The counter runs on from row to row instead of restarting: after a row of seven digits,
        // 0 to 6, the next would begin with 7.
        var digit = 0;
        for (var y = 26f; y < H; y += 44)
            for (var x = 26f; x < W; x += 44)
                canvas.Text((digit++ % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, 30,
                    0x3FA9B3, Faces.Heavy);
        canvas.Box(new SKRect(90, 164, 230, 284), 24, Palette.WHITE);
        canvas.Text("123", MID_X, MID_Y, 52, 0x0F6E7A, Faces.Heavy);
    }
}
