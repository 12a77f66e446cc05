using System.Threading;
using Talvorn.Desktop;
using Talvorn.Toolkit;

namespace Talvorn.Online.Tests;

/// <summary>
/// One player's app, clicked through the screens, with a connection of its own to the shared server that can be cut.
/// Each app lives in an execution context of its own, so that its ambient stage and clock stay its own.
/// </summary>
internal sealed class Player : IDisposable
{
    private readonly ExecutionContext context;
    private readonly PlayedApp app;

    public Player(TestServer server, string name, AppType type = AppType.TALVORN)
    {
        Name = name;
        Line = new TcpProxy(server.Address);
        var options = new StartOptions { App = type, Server = new Uri(Line.Address) };
        (app, context) = Isolated(() =>
        {
            var started = GameServer.Start(options);
            return PlayedApp.Start(stage => GameStart.Open(stage, options,
                ClientSettings.Read(options.ResolvedDataFolder), started), options);
        });
    }

    public string Name { get; }

    /// <summary>
    /// Signs a new player in, as a first start asks: the English app's log-in panel, or the Korean app's agreement and
    /// ad notice. Then waits for the home screen.
    /// </summary>
    public Player SignIn()
    {
        Do(app =>
        {
            bool Field() => app.Stage.Root.Subtree().OfType<TextField>().Any(field => field.IsLive);
            // What covers the screen is answered first.
            string[] ways = [ScriptLocalization.Captions.YES, ScriptLocalization.AGREE, ScriptLocalization.FACEBOOK_LOGIN];
            for (var clicks = 0; !Field(); clicks++)
            {
                if (clicks > ways.Length)
                    throw new InvalidOperationException($"No sign-in shows. The screen shows: {string.Join(" | ", app.Texts())}");
                app.AwaitOutside(() => Field() || ways.Any(app.Shows), Tables.PATIENCE);
                if (ways.FirstOrDefault(app.Shows) is { } way && !Field())
                    app.Click(way).Wait(0.5);
            }
            app.TypeInField(Name).Click(Localization.Get("Standins/CONTINUE"));
            app.AwaitOutside(() => app.Stage.Scenes.ActiveName == Scenes.HOME, Tables.PATIENCE);
        });
        return this;
    }

    /// <summary>The player's connection to the server, which a test cuts as a failing network would.</summary>
    public TcpProxy Line { get; }

    /// <summary>Runs the action on the app, in the app's own context.</summary>
    public T Do<T>(Func<PlayedApp, T> action)
    {
        T result = default!;
        ExecutionContext.Run(context.CreateCopy(), _ => result = action(app), null);
        return result;
    }

    public void Do(Action<PlayedApp> action) => Do(played =>
    {
        action(played);
        return 0;
    });

    public bool Shows(string text) => Do(played => played.Shows(text));

    /// <summary>Clicks Start on each screen on the way, theme and rule-breaker choices included, up to the table.</summary>
    /// <param name="settle">Whether to wait for the table to be set up; a quick match waits there for its opponents.</param>
    public Player StartToTable(bool settle = true) => Do(app =>
    {
        while (app.Stage.Scenes.ActiveName is var scene && scene != Scenes.CRAZYPLAY)
        {
            app.AwaitOutside(() => app.Shows(ScriptLocalization.START) && !app.Stage.Scenes.IsLoading, Tables.PATIENCE)
                .Click(ScriptLocalization.START);
            app.AwaitOutside(() => app.Stage.Scenes.ActiveName != scene, Tables.PATIENCE);
        }
        return settle ? Settle() : this;
    });

    /// <summary>Clicks the action button of the list row that names the text.</summary>
    public Player ClickRowAction(string name) => Do(app =>
    {
        ListRow? Row() => app.Stage.Root.Subtree().OfType<ListRow>()
            .FirstOrDefault(row => row.IsLive && row.Subtree().OfType<Label>().Any(label => label.Text == name));
        app.AwaitOutside(() => Row() is not null, Tables.PATIENCE);
        var action = Row()!.Action.button!;
        app.ClickAt(action.ToCanvas(action.Area.Center));
        return this;
    });

    /// <summary>Waits until the screen shows the text, then clicks it.</summary>
    public Player Click(string text, double realSeconds = Tables.PATIENCE) => Do(app =>
    {
        app.AwaitOutside(() => app.Shows(text), realSeconds).Click(text);
        return this;
    });

    /// <summary>Clicks a term of the texts, read in the app's own language.</summary>
    public Player Click(Func<string> term) => Click(Do(_ => term()));

    /// <summary>Types a chat message into the table's console and sends it.</summary>
    public Player Say(string text) => Do(app =>
    {
        app.TypeInField(text).Press(Key.Enter);
        return this;
    });

    /// <summary>Waits until no scene is loading and no loading screen covers the app.</summary>
    public Player Settle(double realSeconds = Tables.PATIENCE) => Do(app =>
    {
        app.AwaitOutside(() => !IsBusy(app), realSeconds);
        return this;
    });

    public static bool IsBusy(PlayedApp app) =>
        app.Stage.Scenes.IsLoading || app.Stage.Root.Subtree().OfType<EngineEx.LoadingScreen>().Any(screen => screen.IsLive);

    /// <summary>Opens the table's menu, whose button shows a picture only.</summary>
    public Player OpenMenu() => Do(app =>
    {
        app.Stage.Layout();
        var button = Moves.TableOf(app)!.TableView.uiMenu.buttonMenu.button!;
        app.ClickAt(button.ToCanvas(button.Area.Center));
        return this;
    });

    /// <summary>The account that the player signed in to.</summary>
    public Guid Id => Do(app => Moves.TableOf(app)?.Kernel.UserId ?? throw new InvalidOperationException("Not at the table."));

    /// <summary>The player's seat in the match on the screen.</summary>
    public int Seat => Do(app => Moves.TableOf(app)!.Kernel.MyPlayerIndex);

    /// <summary>The match that the table on the screen holds, or null away from the table.</summary>
    public Talvorn.Game.IModel? Model => Do(Moves.ModelOf);

    public string Screen => Do(played => string.Join(" | ", played.Texts()));

    public void Dispose()
    {
        Do(played => played.Dispose());
        Line.Dispose();
    }

    private static (PlayedApp, ExecutionContext) Isolated(Func<PlayedApp> start)
    {
        PlayedApp? started = null;
        ExecutionContext? captured = null;
        ExecutionContext.Run(ExecutionContext.Capture()!.CreateCopy(), _ =>
        {
            started = start();
            captured = ExecutionContext.Capture();
        }, null);
        return (started!, captured!);
    }
}
