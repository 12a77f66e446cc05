using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// The Crazy table as <see cref="Kernel"/> sees it: turns every applied move into card movement, arms the turn timer
/// and offers the local player the legal moves.
/// </summary>
public sealed partial class CrazyGUI : PlayTable
{
    public const float SPEED = 1.0f;
    public const float SPEED_MULTI_DRAW_INTERVAL = 0.3f;

    private CrazyModel? currentModelCached, lastModel;

    public CrazyGUI(CrazyView view) : base(view.table)
    {
        View = view;
        HideTurnMarker();
        HideLeadSuit();
    }

    public CrazyView View { get; }
    public CrazyModel? CurrentModel => Kernel.CurrentModel as CrazyModel;
    public CrazyModel? LastModel => lastModel ?? CurrentModel;

    protected override IEnumerable<Component> Companions => [crazySFX];

    protected override int DeckCount(RuleSet ruleSet) => new CrazyRule(ruleSet).DoubleDeck() ? 2 : 1;

    protected override void ShowModel()
    {
        InstantViewUpdate();
        KeepCopies();
        RefreshTurnMarker(CurrentModel!);
    }

    protected override void EnableInputWithTimer() => EnableLegalActionsAndProfileWithTimer();

    public override void OnMatchStarted() => OnRoundStarted();

    public override void OnRoundStarted()
    {
        BeginMatch();
        KillAllTweens();
        KeepCopies();
        StartRoutine(AnimateStart(EnableLegalActionsAndProfileWithTimer));
        coreGUI.UpdateUIControls(ConsoleStateChange.Close);
        RefreshRoundMarker();
        coreGUI.AddMessageForFreePassOwner();
    }

    public override void OnTurnTaken(IModelAction action)
    {
        lastModel = currentModelCached;
        currentModelCached = CurrentModel?.DeepCopy();
        ClearTimeout();
        DisableLegalActions();
        if (action is CrazyAction move)
            logger.Trace($"V({coreGUI.GetViewIndex(move.actor)}) {move}");
        foreach (var badge in coreGUI.uiRuleBreakers)
            badge.RefreshRuleBreaker();
        foreach (var profile in coreGUI.uiProfiles)
            profile.StopTimer();
        if (action is CrazyAction played)
        {
            StartAnimation(played);
            // A developer's aid: which seats the timer played for.
            if (Device.Current.IsDebugBuild)
                ProfileOf(played.actor)?.ShowTimeoutActionMarker(played.IsTimeoutAction());
        }
        if (CurrentModel is { IsEnd: false })
            EnableLegalActionsAndProfileWithTimer();
    }

    public override void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData)
    {
        ClearTimeout();
        HideTurnMarker();
        coreGUI.DisplayRoundResult(matchOutcome, affectedData);
    }

    protected override void OnEnded() => HideTurnMarker();

    /// <summary>Both copies are taken at once, so that the first move after a start or a join animates from here.</summary>
    private void KeepCopies() => currentModelCached = lastModel = CurrentModel?.DeepCopy();

    private void RefreshRoundMarker()
    {
        bool challenge = CurrentTable?.matchType == MatchType.Challenge;
        string text = $"{Kernel.CurrentChallengWinningCount + 1}R/{Kernel.ChallengeSuccessCondition}";
        View.textRound.Source = () => challenge ? text : "";
    }
}
