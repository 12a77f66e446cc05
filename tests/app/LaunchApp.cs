/*
 * Launches the app's services on a scripted server, fake platforms and a temporary folder, so
 * tests can play a whole session in one process. The constructor sets the process-wide state,
 * builds the stage and scripts answers that let a log-in succeed; a test then changes those
 * answers and calls Start, which composes the services. After that no frame passes unless
 * RunUntil, Run or Click steps the stage. The object is also the stage's host, so pages opened and
 * quits are recorded in Opened and QuitCount instead of reaching the system.
 */
using System.Net;
using System.Threading;
using Talvorn.Art;
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

/// <summary>The real composition and launcher on a fake network, stepped by hand and clicked through the hit test.</summary>
internal sealed class LaunchApp : IHost, IDisposable
{
    /// <summary>
    /// The host of the first address in Settings plus the dispatch folder, without the scheme.
    /// Requests go on past it, as in /dispatch/talvorn/v1/android, so the key names just the front
    /// part.
    /// </summary>
    public const string PRIMARY = "primary.test/dispatch/";
    public const string SECONDARY = "secondary.test/dispatch/";

    private readonly TempFolder folder = new();
    private readonly IDisposable clock;

    public LaunchApp(
        string identifier = AppId.TALVORN, bool debug = false, int buildVersion = 4, Platform platform = Platform.Android)
    {
        new AppScope().Enter();
        // The app's own game clock, which its log-in corrects as it would the device's.
        clock = DateTimePicker.Use(new DateTimePicker());
        // Set once and then shared by each later LaunchApp in the process.
        Resources.Source ??= new ArtSource();
        // Current belongs to the process, so building a second LaunchApp replaces the device of
        // the first. Finish with one before building the next.
        Device.Current = new Device
        {
            PersistentDataPath = folder.Path,
            Platform = platform,
            ApplicationIdentifier = identifier,
            IsDebugBuild = debug,
            UniqueIdentifier = "device-1",
        };
        Stage = new Stage(this);
        // Empty widgets are enough, since tests look at the scene's name. A test that reaches
        // another scene, such as the play table, registers it itself.
        Stage.Scenes.Register(Scenes.HOME, () => new Widget { Name = "Home screen" });
        Stage.Scenes.Register(Scenes.DASHBOARDREADY, () => new Widget());
        Settings = new AppSettings(buildVersion, "https://primary.test/", "https://secondary.test/",
            "https://debug.test/", "0123456789abcdef", "presence-key", "https://primary.test/help",
            "https://primary.test/gallery", new KakaoHosts("https://k.test", "https://k.test", "https://k.test", "https://s.test/"),
            ["hub.test"]);
        // One key covers Login, RegisterAndLogin and CancelUnregister. The function builds a new
        // answer for each request, with fresh ids and times.
        Server.On("/api/Account/", _ => (HttpStatusCode.OK, LoginAnswer()));
        // A null table means the player is seated nowhere, so a launch ends on home.
        Server.On("/api/Presence/GetUserTable", Json.Serialize(new Bundle<Table?>(null)));
        Server.On("/api/Push/", Json.Serialize(new Bundle()));
    }

    public FakeServer Server { get; } = new();
    public Stage Stage { get; }
    public AppSettings Settings { get; private set; }
    public FakePushService Push { get; } = new();
    public FakeFacebook Facebook { get; } = new();
    public FakeBridge Kakao { get; } = new();
    public FakeAppLovin AppLovin { get; } = new() { CanShow = false };
    public int QuitCount { get; private set; }
    public List<string> Opened { get; } = [];
    /// <summary>
    /// Null until Start, which tests use to tell whether the app is running.
    /// </summary>
    public IServiceProvider? Services { get; private set; }
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    /// <summary>
    /// Records(Record(3), Record(5)) gives a JSON array of two, in the order given.
    /// </summary>
    public static string Records(params object[] records) => Json.Serialize(records);

    /// <summary>
    /// The property names are the JSON names, hence their lower case. The version is compared with
    /// the build version, 4 by default.
    /// </summary>
    public static object Record(int version, bool enabled = true, string url = "https://store.test/app",
        object[]? maintenances = null) => new
        {
            enabled,
            url,
            version,
            maintenances,
            api = "https://game.test/",
            presence = "https://game.test/",
            matchMaker = "https://hub.test/",
        };

    /// <summary>
    /// The status goes into the body, not the HTTP code, and the data stays complete whatever the
    /// status. An error test therefore sends this with HTTP OK.
    /// </summary>
    public static string LoginAnswer(int status = 0) => Json.Serialize(
        new Bundle<LoginData, AuthData, AccountData, StatusData[], SubscriptionData[], RewardData[], int, RuleBaseData[],
            RuleVariantData[], AppConfigData[], DateTime>(
            new LoginData(AppType.TALVORN, SocialType.Facebook, 42, "fb-token"),
            new AuthData(Guid.NewGuid(), "access", DateTime.UtcNow.AddDays(1), null, null, DateTime.UtcNow),
            new AccountData(Guid.NewGuid(), AppType.TALVORN, SocialType.Facebook, 42, Guid.NewGuid(), "Mina", null, 0,
                false, 10, false, DateTime.UtcNow, false, null, null, 0, DateTime.UtcNow),
            [], [], [], 0, [], [], [], DateTime.UtcNow)
        { StatusCode = status });

