/*
 * Offers the local seat its moves and arms the timer that plays when nobody does.
 * EnableLegalActionsWithTimer asks TurnDecision what applies, then binds moves, sets a timeout, or
 * both. A tap goes through Play and a timeout through TakeNextTurn, and both end in
 * Kernel.TakeTurn. Binding does not clear what an earlier turn bound, so DisableLegalActions must
 * run before the moves of a new turn are enabled.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The turn timer, and the moves that the local seat may make now.
public sealed partial class CrazyGUI
{
    public void EnableLegalActionsAndProfileWithTimer()
    {
        if (CurrentModel is { } model)
            ProfileOf(model.CurrentActor)?.StartTimer(ConstantTimeouts.PLAYER_ACTION);
        EnableLegalActionsWithTimer();
    }

    /// <summary>The profile card of a seat of the model, or none when the seat has no card here.</summary>
    private UIProfile? ProfileOf(int playerIndex) =>
        coreGUI.GetViewIndex(playerIndex) is var view && view >= 0 && view < coreGUI.uiProfiles.Length ? coreGUI.uiProfiles[view] : null;

    /// <summary>Who acts next and after how long the screen plays for them; the cases are tried in order.</summary>
    public void EnableLegalActionsWithTimer()
    {
        // With no model or no table there is nothing to decide, and no timer is set.
        if (CurrentModel is not { } model || CurrentTable is not { } table)
            return;
        bool online = !table.IsLocalPlay(), mine = Kernel.IsMyTurn, slam = model.ModelState == ModelState.Slam;
        bool auto = Kernel.IsAutoplayDebug;
        var me = table.participants.Find(seat => seat.userId == Kernel.UserId);
        // Before an online match starts, the timer serves to start it: a seated player's client
        // calls StartMatch after one second. Returning here keeps a turn from being armed as well.
        if (online && table.matchState == Core.MatchState.Waiting)
        {
            if (me?.IsPlayer(false) == true)
                coreGUI.timer.SetTimout(_ => Kernel.StartMatch(coreGUI.OnStartMatchError), null, TimeSpan.FromSeconds(1));
            return;
        }
        // A deal shown after its round has ended offers nothing and arms nothing.
        if (model.IsEnd)
            return;
        var turn = TurnDecision.Decide(online, mine, slam, auto, model.GetCurrentPlayer().isAI,
            CurrentSeatOnline(table, model), Random.Shared.NextSingle());
        // Out of turn a seat may still drop in an identical card, so its own moves are bound then too.
        bool outOfTurn = !mine && !slam && !auto;
        // Only a seated player gets bindings. The timeout below is not behind this test, so a
        // client that merely watches can still arm one.
        if ((turn.Input || outOfTurn) && me?.IsPlayer(false) == true)
            EnableLegalActions();
        // The model's Seq travels with the timer as its state, so TakeNextTurn can tell whether
        // the turn has moved on.
        if (turn.Timeout is { } timeout)
            SetTimout(TakeNextTurn, model.Seq, timeout);
    }

    public void TakeNextTurn(object? state)
    {
        if (CurrentModel is not { IsEnd: false } model)
            return;
        var best = model.GetBestAction(false);
        // A timer armed at 7 does nothing once the best action carries 8, because another move
        // came first. Without this test a late timer would play for the wrong turn.
        if (state is not int armed || best.seq != armed)
            return;
        // Outside autoplay, what is sent is a clone made with the local seat's index, not the best
        // action itself.
        if (!Kernel.IsAutoplayDebug)
            best = best.CloneForTimeoutReactor(MyPlayerIndex);
        Kernel.TakeTurn(best, coreGUI.OnError);
    }

    /// <summary>Binds the local seat's legal moves to its cards and buttons; a later move for the same card wins.</summary>
    public void EnableLegalActions()
    {
        if (CurrentModel is not { } model || model.GetAllPlayersLegalActions() is not { Count: > 0 } legal)
            return;
        // The list covers all players, so it is narrowed to the local seat.
        foreach (var action in legal.Where(action => action.actor == MyPlayerIndex))
        {
            switch (action.actionType)
            {
                case CrazyActionType.Draw:
                    BindDraw(model, action);
                    break;
                // Each legal suit arrives as its own action: the form is opened and just that
                // suit's button is bound.
                case CrazyActionType.SuitChange:
                    View.formSuit.IsActive = true;
                    Bind(SuitButton(action.suit), action);
                    break;
                case CrazyActionType.Pass:
                    Bind(View.buttonPass, action);
                    break;
                case CrazyActionType.Slam:
                    Bind(View.buttonSlam, action);
                    break;
                case CrazyActionType.FinishCombo:
                    Bind(View.buttonComboFinish, action);
                    break;
                case CrazyActionType.ChoiceAfterJoker:
                    View.formChoice.Root.IsActive = true;
                    View.formChoice.AddListener(action, Play);
                    break;
                // These moves share one button, which plays whatever its Data holds when clicked,
                // so the last of them in the list wins.
                case CrazyActionType.RuleBreakerShield or CrazyActionType.RuleBreakerReshuffle or CrazyActionType.RuleBreakerSeeOnce:
                    coreGUI.uiRuleBreakers[0].button.Data = action;
                    coreGUI.uiRuleBreakers[0].button.SetListener(clicked => Play(clicked.Data));
                    break;
                // The choice is a player, not a card, so every card in the target's hand carries
                // the same action and any of them will do.
                case CrazyActionType.TargetXray or CrazyActionType.TargetReveal or CrazyActionType.TargetSwap:
                    foreach (var card in model.Players[action.targetActor].hands)
                        Bind(PlayingCards[card.key], action);
                    break;
                case CrazyActionType.Discard or CrazyActionType.DropIn or CrazyActionType.DiscardJokerAsMirror or CrazyActionType.Gift
                    when action.card is { } played:
                    Bind(PlayingCards[played.key], action);
                    break;
            }
        }
        // The choices are added one by one in the loop, so the form is finalized once, after the
        // last.
        View.formChoice.FinalizeListener();
    }

    public override void DisableLegalActions()
    {
        // All cards are cleared, not just the bound ones, as no record is kept of which were
        // bound.
        foreach (var card in PlayingCards.Values)
        {
            card.ClearListener();
            card.Unlight();
            card.Data = null;
        }
        foreach (var button in new[] { View.buttonPass, View.buttonComboFinish, View.buttonSlam })
        {
            button.ClearListener();
            button.button?.IsActive = false;
        }
        foreach (var button in new[] { View.buttonSpade, View.buttonHeart, View.buttonDiamond, View.buttonClub })
            button.ClearListener();
        View.formSuit.IsActive = false;
        View.formChoice.ClearListeners();
        View.formChoice.Root.IsActive = false;
        coreGUI.uiRuleBreakers[0].button.ClearListener();
        View.emptyDrawDeck.ClearListener();
        View.emptyDrawDeck.Unlight();
        // BindDraw shows this place only for an empty pile, so it is hidden again here.
        View.emptyDrawDeck.IsActive = false;
    }

    /// <summary>An empty draw pile still takes the tap: its place is lit and the draw is bound to it.</summary>
    private void BindDraw(CrazyModel model, CrazyAction action)
    {
        // Index 0 is the top of the draw pile, the card that takes the tap.
        if (model.DrawDeck.Count > 0)
        {
            Bind(PlayingCards[model.DrawDeck[0].key], action);
            return;
        }
        var place = View.emptyDrawDeck;
        place.IsActive = true;
        place.Data = action;
        place.Highlight();
        place.ResetListener(Play);
    }

    private void Bind(PlayingCard3D card, CrazyAction action)
    {
        // Play reads Data at the moment of the tap, which is why binding a card again replaces its
        // earlier move.
        card.Data = action;
        card.ResetListener(Play);
        card.Highlight();
    }

    private void Bind(UIButton button, CrazyAction action)
    {
        button.Data = action;
        button.button?.IsActive = true;
        button.SetListener(clicked => Play(clicked.Data));
    }

    private void Play(PlayingCard3D card) => Play(card.Data);

    private void Play(object? data)
    {
        if (data is not CrazyAction action)
            return;
        // Unbinding comes before sending, so a second tap cannot send another move. The action is
        // already in a local, since clearing the cards also empties their Data.
        DisableLegalActions();
        Kernel.TakeTurn(action, coreGUI.OnError);
    }

    private UIButton SuitButton(Suit suit) => suit switch
    {
        Suit.Spade => View.buttonSpade,
        Suit.Heart => View.buttonHeart,
        Suit.Diamond => View.buttonDiamond,
        Suit.Club => View.buttonClub,
        _ => throw new InvalidOperationException("No legal action"),
    };

    /// <summary>
    /// A current player with no matching participant counts as offline.
    /// </summary>
    private static bool CurrentSeatOnline(Core.Table table, CrazyModel model) =>
        table.participants.Find(seat => seat.userId == model.GetCurrentPlayer().userId)?.isOnline ?? false;
}
