namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    /// <summary>Whether the seat has laid its last card, and if so its rank. That always ends the round.</summary>
    public (bool IsEmpty, int Rank, bool EndsRound) HasEmptyHand(int actor) => Players[actor].hands.Count == 0
        ? (true, 1 + OthersThan(Players[actor]).Count(other => other.IsOutEmptyHand()), true)
        : default;

    public void ResetAllPlayersPassFlags()
    {
        foreach (var seat in Players)
            seat.isPassed = false;
    }

    private void HandleDiscard(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.DiscardOrDraw, "DiscardOrDraw", rule.CanDropInWithIdenticalCard());
        var seat = Players[action.actor];
        var card = Lay(seat, seat.hands.First(held => held.key == action.card?.key));

        if (HasEmptyHand(action.actor) is (true, var rank, var endsRound))
        {
            seat.rankEmptyOut = rank;
            IsEnd = endsRound;
            return;
        }

        if (IsTurn(action.actor))
            seat.decisions.Add(ConvertToDecision(action));

        if (card.HasRoleJokerChoice())
            ModelState = ModelState.ChoiceAfterJoker;
        else if (CanContinueCombo(seat))
            KeepTurn();
        else
            Settle(seat, card, action.actionType == CrazyActionType.DropIn ? action.actor : CurrentActor);
    }

    /// <summary>Moves a card from the hand to the pile, and returns the card that it plays as.</summary>
    private CrazyCard Lay(CrazyPlayer seat, CrazyCard card)
    {
        ResetAllPlayersPassFlags();
        seat.hands.Remove(card);
        DiscardDeck.Add(card);
        if (!card.HasRoleJokerMirror() || MirrorTarget is null)
            MirrorTarget = card.DeepCopy();
        return MirrorTarget;
    }

    /// <summary>Gives effect to a single card, or to the card after which a combo could not go on.</summary>
    /// <param name="from">The seat that play goes on from, which a drop-in makes its own.</param>
    private void Settle(CrazyPlayer seat, CrazyCard card, int from)
    {
        CloseDiscard(seat, card);
        MirrorTarget = card.DeepCopy();

        switch (card.cardRole)
        {
            case CardRole.SuitChange: ModelState = ModelState.SuitChange; break;
            case CardRole.Slam when Players.Length > 2: ModelState = ModelState.Slam; break;
            case CardRole.JokerGift: ModelState = ModelState.Gift; break;
            case CardRole.JokerXray: ModelState = ModelState.TargetXray; break;
            case CardRole.JokerReveal: ModelState = ModelState.TargetReveal; break;
            case CardRole.JokerSwap: ModelState = ModelState.TargetSwap; break;
            case CardRole.JokerChoice: ModelState = ModelState.ChoiceAfterJoker; break;
            case CardRole.JokerBounce when IsAttacking(): HandTurn(from: CurrentActor, to: LastActor); break;
            case CardRole.OneMoreDiscard: KeepTurn(); break;
            case CardRole.Jump: JumpFrom(from); break;
            case CardRole.Reverse: ReverseFrom(from); break;
            default: AdvanceFrom(from); break;
        }
    }

    /// <summary>Stops a combo that could go on. Fewer roles take effect this way than on a combo's last card.</summary>
    private void HandleFinishCombo(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.DiscardOrDraw, "Discard Or Draw");
        var top = DiscardDeck[^1];
        CloseDiscard(GetCurrentPlayer(), top);

        switch (top.cardRole)
        {
            case CardRole.SuitChange: ModelState = ModelState.SuitChange; break;
            case CardRole.Jump: JumpFrom(CurrentActor); break;
            case CardRole.Reverse: ReverseFrom(CurrentActor); break;
            default: Advance(); break;
        }
    }

    /// <summary>Makes a discard's last card the lead. If that card attacks, every card of the discard does.</summary>
    private void CloseDiscard(CrazyPlayer seat, CrazyCard last)
    {
        if (last.HasRoleAttack())
            AttackPoint += seat.decisions.Sum(decision => decision.GetAttackPoint());
        seat.decisions.Clear();
        Lead = last.DeepCopy();
    }

    private IEnumerable<CrazyPlayer> OthersThan(CrazyPlayer seat) => Players.Where(other => other != seat);
}
