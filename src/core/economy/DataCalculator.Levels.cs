/*
 * Turns a finished match into XP, levels and unlocks. CalculateMatchOutcome looks up the XP, lets
 * CalculateNextLevelAndXp work out the new level, and records the result in a Ledger, through
 * LevelUp if a level was gained.
 */
namespace Talvorn.Core;

public abstract partial class DataCalculator
{
    /// <summary>The XP needed inside a level to leave it.</summary>
    public static int GetXpTreshold(int level) => Row(LevelXp.list, row => row.level, level).xp;

    /// <summary>
    /// Row throws for a combination that the table lacks, such as rank 4 among three players.
    /// </summary>
    public static int GetDefaultXpReward(RuleBaseType ruleBaseType, int playerCount, int rank) =>
        Row(XpReward.list, row => (row.ruleBaseType, row.playerCount, row.rank), (ruleBaseType, playerCount, rank)).xp;

    public static int GetMultipliedXpReward(
        RuleBaseType ruleBaseType, int playerCount, int rank, SubscriptionData[] subscriptionData, DateTime utcNow) =>
        GetDefaultXpReward(ruleBaseType, playerCount, rank)
        * (IsFreePassInEffect(subscriptionData, utcNow) ? XP_BOOSTER_MULTIPLIER : 1);

    /// <summary>With <paramref name="clamp"/> at most one level is gained and the surplus is dropped.</summary>
    /// <remarks>The last level is never left: its XP stops at its threshold.</remarks>
    public static void CalculateNextLevelAndXp(
        int currentLevel, int currentXP, int boostedXP, bool clamp, DateTime utcNow, out int nextLevel, out int nextXP)
    {
        // Added as long, so that two large int values cannot overflow.
        long xp = (long)currentXP + boostedXP;
        nextLevel = currentLevel;
        // Level 2 needs 108 * 2 * 2 = 432. From 400 XP, a gain of 700 makes 1100: clamped, that
        // gives level 3 with 0 XP; unclamped, level 3 with 668, short of the 972 needed there.
        while (nextLevel < LevelXp.MAX_LEVEL && xp >= GetXpTreshold(nextLevel))
        {
            xp = clamp ? 0 : xp - GetXpTreshold(nextLevel);
            nextLevel++;
        }
        nextXP = (int)Math.Min(xp, GetXpTreshold(nextLevel));
    }

    /// <summary>Grants the XP of a match. A level-up also refills the hearts and unlocks what it brings.</summary>
    public static int CalculateMatchOutcome(
        Guid accountId, StatusData[] statusData, SubscriptionData[] subscriptionData, RuleBaseType ruleBaseType,
        int playerCount, int rank, DateTime utcNow, out int xp,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, utcNow);
        int level = ledger[StateType.Level].value;
        xp = GetMultipliedXpReward(ruleBaseType, playerCount, rank, subscriptionData, utcNow);
        // The clamp matters for the unlocks: TryUnlockStatus matches one exact level, so a level
        // jumped over would lose what it brings.
        CalculateNextLevelAndXp(
            level, ledger[StateType.XP].value, xp, clamp: true, utcNow, out int nextLevel, out int nextXP);

        if (nextLevel > level)
            LevelUp(ledger, nextLevel, nextXP);
        else
            ledger.Set(StateType.XP, nextXP, EventType.Play);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }

    private static void LevelUp(Ledger ledger, int level, int xp)
    {
        ledger.Set(StateType.Level, level, EventType.LevelUp);
        ledger.Set(StateType.XP, xp, EventType.LevelUp);
        // Only ever raises the hearts: a stock above the regeneration limit is kept.
        if (ledger[StateType.Heart].value < MAX_REGENERATED_HEART)
            ledger.Set(StateType.Heart, MAX_REGENERATED_HEART, EventType.LevelUp);

        // The returned bool is not needed, as the array is empty when the level unlocks nothing.
        TryUnlockStatus(level, out var unlocked);
        foreach (var stateType in unlocked)
            ledger.Unlock(stateType, EventType.LevelUp);
    }
}
