/*
 * Keeps the themes in a list, identified by bundle path, and beside it the current theme for each
 * compatibility id. A current theme is resolved on first request, from the id saved in the
 * preferences or else the default, and remembered from then on. Both that path and the fallback
 * after a removal end in SetCurrentTheme, which also writes the preferences.
 */
using Talvorn.Net;
using Talvorn.Themes.Metas;
using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>
/// Every theme the app can show, official ones first, and the current theme of each kind, which the settings keep.
/// </summary>
public sealed class DashBoard(Repository repository)
{
    private readonly List<Theme> container = [];
    private readonly Dictionary<Guid, Theme> currentThemes = [];

    public IReadOnlyList<Theme> Themes => container;

    /// <summary>
    /// A path is held at most once: the older entry goes and the new one joins at the end.
    /// </summary>
    public void AddOrUpdate(Theme theme)
    {
        container.RemoveAll(entry => entry.bundlePath == theme.bundlePath);
        container.Add(theme);
    }

    /// <summary>A current theme that goes gives way to the default at once, so the table never reaches for it.</summary>
    public void Remove(string path)
    {
        // Taken out before Default() searches the list below, so that removing the default theme
        // cannot select it again.
        if (container.FindIndex(theme => theme.bundlePath == path) is var at and >= 0)
            container.RemoveAt(at);
        // Copied with ToList because SetCurrentTheme writes to the dictionary inside the loop,
        // which would break a live enumeration.
        foreach (var (compatibility, _) in currentThemes.Where(current => current.Value.bundlePath == path).ToList())
        {
            currentThemes.Remove(compatibility);
            if (compatibility == ConstantCompatibility.PLAYING_CARDS && Default() is { } basic)
                SetCurrentTheme(basic);
        }
    }

    public Theme? GetTheme(string path) => container.Find(theme => theme.bundlePath == path);

    public bool Contains(string path) => container.Exists(theme => theme.bundlePath == path);

    public List<string> GetAllCustomThemePath() => [.. container.Select(theme => theme.bundlePath)];

    public List<Theme> GetOfficialThemes(IEnumerable<StateType> stateTypes)
    {
        var codes = stateTypes.Select(type => (int)type).ToHashSet();
        return [.. container.Where(theme => codes.Contains(theme.officialCode))];
    }

    /// <summary>
    /// A code of zero or less counts as user-created. Uncompiled themes are left out unless asked
    /// for or official, and the newest change comes first.
    /// </summary>
    public List<Theme> GetCompatibleThemes(bool isUserCreated, bool includeUncompiled, Guid compatibility) =>
    [
        .. container
            .Where(theme => theme.compatibility == compatibility && (theme.officialCode <= 0) == isUserCreated)
            .Where(theme => includeUncompiled || theme.isCompiled || theme.IsOfficial())
            .OrderByDescending(theme => theme.modifiedDateUtc),
    ];

    public Theme? GetCurrentTheme(Guid compatibility)
    {
        if (currentThemes.TryGetValue(compatibility, out var current))
            return current;
        var latest = (repository.Preferences as Preferences)?.latestThemeId ?? Guid.Empty;
        var theme = container.Find(entry => entry.id == latest);
        // Only playing cards have a default to fall back on; another kind stays without a current
        // theme.
        if (theme is null && compatibility != ConstantCompatibility.PLAYING_CARDS)
            return null;
        theme ??= Default();
        if (theme is not null)
            SetCurrentTheme(theme);
        return theme;
    }

    /// <summary>
    /// One id is saved across all kinds, so the theme set last is the one looked up after a
    /// restart.
    /// </summary>
    public void SetCurrentTheme(Theme theme)
    {
        currentThemes[theme.compatibility] = theme;
        if (repository.Preferences is Preferences preferences)
        {
            preferences.latestThemeId = theme.id;
            preferences.Write();
        }
    }

    /// <summary>
    /// Null until the default theme has been added, so callers must check.
    /// </summary>
    private Theme? Default() => container.Find(theme =>
        theme.compatibility == ConstantCompatibility.PLAYING_CARDS && theme.id == OfficialThemeManager.GetDefaultThemeId());
}
