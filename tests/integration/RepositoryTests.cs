/*
 * Runs the client's account operations one after another against the server and checks that the
 * repository's cache follows. The first test spends and earns, then changes the profile; the
 * second uses two accounts for friends, gifts and rankings, and goes on to rule sets and support;
 * the third closes an account and brings it back. Ok waits for an operation's answer and demands a
 * status that is not negative. Most steps rest on those before them, so their order within a test
 * matters.
 */
namespace Talvorn.Integration.Tests;

/// <summary>The account operations of the real client against the real server: each answered, each cache in step.</summary>
public sealed class RepositoryTests
{
    /// <summary>
    /// The balances and unlocks touched by the purchases, compared in one sweep at the end of them,
    /// so that a cache wrong after any step and not put right later shows up.
    /// </summary>
    private static readonly StateType[] WALLET =
        [StateType.Gold, StateType.Crystal, StateType.Heart, StateType.EditableThemeCount, StateType.OfficialThemePellaro];

    [Fact]
    public void The_economy_and_the_profile_change_on_the_server_as_the_cache_says()
    {
        // Gives the new account enough to pay for the whole run of purchases below.
        using var world = new World("NewAccount:Gold=20000", "NewAccount:Crystal=5000");
        var app = new App(world, 21);
        var repository = app.Repository;

        Ok(app, repository.GetRewards);
        Assert.NotEmpty(repository.RewardData);
        // The ids are copied into a new array first, because accepting the rewards empties the
        // very list they are read from.
        Ok(app, done => repository.AcceptReward([.. repository.RewardData.Select(reward => reward.Id)], done));
        Assert.Empty(repository.RewardData);
        Ok(app, done => repository.ExchangeCrystalToGold(10, done));
        Ok(app, done => repository.ExchangeGoldToHeart(1000, done));
        Ok(app, done => repository.Subscribe(SubscriptionType.FreePass, done));
        Assert.True(repository.HasEffectiveFreePass);
        Ok(app, done => repository.InstantUnlockOfficialTheme(StateType.OfficialThemePellaro, done));
        Assert.True(repository.HasOfficialTheme(StateType.OfficialThemePellaro));
        Ok(app, done => repository.UpgradeImageSlot(ImageSlotUpgradeType.One, done));
        Ok(app, done => repository.GetFreeChargedHeart(EventType.EngineAd, done));
        foreach (var type in WALLET)
            Assert.Equal(world.Server.GetStatus(app.Id, type), repository.GetStatusValue(type));

        world.Server.SetStatus(app.Id, StateType.ChallengeLevel, 5);
        Ok(app, done => repository.HidePrivacy(true, done));
        Ok(app, done => repository.ChangeProfileImage(3, done));
        Assert.Equal((true, 3), (repository.HiddenPrivacy, repository.ProfileImage));
        // A second login followed by the same check shows that the two settings are kept by the
        // server and not just in the cache.
        Ok(app, done => repository.Login(repository.LoginData!, done));
        Assert.Equal((true, 3), (repository.HiddenPrivacy, repository.ProfileImage));

        // Awaited directly, since Ok would fail on the negative status that is wanted here.
        var refused = app.Await<int>(done => repository.ExchangeGoldToHeart(10_000_000, done));
        Assert.True(refused < 0, "An exchange beyond the balance was accepted.");
        // The refused exchange must leave the cached gold equal to the server's, with nothing
        // deducted in advance.
        Assert.Equal(world.Server.GetStatus(app.Id, StateType.Gold), repository.Gold);
    }

