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
    /// <remarks>
    /// The cards are kept as drawing calls, which the window draws out into its texture at the density they are shown
    /// at, with no second copy in memory; a canvas in memory draws them out when it first needs them. The picture ends
    /// where the cards do.
    /// </remarks>
    public static Texture Render(Deck deck)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, USED.Width, USED.Height));
        foreach (var (i, card) in Card.ALL.Index())
        {
            var rect = TEMPLATE.spritesMetaData[i].rect;
            canvas.Save();
            canvas.Translate(rect.X, SIDE - rect.YMax);
            canvas.ClipRect(Card.BOX);
            deck.Draw(canvas, card);
            canvas.Restore();
        }
        return Texture.Atlas(SIDE, SIDE, recorder.EndRecording(), USED);
    }

    /// <summary>The part of the atlas, from its top-left corner, that holds every card and a gap beyond.</summary>
    private static readonly SKSizeI USED = new(
        (int)TEMPLATE.spritesMetaData.Max(sprite => sprite.rect.XMax) + GAP,
        SIDE - (int)TEMPLATE.spritesMetaData.Min(sprite => sprite.rect.Y) + GAP);

    /// <summary>One card kept as drawing calls, drawn out at the density it is shown at.</summary>
    public static Texture Vector(Deck deck, Card card)
    {
        using var recorder = new SKPictureRecorder();
        deck.Draw(recorder.BeginRecording(Card.BOX), card);
        return Texture.Vector(Card.WIDTH, Card.HEIGHT, recorder.EndRecording());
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
