using Quillet2;
using Talvorn.Themes;

namespace Talvorn.App;

/// <summary>The home screen's behaviour: the player's figures, the way to every other screen, and quitting.</summary>
public sealed class HomeController : Component
{
    private static readonly float HEART_POLL_SECONDS = 5;

    public readonly HomeView view;
    public readonly HomeSetting homeSetting;
    public readonly ProfileDetail profileDetail;
    public readonly ProfileImageChanger profileImageChanger;
    public readonly WebViewManager webViewManager;

    private PauseManager pauseManager = null!;
    private Repository repository = null!;
    private IAppExitAdHandler appExitAdHandler = null!;
    private AppSettings settings = null!;

    /// <summary>Each panel's own controller goes on its panel, and the web pages' opener on the screen.</summary>
    public HomeController(HomeView view)
    {
        this.view = view;
        homeSetting = view.homeSettingView.Root.Add(
            new HomeSetting(view.homeSettingView, view.modalDialogContainer, view.loadingScreenContainer));
        profileImageChanger = new ProfileImageChanger(view.profileDetailView.profileImageChanger, view.modalDialogContainer,
            view.loadingScreenContainer);
        profileDetail = new ProfileDetail(view.profileDetailView, profileImageChanger);
        view.profileDetailView.Root.Holding(profileDetail, profileImageChanger);
        webViewManager = view.Root.Add(new WebViewManager(view.webViewBlocker));
    }

    /// <summary>The player's picture; 0 is the default one.</summary>
    public int ProfileImage => view.profileImage;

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
        homeSetting.Initialize(pushManager, socialFactory.SocialManager, themeManager, repository, appId,
            UpdateProfileData, cloud);
        view.textServer.Text = HomeTexts.Server(DispatchHelper.enforceReleaseServer, repository.IsGhost);
        StartRoutine(PollHearts());
        RefreshProfileImage();
        Scenes.Clear();
        if (((Preferences)repository.Preferences).enableBgm && !MusicPlayer.Instance.IsPlaying())
            MusicPlayer.Instance.PlayRandom();
        ApplicationQuiter.onBeforeQuit = igawAdHandler.FinalizePlugin;
    }

    public void UpdateProfileData()
    {
        view.textName.Text = HomeTexts.Name(repository.UserName);
        view.textLevel.Text = Kit.Level(repository.Level);
        view.textXP.Text = HomeTexts.XpPercent(repository.XP, repository.Level);
        view.textCrystal.Text = HomeTexts.Amount(repository.Crystal);
        view.textGold.Text = HomeTexts.Amount(repository.Gold);
    }

    public void RefreshProfileImage() => view.profileImage = repository.ProfileImage;

    public void OnClickProfile()
    {
        view.profileDetailView.Root.Show();
        profileDetail.Initialize(repository, RefreshProfileImage);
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
        view.buttonExitYes.SetListener(ApplicationQuiter.Quit);
        view.buttonExitNo.SetListener(view.exitConfrimDialog.Hide);
        view.exitConfrimDialog.Show();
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
        Forward(view.buttonPlay, Scenes.PREPARETABLE);
        Forward(view.buttonMod, Scenes.RULEMAKER);
        Forward(view.buttonShop, Scenes.SHOP);
        Forward(view.buttonCharger, Scenes.CHARGER);
        // The studio opens on a new, empty start-up record, so that it starts from its own first panel.
        view.buttonStudio.SetListener(() => Scenes.Forward(Scenes.STUDIO, new Themes.StudioConfig()));
        Forward(view.buttonRank, Scenes.RANK);
        Forward(view.buttonMessage, Scenes.MESSAGE);
        view.buttonSetting.SetListener(view.homeSettingView.Root.Show);
        view.buttonStatus.SetListener(OnClickProfile);
        view.buttonProfile.SetListener(OnClickProfile);
        view.buttonHelp.SetListener(() => OpenPage(settings.HelpPage));
        view.buttonGallery.SetListener(() => OpenPage(settings.GalleryPage));
        view.buttonClose.SetListener(TryOpenQuitDialogWithAd);
        view.buttonClose1.SetListener(view.exitConfrimDialog.Hide);
    }

    /// <summary>
    /// The desktop hands the page to the system's browser and never leaves the app, so the pause ends once the page has
    /// been handed over, as the return from an in-app web view ends it on a phone.
    /// </summary>
    private void OpenPage(string url)
    {
        pauseManager.Pause(PauseType.WebView);
        bool opened = webViewManager.Load(url);
        pauseManager.EndTypedPause(PauseType.WebView);
        if (!opened)
            Notice.Show(view.modalDialogContainer, url);
    }

    private IEnumerable<Wait> PollHearts()
    {
        while (true)
        {
            view.textHeart.Text = HomeTexts.Amount(repository.HeartRegen);
            yield return Wait.Seconds(HEART_POLL_SECONDS);
        }
    }
}
