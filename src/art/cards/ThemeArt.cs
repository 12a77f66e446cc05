using EngineEx;

namespace Talvorn.Art;

/// <summary>Serves "Themes/{name}/SD/Cover" and "Themes/{name}/SD/Atlas" of each official deck, and the template.</summary>
internal static class ThemeArt
{
    /// <summary>In catalogue order.</summary>
    public static readonly Deck[] DECKS =
    [
        new Basic(),
        new Classic(),
    ];

    private static readonly Dictionary<string, Func<object>> BY_PATH = new(
    [
        .. DECKS.SelectMany(deck => new KeyValuePair<string, Func<object>>[]
        {
            new($"Themes/{deck.Name}/SD/Cover", () => Covers.Render(deck)),
            new($"Themes/{deck.Name}/SD/Atlas", () => CardAtlas.Render(deck)),
        }),
        new(AtlasTemplate.PLAYING_CARDS, () => CardAtlas.TEMPLATE),
    ]);

    public static object? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();
}
