/*
 * Holds the catalogue of decks and turns a resource path into its picture. DECKS pairs each
 * drawing class with its look, and BY_PATH derives from it a table of paths and the functions that
 * make their objects. Create looks a path up and runs its function, so nothing is rendered until
 * it is asked for. CardSheets walks the same catalogue, so its order also sets the order of the
 * sheets.
 */
using EngineEx;

namespace Talvorn.Art;

/// <summary>
/// Serves "Themes/{name}/SD/Cover", "Themes/{name}/SD/Atlas" and each card alone as "Themes/{name}/SD/Card{sprite index}"
/// of each official deck, and the template.
/// </summary>
internal static class ThemeArt
{
    /// <summary>
    /// In catalogue order, each with its look: name, cover, paper, typeface of the ranks, the inks of the suits (♠ ♥ ♦ ♣,
    /// or red and black), of the big and little jokers, and where they differ, the edges and the corner plate.
    /// </summary>
    public static readonly Deck[] DECKS =
    [
        new Basic(new("Basic", Palette.NIGHT, Palette.PAPER, Faces.Round, new(Palette.RED, Palette.INK), (Palette.RED, Palette.INK))),
        new Classic(new("Classic", 0x7A1A20, 0xFFFDF7, Faces.Serif, new(0xC8262C, 0x16161D), (Palette.RED, Palette.INK))),
        new Number(new("Number", 0x0F6E7A, Palette.WHITE, Faces.Heavy, new(0x27407A, 0xE5484D, 0xF08A24, 0x1E9C74), (Palette.RED, Palette.INK))),
        new Alphabet(new("Alphabet", 0x8E7CF0, 0xFFFBF2, Faces.Round, new(Palette.RED, Palette.INK), (0xE23B36, 0x4B3DB0))),
        new DoodleClassic(new("DoddleClassic", 0x4A78C2, 0xFDFDF8, Faces.Condensed, new(DoodleClassic.PEN_RED, DoodleClassic.PEN_BLUE), (DoodleClassic.PEN_RED, DoodleClassic.PEN_BLUE))),
        new Flower(new("Flower", 0x6DBE8C, 0xF5FBEF, Faces.Round, new(0x6B3FA0, 0xE0457B, 0xE8731C, 0x2F5FB3), (Palette.RED, Palette.INK))),
        new BabyAnimal(new("BabyAnimal", 0xFF9EB5, Palette.PAPER, Faces.Round, new(0xE2557A, 0x3A4A7A), (0xFF7FA5, 0x5D8BD6))),
        new Circle(new("Circle", 0x14213D, 0xFAFAFA, Faces.Heavy, new(0x1B2333, 0xF0544F, 0xF59E0B, 0x14917A), (0xF0544F, 0x14213D))),
        new Candy(new("Candy", 0xFF8FB1, 0xFFF3F7, Faces.Round, new(0xE6336B, 0x5B3FB8), (0xFF5C8A, 0x5B3FB8))),
        new AnimalIcon(new("AnimalIcon", 0x2B3A67, 0xF2F4F8, Faces.Heavy, new(0x2B3A67, 0xD63A4A, 0xE07A1F, 0x2E7D5B), (0xD63A4A, 0x2B3A67))),
        new Brisolle(new("Brisolle", 0x2F7FB8, 0xFBF4E4, Faces.Round, new(0xD8432E, Brisolle.NAVY), (0xD8432E, Brisolle.NAVY), Plate: 0xFBF4E4)),
        new Bird(new("Bird", 0x7FC4EC, Palette.PAPER, Faces.Round, new(0x3B5BA9, 0xE2483F, 0xE08A00, 0x2A9D6F), (0xE2483F, 0x3B5BA9))),
        new Tamarek(new("Tamarek", 0x137C7A, Tamarek.IVORY, Faces.Serif, new(Tamarek.CLAY, Tamarek.TEAL), (Tamarek.CLAY, Tamarek.TEAL))),
        new Tree(new("Tree", 0x3F7D4A, 0xF6F8EC, Faces.Round, new(0x1F6B47, 0xC8372D, 0xD99A0B, 0x2F7D32), (0xC8372D, 0x1F6B47))),
        new ForestAnimal(new("ForestAnimal", 0x1E5B3C, Palette.PAPER, Faces.Round, new(0xC2412B, 0x173F2B), (0xC2412B, 0x173F2B), Plate: ForestAnimal.DUSK)),
        new Ostwyn(new("Ostwyn", 0x0E1C3A, Ostwyn.FROST, Faces.Round, new(0xB3264A, 0x163E7A), (0xB3264A, 0x163E7A))),
        new Tarot(new("Tarot", 0x2A1B4D, 0x2A1B4D, Faces.Serif, new(0xFF8FA3, Tarot.GOLD), (0xFF8FA3, Tarot.GOLD), Edge: Tarot.GOLD, BackEdge: Tarot.GOLD)),
        new CupCake(new("CupCake", 0xF8A5C2, 0xFFF8EC, Faces.Round, new(0x3E2723, 0xE23E57, 0xF29F05, 0x2A7F62), (0xE23E57, 0x3E2723))),
        new Pellaro(new("Pellaro", 0x141414, Pellaro.LACQUER, Faces.Condensed, new(0xE85A5A, Pellaro.GILT), (0xE85A5A, Pellaro.GILT), Edge: Pellaro.GILT, BackEdge: Pellaro.GILT)),
    ];

    /// <summary>
    /// Must stay below DECKS, because static fields are initialised in the order they are written
    /// and this one reads the decks. The key uses the name in the look, not the class:
    /// DoodleClassic is found under "Themes/DoddleClassic/SD/Cover". Two decks with one name would
    /// give duplicate keys, and the constructor would throw. The number after Card is the place in
    /// Card.ALL, so reordering that list changes which picture each path gives.
    /// </summary>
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

    /// <summary>
    /// An unknown path gives null, and the match is case-sensitive. Results are not kept here:
    /// asking twice for a cover runs Covers.Render twice and makes two textures, so a caller that
    /// wants to reuse one must hold on to it.
    /// </summary>
    public static object? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();
}
