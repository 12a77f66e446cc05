/*
 * Checks the repository and the presence client from the caller's side: the status and data given
 * to the callback, the cached values afterwards and, where the server records them, the requests
 * sent. The first test walks one account from registration to a cancelled removal, and its steps
 * depend on the state left by those before them. The match report and presence tests put ready
 * answers on a stage and compare paths and bodies, so the order of calls is part of what they
 * assert. The ghost test expects answers at once and no request at all.
 */
namespace Talvorn.Net.Tests;

/// <summary>The game-server client against the companion server, and against the stand-in where that has no answer.</summary>
public sealed class RepositoryTests
{
    /// <summary>
    /// Registration, the cancelled removal and the last login must present the same identity, or
    /// the end of the test would concern another account.
    /// </summary>
    private static readonly LoginData PLAYER = new(AppType.TALVORN, SocialType.Anonymous, 4242, "");

    [Fact]
    public void The_account_operations_keep_the_cache_in_step_with_the_companion_server()
    {
        using var server = new TestServer();
        using var rig = new Rig(server.Address);
        var repository = rig.Repository;
        // Waits for the operation's callback and returns its status, so that each step is complete
        // before the next begins.
        int Ask(Action<Action<int>> operation) => rig.Await(operation);

        Assert.Equal(0, Ask(done => repository.RegisterAndLogin(PLAYER, false, 10, done)));
        Assert.True(repository.IsLogined);
        Assert.Equal("device", repository.AuthData!.deviceId);
        Assert.NotEqual(Guid.Empty, repository.AccountId);

        Assert.Equal(0, Ask(repository.GetRewards));
        // The copy is needed: Select is lazy, and accepting the rewards empties the list it would
        // read from.
        var welcome = repository.RewardData.Select(reward => reward.Id).ToArray();
        Assert.NotEmpty(welcome);
        int gold = repository.Gold;
        Assert.Equal(0, Ask(done => repository.AcceptReward(welcome, done)));
        Assert.Empty(repository.RewardData);
        // Only the direction is checked, as the amount is the server's to decide.
        Assert.True(repository.Gold > gold);

        Assert.Equal(0, Ask(done => repository.HidePrivacy(true, done)));
        Assert.True(repository.HiddenPrivacy);
        // A refused change must leave the cached image at 0, so the repository may not store the
        // new value ahead of the answer.
        Assert.Equal(ErrorCode.ERROR, Ask(done => repository.ChangeProfileImage(3, done)));
        Assert.Equal(0, repository.ProfileImage);

        // Read again because the accepted reward has already raised it; the older value would let
        // an exchange that added nothing pass.
        gold = repository.Gold;
        Assert.Equal(0, Ask(done => repository.ExchangeCrystalToGold(10, done)));
        Assert.True(repository.Gold > gold);
        // The amount is 1,073,741,823, more than this account can pay for, so the refusal does not
        // depend on the exact balance.
        Assert.Equal(ErrorCode.NOT_ENOUGHT_PAYMENT, Ask(done => repository.ExchangeGoldToHeart(int.MaxValue / 2, done)));

        var rules = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "Mine", [], DateTime.UtcNow);
        Assert.Equal(0, Ask(done => repository.AddOrUpdateRuleSet(rules, done)));
        // The cache keeps the very instance it was given, at the end of the list, so a later
        // change to that object would show in the cache too.
        Assert.Same(rules, repository.RuleSetData[^1]);
        Assert.Equal(0, Ask(done => repository.RemoveRuleSet(rules.RuleId, done)));
        Assert.DoesNotContain(rules, repository.RuleSetData);

        // The rest must at least be understood: no transport failure and no refused credential.
        var friend = new GiftFriend(Guid.NewGuid(), repository.AccountId, AppType.TALVORN, SocialType.Anonymous, 7,
            "Friend", DateTime.UtcNow, false);
        var support = new SupportData(Guid.NewGuid(), repository.AccountId, SupportType.General, "a@b.c", 1, "desk",
            "linux", "Hello", default, DateTime.UtcNow, DateTime.UtcNow, null, null, null);
        // Operations whose callback carries a second value drop it here, so that all fit one shape
        // and can be asked in one loop.
        Action<Action<int>>[] understood =
        [
            done => repository.GetFreeChargedHeart(EventType.EngineAd, done),
            done => repository.Subscribe(SubscriptionType.FreePass, done),
            done => repository.InstantUnlockOfficialTheme(StateType.OfficialThemeAlphabet, done),
            done => repository.UpgradeImageSlot(ImageSlotUpgradeType.One, done),
            done => repository.GetFriends(SocialType.Anonymous, [7, 8], (status, _) => done(status)),
            done => repository.CacheSocialSeasonRank(AppType.TALVORN, SocialType.Anonymous, RankType.Monthly,
                new DateTime(2030, 6, 1, 0, 0, 0, DateTimeKind.Utc), [7], done),
            done => repository.GetSeasonRank(RankType.Total, DateTime.MinValue, 0, 100, (status, _) => done(status)),
            done => repository.GetGift((status, _) => done(status)),
            done => repository.SetGift(friend, done),
            done => repository.AcceptGift(friend, done),
            repository.GetInvitedFriends,
            done => repository.AddInvitedFriends(["7"], false, (status, _) => done(status)),
            done => repository.AddSupport(support, done),
            done => repository.ApplyContest("https://example.com/art", done),
        ];
        // Any status outside these five passes, a refusal by the game's rules included, because
        // what the server grants this account is not the point here.
        foreach (var operation in understood)
            Assert.DoesNotContain(Ask(operation), (int[])[-1001, -1002, -1003, -1004, ErrorCode.CRITICAL_INVALID_AUTH]);

