/*
 * Pins the figures and rules by which a match turns into XP, levels, hearts and unlocks. The
 * smaller tests call single table lookups, while CalculateMatchOutcome is run whole, on an account
 * built from text such as "Level=5 XP=2600", and its records and traces are compared as one line
 * of old and new values. Time is passed in as NOON, so results do not depend on the clock.
 */
using static Talvorn.Core.DataCalculator;
using static Talvorn.Core.RuleBaseType;
using static Talvorn.Core.Tests.Books;
using static Talvorn.Core.Tests.ManualTime;

namespace Talvorn.Core.Tests;

public sealed class LevelTests
{
    /// <summary>
    /// Level 1 needs 108 XP, so 100 + 7 stays at 107 and 100 + 8 starts level 2 at 0. Clamping
    /// drops the surplus of a gain of 700; without it 800 - 108 - 432 leaves 260 at level 3. At
    /// level 599 XP stops at the threshold, 38750508, and a gain of int.MaxValue must end there too
    /// although the plain sum would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 7, true, 1, 107)]
    [InlineData(1, 100, 8, true, 2, 0)]
    [InlineData(1, 100, 700, true, 2, 0)]
    [InlineData(1, 100, 700, false, 3, 260)]
    [InlineData(0, 0, 0, true, 1, 0)]
    [InlineData(599, 38750500, 700, true, 599, 38750508)]
    [InlineData(598, 5, int.MaxValue, false, 599, 38750508)]
    public void XP_at_the_threshold_gains_a_level_up_to_the_last(
        int level, int xp, int gain, bool clamp, int expectedLevel, int expectedXp)
    {
        CalculateNextLevelAndXp(level, xp, gain, clamp, NOON, out int nextLevel, out int nextXp);
        Assert.Equal((expectedLevel, expectedXp), (nextLevel, nextXp));
    }

    /// <summary>
    /// The base reward here is 370. A pass that ends exactly at the current time still doubles it
    /// to 740; one tick later it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 740)]
    [InlineData(-1, 370)]
    public void A_free_pass_doubles_the_XP_until_its_last_tick(int ticksLeft, int xp) =>
        Assert.Equal(xp, GetMultipliedXpReward(SpeedCatchLike, 2, 1, PassUntil(NOON.AddTicks(ticksLeft)), NOON));

    /// <summary>
    /// An account without records starts at level 1 with 0 XP. Hearts are raised to 1500 but never
    /// lowered: 1499 becomes 1500, while 2000 stays and leaves no change to report. Reaching level
    /// 6 also unlocks the classic theme, and the XP restart at 0.
    /// </summary>
    [Theory]
    [InlineData("", CrazyEightsLike, 2, 1, "Level 1>2, XP 0>0")]
    [InlineData("Heart=2000", CrazyEightsLike, 2, 1, "Level 1>2, XP 0>0")]
    [InlineData("Level=5 XP=2600 Heart=1499", SpeedCatchLike, 4, 2,
        "Level 5>6, XP 2600>0, Heart 1499>1500, OfficialThemeClassic 0>1")]
    public void A_level_up_refills_hearts_and_unlocks(
        string account, RuleBaseType game, int players, int rank, string changes)
    {
        CalculateMatchOutcome(
            OWNER, Account(account), [], game, players, rank, NOON, out _, out var records, out var traces);
        Assert.Equal(changes, Changes(records, traces, EventType.LevelUp));
    }

    /// <summary>
    /// Third of three earns 55, doubled to 110 by a pass ending at NOON, which is far from the
    /// 10800 that level 10 needs. The 3 hearts are therefore not refilled, and the updated record
    /// keeps its old creation date.
    /// </summary>
    [Fact]
    public void Without_a_level_up_only_the_XP_changes()
    {
        int status = CalculateMatchOutcome(
            OWNER, Account("Level=10 XP=500 Heart=3"), PassUntil(NOON), CrazyEightsLike, 3, 3, NOON,
            out int xp, out var records, out var traces);

        Assert.Equal((0, 110, "XP 500>610"), (status, xp, Changes(records, traces, EventType.Play)));
        Assert.Equal(TEN_MINUTES_AGO, records[0].createdDateUtc);
    }

