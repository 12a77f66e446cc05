namespace Talvorn.Art;

/// <summary>
/// Tamarek, a desert market of tiled courtyards: each sign stands in a keyhole arch over a band of eight-pointed
/// stars, in terracotta, teal and saffron.
/// </summary>
internal sealed class Tamarek(DeckLook look) : Deck(look)
{
    internal const uint CLAY = 0xB8502F, TEAL = 0x137C7A, IVORY = 0xFBF3E2;
    private const uint SAFFRON = 0xF2B134;
    private const string STAR8 = "M12 1l3 6.8 6.8-2.6-2.6 6.8L22 15l-6.8 2-1.2 6-2-5.6L6 23l1.2-6L1 15l6.2-3-2.6-6.8 6.8 2.6Z";
    private const string ARCH = "M96 360V190Q96 120 172 96Q248 120 248 190V360Z";

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        canvas.Fill(ARCH, ink);
        canvas.Stroke(ARCH, SAFFRON, 5);
        canvas.Fill("M110 350V196Q110 136 172 114Q234 136 234 196V350Z", IVORY, 0.95f);
        canvas.Sign(Suits.Shape(card.Suit), 172, 250, 86, ink);
        canvas.Text(card.Rank, 172, 156, 40, card.IsCourt ? SAFFRON : ink, Faces.Serif, maxWidth: 80);
        for (var i = 0; i < 4; i++)
            canvas.Sign(STAR8, 118 + i * 36, 382, 28, i % 2 == 0 ? SAFFRON : ink);
    }

    /// <summary>The big joker is a saffron star in a clay arch by day; the little one a moon in a teal arch by night.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        var ink = Look.Joker(which);
        canvas.Fill(ARCH, ink);
        canvas.Stroke(ARCH, SAFFRON, 5);
        canvas.Fill("M110 350V196Q110 136 172 114Q234 136 234 196V350Z", which == 1 ? IVORY : 0x0B4F4E, 0.95f);
        if (which == 1)
        {
            canvas.Sign(STAR8, 172, 236, 150, SAFFRON);
            canvas.Sign(Suits.STAR, 172, 236, 60, CLAY);
        }
        else
        {
            canvas.Sign(Suits.MOON, 172, 230, 110, SAFFRON);
            foreach (var (x, y) in new[] { (136f, 170f), (214f, 184f), (138f, 300f), (212f, 310f) })
                canvas.Sign(STAR8, x, y, 22, IVORY);
        }
        for (var i = 0; i < 4; i++)
            canvas.Sign(STAR8, 118 + i * 36, 382, 28, i % 2 == 0 ? SAFFRON : ink);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(TEAL));
        for (var y = 0; y <= 8; y++)
            for (var x = 0; x <= 6; x++)
            {
                var (cx, cy) = (x * 56f - (y % 2) * 28, y * 56f);
                canvas.Sign(STAR8, cx, cy, 46, (x + y) % 2 == 0 ? CLAY : SAFFRON);
                canvas.Disc(cx, cy, 6, IVORY);
            }
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -12, -12), 12, IVORY, 8);
    }
}
