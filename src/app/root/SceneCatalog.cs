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

/// <summary>Every scene of the app, by the name it is loaded by. A new screen adds its line here.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<(string Name, Func<Widget> Build)> Entries(AppSettings settings) =>
    [
        (Scenes.LAUNCHER, () => new LauncherView()),
        (Scenes.HOME, () => new HomeView()),
        (DebugLauncherView.SCENE, () => new DebugLauncherView(settings.GhostKey)),
        (Scenes.RULEMAKER, RuleMakerView.Create),
        (Scenes.RANK, RankView.Create),
        (Scenes.MESSAGE, MessageView.Create),
        (Scenes.STUDIO, () => new StudioView()),
        (Scenes.SHOP, ShopView.Create),
        (Scenes.CHARGER, ChargerView.Create),
        (Scenes.PREPARETABLE, PrepareTableView.Create),
        (Scenes.LOBBY, LobbyView.Create),
        (Scenes.CRAZYREADY, CrazyReadyView.Create),
        (Scenes.DASHBOARD, DashBoardView.Create),
        (Scenes.DASHBOARDREADY, DashBoardReadyView.Create),
        (Scenes.CRAZYPLAY, PlayGUI.Create),
    ];

    public static void Register(SceneLoader scenes, AppSettings settings)
    {
        foreach (var (name, build) in Entries(settings))
            scenes.Register(name, build);
    }
}
