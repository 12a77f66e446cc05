/*
 * Sets a round animal portrait in a forest scene, layered from back to front. Paper paints the
 * sky, the far pines, two near pines and then the ground; Centre and Joker add a coloured disc,
 * the portrait and a label beneath it. Pine builds the tree outline that Paper and Back share.
 */
namespace Talvorn.Art;

/// <summary>The woodland folk, one to a suit and a wolf for the kings, in a clearing of pines at dusk.</summary>
internal sealed class ForestAnimal(DeckLook look) : Deck(look)
{
    internal const uint DUSK = 0xF3E6C8;
    private const uint PINE = 0x1E5B3C, PINE_FAR = 0x2E7A52, MOSS = 0x3E7D4E;

    // Picture numbers of the cast: fox, owl, bear and raccoon by suit; the kings are the wolf.
    private static readonly Dictionary<Suit, int> FOLK = new()
    {
        [Suit.Spade] = 15,
        [Suit.Heart] = 16,
        [Suit.Diamond] = 13,
        [Suit.Club] = 12,
    };

    protected override void Paper(SKCanvas canvas, Card card)
    {
        canvas.Blend(Card.BOX, DUSK, 0xE3F0D2);
        for (var i = 0; i < 7; i++)
            Pine(canvas, 20 + i * 50, 330 + i % 2 * 14, 0.8f, PINE_FAR);
        // The near pines stand on 430 while the moss begins at about 390 to 400, so the moss must
        // come after them to hide their feet.
        Pine(canvas, 40, 430, 1.4f, PINE);
        Pine(canvas, 290, 430, 1.3f, PINE);
        canvas.Fill("M0 400Q160 380 320 400V448H0Z", MOSS);
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        // The test for 13 comes before the lookup, so the kings share picture 22 whatever their
        // suit. FOLK holds just the four suits and throws for any other, which is why Joker picks
        // its pictures itself.
        var animal = card.Numeric == 13 ? 22 : FOLK[card.Suit];
        var box = new SKRect(86, 110, 258, 282);
        // The portrait's box is 172 a side, a half-width of 86, so a disc of 94 leaves a rim of 8
        // in the suit's ink.
        canvas.Disc(box.MidX, box.MidY, 94, Look.Ink(card.Suit));
        Portraits.DrawOn(canvas, animal, box, round: true);
        canvas.Box(new SKRect(122, 296, 222, 342), 23, DUSK);
        canvas.Sign(Suits.Shape(card.Suit), 150, 319, 28, Look.Ink(card.Suit));
        canvas.Text(card.Rank, 190, 319, 32, Look.Ink(card.Suit), Faces.Round);
    }

    /// <summary>The tiger and the bat play the jokers.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        var box = new SKRect(86, 110, 258, 282);
        canvas.Disc(box.MidX, box.MidY, 94, Look.Joker(which));
        Portraits.DrawOn(canvas, which == 1 ? 23 : 21, box, round: true);
        canvas.Box(new SKRect(122, 296, 222, 342), 23, DUSK);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 319, 30, Look.Joker(which));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Blend(Card.BOX, 0x14372A, 0x2E7A52);
        for (var i = 0; i < 9; i++)
            Pine(canvas, i * 40, 448 - i % 3 * 20, 1.1f, PINE);
        canvas.Disc(MID_X, 150, 50, DUSK, 0.9f);
        Portraits.DrawOn(canvas, 15, new SKRect(MID_X - 44, 106, MID_X + 44, 194), round: true);
    }

    /// <summary>
    /// Traces three tiers down the right side, 70 + 50 + 30 = 150 units, which brings it exactly to
    /// the bottom, then climbs the left. At size 0.8 on 330 the tip is at 210. Invariant formatting
    /// keeps decimal commas out of the path data.
    /// </summary>
    private static void Pine(SKCanvas canvas, float x, float bottom, float size, uint colour) =>
        canvas.Fill(FormattableString.Invariant(
            $"M{x} {bottom - 150 * size}l{36 * size} {70 * size}h{-16 * size}l{30 * size} {50 * size}h{-18 * size}l{26 * size} {30 * size}H{x - 52 * size}l{26 * size} {-30 * size}h{-18 * size}l{30 * size} {-50 * size}h{-16 * size}Z"),
            colour);
}
