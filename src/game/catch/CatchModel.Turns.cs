namespace Talvorn.Game.Catch;

public sealed partial class CatchModel
{
    public bool IsMultipliedBy5(int sum) => sum > 0 && sum % 5 == 0;

    public bool Contains369(int sum) => sum % 10 is 3 or 6 or 9;

    /// <summary>Whether a catch would be right now. A knocked-out seat's top card still counts.</summary>
    public bool IsCatchable() => Players
        .SelectMany(seat => seat.discardDeck.TakeLast(1))
        .GroupBy(card => card.suit, (_, cards) => cards.Sum(card => card.numeric))
        .Any(sum => (rule.Catch5() && IsMultipliedBy5(sum)) || (rule.Catch369() && Contains369(sum)));

    /// <summary>Flips follow the clock, so they are never among the moves on offer.</summary>
    public CatchAction GetFlipAction() => new(CurrentActor, Seq, CatchActionType.Flip, timeoutReactor: -1);

    public CatchAction[] GetPlayerLegalActions(int actor, bool isBestAction) => [CatchBy(actor)];

    public CatchAction[] GetAllPlayersLegalActions() => [.. SeatsInPlay.Select(seat => CatchBy(seat.Index))];

    public CatchAction[] GetAllPlayersCorrectCatchActions(bool onlyAI) =>
        IsCatchable() ? [.. SeatsInPlay.Where(seat => seat.isAI || !onlyAI).Select(seat => CatchBy(seat.Index))] : [];

    public bool TakeTurn(IModelAction action) => TakeTurn((CatchAction)action);

    /// <summary>Applies a move, or answers false to one that lost its race. Who makes the move is trusted.</summary>
    public bool TakeTurn(CatchAction action)
    {
        if (action.seq != Seq)
            return false;

        Action<CatchPlayer> handle = action.actionType switch
        {
            CatchActionType.Flip => HandleFlip,
            CatchActionType.Catch => IsCatchable() ? HandleRightCatch : HandleWrongCatch,
            _ => throw new ArgumentException("Invalid ActionType"),
        };
        // A seat that does not exist fails here, before the move is logged, and leaves the model as it was.
        var seat = Players[action.actor];
        LastActions.Add(action);
        Seq++;
        handle(seat);
        return true;
    }

    private CatchAction CatchBy(int actor) => new(actor, Seq, CatchActionType.Catch, timeoutReactor: -1);

    private void HandleFlip(CatchPlayer seat)
    {
        if (seat.Flip())
            KnockOut(seat);
        if (!IsEnd)
            CurrentActor = GetNextActor();
    }

    private void HandleRightCatch(CatchPlayer catcher)
    {
        foreach (var seat in Players)
        {
            catcher.drawDeck.AddRange(seat.discardDeck);
            seat.discardDeck.Clear();
        }

        CurrentActor = catcher.Index;
    }

    /// <summary>Costs a card for every other seat still in. Whoever cannot pay, or pays the last, is out.</summary>
    private void HandleWrongCatch(CatchPlayer catcher)
    {
        foreach (var other in SeatsInPlay.Where(seat => seat != catcher).Take(catcher.drawDeck.Count).ToList())
            other.drawDeck.Add(catcher.drawDeck.Pull());

        if (catcher.drawDeck.Count == 0)
            KnockOut(catcher);
        if (!IsEnd && Players[CurrentActor].IsKnockOut())
            CurrentActor = GetNextActor();
    }

    /// <summary>
    /// However a seat goes out, the match ends with two seats left or with no human seat left in: computer seats
    /// alone could pass cards round for ever.
    /// </summary>
    private void KnockOut(CatchPlayer seat)
    {
        seat.rankKnockOut = SeatsInPlay.Count();
        IsEnd |= seat.rankKnockOut == 2 || SeatsInPlay.All(other => other.isAI);
    }
}
