using Quillet2;
using Talvorn.Themes;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>
/// The settings panel's behaviour. Each switch takes effect at once and, but for the language, is kept on the device
/// or at the server. Logging out or unregistering clears what the device keeps of the player and ends the app.
/// </summary>
public sealed class HomeSetting : Component
{
    public const string ENGLISH = LocalizationHelper.ENGLISH;
    public const string KOREAN = LocalizationHelper.KOREAN;

    private readonly HomeSettingView view;
    private readonly Widget modalDialogContainer;
    private readonly Requests requests;
    private PushManager pushManager = null!;
    private ISocialManager socialManager = null!;
    private ThemeManager? themeManager;
    private QuilletClient? cloud;
    private Repository repository = null!;
    private AppId appId = null!;
    private Action onClose = () => { };

    public HomeSetting(HomeSettingView view, Widget modalDialogContainer, Widget loadingScreenContainer)
    {
        (this.view, this.modalDialogContainer) = (view, modalDialogContainer);
        requests = new Requests(modalDialogContainer, loadingScreenContainer);
        view.support.Root.Add(Support = new Support(view.support, modalDialogContainer, loadingScreenContainer));
    }

    public HomeSettingView View => view;

    /// <summary>The support form, which the panel opens over itself.</summary>
    public Support Support { get; }

    private Preferences Preferences => (Preferences)repository.Preferences;

    /// <param name="themeManager">The device's themes, which a log-out deletes; none where the app keeps none.</param>
    /// <param name="cloud">The cloud client, whose token a log-out forgets so that it cannot pass to the next player.</param>
    public void Initialize(PushManager pushManager, ISocialManager socialManager, ThemeManager? themeManager,
        Repository repository, AppId appId, Action onClose, QuilletClient? cloud = null)
    {
        (this.pushManager, this.socialManager, this.themeManager, this.repository, this.appId, this.onClose, this.cloud) =
            (pushManager, socialManager, themeManager, repository, appId, onClose, cloud);
        view.buttonClose.SetListener(OnClickBack);
        view.buttonSupport.SetListener(OnClickSupport);
        view.buttonLogout.SetListener(OnClickLogout);
        view.buttonLogout1.SetListener(OnClickLogout);
        view.buttonUnregister.SetListener(OnClickUnregister);
        Wire(view.checkboxBgm, Preferences.enableBgm, OnCheckBgm);
        Wire(view.checkboxSfx, Preferences.enableSfx, OnCheckSfx);
        Wire(view.checkboxAgreePrivacy, !repository.HiddenPrivacy, OnCheckAgreePrivacy);
        Wire(view.checkboxInvitationPush, Preferences.enalbeInvitationPush, OnCheckInvitationPush);
        view.textKakaoUserNumber.Text = repository.LoginData?.socialId.ToString() ?? "";
        view.dropdownLanguage.Value = Localization.Language == KOREAN ? 1 : 0;
        view.dropdownLanguage.ValueChanged -= OnChangeLanguage;
        view.dropdownLanguage.ValueChanged += OnChangeLanguage;
        // The launcher fixes that app's language to Korean, but a developer may still switch it.
        view.languageSection.Show(!(AppId.IsDROVASK() && !Device.Current.IsDebugBuild));
        InitializeUIControls();
    }

    public void InitializeUIControls() => view.buttonLogout.Show(repository.IsLogined);

    public void OnClickBack()
    {
        view.Root.Hide();
        onClose();
    }

    public void OnClickSupport()
    {
        view.support.Root.Show();
        Support.Initialized(repository, appId);
    }

    public void OnCheckBgm(bool isOn)
    {
        Preferences.enableBgm = isOn;
        Preferences.Write();
        var music = MusicPlayer.Instance;
        if (isOn && !music.IsPlaying())
            music.PlayRandom();
        else if (!isOn && music.IsPlaying())
            music.Stop();
    }

    public void OnCheckSfx(bool isOn)
    {
        Preferences.enableSfx = isOn;
        Preferences.Write();
        SFX.isMute = !isOn;
    }

    /// <summary>
    /// A change the network lost leaves the box as the player set it, and nothing more; any other answer refreshes
    /// the panel. No failure here ends the app.
    /// </summary>
    public void OnCheckAgreePrivacy(bool isOn) => requests.Run(L.Loading.PROCESSING,
        done => repository.HidePrivacy(!isOn, done), status =>
        {
            if (!ErrorCode.IsNetworkError(status))
                InitializeUIControls();
        });

    public void OnCheckInvitationPush(bool isOn)
    {
        Preferences.enalbeInvitationPush = isOn;
        Preferences.Write();
        pushManager.BlockPush(!isOn);
    }

    public void OnChangeLanguage(int index)
    {
        var language = index == 1 ? KOREAN : ENGLISH;
        if (Localization.Languages.Contains(language))
            Localization.Language = language;
    }

    public void OnClickLogout() => Ask(L.Dialogs.LOGOUT_WARNING, OnConfirmLogout);

    public void OnConfirmLogout()
    {
        ForgetPlayer();
        socialManager.Logout(() =>
        {
            themeManager?.ClearAll();
            ApplicationQuiter.Quit();
        });
    }

    public void OnClickUnregister() => Ask(L.Dialogs.UNREGISTER_WARNING, OnConfirmUnregister);

    /// <summary>Only the app on the social platform that keeps the account can have it deleted.</summary>
    public void OnConfirmUnregister()
    {
        if (AppId.GetAppType() != AppType.DROVASK)
        {
            Preferences.Clear();
            return;
        }
        ForgetPlayer();
        socialManager.Logout(() => requests.Run(L.Loading.PROCESSING, repository.ReserveUnregister, ApplicationQuiter.Quit));
    }

    /// <summary>What the device keeps of the player goes, so that nothing of theirs passes to the next one.</summary>
    private void ForgetPlayer()
    {
        Preferences.Clear();
        cloud?.RevokeToken(_ => { });
    }

    private static void Wire(UICheckbox checkbox, bool isOn, Action<bool> listener)
    {
        checkbox.Check(isOn);
        checkbox.SetListener(listener);
    }

    private void Ask(string question, Action onYes) => Notice.Ask(modalDialogContainer, question, _ => onYes());
}
