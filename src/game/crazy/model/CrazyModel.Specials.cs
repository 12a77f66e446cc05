namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    /// <summary>Shortens every open view of hidden cards by a move. Draws, passes and suit changes do that.</summary>
    public CrazyModel CountDownBoostTurn()
    {
        foreach (var seat in Players)
        {
            if (seat.crazyPlayerRuleBreaker.turnExpiration > 0)
                seat.crazyPlayerRuleBreaker.turnExpiration--;
        }

        return this;
    }

    private void HandleSuit(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.SuitChange, "Suit Change");
        // The named suit binds the next seat, so a wild eight stops being wild once it has named one.
        Lead = new CrazyCard(action.suit, Lead.numeric, Lead.cardRole, isWild: false, Lead.key, Lead.isForOnce);
        CountDownBoostTurn();
        Advance();
    }

    /// <summary>The first other seat to slam is safe; the rest draw a card each, in the order of play.</summary>
    private void HandleSlam(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.Slam, "Slam");

        for (var actor = GetNextPlayerIndex(CurrentActor); actor != CurrentActor; actor = GetNextPlayerIndex(actor))
        {
            if (actor != action.actor && !Players[actor].IsOut() && DrawCards(actor, 1).EndsRound)
                return;
        }

        Advance();
    }

    /// <summary>A named card can attack, change the suit or start a slam; its other roles do nothing.</summary>
    private void HandleChoice(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.ChoiceAfterJoker, "Choice");
        var seat = GetCurrentPlayer();
        var choice = ConvertToDecision(action);
        var named = choice.JudgedCard;
        seat.decisions.Add(choice);

        if (CanContinueCombo(seat))
        {
            ModelState = ModelState.DiscardOrDraw;
        }
        else if (named.HasRoleSuitChange())
        {
            // The new suit goes on the lead from before the joker, which keeps its number.
            seat.decisions.Clear();
            ModelState = ModelState.SuitChange;
        }
        else
        {
            CloseDiscard(seat, named);
            if (named.HasRoleSlam())
                ModelState = ModelState.Slam;
            else
                Advance();
        }
    }

    /// <summary>No rule set gives jokers this role, so in play the move is always refused.</summary>
    private void HandleGift(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.Gift, "Gift");
        Advance();
    }

    /// <summary>Showing the target's hand is up to the screen, which finds the target in the move.</summary>
    private void HandleTargetXrayOrReveal(CrazyAction action)
    {
        Accept(action, ModelState is ModelState.TargetXray or ModelState.TargetReveal, "Xray Or Reveal");
        Advance();
    }

    private void HandleTargetSwap(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.TargetSwap, "Target Swap");
        var (seat, target) = (GetCurrentPlayer(), Players[action.targetActor]);
        (seat.hands, target.hands) = (target.hands, seat.hands);
        Advance();
    }

    /// <summary>Deals the hand afresh from itself and the draw pile, whose top card stays where it is.</summary>
    private void HandleReshuffle(CrazyAction action)
    {
        Accept(action, CanDrawNow, "Discard Or Draw");
        var seat = GetCurrentPlayer();
        seat.crazyPlayerRuleBreaker.count--;

        var (top, handSize) = (DrawDeck[0], seat.hands.Count);
        var pool = randomizer.Shuffle(DrawDeck.Skip(1).Concat(seat.hands));
        seat.hands = pool[..handSize];
        DrawDeck = [top, .. pool[handSize..]];
        KeepTurn();
    }

    private void HandleSeeOnce(CrazyAction action)
    {
        Accept(action, CanDrawNow, "Discard Or Draw");
        GetCurrentPlayer().crazyPlayerRuleBreaker.SeeOnce(Seq);
    }
}
