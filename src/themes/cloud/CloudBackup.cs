using System.IO;
using Quillet2.Responses;
using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>
/// What comes back from the cloud is outside input: only a plain package name directly in the themes folder is
/// listed, and a download is checked as a package and then moved into the store whole, beside nothing but "d.set".
/// </summary>
public sealed class CloudBackup(ThemeManager store)
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(CloudBackup));

    public const string REMOTE_FOLDER = "/UserData/Themes";

    public string DownloadPath => Path.Combine(store.WorkingDirPath, "d.set");

    public static string RemotePath(Theme theme) =>
        $"{REMOTE_FOLDER}/{theme.bundlePath.Replace('\\', '/').Split('/')[^1]}";

    /// <summary>A file whose name, with ".set", could be a package of the store and nothing else.</summary>
    public static bool IsThemeFile(Metadata entry) =>
        entry.tag == "file" && entry.name.EndsWith(".set", StringComparison.Ordinal) && entry.name.Length > 4
        && entry.name == Path.GetFileName(entry.name) && entry.name.Trim() == entry.name
        && entry.name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '\\', ':']) < 0
        && entry.name.IndexOf("..", StringComparison.Ordinal) < 0
        && string.Equals(entry.path_display, $"{REMOTE_FOLDER}/{entry.name}", StringComparison.OrdinalIgnoreCase);

    /// <summary>The working folder made ready for a download; the studio's working copy is left alone.</summary>
    public string PrepareDownload()
    {
        Directory.CreateDirectory(store.WorkingDirPath);
        File.Delete(DownloadPath);
        return DownloadPath;
    }

    /// <summary>Where a download of the entry is stored.</summary>
    public string Target(Metadata entry) => Path.Combine(store.ThemesDirPath, entry.name);

    /// <summary>Moves the downloaded package into the store; the refusal or failure to show, or none once it is in.</summary>
    public string? Install(Metadata entry)
    {
        try
        {
            if (!IsThemeFile(entry))
                return ScriptLocalization.Captions.NOT_A_THEME_FILE;
            var target = Target(entry);
            if (StoreRoom.FindOnDisk(store, target) is { } found && found != target)
                return ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS;
            if (StoreRoom.IsFull(store, target))
                return ScriptLocalization.Captions.THEME_LIMIT_REACHED;
            try
            {
                store.ReadMeta(new FileInfo(DownloadPath));
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException
                or Newtonsoft.Json.JsonException)
            {
                return ScriptLocalization.Captions.NOT_A_THEME_FILE;
            }
            store.StorePackage(target, DownloadPath);
            store.GetDashBoard(true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.Error($"{entry.name} could not be stored: {exception.Message}");
            return ScriptLocalization.Captions.CLOUD_DEVICE_FAILED;
        }
        finally
        {
            File.Delete(DownloadPath);
        }
    }
}
