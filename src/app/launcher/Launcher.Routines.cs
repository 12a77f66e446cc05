/*
 * Holds the launcher's waiting steps: fetching the dispatch record, the social log-in, the log-in
 * to the service and the ways out when one fails. Each routine starts a request with a callback,
 * yields until the callback has filled a local variable, and then goes on, retries or opens a
 * dialog. A social log-in runs on into the service log-in, which may branch into cancelling a
 * reserved unregistration and then come back to itself. A successful log-in ends with the
 * hand-over to softLauncher.
 */
namespace Talvorn.App;

public sealed partial class Launcher
{
    private static readonly Dictionary<string, int> LANGUAGE_NUMBERS = new() { ["English"] = 10, ["Korean"] = 23 };
    /// <summary>
    /// Used for each system language that the table lacks.
    /// </summary>
    private const int UNKNOWN_LANGUAGE = 42;

    /// <summary>
    /// Reports through status[0], since an iterator can have no ref or out parameter: it is -1 from
    /// the start and becomes 0 only once a record is in use. Each early exit leaves it at -1.
    /// </summary>
    private IEnumerable<Wait> GetDispatchRoutine(int[] status)
    {
        status[0] = -1;
        var loading = OpenLoadingScreen(ScriptLocalization.Loading.INITIALIZING);
        var useDebug = Device.Current.IsDebugBuild && !DispatchHelper.enforceReleaseServer;
        Bundle<string?>? answer = null;
        httpClient.Get(DispatchHelper.GetUrl(settings, AppId.GetAppType(), false, useDebug), new CertificateVerifyer(),
            received => answer = received);
        yield return Wait.Until(() => answer is not null);
        // Only a network error leads to the secondary address. In debug use GetUrl ignores that
        // choice, so the debug address is asked a second time.
        if (ErrorCode.IsNetworkError(answer!.StatusCode))
        {
            // Cleared first, or the wait below would end at once on the failed answer.
            answer = null;
            httpClient.Get(DispatchHelper.GetUrl(settings, AppId.GetAppType(), true, useDebug),
                new CertificateVerifyer(), received => answer = received);
            yield return Wait.Until(() => answer is not null);
        }
        loading.Close();
        logger.Trace(answer!.Item1 ?? "");
        if (ErrorCode.IsNetworkError(answer.StatusCode))
        {
            OpenErrorThatQuits(answer.StatusCode);
            yield break;
        }
        // An answer with any other status is judged by its body alone, and a body that does not
        // parse counts as no records. For build 12, enabled records 11 and 13 give UpdateAvailable
        // with the page of 13.
        var choice = DispatchChoice.Choose(DispatchChoice.Read(answer.Item1), appId.buildVersion, DateTimePicker.UtcNow);
        var page = choice.Record?.url;
        // Each case ends the routine; only Run goes on past the switch.
        switch (choice.Verdict)
        {
            case DispatchVerdict.NoRecords:
                // "Try again later" leaves nothing to do here, so OK ends the app rather than holding it at the dialog.
                OpenDialog(ScriptLocalization.Dialogs.SERVER_NOT_RESPONDING, Stage.Host.Quit);
                yield break;
            case DispatchVerdict.LatestDisabled:
                OpenPageDialog(ScriptLocalization.Dialogs.SERVER_NOT_RESPONDING, page);
                yield break;
            case DispatchVerdict.UpdateAvailable:
                OpenPageDialog(ScriptLocalization.Dialogs.UPDATE_NOTICE, page);
                yield break;
            // The newest record is enabled but not above this build, such as 13 for build 14, so
            // there is no update to point to.
            case DispatchVerdict.NoRecordForBuild:
                OpenDialog(ScriptLocalization.Dialogs.SERVER_NOT_RESPONDING, Stage.Host.Quit);
                yield break;
            case DispatchVerdict.UnderMaintenance:
                OpenDialog(DispatchChoice.FormatMaintenance(choice.Window!), ApplicationQuiter.Quit);
                yield break;
        }
        // A maintenance still to come only holds the start until the player has confirmed it.
        if (choice.Window is { } announced)
        {
            var confirmed = false;
            OpenDialog(DispatchChoice.FormatMaintenance(announced), () => confirmed = true);
            yield return Wait.Until(() => confirmed);
        }
        // Done before the status turns 0, so whoever sees 0 finds the record already applied.
        dispatch.Update(choice.Record!);
        status[0] = 0;
    }

