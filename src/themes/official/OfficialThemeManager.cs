/*
 * Builds the metadata of the built-in themes from one table of state type, name and id. The
 * catalogue takes the whole list from CreateOfficial and adds the user themes after it. The path
 * methods turn a theme's name into the resource names under which its cover, atlas and single
 * cards are loaded, so no package is opened for them.
 */
using System.IO;
using Talvorn.Themes.Metas;
using static Talvorn.Core.StateType;

namespace Talvorn.Themes;

/// <summary>The 19 themes that ship with the app. Their pictures are resources; their metadata is built here.</summary>
public static class OfficialThemeManager
{
    public const bool EMBEDED = true;
    public const string BASIC = "Basic";

    /// <summary>
    /// The name is also the folder in the resource paths and the file name in bundlePath, so a
    /// changed spelling must be matched by the resources. This table has to stand above
    /// officialThemeGuids, because static fields are initialised in textual order.
    /// </summary>
    private static readonly (StateType Type, string Name, string Id)[] THEMES =
    [
        (OfficialThemeBasic, BASIC, "195449F4-E7B9-449E-B68A-2BC278F3660C"),
        (OfficialThemeClassic, "Classic", "F2BC141C-A80B-4820-9BD4-76B1A1833AEA"),
        (OfficialThemeNumber, "Number", "B342A557-D243-476A-B1E4-ADF8EFFADBF7"),
        (OfficialThemeAlphabet, "Alphabet", "BB0379EE-8758-4AE7-8D94-A51C1ED9D5E4"),
        (OfficialThemeDoodleClassic, "DoddleClassic", "348C92B2-192A-4377-954C-236161923613"),
        (OfficialThemeFlower, "Flower", "7B0488EA-3559-467C-A964-E2F39B4925AE"),
        (OfficialThemeBabyAnimal, "BabyAnimal", "E418A75F-FA80-4CF7-8002-9C6EA1C9B800"),
        (OfficialThemeCircle, "Circle", "732EB36C-B5F8-4E56-9D0C-4373B346D141"),
        (OfficialThemeCandy, "Candy", "F1A9CE07-F6CA-4A9F-ACFF-D50B1656C08D"),
        (OfficialThemeAnimalIcon, "AnimalIcon", "5DAF5A2A-87F9-44DC-9547-1554EEAC9A95"),
        (OfficialThemeBrisolle, "Brisolle", "00B4B467-6705-4C49-A9B1-402CB6968414"),
        (OfficialThemeBird, "Bird", "CEACFC6F-C177-4DCF-8516-0929AFD49EA1"),
        (OfficialThemeTamarek, "Tamarek", "1DBF8025-0460-45CF-ABD6-1B841DE9FE54"),
        (OfficialThemeTree, "Tree", "E59E8A3C-84BE-4A3E-A106-C2395916A279"),
        (OfficialThemeForestAnimal, "ForestAnimal", "58F9F873-2E80-4C0F-83A4-6B461C28D901"),
        (OfficialThemeOstwyn, "Ostwyn", "EE2206AF-6B61-4916-A8CE-FACF6FD57260"),
        (OfficialThemeTarot, "Tarot", "6D71015F-3F6A-42DB-8F77-2A1D8D12D35C"),
        (OfficialThemeCupCake, "CupCake", "9261F164-70EE-4390-870F-75E88C202619"),
        (OfficialThemePellaro, "Pellaro", "992E5992-44F7-424F-AA02-671B9D13AD7D"),
    ];

    /// <summary>
    /// Gives each state type its fixed id. A type listed twice or a malformed id throws while the
    /// class initialises, which makes every use of the class fail.
    /// </summary>
    public static readonly IReadOnlyDictionary<StateType, Guid> officialThemeGuids =
        THEMES.ToDictionary(theme => theme.Type, theme => Guid.Parse(theme.Id));

    /// <summary>
    /// Sorted by the number behind the state type, so the order of rows in the table does not
    /// decide the order of the list.
    /// </summary>
    public static List<Theme> CreateOfficial(string persistentDataPath) =>
        [.. THEMES.Select(theme => CreateOfficial(persistentDataPath, theme.Name, theme.Type, EMBEDED))
            .OrderBy(theme => theme.officialCode)];

    /// <summary>
    /// Throws KeyNotFoundException for a state type that the table lacks, since the id is looked up
    /// there.
    /// </summary>
    public static PlayingCards CreateOfficial(string persistentDataPath, string name, StateType stateType, bool embeded)
    {
        // A positive officialCode makes IsOfficial true, which sends ReadCover and ReadAtlas to
        // the app's resources.
        var theme = new PlayingCards
        {
            officialCode = (int)stateType,
            id = officialThemeGuids[stateType],
            name = name,
            compatibility = ConstantCompatibility.PLAYING_CARDS,
            isEmbeded = embeded,
            bundlePath = Path.Combine(persistentDataPath, "AppData", "Themes", name + ".zip"),
            images = [Image.Create(0)],
        };
        var cards = new[] { Suit.Spade, Suit.Heart, Suit.Diamond, Suit.Club }
            .SelectMany(suit => Enumerable.Range(1, 13).Select(numeric => (suit, numeric)));
        // Two jokers and 4 × 13 cards make 54 links, all to slot 0, the one image slot listed
        // above. The back, numeric 0, gets no link.
        foreach (var (suit, numeric) in new[] { (Suit.Unsuited, 1), (Suit.Unsuited, 2) }.Concat(cards))
            theme.playingCards.Add(new PlayingCard { suit = suit, numeric = numeric, imageIndex = 0 });
        return theme;
    }

    public static Guid GetDefaultThemeId() => officialThemeGuids[OfficialThemeBasic];

    public static string GetCoverPath(string name) => $"Themes/{name}/SD/Cover";

    public static string GetAtlasPath(string name) => $"Themes/{name}/SD/Atlas";

    /// <summary>One card of an official deck on its own, for a screen that shows a few cards and not the table.</summary>
    public static string GetCardPath(string name, int spriteIndex) => $"Themes/{name}/SD/Card{spriteIndex}";
}
