namespace Talvorn.Game.Crazy;

/// <summary>One move of Crazy. The fields, in this order, are its JSON.</summary>
public sealed class CrazyAction(
    int actor, int seq, CrazyActionType actionType, CrazyCard? card, Suit suit, int drawCount, int targetActor,
    int timeoutReactor) : IModelAction
{
    public readonly int actor = actor;
    public readonly CrazyActionType actionType = actionType;

    /// <summary>The card laid, dropped in or given, or the one named for a choice joker.</summary>
    public readonly CrazyCard? card = card;

    /// <summary>The suit that a suit change names.</summary>
    public readonly Suit suit = suit;

    public readonly int drawCount = drawCount;
    public readonly int seq = seq;

    /// <summary>The seat that an x-ray, a reveal or a swap aims at.</summary>
    public readonly int targetActor = targetActor;

    public readonly int timeoutReactor = timeoutReactor;

    public static CrazyAction Create(
        int actor, int seq, CrazyActionType actionType, CrazyCard? card, Suit suit, int drawCount, int targetActor,
        int timeoutReactor) => new(actor, seq, actionType, card, suit, drawCount, targetActor, timeoutReactor);

    public CrazyAction CloneForTimeoutReactor(int timeoutReactor) =>
        new(actor, seq, actionType, card, suit, drawCount, targetActor, timeoutReactor);

    public int GetSeq() => seq;
    public int GetTimeoutReactor() => timeoutReactor;
    public bool IsTimeoutAction() => timeoutReactor >= 0;

    /// <summary>Whether the two are one move, whoever is named as its time-out reactor.</summary>
    public bool IsSameMove(CrazyAction other) =>
        (actor, seq, actionType, suit, drawCount, targetActor, ValueOf(card)) ==
        (other.actor, other.seq, other.actionType, other.suit, other.drawCount, other.targetActor, ValueOf(other.card));

    public override string ToString() => $"[Player {actor} {Describe()}]";

    private static (int, Suit, int, CardRole, bool, bool)? ValueOf(CrazyCard? card) =>
        card is null ? null : (card.key, card.suit, card.numeric, card.cardRole, card.isWild, card.isForOnce);

    private string Describe() => actionType switch
    {
        CrazyActionType.Discard => $"Discard {card}",
        CrazyActionType.DropIn => $"Drop In {card}",
        CrazyActionType.Draw => $"Draw {drawCount}",
        CrazyActionType.SuitChange => $"Suit {suit}",
        CrazyActionType.Pass => "Pass",
        CrazyActionType.Slam => "Slam",
        CrazyActionType.DiscardJokerAsMirror => "Mirror",
        CrazyActionType.ChoiceAfterJoker => $"Choice {card}",
        CrazyActionType.Gift => "Gift",
        CrazyActionType.TargetXray => $"Xray {targetActor}",
        CrazyActionType.TargetReveal => $"Reveal{targetActor}",
        CrazyActionType.TargetSwap => $"Swap{targetActor}",
        CrazyActionType.FinishCombo => "Combo Finish",
        CrazyActionType.RuleBreakerShield => "Shield",
        CrazyActionType.RuleBreakerReshuffle => "Reshuffle",
        CrazyActionType.RuleBreakerSeeOnce => "See Once",
        _ => throw new NotImplementedException(),
    };
}
