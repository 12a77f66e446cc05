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
            pivot = new Vector2(0.5f, 0.5f),
            rect = Place(index),
        })],
    };

    /// <summary>An official deck at the template's own size, so that a card is as sharp as a user theme's best.</summary>
    /// <remarks>Each card is drawn straight into its own block of the atlas's pixels, all at once.</remarks>
    public static Texture Render(Deck deck)
    {
        var info = new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul);
        var atlas = new SKBitmap(info);
        atlas.Erase(SKColors.Transparent);
        var origin = atlas.GetPixels();
        Parallel.For(0, Card.ALL.Length, i =>
        {
            var rect = TEMPLATE.spritesMetaData[i].rect;
            var block = origin + (nint)((SIDE - (int)rect.YMax) * (long)atlas.RowBytes + 4 * (int)rect.X);
            using var surface = SKSurface.Create(info.WithSize(Card.WIDTH, Card.HEIGHT), block, atlas.RowBytes);
            deck.Draw(surface.Canvas, Card.ALL[i]);
        });
        atlas.SetImmutable();
        return new Texture(SKImage.FromBitmap(atlas));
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
