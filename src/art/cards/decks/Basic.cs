namespace Talvorn.Art;

/// <summary>The app's own cards: warm paper, one big sign in a soft disc, and a blue back with a golden seal.</summary>
internal sealed class Basic(DeckLook look) : Deck(look)
{
    private const uint BLUE = 0x2E4C9C, LATTICE = 0x3D5DB4, PALE_RED = 0xFDE1DF, PALE_INK = 0xE2E8F5;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        canvas.Disc(MID_X + 12, MID_Y + 10, 96, card.IsRed ? PALE_RED : PALE_INK);
        if (card.IsCourt)
        {
            canvas.Ring(MID_X + 12, MID_Y + 10, 96, Look.Ink(card.Suit), 5, 0.25f);
            canvas.Text(card.Rank, MID_X + 12, MID_Y - 40, 64, Look.Ink(card.Suit), Faces.Round, alpha: 0.35f);
        }
        canvas.Sign(Suits.Shape(card.Suit), MID_X + 12, MID_Y + (card.IsCourt ? 34 : 10), card.IsCourt ? 88 : 120,
            Look.Ink(card.Suit));
    }

    /// <summary>The big joker is a red star in a ring of rays, the little one an ink moon among small stars.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        const float X = MID_X + 12, Y = MID_Y + 10;
        var ink = Look.Joker(which);
        canvas.Disc(X, Y, 96, which == 1 ? PALE_RED : PALE_INK);
        if (which == 1)
            for (var i = 0; i < 12; i++)
                canvas.Sign(Suits.DIAMOND, X, Y, 130, Palette.SUN, i * 30, 0.35f);
        else
            foreach (var (dx, dy) in new[] { (-56f, -50f), (58f, -40f), (-48f, 58f), (60f, 52f) })
                canvas.Sign(Suits.STAR, X + dx, Y + dy, 20, ink, alpha: 0.6f);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, X, Y, 120, ink);
    }

    protected override void Back(SKCanvas canvas) => Seal(canvas, BLUE, LATTICE, Palette.SUN, Palette.INK);

    /// <summary>A lattice of small diamonds under a golden seal with a spade: the back of look and of its kin.</summary>
    public static void Seal(SKCanvas canvas, uint ground, uint lattice, uint seal, uint sign)
    {
        canvas.Clear(Color.FromRgb(ground));
        for (var y = 0; y <= H + 24; y += 24)
            for (var x = (y / 24 % 2) * 12; x <= W + 12; x += 24)
                canvas.Sign(Suits.DIAMOND, x, y, 14, lattice);
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -14, -14), 14, Palette.WHITE, 6, 0.9f);
        canvas.Disc(MID_X, MID_Y, 44, seal);
        canvas.Ring(MID_X, MID_Y, 44, sign, 4, 0.5f);
        canvas.Sign(Suits.SPADE, MID_X, MID_Y, 44, sign);
    }
}