    [Fact]
    public void Friends_gifts_rankings_invitations_rule_sets_support_and_a_contest_entry()
    {
        using var world = new World();
        var (me, friend) = (new App(world, 31), new App(world, 32));
        var repository = me.Repository;

        // The friend is looked up by the social id 32, the number its app was made with, and the
        // answer is its account id.
        var ids = me.Await<(int, Guid[])>(done => repository.GetFriends(SocialType.Anonymous, [32], (s, f) => done((s, f))));
        Assert.Equal(0, ids.Item1);
        Assert.Equal([friend.Id], ids.Item2);
        Ok(me, done => repository.CacheSocialSeasonRank(AppType.TALVORN, SocialType.Anonymous, RankType.Monthly,
            new DateTime(2030, 6, 1, 0, 0, 0, DateTimeKind.Utc), [32], done));
        // Only the friend's id was asked for, yet the player's own row must be among the results.
        Assert.Contains(repository.SocialSeasonRankCache!, row => row.accountId == me.Id);
        var page = me.Await<(int, SeasonRankProfile[])>(done => repository.GetSeasonRank(RankType.Total, DateTime.MinValue,
            0, 100, (s, rows) => done((s, rows))));
        Assert.Equal(0, page.Item1);
        Assert.Equal(me.Id, page.Item2[0].accountId);

        // The receiver comes first and the sender second; the check on senderId below relies on
        // that order.
        var gift = new GiftFriend(friend.Id, me.Id, AppType.TALVORN, SocialType.Anonymous, 32, "Friend",
            world.Time.UtcNow, false);
        Ok(me, done => repository.SetGift(gift, done));
        var received = friend.Await<(int, GiftFriend[])>(done => friend.Repository.GetGift((s, g) => done((s, g))));
        // The friend accepts the gift as the server delivered it, not the object the sender built.
        var mine = Assert.Single(received.Item2, sent => sent.senderId == me.Id);
        // Read after the gift has arrived and before it is accepted, so the rise can come only
        // from accepting.
        int hearts = friend.Repository.GetStatusValue(StateType.Heart);
        Ok(friend, done => friend.Repository.AcceptGift(mine, done));
        Assert.True(friend.Repository.GetStatusValue(StateType.Heart) > hearts, "The accepted gift brought no hearts.");
        Assert.Equal(world.Server.GetStatus(friend.Id, StateType.Heart), friend.Repository.GetStatusValue(StateType.Heart));

        var invited = me.Await<(int, StatusData[])>(done => repository.AddInvitedFriends(["32"], true, (s, d) => done((s, d))));
        Assert.Equal(0, invited.Item1);
        Ok(me, repository.GetInvitedFriends);

        var own = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "House", [], world.Time.UtcNow);
        Ok(me, done => repository.AddOrUpdateRuleSet(own, done));
        // The cache appends the very object it was given. After the next login the rules are
        // looked for by id instead, as the list may then hold other objects.
        Assert.Same(own, repository.RuleSetData[^1]);
        Ok(me, done => repository.Login(repository.LoginData!, done));
        Assert.Contains(repository.RuleSetData, rules => rules.RuleId == own.RuleId);
        Ok(me, done => repository.RemoveRuleSet(own.RuleId, done));
        Assert.DoesNotContain(repository.RuleSetData, rules => rules.RuleId == own.RuleId);

        Ok(me, done => repository.AddSupport(new SupportData(Guid.NewGuid(), me.Id, SupportType.Question, "a@b.c", 1,
            "Desk", "Linux", "Where are my hearts?", SupportStateType.Open, world.Time.UtcNow, world.Time.UtcNow, null,
            null, null), done));
        Ok(me, done => repository.ApplyContest("https://example.org/page/1", done));
    }

    [Fact]
    public void An_account_due_for_deletion_comes_back_with_its_cancellation()
    {
        using var world = new World();
        var app = new App(world, 41);
        // Kept from before the closing, because the account is logged out by it and both later
        // calls need these data.
        var login = app.Repository.LoginData!;

        Ok(app, app.Repository.ReserveUnregister);
        Assert.False(app.Repository.IsLogined);
        // The refusal shows that the account is really closing, so the login after the
        // cancellation proves something.
        Assert.True(app.Await<int>(done => app.Repository.Login(login, done)) < 0, "A closing account logged in.");
        // Works without being logged in: the login data alone say whose closing is to be
        // cancelled.
        Ok(app, done => app.Repository.CancelUnregister(login, done));
        Ok(app, done => app.Repository.Login(login, done));
        Assert.True(app.Repository.IsLogined);
    }

    /// <summary>
    /// Zero and positive answers pass. A negative one passes only if it is listed in allowed, so -3
    /// passes with [-3] and fails with null.
    /// </summary>
    private static void Ok(App app, Action<Action<int>> operation, int[]? allowed = null)
    {
        int status = app.Await(operation);
        Assert.True(status >= 0 || allowed?.Contains(status) == true, $"Answered {status}.");
    }
}
