using Talvorn.Game;
using Talvorn.Screens.Lobby;
using Talvorn.Screens.Pickers;
using Talvorn.Screens.Prepare;
using Talvorn.Screens.Ready;
using Talvorn.Themes;

namespace Talvorn.Screens.Tests;

/// <summary>
/// The screens on the way to the table, as the composition root binds them: one driver, the games, presence, the
/// themes and real settings, for a player logged in to the real server. The table itself is a bare scene.
/// </summary>
internal sealed class SetupRig : IDisposable
{
    public static readonly Dictionary<RuleBaseType, IModelFactory> GAMES = CardGames.Factories();

    private readonly TempFolder folder = new();

    public SetupRig(TestServer server, long socialId, AppType app = AppType.TALVORN)
    {
        Server = server;
        Preferences = new Preferences(new KeyValueStore(folder.Path), "test");
        Rig = new ScreenRig(server, app, Preferences);
        Kernel = NewKernel(app, Rig.Http, Rig.Dispatch, Rig.Repository);
        Presence = new PresenceClient(Rig.Http, Rig.Dispatch, null, PresenceAuthData.ACCESS_TOKEN);
        Themes = new ThemeManager(folder.Path, Rig.Repository, new ZipManager(folder.Path));
        Rig.Services[typeof(Kernel)] = Kernel;
        Rig.Services[typeof(ModelFactoryOf)] = (ModelFactoryOf)(type => GAMES[type]);
        Rig.Services[typeof(PresenceClient)] = Presence;
        Rig.Services[typeof(ThemeManager)] = Themes;
        Rig.Services[typeof(Reconnector)] = new Reconnector(Rig.Repository, Presence, () => Kernel.CurrentMatchConfig, () => true);
        var scenes = Rig.Stage.Scenes;
        scenes.Register(Scenes.PREPARETABLE, PrepareTableView.Create);
        scenes.Register(Scenes.LOBBY, LobbyView.Create);
        scenes.Register(Scenes.CRAZYREADY, CrazyReadyView.Create);
        scenes.Register(Scenes.DASHBOARD, DashBoardView.Create);
        scenes.Register(Scenes.DASHBOARDREADY, DashBoardReadyView.Create);
        scenes.Register(Scenes.CRAZYPLAY, () => new Widget { Name = Scenes.CRAZYPLAY });
        SocialId = socialId;
        Rig.LogIn(socialId);
    }

    public TestServer Server { get; }
    public ScreenRig Rig { get; }
    public Preferences Preferences { get; }
    public Kernel Kernel { get; }
    public PresenceClient Presence { get; }
    public ThemeManager Themes { get; }
    public long SocialId { get; }
    public MatchConfig Config => Kernel.CurrentMatchConfig;
    public Repository Repository => Rig.Repository;
    public string ActiveScene => Rig.Stage.Scenes.ActiveName;

    /// <summary>What the player holds, as the server keeps it, seen after a fresh log-in.</summary>
    public SetupRig With(params (StateType Type, int Value)[] statuses)
    {
        foreach (var (type, value) in statuses)
            Server.SetStatus(Repository.AccountId, type, value);
        Rig.LogIn(SocialId);
        return this;
    }

    /// <summary>The stored settings, as the next start of the app reads them.</summary>
    public Preferences Stored => Preferences.Read();

    public T Controller<T>() where T : Component => Rig.Controller<T>();

    /// <summary>Opens a scene as if the player had come from <paramref name="from"/>.</summary>
    public SetupRig Open(string scene, string from = Scenes.HOME)
    {
        Scenes.Clear();
        Scenes.Push(from);
        Rig.Open(scene);
        return this;
    }

    public static Kernel NewKernel(AppType app, HttpJsonClient http, Dispatch dispatch, Repository repository) => new(
        app, repository, GAMES, new NoScene(), new LoadBalanceClient(http, dispatch, null, PresenceAuthData.ACCESS_TOKEN),
        new MultiplayClient(app, dispatch, repository, null), new Names());

    public void Dispose()
    {
        Rig.Dispose();
        folder.Dispose();
    }

    private sealed class NoScene : IPlayUIFactory
    {
        public void Create(Kernel playKernel) { }
    }

    private sealed class Names : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "Computer";
    }
}
