/*
 * Answers what things cost and when they unlock, by looking up rows of the price tables. A
 * negative level or price comes back as OUT_OF_REACH, so a caller can compare it like any other
 * number. Row throws for a key without a row, while FindVariantRow returns null and leaves the
 * default to its caller.
 */
namespace Talvorn.Core;

public abstract partial class DataCalculator
{
    /// <summary>What a negative level or price in a table reads as.</summary>
    private const int OUT_OF_REACH = int.MaxValue;

    public static int GetHeartForPlay(RuleBaseType ruleBaseType) =>
        Row(HeartPrice.list, row => row.ruleBaseType, ruleBaseType).heartPrice;

    public static int GetHeartForChallenge(RuleBaseType ruleBaseType) =>
        GetHeartForPlay(ruleBaseType) * CHALLENGE_HEART_MULTIPLIER;

    public static int GetChallengeSuccessCondition(int challengeLevel) =>
        Row(Challenge.list, row => row.challengeLevel, challengeLevel).successCondition;

    public static int GetStatusUnlockLevel(StateType stateType) => OrOutOfReach(StatusRow(stateType).unlockLevel);

    /// <summary>
    /// The -1 of RuleBreakerShield, for example, reads as int.MaxValue, which
    /// InstantUnlockOfficialTheme refuses.
    /// </summary>
    public static int GetStatusUnlockPrice(StateType stateType) => OrOutOfReach(StatusRow(stateType).unlockPrice);

    public static StateType GetStatusUnlockPayment(StateType stateType) => StatusRow(stateType).unlockPayment;

    /// <summary>
    /// A variant without a row is open from level 1, and its price below is 0.
    /// </summary>
    public static int GetRuleVariantUnlockLevel(RuleVariantType ruleVariantType) =>
        OrOutOfReach(FindVariantRow(ruleVariantType)?.unlockLevel ?? 1);

    public static int GetRuleVariantUnlockPrice(RuleVariantType ruleVariantType) =>
        OrOutOfReach(FindVariantRow(ruleVariantType)?.unlockPrice ?? 0);

    /// <summary>
    /// Has no default, unlike the level and the price: a variant without a row throws.
    /// </summary>
    public static StateType GetRuleVariantUnlockPayment(RuleVariantType ruleVariantType) =>
        Row(RuleVariantPrice.list, row => row.ruleVariantType, ruleVariantType).unlockPayment;

    /// <summary>
    /// A plain cast, which holds only while both enums use the same numbers.
    /// </summary>
    public static StateType GetRuleBreakerStateType(RuleBreaker ruleBreaker) => (StateType)ruleBreaker;

    public static int GetRuleBreakerPrice(bool isForChallenge) =>
        isForChallenge ? GOLD_FOR_RULEBREAKER_CHALLENGE : GOLD_FOR_RULEBREAKER_SINGLEPLAY;

    /// <summary>The themes and rule breakers that reaching exactly this level unlocks.</summary>
    public static bool TryUnlockStatus(int nextLevel, out StateType[] stateTypes)
    {
        // Compares the raw table level for equality. Level 15 yields OfficialThemeNumber, level 16
        // an empty array.
        stateTypes = [.. StatusPrice.list.Where(row => row.unlockLevel == nextLevel).Select(row => row.stateType)];
        return stateTypes.Length > 0;
    }

    private static StatusPrice StatusRow(StateType stateType) => Row(StatusPrice.list, row => row.stateType, stateType);

    private static RuleVariantPrice? FindVariantRow(RuleVariantType ruleVariantType) =>
        RuleVariantPrice.list.FirstOrDefault(row => row.ruleVariantType == ruleVariantType);

    private static int OrOutOfReach(int value) => value < 0 ? OUT_OF_REACH : value;
}
