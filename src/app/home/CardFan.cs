using EngineEx;
using Talvorn.Themes;
using Talvorn.Themes.Metas;

namespace Talvorn.App;

/// <summary>The home screen's decoration: a back and four faces of the Basic deck, fanned to fill the room it gets.</summary>
public sealed class CardFan : Widget
{
    private const float CARD_WIDTH = 300, CARD_HEIGHT = 420, SHADOW = 10;

    // Sprite, offset from the middle in card widths, drop in card heights and turn in degrees, left to right.
    private static readonly (int Sprite, float X, float Drop, float Degrees)[] FAN =
    [
        (0, -1.1f, 0.12f, -18),
        (PlayingCards.GetSpriteIndex(Suit.Club, 11), -0.55f, 0.03f, -9),
        (PlayingCards.GetSpriteIndex(Suit.Diamond, 8), 0, 0, 0),
        (PlayingCards.GetSpriteIndex(Suit.Spade, 1), 0.55f, 0.03f, 9),
        (PlayingCards.GetSpriteIndex(Suit.Heart, 12), 1.1f, 0.12f, 18),
    ];

    public CardFan()
    {
        Name = nameof(CardFan);
        // Each card is its own small picture, so that home holds no second copy of the deck's whole atlas.
        foreach (var (sprite, _, _, degrees) in FAN)
        {
            var card = new Sprite(Resources.Require<Texture>(OfficialThemeManager.GetCardPath(OfficialThemeManager.BASIC, sprite)));
            Add(new Picture { Sprite = card, Fit = Fit.Stretch, Tint = Color.Black, Opacity = 0.3f, Rotation = degrees });
            Add(new Picture { Sprite = card, Fit = Fit.Stretch, Rotation = degrees });
        }
    }

    protected override Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    /// <summary>The fan shrinks to the room left by the screen's controls and never grows past its full size.</summary>
    protected override void ArrangeContent(Rect area)
    {
        var span = (2 * FAN[^1].X + 1.3f) * CARD_WIDTH;
        var scale = Math.Min(1, Math.Min(area.Width / span, area.Height / (CARD_HEIGHT * 1.25f)));
        var (width, height) = (CARD_WIDTH * scale, CARD_HEIGHT * scale);
        var pictures = ShownChildren.ToList();
        foreach (var (i, (_, x, drop, _)) in FAN.Index())
        {
            var left = area.Center.X + x * width - width / 2;
            var top = area.Center.Y + drop * height - height / 2;
            pictures[2 * i].Arrange(new Rect(left + SHADOW * scale / 2, top + SHADOW * scale, width, height));
            pictures[2 * i + 1].Arrange(new Rect(left, top, width, height));
        }
    }
}
