/*
 * Composes the process in a fixed order: global settings, shared services, the services of one
 * platform, and last the provider that the scene loader hands out. Launch loads the first scene
 * after that, since scenes take their services from the provider. InstallShared builds its objects
 * by hand, each after those it depends on, and registers the finished instances. InstallDrovask
 * and InstallOthers differ in their platforms but both register the social, exit, match-ending,
 * video and offer-wall roles, so a role added to one branch for a common screen belongs in the
 * other too.
 */
using System.Net.Http;
using Microsoft.Extensions.DependencyInjection;
using Quillet2;
using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;
using Talvorn.Screens.Prepare;
using Talvorn.Themes;
using Talvorn.Themes.Metas;

namespace Talvorn.App;

/// <summary>
/// Makes every shared service of the process once, before the first scene, and hands them to the scenes through the
/// stage's loader. Which platform and which ad handlers are bound follows the application identifier.
/// </summary>
public static class GlobalInstaller
{
    /// <summary>Composes the app and opens its first scene: the developers' start, when asked for, or the launcher.</summary>
    public static ServiceProvider Launch(Stage stage, AppSettings settings, OutsidePlatforms platforms,
        bool developerLauncher, Func<HttpMessageHandler, HttpMessageHandler>? wrapHttp = null)
    {
        var provider = InstallBindings(stage, settings, platforms, wrapHttp);
        stage.Scenes.Load(FirstScene(developerLauncher));
        return provider;
    }

    /// <summary>The developers' start, when asked for in a debug build, or the launcher.</summary>
    public static string FirstScene(bool developerLauncher) =>
        developerLauncher && Device.Current.IsDebugBuild ? DebugLauncherView.SCENE : Scenes.LAUNCHER;

    /// <summary>The whole composition, once a process.</summary>
    /// <param name="wrapHttp">Puts a handler round all of the app's traffic, such as a recorder.</param>
    public static ServiceProvider InstallBindings(Stage stage, AppSettings settings, OutsidePlatforms platforms,
        Func<HttpMessageHandler, HttpMessageHandler>? wrapHttp = null)
    {
        var device = Device.Current;
        if (device.Platform == Platform.Desktop)
        {
            stage.Root.Add(new WindowKeyBinder { Name = "Windows Key Binder" });
            EngineLog.Error("OPEN");
        }
        stage.KeepsScreenAwake = true;
        // Level and factory are set before any service is made, because classes may create their
        // loggers while they are constructed, as the launcher does.
        Logger.LogLevel = device.IsDebugBuild ? LogLevel.Trace : LogLevel.Off;
        Logger.Factory = new EngineLoggerFactory();
        // In the editor the volume stays as it was.
        if (device.Platform != Platform.Editor)
            stage.Mixer.Volume = 1;
        stage.TargetFrameRate = 60;
        Localization.AddTables(typeof(GlobalInstaller).Assembly);

        var appType = AppId.GetAppType();
        var services = new ServiceCollection();
        services.AddSingleton(new AppId(settings.BuildVersion));
        services.AddSingleton(settings);
        InstallShared(services, stage, settings, platforms, appType, wrapHttp);
        SceneCatalog.Register(stage.Scenes, settings);
        if (AppId.IsDROVASK())
            InstallDrovask(services, stage, settings, platforms);
        else
            InstallOthers(services, stage, platforms);

        // The loader gets the provider before any scene opens. The soft launcher is already on the
        // stage by now; Initialize gives it its real logger and starts its deep linker.
        var provider = services.BuildServiceProvider();
        stage.Scenes.Services = provider;
        provider.GetRequiredService<SoftLauncher>().Initialize();
        return provider;
    }

