/*
 * Checks what the repository keeps from server answers, and for how long. Each test starts a stage
 * that returns prepared JSON by request path, and a rig whose repository and clock it drives. A
 * call goes through rig.Await, which hands back the status given to the callback, and the test
 * then reads the repository's properties. Time passes only where a test advances the rig's clock,
 * and the paths the stage was asked for show whether an answer came from the cache. Steps within a
 * test build on each other, so their order matters.
 */
using LoginAnswer = Talvorn.Core.Bundle<
    Talvorn.Core.LoginData, Talvorn.Core.AuthData, Talvorn.Core.AccountData, Talvorn.Core.StatusData[],
    Talvorn.Core.SubscriptionData[], Talvorn.Core.RewardData[], int, Talvorn.Core.RuleBaseData[],
    Talvorn.Core.RuleVariantData[], Talvorn.Core.AppConfigData[], System.DateTime>;

namespace Talvorn.Net.Tests;

/// <summary>What the account cache answers by the game clock, and the answers it serves again for a while.</summary>
public sealed class CacheTests
{
    private static readonly LoginData PLAYER = new(AppType.TALVORN, SocialType.Anonymous, 4242, "");

    [Fact]
    public async Task The_queries_read_the_last_log_in_by_the_game_clock()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var repository = rig.Repository;
        // Before the test logs in, the queries answer with defaults instead of failing: level 1,
        // 1500 hearts, no gold and the name NONAME.
        Assert.Equal((1, 1500, 1, 5, 0), (repository.Level, repository.HeartRegen, repository.ChallengeLevel,
            repository.EditableThemeCount, repository.Gold));
        Assert.Equal((AppType.DROVASK, Guid.Empty, "NONAME", 40, false),
            (repository.AppType, repository.AccountId, repository.UserName, repository.DailyGiftAccepLimit,
                repository.AdRemoved));

        var me = Guid.NewGuid();
        var now = rig.Time.UtcNow;
        StatusData Status(StateType type, int value, DateTime updated) => new(me, type, value, updated, updated);
        // Creation lies forty days before the end, so a pass with 10 days left was made 30 days
        // ago.
        SubscriptionData FreePass(Guid owner, double days) => new(owner, SubscriptionType.FreePass, EventType.Play,
            now, now.AddDays(days), now.AddDays(days - 40), now);
        // Prepares the whole log-in answer first, then logs in and expects status 0; whatever a
        // caller leaves empty reaches the repository as empty.
        void LogIn(int crystals, StatusData[] statuses, SubscriptionData[] passes, RewardData[] rewards,
            params AppConfigData[] config)
        {
            stage.Answers["Account/Login"] = Json.Serialize(new LoginAnswer(PLAYER,
                new AuthData(me, "token", now.AddDays(1), null, "elsewhere", now),
                new AccountData(me, AppType.TALVORN, SocialType.Anonymous, 4242, Guid.NewGuid(), "Mina", null, 2,
                    false, 10, true, now, false, null, null, 0, now),
                statuses, passes, rewards, crystals, [], [], config, now));
            Assert.Equal(0, rig.Await<int>(done => repository.Login(PLAYER, done)));
        }

        var reward = new RewardData(Guid.NewGuid(), me, null, StateType.Gold, 50, EventType.Play, "Welcome", now, null,
            null, false);
        LogIn(1999,
            [
                Status(StateType.Level, 3, now), Status(StateType.DailyVidoeAdCount, 7, now.AddDays(-1)),
                Status(StateType.DailyGiftAcceptCount, 4, now.AddHours(-1)), Status(StateType.Heart, 6000, now.AddDays(-2)),
                Status(StateType.OfficialThemeClassic, 1, now), Status(StateType.OfficialThemeNumber, 2, now),
            ],
            [FreePass(me, 3), FreePass(me, 10), FreePass(Guid.NewGuid(), 30)], [reward],
            new(AppConfigKeys.SocialInvitaionBlockingInterval, "7"), new(AppConfigKeys.MaxSocialPostLimitPerDay, "ten"),
            new(AppConfigKeys.MaxSocialInvitaionLimitPerDay, "30"));

