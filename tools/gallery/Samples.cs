/*
 * Holds fixed names and ranks, so the sheets' text stays the same between runs.
 */
namespace Talvorn.Gallery;

/// <summary>Believable data for the pictures, the longest names among it.</summary>
internal static class Samples
{
    public static readonly string[] EnglishNames =
    [
        "Mia Thornbury", "Oliver Ashcombe-Whitfield", "Ava Pennington", "Noah Blackwood", "Isla Featherstone",
        "Leo Hartley", "Grace Montgomery-Clarke", "Finn Oakley", "Ruby Castellan", "Jack Wainwright",
    ];

    public static readonly string[] KoreanNames =
    [
        "달빛고양이", "바람에 날리는 꽃잎처럼", "하늘다람쥐", "카드의 신", "별빛여행자",
        "초코우유", "행운의 클로버 세잎", "도토리묵", "푸른바다", "노을지기",
    ];

    public sealed record Rank(int Position, string Name, int Level, int Points, int Picture);

    /// <summary>
    /// Each place loses 2 levels and 21,350 points: ten names run from level 30 with 248,000 points
    /// to level 12 with 55,850.
    /// </summary>
    public static IEnumerable<Rank> Ranks(IReadOnlyList<string> names) =>
        names.Select((name, i) => new Rank(i + 1, name, 30 - 2 * i, 248_000 - 21_350 * i, 1 + i * 2));
}
