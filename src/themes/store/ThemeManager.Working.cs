using System.IO;
using Talvorn.Themes.Metas;

namespace Talvorn.Themes;

// The studio's working copy, changed entry by entry until it is saved into the store.
public sealed partial class ThemeManager
{
    private const string WRONG_KIND = "유효하지 않은 카테고리";

    private FileInfo WorkingFile => new(WorkingFilePath);

    /// <summary>The theme's name becomes its package's file name, so it must be a plain one.</summary>
    /// <exception cref="ArgumentException">The name would point elsewhere than into the store.</exception>
    public PlayingCards CreateNewTheme(PlayingCards theme)
    {
        if (!IsPlainFileName(theme.name))
            throw new ArgumentException($"\"{theme.name}\" cannot name a file.", nameof(theme));
        theme.bundlePath = Path.Combine(ThemesDirPath, theme.name + ".set");
        CreateWorkingArea();
        CreateWorkingZip(theme);
        return theme;
    }

    public void CreateWorkingArea()
    {
        DeleteWorkingArea();
        Directory.CreateDirectory(WorkingDirPath);
    }

    public void CreateWorkingZip(PlayingCards theme) =>
        zipManager.CreateZip(WorkingFile, DataEntry.Of(ThemePath.GetMeta(), Serialize(theme)));

    public void DeleteWorkingArea()
    {
        if (Directory.Exists(WorkingDirPath))
            Directory.Delete(WorkingDirPath, recursive: true);
    }

    public void CopyThemeToWorkingArea(Theme theme)
    {
        CreateWorkingArea();
        File.Copy(theme.bundlePath, WorkingFilePath, overwrite: true);
    }

    public PlayingCards ReadWorkingMeta(string originalBundlePath)
    {
        var theme = ReadMeta(WorkingFile);
        theme.bundlePath = originalBundlePath;
        return theme;
    }

    /// <summary>Saves the working copy. The stored package is replaced only once the new one is whole on disk.</summary>
    public void MoveThemeToStore(Theme theme)
    {
        if (!File.Exists(WorkingFilePath))
            return;
        StorePackage(theme.bundlePath, WorkingFilePath);
        File.Delete(WorkingFilePath);
    }

    /// <summary>
    /// Saves the working copy and keeps it, so that further edits go on from a whole package. The stored package is
    /// replaced only once the new one is whole on disk.
    /// </summary>
    public void CopyWorkingThemeToStore(Theme theme) => StorePackage(theme.bundlePath, WorkingFilePath);

    /// <summary>Puts a copy of <paramref name="sourcePath"/> at <paramref name="bundlePath"/> whole, and nothing beside it.</summary>
    public void StorePackage(string bundlePath, string sourcePath)
    {
        EnsureThemeDir();
        AtomicFile.Write(bundlePath, target =>
        {
            using var source = File.OpenRead(sourcePath);
            source.CopyTo(target);
        });
        AtomicFile.ClearStaging(ThemesDirPath);
    }

    public Theme AddOrUpdateWorkingImage(Theme theme, int imageIndex, byte[] data, byte[] dataLow)
    {
        var cards = RequirePlayingCards(theme.AddOrUpdate(imageIndex));
        zipManager.AppendOrReplaceEntries(WorkingFile,
        [
            DataEntry.Of(ThemePath.GetMeta(), Serialize(cards)),
            DataEntry.Of(ThemePath.GetSkin(imageIndex, false), data),
            DataEntry.Of(ThemePath.GetSkin(imageIndex, true), dataLow),
        ]);
        return cards;
    }

    public Theme RemoveWorkingImage(Theme theme, int imageIndex)
    {
        var cards = RequirePlayingCards(theme);
        cards.Remove(imageIndex);
        cards.CleanupBrokenLink();
        zipManager.RemoveEntries(WorkingFile,
            [DataEntry.Of(ThemePath.GetSkin(imageIndex, false)), DataEntry.Of(ThemePath.GetSkin(imageIndex, true))]);
        UpdateWorkingMeta(cards);
        return cards;
    }

    public Theme AddOrUpdateWorkingMeta(Theme theme) => UpdateWorkingMeta(RequirePlayingCards(theme));

    public PlayingCards UpdateWorkingMeta(PlayingCards theme)
    {
        zipManager.AppendOrReplaceEntries(WorkingFile, [DataEntry.Of(ThemePath.GetMeta(), Serialize(theme))]);
        return theme;
    }

    public PlayingCards AddOrUpdateWorkingAtlasMeta(PlayingCards theme)
    {
        theme.isCompiled = true;
        return UpdateWorkingMeta(theme);
    }

    public PlayingCards AddOrUpdateWorkingAtlas(PlayingCards theme, byte[] data, byte[] dataLow)
    {
        theme.isCompiled = true;
        List<DataEntry> entries = [DataEntry.Of(ThemePath.GetMeta(), Serialize(theme))];
        if (!theme.isSD)
            entries.Add(DataEntry.Of(ThemePath.GetAtlas(false), data));
        entries.Add(DataEntry.Of(ThemePath.GetAtlas(true), dataLow));
        zipManager.AppendOrReplaceEntries(WorkingFile, entries);
        return theme;
    }

    private static PlayingCards RequirePlayingCards(Theme theme) =>
        theme is PlayingCards cards && theme.compatibility == ConstantCompatibility.PLAYING_CARDS
            ? cards
            : throw new InvalidOperationException(WRONG_KIND);

    private static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= PackageLimits.NAME_LENGTH && name.Trim() == name && name is not ("." or "..")
        && name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '/', '\\', ':']) < 0;
}
