using System.IO;
using System.Text.RegularExpressions;
using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>
/// Whether a theme may take a package of its own in the store. The disk decides, not the catalogue: the catalogue
/// lists only ten packages, and a file system may treat names that differ in case as one.
/// </summary>
public static partial class StoreRoom
{
    // Windows keeps these names for devices whatever the extension, so a package so named cannot exist there.
    private static readonly HashSet<string> DEVICE_NAMES = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" })],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>2 to 16 letters, digits and Hangul syllables, spaces inside only; \z, since $ allows a final line break.</summary>
    [GeneratedRegex("^[0-9a-zA-Z가-힣][0-9a-zA-Z가-힣 ]{0,14}[0-9a-zA-Z가-힣]\\z")]
    private static partial Regex NameRule();

    public static bool IsValidName(string name) => NameRule().IsMatch(name) && !DEVICE_NAMES.Contains(name);

    /// <summary>The refusal term for a new theme of that name, or none when it may be created.</summary>
    public static string? RefuseNew(ThemeManager store, string name)
    {
        if (!IsValidName(name))
            return ScriptLocalization.Dialogs.INVALID_THEME_NAME;
        var bundlePath = Path.Combine(store.ThemesDirPath, name + ".set");
        if (store.ExistsTheme(name + ".set") || FindOnDisk(store, bundlePath) is not null)
            return ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS;
        return IsFull(store, bundlePath) ? ScriptLocalization.Captions.THEME_LIMIT_REACHED : null;
    }

    /// <summary>
    /// Whether storing a package at that path would make more than the catalogue lists. Only readable packages take
    /// a place: a stray file is never listed.
    /// </summary>
    public static bool IsFull(ThemeManager store, string bundlePath) =>
        FindOnDisk(store, bundlePath) is null && store.ReadUserThemeMetas().Count >= ThemeManager.USER_THEMES;

    /// <summary>
    /// Whether the package at the theme's path is that theme's own, by its id. A theme not yet saved has none, and a
    /// package of another theme of the same name, such as a download, is never its own.
    /// </summary>
    public static bool IsOwnPackage(ThemeManager store, Theme theme)
    {
        if (!File.Exists(theme.bundlePath))
            return false;
        try
        {
            return store.ReadMeta(new FileInfo(theme.bundlePath)).id == theme.id;
        }
        catch (Exception exception) when (ThemeManager.IsUnreadable(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// Whatever in the themes folder has the path's name, ignoring case, or none: a folder of that name takes it as
    /// surely as a file, since no package can be stored there.
    /// </summary>
    public static string? FindOnDisk(ThemeManager store, string bundlePath) =>
        Entries(store).FirstOrDefault(entry =>
            string.Equals(Path.GetFileName(entry), Path.GetFileName(bundlePath), StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> Entries(ThemeManager store) =>
        Directory.Exists(store.ThemesDirPath) ? Directory.EnumerateFileSystemEntries(store.ThemesDirPath) : [];
}