        // Reserving the removal also logs out and puts the cached level back to 1.
        Assert.Equal(0, Ask(repository.ReserveUnregister));
        Assert.False(repository.IsLogined);
        Assert.Equal(1, repository.Level);
        // The session is gone by now, so the cancellation identifies the player by login data, and
        // it has to come before the login.
        Assert.Equal(0, Ask(done => repository.CancelUnregister(PLAYER, done)));
        Assert.Equal(0, Ask(done => repository.Login(PLAYER, done)));
        Assert.True(repository.IsLogined);
    }

    [Fact]
    public async Task Match_reports_carry_the_credential_and_merge_the_values_they_changed()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var me = Guid.NewGuid();
        rig.Repository.AuthData = new AuthData(me, "secret-token", DateTime.MaxValue, null, "device", DateTime.UtcNow);
        // One answer serves all six reports: a status record that sets Gold to 777, which no other
        // step in this test does.
        string affected = Json.Serialize(new Bundle<AffectedData>(AffectedData.Create(
            [new StatusData(me, StateType.Gold, 777, DateTime.UtcNow, DateTime.UtcNow)])));
        var table = Tables.Local(me);
        var match = Tables.Record();
        // Pairs each path with the call that should reach it; a call that went to another path
        // would not get the answer stored for its own.
        var reports = new (string Path, Action<Action<int, AffectedData?>> Send)[]
        {
            ("Match/StartSingleplayMatch", done => rig.Repository.StartSingleplayMatch(table, match, EventType.Play,
                RuleBreaker.Shield, done)),
            ("Match/StartChallengeMatch", done => rig.Repository.StartChallengeMatch(table, match, EventType.Play,
                RuleBreaker.None, done)),
            ("Match/StartChallengeRound", done => rig.Repository.StartChallengeRound(table, match, EventType.Play,
                RuleBreaker.None, done)),
            ("Match/FinishSingleplayMatch", done => rig.Repository.FinishSingleMatch(table, match, 1, done)),
            ("Match/FinishChallengeMatch", done => rig.Repository.FinishChallengeMatch(table, match, 3, true, done)),
            ("Match/FinishChallengeRound", done => rig.Repository.FinishChallengeRound(table, match, true, done)),
        };

        foreach (var (path, send) in reports)
        {
            stage.Answers[path] = affected;
            // The two callback arguments are joined in a tuple because Await hands back a single
            // value.
            var (status, data) = rig.Await<(int, AffectedData?)>(done => send((s, a) => done((s, a))));
            Assert.Equal(0, status);
            Assert.Equal(777, data!.statusData[0].value);
            Assert.Equal(777, rig.Repository.Gold);

            // The refusal has no Item1, so there is nothing to merge and only the status to pass
            // on.
            stage.Answers[path] = """{"StatusCode":-7012}""";
            // The 5 serves twice: the refusal must leave it alone, and the next report must reach
            // 777 through its own answer and not inherit it from the one before.
            rig.Repository.UpdateStatusCache([new StatusData(me, StateType.Gold, 5, DateTime.UtcNow, DateTime.UtcNow)]);
            Assert.Equal(ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART, rig.Await<int>(done => send((s, _) => done(s))));
            Assert.Equal(5, rig.Repository.Gold);
        }

        // Each path appears twice in a row, once for the success and once for the refusal, twelve
        // requests in all; a retry after a refusal would break the sequence.
        Assert.Equal(reports.SelectMany(report => new[] { report.Path, report.Path }), stage.PathsAsked);
        Assert.All(stage.Requests, request => Assert.Contains("\"accessToken\":\"secret-token\"", request.Body));
    }

    [Fact]
    public async Task The_presence_calls_carry_the_configured_credential_and_pass_the_answers_on()
    {
        await using var stage = Stage.Start();
        // The game server and the presence service get different addresses, so a presence call
        // sent to the wrong one would not show up on the stage.
        using var rig = new Rig("http://127.0.0.1:9/", stage.Address);
        var table = Tables.Online(Guid.NewGuid(), stage.Address);
        stage.Answers["Presence/GetAvailableServer"] = """{"StatusCode":0,"Item1":"http://hub.test/"}""";
        stage.Answers["Presence/GetUserTable"] = Json.Serialize(new Bundle<Table>(table));
        stage.Answers["Presence/GetTables"] = Json.Serialize(new Bundle<int, Table[]>(31, [table]));
        // This failure carries no list, yet the callback must still receive an empty array, which
        // is what the length of 0 checks further down.
        stage.Answers["Presence/GetFriendTables"] = """{"StatusCode":-11001}""";

        Assert.Equal((0, "http://hub.test/"), rig.Await<(int, string)>(done =>
            rig.LoadBalance.GetAvailableServer(Guid.NewGuid(), Guid.NewGuid(), (s, url) => done((s, url)))));
        var (status, seated) = rig.Await<(int, Table?)>(done =>
            rig.Presence.GetUserTable(Guid.NewGuid(), (s, t) => done((s, t))));
        Assert.Equal((0, table.tableId), (status, seated!.tableId));
        // The callback gets back the skip and take that were asked for, 50 and 50, beside the
        // page: 31 in Item1 and one table in Item2.
        var (skip, take, page) = rig.Await<(int, int, Bundle<int, Table[]>)>(done =>
            rig.Presence.GetTables(50, 50, (s, t, b) => done((s, t, b))));
        Assert.Equal((50, 50, 31, 1), (skip, take, page.Item1, page.Item2.Length));
        var (refused, tables) = rig.Await<(int, Table[])>(done =>
            rig.Presence.GetFriendTables([], (s, t) => done((s, t))));
        Assert.Equal((ErrorCode.PRESENCE_ERROR, 0), (refused, tables.Length));

        Assert.Equal(["Presence/GetAvailableServer", "Presence/GetUserTable", "Presence/GetTables",
            "Presence/GetFriendTables"], stage.PathsAsked);
        // Matching from the first character shows that the credential is the first item and holds
        // nothing but the configured token. With two dollar signs only doubled braces interpolate,
        // so the single ones are plain JSON.
        Assert.All(stage.Requests, request =>
            Assert.StartsWith($$"""{"StatusCode":0,"Item1":{"accessToken":"{{Rig.PRESENCE_TOKEN}}"}""", request.Body));
        // An empty friend list is sent as [] and not left out. This must run before the next call,
        // which would become the last request.
        Assert.EndsWith("\"Item2\":[]}", stage.Requests.Last().Body);

        // An answer without a status is a success.
        stage.Answers["Presence/GetFriendTables"] = """{"Item1":[]}""";
        Assert.Equal((0, 0), rig.Await<(int, int)>(done =>
            rig.Presence.GetFriendTables([Guid.NewGuid()], (s, t) => done((s, t.Length)))));
    }

    [Fact]
    public void The_ghost_account_is_answered_before_the_call_returns_and_sends_nothing()
    {
        using var server = new BadServer(Misbehaviour.TrustedCertificate);
        // The server itself would answer, so the count of 0 at the end comes from the repository
        // and not from a failed connection.
        using var rig = new Rig(server.Address, verifier: new TestVerifier());
        var repository = rig.Repository;
        var me = repository.AuthData!.accountId;
        // Gold is stored before the account becomes a ghost, so the last line can show that
        // neither that step nor the refused exchange touched it.
        repository.UpdateStatusCache([new StatusData(me, StateType.Gold, 5, DateTime.UtcNow, DateTime.UtcNow)]);
        repository.SetAsGhost("ghost", 0);

        // Nothing here waits for a callback: the list is complete only if each call answers before
        // it returns, and its order is the order of the calls.
        var answers = new List<string>();
        repository.AcceptReward([Guid.NewGuid()], status => answers.Add($"{status}"));
        repository.GetGift((status, gifts) => answers.Add($"{status} {gifts.Length}"));
        repository.GetSeasonRank(RankType.Monthly, DateTime.UtcNow, 0, 10,
            (status, ranks) => answers.Add($"{status} {ranks.Length}"));
        repository.ExchangeGoldToHeart(3, status => answers.Add($"{status}"));
        // The table and the match can be null because the ghost's answer is given without needing
        // them.
        repository.StartSingleplayMatch(null!, null!, default, default,
            (status, affected) => answers.Add($"{status} {affected is null}"));

        // With the -7, lists arrive empty and not null, whereas the affected data of a match
        // report is null.
        Assert.Equal(["-7", "-7 0", "-7 0", "-7", "-7 True"], answers);
        // A request sent in the background might arrive late, so the test idles before it reads
        // the count.
        rig.Idle(100);
        Assert.Equal(0, server.Requests);
        Assert.Equal(5, repository.Gold);
    }
}