    [Fact]
    public void Every_theme_and_rule_breaker_is_unlocked_by_a_level_of_its_own()
    {
        // Integer division picks the types numbered 300000 to 399999 and 900000 to 999999. A new
        // member in these ranges needs an unlock level that no other one has, and the count below
        // must be raised.
        var unlockable = Enum.GetValues<StateType>().Where(type => (int)type / 100_000 is 3 or 9).ToList();
        Assert.Equal(23, unlockable.Count);
        Assert.All(unlockable, type =>
        {
            Assert.True(TryUnlockStatus(GetStatusUnlockLevel(type), out var unlocked));
            Assert.Equal([type], unlocked);
        });
        Assert.False(TryUnlockStatus(12, out _));
    }

    /// <summary>
    /// A price of int.MaxValue marks something that cannot be bought, so only the level opens it.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantType.CrazyEightsLike_EightIsWild, 1, 0)]
    [InlineData(RuleVariantType.CrazyEightsLike_NineIsSlam, 65, int.MaxValue)]
    public void A_variant_is_open_from_the_start_or_by_level_alone(RuleVariantType variant, int level, int price) =>
        Assert.Equal((level, price), (GetRuleVariantUnlockLevel(variant), GetRuleVariantUnlockPrice(variant)));

    [Fact]
    public void The_tables_hold_their_telling_figures()
    {
        // These thresholds all equal 108 times the level squared, for example 108 * 10 * 10 =
        // 10800.
        Assert.Equal([0, 108, 432, 10800, 1080000, 38750508], new[] { 0, 1, 2, 10, 100, 599 }.Select(GetXpTreshold));
        // The arguments after the game are the number of players and then the rank.
        Assert.Equal(
            (50, 55, 370, 30), (GetDefaultXpReward(CrazyEightsLike, 4, 4), GetDefaultXpReward(CrazyEightsLike, 3, 3),
                GetDefaultXpReward(SpeedCatchLike, 2, 1), GetDefaultXpReward(SpeedCatchLike, 4, 4)));
        Assert.Equal(
            (300, 200, 300), (GetHeartForPlay(CrazyEightsLike), GetHeartForPlay(SpeedCatchLike),
                GetHeartForChallenge(CrazyEightsLike)));
        Assert.Equal((50, 150), (GetRuleBreakerPrice(false), GetRuleBreakerPrice(true)));
        Assert.Equal(StateType.RuleBreakerSeeOnce, GetRuleBreakerStateType(RuleBreaker.SeeOnce));

        var basic = StateType.OfficialThemeBasic;
        Assert.Equal((1, 0, StateType.Gold), (GetStatusUnlockLevel(basic), GetStatusUnlockPrice(basic),
            GetStatusUnlockPayment(basic)));
        Assert.Equal((19, int.MaxValue, StateType.Crystal), (GetStatusUnlockLevel(StateType.RuleBreakerShield),
            GetStatusUnlockPrice(StateType.RuleBreakerShield), GetStatusUnlockPayment(StateType.RuleBreakerShield)));
    }

    [Theory]
    [InlineData(StateType.Level, 1)]
    [InlineData(StateType.ChallengeLevel, 1)]
    [InlineData(StateType.Heart, 1500)]
    [InlineData(StateType.EditableThemeCount, 5)]
    [InlineData(StateType.XP, 0)]
    [InlineData(StateType.Gold, 0)]
    [InlineData(StateType.Crystal, 0)]
    [InlineData(StateType.OfficialThemeBasic, 0)]
    public void A_status_without_a_record_starts_from_its_initial_value(StateType type, int value) =>
        Assert.Equal(value, GetInitialValue(type));

    /// <summary>
    /// The samples fit one win more than the level, held at seven from level 6 on.
    /// </summary>
    [Fact]
    public void The_ladder_steepens_to_seven_wins() =>
        Assert.Equal([2, 6, 7, 7], new[] { 1, 5, 6, 25 }.Select(GetChallengeSuccessCondition));

    /// <summary>
    /// The lookups throw instead of returning a default: level 599 is the last with a threshold,
    /// nobody can be third of two, MAX_CHALLENGE_LEVEL itself lies outside the ladder, and a
    /// currency has no unlock price.
    /// </summary>
    [Fact]
    public void A_key_without_a_row_is_a_callers_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GetXpTreshold(600));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetDefaultXpReward(CrazyEightsLike, 2, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetChallengeSuccessCondition(MAX_CHALLENGE_LEVEL));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetStatusUnlockPrice(StateType.Gold));
    }
}
