using System.Text.RegularExpressions;

namespace Talvorn.Screens.Rules;

/// <summary>What a rule set may be called: 2 to 16 letters, digits and Hangul syllables, with inner spaces only.</summary>
public static partial class RuleName
{
    /// <summary>Anchored at the very end, so that a trailing line break is refused like any other character.</summary>
    [GeneratedRegex(@"\A[0-9a-zA-Z가-힣][0-9a-zA-Z가-힣 ]{0,14}[0-9a-zA-Z가-힣]\z")]
    private static partial Regex Pattern();

    public static bool IsValid(string name) => Pattern().IsMatch(name);
}