        // The device id stays the local "device", although the answer said "elsewhere".
        Assert.Equal(("device", "Mina", 20), (repository.AuthData!.deviceId, repository.UserName,
            repository.DailyGiftAccepLimit));
        // The 7 was stored a day earlier, so today's count is 0, both by the property and by the
        // general query.
        Assert.Equal(0, repository.DailyVideoAdCount);
        Assert.Equal(0, repository.GetStatusValue(StateType.DailyVidoeAdCount));
        // Four gifts updated an hour ago still count, and a counter without a status reads 0.
        Assert.Equal((4, 0), (repository.DailyGiftAcceptCount, repository.DailySocialPostCount));
        // A store of 6000, well above the starting 1500, is neither cut nor raised by the two days
        // since its update.
        Assert.Equal(6000, repository.HeartRegen);
        // The player's own passes end in 3 and 10 days: the later end counts, not the sum of 13,
        // and the 30-day pass of another account is ignored. The range allows for rounding.
        Assert.InRange(repository.RemainFreePass, 9.99, 10.01);
        Assert.True(repository.AdRemoved);
        // "ten" is not a number and reads as 0, while "30" and "7" are parsed.
        Assert.Equal((0, 30, 7), (repository.MaxSocialPostLimit, repository.MaxSocialInvitaionLimitPerDay,
            repository.SocialInvitaionBlockingInterval));
        // The basic theme is owned without a status and the classic one through value 1; a value
        // of 2 or no status at all does not count as owned.
        Assert.Equal([true, true, false, false], new[]
        {
            StateType.OfficialThemeBasic, StateType.OfficialThemeClassic, StateType.OfficialThemeNumber,
            StateType.OfficialThemeAlphabet,
        }.Select(repository.HasOfficialTheme));
        Assert.True(repository.RuleBreakerIsLocked(StateType.Gold));
        Assert.Single(repository.RewardData);

        // With a blocking interval of 7 days, an invitation 2 days old leaves 5 days, one 8 days
        // old leaves none, and a friend never invited is not blocked.
        stage.Answers["Data/GetInvitedFriends"] = Json.Serialize(new Bundle<InvitedFriendData[]>(
            [new(me, "recent", now, now.AddDays(-2)), new(me, "long-ago", now, now.AddDays(-8))]));
        Assert.Equal(0, rig.Await<int>(repository.GetInvitedFriends));
        Assert.Equal([TimeSpan.FromDays(5), TimeSpan.Zero, TimeSpan.Zero],
            new[] { "recent", "long-ago", "stranger" }.Select(repository.GetSocialInvitaionBlockingInterval));

