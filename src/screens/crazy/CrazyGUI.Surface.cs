using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The table's operations that a collaborator carries out: the one that owns the idea holds the state it needs.
public sealed partial class CrazyGUI
{
    /// <summary>Starts the routine of the move, from the copies of the model after and before it.</summary>
    public void StartAnimation(CrazyAction action, Action? onAnimationEnd = null) =>
        animations.StartAnimation(action, currentModelCached, lastModel, onAnimationEnd);

    public IEnumerable<Wait> AnimateStart(Action onAnimationEnd) => animations.AnimateStart(onAnimationEnd);

    public Dictionary<int, CardTarget> Targets(CrazyModel model) => layout.Targets(model);

    public bool CanSeeHand(CrazyModel model, int playerIndex) => layout.CanSeeHand(model, playerIndex);

    public bool CanSeeDrawDeck(CrazyModel model) => layout.CanSeeDrawDeck(model);

    public void EnableLegalActionsAndProfileWithTimer() => turnTimer.StartWithProfile();

    public void EnableLegalActionsWithTimer() => turnTimer.Start();

    public void TakeNextTurn(object? state) => turnTimer.TakeNextTurn(state);

    public void EnableLegalActions()
    {
        if (CurrentModel is { } model)
            legalMoves.Enable(model, MyPlayerIndex);
    }

    public override void DisableLegalActions() => legalMoves.Disable();

    public void RefreshTurnMarker(CrazyModel model) => signs.RefreshTurnMarker(model);

    public void HideTurnMarker() => signs.HideTurnMarker();

    public void RefreshDirection(bool isClockwise) => signs.RefreshDirection(isClockwise);

    public void ShowLeadSuit(CrazyCard card) => signs.ShowLeadSuit(card);

    public void HideLeadSuit() => signs.HideLeadSuit();

    public Widget? FlipLeadSign(bool suitIsTop) => signs.FlipLeadSign(suitIsTop);

    /// <summary>Whether the card is left undrawn, deep in a pile.</summary>
    public bool IsBuried(PlayingCard3D card) => buriedCards.IsBuried(card);

    protected override void Update(float deltaTime) => buriedCards.Refresh(currentModelCached);
}
