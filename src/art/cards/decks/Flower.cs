/*
 * Paints a bloom on a stem, with Blossom drawing the flower for the front, the jokers and the back
 * alike. Centre and Joker lay down stem and leaves first, then the bloom at (172, 190), and differ
 * in petal shape, petal count and ink. Later calls paint over earlier ones, so the order of the
 * calls matters.
 */
namespace Talvorn.Art;

/// <summary>A flower on every card, its petals made of the suit's sign; the back is a garden of blossoms.</summary>
internal sealed class Flower(DeckLook look) : Deck(look)
{
    private const uint STEM = 0x4E9A4B, LEAF = 0x6DBE5C, HEART_OF_FLOWER = 0xFFC531;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        canvas.Stroke("M172 250Q160 330 176 410", STEM, 8);
        canvas.Fill("M170 330q-50-30-66 6q40 16 66-6Z M176 370q46-36 66 0q-40 20-66 0Z", LEAF);
        // A number card's value is held within 4 to 10: a two gets 4 petals, a seven gets 7.
        // Courts take 8 on a larger bloom.
        var petals = card.IsCourt ? 8 : Math.Clamp(card.Numeric, 4, 10);
        Blossom(canvas, Suits.Shape(card.Suit), 172, 190, card.IsCourt ? 1.2f : 1, petals, ink);
        if (card.IsCourt)
            canvas.Text(card.Rank, 172, 190, 40, Palette.WHITE, Faces.Round);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        canvas.Stroke("M172 250Q160 330 176 410", STEM, 8);
        canvas.Fill("M170 330q-50-30-66 6q40 16 66-6Z M176 370q46-36 66 0q-40 20-66 0Z", LEAF);
        Blossom(canvas, new Card(Suit.Unsuited, which).Sign, 172, 190, 1.2f, which == 1 ? 9 : 7, Look.Joker(which));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0xF48FB1));
        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 5; x++)
                Blossom(canvas, Suits.HEART, 20 + x * 70 + y % 2 * 35, 20 + y * 68, 0.3f, 5, 0xFFFFFF);
        canvas.Disc(MID_X, MID_Y, 62, 0xF48FB1);
        Blossom(canvas, Suits.HEART, MID_X, MID_Y, 0.8f, 6, 0xFFFFFF);
    }

    private static void Blossom(SKCanvas canvas, string petal, float x, float y, float scale, int petals, uint ink)
    {
        for (var i = 0; i < petals; i++)
        {
            // Angle 0 points straight up, as x follows the sine and y the negated cosine. Four
            // petals stand at 0, 90, 180 and 270 degrees, and the added 180 turns the head of the
            // sign towards the middle.
            var angle = 360f / petals * i;
            var (dx, dy) = (MathF.Sin(angle * MathF.PI / 180) * 46 * scale, -MathF.Cos(angle * MathF.PI / 180) * 46 * scale);
            canvas.Sign(petal, x + dx, y + dy, 56 * scale, ink, angle + 180, alpha: 0.92f);
        }
        canvas.Disc(x, y, 26 * scale, HEART_OF_FLOWER);
        canvas.Ring(x, y, 26 * scale, Palette.WHITE, 3 * scale, 0.7f);
    }
}
