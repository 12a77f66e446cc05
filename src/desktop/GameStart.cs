using System.Threading.Tasks;
using Talvorn.App;
using Talvorn.Standins;
using Talvorn.Toolkit;

namespace Talvorn.Desktop;

/// <summary>The game on a stage: its server's addresses in the settings, and the desktop's stand-ins for the phone's.</summary>
public static class GameStart
{
    /// <summary>Composes the app and opens it once the server is up; the window draws its frames meanwhile.</summary>
    public static void Open(Stage stage, StartOptions options, ClientSettings settings, GameServer server)
    {
        // The music is made, not read, and making it takes longer than the way to the home screen that plays it.
        _ = Task.Run(() => MUSIC.ForEach(track => Resources.Load<AudioClip>($"Sounds/{track}")));
        stage.Root.StartRoutine(WhenReady(stage, options, settings, server));
    }

    private static readonly List<Sound> MUSIC = [Sound.Music1, Sound.Music2, Sound.Music3];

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
