namespace EngineEx;

/// <summary>Opens a page. A blocker covers the screen until the page has been handed on.</summary>
public sealed class WebViewManager(Widget blocker) : Component
{
    public Widget blocker { get; } = blocker;

    /// <summary>The desktop's web view is the system's browser, which has its own close control.</summary>
    public void Load(string url)
    {
        blocker.Show();
        if (!Stage.Host.OpenUrl(url))
            EngineLog.Warning($"No browser opened {url}.");
        blocker.Hide();
    }
}
