/*
 * Connects the developers' start screen to the settings that the real launcher reads afterwards.
 * The language, log level and server choice are static and take effect at the moment of the
 * change, so they outlive this scene. The three log-in buttons all end by loading the launcher
 * scene; the anonymous and ghost ones first put an anonymous social manager with the chosen id in
 * the factory. Initialize must run before any button works, as it stores the services and attaches
 * the listeners.
 */
namespace Talvorn.App;

/// <summary>Lets a developer pick the language, logging and servers, and log in normally, as a test account or a ghost.</summary>
public sealed class DebugLauncher(DebugLauncherView view) : Component
{
    public readonly DebugLauncherView view = view;
    private readonly ILogger logger = Logger.Factory.Create(nameof(DebugLauncher));
    private Repository repository = null!;
    private SocialFactory socialFactory = null!;

    /// <summary>
    /// Kept in the view, whose log-in text reads it, so a change needs no separate refresh.
    /// </summary>
    public int loginId { get => view.loginId; private set => view.loginId = value; }

    [Inject]
    public void Initialize(Repository repository, SocialFactory socialFactory)
    {
        (this.repository, this.socialFactory) = (repository, socialFactory);
        // The steps add up: three presses of +10 and two of +1 give 32.
        foreach (var (button, step) in new[] { (view.button1, 1), (view.button10, 10), (view.button100, 100) })
            button.SetListener(() => loginId += step);
        foreach (var (radio, language) in new[] { (view.radioEnglsih, "English"), (view.radioKorean, "Korean") })
        {
            // Set before the listener is attached, so that showing the current language cannot
            // itself change it. With a language other than these two, neither radio is checked
            // here.
            radio.Check(Localization.Language == language);
            radio.SetListener(isOn =>
            {
                // The radio that loses its check is ignored; only the one switched on sets the
                // language.
                if (isOn)
                    Localization.Language = language;
            });
        }
        view.checkReleaseServer.Check(DispatchHelper.enforceReleaseServer);
        // The anonymous log-in is offered only off the release servers. The first state is set
        // here, and the listener below keeps it in step.
        view.anonymousRow.Show(!DispatchHelper.enforceReleaseServer);
        view.checkReleaseServer.SetListener(isOn =>
        {
            DispatchHelper.enforceReleaseServer = isOn;
            view.anonymousRow.Show(!isOn);
        });
        view.checkboxLog.SetListener(isOn =>
        {
            // In the editor the box leaves the log level as it is.
            if (OnDevice())
                Logger.LogLevel = isOn ? LogLevel.Trace : LogLevel.Off;
        });
        view.buttonLogReset.SetListener(OnClickLogReset);
        view.buttonClearPreferences.SetListener(() =>
        {
            logger.Trace("Clearing Preferences...");
            ((Preferences)repository.Preferences).Clear();
        });
        view.buttonNormal.SetListener(() => Stage.Scenes.Load(Scenes.LAUNCHER));
        view.buttonAnonymous.SetListener(OnClickAnonymous);
        view.buttonGhost.SetListener(OnClickGhost);
    }

    private static bool OnDevice() => Device.Current.Platform != Platform.Editor;

    private void OnClickLogReset()
    {
        if (!OnDevice())
            return;
        EngineFileLoggerFactory.Reset();
        Logger.LogLevel = LogLevel.Trace;
        // Brings the box in line with the level just set.
        view.checkboxLog.Check(true);
    }

    private void OnClickAnonymous()
    {
        // The count starts at 0, which is also the id that the ghost log-in uses, so an anonymous
        // account needs at least one step.
        if (loginId == 0)
            return;
        UseDeveloperLogIn(loginId);
    }

    private void OnClickGhost()
    {
        if (view.ghostKey == "")
            return;
        // The repository must know of the ghost before the next call, which loads the launcher
        // scene.
        repository.SetAsGhost(view.ghostKey, 0);
        UseDeveloperLogIn(0);
    }

    /// <summary>A later press, after a return here, takes over the developer log-in of the first.</summary>
    private void UseDeveloperLogIn(long socialId)
    {
        if (socialFactory.Find(SocialType.Anonymous) is AnonymousSocialManager registered)
            registered.SocialId = socialId;
        else
            socialFactory.Add(new AnonymousSocialManager { SocialId = socialId });
        socialFactory.SocialType = SocialType.Anonymous;
        Stage.Scenes.Load(Scenes.LAUNCHER);
    }
}
