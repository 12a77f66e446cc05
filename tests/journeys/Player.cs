using EngineEx;
using Talvorn.Desktop;
using Talvorn.Harness;
using Talvorn.TestSupport;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>A new player of the real app and its embedded server, who goes everywhere by clicking what is shown.</summary>
internal sealed class Player : IDisposable
{
    public const string NAME = "Mina";

    private readonly TempFolder folder = new();
    private readonly GameServer server;
    private readonly TestServer? ownServer;

    private Player(string[] serverSettings)
    {
        // A server configured for new accounts of another start runs apart; the app then talks to it as to any other.
        ownServer = serverSettings.Length == 0 ? null : new TestServer(new ManualTime(DateTime.UtcNow), developerLogin: false, serverSettings);
        var options = new StartOptions { DataFolder = folder.Path, Server = ownServer is null ? null : new Uri(ownServer.Address) };
        var started = server = GameServer.Start(options);
        App = PlayedApp.Start(stage => GameStart.Open(stage, options, ClientSettings.Read(folder.Path), started), options);
    }

    public PlayedApp App { get; }
    public string Scene => App.Stage.Scenes.ActiveName;

    /// <summary>Signs a new player in and waits for the home screen.</summary>
    /// <param name="serverSettings">How the server starts new accounts, each as "NewAccount:Gold=500".</param>
    public static Player AtHome(params string[] serverSettings)
    {
        var player = new Player(serverSettings);
        var app = player.App;
        app.AwaitOutside(() => app.Shows(L.FACEBOOK_LOGIN)).Click(L.FACEBOOK_LOGIN);
        app.AwaitOutside(() => app.Stage.Root.Subtree().OfType<TextField>().Any(field => field.IsLive))
            .TypeInField(NAME).Click(Localization.Get("Standins/CONTINUE"));
        player.AwaitScene(Scenes.HOME);
        return player;
    }

    public Player Click(string text)
    {
        App.AwaitOutside(() => App.Shows(text) && !App.Stage.Scenes.IsLoading).Click(text);
        return this;
    }

    public Player AwaitScene(string scene)
    {
        App.AwaitOutside(() => Scene == scene && !App.Stage.Scenes.IsLoading);
        return this;
    }

    /// <summary>Leaves set-up's last choice through the screens before the table, each by its Start, and waits for the table.</summary>
    public Player GoToTable()
    {
        App.AwaitOutside(() => Scene != Scenes.PREPARETABLE && !App.Stage.Scenes.IsLoading);
        while (Scene is var scene && scene != Scenes.CRAZYPLAY)
        {
            Click(ScriptLocalization.START);
            App.AwaitOutside(() => Scene != scene && !App.Stage.Scenes.IsLoading);
        }
        try
        {
            App.AwaitOutside(() => Find<PlayTable>()?.Kernel.CurrentModel is not null);
        }
        catch (TimeoutException waited)
        {
            // What a failure needs told: whether the table was set up and a start asked for.
            var tables = App.Stage.Root.Subtree().OfType<PlayTable>().Select(table =>
                $"{table.GetType().Name} (live {table.IsLive}, {(table.Kernel.CurrentTable is { } set ? $"a {set.matchType} table of {set.participants.Count}" : "no table")}, rules {table.Kernel.CurrentMatchConfig.ruleSet?.Name ?? "none"})");
            throw new TimeoutException($"{waited.Message} Scene {Scene}; tables: {string.Join(", ", tables.DefaultIfEmpty("none"))}.", waited);
        }
        return this;
    }

    /// <summary>
    /// Clicks a result button and goes home; a level-up notice in between is read and closed by its OK. Answers the
    /// notice's text, or null.
    /// </summary>
    public string? LeaveFor(string button, string scene = Scenes.HOME)
    {
        Click(button);
        App.AwaitOutside(() => Scene == scene || Dialog() is not null);
        var notice = Notice();
        AwaitScene(scene);
        return notice;
    }

