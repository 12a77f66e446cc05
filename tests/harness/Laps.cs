using System.Text.RegularExpressions;
using Talvorn.Game.Crazy;
using Talvorn.Screens;
using Talvorn.Themes;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Harness;

/// <summary>The same short trips, over and over, for a check that what the app holds stays flat.</summary>
public static class Laps
{
    /// <summary>Real time that the screens between the set-up and the table may take in all.</summary>
    private const double WAY_TO_THE_TABLE = 120;

    private static readonly Func<string>[] PLACES = [() => L.SHOP, () => L.RANK, () => L.CHARGER, () => L.MESSAGE, () => L.RULE_MAKER];

    /// <summary>Home, to one of its screens and back by the back key: two scene changes.</summary>
    public static void VisitFromHome(PlayedApp app, int lap)
    {
        AwaitHome(app);
        app.Click(PLACES[lap % PLACES.Length]());
        // Back waits, as the player must, for the screen's first answer.
        app.AwaitOutside(() => app.Stage.Scenes.ActiveName != Scenes.HOME && !app.Stage.Scenes.IsLoading && !IsWaiting(app));
        app.Wait(0.5).Press(Key.Escape);
        AwaitHome(app);
    }

    /// <summary>
    /// Home, to the theme studio, from its menu to the picker of the player's own themes and back, and home again by
    /// the back key: the screens that hold the most pictures.
    /// </summary>
    public static void VisitStudio(PlayedApp app)
    {
        AwaitHome(app);
        app.Click(L.THEME_EDITOR);
        AwaitSettled(app, Scenes.STUDIO);
        var studio = app.Stage.Root.Subtree().OfType<StudioController>().Single().view;
        var menu = studio.buttonMenu.button!;
        app.ClickAt(menu.ToCanvas(menu.Area.Center));
        app.AwaitOutside(() => app.Shows(L.OPEN_THEME)).Click(L.OPEN_THEME);
        AwaitSettled(app, Scenes.DASHBOARD);
        app.Wait(0.5).Press(Key.Escape);
        AwaitSettled(app, Scenes.STUDIO);
        app.Wait(0.5).Press(Key.Escape);
        AwaitHome(app);
    }

    private static void AwaitSettled(PlayedApp app, string scene) =>
        app.AwaitOutside(() => app.Stage.Scenes.ActiveName == scene && !app.Stage.Scenes.IsLoading && !IsWaiting(app));

    /// <summary>A single play of two seats, from home to home, the player's every lit card played as it lights.</summary>
    public static void PlayMatch(PlayedApp app)
    {
        var picks = new Random(0);
        AwaitHome(app);
        foreach (var caption in new[] { L.PLAY, L.SINGLEPLAY, L.P2 })
            app.AwaitOutside(() => app.Shows(caption) && !app.Stage.Scenes.IsLoading).Click(caption);
        app.AwaitOutside(() => app.Stage.Scenes.ActiveName != Scenes.PREPARETABLE);
        // The rule may first offer its rule breakers; each screen on the way is left by its Start. Screens that lead
        // back to each other would go on for ever, so the whole way has a bound of its own.
        var way = System.Diagnostics.Stopwatch.StartNew();
        while (app.Stage.Scenes.ActiveName is var scene && scene != Scenes.CRAZYPLAY)
        {
            if (way.Elapsed.TotalSeconds > WAY_TO_THE_TABLE)
                throw new TimeoutException($"The way to the table has taken {WAY_TO_THE_TABLE} s and is at {scene}. The screen shows: {string.Join(" | ", app.Texts())}");
            app.AwaitOutside(() => app.Shows(L.START) && !app.Stage.Scenes.IsLoading).Click(L.START);
            app.AwaitOutside(() => app.Stage.Scenes.ActiveName != scene);
        }
        try
        {
            PlayToTheEnd(app, picks);
        }
        catch (TimeoutException stuck)
        {
            throw new TimeoutException($"{stuck.Message}\n{TableState(app)}", stuck);
        }
        // A level-up is told on the way out, and its OK goes on.
        app.Click(L.LEAVE).AwaitOutside(() =>
        {
            if (app.Shows(L.OK))
                app.Click(L.OK);
            return app.Stage.Scenes.ActiveName == Scenes.HOME && !app.Stage.Scenes.IsLoading;
        });
    }

    /// <summary>Plays the table until its result offers to leave.</summary>
    private static void PlayToTheEnd(PlayedApp app, Random picks) => app.AwaitOutside(() =>
        {
            if (app.Shows(L.LEAVE))
                return true;
            // Cards in a fan cover each other's right side, so the click lands anywhere along one.
            var lit = app.Stage.Root.Subtree().OfType<PlayingCard3D>().Where(card => card.IsLive && card.IsLit).ToList();
            if (lit.Count > 0)
            {
                var card = lit[picks.Next(lit.Count)];
                var world = card.Lineage().OfType<WorldView>().First();
                var along = (picks.NextSingle() - 0.5f) * 0.9f * CoreGUI.CARD_WIDTH;
                app.ClickAt(world.ToCanvas(world.Project(card.TransformPoint(new Vector3(along, 0, 0)))));
            }
            else if (new[] { L.PASS, L.FINISH_COMBO, L.SLAM }.FirstOrDefault(app.Shows) is { } button)
            {
                app.Click(button);
            }
            else if (Choices(app) is { Count: > 0 } choices)
            {
                var choice = choices[picks.Next(choices.Count)];
                app.ClickAt(choice.ToCanvas(choice.Area.Center));
            }
            return false;
        }, realSeconds: 60);

