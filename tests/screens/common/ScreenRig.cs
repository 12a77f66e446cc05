using System.IO;
using Talvorn.Art;
using Talvorn.Screens.Inbox;
using Talvorn.Screens.Ranking;
using Talvorn.Screens.Rules;

namespace Talvorn.Screens.Tests;

/// <summary>
/// One app around the screens: its stage stepped frame by frame on the server's manual clock, its network layer
/// pumped as the frame loop pumps it, and clicks that go through the real hit test.
/// </summary>
internal sealed class ScreenRig : IHost, IServiceProvider, IDisposable
{
    private readonly IDisposable clock;
    private readonly StageDriver frames;

    public ScreenRig(TestServer server, AppType app = AppType.TALVORN, IPreferences? preferences = null)
    {
        App = app;
        new AppScope().Enter();
        Resources.Source ??= new ArtSource();
        Device.Current = new Device { PersistentDataPath = Path.GetTempPath(), Platform = Platform.Android };
        _ = ScriptLocalization.OK;
        Localization.Language = app == AppType.DROVASK ? LocalizationHelper.KOREAN : LocalizationHelper.ENGLISH;
        clock = DateTimePicker.Use(new DateTimePicker(server.Time));
        Pump = new FramePump(server.Time);
        Http = new HttpJsonClient(1, null, Pump);
        Dispatch = new Dispatch { api = server.Address, presence = server.Address };
        Repository = new Repository(Http, Dispatch, null, "device", preferences ?? new NullPreferences(),
            disableKakaoLog: true);
        Friends = new StandInFriends(app);
        Stage = new Stage(this);
        frames = new StageDriver(Pump, Stage);
        Stage.Scenes.Services = this;
        Stage.Scenes.Register(Scenes.RULEMAKER, RuleMakerView.Create);
        Stage.Scenes.Register(Scenes.RANK, RankView.Create);
        Stage.Scenes.Register(Scenes.MESSAGE, MessageView.Create);
        Stage.Scenes.Register(Scenes.HOME, () => new Widget { Name = Scenes.HOME });
    }

    public AppType App { get; }
    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Dispatch Dispatch { get; }
    public Repository Repository { get; }

    /// <summary>More services for the scenes, by the type they are asked for.</summary>
    public Dictionary<Type, object> Services { get; } = [];
    public StandInFriends Friends { get; }
    public Stage Stage { get; }
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    public Widget Root => Stage.Scenes.Active ?? throw new InvalidOperationException("No scene is open.");

    public T Controller<T>() where T : Component => Root.Subtree().OfType<T>().Single();

    public void LogIn(long socialId)
    {
        var status = Await<int>(done => Repository.RegisterAndLogin(
            new LoginData(App, SocialType.Anonymous, socialId, ""), false, 10, done));
        Assert.Equal(0, status);
    }

    /// <summary>Opens a scene and runs frames until its first requests are answered.</summary>
    public ScreenRig Open(string scene)
    {
        Stage.Scenes.Load(scene);
        Step();
        return Settle();
    }

    public void Step() => frames.Step();

    /// <summary>Runs frames until nothing waits for the wire and no loading screen is up.</summary>
    public ScreenRig Settle()
    {
        frames.Settle();
        return this;
    }

    public bool IsLoading => frames.IsLoading;

    public void Until(Func<bool> done, string what) => frames.Until(done, what);

    public T Await<T>(Action<Action<T>> operation) => frames.Await(operation);

    /// <summary>Clicks the middle of a widget, scrolled into view first, and runs frames until the screen settles.</summary>
    public ScreenRig Click(Widget widget)
    {
        frames.Press(widget);
        Step();
        return Settle();
    }

    public ScreenRig Click(UIButton button) => Click(button.button!);

    /// <summary>Clicks the shown button or choice whose caption this is.</summary>
    public ScreenRig Click(string caption) => Click(Captioned(caption));

    public Control Captioned(string caption)
    {
        Stage.Layout();
        return Stage.Root.Subtree().OfType<Control>()
            .Where(control => control.IsLive)
        .LastOrDefault(control => control.Subtree().OfType<Label>().Any(label => label.IsLive && label.Text == caption))
            ?? throw new InvalidOperationException($"Nothing shown says \"{caption}\".");
    }

    public bool Shows(string text) =>
        Stage.Root.Subtree().OfType<Label>().Any(label => label.IsLive && label.Text == text);

    /// <summary>The text of the topmost open dialog, or none.</summary>
    public string? Dialog => Stage.Root.Subtree().OfType<ModalDialog>().LastOrDefault(dialog => dialog.IsLive)?.content.Text;

    /// <summary>Confirms the topmost dialog with its main button.</summary>
    public ScreenRig Confirm() =>
        Click(Stage.Root.Subtree().OfType<ModalDialog>().Last(dialog => dialog.IsLive).buttonYes);

    public void SetTextInput(Rect? area) { }

    public bool OpenUrl(string url) => false;

    public void Quit() { }

    public object? GetService(Type serviceType) =>
        Services.TryGetValue(serviceType, out var bound) ? bound
        : serviceType == typeof(Repository) ? Repository
        : serviceType == typeof(ISocialFriends) ? Friends
        : null;

    public void Dispose()
    {
        Http.Dispose();
        clock.Dispose();
    }
}

/// <summary>The social platform as the developer log-in has it: friends by social id, or a failure to find them.</summary>
internal sealed class StandInFriends(AppType app) : ISocialFriends
{
    public AppType AppType => app;
    public SocialType SocialType => SocialType.Anonymous;
    public long[] SocialIds { get; set; } = [];
    public int Status { get; set; }
    public int Asked { get; private set; }

    /// <summary>Set to hold the answers back until <see cref="Answer"/>.</summary>
    public bool Holds { get; set; }

    private readonly List<Action<int, IReadOnlyList<SocialFriend>>> held = [];

    public void GetAppFriends(Action<int, IReadOnlyList<SocialFriend>> onCompleted)
    {
        Asked++;
        if (Holds)
            held.Add(onCompleted);
        else
            onCompleted(Status, [.. SocialIds.Select(id => new SocialFriend(id, $"Friend {id}"))]);
    }

    public void Answer()
    {
        var waiting = held.ToList();
        held.Clear();
        foreach (var callback in waiting)
            callback(Status, [.. SocialIds.Select(id => new SocialFriend(id, $"Friend {id}"))]);
    }
}
