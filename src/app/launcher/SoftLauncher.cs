/*
 * Decides what the app does when it comes back from the background, and what becomes of an
 * invitation. Once Activate has been called, a return lets the pause manager choose between
 * reloading the launcher scene, running the presence step and doing nothing. The step opens the
 * queue, blocks the screen and asks for presence; it then reconnects to a table, asks about the
 * first invitation or runs the default action. The dialog's answer ends in one of the two
 * OnConfirm methods.
 */
namespace Talvorn.App;

/// <summary>
/// Over every scene: relaunches or runs the presence step when the app returns from the background, and owns that
/// step with its invitation queue and the blocker that covers the screen meanwhile.
/// </summary>
public sealed class SoftLauncher : Widget
{
    private readonly PushManager pushManager;
    private readonly PauseManager pauseManager;
    private readonly IDeepLinker deepLinker;
    private readonly Reconnector reconnector;
    private readonly CurrentMatchConfig crazyKernel;
    private readonly HubHosts hubHosts;
    private readonly Queue<Invitation> queue = new();
    /// <summary>
    /// A logger that does nothing stands in until Initialize, so earlier calls need no null check.
    /// </summary>
    private ILogger logger = new Logger.NullLogger();
    private bool isActivated;
    /// <summary>
    /// The latest presence step, kept so that a return can tell whether one is still running.
    /// </summary>
    private Routine? step;

    public SoftLauncher(PushManager pushManager, PauseManager pauseManager, IDeepLinker deepLinker,
        Reconnector reconnector, CurrentMatchConfig crazyKernel, Dispatch dispatch, IReadOnlyList<string> hubHosts)
    {
        (this.pushManager, this.pauseManager, this.deepLinker, this.reconnector, this.crazyKernel) =
            (pushManager, pauseManager, deepLinker, reconnector, crazyKernel);
        this.hubHosts = new HubHosts(dispatch, hubHosts);
        imageBlocker = Add(new Widget { Name = "Blocker", CatchesPointer = true }).Hidden();
    }

    public Widget imageBlocker { get; }

    public void Initialize()
    {
        logger = Logger.Factory.Create(nameof(SoftLauncher));
        deepLinker.Initialize();
    }

    public void Activate() => isActivated = true;

    public bool IsActivated() => isActivated;

    /// <summary>
    /// Starts a step without looking for a running one; OnApplicationPause makes that check before
    /// it calls.
    /// </summary>
    public Routine StartGetPresenceOrDeepLinkOrPush(Action? defaultAction) =>
        step = StartRoutine(GetPresenceOrDeepLinkOrPush(defaultAction));

    public void StartEnqueue()
    {
        // Leftovers go before the two sources receive the queue, so nothing they add is lost. The
        // step takes its invitation out under the same lock.
        lock (queue)
            queue.Clear();
        pushManager.StartEnqueue(queue);
        deepLinker.StartEnqueue(queue);
    }

    public void FinishEnqueue()
    {
        pushManager.FinishEnqueue();
        deepLinker.FinishEnqueue();
    }

    /// <summary>
    /// The blocker and the static flag change together, so each way out of the presence step has to
    /// call UnblockUI.
    /// </summary>
    public void BlockUI()
    {
        imageBlocker.Show();
        PauseManager.blockUI = true;
    }

    public void UnblockUI()
    {
        imageBlocker.Hide();
        PauseManager.blockUI = false;
    }

    /// <summary>
    /// Relaunch is tested first, so a return that meets both conditions reloads the launcher and
    /// starts no step.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pauseManager.Pause();
        }
        else if (!isActivated)
        {
            return;
        }
        else if (pauseManager.RequireRelaunch())
        {
            pauseManager.Resume();
            Stage.Scenes.Load(Scenes.LAUNCHER);
        }
        else if (pauseManager.RequirePresenceOrBranchOrPush())
        {
            pauseManager.Resume();
            // A step that is still running keeps its queue open for this return's click, and asks about its first.
            if (step is not { IsRunning: true })
                StartGetPresenceOrDeepLinkOrPush(null);
        }
    }

    private IEnumerable<Wait> GetPresenceOrDeepLinkOrPush(Action? defaultAction)
    {
        StartEnqueue();
        BlockUI();
        // The flag is separate from the table because a null table is a valid answer: the player
        // is seated nowhere.
        var (answered, table) = (false, (Table?)null);
        reconnector.GetPresence((_, seated) => (answered, table) = (true, seated));
        // This wait has no time limit, so GetPresence must call back on failure too, or the
        // blocker stays up.
        yield return Wait.Until(() => answered);
        if (table is not null)
        {
            // A seat goes before invitations: those queued are not asked about, and the default
            // action does not run.
            UnblockUI();
            FinishEnqueue();
            reconnector.ReconnectCurrentTable(table);
            yield break;
        }
        // The queue stays open for one more second, so an invitation that arrives just after the
        // answer still counts.
        yield return Wait.Seconds(1);
        UnblockUI();
        FinishEnqueue();
        Invitation? first;
        // One invitation is asked about; any others stay until the next StartEnqueue clears them.
        lock (queue)
            queue.TryDequeue(out first);
        if (first is null)
            defaultAction?.Invoke();
        else
            OnInvited(first);
    }

    public void OnInvited(Invitation invitation)
    {
        var dialog = ModalDialog.Load();
        if (invitation.IsExpired())
        {
            dialog.Content = ScriptLocalization.Dialogs.EXPIRED_INVITAION;
            dialog.EnableYes(OnConfirmDenyInvitation);
        }
        else
        {
            dialog.Content = string.Format(ScriptLocalization.Dialogs.FORMAT_INVITED, invitation.inviterName);
            dialog.Data = invitation;
            dialog.EnableYes(OnConfirmAcceptInvitaion);
            dialog.EnableNo(OnConfirmDenyInvitation);
        }
        dialog.Resize();
    }

    /// <summary>
    /// Joins the invited table afresh: nothing of an earlier match carries over, and a hub that neither the dispatch
    /// record nor a setting names never sees the credential.
    /// </summary>
    public void OnConfirmAcceptInvitaion(ModalDialog dialog)
    {
        if (dialog.Data is not Invitation invitation)
            return;
        // Checked before the match configuration is touched, so a refused hub leaves it as it was.
        if (!hubHosts.IsTrusted(invitation.table.url))
        {
            logger.Warn("An invitation names a hub that is not ours: " + invitation.table.tableId);
            OnConfirmDenyInvitation(dialog);
            return;
        }
        // The delegate is called now, so the values go into the configuration current at the
        // moment of accepting, before the next scene loads.
        var config = crazyKernel();
        (config.matchType, config.initialAction, config.table, config.ruleSet) =
            (MatchType.PrivateMultiplay, InitialAction.ParticipateOrRefreshMultiplay, invitation.table,
                invitation.table.ruleSet);
        (config.watch, config.equipments) = (false, []);
        Stage.Scenes.Load(Scenes.DASHBOARDREADY);
    }

    public void OnConfirmDenyInvitation(ModalDialog dialog)
    {
        // An invitation replaces the default action, so in the launcher a refusal must itself lead
        // home. In any other scene the player stays put.
        if (Stage.Scenes.ActiveName == Scenes.LAUNCHER)
            Stage.Scenes.Load(Scenes.HOME);
    }
}