    /// <summary>The level-up notices read on the way between rounds.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>Reads the notice that the table shows, if any, and closes it by its OK.</summary>
    private string? Notice()
    {
        App.Step();
        if (Dialog() is not { } dialog)
            return null;
        var text = dialog.content.Text;
        ClickAt(dialog.buttonYes);
        return text;
    }

    private ModalDialog? Dialog() => App.Stage.Root.Subtree().OfType<ModalDialog>().FirstOrDefault(dialog => dialog.IsLive);

    public Player AwaitShown(string text)
    {
        App.AwaitOutside(() => App.Shows(text));
        return this;
    }

    /// <summary>
    /// Plays the Crazy table by clicks until a result form shows: on each own turn, once the cards have come to rest,
    /// one offered move is clicked.
    /// </summary>
    public Player PlayCrazy(Aim aim, double maxSeconds = 900)
    {
        var gui = Find<CrazyGUI>() ?? throw new InvalidOperationException("No Crazy table is shown.");
        return PlayUntilResult(gui, maxSeconds, () => CrazyHand.Describe(gui), () =>
        {
            if (gui.Kernel.CurrentModel is not { } model)
                return;
            var seq = model.Seq;
            // Some moves, such as dropping in an identical card, are offered out of turn as well.
            // A click that plays nothing came before the move was offered; the table gets a moment.
            if (CrazyHand.ClickAMove(this, gui, aim) && gui.Kernel.CurrentModel?.Seq == seq)
                App.Wait(0.1);
        });
    }

    /// <summary>Plays the Catch table until a result form shows: the flips come by themselves, and the player catches when the piles allow it.</summary>
    public Player PlayCatch(double maxSeconds = 900)
    {
        var gui = Find<CatchGUI>() ?? throw new InvalidOperationException("No Catch table is shown.");
        var button = gui.View.buttonCatch.button!;
        return PlayUntilResult(gui, maxSeconds, () => Record(gui.Kernel.CurrentModel), () =>
        {
            if (gui.Kernel.CurrentModel is Game.Catch.CatchModel model && model.IsCatchable() && button.IsLive)
                App.ClickAt(button.ToCanvas(button.Area.Center));
        });
    }

    /// <summary>
    /// Makes the player's move every 0.1 s of game time while the round goes on, then waits for the result form, which
    /// follows the server's answer to the finish in its own time.
    /// </summary>
    private Player PlayUntilResult(PlayTable table, double maxSeconds, Func<string> stuck, Action move)
    {
        for (var waited = 0.0; !ResultShown(table.coreGUI); waited += 0.1)
        {
            if (waited > maxSeconds)
                throw new TimeoutException($"No result after {maxSeconds} s. The screen shows: {string.Join(" | ", App.Texts())}; {stuck()}");
            if (table.Kernel.CurrentModel is { IsEnd: true })
            {
                App.AwaitOutside(() => ResultShown(table.coreGUI));
                break;
            }
            move();
            App.Wait(0.1);
        }
        // The form's texts follow it in the next frame.
        App.Step();
        return this;
    }

