using System.IO;
using Talvorn.Net;
using Talvorn.Themes.Metas;

namespace Talvorn.Themes;

/// <summary>
/// The one theme store: the catalogue, the folder of user themes and the studio's working copy. Main thread only.
/// </summary>
public sealed partial class ThemeManager(string persistentDataPath, Repository repository, ZipManager zipManager)
{
    /// <summary>How many user themes the catalogue lists.</summary>
    public const int USER_THEMES = 10;

    private readonly ILogger logger = Logger.Factory.Create(nameof(ThemeManager));
    private DashBoard? dashBoard;

    public string PersistentDataPath => persistentDataPath;
    public string WorkingDirPath { get; } = Path.Combine(persistentDataPath, "AppData", "WorkingArea");
    public string WorkingFilePath => Path.Combine(WorkingDirPath, "t.set");
    public string ThemesDirPath { get; } = Path.Combine(persistentDataPath, "UserData", "Themes");

    public int EditableThemeCount => repository.EditableThemeCount;

    public DashBoard GetDashBoard(bool refresh)
    {
        if (dashBoard is null || refresh)
            dashBoard = ReadDashBoard();
        return dashBoard;
    }

    /// <summary>Also clears what writes killed part-way left in the store's folders, since nothing writes while it reads.</summary>
    public DashBoard ReadDashBoard()
    {
        AtomicFile.ClearStaging(ThemesDirPath);
        AtomicFile.ClearStaging(WorkingDirPath);
        var board = new DashBoard(repository);
        foreach (var theme in OfficialThemeManager.CreateOfficial(persistentDataPath).Concat(ReadUserThemeMetas()))
            board.AddOrUpdate(theme);
        return board;
    }

    /// <summary>The first ten readable packages of the folder. An unreadable file is logged and left where it is.</summary>
    public List<Theme> ReadUserThemeMetas()
    {
        if (!Directory.Exists(ThemesDirPath))
            return [];
        var themes = new List<Theme>();
        foreach (var file in new DirectoryInfo(ThemesDirPath).EnumerateFiles())
        {
            if (themes.Count == USER_THEMES)
                break;
            try
            {
                themes.Add(ReadMeta(file));
            }
            catch (Exception exception) when (IsUnreadable(exception))
            {
                logger.Warn($"Skipped {file.Name}, which is no readable theme: {exception.Message}");
            }
        }
        return themes;
    }

    /// <exception cref="InvalidDataException">The file is no readable package.</exception>
    public PlayingCards ReadMeta(FileInfo fileInfo)
    {
        var meta = zipManager.ReadEntry(fileInfo, [ThemePath.GetMeta()]).SingleOrDefault()?.data
            ?? throw new InvalidDataException($"{fileInfo.Name} holds no {ThemePath.GetMeta()}.");
        var theme = Deserialize(meta);
        theme.bundlePath = fileInfo.FullName;
        theme.length = fileInfo.Length;
        return theme;
    }

    public bool ExistsTheme(string bundleName) =>
        GetDashBoard(false).Contains(Path.Combine(ThemesDirPath, bundleName));

    public void DeleteTheme(Theme theme)
    {
        if (File.Exists(theme.bundlePath))
            File.Delete(theme.bundlePath);
        GetDashBoard(false).Remove(theme.bundlePath);
    }

    public void ClearAll()
    {
        if (Directory.Exists(ThemesDirPath))
            Directory.Delete(ThemesDirPath, recursive: true);
    }

    public void EnsureThemeDir() => Directory.CreateDirectory(ThemesDirPath);

    public byte[] Serialize(PlayingCards theme) => ThemeJson.Serialize(theme);

    public PlayingCards Deserialize(byte[] bytes) => ThemeJson.Deserialize(bytes);

    public static bool IsUnreadable(Exception exception) => exception is InvalidDataException or IOException
        or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
