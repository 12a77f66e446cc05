namespace EngineEx;

/// <summary>The one way the app ends itself.</summary>
public static class ApplicationQuiter
{
    private static readonly AppLocal<Action?> beforeQuit = new(() => null);
    private static readonly AppLocal<Stage?> watched = new(() => null);

    /// <summary>
    /// Runs first on every quit, and when the player closes the window; what it throws is logged and does not stop
    /// the quit.
    /// </summary>
    public static Action? onBeforeQuit
    {
        get => beforeQuit.Value;
        set
        {
            beforeQuit.Value = value;
            WatchClosing();
        }
    }

    /// <summary>Does nothing in the editor.</summary>
    public static void Quit()
    {
        if (Device.Current.Platform == Platform.Editor)
            return;
        Attempt(() => onBeforeQuit?.Invoke());
        Attempt(Stage.Current.Host.Quit);
    }

    /// <summary>A window closed by the player ends the app without <see cref="Quit"/>, so the hook runs there too.</summary>
    private static void WatchClosing()
    {
        if (Stage.Running is not { } stage || watched.Value == stage)
            return;
        watched.Value = stage;
        stage.Closing += () => Attempt(() => onBeforeQuit?.Invoke());
    }

    private static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}

/// <summary>On Android, quits at once on the back key, for a scene that has no key binder.</summary>
public sealed class EscapeQuiter : Component
{
    protected override void OnKeyDown(Key key)
    {
        if (key == Key.Escape && Device.Current.Platform == Platform.Android)
            Stage.Host.Quit();
    }
}
