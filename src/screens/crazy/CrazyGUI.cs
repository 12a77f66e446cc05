/*
 * Receives the match's events and passes the work to collaborators for layout, signs, animations,
 * legal moves, the timer and buried cards. On each move OnTurnTaken shifts its copies of the
 * model, clears the old timer and bindings, starts the animation and arms the next turn. The
 * copies, currentModelCached and lastModel, give the animation the state after and before a move,
 * while CurrentModel reads the Kernel's live one.
 */
using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// The Crazy table as <see cref="Kernel"/> sees it: turns every applied move into card movement, arms the turn timer
/// and offers the local player the legal moves.
/// </summary>
public sealed partial class CrazyGUI : PlayTable
{
    /// <summary>
    /// Used as a length of time in seconds, so a larger value makes the moves slower.
    /// </summary>
    public const float SPEED = 1.0f;
    public const float SPEED_MULTI_DRAW_INTERVAL = 0.3f;

    public readonly CrazySFX crazySFX = new();

    /// <summary>
    /// Deep copies, so a later change to the Kernel's model does not alter what an animation is
    /// showing.
    /// </summary>
    private CrazyModel? currentModelCached, lastModel;
    private readonly CrazyLayout layout;
    private readonly CrazySigns signs;
    private readonly CrazyAnimations animations;
    private readonly LegalMoves legalMoves;
    private readonly TurnTimer turnTimer;
    private readonly BuriedCards buriedCards;

    public CrazyGUI(CrazyView view) : base(view.table)
    {
        View = view;
        // Kernel and PlayingCards are passed as functions and so are read at each use, not fixed
        // at construction. Layout and signs must exist before the animations, which take both.
        layout = new CrazyLayout(view, () => Kernel, coreGUI.GetViewIndex, () => PlayingCards, logger);
        signs = new CrazySigns(view, crazySFX, coreGUI.GetViewIndex, logger);
        animations = new CrazyAnimations(view, layout, signs, crazySFX, () => PlayingCards, () => CurrentModel, StartRoutine);
        legalMoves = new LegalMoves(view, () => PlayingCards, action => Kernel.TakeTurn(action, coreGUI.OnError));
        turnTimer = new TurnTimer(coreGUI, EnableLegalActions);
        buriedCards = new BuriedCards(view.table, () => PlayingCards);
        HideTurnMarker();
        HideLeadSuit();
    }

    public CrazyView View { get; }
    /// <summary>
    /// Null when the Kernel has no model or one of another game, so callers must test it.
    /// </summary>
    public CrazyModel? CurrentModel => Kernel.CurrentModel as CrazyModel;
    public CrazyModel? LastModel => lastModel ?? CurrentModel;

    protected override IEnumerable<Component> Companions => [crazySFX];

    protected override int DeckCount(RuleSet ruleSet) => new CrazyRule(ruleSet).DoubleDeck() ? 2 : 1;

    protected override void ShowModel()
    {
        // This throws when there is no model, so the later lines can count on one.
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
        // Input opens through the callback when the start animation ends, not while it is still
        // running.
        StartRoutine(AnimateStart(EnableLegalActionsAndProfileWithTimer));
        coreGUI.UpdateUIControls(ConsoleStateChange.Close);
        RefreshRoundMarker();
        coreGUI.AddMessageForFreePassOwner();
    }

    public override void OnTurnTaken(IModelAction action)
    {
        // The old copy must move to lastModel before the new one is taken, and both before
        // StartAnimation reads them. After move 8, lastModel holds the state after 7.
        lastModel = currentModelCached;
        currentModelCached = CurrentModel?.DeepCopy();
        // The last turn's timer and bindings go first, so that neither can act on the new model.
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
                turnTimer.ProfileOf(played.actor)?.ShowTimeoutActionMarker(played.IsTimeoutAction());
        }
        // The next turn is armed at once, without waiting for the animation. An ended round arms
        // nothing.
        if (CurrentModel is { IsEnd: false })
            EnableLegalActionsAndProfileWithTimer();
    }

    public override void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData)
    {
        // A timer left running could otherwise still fire after the round is over.
        ClearTimeout();
        HideTurnMarker();
        coreGUI.DisplayRoundResult(matchOutcome, affectedData);
    }

    protected override void OnEnded() => HideTurnMarker();

    /// <summary>Lays every card where the model has it, at once; cards the model does not hold are hidden.</summary>
    public void InstantViewUpdate()
    {
        var model = CurrentModel ?? throw new InvalidOperationException("Current Model does not exist");
        KillAllTweens();
        RepositionHandsAndProfiles();
        // While the match waits, running animations have been stopped but cards and signs stay as
        // they were.
        if (CurrentTable?.matchState == Core.MatchState.Waiting)
        {
            logger.Trace("Now Wating MatchState");
            return;
        }
        // Targets come from the positions of the table's containers, so they are worked out after
        // RepositionHandsAndProfiles.
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.IsActive = targets.TryGetValue(key, out var target);
            if (!card.IsActive)
                continue;
            card.Position = target.Position;
            card.EulerAngles = target.EulerAngles;
            card.IsBackSide = !target.FaceUp;
        }
        layout.SetSiblingOrder(targets);
        signs.RefreshSigns(model);
    }

    /// <summary>Stops every card, the signs' swells and the running routines, which a newer layout replaces.</summary>
    public void KillAllTweens()
    {
        animations.Stop();
        signs.StopSwells();
    }

    /// <summary>Both copies are taken at once, so that the first move after a start or a join animates from here.</summary>
    private void KeepCopies() => currentModelCached = lastModel = CurrentModel?.DeepCopy();

    private void RefreshRoundMarker()
    {
        bool challenge = CurrentTable?.matchType == MatchType.Challenge;
        // The round in play is one more than the wins so far: 2 wins with a condition of 5 read
        // "3R/5".
        string text = $"{Kernel.CurrentChallengWinningCount + 1}R/{Kernel.ChallengeSuccessCondition}";
        View.textRound.Source = () => challenge ? text : "";
    }
}
