/*
 * Drives the launcher scene through routines and button listeners over one view. Initialize stores
 * the services and wires the buttons; OnStart then settles the language and starts LaunchRoutine,
 * which ends either in the consent panels or straight in the social log-in. When consent is
 * needed, control passes to the listeners: agreeing to the licence asks a further question, and a
 * yes there, or the log-in button, stores the consent and starts the log-in.
 */
namespace Talvorn.App;

/// <summary>
/// Brings the app from nothing to the home screen: dispatch check, consent, social log-in, service log-in, push
/// registration and the presence step. Every step waits for its callback, and every failure ends in a dialog.
/// </summary>
public sealed partial class Launcher(LauncherView view) : Component
{
    public readonly LauncherView view = view;
    private readonly ILogger logger = Logger.Factory.Create(nameof(Launcher));
    private Dispatch dispatch = null!;
    private HttpJsonClient httpClient = null!;
    private Repository repository = null!;
    private PauseManager pauseManager = null!;
    private SoftLauncher softLauncher = null!;
    private ISocialManager socialManager = null!;
    private PushManager pushManager = null!;
    private AppSettings settings = null!;
    private AppId appId = null!;

    /// <summary>
    /// The cast throws if the repository holds another implementation of its preferences.
    /// </summary>
    private Preferences Prefs => (Preferences)repository.Preferences;

    [Inject]
    public void Initialize(Dispatch dispatch, HttpJsonClient httpClient, Repository repository,
        PauseManager pauseManager, SoftLauncher softLauncher, SocialFactory socialFactory, PushManager pushManager,
        AppSettings settings, AppId appId)
    {
        (this.dispatch, this.httpClient, this.repository, this.pauseManager) =
            (dispatch, httpClient, repository, pauseManager);
        (this.softLauncher, socialManager, this.pushManager, this.settings, this.appId) =
            (softLauncher, socialFactory.SocialManager, pushManager, settings, appId);
        view.buttonAgree.SetListener(OnClickAgreeEula);
        view.buttonDisagree.SetListener(ApplicationQuiter.Quit);
        // This button skips the advertising question and shares the last step of the licence path,
        // so one press both stores the consent and logs in.
        view.buttonFacebookLogin.SetListener(OnClickAgreeAd);
    }

    protected override void OnStart()
    {
        // A debug build keeps the language already set.
        if (!Device.Current.IsDebugBuild)
            Localization.Language = AppId.IsDROVASK() ? "Korean" : "English";
        StartRoutine(LaunchRoutine());
    }

    private IEnumerable<Wait> LaunchRoutine()
    {
        // Nothing clears the activated flag, so a return to this scene after activation skips the
        // intro.
        if (AppId.IsDROVASK() && !softLauncher.IsActivated())
        {
            yield return Wait.Seconds(0.6f);
            yield return IntroMovie.Play(Stage.Root, Prefs.enableSfx);
        }
        // An iterator cannot have ref or out parameters, so a one-element array brings the status
        // back; it is read after the last step.
        var status = new int[1];
        foreach (var step in GetDispatchRoutine(status))
            yield return step;
        if (status[0] < 0)
            yield break;
        socialManager.Initialize(repository, httpClient, dispatch);
        // Any positive stored version counts as consent, and a ghost account needs none.
        if (Prefs.agreedEulaVersion > 0 || repository.IsGhost)
            StartRoutine(SocialLoginRoutine(Device.Current.IsDebugBuild));
        else
            ShowConsent();
    }

    /// <summary>This app's own consent: the licence in the Korean app, the log-in panel in the other.</summary>
    private void ShowConsent()
    {
        view.eula.Show(AppId.GetAppType() == AppType.DROVASK);
        view.facebookLogin.Show(AppId.GetAppType() != AppType.DROVASK);
        view.buttonAgree.IsInteractive = true;
    }

    private void OnClickAgreeEula()
    {
        // Off while the question is open, so that a second press cannot stack another dialog. No
        // switches it on again; yes hides the whole sheet.
        view.buttonAgree.IsInteractive = false;
        var dialog = ModalDialog.Load(view.modalDialogContainer);
        dialog.Content = ScriptLocalization.Dialogs.AD_WARNING;
        dialog.EnableYes(OnClickAgreeAd);
        dialog.EnableNo(() => view.buttonAgree.IsInteractive = true);
        dialog.Resize();
    }

    private void OnClickAgreeAd()
    {
        // Written before the log-in starts, so a log-in that fails does not bring the consent
        // panels back at the next launch.
        Prefs.agreedEulaVersion = Preferences.CURRENT_EULA_VERSION;
        Prefs.Write();
        view.eula.Hide();
        view.facebookLogin.Hide();
        StartRoutine(SocialLoginRoutine(true));
    }

    private LoadingScreen OpenLoadingScreen(string message)
    {
        var screen = LoadingScreen.Load(view.loadingScreenContainer, showLoadingCircle: true, showProgress: false);
        screen.Message = message;
        return screen;
    }

    private ModalDialog OpenDialog(string content, Action onConfirm, bool doNotClose = false)
    {
        var dialog = ModalDialog.Load(view.modalDialogContainer);
        dialog.Content = content;
        dialog.EnableYes(onConfirm, doNotClose);
        dialog.Resize();
        return dialog;
    }

    /// <summary>A dialog that stays up and opens the record's page; where no browser opens, it shows the address.</summary>
    private void OpenPageDialog(string content, string? page)
    {
        // Declared first because the confirm handler uses the dialog that this same call returns.
        ModalDialog? dialog = null;
        dialog = OpenDialog(content, () =>
        {
            if (!DispatchHelper.OpenPage(page) && DispatchHelper.IsWebPage(page))
            {
                // Built from the first content, so repeated presses do not add the address twice.
                dialog!.Content = $"{content}\n\n{page}";
                dialog.Resize();
            }
        }, doNotClose: true);
    }

    private void OpenErrorThatQuits(int status) =>
        OpenDialog(LocalizationHelper.GetError(status), ApplicationQuiter.Quit);
}
