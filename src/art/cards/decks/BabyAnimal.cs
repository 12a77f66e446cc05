/*
 * Paints round animal portraits over tinted paper, with the picture picked by suit for number
 * cards and by rank for courts. Paper clears the whole canvas, so it has to run before Centre or
 * Joker adds a picture. Portraits are framed by drawing a slightly larger white disc first, and
 * Paw serves both the paper and the back at different strengths.
 */
namespace Talvorn.Art;

/// <summary>A baby animal for each suit, a grown-up friend for each court, on soft colours with paw prints.</summary>
internal sealed class BabyAnimal(DeckLook look) : Deck(look)
{
    // Picture numbers of the cast: penguin, bunny, chick and frog by suit; pup, cat and koala at court.
    private static readonly Dictionary<Suit, (int Animal, uint Paper)> SUITS = new()
    {
        [Suit.Spade] = (7, 0xEAF4FBu),
        [Suit.Heart] = (2, 0xFDEEF2u),
        [Suit.Diamond] = (1, 0xFFF6DDu),
        [Suit.Club] = (5, 0xEAF7ECu),
    };
    /// <summary>
    /// Indexed by Numeric - 11, so jack, queen and king take 3, 0 and 8.
    /// </summary>
    private static readonly int[] COURTS = [3, 0, 8];

    protected override void Paper(SKCanvas canvas, Card card)
    {
        // The joker test must come first, because SUITS has no entry for Suit.Unsuited and the
        // lookup would throw.
        canvas.Clear(Color.FromRgb(card.IsJoker ? 0xFFF7FAu : SUITS[card.Suit].Paper));
        for (var i = 0; i < 5; i++)
            Paw(canvas, 90 + i * 46, 400 - i % 2 * 18, Look.Ink(card.Suit));
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var animal = card.IsCourt ? COURTS[card.Numeric - 11] : SUITS[card.Suit].Animal;
        canvas.Disc(MID_X + 10, 196, 100, Palette.WHITE);
        // The square is 184 wide inside a disc 200 across, which leaves a white rim of 8; Joker
        // writes out the same square as plain offsets.
        Portraits.DrawOn(canvas, animal, new SKRect(MID_X + 10 - 92, 196 - 92, MID_X + 10 + 92, 196 + 92), round: true);
        canvas.Box(new SKRect(MID_X - 40, 300, MID_X + 60, 350), 25, Palette.WHITE);
        canvas.Sign(Suits.Shape(card.Suit), MID_X - 10, 325, 30, Look.Ink(card.Suit));
        canvas.Text(card.Rank, MID_X + 28, 325, 34, Look.Ink(card.Suit), Faces.Round);
    }

    /// <summary>The mouse and the piglet play the jokers.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        canvas.Disc(MID_X + 10, 196, 100, Palette.WHITE);
        Portraits.DrawOn(canvas, which == 1 ? 6 : 4, new SKRect(MID_X - 82, 104, MID_X + 102, 288), round: true);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, MID_X + 10, 330, 44, Look.Joker(which));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0xFFC2D1));
        // Odd rows shift by 29, half the step of 58, so the paws stagger.
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 6; x++)
                Paw(canvas, 20 + x * 58 + y % 2 * 29, 24 + y * 52, Palette.WHITE, 0.5f);
        canvas.Disc(MID_X, MID_Y, 78, Palette.WHITE);
        Portraits.DrawOn(canvas, 2, new SKRect(MID_X - 70, MID_Y - 70, MID_X + 70, MID_Y + 70), round: true);
    }

    private static void Paw(SKCanvas canvas, float x, float y, uint ink, float alpha = 0.18f)
    {
        canvas.Disc(x, y, 9, ink, alpha);
        foreach (var (dx, dy) in new[] { (-10f, -11f), (-3.5f, -16f), (3.5f, -16f), (10f, -11f) })
            canvas.Disc(x + dx, y + dy, 4, ink, alpha);
    }
}
