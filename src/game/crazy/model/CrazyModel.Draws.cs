namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    /// <summary>How many cards a draw takes now, which is the same for every seat.</summary>
    public int GetDrawCount(CrazyPlayer seat) => IsAttacking() ? AttackPoint : 1;

    /// <summary>
    /// The cards that a refill would move to the draw pile, in their new order. It has a generator of its own, so that
    /// a screen can ask without changing the round.
    /// </summary>
    public List<CrazyCard> GetReshuffleTarget() =>
        new Randomizer(0).Shuffle(DiscardDeck.SkipLast(1).TakeWhile(card => card.key != MirrorTarget?.key));

    /// <summary>Whether the seat's hand knocks it out, and if so its rank and whether that ends the round.</summary>
    public (bool IsBankrupt, int Rank, bool EndsRound) IsHandBankrupt(CrazyPlayer seat)
    {
        if (seat.hands.Count < CrazyRule.BANKRUPT_LIMIT || !rule.KnockOutByBankrupt())
            return default;

        var rank = Players.Length - OthersThan(seat).Count(other => other.IsOutKnock());
        return (true, rank, OthersThan(seat).Count(other => !other.IsOut()) <= 1);
    }

    public void MoveKnockedHandToDrawDeck(int actor)
    {
        var hand = Players[actor].hands;
        DrawDeck.AddRange(randomizer.Shuffle(hand.FindAll(card => !card.isForOnce)));
        hand.Clear();
    }

    private bool CanDrawNow => ModelState is ModelState.DiscardOrDraw or ModelState.Draw;

    private void HandleDraw(CrazyAction action)
    {
        Accept(action, CanDrawNow, "Draw");
        var seat = GetCurrentPlayer();
        var hadNoOtherMove = ModelState == ModelState.Draw && !IsAttacking();

        var (drawn, endsRound) = DrawCards(CurrentActor, action.drawCount);
        if (action.actionType == CrazyActionType.RuleBreakerShield)
            seat.crazyPlayerRuleBreaker.count--;
        if (endsRound)
            return;

        CountDownBoostTurn();

        // A seat with nothing to lay and nothing left to draw would otherwise draw for ever.
        var isStuck = hadNoOtherMove && drawn == 0;
        if (rule.DrawUntilDiscardable() && !seat.IsOut() && !isStuck)
            KeepTurn();
        else
            Advance();
    }

    private void HandlePass(CrazyAction action)
    {
        Accept(action, ModelState == ModelState.Pass, "Pass");
        GetCurrentPlayer().isPassed = true;

        if (SeatsInPlay.All(seat => seat.isPassed))
        {
            EndGame();
            return;
        }

        CountDownBoostTurn();
        Advance();
    }

    /// <summary>
    /// Draws as many of the cards as there are, and says how many and whether the drawer's bankruptcy ended the round.
    /// Any draw ends an attack.
    /// </summary>
    private (int Drawn, bool EndsRound) DrawCards(int actor, int count)
    {
        if (DrawDeck.Count <= count && rule.ReshufflableDrawDeck())
            RefillDrawDeck();

        var seat = Players[actor];
        var drawn = Math.Clamp(count, 0, DrawDeck.Count);
        for (var i = 0; i < drawn; i++)
            seat.hands.Add(DrawDeck.Pull());
        AttackPoint = 0;

        if (IsHandBankrupt(seat) is not (true, var rank, var endsRound))
            return (drawn, false);

        seat.rankKnockOut = rank;
        if (endsRound)
            EndGame();
        else
            MoveKnockedHandToDrawDeck(actor);
        return (drawn, endsRound);
    }

    private void RefillDrawDeck()
    {
        var cards = GetReshuffleTarget();
        DiscardDeck.RemoveRange(0, cards.Count);
        DrawDeck.AddRange(cards.Where(card => !card.isForOnce));
    }
}
