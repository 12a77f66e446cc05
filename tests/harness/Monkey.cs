using System.Diagnostics;
using System.Threading;
using EngineEx;
using Talvorn.Core;
using Talvorn.Screens;
using Talvorn.TestSupport;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Harness;

/// <summary>
/// A seeded player who does anything at all: clicks, types, drags, scrolls, presses back, minimises and resizes, while
/// the network comes and goes. Every so often it walks home by back and close alone. A fault, a loading screen that
/// stays open or a screen with no way home ends the run with the seed and the last actions, to replay it.
/// </summary>
public sealed class Monkey(MonkeyApp app, int seed)
{
    /// <summary>A loading screen may stay this long in game time, and as long in real time as a request may take.</summary>
    public static readonly (double Game, double Real) LOADING_BOUND = (180, 75);

    private const int ACTIONS_BETWEEN_WALKS_HOME = 150;
    /// <summary>Game time that an online match may take to end once its leave is booked: every turn may wait out its timer.</summary>
    private const double ONLINE_MATCH_BOUND = 1800;
    private const int LOG_LENGTH = 40;
    /// <summary>Real time that a walk home may take: a sign-in on the way and an online match that plays on to its end.</summary>
    private const double WALK_HOME_BOUND = 600;

    private readonly Random random = new(seed);
    private readonly Queue<string> log = [];
    private readonly Dictionary<LoadingScreen, (double Game, Stopwatch Real)> loading = [];
    private double weatherUntil;
    private double beforeRestarts;

    /// <summary>How long in real time a sign-in may take on a clear network, and how long the network may come and go first.</summary>
    public double SignInPatience { get; init; } = LOADING_BOUND.Real;

    public int Actions { get; private set; }
    public int WalksHome { get; private set; }
    public int Restarts { get; private set; }
    public HashSet<string> ScenesSeen { get; } = [];

    private PlayedApp Played => app.Played;
    /// <summary>Game time since the first start: each start's stage counts from zero.</summary>
    public double Now => beforeRestarts + Played.Stage.Time;

    /// <summary>Plays for this much game time, or until the real deadline, and throws a replayable report on a failure.</summary>
    public void Run(double gameSeconds, TimeSpan realLimit)
    {
        var real = Stopwatch.StartNew();
        try
        {
            SignIn();
            var end = Now + gameSeconds;
            while (Now < end && real.Elapsed < realLimit)
            {
                Weather();
                if (Played.Stage.Scenes.ActiveName is "" or Scenes.LAUNCHER)
                    SignIn();
                Act();
                if (++Actions % ACTIONS_BETWEEN_WALKS_HOME == 0)
                    WalkHome();
            }
            WalkHome();
        }
        catch (Exception failure)
        {
            throw new MonkeyFailure($"The monkey of seed {seed} on {app.Options.App} failed after {Now:F0} s of game time "
                + $"and {Actions} actions, on \"{Played.Stage.Scenes.ActiveName}\" showing: {string.Join(" | ", Played.Texts().Take(30))}"
                + $"\nLast actions:\n  {string.Join("\n  ", log)}", failure);
        }
    }

    private void Act()
    {
        var roll = random.Next(100);
        if (roll < 38)
            ClickControl();
        else if (roll < 48)
            ClickCard();
        else if (roll < 54)
            Tap(RandomPoint(), "a random point");
        else if (roll < 62)
            TypeSomething();
        else if (roll < 67)
            Drag();
        else if (roll < 70)
            Wheel();
        else if (roll < 78)
            Press(Key.Escape);
        else if (roll < 80)
            Press(Key.Menu);
        else if (roll < 82)
            Minimise();
        else if (roll < 84)
            Resize();
        else
            Wait(random.NextDouble() < 0.8 ? random.NextDouble() * 3 : random.NextDouble() * 30);
        Wait(random.Next(1, 20) * PlayedApp.FRAME_SECONDS);
    }

    private void ClickControl()
    {
        var controls = Live<Control>().Where(control => control.IsInteractive).ToList();
        if (controls.Count == 0)
            return;
        var control = controls[random.Next(controls.Count)];
        var name = Caption(control) ?? control.Name;
        Tap(control.ToCanvas(control.Area.Center), $"{control.GetType().Name} \"{name}\"");
    }

