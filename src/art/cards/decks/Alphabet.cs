namespace Talvorn.Art;

/// <summary>Each card spells its own name on toy letter blocks; the back is a pile of blocks.</summary>
internal sealed class Alphabet : Deck
{
    private static readonly string[] WORDS =
        ["", "ACE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "JACK", "QUEEN", "KING"];

    private static readonly uint[] BLOCKS = [0xF0544F, 0xFFB020, 0x3CC9A0, 0x58B4F5, 0x8E7CF0];

    public override string Name => "Alphabet";
    public override uint Cover => 0x8E7CF0;
    protected override uint PaperColour => 0xFFFBF2;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var word = WORDS[card.Numeric];
        var scale = Math.Min(1.1f, 3.3f / word.Length);
        foreach (var (i, letter) in word.Index())
        {
            var x = MID_X + 14 + (i - (word.Length - 1) / 2f) * 66 * scale;
            var y = MID_Y - 30 + (i % 2 == 0 ? 0 : 10 * scale);
            Block(canvas, letter.ToString(), x, y, BLOCKS[(i + card.Numeric) % 5], scale);
        }
        canvas.Sign(Suits.Shape(card.Suit), MID_X + 14, MID_Y + 70, 60, Colour(card.Suit));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0x6B5BD6));
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 6; x++)
                canvas.Text(((char)('A' + (x + y * 6) % 26)).ToString(), 26 + x * 54, 28 + y * 56, 34, 0x8677E4,
                    Faces.Heavy);
        Block(canvas, "A", 124, 204, BLOCKS[0], 1.2f);
        Block(canvas, "B", 200, 204, BLOCKS[2], 1.2f);
        Block(canvas, "C", 162, 272, BLOCKS[1], 1.2f);
    }

    private static void Block(SKCanvas canvas, string letter, float x, float y, uint colour, float scale = 1)
    {
        var half = 30 * scale;
        canvas.Box(new SKRect(x - half + 4, y - half + 6, x + half + 4, y + half + 6), 10 * scale, 0x000000, 0.15f);
        canvas.Box(new SKRect(x - half, y - half, x + half, y + half), 10 * scale, colour);
        canvas.BoxLine(new SKRect(x - half + 5, y - half + 5, x + half - 5, y + half - 5), 7 * scale, Palette.WHITE,
            2.5f, 0.6f);
        canvas.Text(letter, x, y, 40 * scale, Palette.WHITE, Faces.Heavy);
    }
}
