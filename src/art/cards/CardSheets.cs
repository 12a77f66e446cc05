namespace Talvorn.Art;

/// <summary>Pictures to look the decks over by: every card of each deck, and all the covers.</summary>
public static class CardSheets
{
    private const float SCALE = 0.5f;
    private const int GAP = 12;

    public static IReadOnlyList<string> Decks { get; } = [.. ThemeArt.DECKS.Select(deck => deck.Name)];

    public static Texture Deck(string name)
    {
        var deck = ThemeArt.DECKS.Single(deck => deck.Name == name);
        const int CELL_W = (int)(Card.WIDTH * SCALE) + GAP, CELL_H = (int)(Card.HEIGHT * SCALE) + GAP;
        return Texture.Draw(CardAtlas.COLUMNS * CELL_W + GAP, 5 * CELL_H + GAP, canvas =>
        {
            canvas.Clear(Color.FromRgb(Palette.FELT));
            foreach (var (i, card) in Card.ALL.Index())
            {
                using var picture = CardAtlas.Picture(deck, card, SCALE);
                canvas.DrawImage(picture, GAP + i % CardAtlas.COLUMNS * CELL_W, GAP + i / CardAtlas.COLUMNS * CELL_H, SKSamplingOptions.Default);
            }
        });
    }

    /// <summary>Some cards at full size, and a hand of nineteen fanned as the table shows it.</summary>
    public static Texture Close(string name)
    {
        var deck = ThemeArt.DECKS.Single(deck => deck.Name == name);
        Card[] close = [new(Suit.Unsuited, 0), new(Suit.Unsuited, 1), new(Suit.Unsuited, 2), new(Suit.Spade, 1),
            new(Suit.Heart, 7), new(Suit.Diamond, 10), new(Suit.Club, 12), new(Suit.Heart, 13)];
        var hand = Card.ALL.Skip(3).Where((_, i) => i % 3 == 0).Take(19).ToArray();
        const int STEP = Card.WIDTH / 6;
        return Texture.Draw(close.Length * (Card.WIDTH + GAP) + GAP, 2 * (Card.HEIGHT + GAP) + GAP, canvas =>
        {
            canvas.Clear(Color.FromRgb(Palette.FELT));
            foreach (var (i, card) in close.Index())
            {
                using var picture = CardAtlas.Picture(deck, card, 1);
                canvas.DrawImage(picture, GAP + i * (Card.WIDTH + GAP), GAP, SKSamplingOptions.Default);
            }
            foreach (var (i, card) in hand.Index())
            {
                using var picture = CardAtlas.Picture(deck, card, 1);
                canvas.DrawImage(picture, GAP + i * STEP, 2 * GAP + Card.HEIGHT, SKSamplingOptions.Default);
            }
        });
    }

    public static Texture Covers()
    {
        const int COLUMNS = 5, CELL = Art.Covers.SIDE + GAP;
        var rows = (ThemeArt.DECKS.Length + COLUMNS - 1) / COLUMNS;
        return Texture.Draw(COLUMNS * CELL + GAP, rows * CELL + GAP, canvas =>
        {
            canvas.Clear(Color.FromRgb(0x22345A));
            foreach (var (i, deck) in ThemeArt.DECKS.Index())
            {
                using var cover = Art.Covers.Render(deck);
                canvas.DrawImage(cover.Image, GAP + i % COLUMNS * CELL, GAP + i / COLUMNS * CELL, SKSamplingOptions.Default);
            }
        });
    }
}
