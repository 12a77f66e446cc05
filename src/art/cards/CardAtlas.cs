using System.Threading.Tasks;
using EngineEx;

namespace Talvorn.Art;

/// <summary>
/// The layout every card atlas follows, eleven cards a row from the top, and the atlases of the official decks.
/// </summary>
internal static class CardAtlas
{
    public const int COLUMNS = 11, GAP = 24, SIDE = 4096;

    public static readonly AtlasTemplate TEMPLATE = new()
    {
        spritesMetaData = [.. Card.ALL.Select((card, index) => new SpriteMetaData
        {
            name = SpriteName(card),
            pivot = new System.Numerics.Vector2(0.5f, 0.5f),
            rect = Place(index),
        })],
    };

    /// <summary>An official deck at the template's own size, so that a card is as sharp as a user theme's best.</summary>
    public static Texture Render(Deck deck)
    {
        var cards = new SKImage[Card.ALL.Length];
        Parallel.For(0, cards.Length, i => cards[i] = Picture(deck, Card.ALL[i], 1));
        return Texture.Draw(SIDE, SIDE, canvas =>
        {
            using var paint = new SKPaint();
            foreach (var (i, picture) in cards.Index())
            {
                var rect = TEMPLATE.spritesMetaData[i].rect;
                canvas.DrawImage(picture, rect.X, SIDE - rect.YMax, SKSamplingOptions.Default, paint);
                picture.Dispose();
            }
        });
    }

    /// <summary>One card drawn at a scale of its size.</summary>
    public static SKImage Picture(Deck deck, Card card, float scale)
    {
        var info = new SKImageInfo((int)MathF.Round(Card.WIDTH * scale), (int)MathF.Round(Card.HEIGHT * scale),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale);
        deck.Draw(surface.Canvas, card);
        return surface.Snapshot();
    }

    private static Rect Place(int index)
    {
        var (row, column) = Math.DivRem(index, COLUMNS);
        var top = GAP + row * (Card.HEIGHT + GAP);
        return new Rect(GAP + column * (Card.WIDTH + GAP), SIDE - top - Card.HEIGHT, Card.WIDTH, Card.HEIGHT);
    }

    private static string SpriteName(Card card) =>
        card.IsBack ? "Back" : card.IsJoker ? $"Joker{card.Numeric}" : $"{card.Suit}{card.Numeric}";
}
