namespace Talvorn.App;

/// <summary>The settings panel's own words, beside those it shares with the rest of the app.</summary>
public static class SettingsTexts
{
    public static string PRIVACY => Localization.Get("Settings/PRIVACY");
    public static string PRIVACY_DETAIL => Localization.Get("Settings/PRIVACY DETAIL");
    public static string LANGUAGE => Localization.Get("Settings/LANGUAGE");
    public static string ACCOUNT => Localization.Get("Settings/ACCOUNT");
}