    /// <param name="push">The push service in place of the fake one, such as the desktop's own.</param>
    public LaunchApp Start(Action<Preferences>? stored = null, bool kakaoBridge = true, bool developer = false,
        IPushService? push = null)
    {
        // Written to disk before the launch with the same folder and key, so the app finds them as
        // if left by an earlier run. Without them it meets a new player.
        if (stored is not null)
        {
            var prefs = new Preferences(new KeyValueStore(folder.Path), Settings.PreferencesKey).Read();
            stored(prefs);
            prefs.Write();
        }
        // The ghost key is added to a copy, so the Settings property stays without it. The client
        // factory ignores its argument and hands out the same fake server, and with kakaoBridge
        // false the app gets no bridge at all.
        Services = GlobalInstaller.Launch(Stage, Settings with { GhostKey = "ghost-key" },
            new OutsidePlatforms(push ?? Push, new FakeWeb(), Facebook, AppLovin, new FakeVideo(false, VideoResult.Failed),
                new FakeTnk(), new NullIgaw(), kakaoBridge ? Kakao : null), developer, _ => Server);
        return this;
    }

    /// <summary>
    /// Reads the disk again at each call, so it shows what the app has really saved and not what it
    /// holds in memory.
    /// </summary>
    public Preferences StoredPreferences() => new Preferences(new KeyValueStore(folder.Path), Settings.PreferencesKey).Read();

    /// <summary>Steps frames until the condition holds, giving the fake network's threads a moment between them.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        // At most 600 frames of 0.1 seconds, a minute of app time. The condition is tested before
        // each step, so one that already holds moves nothing.
        for (var frame = 0; frame < 600; frame++)
        {
            if (condition())
                return;
            Stage.Step(0.1f);
            Stage.Layout();
            Thread.Sleep(1);
        }
        Assert.Fail("Never: " + what);
    }

    public void Run(float seconds)
    {
        // Run(0.2f) steps two frames. Unlike RunUntil it doesn't sleep between them, so use
        // RunUntil to wait for an answer from the server.
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.1f)
        {
            Stage.Step(0.1f);
            Stage.Layout();
        }
    }

    /// <summary>
    /// The last live dialog in tree order, or null.
    /// </summary>
    public ModalDialog? Dialog => Stage.Root.Subtree().OfType<ModalDialog>().LastOrDefault(dialog => dialog.IsLive);

    /// <summary>
    /// Empty when no dialog is live, so a wait can compare the text without a null check.
    /// </summary>
    public string Shows => Dialog?.content.Text ?? "";

    public bool IsShown(string name) => Stage.Root.Subtree().Any(node => node.Name == name && node.IsLive);

    public string Scene => Stage.Scenes.ActiveName;

    /// <summary>Clicks the live button whose caption is this text.</summary>
    public void Click(string caption) => Click(Stage.Root.Subtree().OfType<Button>()
        .First(button => button.IsLive && button.Subtree().OfType<Label>().Any(label => label.Text == caption))
        .Subtree().OfType<UIButton>().First());

    public void Click(UIButton button)
    {
        // The layout must be current before the centre is taken, or the press could miss a button
        // that has just appeared or moved.
        Stage.Layout();
        var widget = (Widget)button.Parent!;
        var point = widget.ToCanvas(widget.Area.Center);
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        // One short frame lets the app react, so callers can often check the result without
        // waiting.
        Stage.Step(0.01f);
    }

    /// <summary>
    /// Needs a live dialog and throws if there is none, so wait for one first.
    /// </summary>
    public void Yes() => Click(Dialog!.buttonYes);

    public void No() => Click(Dialog!.buttonNo);

    public void SetTextInput(Rect? area) { }

    /// <summary>Whether the system has a browser to open pages in.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(string url)
    {
        // Recorded even when HasBrowser is false, so Opened holds the pages asked for, not those
        // shown.
        Opened.Add(url);
        return HasBrowser;
    }

    public void Quit() => QuitCount++;

    public void Dispose()
    {
        clock.Dispose();
        folder.Dispose();
    }

    internal sealed class FakePushService : IPushService
    {
        public event Action<string, string>? RegistrationIdSent;
        public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationClicked;
        public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationsReceived;

        public string Start(bool handleReceivedByApp, int firstNotificationId, bool incrementalIds)
        {
            // Both events are raised before Start returns, so a handler added afterwards misses
            // the registration id.
            RegistrationIdSent?.Invoke("GCM", "push-1");
            NotificationsReceived?.Invoke("", "", new Dictionary<string, string>());
            return "started";
        }

        /// <summary>
        /// The type travels as a number in text and the invitation as JSON inside a string, the
        /// same two keys a delivered desktop message carries.
        /// </summary>
        public void Click(Invitation invitation) => NotificationClicked?.Invoke("Invitation", "", new Dictionary<string, string>
        {
            ["pushType"] = ((int)PushType.Invitation).ToString(),
            ["json"] = Json.Serialize(invitation),
        });
    }

    private sealed class FakeWeb : IWebClient
    {
        /// <summary>
        /// Completes within the call, with neither of the two values of an answer.
        /// </summary>
        public void Send(Services.WebRequest request, Action<WebAnswer> onCompleted) => onCompleted(new WebAnswer(null, null));
    }

    private sealed class NullIgaw : IIgawPlugin
    {
        public void Init() { }

        public void SetUserId(string userId) { }

        public void StartSession() { }

        public void EndSession() { }

        /// <summary>
        /// The callback is never called, so nothing that waits for the wall to close goes on.
        /// </summary>
        public void OpenOfferWall(Action onClosed) { }
    }
}
