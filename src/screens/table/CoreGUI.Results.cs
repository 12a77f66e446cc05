using Talvorn.Game;

namespace Talvorn.Screens;

// The results of a match and of a challenge round, shown 3 s after the end, and the controls' refresh.
public sealed partial class CoreGUI
{
    public const float RESULT_DELAY = 3;
    private Routine? pendingResult;

    public FormMatchResult formMatchResult => View.formMatchResult;
    public FormMatchResult formRoundResult => View.formRoundResult;

    public void UpdateUIControls(ConsoleStateChange change)
    {
        var table = CurrentTable;
        uiConsole.ShowInput(!Kernel.IsGhost && table is { } online && !online.IsLocalPlay()
            && (online.matchType == MatchType.QuickMatch || online.allowChat));
        if (change == ConsoleStateChange.Close)
            uiConsole.HideWindow();
        if (change == ConsoleStateChange.OpenIfNeeded && ConsoleNeedToOpen())
        {
            uiConsole.ShowWindow();
            foreach (var notice in new[] { ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_1,
                         ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_2, ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_3 })
                AddSystemMessage(notice);
        }
    }

    public bool ConsoleNeedToOpen()
    {
        var table = CurrentTable ?? Kernel.CurrentMatchConfig.table;
        if (table is null)
            return Kernel.CurrentMatchConfig.matchType == MatchType.PrivateMultiplay;
        return table.matchType == MatchType.PrivateMultiplay && table.matchState == MatchState.Waiting;
    }

    /// <summary>Drops a result that still waits for its moment, when the next match or round has begun.</summary>
    public void DropPendingResult()
    {
        pendingResult?.Stop();
        pendingResult = null;
        formMatchResult.Root.IsActive = formRoundResult.Root.IsActive = false;
    }

    public void DisplayMatchResult(MatchOutcome outcome, AffectedData affected, ParticipantStateChangeError[] errors)
    {
        if (CurrentTable is { } table && !table.IsLocalPlay())
            UpdateUIControls(ConsoleStateChange.DoNotChange);
        pendingResult = StartRoutine(CurrentTable?.matchType == MatchType.Challenge
            ? ShowRoundResult(outcome, affected, isFinal: true) : ShowMatchResult(outcome));
        var mine = errors.FirstOrDefault(error => error.userId == Kernel.UserId);
        if (mine?.errorCode == ErrorCode.PARTICIPANT_LAZY_PLAYER)
            OpenModalDialog(ScriptLocalization.Dialogs.SWITCHED_BY_LAZY_ACTION, null, false);
        else if (mine?.errorCode == ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART)
            OpenModalDialog(ScriptLocalization.Dialogs.SWITCHED_BY_INSUFFICIENT_HEART, null, false);
    }

    public void DisplayRoundResult(MatchOutcome outcome, AffectedData affected) =>
        pendingResult = StartRoutine(ShowRoundResult(outcome, affected, isFinal: false));

    private IEnumerable<Wait> ShowMatchResult(MatchOutcome outcome)
    {
        yield return Wait.Seconds(RESULT_DELAY);
        var last = LastTable ?? CurrentTable;
        bool wasPlayer = last?.IsPlayer(Kernel.UserId) == true;
        string myRankText = "", reward = "";
        if (wasPlayer && outcome.ranks.TryGetValue(Kernel.UserId, out int myRank))
        {
            myRankText = string.Format(ScriptLocalization.Rewards.FORMAT_MY_RANK, myRank);
            if (Repository.IsLogined)
                reward = RewardText(outcome, myRank);
        }
        var me = CurrentTable?.participants.Find(seat => seat.userId == Kernel.UserId);
        bool leave = last?.participants.Find(seat => seat.userId == Kernel.UserId) is { } was && was.IsPlayer(false) && was.registerType == RegisterType.Leave;
        bool play = me?.IsPlayer(false) == true, watch = me is { } seat && (seat.IsWatcher() || seat.IsGhost());
        var type = CurrentTable?.matchType;
        // A user who is no longer seated can still leave.
        if (type is MatchType.SinglePlay or MatchType.Challenge || (type == MatchType.QuickMatch && CurrentTable?.CanContinueQuickMatch() == false) || me is null)
            (leave, play, watch) = (true, false, false);
        bool ok = type == MatchType.PrivateMultiplay;
        if (ok)
            (play, watch) = (false, false);

        formMatchResult.Root.IsActive = true;
        formMatchResult.Initialize(myRankText, RanksText(outcome, last), reward);
        if (leave)
            formMatchResult.EnableLeave(OnExitConfirmed);
        if (play)
            formMatchResult.EnablePlay(() =>
            {
                IsFinalizingState = false;
                Kernel.StartMatch(OnStartMatchError);
            });
        if (watch)
            formMatchResult.EnableWatch(() => IsFinalizingState = false);
        if (ok)
            formMatchResult.EnableOK(() => IsFinalizingState = false);
    }

    private IEnumerable<Wait> ShowRoundResult(MatchOutcome outcome, AffectedData affected, bool isFinal)
    {
        _ = affected;
        yield return Wait.Seconds(RESULT_DELAY);
        int myRank = outcome.ranks.GetValueOrDefault(Kernel.UserId);
        Action ok = Repository.AdRemoved || MatchEndingAd is null ? OnExitConfirmed : () => MatchEndingAd(OnExitConfirmed, OnExitConfirmed);
        string text = ScriptLocalization.Rewards.CHALLENGE_FAIL;
        if (myRank == 1 && isFinal)
            text = ScriptLocalization.Rewards.CHALLENGE_SUCCESS;
        else if (myRank == 1)
        {
            text = string.Format(ScriptLocalization.Rewards.FORMAT_CHALLENGE_ROUND_WIN, Kernel.ChallengeSuccessCondition - Kernel.CurrentChallengWinningCount);
            // A next round that fails to start shows why and offers the form again, so a paid ladder is never stranded.
            ok = () => Kernel.StartChallengeRound(error =>
            {
                OnError(error);
                pendingResult = StartRoutine(ShowRoundResult(outcome, affected, isFinal));
            });
        }
        formRoundResult.Root.IsActive = true;
        formRoundResult.Initialize(text, "", Repository.IsLogined ? RewardText(outcome, myRank) : "");
        formRoundResult.EnableOK(ok);
    }

    private string RewardText(MatchOutcome outcome, int myRank)
    {
        int xp = DataCalculator.GetMultipliedXpReward(outcome.ruleBaseType, outcome.ranks.Count, myRank, Repository.GetSubscriptionData(), DateTimePicker.UtcNow);
        return Repository.RemainFreePass > 0
            ? string.Format(ScriptLocalization.Rewards.FORMAT_XP_X2, xp / 2, xp)
            : string.Format(ScriptLocalization.Rewards.FORMAT_XP, xp);
    }

    /// <summary>A ranked user who is no longer seated is named by the alias of their id.</summary>
    private string RanksText(MatchOutcome outcome, Table? table) => string.Concat(outcome.ranks.OrderBy(rank => rank.Value).Select(rank =>
        string.Format(ScriptLocalization.Rewards.FORMAT_RANK, rank.Value,
            table?.participants.Find(seat => seat.userId == rank.Key)?.GetName(table.IgnorePrivacy()) ?? rank.Key.ToAlias()) + "\n"));
}
