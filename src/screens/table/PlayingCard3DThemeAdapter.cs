/*
 * Cuts the card faces out of one atlas texture and returns the finished cards by key, each already
 * a child of the container. The overload that takes a theme only reads its atlas and hands over to
 * the one that takes a texture.
 */
using Talvorn.Game;
using Talvorn.Themes;
using Talvorn.Themes.Metas;

namespace Talvorn.Screens;

/// <summary>Makes one card object for every key of a match's decks, each dressed from the theme's atlas.</summary>
public sealed class PlayingCard3DThemeAdapter
{
    public Texture? themeTexture;

    public Dictionary<int, PlayingCard3D> AdaptTheme(PlayingCards theme, int deckCount, Node3D container, ThemeManager themeManager) =>
        AdaptTheme(themeManager.ReadAtlas(theme, false), deckCount, container);

    public Dictionary<int, PlayingCard3D> AdaptTheme(Texture atlas, int deckCount, Node3D container)
    {
        themeTexture = atlas;
        var size = new Vector2(CoreGUI.CARD_WIDTH, CoreGUI.CARD_HEIGHT);
        Sprite highlight = TableArt.CardFrame;
        var template = Resources.Require<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS);
        Quad Face(int index) => new() { Name = $"Card {index}", Sprite = template.Cut(atlas, index), Size = size };

        var cards = new Dictionary<int, PlayingCard3D>();
        foreach (var (suit, numeric, key) in BindingKeyGenerator.GenerateAllKeys(deckCount))
        {
            var card = new PlayingCard3D(highlight) { Name = $"Playing Card3D {suit}{numeric} [{key}]" };
            // Each card gets two quads of its own: one cut at the index for its suit and number,
            // and one at index 0, the same picture for all cards.
            card.Initialize(Face(PlayingCards.GetSpriteIndex(suit, numeric)), Face(0), suit, numeric, key);
            container.Add(card).LocalPosition = new Vector3(0, 0, -2);
            // Add throws on a key already present, so the generated keys must differ across all
            // decks.
            cards.Add(key, card);
        }
        return cards;
    }
}
