using Talvorn.Screens.Charger;
using Talvorn.Screens.Inbox;
using Talvorn.Screens.Lobby;
using Talvorn.Screens.Pickers;
using Talvorn.Screens.Prepare;
using Talvorn.Screens.Ranking;
using Talvorn.Screens.Ready;
using Talvorn.Screens.Rules;
using Talvorn.Screens.Shop;
using Talvorn.Themes;

namespace Talvorn.App;

/// <summary>
/// Every scene of the app, by the name it is loaded by, in alphabetical order of those names. A new screen adds its
/// line in its place.
/// </summary>
public static class SceneCatalog
{
    public static IReadOnlyList<(string Name, Func<Widget> Build)> Entries(AppSettings settings) =>
    [
        (Scenes.CHARGER, ChargerView.Create),
        (Scenes.CRAZYPLAY, PlayGUI.Create),
        (Scenes.CRAZYREADY, CrazyReadyView.Create),
        (Scenes.DASHBOARD, DashBoardView.Create),
        (Scenes.DASHBOARDREADY, DashBoardReadyView.Create),
        (DebugLauncherView.SCENE, () => DebugLauncherView.Create(settings.GhostKey)),
        (Scenes.HOME, HomeView.Create),
        (Scenes.LAUNCHER, LauncherView.Create),
        (Scenes.LOBBY, LobbyView.Create),
        (Scenes.MESSAGE, MessageView.Create),
        (Scenes.PREPARETABLE, PrepareTableView.Create),
        (Scenes.RANK, RankView.Create),
        (Scenes.RULEMAKER, RuleMakerView.Create),
        (Scenes.SHOP, ShopView.Create),
        (Scenes.STUDIO, StudioView.Create),
    ];

    public static void Register(SceneLoader scenes, AppSettings settings)
    {
        foreach (var (name, build) in Entries(settings))
            scenes.Register(name, build);
    }
}
