using EngineEx;

namespace Talvorn.Art;

/// <summary>
/// Serves "Themes/{name}/SD/Cover", "Themes/{name}/SD/Atlas" and each card alone as "Themes/{name}/SD/Card{sprite index}"
/// of each official deck, and the template.
/// </summary>
internal static class ThemeArt
{
    /// <summary>In catalogue order.</summary>
    public static readonly Deck[] DECKS =
    [
        new Basic(),
        new Classic(),
        new Number(),
        new Alphabet(),
        new DoodleClassic(),
        new Flower(),
        new BabyAnimal(),
        new Circle(),
        new Candy(),
        new AnimalIcon(),
        new Brisolle(),
        new Bird(),
        new Tamarek(),
        new Tree(),
        new ForestAnimal(),
        new Ostwyn(),
        new Tarot(),
        new CupCake(),
        new Pellaro(),
    ];

    private static readonly Dictionary<string, Func<object>> BY_PATH = new(
    [
        .. DECKS.SelectMany(deck => new KeyValuePair<string, Func<object>>[]
        {
            new($"Themes/{deck.Name}/SD/Cover", () => Covers.Render(deck)),
            new($"Themes/{deck.Name}/SD/Atlas", () => CardAtlas.Render(deck)),
        }.Concat(Card.ALL.Select((card, i) => new KeyValuePair<string, Func<object>>(
            $"Themes/{deck.Name}/SD/Card{i}", () => CardAtlas.Vector(deck, card))))),
        new(AtlasTemplate.PLAYING_CARDS, () => CardAtlas.TEMPLATE),
    ]);

    public static object? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();
}
