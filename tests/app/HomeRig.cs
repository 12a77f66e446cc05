/*
 * Builds the home screen with its real repository, HTTP client and themes against a test server,
 * and serves as both the host and the service provider of its stage. The constructor sets the
 * process-wide state, makes the services, logs in and opens the home scene, so a test starts with
 * a settled screen. Tests then click widgets, answer dialogs or press back; most of these calls
 * run a frame and wait for loading to end. Disposing ends the HTTP client and the clock, while the
 * server and the folder stay the caller's.
 */
using System.IO;
using Quillet2;
using Talvorn.Art;
using Talvorn.TestSupport;
using Talvorn.Themes;

namespace Talvorn.App.Tests;

/// <summary>
/// The home screen and its panels against the companion server: the app's services made as the composition root
/// makes them, the stage stepped on the server's clock, and clicks that go through the real hit test.
/// </summary>
internal sealed class HomeRig : IHost, IServiceProvider, IDisposable
{
    /// <summary>
    /// A second rig on the same folder has to use the same key to read the preferences that the
    /// first one stored.
    /// </summary>
    public const string PREFERENCES_KEY = "0123456789abcdef";
    private readonly IDisposable clock;
    private readonly StageDriver frames;
    /// <summary>
    /// Looked up by exact type: a service asked for by its interface needs an entry under that
    /// interface as well.
    /// </summary>
    private readonly Dictionary<Type, object> services = [];

    /// <param name="folder">The device's data, which a second rig on the same folder finds again, as after a restart.</param>
    /// <param name="api">Where the app finds the server, when a network stands between them.</param>
    public HomeRig(TestServer server, TempFolder folder, string app = AppId.TALVORN, long socialId = 1, bool debug = false,
        string? api = null)
    {
        new AppScope().Enter();
        Resources.Source ??= new ArtSource();
        Device.Current = new Device
        {
            PersistentDataPath = folder.Path,
            Platform = Platform.Android,
            ApplicationIdentifier = app,
            IsDebugBuild = debug,
            Model = "Test Phone",
            OperatingSystem = "Android 14",
        };
        _ = ScriptLocalization.OK;
        Localization.AddTables(typeof(HomeView).Assembly);
        Localization.Language = app == AppId.DROVASK ? LocalizationHelper.KOREAN : LocalizationHelper.ENGLISH;
        // The dates of the app and the pump below both run on the server's time, so moving that
        // one clock moves both sides together.
        clock = DateTimePicker.Use(new DateTimePicker(server.Time));
        Pump = new FramePump(server.Time);
        Http = new HttpJsonClient(1, null, Pump);
        var dispatch = new Dispatch { api = api ?? server.Address };
        Preferences = new Preferences(new KeyValueStore(folder.Path), PREFERENCES_KEY).Read();
        // The mute switch is static, so it is set from the preferences each time rather than left
        // as an earlier rig had it.
        SFX.isMute = !Preferences.enableSfx;
        Repository = new Repository(Http, dispatch, null, "device", Preferences, disableKakaoLog: true);
        Push = new PushManager(Http, dispatch, null, new LaunchApp.FakePushService());
        Themes = new ThemeManager(folder.Path, Repository, new ZipManager(folder.Path));
        // The secrets are kept in a folder inside the device's data, so they too are found again
        // by a second rig on that folder.
        Cloud = new QuilletClient(CloudPlatform.Desktop(
            folder.Path, new Standins.ProtectedSecrets(new Standins.SecretStore(folder.Combine("Secrets")))));
        var social = new SocialFactory { SocialType = SocialType.Anonymous };
        social.Add(new AnonymousSocialManager { SocialId = socialId });
        var appType = app == AppId.DROVASK ? AppType.DROVASK : AppType.TALVORN;
        var kernel = new Kernel(appType, Repository,
            CardGames.Factories(),
            new CrazyGUIFactory(), new LoadBalanceClient(Http, dispatch, null, ""), new MultiplayClient(appType, dispatch, Repository, null),
            new EnglishNameGenerator());
        // Each service is stored under its concrete type, and the two interfaces that are also
        // asked for are added after the loop. The match configuration is passed as a delegate that
        // asks the kernel at every call; its cast gives the lambda the type that becomes its key.
        foreach (var service in new object[]
        {
            Repository, Push, Themes, Cloud, social, new PauseManager(Repository), new AppId(7), kernel,
            (CurrentMatchConfig)(() => kernel.CurrentMatchConfig), new NullIgawAdHandler(), ExitAd,
            AppSettings.Local(server.Address, PREFERENCES_KEY, "presence", app: appType),
        })
            services[service.GetType()] = service;
        services[typeof(IAppExitAdHandler)] = ExitAd;
        services[typeof(IIgawAdHandler)] = services[typeof(NullIgawAdHandler)];
        // PixelSize reads the Stage property, which is still unset while this constructor call
        // runs, so the stage must not ask its host for the size until it has been made.
        Stage = new Stage(this);
        frames = new StageDriver(Pump, Stage);
        // Set before the scene is loaded, because the home screen is given its services from here.
        Stage.Scenes.Services = this;
        Stage.Scenes.Register(Scenes.HOME, HomeView.Create);

        // The login has to finish before the lines below: the push manager is given the login's
        // AuthData, and the home scene opens for a player already known to the repository. The
        // assertion stops a failed login here instead of letting it show as a broken screen.
        var status = Await<int>(done => Repository.RegisterAndLogin(
            new LoginData(appType, SocialType.Anonymous, socialId, ""), false, 10, done));
        Assert.Equal(ErrorCode.OK, status);
        // The second argument is the preference turned round: true when invitations are switched
        // off.
        Push.Initialize(Repository.AuthData!, !Preferences.enalbeInvitationPush);
        Stage.Scenes.Load(Scenes.HOME);
        Step();
        Settle();
    }

    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Repository Repository { get; }
    public Preferences Preferences { get; }
    public PushManager Push { get; }
    public ThemeManager Themes { get; }
    public QuilletClient Cloud { get; }
    public NoExitAd ExitAd { get; } = new();
    public Stage Stage { get; }
    public int QuitCount { get; private set; }
    public Vector2 PixelSize => Stage.Size;
    public string Clipboard { get; set; } = "";

