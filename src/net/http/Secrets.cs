using System.Text.RegularExpressions;

namespace Talvorn.Net;

/// <summary>Keeps credentials and social tokens out of the logs.</summary>
internal static partial class Secrets
{
    private const string MASK = "***";

    /// <summary>Hides every token that the text names as one, and any that it repeats from a request.</summary>
    public static string Mask(string text, string request = "") =>
        Token().Matches(request).Aggregate(
            Token().Replace(text, "${name}" + MASK),
            (masked, token) => masked.Replace(token.Groups["value"].Value, MASK));

    /// <summary>A JSON member, the same inside a JSON string, or a query parameter.</summary>
    [GeneratedRegex("""
        (?<name>(access|auth)_?token"\s*:\s*")(?<value>(\\.|[^"\\])+)
        | (?<name>(access|auth)_?token\\+"\s*:\s*\\+")(?<value>[^"]+)
        | (?<name>(access|auth)_?token=)(?<value>[^&\s"]+)
        """, RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Token();
}
