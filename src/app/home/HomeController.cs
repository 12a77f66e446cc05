using Quillet2;
using Talvorn.Themes;

namespace Talvorn.App;

/// <summary>The home screen's behaviour: the player's figures, the way to every other screen, and quitting.</summary>
public sealed class HomeController(HomeController.Fields ui) : Component
{
    private static readonly float HEART_POLL_SECONDS = 5;

    private PauseManager pauseManager = null!;
    private Repository repository = null!;
    private IAppExitAdHandler appExitAdHandler = null!;
    private AppSettings settings = null!;

    public sealed record Fields(
        Label textName, Label textLevel, Label textXP, Label textHeart, Label textCrystal, Label textGold,
        Label textServer, UIButton buttonStatus, UIButton buttonProfile, UIButton buttonClose, UIButton buttonClose1, UIButton buttonPlay,
        UIButton buttonMod, UIButton buttonShop, UIButton buttonCharger, UIButton buttonStudio, UIButton buttonSetting,
        UIButton buttonRank, UIButton buttonMessage, UIButton buttonHelp, UIButton buttonGallery, Widget exitConfrimDialog,
        UIButton buttonExitYes, UIButton buttonExitNo, Widget modalDialogContainer, HomeSetting homeSetting,
        Widget settingPanel, ProfileDetail profileDetail, Widget profilePanel, WebViewManager webViewManager);

    /// <summary>The player's picture; 0 is the default one.</summary>
    public int ProfileImage { get; private set; }

    [Inject]
    public void Initialzie(Kernel crazyKernel, PushManager pushManager, SocialFactory socialFactory,
        PauseManager pauseManager, Repository repository, IAppExitAdHandler appExitAdHandler,
        IIgawAdHandler igawAdHandler, AppSettings settings, AppId appId, ThemeManager? themeManager = null,
        QuilletClient? cloud = null)
    {
        (this.pauseManager, this.repository, this.appExitAdHandler, this.settings) =
            (pauseManager, repository, appExitAdHandler, settings);
        igawAdHandler.Initialize(repository.AdId);
        crazyKernel.CurrentMatchConfig.ruleSet = RuleSet.CreateDefault();
        Wire();
        ui.homeSetting.Initialize(pushManager, socialFactory.SocialManager, themeManager, repository, appId,
            UpdateProfileData, cloud);
        ui.textServer.Text = HomeTexts.Server(DispatchHelper.enforceReleaseServer, repository.IsGhost);
        StartRoutine(PollHearts());
        RefreshProfileImage();
        Scenes.Clear();
        if (((Preferences)repository.Preferences).enableBgm && !MusicPlayer.Instance.IsPlaying())
            MusicPlayer.Instance.PlayRandom();
        ApplicationQuiter.onBeforeQuit = igawAdHandler.FinalizePlugin;
    }

    public void UpdateProfileData()
    {
        ui.textName.Text = HomeTexts.Name(repository.UserName);
        ui.textLevel.Text = Kit.Level(repository.Level);
        ui.textXP.Text = HomeTexts.XpPercent(repository.XP, repository.Level);
        ui.textCrystal.Text = HomeTexts.Amount(repository.Crystal);
        ui.textGold.Text = HomeTexts.Amount(repository.Gold);
    }

    public void RefreshProfileImage() => ProfileImage = repository.ProfileImage;

    public void OnClickProfile()
    {
        ui.profilePanel.Show();
        ui.profileDetail.Initialize(repository, RefreshProfileImage);
    }

    /// <summary>Ads removed: the dialog at once. Otherwise the exit ad, whose failure falls back to the dialog.</summary>
    public void TryOpenQuitDialogWithAd()
    {
        if (repository.AdRemoved)
            OpenQuitDialog();
        else
            appExitAdHandler.LoadAppExitAd(OpenQuitDialog, () => { });
    }

    public void OpenQuitDialog()
    {
        ui.buttonExitYes.SetListener(ApplicationQuiter.Quit);
        ui.buttonExitNo.SetListener(ui.exitConfrimDialog.Hide);
        ui.exitConfrimDialog.Show();
    }

    protected override void OnStart() => UpdateProfileData();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && pauseManager.IsPauseType(PauseType.WebView))
            pauseManager.Resume();
    }

    private void Wire()
    {
        void Forward(UIButton button, string scene) => button.SetListener(() => Scenes.Forward(scene));
        Forward(ui.buttonPlay, Scenes.PREPARETABLE);
        Forward(ui.buttonMod, Scenes.RULEMAKER);
        Forward(ui.buttonShop, Scenes.SHOP);
        Forward(ui.buttonCharger, Scenes.CHARGER);
        // The studio opens on a new, empty start-up record, so that it starts from its own first panel.
        ui.buttonStudio.SetListener(() => Scenes.Forward(Scenes.STUDIO, new Themes.StudioConfig()));
        Forward(ui.buttonRank, Scenes.RANK);
        Forward(ui.buttonMessage, Scenes.MESSAGE);
        ui.buttonSetting.SetListener(ui.settingPanel.Show);
        ui.buttonStatus.SetListener(OnClickProfile);
        ui.buttonProfile.SetListener(OnClickProfile);
        ui.buttonHelp.SetListener(() => OpenPage(settings.HelpPage));
        ui.buttonGallery.SetListener(() => OpenPage(settings.GalleryPage));
        ui.buttonClose.SetListener(TryOpenQuitDialogWithAd);
        ui.buttonClose1.SetListener(ui.exitConfrimDialog.Hide);
    }

    /// <summary>
    /// The desktop hands the page to the system's browser and never leaves the app, so the pause ends once the page has
    /// been handed over, as the return from an in-app web view ends it on a phone.
    /// </summary>
    private void OpenPage(string url)
    {
        pauseManager.Pause(PauseType.WebView);
        bool opened = ui.webViewManager.Load(url);
        pauseManager.EndTypedPause(PauseType.WebView);
        if (!opened)
            Notice.Show(ui.modalDialogContainer, url);
    }

    private IEnumerable<Wait> PollHearts()
    {
        while (true)
        {
            ui.textHeart.Text = HomeTexts.Amount(repository.HeartRegen);
            yield return Wait.Seconds(HEART_POLL_SECONDS);
        }
    }
}
