using Talvorn.Game;
using Talvorn.Game.Catch;

namespace Talvorn.Screens;

/// <summary>
/// The Catch table: every seat's two piles, each applied flip or catch moved into place, and the pace of play. Nobody
/// flips by hand: the screen proposes the next flip 1.8 s after each action, or a computer's right catch sooner.
/// </summary>
public sealed partial class CatchGUI : PlayTable
{
    public const float SPEED = 1.0f;
    public static readonly TimeSpan FLIP_TIMEOUT = TimeSpan.FromMilliseconds(1800);

    private CatchModel? currentModelCached, lastModel;

    /// <summary>Who is seated also changes while nothing is played, as when a player stays on to watch after a match.</summary>
    private readonly Ticker seating;

    public CatchGUI(CatchView view) : base(view.table)
    {
        View = view;
        view.buttonCatch.SetListener(OnClickCatch);
        seating = new Ticker(() => ShowCatchButton());
    }

    public CatchView View { get; }
    public CatchModel? CurrentModel => Kernel.CurrentModel as CatchModel;
    public CatchModel? LastModel => lastModel ?? CurrentModel;

    /// <summary>The model's number at the end of the last flip or catch shown; a catch press refers to what was seen.</summary>
    public int DelayedSeq { get; private set; }

    protected override int DeckCount(RuleSet ruleSet) => new CatchRule(ruleSet).DeckCount();

    protected override void ApplySeatCount(int seats) => View.ApplySeatCount(seats);

    protected override void ShowModel()
    {
        InstantViewUpdate();
        KeepCopies();
        ShowCatchButton();
    }

    public override void OnMatchStarted()
    {
        BeginMatch();
        KeepCopies();
        ShowCatchButton();
        // Each match counts from its own start, so a press before its first flip never carries the last match's number.
        DelayedSeq = 0;
        StartRoutine(AnimateDeal(EnableInputWithTimer));
        coreGUI.UpdateUIControls(ConsoleStateChange.Close);
    }

    public override void OnRoundStarted() => throw new NotImplementedException();

    public override void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData) => throw new NotImplementedException();

    public override void OnTurnTaken(IModelAction action)
    {
        ClearTimeout();
        lastModel = currentModelCached;
        currentModelCached = CurrentModel?.DeepCopy();
        if (action is not CatchAction { actionType: CatchActionType.Flip or CatchActionType.Catch } move)
            throw new InvalidOperationException("Invalid Action Type");
        DisableLegalActions();
        var seen = currentModelCached!;
        StartRoutine(move.actionType == CatchActionType.Catch ? AnimateCatch(seen, move, LastModel ?? seen) : AnimateFlip(seen, move));
        if (CurrentModel is { IsEnd: false })
            EnableInputWithTimer();
    }

    /// <summary>The Catch button is bound for a player only: a watcher's seat index would read 0, a seat not theirs.</summary>
    protected override void EnableInputWithTimer()
    {
        if (CurrentModel is not { } model)
            return;
        if (ShowCatchButton() && model.GetPlayer(Kernel.UserId) is { } me)
            View.buttonCatch.Data = Array.Find(model.GetAllPlayersLegalActions(), action => action.actor == me.Index);
        var correct = model.GetAllPlayersCorrectCatchActions(onlyAI: true);
        if (correct.Length == 0)
            SetTimout(TakeNextFlip, model.Seq, FLIP_TIMEOUT);
        else
            SetTimout(CatchByAI, correct[Random.Shared.Next(correct.Length)], TimeSpan.FromSeconds(1.2 + 0.8 * Random.Shared.NextDouble()));
    }

    /// <summary>Unbinds the Catch button; it stays in view, and a press does nothing until the next move is offered.</summary>
    public override void DisableLegalActions() => View.buttonCatch.Data = null;

    /// <summary>Every seated player sees the Catch button for the whole match, a knocked-out one too; a watcher never does.</summary>
    private bool ShowCatchButton() =>
        View.buttonCatch.button!.IsActive = Kernel.IsPlayer(false) && CurrentModel?.GetPlayer(Kernel.UserId) is not null;

    public void TakeNextFlip(object? state)
    {
        if (CurrentModel is not { } model)
            return;
        var flip = CatchAction.Create(model.CurrentActor, model.Seq, CatchActionType.Flip, -1);
        if (state is int armed && flip.seq == armed)
            Kernel.TakeTurn(flip, coreGUI.OnError);
    }

    public void CatchByAI(object? state)
    {
        if (CurrentModel is { } model && state is CatchAction action && action.seq == model.Seq)
            Kernel.TakeTurn(action, coreGUI.OnError);
    }

    private void OnClickCatch()
    {
        if (View.buttonCatch.Data is not CatchAction action)
            return;
        DisableLegalActions();
        Kernel.TakeTurn(action.CloneForSeq(DelayedSeq), coreGUI.OnError);
    }

    private void KeepCopies() => currentModelCached = lastModel = CurrentModel?.DeepCopy();
}
