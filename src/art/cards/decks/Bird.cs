namespace Talvorn.Art;

/// <summary>Round songbirds perched on a branch, each wearing its suit as a wing; a sunset back with a flock.</summary>
internal sealed class Bird : Deck
{
    private const uint BRANCH = 0x7A5230, LEAF = 0x7CC36B, BEAK = 0xFFB020;

    private static readonly Dictionary<Suit, (uint Body, uint Belly)> BIRDS = new()
    {
        [Suit.Spade] = (0x3B5BA9, 0xD7E3FA),
        [Suit.Heart] = (0xE2483F, 0xFFE0D6),
        [Suit.Diamond] = (0xF29F05, 0xFFF1C7),
        [Suit.Club] = (0x2A9D6F, 0xD5F2E3),
    };

    public override string Name => "Bird";
    public override uint Cover => 0x7FC4EC;

    protected override uint Colour(Suit suit) => BIRDS.TryGetValue(suit, out var bird) ? bird.Body : Palette.INK;
    protected override uint JokerColour(int which) => which == 1 ? 0xE2483Fu : 0x3B5BA9u;

    protected override void Paper(SKCanvas canvas, Card card) => canvas.Blend(Card.BOX, 0xD6EEFB, 0xFFFDF6);

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (body, belly) = BIRDS[card.Suit];
        canvas.Stroke("M60 300Q170 280 300 312", BRANCH, 12);
        canvas.Fill("M240 300q20-30 46-20q-18 26-46 20Z M96 296q-14-30-40-26q14 26 40 26Z", LEAF);
        canvas.Fill("M222 250l52 20-12 10Z", body);
        canvas.Fill("O178 226 70 66", body);
        canvas.Fill("O170 248 44 38", belly);
        canvas.Text(card.Rank, 164, 256, 36, body, Faces.Round, maxWidth: 56);
        canvas.Sign(Suits.Shape(card.Suit), 210, 236, 58, body, -25);
        canvas.SignLine(Suits.Shape(card.Suit), 210, 236, 58, Palette.WHITE, 3, -25);
        canvas.Fill("M120 204l-26 10 26 8Z", BEAK);
        canvas.Disc(146, 196, 10, Palette.WHITE);
        canvas.Disc(144, 196, 6, Palette.INK);
        canvas.Stroke("M160 290v18m24-18v18", BEAK, 5);
        if (card.IsCourt)
            canvas.Fill("M150 168l-6-30 16 14 12-22 12 22 16-14-6 30Z", Palette.SUN);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Blend(Card.BOX, 0xFF9A6B, 0xFFD49A);
        canvas.Disc(MID_X, 300, 80, 0xFFF1C7, 0.9f);
        var flock = new[] { (80f, 110f, 1f), (150f, 80f, 1.3f), (230f, 130f, 0.9f), (110f, 190f, 0.8f), (220f, 210f, 1.1f) };
        foreach (var (x, y, size) in flock)
            canvas.Stroke(FormattableString.Invariant(
                $"M{x - 22 * size} {y}q{11 * size} {-12 * size} {22 * size} 0q{11 * size} {-12 * size} {22 * size} 0"),
                0x6B3A4A, 5);
        canvas.Fill("M0 380Q160 350 320 390V448H0Z", 0xC8604A);
    }
}
