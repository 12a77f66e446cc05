using System.Text.RegularExpressions;

namespace Quillet2;

/// <summary>Keeps the access token and the app's secret out of the trace and out of every message.</summary>
internal static partial class Masking
{
    public const string MASK = "***";

    /// <summary>Hides the known secrets wherever they stand, and any token the text names as one.</summary>
    public static string Mask(string text, params string[] secrets)
    {
        foreach (string secret in secrets.Where(secret => secret.Length > 0))
            text = text.Replace(secret, MASK).Replace(Uri.EscapeDataString(secret), MASK);
        return Named().Replace(text, "${name}" + MASK);
    }

    /// <summary>A JSON member, a query parameter or a bearer credential.</summary>
    [GeneratedRegex("""
        (?<name>"access_token"\s*:\s*")(\\.|[^"\\])*
        | (?<name>\b(access_token|client_secret|code)=)[^&\s"]*
        | (?<name>Bearer(\s|%20)+)[^&\s"]+
        """, RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Named();
}
