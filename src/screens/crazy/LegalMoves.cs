/*
 * Binds the moves one seat may make to what can be tapped on the table, and takes them all away
 * again. Enable stores each legal action in the Data of its card or button and shows the forms
 * that some moves need; choices after a joker go to FormChoice, which calls back into Play. Each
 * tap ends in the Play that takes an object, which runs Disable and then the take callback. Enable
 * clears nothing itself, so Disable has to run before another position is enabled.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// The local seat's legal moves, each carried by the card or button that plays it. A tap unbinds every move and plays
/// the one it carried; a card or button holds one move, so of two for the same one the later listed wins.
/// </summary>
public sealed class LegalMoves(CrazyView view, Func<Dictionary<int, PlayingCard3D>> cards, Action<CrazyAction> take)
{
    private UIButton RuleBreakerButton => view.table.ruleBreakers[0].button;

    public void Enable(CrazyModel model, int myPlayerIndex)
    {
        if (model.GetAllPlayersLegalActions() is not { Count: > 0 } legal)
            return;
        // Must hold an object for every card bound below, since the indexer throws on a missing
        // key.
        var playingCards = cards();
        foreach (var action in legal.Where(action => action.actor == myPlayerIndex))
        {
            switch (action.actionType)
            {
                case CrazyActionType.Draw:
                    BindDraw(model, action, playingCards);
                    break;
                case CrazyActionType.SuitChange:
                    view.formSuit.IsActive = true;
                    Bind(SuitButton(action.suit), action);
                    break;
                case CrazyActionType.Pass:
                    Bind(view.buttonPass, action);
                    break;
                case CrazyActionType.Slam:
                    Bind(view.buttonSlam, action);
                    break;
                case CrazyActionType.FinishCombo:
                    Bind(view.buttonComboFinish, action);
                    break;
                case CrazyActionType.ChoiceAfterJoker:
                    view.formChoice.Root.IsActive = true;
                    view.formChoice.AddListener(action, Play);
                    break;
                case CrazyActionType.RuleBreakerShield or CrazyActionType.RuleBreakerReshuffle or CrazyActionType.RuleBreakerSeeOnce:
                    RuleBreakerButton.Data = action;
                    RuleBreakerButton.SetListener(clicked => Play(clicked.Data));
                    break;
                // Every card of the target's hand carries the same action, so a tap on any of them
                // chooses the player, not that card.
                case CrazyActionType.TargetXray or CrazyActionType.TargetReveal or CrazyActionType.TargetSwap:
                    foreach (var card in model.Players[action.targetActor].hands)
                        Bind(playingCards[card.key], action);
                    break;
                // The guard lets an action without a card leave the switch unbound.
                case CrazyActionType.Discard or CrazyActionType.DropIn or CrazyActionType.DiscardJokerAsMirror or CrazyActionType.Gift
                    when action.card is { } played:
                    Bind(playingCards[played.key], action);
                    break;
            }
        }
        // Runs after the loop because picking the first suit needs all choices filed. With none
        // filed it picks no suit and leaves all four radios non-interactive.
        view.formChoice.FinalizeListener();
    }

    public void Disable()
    {
        // Goes over all cards, not just the bound ones, as no record is kept of what Enable
        // touched.
        foreach (var card in cards().Values)
        {
            card.ClearListener();
            card.Unlight();
            card.Data = null;
        }
        foreach (var button in new[] { view.buttonPass, view.buttonComboFinish, view.buttonSlam })
        {
            button.ClearListener();
            button.button?.IsActive = false;
        }
        // These are not hidden one by one; the form that holds them is hidden as a whole.
        foreach (var button in new[] { view.buttonSpade, view.buttonHeart, view.buttonDiamond, view.buttonClub })
            button.ClearListener();
        view.formSuit.IsActive = false;
        view.formChoice.ClearListeners();
        view.formChoice.Root.IsActive = false;
        RuleBreakerButton.ClearListener();
        view.emptyDrawDeck.ClearListener();
        view.emptyDrawDeck.Unlight();
        view.emptyDrawDeck.IsActive = false;
    }

    /// <summary>An empty draw pile still takes the tap: its place is lit and the draw is bound to it.</summary>
    private void BindDraw(CrazyModel model, CrazyAction action, Dictionary<int, PlayingCard3D> playingCards)
    {
        if (model.DrawDeck.Count > 0)
        {
            Bind(playingCards[model.DrawDeck[0].key], action);
            return;
        }
        var place = view.emptyDrawDeck;
        place.IsActive = true;
        place.Data = action;
        place.Highlight();
        place.ResetListener(Play);
    }

    private void Bind(PlayingCard3D card, CrazyAction action)
    {
        card.Data = action;
        card.ResetListener(Play);
        card.Highlight();
    }

    private void Bind(UIButton button, CrazyAction action)
    {
        button.Data = action;
        button.button?.IsActive = true;
        // The action is read from Data at the tap, not captured here, so overwriting Data is
        // enough to change the move.
        button.SetListener(clicked => Play(clicked.Data));
    }

    private void Play(PlayingCard3D card) => Play(card.Data);

    private void Play(object? data)
    {
        if (data is not CrazyAction action)
            return;
        // Disable sets every card's Data to null, but the action is already held in a local. It
        // runs before the callback so that moves enabled during that call are not wiped
        // afterwards.
        Disable();
        take(action);
    }

    private UIButton SuitButton(Suit suit) => suit switch
    {
        Suit.Spade => view.buttonSpade,
        Suit.Heart => view.buttonHeart,
        Suit.Diamond => view.buttonDiamond,
        Suit.Club => view.buttonClub,
        _ => throw new InvalidOperationException("No legal action"),
    };
}