    private IEnumerable<Wait> SocialLoginRoutine(bool register)
    {
        view.socialLoginWaiter.Show();
        pauseManager.Pause(PauseType.SocialLogin);
        // A separate flag is needed because null is itself an answer: it means that the log-in
        // failed.
        var (answered, loginData) = (false, (LoginData?)null);
        socialManager.Login(data => (answered, loginData) = (true, data));
        yield return Wait.Until(() => answered);
        pauseManager.EndTypedPause(PauseType.SocialLogin);
        if (loginData is null)
        {
            logger.Error("Social login fail");
            var dialog = ModalDialog.Load(view.modalDialogContainer);
            dialog.Content = ScriptLocalization.Dialogs.SOCIAL_LOGIN_FAIL;
            // A retry is a new routine with the same register choice, and this one ends below.
            dialog.EnableYes(() => StartRoutine(SocialLoginRoutine(register)));
            dialog.EnableNo(() => StartRoutine(ClearPreferencesAndQuit()));
            dialog.Resize();
            yield break;
        }
        foreach (var step in ServiceLoginRoutine(loginData, register))
            yield return step;
    }

    private IEnumerable<Wait> ServiceLoginRoutine(LoginData loginData, bool register)
    {
        var loading = OpenLoadingScreen(ScriptLocalization.Loading.LOG_IN);
        // Null means no answer yet, so no status code has to be set aside for waiting.
        int? status = null;
        if (register)
            repository.RegisterAndLogin(loginData, false, SystemLanguageNumber(), code => status = code);
        else
            repository.Login(loginData, code => status = code);
        yield return Wait.Until(() => status is not null);
        loading.Close();
        // Tested before the general error check, which would end in the dialog that quits instead
        // of offering to keep the account.
        if (status == ErrorCode.UNREGISTER_RESERVED_USER)
        {
            var dialog = ModalDialog.Load(view.modalDialogContainer);
            dialog.Content = ScriptLocalization.Dialogs.CANCEL_UNREGISTER;
            dialog.EnableYes(() => StartRoutine(CancelUnregisterRoutine(loginData)));
            dialog.EnableNo(OnClickCancleCanclingUnregistration);
            dialog.Resize();
            yield break;
        }
        if (ErrorCode.IsError(status!.Value))
        {
            OpenErrorThatQuits(status.Value);
            yield break;
        }
        pushManager.Initialize(repository.AuthData!, !Prefs.enalbeInvitationPush);
        // Remembered only after a log-in that succeeded, and written out before the scene can
        // change.
        Prefs.autoLogin = true;
        Prefs.Write();
        softLauncher.Activate();
        yield return softLauncher.StartGetPresenceOrDeepLinkOrPush(() => Stage.Scenes.Load(Scenes.HOME));
    }

    /// <summary>Back at this app's own consent, with nothing remembered.</summary>
    private void OnClickCancleCanclingUnregistration()
    {
        Prefs.Clear();
        // Set after the clearing, so the agreed version is 0 whatever Clear does with it.
        Prefs.agreedEulaVersion = 0;
        // The consent is shown without waiting for the log-out to finish.
        socialManager.Logout(() => { });
        view.socialLoginWaiter.Hide();
        ShowConsent();
    }

    private IEnumerable<Wait> CancelUnregisterRoutine(LoginData loginData)
    {
        var loading = OpenLoadingScreen(ScriptLocalization.Loading.PROCESSING);
        int? status = null;
        repository.CancelUnregister(loginData, code => status = code);
        yield return Wait.Until(() => status is not null);
        loading.Close();
        // Only a network error stops here. Any other code goes on to the log-in, whose own status
        // then decides, and which may offer the cancellation again.
        if (ErrorCode.IsNetworkError(status!.Value))
        {
            OpenErrorThatQuits(status.Value);
            yield break;
        }
        foreach (var step in ServiceLoginRoutine(loginData, false))
            yield return step;
    }

    private IEnumerable<Wait> ClearPreferencesAndQuit()
    {
        Prefs.Clear();
        yield return Wait.Seconds(0.5f);
        ApplicationQuiter.Quit();
    }

    /// <summary>
    /// "Korean" gives 23, while a language outside the table, such as "French", gives 42.
    /// </summary>
    private static int SystemLanguageNumber() =>
        LANGUAGE_NUMBERS.GetValueOrDefault(Device.Current.SystemLanguage, UNKNOWN_LANGUAGE);
}