        // A log-in replaces the caches; it merges nothing into them.
        LogIn(1999, [], [], [], new AppConfigData(AppConfigKeys.SocialInvitaionBlockingInterval, "7 days"));
        Assert.Empty(repository.RewardData);
        Assert.Equal((0.0, false, 1), (repository.RemainFreePass, repository.AdRemoved, repository.Level));
        // "7 days" is no plain number, so the setting blocks nobody instead of failing.
        Assert.Equal(TimeSpan.Zero, repository.GetSocialInvitaionBlockingInterval("recent"));
        // Without any pass, 1999 crystals left the advertisements on and 2000 remove them, which
        // pins the limit from both sides.
        LogIn(2000, [], [], []);
        Assert.True(repository.AdRemoved);
    }

    [Fact]
    public async Task Friends_are_served_again_for_ten_minutes_and_their_ranking_for_two()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var repository = rig.Repository;
        var friend = Guid.NewGuid();
        // Gives the number of friends on success and the status code on failure, so one number
        // tells both.
        int Friends(long[] ids) => rig.Await<int>(done => repository.GetFriends(SocialType.Anonymous, ids,
            (status, found) => done(status == 0 ? found.Length : status)));

        // An error is not cached: the next call asks the server again and gets the friend.
        stage.Answers["Account/GetFriends"] = """{"StatusCode":-9001}""";
        Assert.Equal(-9001, Friends([7]));
        stage.Answers["Account/GetFriends"] = Json.Serialize(new Bundle<Guid[]>([friend]));
        Assert.Equal(1, Friends([7]));
        rig.Time.Advance(9 * 60);
        // Served from the cache even though the ids differ, so the ids are no part of what the
        // cache is matched by.
        Assert.Equal(1, Friends([8, 9]));
        rig.Time.Advance(61);
        Assert.Equal(1, Friends([7]));
        // The three requests are the error, the first success and the one after 601 seconds; the
        // call at 540 seconds made none.
        Assert.Equal(3, stage.PathsAsked.Count(path => path == "Account/GetFriends"));

        var season = new DateTime(2030, 6, 1, 0, 0, 0, DateTimeKind.Utc);
        SeasonRankProfile Row(string name, int point) =>
            new(Guid.NewGuid(), RankType.Monthly, season, point, 0, name, 0, 1, false);
        // The rows arrive unsorted and with rank 0. The repository sorts them by points and ranks
        // them itself: 120, 50, 50, 10 become 1, 2, 2, 4, where equal points share a rank, keep
        // their order and use up the next one.
        stage.Answers["Rank/GetSocialSeasonRank"] = Json.Serialize(new Bundle<SeasonRankProfile[]>(
            [Row("first fifty", 50), Row("best", 120), Row("second fifty", 50), Row("last", 10)]));
        int Rank(RankType type, DateTime when) => rig.Await<int>(done =>
            repository.CacheSocialSeasonRank(AppType.TALVORN, SocialType.Anonymous, type, when, [7], done));

        Assert.Equal(0, Rank(RankType.Monthly, season));
        Assert.Equal(["best 1", "first fifty 2", "second fifty 2", "last 4"],
            repository.SocialSeasonRankCache!.Select(row => $"{row.name} {row.rank}"));
        rig.Time.Advance(119);
        Assert.Equal(0, Rank(RankType.Monthly, season));
        Assert.Single(stage.PathsAsked, path => path == "Rank/GetSocialSeasonRank");
        // Another rank type asks again within the two minutes, and so does another date. With the
        // first request and the one after 121 more seconds, that makes four.
        Assert.Equal(0, Rank(RankType.Yearly, season));
        Assert.Equal(0, Rank(RankType.Yearly, season.AddMonths(1)));
        rig.Time.Advance(121);
        Assert.Equal(0, Rank(RankType.Yearly, season.AddMonths(1)));
        Assert.Equal(4, stage.PathsAsked.Count(path => path == "Rank/GetSocialSeasonRank"));
    }

    [Fact]
    public async Task Answers_merge_into_the_inbox_and_the_subscriptions_and_an_error_merges_nothing()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var repository = rig.Repository;
        var me = repository.AuthData!.accountId;
        var now = rig.Time.UtcNow;
        RewardData Reward(Guid id, int value) =>
            new(id, me, null, StateType.Gold, value, EventType.Play, null, now, null, null, false);
        var (a, b, c) = (Guid.NewGuid(), Guid.NewGuid(), Guid.NewGuid());
        // Writes the inbox as one string in its own order, such as "a1 b2 c3", so that order and
        // values are checked together.
        string Inbox() => string.Join(" ", repository.RewardData.Select(reward =>
            $"{(reward.Id == a ? "a" : reward.Id == b ? "b" : "c")}{reward.Value}"));

        stage.Answers["Data/GetRewards"] = Json.Serialize(new Bundle<RewardData[]>([Reward(a, 1), Reward(b, 2), Reward(c, 3)]));
        Assert.Equal(0, rig.Await<int>(repository.GetRewards));
        // Only a is answered this time: its new version replaces the old and moves to the end,
        // while b and c stay although the answer lacks them.
        stage.Answers["Data/GetRewards"] = Json.Serialize(new Bundle<RewardData[]>([Reward(a, 10)]));
        Assert.Equal(0, rig.Await<int>(repository.GetRewards));
        Assert.Equal("b2 c3 a10", Inbox());

        stage.Answers["Data/AcceptReward"] = """{"StatusCode":-9001}""";
        Assert.Equal(-9001, rig.Await<int>(done => repository.AcceptReward([c], done)));
        Assert.Equal("b2 c3 a10", Inbox());
        // The answer carries the new gold and crystal values, which replace the cached ones.
        stage.Answers["Data/AcceptReward"] = Json.Serialize(new Bundle<StatusData[]>(
            [new(me, StateType.Gold, 70, now, now), new(me, StateType.Crystal, 9, now, now)]));
        // The accepted c leaves the inbox, and an id that is not in it does no harm.
        Assert.Equal(0, rig.Await<int>(done => repository.AcceptReward([c, Guid.NewGuid()], done)));
        Assert.Equal(("b2 a10", 70, 9), (Inbox(), repository.Gold, repository.Crystal));

        // Passes differ here only in creation time and end, which shows what the merge matches
        // them by.
        SubscriptionData Pass(DateTime created, double days) =>
            new(me, SubscriptionType.FreePass, EventType.Play, now, now.AddDays(days), created, now);
        string Passes() => string.Join(" ", repository.GetSubscriptionData()
            .Select(pass => (pass.effectEndDateUtc - now).TotalDays));
        void Subscribe(params SubscriptionData[] passes)
        {
            stage.Answers["Data/Subscribe"] = Json.Serialize(new Bundle<StatusData[], SubscriptionData[]>([], passes));
            Assert.Equal(0, rig.Await<int>(done => repository.Subscribe(SubscriptionType.FreePass, done)));
        }
        Subscribe(Pass(now.AddDays(-1), 5), Pass(now.AddDays(-2), 3));
        // Has the creation time of the 5-day pass and so replaces it, while the 3-day pass stays:
        // "3 35" rather than three passes.
        Subscribe(Pass(now.AddDays(-1), 35));
        Assert.Equal("3 35", Passes());
        Assert.InRange(repository.RemainFreePass, 34.99, 35.01);
    }
}