    /// <summary>Keeps a stuck match's record, which replays it move by move, and says where.</summary>
    internal static string Record(Game.IModel? model)
    {
        if (model is null)
            return "no model";
        IModelFactory factory = model is Game.Catch.CatchModel ? new Game.Catch.CatchModelFactory() : new Game.Crazy.CrazyModelFactory();
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"stuck-match-{Guid.NewGuid():N}.json");
        var record = factory.Serialize(model);
        System.IO.File.WriteAllText(path, Core.Json.Serialize(record));
        // The app deals from a seed of its own; with the seats in the record it replays the deal.
        return $"dealt from seed {record.currentRoundSetup}, record in {path}";
    }

    /// <summary>Plays whichever table is shown until a result form shows.</summary>
    public Player PlayToResult(Aim aim = Aim.Win) => Find<CatchGUI>() is null ? PlayCrazy(aim) : PlayCatch();

    /// <summary>
    /// Plays a challenge's rounds until its end: each won round's OK starts the next. Answers the last round form's
    /// text, with the form still shown.
    /// </summary>
    public string PlayChallenge(Aim aim)
    {
        var table = Find<PlayTable>()!;
        var form = table.TableView.formRoundResult;
        while (true)
        {
            PlayToResult(aim);
            var text = App.Texts().First(shown => shown == ScriptLocalization.Rewards.CHALLENGE_SUCCESS
                || shown == ScriptLocalization.Rewards.CHALLENGE_FAIL || shown.StartsWith(RoundWon, StringComparison.Ordinal));
            if (!text.StartsWith(RoundWon, StringComparison.Ordinal))
                return text;
            ClickAt(table.TableView.formRoundResult.buttonOK);
            if (Notice() is { } notice)
                Notices.Add(notice);
            App.AwaitOutside(() => !form.Root.IsLive && table.Kernel.CurrentModel is { IsEnd: false });
        }
    }

    private static string RoundWon => ScriptLocalization.Rewards.FORMAT_CHALLENGE_ROUND_WIN.Split('\n')[0];

    /// <summary>
    /// Turns the wheel down over the list that shows the given text until the row of the wanted text is under the
    /// pointer, and clicks that row. A row cut off at the list's foot is made but cannot be hit, so it is scrolled in first.
    /// </summary>
    public Player ClickInList(string shown, string wanted)
    {
        App.AwaitOutside(() => App.Shows(shown) && !App.Stage.Scenes.IsLoading);
        var list = App.Stage.Root.Subtree().OfType<Scroller>()
            .First(view => view.IsLive && view.Subtree().OfType<Label>().Any(label => label.IsLive && label.Text == shown));
        for (var turns = 0; turns < 60; turns++)
        {
            App.Stage.Layout();
            var row = list.Subtree().OfType<Label>().FirstOrDefault(label => label.IsLive && label.Text == wanted)?
                .Lineage().OfType<Button>().FirstOrDefault();
            if (row is not null && App.Stage.Input.Pick(row.ToCanvas(row.Area.Center)) is { } picked && picked.Lineage().Contains(row))
            {
                App.ClickAt(row.ToCanvas(row.Area.Center));
                return this;
            }
            App.Stage.Input.Wheel(list.ToCanvas(list.Area.Center), -1);
            App.Step();
        }
        throw new InvalidOperationException($"\"{wanted}\" cannot be scrolled into view. The screen shows: {string.Join(" | ", App.Texts())}");
    }

    /// <summary>Turns the wheel over the list that holds the control until the control itself is under the pointer.</summary>
    public Player ScrollTo(Widget control)
    {
        var list = control.Lineage().OfType<ScrollView>().First();
        for (var turns = 0; turns < 60; turns++)
        {
            App.Stage.Layout();
            if (App.Stage.Input.Pick(control.ToCanvas(control.Area.Center)) is { } picked && picked.Lineage().Contains(control))
                return this;
            var below = control.ToCanvas(control.Area.Center).Y > list.ToCanvas(list.Area.Center).Y;
            App.Stage.Input.Wheel(list.ToCanvas(list.Area.Center), below ? -1 : 1);
            App.Step();
        }
        throw new InvalidOperationException($"{control.Name} cannot be scrolled into view.");
    }

    public Player ClickAt(UIButton button)
    {
        App.Stage.Layout();
        App.ClickAt(button.button!.ToCanvas(button.button.Area.Center));
        return this;
    }

    /// <summary>What the home screen's header shows: level, XP, hearts, gold and crystals.</summary>
    public (string Level, string Xp, string Hearts, string Gold, string Crystals) Wallet()
    {
        AwaitScene(Scenes.HOME);
        var shown = App.Texts().SkipWhile(text => text != NAME).Skip(1).Take(5).ToArray();
        return (shown[0], shown[1], shown[2], shown[3], shown[4]);
    }

    internal static bool ResultShown(CoreGUI core) => core.View.formMatchResult.Root.IsLive || core.View.formRoundResult.Root.IsLive;

    public T? Find<T>() where T : SceneObject => App.Stage.Root.Subtree().OfType<T>().FirstOrDefault(found => found.IsLive);

    public void Dispose()
    {
        App.Dispose();
        server.Dispose();
        ownServer?.Dispose();
        folder.Dispose();
    }
}
