/*
 * Draws one of two sweets, Lollipop or Wrapped, and lets the caller supply the label as an action.
 * The helper runs that action once its white disc is down, so the label lands on top of the disc.
 * Labels place themselves, so their coordinates must agree with the helper's centre: MID_Y - 20
 * for the lollipop and MID_Y for the wrapped sweet. The sweet's suit shows through the colours in
 * SWEETS and the ink of the label.
 */
namespace Talvorn.Art;

/// <summary>Sweets: every card a wrapped candy with the suit printed on it, courts a lollipop; a candy-cane back.</summary>
internal sealed class Candy(DeckLook look) : Deck(look)
{
    private static readonly Dictionary<Suit, (uint Body, uint Stripe)> SWEETS = new()
    {
        [Suit.Spade] = (0x8E7CF0, 0xC7BEFAu),
        [Suit.Heart] = (0xFF5C8A, 0xFFB3C8u),
        [Suit.Diamond] = (0xFFA928, 0xFFE08Au),
        [Suit.Club] = (0x2EC4B6, 0xA8EDE6u),
    };

    protected override void Paper(SKCanvas canvas, Card card)
    {
        base.Paper(canvas, card);
        for (var y = 20; y < H; y += 40)
            for (var x = 20 + y / 40 % 2 * 20; x < W; x += 40)
                canvas.Disc(x, y, 4, 0xFFC7D9);
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (body, stripe) = SWEETS[card.Suit];
        var ink = Look.Ink(card.Suit);
        if (card.IsCourt)
            Lollipop(canvas, body, stripe, () => canvas.Text(card.Rank, MID_X + 12, MID_Y - 20, 52, ink, Faces.Round));
        else
            Wrapped(canvas, body, stripe, () => canvas.Text(card.Rank, MID_X + 12, MID_Y, 40, ink, Faces.Round, maxWidth: 52));
    }

    /// <summary>The big joker is a pink lollipop with a star, the little one a violet sweet with a moon.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        var sign = new Card(Suit.Unsuited, which).Sign;
        // Jokers borrow the heart and spade colours, since SWEETS holds no entry for
        // Suit.Unsuited.
        var (body, stripe) = which == 1 ? SWEETS[Suit.Heart] : SWEETS[Suit.Spade];
        if (which == 1)
            Lollipop(canvas, body, stripe, () => canvas.Sign(sign, MID_X + 12, MID_Y - 20, 56, Look.Joker(which)));
        else
            Wrapped(canvas, body, stripe, () => canvas.Sign(sign, MID_X + 12, MID_Y, 44, Look.Joker(which)));
    }

    private static void Lollipop(SKCanvas canvas, uint body, uint stripe, Action label)
    {
        const float X = MID_X + 12, Y = MID_Y - 20;
        canvas.Stroke("M172 300V420", 0xF5E6D0, 12);
        canvas.Disc(X, Y, 92, body);
        // The radii run 80, 62, 44 and 26; the white disc of 40 then covers the innermost.
        for (var r = 80; r > 10; r -= 18)
            canvas.Ring(X, Y, r, stripe, 7);
        canvas.Disc(X, Y, 40, Palette.WHITE);
        label();
    }

    private static void Wrapped(SKCanvas canvas, uint body, uint stripe, Action label)
    {
        canvas.Fill("M108 224l-52-44v88Z M236 224l52-44v88Z", stripe);
        canvas.Fill("M108 224l-52-44v88Z M236 224l52-44v88Z", body, 0.5f);
        canvas.Fill("O172 224 70 60", body);
        // The slanted stripes overrun the sweet and are cut to its ellipse, which must match the
        // one filled above. Without the Restore, the clip would also cut everything drawn later.
        canvas.Save();
        using (var clip = Outline.Parse("O172 224 70 60"))
            canvas.ClipPath(clip, antialias: true);
        for (var x = 60; x < 300; x += 30)
            canvas.Stroke(FormattableString.Invariant($"M{x} 300L{x + 90} 150"), stripe, 10);
        canvas.Restore();
        canvas.Disc(MID_X + 12, MID_Y, 34, Palette.WHITE);
        label();
        canvas.Fill("O150 196 12 6", Palette.WHITE, 0.6f);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(Palette.WHITE));
        // Each stripe moves right by H on its way down, so starting at -H is what fills the lower
        // left corner.
        for (var x = -H; x < W + H; x += 40)
            canvas.Stroke(FormattableString.Invariant($"M{x} 0L{x + H} {H}"), 0xFF5C8A, 16);
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -14, -14), 14, Palette.WHITE, 10);
        canvas.Disc(MID_X, MID_Y, 56, Palette.WHITE);
        canvas.Sign(Suits.HEART, MID_X, MID_Y, 60, 0xFF5C8A);
    }
}
