/*
 * Covers how hearts regenerate and how a match is paid for, using DataCalculator's static methods.
 * Books builds accounts whose records are ten minutes old at NOON and turns the resulting records
 * and traces into short text, checking on the way that both agree.
 */
using static Talvorn.Core.DataCalculator;
using static Talvorn.Core.Tests.Books;
using static Talvorn.Core.Tests.ManualTime;

namespace Talvorn.Core.Tests;

public sealed class HeartTests
{
    /// <summary>
    /// Without slow start 600 seconds give 90 hearts, or 0.15 a second; with it they give 54, and
    /// that gap of 36 remains: 2240 seconds make 336 - 36 = 300. Regeneration stops at 1500, but a
    /// larger stored value is kept, and a time in the future takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(0, 300, true, 22)]
    [InlineData(0, 600, true, 54)]
    [InlineData(0, 600, false, 90)]
    [InlineData(0, 2239, true, 299)]
    [InlineData(0, 2240, true, 300)]
    [InlineData(0, 10240, true, 1500)]
    [InlineData(1499, 3600, true, 1500)]
    [InlineData(1600, 3600, true, 1600)]
    [InlineData(700, -3600, true, 700)]
    [InlineData(700, 60_000_000_000, true, 1500)]
    public void Hearts_come_back_with_time_and_never_go(int stored, long seconds, bool slowStart, int hearts) =>
        Assert.Equal(hearts, RegenerateHeart(stored, NOON.AddSeconds(-seconds), NOON, slowStart));

    [Theory]
    [InlineData("Heart=100", "Heart 100>154")]
    [InlineData("Heart=1500", "")]
    public void The_stored_hearts_are_reported_only_when_they_grew(string account, string changes)
    {
        RegenerateHeart(OWNER, Account(account), NOON, out var records, out var traces);
        Assert.Equal(changes, Changes(records, traces, EventType.Regeneration));
    }

    [Fact]
    public void An_account_without_hearts_gets_a_full_record_and_no_trace()
    {
        RegenerateHeart(OWNER, [], NOON, out var records, out var traces);
        Assert.Equal([new StatusData(OWNER, StateType.Heart, 1500, NOON, NOON)], records);
        Assert.Empty(traces);
    }

    /// <summary>
    /// A match costs 300, and a missing record counts as 1500. The ten minutes since the record are
    /// not credited, or 299 would be enough. A mandatory payment takes what is there and stops at
    /// 0. The pass ended one tick ago and no longer helps.
    /// </summary>
    [Theory]
    [InlineData("", false, 0, "Heart 1500>1200")]
    [InlineData("Heart=300", false, 0, "Heart 300>0")]
    [InlineData("Heart=299", false, -9004, "")]
    [InlineData("Heart=200", true, 0, "Heart 200>0")]
    public void A_match_is_paid_from_the_stored_hearts(string account, bool mandatory, int status, string changes) =>
        Assert.Equal((status, changes), Pay(account, PassUntil(NOON.AddTicks(-1)), Guid.Empty, mandatory));

    [Fact]
    public void Anyones_free_pass_makes_the_match_free()
    {
        // A pass still counts at the very instant it ends. In the next line no pass is given, and
        // a non-empty pass owner alone makes the match free.
        Assert.Equal((0, ""), Pay("Heart=5", PassUntil(NOON), Guid.Empty, mandatory: false));
        Assert.Equal((0, ""), Pay("Heart=5", [], Guid.NewGuid(), mandatory: true));
    }

    private static (int, string) Pay(string account, SubscriptionData[] passes, Guid passOwner, bool mandatory)
    {
        int status = ConsumeHeart(
            OWNER, Account(account), passes, EventType.Play, GetHeartForPlay(RuleBaseType.CrazyEightsLike), passOwner,
            NOON, mandatory, out var records, out var traces);
        return (status, Changes(records, traces, EventType.Play));
    }
}
