/*
 * Pairs a card with the way it is laid, so that a discard can be judged step by step: JudgedCard
 * picks the copied card for a mirror joker and the step's own card otherwise, and both legality
 * and attack points are taken from it.
 */
namespace Talvorn.Game.Crazy;

/// <summary>One step of a turn's discard.</summary>
public sealed class Decision(DecisionType decisionType, CrazyCard? card, CrazyCard? mirrorTarget)
{
    public readonly DecisionType decisionType = decisionType;
    public readonly CrazyCard? card = card;
    public readonly CrazyCard? mirrorTarget = mirrorTarget;

    /// <summary>The card that this step counts as.</summary>
    internal CrazyCard JudgedCard => (decisionType == DecisionType.DiscardJokerMirror ? mirrorTarget : card)
        ?? throw new InvalidOperationException("The decision has no card");

    public static Decision Create(DecisionType decisionType, CrazyCard? card, CrazyCard? mirrorTarget) =>
        decisionType == DecisionType.DiscardJokerMirror && mirrorTarget is null
            ? throw new ArgumentException("미러 타겟을 지정해야 함")
            : new Decision(decisionType, card, mirrorTarget);

    /// <summary>
    /// A mirror joker that copies an Attak3 card scores 3, though its own role scores 0.
    /// </summary>
    public int GetAttackPoint() => JudgedCard.GetAttackPoint();

    /// <summary>How many cards this step takes from the hand.</summary>
    public int GetDiscardCount() => decisionType == DecisionType.JokerChoice ? 0 : 1;

    /// <summary>
    /// Weighs the card itself, not the one that a mirror copies; a step without a card weighs 0.
    /// </summary>
    public int GetDiscardWeight() => card?.GetDiscardWeight() ?? 0;

    public override string ToString() => decisionType switch
    {
        DecisionType.Discard => $"{card}",
        DecisionType.DiscardJokerMirror => $"JR_MR_{mirrorTarget}",
        DecisionType.JokerChoice => $"JR_CC_{card}",
        _ => "N/A",
    };
}
