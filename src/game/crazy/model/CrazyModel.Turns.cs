/*
 * Turns a move into a change of the round and decides whose turn follows. TakeTurn picks a handler
 * by action type; the handler has Accept check and record the move, alters the cards, then ends in
 * a turn helper such as Advance or KeepTurn, or sets another state itself. Handing on or keeping
 * the turn recomputes ModelState from the current seat's hand, so hands, lead and attack must be
 * settled first.
 */
namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    public bool TakeTurn(IModelAction action) => TakeTurn((CrazyAction)action);

    /// <summary>
    /// Applies a move, or throws if it comes at the wrong sequence number, from the wrong seat or in the wrong state.
    /// Its card, suit, count and target are trusted: compare a stranger's move with the legal ones first.
    /// </summary>
    public bool TakeTurn(CrazyAction action)
    {
        // The handler is chosen before it runs, so an unknown type throws with the round
        // untouched.
        Action<CrazyAction> handle = action.actionType switch
        {
            CrazyActionType.Discard or CrazyActionType.DropIn or CrazyActionType.DiscardJokerAsMirror => HandleDiscard,
            CrazyActionType.FinishCombo => HandleFinishCombo,
            CrazyActionType.Draw or CrazyActionType.RuleBreakerShield => HandleDraw,
            CrazyActionType.Pass => HandlePass,
            CrazyActionType.SuitChange => HandleSuit,
            CrazyActionType.Slam => HandleSlam,
            CrazyActionType.ChoiceAfterJoker => HandleChoice,
            CrazyActionType.Gift => HandleGift,
            CrazyActionType.TargetXray or CrazyActionType.TargetReveal => HandleTargetXrayOrReveal,
            CrazyActionType.TargetSwap => HandleTargetSwap,
            CrazyActionType.RuleBreakerReshuffle => HandleReshuffle,
            CrazyActionType.RuleBreakerSeeOnce => HandleSeeOnce,
            _ => throw new ArgumentException("Invalid Action Type"),
        };
        handle(action);
        return true;
    }

    /// <summary>
    /// Counts seats that are out as well, so a caller such as HandleSlam must skip them itself.
    /// </summary>
    public int GetNextPlayerIndex(int actor) => Neighbour(actor, IsClockwise);
    public int GetPreviousPlayerIndex(int actor) => Neighbour(actor, !IsClockwise);

    public int GetNextActor() => GetNextActor(CurrentActor);
    public int GetNextActor(int actor) => NeighbourInPlay(actor, IsClockwise);
    public int GetPreviousActor(int actor) => NeighbourInPlay(actor, !IsClockwise);

    private int Neighbour(int actor, bool clockwise) =>
        clockwise ? Seating.After(actor, Players.Length) : Seating.Before(actor, Players.Length);

    private int NeighbourInPlay(int actor, bool clockwise)
    {
        // Steps before it tests, so a seat gets itself back only when all others are out. At least
        // one seat must be in play, or the loop never ends.
        do
            actor = Neighbour(actor, clockwise);
        while (Players[actor].IsOut());
        return actor;
    }

    private void Advance() => AdvanceFrom(CurrentActor);

    private void AdvanceFrom(int actor) => HandTurn(from: actor, to: GetNextActor(actor));

    /// <summary>
    /// With two seats in play, the skip lands back on the seat it started from.
    /// </summary>
    private void JumpFrom(int actor) => HandTurn(from: actor, to: GetNextActor(GetNextActor(actor)));

    private void ReverseFrom(int actor)
    {
        // The flip comes first because AdvanceFrom reads the new direction.
        IsClockwise = !IsClockwise;
        AdvanceFrom(actor);
    }

    private void HandTurn(int from, int to)
    {
        (LastActor, CurrentActor) = (from, to);
        // Needs CurrentActor already set, since it judges that seat's hand.
        ModelState = DoubleCheckDiscardLegality();
    }

    /// <summary>
    /// Unlike HandTurn, leaves LastActor as it was.
    /// </summary>
    private void KeepTurn() => ModelState = DoubleCheckDiscardLegality();

    /// <summary>Checks a move and enters it in the record. A refused move changes nothing.</summary>
    /// <param name="expectedState">What a refusal calls the states in which the move fits.</param>
    private void Accept(CrazyAction action, bool fitsState, string expectedState, bool fromAnySeat = false)
    {
        if (action.seq != Seq)
            throw Invalid($"Seq > Expected: {Seq}, Actual: {action.seq}");

        // A slam reverses the seat rule: any seat but the current one may make it.
        var isSlam = action.actionType == CrazyActionType.Slam;
        if (isSlam && IsTurn(action.actor))
            throw Invalid($"Actor > Expected: Except {CurrentActor}, Actual: {action.actor}");
        if (!isSlam && !IsTurn(action.actor) && !fromAnySeat)
            throw Invalid($"Actor > Expected: {CurrentActor}, Actual: {action.actor}");

        if (!fitsState)
        {
            throw action.actionType is CrazyActionType.Draw or CrazyActionType.RuleBreakerShield or CrazyActionType.Pass
                ? Invalid($"{expectedState} ActionType > Actual: {action.actionType}")
                : Invalid($"{expectedState} State > Actual: {ModelState}");
        }

        // Handlers that read Seq after this see the next number: a see-once played at 10 expires
        // at 11 + 4 = 15.
        LastActions.Add(action);
        Seq++;

        static InvalidOperationException Invalid(string what) => new($"Invalid {what}");
    }
}
