using Talvorn.App;
using Talvorn.Standins;

namespace Talvorn.Desktop;

/// <summary>The game on a stage: its server's addresses in the settings, and the desktop's stand-ins for the phone's.</summary>
public static class Game
{
    /// <summary>Composes the app once the server is up; the window draws its frames meanwhile.</summary>
    public static void Open(Stage stage, StartOptions options, ClientSettings settings, GameServer server) =>
        stage.Root.StartRoutine(WhenReady(stage, options, settings, server));

    private static IEnumerable<Wait> WhenReady(Stage stage, StartOptions options, ClientSettings settings, GameServer server)
    {
        yield return Wait.Until(() => server.IsReady);
        if (server.Failure is not null)
        {
            stage.Host.Quit();
            yield break;
        }
        var address = server.Address;
        var appSettings = AppSettings.Local(address, settings.PreferencesKey, settings.PresenceCredential)
            with
        { GhostKey = server.GhostKey };
        GlobalInstaller.Launch(stage, appSettings,
            DesktopPlatforms.Create(stage, address, settings.SampleInterstitial, out _), developerLauncher: options.IsDebug);
    }
}
