using System.Numerics;
using EngineEx;
using Talvorn.Art;
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Toolkit;

namespace Talvorn.Screens.Tests;

/// <summary>The Crazy table on a stage with no window, driven by a real <see cref="Kernel"/> and stepped frame by frame.</summary>
internal sealed class CrazyTableRig : IHost
{
    public CrazyTableRig()
    {
        new AppScope().Enter();
        Resources.Source ??= new ArtSource();
        Device.Current = new Device { PersistentDataPath = System.IO.Path.GetTempPath(), Platform = Platform.Desktop };
        Stage = new Stage(this);
        var pump = new FramePump(TimeProvider.System);
        var http = new HttpJsonClient(1, null, pump);
        // Nothing answers here: a local match is played on the device, and its reports are not the table's concern.
        var dispatch = new Dispatch { api = "http://127.0.0.1:9/", presence = "http://127.0.0.1:9/" };
        Repository = new Repository(http, dispatch, null, "test", new NullPreferences(), disableKakaoLog: true);
        Kernel = new Kernel(AppType.TALVORN, Repository, new() { [RuleBaseType.CrazyEightsLike] = new CrazyModelFactory() },
            new NoScene(), new LoadBalanceClient(http, dispatch, null, ""), new MultiplayClient(AppType.TALVORN, dispatch, Repository, null), new NoNames());
        Kernel.CurrentMatchConfig.ruleSet = CrazyRule.CreateDrovask().ruleSet;
        View = new CrazyView();
        Stage.Scenes.Register(Scenes.HOME, () => new Widget());
        Stage.Root.Add(View.Root);
        Gui = View.Root.Add(new CrazyGUI(View));
        Gui.InitializeTable(Kernel, Repository, null, null);
        Step(0);
    }

    public Stage Stage { get; }
    public Repository Repository { get; }
    public Kernel Kernel { get; }
    public CrazyView View { get; }
    public CrazyGUI Gui { get; }
    public CrazyModel Model => (CrazyModel)Kernel.CurrentModel!;
    public CoreGUI Core => Gui.coreGUI;
    public IReadOnlyList<ModalDialog> Dialogs => [.. View.table.modalDialogContainer.Children.OfType<ModalDialog>()];
    public string? MessageBoxText => Core.currentMessageBox is { IsDestroyed: false } box ? box.Message : null;
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    /// <summary>Starts a single play whose first move is the local user's, as the server's confirmation would.</summary>
    public void StartSinglePlay(int seats)
    {
        var me = Seats.Person(Kernel.UserId);
        var people = new[] { me }.Concat(Enumerable.Range(1, seats - 1).Select(_ => Seats.Person(Guid.NewGuid(), computer: true))).ToList();
        var ruleSet = Kernel.CurrentMatchConfig.ruleSet!;
        var table = Seats.Table(MatchType.SinglePlay, people, Kernel.UserId, ruleSet);
        var factory = new CrazyModelFactory();
        IModel model;
        do
            model = factory.Create(ruleSet, [.. people], 0).Initialize().Start();
        while (!model.IsTurn(model.GetPlayer(Kernel.UserId)!.Index));
        Kernel.OnMatchStarted(table, factory.Serialize(model), AffectedData.Create());
    }

    public void Step(float seconds)
    {
        Stage.Step(0);
        for (float t = 0; t < seconds; t += 0.05f)
            Stage.Step(0.05f);
        Stage.Layout();
    }

    /// <summary>Clicks the card through the real hit test, at a corner that the cards above it leave free.</summary>
    public void Click(PlayingCard3D card)
    {
        var corner = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, CoreGUI.CARD_HEIGHT / 2 - 0.006f, 0));
        var point = View.table.world.ToCanvas(View.table.world.Project(corner));
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Step(0);
    }

    /// <summary>Clicks a control at its centre, through the real hit test.</summary>
    public void Click(Widget widget)
    {
        Stage.Layout();
        var point = widget.ToCanvas(widget.Area.Center);
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Step(0);
    }

    public void SetTextInput(Rect? area) { }

    public bool OpenUrl(string url) => false;

    public void Quit() { }

    private sealed class NoScene : IPlayUIFactory
    {
        public void Create(Kernel playKernel) { }
    }

    private sealed class NoNames : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "Computer";
    }
}
