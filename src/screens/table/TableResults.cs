using Talvorn.Game;

namespace Talvorn.Screens;

/// <summary>
/// The results of a match and of a challenge round, shown 3 s after the end, with the buttons that fit the match type
/// and the player's next role. It keeps the result that still waits for its moment, so that a new start can drop it.
/// </summary>
public sealed class TableResults(CoreGUI core, ILogger logger)
{
    private const float RESULT_DELAY = 3;
    private Routine? pendingResult;

    private Kernel Kernel => core.Kernel;
    private Repository Repository => core.Repository;
    private FormMatchResult formMatchResult => core.formMatchResult;
    private FormChallengeResult formRoundResult => core.formRoundResult;

    /// <summary>Drops a result that still waits for its moment, when the next match or round has begun.</summary>
    public void DropPendingResult()
    {
        pendingResult?.Stop();
        pendingResult = null;
        formMatchResult.Root.IsActive = formRoundResult.Root.IsActive = false;
    }

    public void DisplayMatchResult(MatchOutcome outcome, AffectedData affected, ParticipantStateChangeError[] errors)
    {
        if (core.CurrentTable is { } table && !table.IsLocalPlay())
            core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        pendingResult = core.StartRoutine(core.CurrentTable?.matchType == MatchType.Challenge
            ? ShowRoundResult(outcome, affected, isFinal: true) : ShowMatchResult(outcome, affected));
        var mine = errors.FirstOrDefault(error => error.userId == Kernel.UserId);
        if (mine?.errorCode == ErrorCode.PARTICIPANT_LAZY_PLAYER)
            core.OpenModalDialog(ScriptLocalization.Dialogs.SWITCHED_BY_LAZY_ACTION, null, false);
        else if (mine?.errorCode == ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART)
            core.OpenModalDialog(ScriptLocalization.Dialogs.SWITCHED_BY_INSUFFICIENT_HEART, null, false);
    }

    public void DisplayRoundResult(MatchOutcome outcome, AffectedData affected) =>
        pendingResult = core.StartRoutine(ShowRoundResult(outcome, affected, isFinal: false));

    private IEnumerable<Wait> ShowMatchResult(MatchOutcome outcome, AffectedData affected)
    {
        yield return Wait.Seconds(RESULT_DELAY);
        var last = core.LastTable ?? core.CurrentTable;
        bool wasPlayer = last?.IsPlayer(Kernel.UserId) == true;
        string myRankText = "", reward = "";
        string? levelUp = null;
        if (wasPlayer && outcome.ranks.TryGetValue(Kernel.UserId, out int myRank))
        {
            myRankText = string.Format(ScriptLocalization.Rewards.FORMAT_MY_RANK, myRank);
            core.coreSFX.PlayRank(myRank);
            if (Repository.IsLogined)
                (reward, levelUp) = (ResultTexts.Reward(Repository, outcome, myRank), ResultTexts.LevelUp(affected, Repository.AccountId, logger));
        }
        var me = core.CurrentTable?.participants.Find(seat => seat.userId == Kernel.UserId);
        bool leave = last?.participants.Find(seat => seat.userId == Kernel.UserId) is { } was && was.IsPlayer(false) && was.registerType == RegisterType.Leave;
        bool play = me?.IsPlayer(false) == true, watch = me is { } seat && (seat.IsWatcher() || seat.IsGhost());
        var type = core.CurrentTable?.matchType;
        // A user who is no longer seated can still leave.
        if (type is MatchType.SinglePlay or MatchType.Challenge || (type == MatchType.QuickMatch && core.CurrentTable?.CanContinueQuickMatch() == false) || me is null)
            (leave, play, watch) = (true, false, false);
        bool ok = type == MatchType.PrivateMultiplay;
        if (ok)
            (play, watch) = (false, false);

        // Filled before it shows: a form that shows first reads the last match's texts until the next frame.
        formMatchResult.Initialize(myRankText, ResultTexts.Ranks(outcome, last), reward);
        formMatchResult.Root.IsActive = true;
        if (leave)
            formMatchResult.EnableLeave(AfterLevelUp(levelUp, core.OnExitConfirmed));
        if (play)
            formMatchResult.EnablePlay(AfterLevelUp(levelUp, () =>
            {
                core.IsFinalizingState = false;
                Kernel.StartMatch(core.OnStartMatchError);
            }));
        if (watch)
            formMatchResult.EnableWatch(AfterLevelUp(levelUp, () => core.IsFinalizingState = false));
        if (ok)
            formMatchResult.EnableOK(AfterLevelUp(levelUp, () =>
            {
                core.IsFinalizingState = false;
                core.uiConsole.ShowWindow();
            }));
    }

    private IEnumerable<Wait> ShowRoundResult(MatchOutcome outcome, AffectedData affected, bool isFinal)
    {
        yield return Wait.Seconds(RESULT_DELAY);
        int myRank = outcome.ranks.GetValueOrDefault(Kernel.UserId);
        bool noAd = Repository.AdRemoved || Device.Current.Platform is Platform.Editor || core.MatchEndingAd is null;
        Action ok = noAd ? core.OnExitConfirmed : () => core.MatchEndingAd!(core.OnExitConfirmed, core.OnExitConfirmed);
        string text = ScriptLocalization.Rewards.CHALLENGE_FAIL;
        if (myRank == 1 && isFinal)
            text = ScriptLocalization.Rewards.CHALLENGE_SUCCESS;
        else if (myRank == 1)
        {
            text = string.Format(ScriptLocalization.Rewards.FORMAT_CHALLENGE_ROUND_WIN, Kernel.ChallengeSuccessCondition - Kernel.CurrentChallengWinningCount);
            // A next round that fails to start shows why and offers the form again, so a paid ladder is never stranded.
            ok = () =>
            {
                formRoundResult.Root.IsActive = false;
                Kernel.StartChallengeRound(error =>
                {
                    if (!ErrorCode.IsError(error))
                        return;
                    core.OnError(error);
                    formRoundResult.Root.IsActive = true;
                });
            };
        }
        core.coreSFX.PlayRank(myRank);
        string reward = "";
        string? levelUp = null;
        if (Repository.IsLogined)
            (reward, levelUp) = (ResultTexts.Reward(Repository, outcome, myRank), ResultTexts.LevelUp(affected, Repository.AccountId, logger));
        var then = ok;
        formRoundResult.Initialize(text, reward, levelUp is null ? ok : () =>
        {
            formRoundResult.Root.IsActive = false;
            core.OpenLevelUpNoticeDialog(levelUp, then);
        });
        formRoundResult.Root.IsActive = true;
    }

    // With a level-up, each result button first tells of it, and the notice's OK runs the button's action.
    private Action AfterLevelUp(string? levelUp, Action action) =>
        levelUp is null ? action : () => core.OpenLevelUpNoticeDialog(levelUp, action);
}