    /// <summary>
    /// Throws when there is none or more than one, so a test cannot quietly work on the wrong
    /// object.
    /// </summary>
    public T Find<T>() where T : SceneObject => Stage.Root.Subtree().OfType<T>().Single();

    public void Step() => frames.Step();

    public HomeRig Settle()
    {
        frames.Settle();
        return this;
    }

    public bool IsLoading => frames.IsLoading;

    public void Until(Func<bool> done, string what) => frames.Until(done, what);

    public T Await<T>(Action<Action<T>> operation) => frames.Await(operation);

    public HomeRig Click(Widget widget)
    {
        frames.Press(widget, uncovered: true);
        // One frame runs before settling, so that what the click starts has begun by the time the
        // rig waits for it.
        Step();
        return Settle();
    }

    /// <summary>
    /// The button element only carries the listener; the press has to land on the widget that owns
    /// it.
    /// </summary>
    public HomeRig Click(UIButton button) => Click((Widget)button.Owner);

    /// <summary>A click whose answer the test waits for itself, as when the network holds it.</summary>
    public HomeRig ClickOnly(UICheckbox checkbox)
    {
        // Stops short of settling, since a held answer would keep the rig waiting.
        frames.Press(checkbox.toggle!, uncovered: true);
        Step();
        return this;
    }

    public HomeRig Click(UICheckbox checkbox) => Click(checkbox.toggle!);

    public HomeRig Back()
    {
        Stage.Input.KeyDown(Key.Escape);
        Stage.Input.KeyUp(Key.Escape);
        // Runs one frame and does not settle; a test whose back key starts loading has to settle
        // by itself.
        Step();
        return this;
    }

    /// <summary>The text of the topmost open dialog, or none.</summary>
    public string? Dialog => Stage.Root.Subtree().OfType<ModalDialog>().LastOrDefault(dialog => dialog.IsLive)?.content.Text;

    /// <summary>
    /// The last live dialog of the tree is the topmost one. With none open this throws, whereas
    /// Dialog gives null.
    /// </summary>
    public HomeRig Yes() => Click(Stage.Root.Subtree().OfType<ModalDialog>().Last(dialog => dialog.IsLive).buttonYes);

    public HomeRig No() => Click(Stage.Root.Subtree().OfType<ModalDialog>().Last(dialog => dialog.IsLive).buttonNo);

    public void SetTextInput(Rect? area) { }

    /// <summary>
    /// Plays a device on which no browser opens, which makes the app show the address in a dialog
    /// instead.
    /// </summary>
    public bool OpenUrl(string url) => false;

    public void Quit() => QuitCount++;

    public object? GetService(Type serviceType) => services.GetValueOrDefault(serviceType);

    public void Dispose()
    {
        Http.Dispose();
        clock.Dispose();
    }

    /// <summary>The exit ad that never loads, so that the quit dialog shows at once.</summary>
    internal sealed class NoExitAd : IAppExitAdHandler
    {
        /// <summary>
        /// Reports the failure inside the call and never cancels, so no frames need to pass before
        /// the dialog.
        /// </summary>
        public void LoadAppExitAd(Action onLoadFailed, Action onCancelled) => onLoadFailed();
    }
}
