namespace EngineEx;

/// <summary>Opens a page. A blocker covers the screen until the page has been handed on.</summary>
public sealed class WebViewManager(Widget blocker) : Component
{
    public Widget blocker { get; } = blocker;

    /// <summary>The desktop's web view is the system's browser, which has its own close control.</summary>
    /// <returns>Whether a browser took the page, so that a caller can show the address where none did.</returns>
    public bool Load(string url)
    {
        blocker.Show();
        bool opened = Stage.Host.OpenUrl(url);
        if (!opened)
            EngineLog.Warning($"No browser opened {url}.");
        blocker.Hide();
        return opened;
    }
}
