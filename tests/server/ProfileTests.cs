/*
 * Checks what an account may store or ask for about itself: custom rule sets, profile and friend
 * requests, invitations and support entries. Each test logs numbered players in on the instance's
 * own TestServer, sends operations by name with the credential first, and compares the status,
 * where 0 is success. xUnit makes and disposes an instance for each case, so no data passes
 * between cases. Inside a test the order matters, because later calls rely on what earlier ones
 * stored.
 */
namespace Talvorn.Server.Tests;

/// <summary>The player's own things: rule sets, picture, invitations, support and contest entries.</summary>
public sealed class ProfileTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The head and its single variant share one rule id, new on each call unless the caller gives
    /// one. Changing the head's ruleId with a with expression leaves the variant on the old id,
    /// which is why the official-id case sends no variants.
    /// </summary>
    private static (RuleBaseData Head, RuleVariantData[] Variants) RuleSet(Guid owner, string name,
        RuleVariantType variant = RuleVariantType.CrazyEightsLike_EightIsWild, Guid? id = null)
    {
        var ruleId = id ?? Guid.NewGuid();
        return (new RuleBaseData(ruleId, owner, RuleBaseType.CrazyEightsLike, name, DateTime.MinValue),
            [new RuleVariantData(ruleId, variant, 1)]);
    }

    [Fact]
    public async Task Rule_sets_are_kept_for_their_owner_within_the_locks_and_the_limit()
    {
        var me = await server.LogIn(1);
        var other = await server.LogIn(2);
        var mine = RuleSet(me.accountId, "My rules");
        // Owner and shape match the set above, so its refusal comes down to the variant.
        var locked = RuleSet(me.accountId, "Locked", RuleVariantType.CrazyEightsLike_JokerMirror);
        (RuleBaseData Head, RuleVariantData[] Variants, int Status)[] cases =
        [
            (mine.Head, mine.Variants, 0),
            (mine.Head with { name = "Renamed" }, mine.Variants, 0),
            (mine.Head with { accountId = other.accountId }, mine.Variants, ErrorCode.ERROR),
            (mine.Head with { ruleId = OfficialRuleIds.CRAZY_EIGHTS }, [], ErrorCode.ERROR),
            (mine.Head with { name = " bad name " }, mine.Variants, ErrorCode.ERROR),
            (locked.Head, locked.Variants, ErrorCode.ERROR),
            (mine.Head, [mine.Variants[0], mine.Variants[0]], ErrorCode.ERROR),
            (mine.Head, [.. mine.Variants, new RuleVariantData(mine.Head.ruleId, (RuleVariantType)123_456, 1)],
                ErrorCode.ERROR),
        ];
        // The cases run in order on one account. The first adds the set, the second renames it
        // under the same id and so takes no second place, and the six refused ones must store
        // nothing, or the limit below would be reached too early.
        foreach (var (head, variants, status) in cases)
            Assert.Equal(status, (await server.Call<Bundle>("Data/AddOrUpdateRuleSet", me, head, variants)).StatusCode);

        // Starts at 1 because "My rules" already holds a place: MAX_CUSTOM_RULESET - 1 more sets
        // fill the limit exactly, and the next one is refused.
        for (int i = 1; i < DataCalculator.MAX_CUSTOM_RULESET; i++)
        {
            var set = RuleSet(me.accountId, $"Rules {i}");
            Assert.Equal(0, (await server.Call<Bundle>("Data/AddOrUpdateRuleSet", me, set.Head, set.Variants)).StatusCode);
        }
        var extra = RuleSet(me.accountId, "One too many");
        Assert.Equal(ErrorCode.ERROR, (await server.Call<Bundle>("Data/AddOrUpdateRuleSet", me, extra.Head, extra.Variants)).StatusCode);

        // The other player's attempt has to come before the owner's. Once the set is gone, NO_DATA
        // would no longer show that ownership was checked.
        Assert.Equal(ErrorCode.NO_DATA, (await server.Call<Bundle>("Data/RemoveRuleSet", other, mine.Head.ruleId)).StatusCode);
        Assert.Equal(0, (await server.Call<Bundle>("Data/RemoveRuleSet", me, mine.Head.ruleId)).StatusCode);
        // Logging in again as the same anonymous player reads the stored heads back, in Item8: the
        // full limit less the one removed.
        var login = await server.Call<Bundle<LoginData, AuthData, AccountData, StatusData[], SubscriptionData[],
            RewardData[], int, RuleBaseData[], RuleVariantData[]>>("Account/Login",
            new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, ""), "device");
        Assert.Equal(DataCalculator.MAX_CUSTOM_RULESET - 1, login.Item8.Length);
        Assert.DoesNotContain(login.Item8, head => head.ruleId == mine.Head.ruleId);
    }

    // Each row: the operation, its arguments after the credential, and the status.
    public static TheoryData<string, object?[], int> Requests => new()
    {
        { "Data/ChangeProfileImage", [0], 0 },
        { "Data/ChangeProfileImage", [1], ErrorCode.ERROR },
        { "Data/ChangeProfileImage", [-1], ErrorCode.ERROR },
        { "Account/HidePrivacy", [true], 0 },
        { "Contest/Apply", ["https://example.org/fan-art/1"], 0 },
        { "Contest/Apply", ["javascript:alert(1)"], ErrorCode.ERROR },
        { "Contest/Apply", [null], ErrorCode.ERROR },
        { "Data/GetFreeChargedHeart", [EventType.Purchase], ErrorCode.ERROR },
        { "Data/GetFreeChargedHeart", [(EventType)1], ErrorCode.ERROR },
        { "Data/AddInvitedFriends", [new[] { "1001", "1002" }, true], 0 },
        { "Data/AddInvitedFriends", [new[] { "" }, true], ErrorCode.ERROR },
        { "Account/GetFriends", [AppType.TALVORN, SocialType.Anonymous, new long[] { 2, 3 }], 0 },
        { "Account/GetFriends", [AppType.DROVASK, SocialType.Anonymous, new long[] { 2 }], ErrorCode.ERROR },
    };

    /// <summary>
    /// Each row runs on a fresh server, and the spread puts the credential ahead of the row's own
    /// arguments.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Requests_about_oneself_are_checked(string operation, object?[] items, int status)
    {
        var me = await server.LogIn(1);
        // The friend rows name player 2, who has to exist. Player 3 does not log in, yet the row
        // that asks for both still expects 0.
        await server.LogIn(2);
        Assert.Equal(status, (await server.Call<Bundle>(operation, [me, .. items])).StatusCode);
    }

    [Fact]
    public async Task Invitations_pay_once_for_each_friend_until_the_block_runs_out()
    {
        var me = await server.LogIn(1);
        var first = await server.Call<Bundle<InvitedFriendData[], StatusData[]>>("Data/AddInvitedFriends", me,
            new[] { "1001", "1002" }, true);
        Assert.Equal(2, first.Item1.Length);
        Assert.Equal(2 * DataCalculator.GOLD_FOR_INCENTIVE_SOCIAL_INVITAION,
            first.Item2.Single(status => status.stateType == StateType.Gold).value);
        // The clock has not moved since the first call, so friend 1001 is still blocked and the
        // repeat is refused.
        var again = await server.Call<Bundle>("Data/AddInvitedFriends", me, new[] { "1001" }, true);
        Assert.Equal(ErrorCode.NOT_RENEWAL_DATE, again.StatusCode);

        // The client picks the entry's id, and sending the same entry twice is answered as a
        // duplicate.
        var support = new SupportData(Guid.NewGuid(), me.accountId, SupportType.Bug, "me@example.org", 1, "desk", "linux",
            "It broke", SupportStateType.Open, default, default, null, null, null);
        Assert.Equal(0, (await server.Call<Bundle>("Data/AddSupport", me, support)).StatusCode);
        Assert.Equal(ErrorCode.DUPLICATE_DATA, (await server.Call<Bundle>("Data/AddSupport", me, support)).StatusCode);
        // A new id rules out the duplicate check, so the refusal can only come from the foreign
        // accountId.
        var forged = support with { id = Guid.NewGuid(), accountId = Guid.NewGuid() };
        Assert.Equal(ErrorCode.ERROR, (await server.Call<Bundle>("Data/AddSupport", me, forged)).StatusCode);
    }
}