    private static void InstallShared(ServiceCollection services, Stage stage, AppSettings settings,
        OutsidePlatforms platforms, AppType appType, Func<HttpMessageHandler, HttpMessageHandler>? wrapHttp)
    {
        var device = Device.Current;
        // The clients below share this one instance, which exists before the launcher's dispatch
        // check has run. Putting another object in its place later would leave them holding the
        // old one.
        var dispatch = new Dispatch();
        var verifier = new CertificateVerifyer();
        var pump = new FramePump(TimeProvider.System);
        var httpClient = new HttpJsonClient(1, null, pump, wrapHttp);
        // Hung on the stage's root and not in a scene, because the client serves the whole
        // process.
        stage.Root.Add(new Ticker(new HttpJsonClientTicker(httpClient).Tick) { Name = "Http Ticker" });
        // Read at once, because the mute flag and the repository both need the stored values.
        var preferences = new Preferences(new KeyValueStore(device.PersistentDataPath), settings.PreferencesKey).Read();
        SFX.isMute = !preferences.enableSfx;
        // The Kakao log stays on in one case: a build that is not a debug build and whose type is
        // not TALVORN.
        var repository = new Repository(httpClient, dispatch, verifier, device.UniqueIdentifier, preferences,
            disableKakaoLog: device.IsDebugBuild || appType == AppType.TALVORN);
        var pauseManager = new PauseManager(repository);
        var themeManager = new ThemeManager(device.PersistentDataPath, repository, new ZipManager(device.PersistentDataPath));
        var presence = new PresenceClient(httpClient, dispatch, verifier, settings.PresenceCredential);
        var loadBalancer = new LoadBalanceClient(httpClient, dispatch, verifier, settings.PresenceCredential);
        var multiplay = new MultiplayClient(appType, dispatch, repository, verifier);
        var factories = CardGames.Factories();
        var kernel = new Kernel(appType, repository, factories, new CrazyGUIFactory(), loadBalancer, multiplay,
            appType == AppType.TALVORN ? new EnglishNameGenerator() : new KoreanNameGenerator());
        // A delegate and not the configuration itself: it asks the kernel at each call, so the
        // reconnector and the soft launcher get the current match even after the kernel changes
        // it.
        CurrentMatchConfig matchConfig = () => kernel.CurrentMatchConfig;
        // The theme is looked up when the reconnector asks, not now. A theme of another type, or
        // none, gives false.
        var reconnector = new Reconnector(repository, presence, matchConfig, () =>
            themeManager.GetDashBoard(false).GetCurrentTheme(ConstantCompatibility.PLAYING_CARDS) is PlayingCards);
        var push = new PushManager(httpClient, dispatch, verifier, platforms.Push);
        var deepLinker = new NullDeelLinker();
        // Add returns the widget, so the instance on the stage is the one registered below.
        var softLauncher = stage.Root.Add(new SoftLauncher(push, pauseManager, deepLinker, reconnector,
            matchConfig, dispatch, settings.HubHosts)
        { Name = "SoftLauncher" });

        // The app type goes through the overload that takes a Type, because the generic one
        // accepts reference types only. The container does not dispose instances that were made
        // outside it, as these are.
        services.AddSingleton(dispatch).AddSingleton(httpClient).AddSingleton(repository).AddSingleton(pauseManager)
            .AddSingleton(themeManager).AddSingleton(presence).AddSingleton(loadBalancer).AddSingleton(multiplay)
            .AddSingleton(kernel).AddSingleton(reconnector)
            .AddSingleton(push).AddSingleton<IDeepLinker>(deepLinker).AddSingleton(softLauncher)
            .AddSingleton(matchConfig).AddSingleton(typeof(AppType), appType)
            .AddSingleton<ModelFactoryOf>(type => factories[type])
            .AddSingleton<IPicturePicker>(new DesktopPicturePicker(stage, platforms.FileDialog,
                Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)));
        // Without a cloud platform no client is registered, so whatever uses it must cope with its
        // absence.
        if (platforms.Cloud is { } cloud)
            InstallCloud(services, stage, settings, cloud);
    }

    /// <summary>The player's cloud file store, whose token stays in the process's one protected store.</summary>
    private static void InstallCloud(ServiceCollection services, Stage stage, AppSettings settings, CloudPlatform cloud)
    {
        var client = new QuilletClient(cloud);
        // With no host set, the client keeps its own addresses. Otherwise one host serves both
        // files and calls, and it must not end in a slash, or the log-in path would begin with
        // two.
        if (settings.CloudHost is { Length: > 0 } host)
            (client.apiHost, client.contentHost, client.authorizeAddress) = (host, host, host + "/oauth2/authorize");
        stage.Root.Add(new Ticker(client.Update) { Name = "Cloud Ticker" });
        services.AddSingleton(client).AddSingleton(cloud.Secrets);
    }

    private static void InstallDrovask(
        ServiceCollection services, Stage stage, AppSettings settings, OutsidePlatforms platforms)
    {
        var kakao = new KakaoManager(platforms.KakaoBridge, platforms.Web, settings.KakaoHosts);
        // The factory's type and the manager added to it must name the same platform, since the
        // launcher takes its social manager from here.
        var factory = new SocialFactory { SocialType = SocialType.Kakao };
        factory.Add(kakao);
        InstallSocial(services, factory);
        // One handler fills both ending roles: it gets one placement for leaving the app and one
        // for the end of a match.
        var ending = new TnkEndingAdHandler(platforms.Tnk, "exit_interstitial", "match_ending_interstitial");
        var tnk = new TnkAdHandler(platforms.Tnk, "rewarded_video");
        var igaw = stage.Root.Add(new IgawAdHandler(platforms.Igaw) { Name = "IgawAdHandler" });
        // The container gathers single registrations into an IEnumerable but not into an array, so
        // the arrays are registered ready-made. Their order here is the order the screens receive,
        // and tnk stands in both.
        services.AddSingleton(factory).AddSingleton(kakao).AddSingleton<IStoryPoster>(new KakaoStories(kakao))
            .AddSingleton<IKakaoInvitations>(new KakaoInvitations(kakao)).AddSingleton(tnk)
            .AddSingleton<IAppExitAdHandler>(ending).AddSingleton<IMatchEndingAdHandler>(ending)
            .AddSingleton<IIgawAdHandler>(igaw)
            .AddSingleton<IVideoAdHandler[]>([tnk])
            .AddSingleton<IOfferWallAdHandler[]>([tnk, igaw]);
    }

    private static void InstallOthers(ServiceCollection services, Stage stage, OutsidePlatforms platforms)
    {
        var facebook = new FacebookManager(platforms.Facebook);
        var factory = new SocialFactory { SocialType = SocialType.Facebook };
        factory.Add(facebook);
        InstallSocial(services, factory);
        var appLovin = new AppLovinAdHandler(platforms.AppLovin);
        // This app has no offer wall, yet the empty array and the null handler are still
        // registered, so a screen that asks for these roles resolves in both apps.
        services.AddSingleton(factory).AddSingleton(facebook)
            .AddSingleton<IFacebookInvitations>(new FacebookInvitations(facebook))
            .AddSingleton<IAppExitAdHandler>(appLovin).AddSingleton<IMatchEndingAdHandler>(appLovin)
            .AddSingleton<IIgawAdHandler>(new NullIgawAdHandler())
            .AddSingleton<IVideoAdHandler[]>([new EngineAdsHandler(platforms.Video)])
            .AddSingleton<IOfferWallAdHandler[]>([]);
    }

    /// <summary>The screens see the run's social manager through the narrow role they declare.</summary>
    private static void InstallSocial(ServiceCollection services, SocialFactory factory) =>
        services.AddSingleton<ISocialFriends>(new CurrentSocial(factory));
}
