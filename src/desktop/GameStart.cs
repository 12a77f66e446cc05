using Talvorn.App;
using Talvorn.Services;
using Talvorn.Standins;
using Talvorn.Toolkit;

namespace Talvorn.Desktop;

/// <summary>The game on a stage: its server's addresses in the settings, and the desktop's stand-ins for the phone's.</summary>
public static class GameStart
{
    /// <summary>Composes the app and opens it once the server is up; the window draws its frames meanwhile.</summary>
    public static void Open(Stage stage, StartOptions options, ClientSettings settings, GameServer server)
    {
        stage.Root.StartRoutine(WhenReady(stage, options, settings, server));
    }

    /// <summary>Composes after the first frame, while the server starts, and opens the first scene once it answers.</summary>
    private static IEnumerable<Wait> WhenReady(Stage stage, StartOptions options, ClientSettings settings, GameServer server)
    {
        var steps = 0;
        // The first frame is drawn before the composition, which takes a while.
        yield return Wait.Until(() => steps++ > 0);
        var address = server.Address;
        GlobalInstaller.InstallBindings(stage,
            AppSettings.Local(address, settings.PreferencesKey, settings.PresenceCredential, server.GhostKey,
                AppId.IsDROVASK() ? AppType.DROVASK : AppType.TALVORN),
            DesktopPlatforms.Create(stage, address, settings.SampleInterstitial, out _) with
            {
                FileDialog = stage.Host is Window window ? window.ShowOpenFileDialog : null,
            });
        yield return Wait.Until(() => server.IsReady);
        if (server.Failure is not null)
        {
            stage.Host.Quit();
            yield break;
        }
        stage.Scenes.Load(GlobalInstaller.FirstScene(options.IsDebug));
        var shown = "";
        stage.Root.Add(new Ticker(() =>
        {
            if (stage.Scenes.ActiveName == shown)
                return;
            shown = stage.Scenes.ActiveName;
            EngineLog.Info(SCENE + shown);
        })
        { Name = "Scene Log" });
    }

    /// <summary>Begins the line said when a scene opens, so that a script can follow the game.</summary>
    public const string SCENE = "Scene ";
}