    /// <summary>A card that may be played, seen through the table's camera.</summary>
    private void ClickCard()
    {
        var cards = Live<PlayingCard3D>().Where(card => card.IsLit).ToList();
        if (cards.Count == 0)
            return;
        var card = cards[random.Next(cards.Count)];
        var world = card.Lineage().OfType<WorldView>().First();
        Tap(world.ToCanvas(world.Project(card.TransformPoint(Vector3.Zero))), $"the card {card.Data}");
    }

    private void Tap(Vector2 point, string what)
    {
        Note($"click {what} at {point.X:F0},{point.Y:F0}");
        Played.ClickAt(point);
        Check();
    }

    private static readonly string[] WORDS = ["Mina", "하늘", "a b", "", "😀🂡", "x'; DROP TABLE --", "../..", new string('W', 300), "\t\n"];

    private void TypeSomething()
    {
        var fields = Live<TextField>().ToList();
        if (fields.Count > 0 && random.Next(3) > 0)
        {
            var field = fields[random.Next(fields.Count)];
            Tap(field.ToCanvas(field.Area.Center), "a text field");
        }
        var word = WORDS[random.Next(WORDS.Length)];
        Note($"type \"{(word.Length > 20 ? word[..20] + "…" : word)}\"");
        Played.Type(word);
        Check();
        if (random.Next(3) == 0)
            Press(new[] { Key.Enter, Key.Tab, Key.Backspace, Key.Left, Key.Home, Key.End, Key.Delete }[random.Next(7)]);
    }

