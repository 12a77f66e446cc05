/*
 * Composes contact sheets for judging the card art by eye. Each sheet first works out its size
 * from its cells, then gives Texture.Draw a callback that clears the canvas and places the
 * pictures with GAP between them. Card pictures come from CardAtlas, covers from Covers.Render,
 * and studio pieces from StudioArt by path, through Need. Deck and Close accept only a name listed
 * in Decks, since Single throws on any other.
 */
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
        // The sheet has a fixed five rows, so a card whose index reached 5 * COLUMNS would land
        // below its edge.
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
        // Skip(3) passes over the back and the two jokers, which lead Card.ALL; of the rest each
        // third card is taken, up to nineteen.
        var hand = Card.ALL.Skip(3).Where((_, i) => i % 3 == 0).Take(19).ToArray();
        // A step of a sixth leaves the rank and suit of each covered card showing, as Deck draws
        // them in the left sixth. Nineteen cards span 18 steps and one whole card, about four card
        // widths, well inside the row of eight that sets the sheet's width.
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

    /// <summary>
    /// The studio's pieces: the blank face and the back, then a portrait dressed in each frame with a numeral and
    /// the corner mask, then the watermarks over the blank face.
    /// </summary>
    public static Texture Studio()
    {
        (Suit Suit, int Numeric)[] dressed =
            [(Suit.Unsuited, 1), (Suit.Spade, 1), (Suit.Heart, 12), (Suit.Diamond, 10), (Suit.Club, 13)];
        string[] frames = ["Neutral", "Spade", "Heart", "Diamond", "Club"];
        // Nine places: two blanks, five dressed portraits and two watermarks. Another Put needs a
        // wider sheet.
        return Texture.Draw(9 * (Card.WIDTH + GAP) + GAP, Card.HEIGHT + 2 * GAP, canvas =>
        {
            canvas.Clear(Color.FromRgb(Palette.FELT));
            var x = (float)GAP;
            // Draws one piece with its top left corner at the origin, then moves x on, so the
            // order of the calls is the order on the sheet. Restore also undoes the clip that
            // Dress leaves set.
            void Put(Action<SKCanvas> draw)
            {
                canvas.Save();
                canvas.Translate(x, GAP);
                draw(canvas);
                canvas.Restore();
                x += Card.WIDTH + GAP;
            }
            Put(c => c.DrawImage(Need<Texture>("Studio/DefaultCard").Image, 0, 0, SKSamplingOptions.Default));
            Put(c => c.DrawImage(Need<Texture>("Studio/DefaultBack").Image, 0, 0, SKSamplingOptions.Default));
            foreach (var (i, (suit, numeric)) in dressed.Index())
                Put(c => Dress(c, Need<Sprite>($"Studio/Frames/{frames[i]}"),
                    Need<Sprite>($"Studio/Numerals/{frames[i]}/{numeric}"), i));
            foreach (var app in new[] { "Kakao", "Facebook" })
                Put(c =>
                {
                    c.DrawImage(Need<Texture>("Studio/DefaultCard").Image, 0, 0, SKSamplingOptions.Default);
                    c.DrawImage(Need<Sprite>($"Studio/Watermarks/{app}").Texture.Image, 0, 0, SKSamplingOptions.Default);
                });
        });
    }

    private static void Dress(SKCanvas canvas, Sprite frame, Sprite numeral, int portrait)
    {
        using var layer = new SKPaint();
        canvas.ClipRect(Card.BOX);
        // The layer confines the mask below: DstIn multiplies what is already drawn by the mask's
        // alpha, and without a layer it would cut into the felt too. The mask must therefore come
        // last, before Restore lays the result on the sheet.
        canvas.SaveLayer(layer);
        // The box runs 64 past the card on both sides, and the clip trims the excess.
        Portraits.DrawOn(canvas, portrait * 5, new SKRect(-64, 0, Card.WIDTH + 64, Card.HEIGHT), round: false);
        canvas.DrawImage(frame.Texture.Image, 0, 0, SKSamplingOptions.Default);
        canvas.DrawImage(numeral.Texture.Image, 0, 0, SKSamplingOptions.Default);
        using var mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
        canvas.DrawImage(Need<Sprite>("Studio/Mask").Texture.Image, 0, 0, SKSamplingOptions.Default, mask);
        canvas.Restore();
    }

    private static T Need<T>(string path) where T : class => (T)StudioArt.Create(path)!;

    /// <summary>The back and the two jokers of every deck, four decks a row.</summary>
    public static Texture Jokers()
    {
        const float SMALL = 0.4f;
        const int CELL_W = (int)(Card.WIDTH * SMALL) + GAP / 2, CELL_H = (int)(Card.HEIGHT * SMALL) + GAP;
        // Cards of one deck stand 6 apart; the extra GAP here makes it 18 between one deck's three
        // and the next.
        const int DECK_W = 3 * CELL_W + GAP;
        // Rounds up so that a part-filled row still gets its height: 19 decks give 22 / 4 = 5
        // rows.
        var rows = (ThemeArt.DECKS.Length + 3) / 4;
        return Texture.Draw(4 * DECK_W + GAP, rows * CELL_H + GAP, canvas =>
        {
            canvas.Clear(Color.FromRgb(Palette.FELT));
            foreach (var (d, deck) in ThemeArt.DECKS.Index())
                foreach (var i in Enumerable.Range(0, 3))
                {
                    using var picture = CardAtlas.Picture(deck, Card.ALL[i], SMALL);
                    canvas.DrawImage(picture, GAP + d % 4 * DECK_W + i * CELL_W, GAP + d / 4 * CELL_H,
                        SKSamplingOptions.Default);
                }
        });
    }

    public static Texture Covers()
    {
        // The Art prefix is needed because the bare name Covers means this method here.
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
