namespace EngineEx;

/// <summary>The layout of a card atlas at full quality: one entry per sprite index.</summary>
public sealed class AtlasTemplate
{
    /// <summary>The sprites of a card atlas: the 54 faces and the back.</summary>
    public const int CARD_SPRITES = 55;

    private const int COLUMNS = 10;
    private static readonly Vector2 CELL = new(409, 682);
    private static readonly Vector2 CARD = new(400, 560);

    /// <summary>
    /// The layout that every card theme follows: cards of 400 × 560 pixels, ten to a row from the top-left corner,
    /// in sprite-index order.
    /// </summary>
    public static AtlasTemplate PlayingCards { get; } = new()
    {
        templateName = "PlayingCards",
        spritesMetaData =
        [
            .. Enumerable.Range(0, CARD_SPRITES).Select(index => new SpriteMetaData
            {
                name = $"Card {index}",
                pivot = new Vector2(0.5f),
                rect = new Rect(
                    index % COLUMNS * CELL.X + (CELL.X - CARD.X) / 2,
                    4096 - (index / COLUMNS + 1) * CELL.Y + (CELL.Y - CARD.Y) / 2,
                    CARD.X, CARD.Y),
            }),
        ],
    };

    public string templateName = "AtlasTemplate";
    public int version = 1;
    public int width = 4096;
    public int height = 4096;
    public List<SpriteMetaData> spritesMetaData = [];

    /// <summary>One sprite of an atlas that follows this layout at any scale.</summary>
    public Sprite Cut(Texture atlas, int spriteIndex) =>
        new(atlas, spritesMetaData[spriteIndex].rect * ((float)atlas.Width / width));
}

public struct SpriteMetaData
{
    public int alignment;
    public Vector4 border;
    public string name;
    public Vector2 pivot;

    /// <summary>In pixels from the bottom-left of the atlas.</summary>
    public Rect rect;
}