    private void Drag()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        Note($"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0}");
        var input = Played.Stage.Input;
        input.PointerMove(from);
        input.PointerDown(from);
        for (var step = 1; step <= 8; step++)
        {
            input.PointerMove(Vector2.Lerp(from, to, step / 8f));
            Played.Step();
            Check();
        }
        input.PointerUp(to);
        Played.Step();
        Check();
    }

    private void Wheel()
    {
        var point = RandomPoint();
        var notches = random.Next(-5, 6);
        Note($"wheel {notches} at {point.X:F0},{point.Y:F0}");
        Played.Stage.Input.Wheel(point, notches);
        Played.Step();
        Check();
    }

    private void Press(Key key)
    {
        Note($"press {key}");
        Played.Press(key);
        Check();
    }

    /// <summary>Goes to the background for a moment or, now and then, long enough to be sent through the launcher.</summary>
    private void Minimise()
    {
        var away = random.Next(4) == 0 ? 121 + random.NextDouble() * 600 : random.NextDouble() * 60;
        Note($"minimise for {away:F0} s");
        Played.Stage.SetPaused(true);
        Played.Step();
        Played.Time.Advance(away);
        Played.Stage.SetPaused(false);
        Played.Step();
        Check();
    }

    private static readonly Vector2[] WINDOWS = [new(540, 960), new(1080, 1920), new(270, 480), new(720, 1280), new(600, 1000)];

    private void Resize()
    {
        var size = WINDOWS[random.Next(WINDOWS.Length)];
        Note($"resize to {size.X}x{size.Y}");
        Played.Host.PixelSize = size;
        Played.Stage.NeedsDraw = true;
        using (Played.Screenshot((int)size.X / 4))
            Played.Step();
        Check();
    }

    private void Wait(double seconds)
    {
        for (var left = seconds; left > PlayedApp.FRAME_SECONDS / 2; left -= PlayedApp.FRAME_SECONDS)
        {
            Played.Step();
            Check();
        }
    }

    /// <summary>Clear skies mostly; now and then a drop, a stall or failing answers for a while.</summary>
    private void Weather()
    {
        if (Now < weatherUntil)
            return;
        var weather = random.Next(10) switch
        {
            < 6 => TestSupport.Weather.Clear,
            6 => TestSupport.Weather.Down,
            7 or 8 => TestSupport.Weather.Stalled,
            _ => TestSupport.Weather.Failing,
        };
        weatherUntil = Now + (weather == TestSupport.Weather.Clear ? 5 + random.NextDouble() * 60 : 1 + random.NextDouble() * 30);
        if (weather != app.Proxy.Weather)
            Note($"the network is {weather}");
        app.Proxy.Weather = weather;
    }

    /// <summary>
    /// From wherever the monkey is, back and close lead home: back first, the screen's own back or close button when
    /// back changes nothing. The launcher's way is to sign in again.
    /// </summary>
    private void WalkHome()
    {
        WalksHome++;
        Note("walk home");
        app.Proxy.Weather = TestSupport.Weather.Clear;
        weatherUntil = Now + 30;
        var (unchanged, dialogs, booked) = (0, 0, Now);
        var real = Stopwatch.StartNew();
        for (var tries = 0; !IsHome(); tries++)
        {
            if (real.Elapsed.TotalSeconds > WALK_HOME_BOUND)
                throw new InvalidOperationException($"The walk home has taken {WALK_HOME_BOUND} s of real time.");
            if (tries > 60)
                throw new InvalidOperationException($"Back and close did not lead home; the keys are {(PauseManager.blockUI ? "" : "not ")}blocked, "
                    + $"{Played.Stage.Root.Subtree().OfType<LoadingScreen>().Count(screen => !screen.IsLive)} loading screens are hidden.");
            WaitWhileLoading();
            if (Played.Stage.Scenes.ActiveName == Scenes.LAUNCHER)
            {
                SignIn();
                continue;
            }
            if (LeaveOnlineMatch())
            {
                if (Now - booked > ONLINE_MATCH_BOUND)
                    throw new InvalidOperationException($"The online match booked to be left has not ended in {ONLINE_MATCH_BOUND} s.");
                tries = 0;
                continue;
            }
            booked = Now;
            var before = Signature();
            // Back closes a dialog, which may be the one that asks whether to leave: every other time it is answered.
            if (Live<ModalDialog>().LastOrDefault() is { } dialog && dialogs++ % 2 == 1
                && dialog.Subtree().OfType<Button>().LastOrDefault(button => button.IsLive && button.IsInteractive) is { } answer)
                Tap(answer.ToCanvas(answer.Area.Center), "the dialog's last button");
            else if (unchanged < 3)
                Press(Key.Escape);
            // A pager's previous page is a back arrow too, so each such button is tried in turn, the topmost first; a
            // match's result, which back leaves alone, is left by its Leave.
            else if (Live<Button>().Where(button => button.IsInteractive && (button.Name is "Back" or "Close" || Caption(button) == L.LEAVE))
                .Reverse().ToList() is { Count: > 0 } closes
                && closes[(unchanged - 3) % closes.Count] is var close)
                Tap(close.ToCanvas(close.Area.Center), $"the {close.Name} button");
            else
                throw new InvalidOperationException("Neither back nor a back or close button changes this screen.");
            Wait(1.5);
            unchanged = Signature() == before ? unchanged + 1 : 0;
        }
    }

    /// <summary>
    /// An online match in play cannot be left by back: its leave is booked in the table's menu, and the match then
    /// plays on to its end. False when no such match holds the player, or when a dialog must be answered first.
    /// </summary>
    private bool LeaveOnlineMatch()
    {
        if (Live<PlayTable>().FirstOrDefault() is not { CurrentTable: { matchState: MatchState.Playing } table } play
            || table.matchType is not (MatchType.QuickMatch or MatchType.PrivateMultiplay)
            || SeatState.Me(table, play.Kernel.UserId) is not { } me || me.IsWatcher() || Live<ModalDialog>().Any())
            return false;
        if (me.registerType != RegisterType.Leave)
        {
            if (Live<Button>().FirstOrDefault(button => button.IsInteractive && Caption(button) == L.REGISTER_LEAVE) is { } book)
                Tap(book.ToCanvas(book.Area.Center), $"\"{L.REGISTER_LEAVE}\"");
            else
                Press(Key.Menu);
        }
        Wait(1.5);
        return true;
    }

    private static string? Caption(Control control) =>
        control.Subtree().OfType<Label>().Select(label => label.Text).FirstOrDefault(text => text != "");

    /// <summary>Home and nothing over it.</summary>
    private bool IsHome() => Played.Stage.Scenes.ActiveName == Scenes.HOME && !Live<ModalDialog>().Any()
        && !Live<LoadingScreen>().Any();

    private string Signature() => Played.Stage.Scenes.ActiveName + "|" + string.Join("|", Played.Texts());

    private void WaitWhileLoading()
    {
        var patience = Stopwatch.StartNew();
        while (Live<LoadingScreen>().Any() && patience.Elapsed.TotalSeconds < LOADING_BOUND.Real + 5)
            Wait(0.5);
    }

    /// <summary>
    /// Through consent and the stand-in sign-in to home, as a player would who says yes to everything. The network
    /// comes and goes meanwhile for as long as the patience, and then stays clear for as long again, so that the whole
    /// wait has a bound in real time.
    /// </summary>
    private void SignIn()
    {
        var whole = Stopwatch.StartNew();
        var patience = Stopwatch.StartNew();
        var closed = false;
        while (Played.Stage.Scenes.ActiveName != Scenes.HOME)
        {
            if (whole.Elapsed.TotalSeconds < SignInPatience)
                Weather();
            else if (app.Proxy.Weather != TestSupport.Weather.Clear)
            {
                Note("the network is Clear, to let the sign-in through");
                (app.Proxy.Weather, weatherUntil) = (TestSupport.Weather.Clear, Now);
            }
            // A request through a stalled network takes its whole real time-out, so the patience counts from clear skies.
            if (app.Proxy.Weather != TestSupport.Weather.Clear)
                (patience, closed) = (Stopwatch.StartNew(), false);
            if (patience.Elapsed.TotalSeconds > SignInPatience)
                throw new InvalidOperationException($"The app did not sign in: {whole.Elapsed.TotalSeconds:F0} s of real time "
                    + $"on the way, the last {patience.Elapsed.TotalSeconds:F0} s of them on a clear network, {Restarts} restarts in all.");
            // A dispatch answer with no records leaves a dialog that never closes, by design: the player ends the app.
            if (patience.Elapsed.TotalSeconds > SignInPatience / 4 && !closed)
            {
                Note("close the app, which waits at the launcher");
                closed = true;
                Played.Stage.Close();
            }
            if (Laps.SignInStep(Played) is { } done)
                Note(done);
            Check();
            Wait(0.2);
            Thread.Sleep(1);
        }
    }

    /// <summary>After every frame: a quit app starts again, and a loading screen stays within its bound.</summary>
    private void Check()
    {
        ScenesSeen.Add(Played.Stage.Scenes.ActiveName);
        if (Played.Host.HasQuit)
        {
            Note("the app quit; start it again");
            Restarts++;
            loading.Clear();
            beforeRestarts += Played.Stage.Time;
            app.Restart();
            return;
        }
        var shown = Live<LoadingScreen>().ToHashSet();
        foreach (var gone in loading.Keys.Where(screen => !shown.Contains(screen)).ToList())
            loading.Remove(gone);
        foreach (var screen in shown)
        {
            if (!loading.TryGetValue(screen, out var opened))
                loading[screen] = opened = (Now, Stopwatch.StartNew());
            if (Now - opened.Game > LOADING_BOUND.Game && opened.Real.Elapsed.TotalSeconds > LOADING_BOUND.Real)
                throw new InvalidOperationException($"A loading screen saying \"{screen.Message}\" has stayed open for {Now - opened.Game:F0} s.");
        }
        // While something outside answers in its own time, game time keeps closer to real time.
        if (shown.Count > 0)
            Thread.Sleep(1);
    }

    private IEnumerable<T> Live<T>() where T : SceneObject
    {
        Played.Stage.Layout();
        return Played.Stage.Root.Subtree().OfType<T>().Where(node => node.IsLive);
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * Played.Stage.Size.X, random.NextSingle() * Played.Stage.Size.Y);

    private void Note(string action)
    {
        log.Enqueue($"{Now,8:F1} s  {action}");
        if (log.Count > LOG_LENGTH)
            log.Dequeue();
    }
}

/// <summary>A failed monkey run: its message holds the seed and the last actions.</summary>
public sealed class MonkeyFailure(string message, Exception cause) : Exception(message, cause);
