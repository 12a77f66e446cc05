/*
 * Looks each word up again on every read, which is why SupportView passes these as functions and
 * not as finished strings.
 */
namespace Talvorn.App;

/// <summary>The support form's own words, beside those it shares with the rest of the app.</summary>
public static class SupportTexts
{
    public static string PROBLEM => Localization.Get("Support/PROBLEM");
    public static string TIME => Localization.Get("Support/TIME");
    public static string YEAR => Localization.Get("Support/YEAR");
    public static string MONTH => Localization.Get("Support/MONTH");
    public static string DAY => Localization.Get("Support/DAY");
    public static string HOUR => Localization.Get("Support/HOUR");
    public static string MINUTE => Localization.Get("Support/MINUTE");
    /// <summary>
    /// AM labels buttonAmToPm and PM labels buttonPmToAm: each button shows the current half of the
    /// day, and a click switches to the other.
    /// </summary>
    public static string AM => Localization.Get("Support/AM");
    public static string PM => Localization.Get("Support/PM");
    public static string SEND => Localization.Get("Support/SEND");
}
