/*
 * Draws the fronts, jokers and back of a deck built from square blocks. Centre and Joker both have
 * Tower spell a word, then lay one large block at its foot, and Block paints each square from its
 * centre and half its side. The rows of the tower are worked out from BASE_X, BASE_Y and the half
 * sizes, so they follow when the large block moves or grows. No state is kept between calls.
 */
namespace Talvorn.Art;

/// <summary>
/// Toy letter blocks: each card stacks its name in blocks on one big block that shows its rank and suit; the jokers
/// stack "JOKER" on a star or a moon; the back is a pile of blocks.
/// </summary>
internal sealed class Alphabet(DeckLook look) : Deck(look)
{
    /// <summary>
    /// The empty entry at 0 lets card.Numeric index the list directly, from 1 for ACE to 13 for
    /// KING.
    /// </summary>
    private static readonly string[] WORDS =
        ["", "ACE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "JACK", "QUEEN", "KING"];

    private static readonly uint[] BLOCKS = [0xF0544F, 0xFFB020, 0x3CC9A0, 0x58B4F5, 0x8E7CF0];
    private const float BASE_X = MID_X + 12, BASE_Y = 300, BASE_HALF = 66, SMALL_HALF = 28;

    protected override void Centre(SKCanvas canvas, Card card)
    {
        // The tower goes first: the shadow of its lowest row reaches y = 206 + 28 + 6 = 240, while
        // the large block starts at 234 and has to cover it.
        Tower(canvas, WORDS[card.Numeric], card.Numeric);
        var ink = Look.Ink(card.Suit);
        Block(canvas, BASE_X, BASE_Y, BASE_HALF, Palette.WHITE, ink);
        canvas.Text(card.Rank, BASE_X, BASE_Y - 16, 66, ink, Faces.Heavy, maxWidth: 100);
        canvas.Sign(Suits.Shape(card.Suit), BASE_X, BASE_Y + 34, 34, ink);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        Tower(canvas, "JOKER", which == 1 ? 0 : 3);
        var ink = Look.Joker(which);
        Block(canvas, BASE_X, BASE_Y, BASE_HALF, ink, Palette.WHITE);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, BASE_X, BASE_Y, 84, Palette.WHITE);
    }

    /// <summary>The word in small blocks standing on the big one: one row up to three letters, else two rows.</summary>
    private static void Tower(SKCanvas canvas, string word, int shift)
    {
        // An odd letter goes to the lower row: SEVEN splits at 5 / 2 = 2 into SE over VEN. For ACE
        // the top row is empty and its loop draws nothing.
        var bottom = word.Length <= 3 ? word : word[(word.Length / 2)..];
        var top = word.Length <= 3 ? "" : word[..(word.Length / 2)];
        const float STEP = SMALL_HALF * 2 + 4, ROW = BASE_Y - BASE_HALF - SMALL_HALF;
        foreach (var (row, y, first) in new[] { (top, ROW - STEP, 0), (bottom, ROW, top.Length) })
            foreach (var (i, letter) in row.Index())
            {
                var x = BASE_X + (i - (row.Length - 1) / 2f) * STEP;
                // Counting on from the upper row keeps the colours in sequence through the word:
                // in SEVEN with shift 7, S takes (0 + 0 + 7) % 5 = 2 and V takes (2 + 0 + 7) % 5 =
                // 4.
                var colour = BLOCKS[(first + i + shift) % BLOCKS.Length];
                Block(canvas, x, y, SMALL_HALF, colour, Palette.WHITE);
                canvas.Text(letter.ToString(), x, y, 38, Palette.WHITE, Faces.Heavy, maxWidth: 44);
            }
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0x6B5BD6));
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 6; x++)
                canvas.Text(((char)('A' + (x + y * 6) % 26)).ToString(), 26 + x * 54, 28 + y * 56, 34, 0x8677E4,
                    Faces.Heavy);
        foreach (var (letter, x, y, colour) in new[] { ("A", 124f, 204f, 0), ("B", 200f, 204f, 2), ("C", 162f, 272f, 1) })
        {
            Block(canvas, x, y, 36, BLOCKS[colour], Palette.WHITE);
            canvas.Text(letter, x, y, 48, Palette.WHITE, Faces.Heavy);
        }
    }

    private static void Block(SKCanvas canvas, float x, float y, float half, uint face, uint line)
    {
        var corner = half / 3;
        canvas.Box(new SKRect(x - half + 4, y - half + 6, x + half + 4, y + half + 6), corner, 0x000000, 0.15f);
        canvas.Box(new SKRect(x - half, y - half, x + half, y + half), corner, face);
        canvas.BoxLine(new SKRect(x - half, y - half, x + half, y + half), corner, 0x000000, 2, 0.12f);
        canvas.BoxLine(SKRect.Inflate(new SKRect(x - half, y - half, x + half, y + half), -5, -5), corner * 0.7f, line,
            2.5f, 0.6f);
    }
}
