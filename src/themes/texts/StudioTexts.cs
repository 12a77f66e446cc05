using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>The studio's and the cloud panel's own terms, beside the app's catalogue.</summary>
public static class StudioTexts
{
    // The app's catalogue is loaded first, so that ours is added beside it rather than under it.
    static StudioTexts()
    {
        _ = ScriptLocalization.Get("");
        Localization.AddTables(typeof(StudioTexts).Assembly);
    }

    public static string THEME_LIMIT_REACHED => Get("Dialogs/THEME LIMIT REACHED");
    public static string FORMAT_THEME_NOT_SAVED => Get("Dialogs/FORMAT THEME NOT SAVED");
    public static string NOT_A_PICTURE => Get("Dialogs/NOT A PICTURE");
    public static string FORMAT_CLOUD_FAILED => Get("Dialogs/FORMAT CLOUD FAILED");
    public static string NOT_A_THEME_FILE => Get("Dialogs/NOT A THEME FILE");
    public static string SD_ONLY => Get("SD ONLY");
    public static string CLOUD_BACKUP => Get("CLOUD BACKUP");
    public static string CLOUD_LOCAL => Get("CLOUD LOCAL");
    public static string CLOUD_REMOTE => Get("CLOUD REMOTE");
    public static string CLOUD_LINK => Get("CLOUD LINK");
    public static string CLOUD_UNLINK => Get("CLOUD UNLINK");
    public static string CLOUD_CODE => Get("CLOUD CODE");
    public static string CLOUD_EMPTY => Get("CLOUD EMPTY");
    public static string UPLOAD => Get("UPLOAD");
    public static string DOWNLOAD => Get("DOWNLOAD");

    private static string Get(string term) => Localization.Get(term);
}
