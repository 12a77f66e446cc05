/*
 * Builds its pictures from concentric circles round one centre, where the order of drawing decides
 * what stays visible. Centre shows a number as that many dots and a court as a solid ring broken
 * by its letter, while Joker keeps only the rings and the middle disc. The dots at radius 92 fit
 * between the disc of 58 and the outermost ring of 118.
 */
namespace Talvorn.Art;

/// <summary>Geometry of rings: a card's value is told by dots round a ring; the back is an op-art target.</summary>
internal sealed class Circle(DeckLook look) : Deck(look)
{
    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        const float X = MID_X + 12, Y = MID_Y;
        for (var r = 118; r > 30; r -= 22)
            canvas.Ring(X, Y, r, ink, 2, 0.18f);
        canvas.Disc(X, Y, 58, ink);
        canvas.Sign(Suits.Shape(card.Suit), X, Y, 60, Palette.WHITE);
        var dots = card.IsCourt ? 0 : card.Numeric;
        for (var i = 0; i < dots; i++)
        {
            // The quarter turn back puts the first dot at the top, and the rest follow clockwise:
            // with 4 dots the second has angle 0, on the right.
            var angle = MathF.PI * 2 * i / dots - MathF.PI / 2;
            canvas.Disc(X + MathF.Cos(angle) * 92, Y + MathF.Sin(angle) * 92, 14, ink);
        }
        if (card.IsCourt)
        {
            canvas.Ring(X, Y, 92, ink, 14);
            // A disc in the paper's colour breaks the ring so that the letter can be read.
            canvas.Disc(X, Y - 92, 28, Look.Paper);
            canvas.Text(card.Rank, X, Y - 92, 40, ink, Faces.Heavy);
        }
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        var ink = Look.Joker(which);
        for (var r = 118; r > 30; r -= 22)
            canvas.Ring(MID_X + 12, MID_Y, r, ink, which == 1 ? 6 : 2, 0.5f);
        canvas.Disc(MID_X + 12, MID_Y, 58, ink);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, MID_X + 12, MID_Y, 64, Palette.WHITE);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0x14213D));
        uint[] rings = [0x58B4F5, 0x14213D, 0x3CC9A0, 0x14213D, 0xFFC531, 0x14213D, 0xF0544F];
        // Painted from radius 196 down to 14, each disc leaves a band 14 wide of the one before.
        for (var i = 0; i < 14; i++)
            canvas.Disc(MID_X, MID_Y, 196 - i * 14, rings[i % rings.Length]);
        foreach (var (x, y) in new[] { (40f, 40f), (280f, 40f), (40f, 408f), (280f, 408f) })
            canvas.Ring(x, y, 16, 0x58B4F5, 4);
    }
}
