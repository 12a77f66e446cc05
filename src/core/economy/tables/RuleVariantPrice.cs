/*
 * Lists the level that opens a rule variant. DataCalculator searches the list by variant and takes
 * a missing row to mean level 1 and price 0, so adding a row locks a variant that was open until
 * then.
 */
using static Talvorn.Core.RuleVariantType;

namespace Talvorn.Core;

/// <summary>The variants that only a level unlocks. Every other variant is open from the start.</summary>
public sealed record RuleVariantPrice(
    RuleVariantType ruleVariantType, int unlockLevel, StateType unlockPayment = StateType.Crystal, int unlockPrice = -1,
    StateType usePayment = StateType.None, int price = 0)
{
    /// <summary>
    /// These rows leave unlockPrice at -1, which GetRuleVariantUnlockPrice turns into OUT_OF_REACH:
    /// they open by level alone.
    /// </summary>
    public static readonly IReadOnlyList<RuleVariantPrice> list =
    [
        new(CrazyEightsLike_LastCardCannotBeWild, 12),
        new(CrazyEightsLike_CannotDrawIfDiscardable, 20),
        new(CrazyEightsLike_JokerBounce, 45),
        new(CrazyEightsLike_JokerAbsorb, 48),
        new(CrazyEightsLike_JokerXray, 52),
        new(CrazyEightsLike_JokerReveal, 54),
        new(CrazyEightsLike_JokerSwap, 56),
        new(CrazyEightsLike_DropInWithIdenticalCard, 58),
        new(CrazyEightsLike_NineIsSlam, 65),
        new(CrazyEightsLike_JokerMirror, 72),
        new(CrazyEightsLike_JokerChoice, 75),
        new(CrazyEightsLike_UseComboMultiple, 82),
        new(CrazyEightsLike_UseComboSequence, 85),
    ];
}
