/*
 * Runs each kind of purchase against an account written as text and checks the status code
 * together with the changed balances. Every case goes through Buy, which fixes the clock, calls
 * the purchase and renders its records and traces as one string. A status of 0 comes with changes;
 * a refusal has a negative status and an empty string, so nothing is partly paid.
 */
using static Talvorn.Core.DataCalculator;
using static Talvorn.Core.Tests.Books;

namespace Talvorn.Core.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// The purchases share this shape but differ in the type of the item; Func cannot express the
    /// out parameters.
    /// </summary>
    private delegate int Purchase<T>(
        Guid accountId, StatusData[] account, T item, out StatusData[] records, out StatusTraceData[] traces);

    /// <summary>
    /// Tarot costs 500 crystals, so 600 leaves 100. A free theme still records its currency as
    /// 0&gt;0. Being one gold short is refused however many crystals there are, and the shield,
    /// priced at int.MaxValue, is refused even to an account holding exactly that much.
    /// </summary>
    [Theory]
    [InlineData("", StateType.OfficialThemeBasic, 0, "Gold 0>0, OfficialThemeBasic 0>1")]
    [InlineData("Crystal=600", StateType.OfficialThemeTarot, 0, "Crystal 600>100, OfficialThemeTarot 0>1")]
    [InlineData("Gold=2499 Crystal=9000", StateType.OfficialThemeClassic, -1, "")]
    [InlineData("Crystal=2147483647", StateType.RuleBreakerShield, -1, "")]
    public void A_theme_is_unlocked_early_in_its_own_currency(
        string account, StateType item, int status, string changes) =>
        Assert.Equal((status, changes), Buy(InstantUnlockOfficialTheme, account, item));

    /// <summary>
    /// One crystal gives ten gold. 500,000,000 crystals would give 5,000,000,000, more than an int
    /// holds, so the exchange is refused, as is a negative quantity.
    /// </summary>
    [Theory]
    [InlineData("Crystal=5 Gold=100000", 5, 0, "Crystal 5>0, Gold 100000>100050")]
    [InlineData("Crystal=5", 6, -1, "")]
    [InlineData("Gold=100", -5, -1, "")]
    [InlineData("Crystal=500000000", 500_000_000, -1, "")]
    public void Crystals_become_gold(string account, int quantity, int status, string changes) =>
        Assert.Equal((status, changes), Buy(ExchangeCrystalToGold, account, quantity));

    /// <summary>
    /// One gold gives six hearts, and bought hearts may exceed the 1500 that a level-up refills to.
    /// A sum beyond int.MaxValue is refused.
    /// </summary>
    [Theory]
    [InlineData("Gold=50", 50, 0, "Gold 50>0, Heart 1500>1800")]
    [InlineData("Gold=49", 50, -1, "")]
    [InlineData("Gold=50", int.MinValue, -1, "")]
    [InlineData("Gold=50 Heart=2147483647", 1, -1, "")]
    public void Gold_becomes_hearts(string account, int quantity, int status, string changes) =>
        Assert.Equal((status, changes), Buy(ExchangeGoldToHeart, account, quantity));

    [Theory]
    [InlineData("Gold=50", false, 0, "Gold 50>0")]
    [InlineData("Gold=149", true, -1, "")]
    [InlineData("Gold=150", true, 0, "Gold 150>0")]
    public void A_rule_breaker_costs_more_in_a_challenge(string account, bool challenge, int status, string changes)
    {
        // Fixes the rule breaker so that the flag can take the place of the item in the delegate.
        static int BuyShield(Guid id, StatusData[] values, bool dear, out StatusData[] a, out StatusTraceData[] b) =>
            BuyRuleBreaker(id, values, RuleBreaker.Shield, dear, out a, out b);

        Assert.Equal((status, changes), Buy(BuyShield, account, challenge));
    }

    /// <summary>
    /// Twenty slots on top of 40 add only 14, up to the limit of 54, at the full price. Too few
    /// crystals for All give -9004 here, not -1.
    /// </summary>
    [Theory]
    [InlineData("Gold=1000", ImageSlotUpgradeType.One, 0, "Gold 1000>0, EditableThemeCount 5>6")]
    [InlineData("Crystal=1000 EditableThemeCount=40", ImageSlotUpgradeType.Twenty, 0,
        "Crystal 1000>0, EditableThemeCount 40>54")]
    [InlineData("Crystal=1999 Gold=5000", ImageSlotUpgradeType.All, -9004, "")]
    public void Image_slots_are_added_up_to_the_limit(
        string account, ImageSlotUpgradeType upgrade, int status, string changes) =>
        Assert.Equal((status, changes), Buy(UpgradeImageSlot, account, upgrade));

    [Fact]
    public void An_unknown_slot_upgrade_is_a_callers_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Buy(UpgradeImageSlot, "", (ImageSlotUpgradeType)2));

    private static (int, string) Buy<T>(Purchase<T> purchase, string account, T item)
    {
        // The purchases take no time argument, so the clock is replaced until this method returns.
        using var _ = new ManualTime().Use();
        int status = purchase(OWNER, Account(account), item, out var records, out var traces);
        return (status, Changes(records, traces, EventType.Exchange));
    }
}
