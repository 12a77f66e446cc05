namespace Talvorn.App.Tests;

public sealed class GlobalInstallerTests
{
    [Theory]
    [InlineData(AppId.DROVASK, SocialType.Kakao, typeof(TnkEndingAdHandler), typeof(IgawAdHandler), 2)]
    [InlineData(AppId.TALVORN, SocialType.Facebook, typeof(AppLovinAdHandler), typeof(NullIgawAdHandler), 0)]
    public void The_desktop_is_the_Korean_app_but_its_platforms_follow_the_identifier(
        string identifier, SocialType social, Type exitAd, Type igaw, int offerWalls)
    {
        using var app = new LaunchApp(identifier, platform: Platform.Desktop);
        app.Start();
        var services = app.Services!;
        T Get<T>() => (T)services.GetService(typeof(T))!;
        // Expected for both rows, because on the desktop the platform decides the app type; the
        // social manager and the ad handlers below differ by identifier all the same.
        Assert.Equal(AppType.DROVASK, AppId.GetAppType());
        Assert.Equal(social, Get<SocialFactory>().SocialManager.SocialType);
        Assert.IsType(exitAd, Get<IAppExitAdHandler>());
        // One object has to serve both interfaces: the network's hidden event is the same for both
        // kinds of ad, and only the handler that loaded the last one knows whether to close or to
        // quit.
        Assert.Same(Get<IAppExitAdHandler>(), Get<IMatchEndingAdHandler>());
        Assert.IsType(igaw, Get<IIgawAdHandler>());
        Assert.Equal(offerWalls, Get<IOfferWallAdHandler[]>().Length);
        Assert.Single(Get<IVideoAdHandler[]>());
        // Only the messenger platform takes fan art; the other manager would raise.
        Assert.Equal(identifier == AppId.DROVASK, services.GetService(typeof(Themes.IStoryPoster)) is not null);
        // The launcher in the scene and the one handed out as a service must be one object, or
        // callers would talk to a launcher that is not on the stage.
        Assert.Same(Get<SoftLauncher>(), app.Stage.Find("SoftLauncher"));
        Assert.NotNull(app.Stage.Find("Windows Key Binder"));
    }

    [Theory]
    [InlineData(true, LogLevel.Trace)]
    [InlineData(false, LogLevel.Off)]
    public void Stored_silence_mutes_the_sounds_before_any_screen_and_the_build_sets_the_log_level(
        bool debug, LogLevel level)
    {
        using var app = new LaunchApp(debug: debug);
        app.Start(prefs => prefs.enableSfx = false);
        Assert.Equal((true, level), (SFX.isMute, Logger.LogLevel));
    }

    [Fact]
    public void The_desktop_composes_in_one_line_with_its_stand_ins()
    {
        using var folder = new Talvorn.TestSupport.TempFolder();
        var (stage, services) = ComposeDesktop(folder.Path);
        // Composing only prepares the scene; the launcher is looked for after a frame has run.
        stage.Step(0.1f);
        Assert.Equal(Scenes.LAUNCHER, stage.Scenes.ActiveName);
        Assert.IsType<FacebookManager>(((SocialFactory)services.GetService(typeof(SocialFactory))!).SocialManager);
    }

    /// <summary>A scene whose services are not all bound cannot be opened, so each parameter is checked here.</summary>
    [Fact]
    public void Every_service_that_a_screen_asks_for_is_bound()
    {
        using var folder = new Talvorn.TestSupport.TempFolder();
        var (_, services) = ComposeDesktop(folder.Path);
        // Takes the public methods marked for injection in three assemblies, so a new screen there
        // is covered without a change here, while one in a further assembly needs its own entry. A
        // parameter with a default value may stay unbound. Each miss is listed as
        // Type.Method(Parameter), which the failed assertion then prints.
        var unbound =
            from assembly in new[] { typeof(GlobalInstaller), typeof(Reconnector), typeof(Themes.ThemeManager) }
            from type in assembly.Assembly.GetTypes()
            from method in type.GetMethods()
            where method.IsDefined(typeof(InjectAttribute), false)
            from parameter in method.GetParameters()
            where !parameter.HasDefaultValue && services.GetService(parameter.ParameterType) is null
            select $"{type.Name}.{method.Name}({parameter.ParameterType.Name})";
        Assert.Empty(unbound);
        Assert.IsType<Talvorn.Standins.ProtectedSecrets>(services.GetService(typeof(Net.ISecretStore)));
    }

    private static (Stage, IServiceProvider) ComposeDesktop(string folder)
    {
        new AppScope().Enter();
        // The source is static and shared by the tests of the process, so one already set is kept.
        Resources.Source ??= new Talvorn.Art.ArtSource();
        // Set before the stage and the installer, because the app type and the data folder are
        // read from the current device.
        Device.Current = new Device
        {
            PersistentDataPath = folder,
            Platform = Platform.Desktop,
            ApplicationIdentifier = AppId.TALVORN,
        };
        var stage = new Stage(new NullHost());
        // The tests using this look only at what is bound and which scene opens, so none of them
        // waits for an answer from the server address.
        var services = GlobalInstaller.Launch(stage, AppSettings.Local("http://127.0.0.1:9/", "0123456789abcdef", "key"),
            Talvorn.Standins.DesktopPlatforms.Create(stage, "http://127.0.0.1:9/", false, out _), developerLauncher: false);
        return (stage, services);
    }
}
