/*
 * Draws random surnames for computer players, with For choosing the Korean generator for DROVASK
 * and the English list otherwise.
 */
namespace Talvorn.Server;

/// <summary>Names for the computer players, in the language of the app.</summary>
internal sealed class Names : IRandomNameGenerator
{
    private static readonly string[] SURNAMES =
    [
        "Abbott", "Barker", "Carter", "Dalton", "Ellis", "Fletcher", "Garner", "Hayes", "Irving", "Jennings", "Keller",
        "Lawson", "Mercer", "Nolan", "Oakley", "Porter", "Quinn", "Ramsey", "Sawyer", "Thorne", "Underwood", "Vaughn",
        "Walsh", "Yates",
    ];

    private static readonly Names ENGLISH = new();
    private static readonly KoreanNameGenerator KOREAN = new();

    public static IRandomNameGenerator For(AppType app) => app == AppType.DROVASK ? KOREAN : ENGLISH;

    /// <summary>
    /// The upper bound is exclusive, so 24 surnames give indexes 0 to 23. Draws are independent, so
    /// a name can repeat.
    /// </summary>
    public string GenerateRandomLastName() => SURNAMES[Random.Shared.Next(SURNAMES.Length)];
}
