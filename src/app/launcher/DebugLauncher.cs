namespace Talvorn.App;

/// <summary>Lets a developer pick the language, logging and servers, and log in normally, as a test account or a ghost.</summary>
public sealed class DebugLauncher(DebugLauncher.Fields ui) : Component
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(DebugLauncher));
    private Repository repository = null!;
    private SocialFactory socialFactory = null!;

    public sealed record Fields(
        string ghostKey, UIButton buttonAnonymous, Widget anonymousRow, UIButton buttonGhost, UIButton buttonNormal,
        UIButton buttonLogReset, UIButton buttonClearPreferences, UIButton button1, UIButton button10,
        UIButton button100, UIRadio radioEnglsih, UIRadio radioKorean, UICheckbox checkReleaseServer,
        UICheckbox checkboxLog);

    public int loginId { get; private set; }

    [Inject]
    public void Initialize(Repository repository, SocialFactory socialFactory)
    {
        (this.repository, this.socialFactory) = (repository, socialFactory);
        foreach (var (button, step) in new[] { (ui.button1, 1), (ui.button10, 10), (ui.button100, 100) })
            button.SetListener(() => loginId += step);
        foreach (var (radio, language) in new[] { (ui.radioEnglsih, "English"), (ui.radioKorean, "Korean") })
        {
            radio.Check(Localization.Language == language);
            radio.SetListener(isOn =>
            {
                if (isOn)
                    Localization.Language = language;
            });
        }
        ui.checkReleaseServer.Check(DispatchHelper.enforceReleaseServer);
        ui.anonymousRow.Show(!DispatchHelper.enforceReleaseServer);
        ui.checkReleaseServer.SetListener(isOn =>
        {
            DispatchHelper.enforceReleaseServer = isOn;
            ui.anonymousRow.Show(!isOn);
        });
        ui.checkboxLog.SetListener(isOn =>
        {
            if (OnDevice())
                Logger.LogLevel = isOn ? LogLevel.Trace : LogLevel.Off;
        });
        ui.buttonLogReset.SetListener(OnClickLogReset);
        ui.buttonClearPreferences.SetListener(() =>
        {
            logger.Trace("Clearing Preferences...");
            ((Preferences)repository.Preferences).Clear();
        });
        ui.buttonNormal.SetListener(() => Stage.Scenes.Load(Scenes.LAUNCHER));
        ui.buttonAnonymous.SetListener(OnClickAnonymous);
        ui.buttonGhost.SetListener(OnClickGhost);
    }

    private static bool OnDevice() => Device.Current.Platform != Platform.Editor;

    private void OnClickLogReset()
    {
        if (!OnDevice())
            return;
        EngineFileLoggerFactory.Reset();
        Logger.LogLevel = LogLevel.Trace;
        ui.checkboxLog.Check(true);
    }

    private void OnClickAnonymous()
    {
        if (loginId == 0)
            return;
        UseDeveloperLogIn(loginId);
    }

    private void OnClickGhost()
    {
        if (ui.ghostKey == "")
            return;
        repository.SetAsGhost(ui.ghostKey, 0);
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
