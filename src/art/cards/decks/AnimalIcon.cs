namespace Talvorn.Art;

/// <summary>A different animal for every rank, each an app-style tile framed in its suit's colour.</summary>
internal sealed class AnimalIcon(DeckLook look) : Deck(look)
{
    // Picture numbers of the cast by rank: sheep, panda, monkey, bear, raccoon, walrus, owl, fox, bull, octopus,
    // parrot, tiger, lion.
    private static readonly int[] ANIMALS = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 23, 24];

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        var tile = new SKRect(78, 110, 266, 298);
        canvas.Box(SKRect.Inflate(tile, 10, 10), 48, ink);
        Portraits.DrawOn(canvas, ANIMALS[card.Numeric - 1], tile, round: false);
        canvas.Box(new SKRect(122, 318, 222, 362), 22, ink);
        canvas.Sign(Suits.Shape(card.Suit), 150, 340, 26, Palette.WHITE);
        canvas.Text(card.Rank, 190, 340, 30, Palette.WHITE, Faces.Heavy);
    }

    /// <summary>The dragon and the bat play the jokers.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        var tile = new SKRect(78, 110, 266, 298);
        canvas.Box(SKRect.Inflate(tile, 10, 10), 48, Look.Joker(which));
        Portraits.DrawOn(canvas, which == 1 ? 25 : 21, tile, round: false);
        canvas.Box(new SKRect(122, 318, 222, 362), 22, Look.Joker(which));
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 340, 30, Palette.WHITE);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(0x2B3A67));
        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 5; x++)
                canvas.Box(new SKRect(14 + x * 62, 14 + y * 62, 62 + x * 62, 62 + y * 62), 14, 0x34477C);
        var tile = new SKRect(90, 154, 230, 294);
        canvas.Box(SKRect.Inflate(tile, 8, 8), 36, Palette.WHITE);
        Portraits.DrawOn(canvas, 10, tile, round: false);
    }
}
