namespace Talvorn.Art;

/// <summary>A tree on every card, its crown cut in the suit's shape and coloured by a season; a back of tree rings.</summary>
internal sealed class Tree : Deck
{
    private const uint BARK = 0x6B4A2B, GRASS = 0x8CC751, RINGS = 0xC99A62, WOOD = 0xE6C08A;

    private static readonly Dictionary<Suit, (uint Crown, uint Light)> SEASONS = new()
    {
        [Suit.Spade] = (0x1F6B47, 0x3F9C6B),
        [Suit.Heart] = (0xC8372D, 0xEE6A4A),
        [Suit.Diamond] = (0xD99A0B, 0xF6C945),
        [Suit.Club] = (0x2F7D32, 0x66B34A),
    };

    public override string Name => "Tree";
    public override uint Cover => 0x3F7D4A;
    protected override uint PaperColour => 0xF6F8EC;

    protected override uint Colour(Suit suit) => SEASONS.TryGetValue(suit, out var season) ? season.Crown : BARK;
    protected override uint JokerColour(int which) => which == 1 ? 0xC8372Du : 0x1F6B47u;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (crown, light) = SEASONS[card.Suit];
        canvas.Fill("M0 370Q160 340 320 370V448H0Z", GRASS, 0.6f);
        canvas.Fill("M160 372l4-120h16l4 120q-12 6-24 0Z", BARK);
        canvas.Stroke("M172 300l-30-30M172 280l26-24", BARK, 7);
        canvas.Sign(Suits.Shape(card.Suit), 172, 196, 190, crown);
        canvas.Sign(Suits.Shape(card.Suit), 160, 180, 120, light, alpha: 0.6f);
        if (card.IsCourt)
            canvas.Text(card.Rank, 172, 196, 56, Palette.WHITE, Faces.Round);
        else
            for (var i = 0; i < card.Numeric; i++)
                canvas.Disc(126 + i % 5 * 23, 166 + i / 5 * 30, 6, Palette.WHITE, 0.75f);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        var ink = JokerColour(which);
        canvas.Fill("M0 370Q160 340 320 370V448H0Z", GRASS, 0.6f);
        canvas.Fill("M160 372l4-120h16l4 120q-12 6-24 0Z", BARK);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 190, 190, ink);
        for (var i = 0; i < 5; i++)
            canvas.Disc(120 + i * 26, 150 + i % 2 * 60, 9, Palette.SUN);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(WOOD));
        for (var r = 12; r < 300; r += 14)
            canvas.Fill(FormattableString.Invariant($"O{MID_X + r * 0.1f} {MID_Y} {r} {r * 1.12f}"), RINGS, 0);
        for (var r = 12; r < 300; r += 14)
            canvas.Ring(MID_X + r * 0.08f, MID_Y, r, RINGS, r % 28 == 12 ? 4 : 2);
        canvas.Disc(MID_X, MID_Y, 40, 0x5C3D22);
        canvas.Sign(Suits.CLUB, MID_X, MID_Y, 44, WOOD);
    }
}
