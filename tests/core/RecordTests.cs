/*
 * Checks small rules held by the data records themselves: seats, affected data, rule sets and the
 * friends offered for invitations. Each test builds a record directly or from a scrap of JSON and
 * asks its methods, with no table or server around it.
 */
namespace Talvorn.Core.Tests;

public sealed class RecordTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_seat_is_lazy_only_above_five(int laziness, bool lazy) =>
        Assert.Equal(lazy, Json.Deserialize<Participant>($$"""{"laziness":{{laziness}}}""").IsLazy());

    /// <summary>
    /// The argument of IsPlayer asks for humans only. Without a profile the name falls back to the
    /// first four digits of the id, here "0000".
    /// </summary>
    [Fact]
    public void A_computer_player_plays_but_is_no_human()
    {
        var seat = Participant.Create(Guid.Empty, null, isAI: true, RegisterType.Play, ParticipantType.Player, null);
        Assert.Equal((true, false, "0000"), (seat.IsPlayer(false), seat.IsPlayer(true), seat.GetName(false)));
    }

    [Fact]
    public void An_affected_list_is_a_copy_of_its_source()
    {
        List<StatusData> source = [new(Guid.Empty, StateType.Gold, 5, ManualTime.NOON, ManualTime.NOON)];
        var affected = AffectedData.Create(source);
        // Adding the source again would also lengthen the source if the two shared one list.
        affected.Add(source);

        Assert.Equal((2, 1), (affected.statusData.Count, source.Count));
        Assert.Empty(affected.rewardData);
    }

    [Fact]
    public void The_default_rule_set_is_official_but_has_no_variants()
    {
        var rules = RuleSet.CreateDefault();
        Assert.True(OfficialRuleIds.IsOfficial(rules.RuleId));
        Assert.Equal((RuleBaseType.CrazyEightsLike, 0), (rules.ruleBaseType, rules.variants.Count));
        Assert.False(OfficialRuleIds.IsOfficial(Guid.Empty));
    }

    /// <summary>
    /// The text form uses the member's name as the key, so renaming a variant changes the JSON.
    /// </summary>
    [Fact]
    public void A_variant_map_is_written_by_name()
    {
        var rules = RuleSet.Create(RuleBaseType.SpeedCatchLike);
        rules.Set(RuleVariantType.MinParticipants, 2);
        Assert.Contains("\"variants\":{\"MinParticipants\":2}", Json.Serialize(rules));
    }

    /// <summary>
    /// The comparison is exact, and a missing system counts as not android. The inviting friend
    /// must give the same answer as the friend it wraps. Emoji are dropped from the name.
    /// </summary>
    [Theory]
    [InlineData("android", true)]
    [InlineData("Android", false)]
    [InlineData("ANDROID", false)]
    [InlineData(null, false)]
    public void Only_android_in_lower_case_is_an_android_friend(string? os, bool android)
    {
        var friend = new RecommendedKakaoFriend(1, "u", 2, true, "하늘😀", null, os, true, null, 1, 0, null);
        Assert.Equal((android, "하늘"), (friend.IsAOSUser(), friend.GetKakaoName()));
        Assert.Equal(android, new InvitingKakaoFriend(friend, TimeSpan.Zero).IsAOSUser());
    }

    /// <summary>
    /// The test is for a difference from zero, not for a positive time left, so -1 tick blocks as
    /// well. A name made of emoji alone becomes empty, not null.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    public void Any_interval_but_zero_blocks_an_invitation(long ticks, bool blocked)
    {
        var friend = new RecommendedKakaoFriend(1, "u", 2, true, "😀", null, null, false, null, 1, 0, null);
        var inviting = new InvitingKakaoFriend(friend, TimeSpan.FromTicks(ticks));
        Assert.Equal(
            (blocked, "", false), (inviting.IsInvitationBlocked(), inviting.GetKakaoName(), inviting.IsMsgAllowed()));
    }
}
