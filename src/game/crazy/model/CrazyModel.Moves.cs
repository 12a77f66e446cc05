namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    private static readonly Suit[] SUITS_ON_OFFER = [Suit.Spade, Suit.Diamond, Suit.Heart, Suit.Club];

    /// <summary>
    /// The moves that a seat may make now. With <paramref name="isBestAction"/>, the discards and the suits are cut
    /// down to the one that the computer player prefers.
    /// </summary>
    public List<CrazyAction> GetPlayerLegalActions(int actor, bool isBestAction) => [.. MovesOf(actor, isBestAction)];

    public List<CrazyAction> GetAllPlayersLegalActions() => [.. SeatsInPlay.SelectMany(seat => MovesOf(seat.Index))];

    /// <summary>
    /// The computer player: the first move of the first seat that has one. With <paramref name="otherFirst"/>, a
    /// drop-in or a slam comes before the current seat's move wherever it sits.
    /// </summary>
    public CrazyAction GetBestAction(bool otherFirst)
    {
        var seats = otherFirst ? SeatsInPlay.OrderBy(seat => IsTurn(seat.Index)) : SeatsInPlay;
        return seats.SelectMany(seat => MovesOf(seat.Index, onlyBest: true)).First();
    }

    private IEnumerable<CrazyAction> MovesOf(int actor, bool onlyBest = false) =>
        IsTurn(actor) ? MovesInTurn(onlyBest) : MovesOutOfTurn(actor);

    private IEnumerable<CrazyAction> MovesInTurn(bool onlyBest) => ModelState switch
    {
        ModelState.DiscardOrDraw or ModelState.ChoiceAfterJoker =>
            (onlyBest ? BestDiscard() : AllDiscards()).Concat(MovesBesideDiscards()),
        ModelState.Draw => MovesBesideDiscards(),
        ModelState.SuitChange => (onlyBest ? [BestSuit()] : SUITS_ON_OFFER)
            .Select(suit => Move(CurrentActor, CrazyActionType.SuitChange, suit: suit)),
        ModelState.Pass => [Move(CurrentActor, CrazyActionType.Pass)],
        ModelState.Slam => [],
        ModelState.Gift => GetCurrentPlayer().hands.Select(card => Move(CurrentActor, CrazyActionType.Gift, card)),
        ModelState.TargetXray => Targets(CrazyActionType.TargetXray),
        ModelState.TargetReveal => Targets(CrazyActionType.TargetReveal),
        ModelState.TargetSwap => Targets(CrazyActionType.TargetSwap),
        _ => throw new InvalidOperationException("부적절한 리걸 상태"),
    };

    private IEnumerable<CrazyAction> MovesOutOfTurn(int actor) => ModelState switch
    {
        ModelState.Slam => [Move(actor, CrazyActionType.Slam)],
        ModelState.DiscardOrDraw when rule.CanDropInWithIdenticalCard() && GetCurrentPlayer().decisions.Count == 0 =>
            Players[actor].hands.Where(card => card.HasSameSuitAndNumeric(Lead))
                .Select(card => Move(actor, CrazyActionType.DropIn, card)),
        _ => [],
    };

    /// <summary>A move for every legal list that it begins; each move once, if the lists are too many.</summary>
    private IEnumerable<CrazyAction> AllDiscards()
    {
        var openings = GetOpenings();
        var decisions = openings.Sum(opening => opening.Lists) <= DiscardSurvey.MAX_EXACT_LISTS
            ? openings.SelectMany(opening => Enumerable.Repeat(opening.Decision, opening.Lists))
            : openings.Select(opening => opening.Decision)
                .DistinctBy(next => (next.card?.key, next.card?.suit, next.card?.numeric));
        return decisions.Select(decision => ConvertToAction(decision, CurrentActor));
    }

    /// <summary>The start of the longest discard; among equals the heaviest card, and among those the first.</summary>
    private IEnumerable<CrazyAction> BestDiscard()
    {
        var openings = GetOpenings();
        if (openings.Count == 0)
            return [];

        var best = openings.MaxBy(opening => (opening.Longest, opening.Decision.GetDiscardWeight()));
        return [ConvertToAction(best.Decision, CurrentActor)];
    }

    private IEnumerable<CrazyAction> MovesBesideDiscards()
    {
        var seat = GetCurrentPlayer();
        var item = seat.crazyPlayerRuleBreaker;
        var isUnderWay = seat.decisions.Count > 0;

        if (ModelState == ModelState.Draw || !(isUnderWay || rule.CannotDrawIfDiscardable()))
            yield return Move(CurrentActor, CrazyActionType.Draw, drawCount: GetDrawCount(seat));
        if (!CanDrawNow)
            yield break;

        if (IsAttacking() && item.CanShield())
            yield return Move(CurrentActor, CrazyActionType.RuleBreakerShield, drawCount: 1);
        if (isUnderWay && ModelState == ModelState.DiscardOrDraw && rule.UsesCombos())
            yield return Move(CurrentActor, CrazyActionType.FinishCombo);
        if (!isUnderWay && item.CanReshuffle() && DrawDeck.Count > 0)
            yield return Move(CurrentActor, CrazyActionType.RuleBreakerReshuffle);
        if (!isUnderWay && item.CanSeeOnce())
            yield return Move(CurrentActor, CrazyActionType.RuleBreakerSeeOnce);
    }

    /// <summary>The suit held most, the earlier in the hand on a tie; spades for a hand of jokers.</summary>
    private Suit BestSuit()
    {
        var hand = GetCurrentPlayer().hands;
        var suited = hand.Where(card => !card.IsUnsuited());
        return suited.MaxBy(card => hand.Count(other => other.suit == card.suit))?.suit ?? Suit.Spade;
    }

    private IEnumerable<CrazyAction> Targets(CrazyActionType type) => SeatsInPlay
        .Where(seat => !IsTurn(seat.Index))
        .OrderBy(seat => seat.hands.Count)
        .Select(seat => Move(CurrentActor, type, targetActor: seat.Index));

    private CrazyAction Move(
        int actor, CrazyActionType type, CrazyCard? card = null, Suit suit = Suit.Unsuited, int drawCount = 0,
        int targetActor = 0) => new(actor, Seq, type, card, suit, drawCount, targetActor, timeoutReactor: -1);
}
