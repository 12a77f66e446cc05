using System.Numerics;
using EngineEx;
using Talvorn.Art;
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Toolkit;

namespace Talvorn.Screens.Tests;

/// <summary>A play table on a stage with no window, driven by a real <see cref="Kernel"/> and stepped frame by frame.</summary>
internal class TableRig : IHost
{
    public TableRig(RuleSet ruleSet, Func<TableRig, (Widget Root, PlayTable Screen)> build)
    {
        new AppScope().Enter();
        // The test's own clock, which reads the machine's time whatever offset another test's sign-in gave the shared one.
        DateTimePicker.Use(new DateTimePicker());
        Resources.Source ??= new ArtSource();
        Device.Current = new Device { PersistentDataPath = System.IO.Path.GetTempPath(), Platform = Platform.Desktop };
        Stage = new Stage(this);
        Pump = new FramePump(TimeProvider.System);
        var http = new HttpJsonClient(1, null, Pump);
        // Nothing answers here: a local match is played on the device, and its reports are not the table's concern.
        var dispatch = new Dispatch { api = "http://127.0.0.1:9/", presence = "http://127.0.0.1:9/" };
        Repository = new Repository(http, dispatch, null, "test", new NullPreferences(), disableKakaoLog: true);
        Kernel = new Kernel(AppType.TALVORN, Repository, CardGames.Factories(),
            new NoScene(), new LoadBalanceClient(http, dispatch, null, ""), new MultiplayClient(AppType.TALVORN, dispatch, Repository, null), new NoNames());
        Kernel.CurrentMatchConfig.ruleSet = ruleSet;
        Stage.Scenes.Register(Scenes.HOME, () => new Widget());
        (var root, Screen) = build(this);
        Stage.Root.Add(root);
        root.Add(Screen);
        Screen.InitializeTable(Kernel, Repository, null, null);
        Step(0);
    }

    public Stage Stage { get; }

    /// <summary>Where the answers of requests arrive; a step delivers what has arrived, as a frame of the app does.</summary>
    public FramePump Pump { get; }
    public Repository Repository { get; }
    public Kernel Kernel { get; }
    public PlayTable Screen { get; }
    public TableView Table => Screen.TableView;
    public CoreGUI Core => Screen.coreGUI;
    public IReadOnlyList<ModalDialog> Dialogs => [.. Table.modalDialogContainer.Children.OfType<ModalDialog>()];
    public string? MessageBoxText => Core.currentMessageBox is { IsDestroyed: false } box ? box.Message : null;
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    /// <summary>The seed of a test's <paramref name="match"/>-th match, far enough from the others that no two deal alike.</summary>
    public static int MatchSeed(int match) => Seats.SEED + 1000 * match;

    /// <summary>The seed of the deal on the table, the first from the asked one on whose first move is the local user's.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts a single play whose first move is the local user's, as the server's confirmation would.</summary>
    /// <param name="humans">How many seats, the local user's included, are people rather than computers.</param>
    public void StartSinglePlay(
        int seats, ParticipantType myType = ParticipantType.Player, int humans = 1, MatchType type = MatchType.SinglePlay, int seed = Seats.SEED)
    {
        // The seats are ordered by their ids, so the ids come from the seed as the deal does.
        var ids = new Random(seed);
        var me = Seats.Person(Kernel.UserId, myType);
        var people = new[] { me }.Concat(Enumerable.Range(1, seats - 1).Select(seat => Seats.Person(Seats.Id(ids), computer: seat >= humans))).ToList();
        var ruleSet = Kernel.CurrentMatchConfig.ruleSet!;
        var table = Seats.Table(type, people, Kernel.UserId, ruleSet);
        var players = people.Where(seat => seat.IsPlayer(false)).ToArray();
        IModel model;
        for (Seed = seed; ; Seed++)
        {
            model = Seats.Deal(ruleSet, players, Seed).Initialize().Start();
            if (model.GetPlayer(Kernel.UserId) is not { } mine || model.IsTurn(mine.Index))
                break;
        }
        var factory = CardGames.Of(ruleSet.ruleBaseType).Factory;
        Kernel.OnMatchStarted(table, factory.Serialize(model), AffectedData.Create());
    }

    public void Step(float seconds)
    {
        Pump.Update();
        Stage.Step(0);
        for (float t = 0; t < seconds; t += 0.05f)
            Stage.Step(0.05f);
        Stage.Layout();
    }

    /// <summary>Clicks the card through the real hit test, at a corner that the cards above it leave free.</summary>
    public void Click(PlayingCard3D card)
    {
        var corner = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, CoreGUI.CARD_HEIGHT / 2 - 0.006f, 0));
        var point = Table.world.ToCanvas(Table.world.Project(corner));
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Step(0);
    }

    /// <summary>Clicks a control at its centre, through the real hit test.</summary>
    public void Click(Widget widget)
    {
        new StageDriver(Pump, Stage).Press(widget);
        Step(0);
    }

    public void SetTextInput(Rect? area) { }

    public bool OpenUrl(string url) => false;

    public void Quit() { }

    protected sealed class NoScene : IPlayUIFactory
    {
        public void Create(Kernel playKernel) { }
    }

    protected sealed class NoNames : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "Computer";
    }
}

/// <summary>The Crazy table under test.</summary>
internal sealed class CrazyTableRig(RuleSet? ruleSet = null) : TableRig(ruleSet ?? CrazyRule.CreateDrovask().ruleSet, _ =>
{
    var view = new CrazyView();
    return (view.Root, new CrazyGUI(view));
})
{
    public CrazyGUI Gui => (CrazyGUI)Screen;
    public CrazyView View => Gui.View;
    public CrazyModel Model => (CrazyModel)Kernel.CurrentModel!;

    /// <summary>A single play of two seats once its deal is over and the first moves are offered.</summary>
    public static CrazyTableRig Dealt()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        // The deal hands out a card every 0.3 s.
        rig.Step(6);
        return rig;
    }
}