    /// <summary>What the table's model offers the player, and the lit cards that do not show, for a stuck match.</summary>
    private static string TableState(PlayedApp app)
    {
        if (app.Stage.Root.Subtree().OfType<CrazyGUI>().FirstOrDefault() is not { CurrentModel: { } model } gui)
            return "No Crazy model.";
        var hidden = app.Stage.Root.Subtree().OfType<PlayingCard3D>().Where(card => card.IsLit && !card.IsLive).Select(card => card.Data);
        return $"{ModelState(model, gui.Kernel.MyPlayerIndex)}; lit but hidden: {string.Join(", ", hidden)}; "
            + $"the timer at {gui.coreGUI.timer.timeout:F2} s, live {gui.coreGUI.timer.IsLive}";
    }

    /// <summary>
    /// Where the round stands and what it offers the player. An ended round offers no move: the seat that emptied its
    /// hand is out, and the others wait for no one, so the computer is asked only while the round goes on.
    /// </summary>
    public static string ModelState(CrazyModel model, int me)
    {
        var computer = model.IsEnd ? "none, the round has ended" : $"{model.GetBestAction(false)}";
        return $"State {model.ModelState}, actor {model.CurrentActor}, me {me}; the player's moves: "
            + $"{string.Join(", ", model.GetAllPlayersLegalActions().Where(action => action.actor == me))}; "
            + $"last moves: {string.Join(", ", model.LastActions.TakeLast(6))}; seq {model.Seq}, ended {model.IsEnd}, "
            + $"the computer's move {computer}";
    }

    /// <summary>Signs in as a player who says yes to everything on the way, and waits for home.</summary>
    public static void SignIn(PlayedApp app) => app.AwaitOutside(() =>
    {
        SignInStep(app);
        return app.Stage.Scenes.ActiveName == Scenes.HOME;
    }, realSeconds: 60);

    private static readonly string[] SIGN_IN = ["Standins/CONTINUE", "Standins/FORMAT CONTINUE AS"];

    /// <summary>A caption that begins with this text, or that fills its place of a name with any.</summary>
    /// <remarks>The name held on the computer may come first, as it does in Korean.</remarks>
    private static Regex Caption(string text) => new("^" + Regex.Escape(text).Replace(@"\{0}", ".*", StringComparison.Ordinal));

    /// <summary>One step on the way in: a name typed into an empty field, or a yes clicked. Says what it did, if anything.</summary>
    public static string? SignInStep(PlayedApp app)
    {
        app.Stage.Layout();
        var live = app.Stage.Root.Subtree().Where(node => node.IsLive).ToList();
        if (live.OfType<TextField>().Any(field => field.Text == ""))
        {
            app.TypeInField("Mina");
            return "type a name";
        }
        var captions = new[] { L.AGREE, L.FACEBOOK_LOGIN, L.Captions.YES, L.OK }
            .Concat(SIGN_IN.Select(Localization.Get)).Where(caption => caption != "").Select(Caption).ToList();
        var yes = live.OfType<Button>().Where(button => button.IsInteractive)
            .Select(button => (button, text: button.Subtree().OfType<Label>().Select(label => label.Text).FirstOrDefault(text => text != "")))
            .LastOrDefault(found => found.text is { } text && captions.Any(caption => caption.IsMatch(text)));
        if (yes.button is null)
            return null;
        app.ClickAt(yes.button.ToCanvas(yes.button.Area.Center));
        return $"click \"{yes.text}\"";
    }

    /// <summary>The controls of the panel that asks the player for a suit, or a suit and a number, when it is open.</summary>
    private static List<Control> Choices(PlayedApp app) => app.Stage.Root.Subtree().OfType<Label>()
        .Where(label => label.IsLive && label.Text == L.SELECT_SUIT)
        .SelectMany(label => label.Parent?.Parent?.Subtree().OfType<Control>() ?? [])
        .Where(control => control.IsLive && control.IsInteractive).ToList();

    private static bool IsWaiting(PlayedApp app) =>
        app.Stage.Root.Subtree().OfType<EngineEx.LoadingScreen>().Any(screen => screen.IsLive);

    private static void AwaitHome(PlayedApp app) =>
        app.AwaitOutside(() => app.Stage.Scenes.ActiveName == Scenes.HOME && !app.Stage.Scenes.IsLoading);
}
