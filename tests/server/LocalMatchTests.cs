using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

public sealed class LocalMatchTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike, 4)]
    [InlineData(RuleBaseType.SpeedCatchLike, 3)]
    public async Task A_finished_single_play_is_replayed_and_paid_once(RuleBaseType game, int seats)
    {
        var me = await server.LogIn(1);
        var (table, model) = Deals.Deal(me.accountId, game, seats);
        var start = await server.Call<Bundle<AffectedData>>("Match/StartSingleplayMatch", me, table,
            Deals.Record(model), EventType.Play, RuleBreaker.None);
        Assert.Equal(0, start.StatusCode);
        int price = DataCalculator.GetHeartForPlay(game);
        Assert.Equal(1500 - price, start.Item1.statusData.Single(status => status.stateType == StateType.Heart).value);

        Deals.PlayOut(model);
        int rank = Deals.RankOf(model, me.accountId);
        var finish = await server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table,
            Deals.Record(model), rank == 1 ? 2 : 1);
        Assert.Equal(0, finish.StatusCode);
        int xp = DataCalculator.GetMultipliedXpReward(game, seats, rank, [], server.Time.UtcNow);
        int level = server.GetStatus(me.accountId, StateType.Level);
        Assert.Equal(xp >= 108 ? 2 : 1, level);
        Assert.Equal(xp >= 108 ? 0 : xp, server.GetStatus(me.accountId, StateType.XP));
        Assert.All(finish.Item1.statusData, status => Assert.Equal(me.accountId, status.accountId));
        Assert.Equal(level == 2 ? 1 : 0, finish.Item1.statusData.Count(status => status.stateType == StateType.Level));

        var again = await server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table,
            Deals.Record(model), rank);
        Assert.Equal(Json.Serialize(finish), Json.Serialize(again));
        Assert.Equal(level, server.GetStatus(me.accountId, StateType.Level));
    }

    [Fact]
    public async Task A_finish_without_a_level_up_leaves_the_hearts_to_grow_back_from_the_start()
    {
        var me = await server.LogIn(1);
        // High enough that the match brings no level-up, which would refill the hearts.
        server.SetStatus(me.accountId, StateType.Level, 100);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike);
        Assert.Equal(0, (await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model),
            EventType.Play, RuleBreaker.None)).StatusCode);

        server.Time.Advance(TimeSpan.FromMinutes(3));
        Deals.PlayOut(model);
        var finish = await server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table,
            Deals.Record(model), 1);
        Assert.Equal(0, finish.StatusCode);
        Assert.DoesNotContain(finish.Item1.statusData, status => status.stateType is StateType.Level or StateType.Heart);
        // Stored again now, the hearts would restart their slow first minutes and drop what had half grown.
        Assert.Equal(1200, server.GetStatus(me.accountId, StateType.Heart));
    }

    [Fact]
    public async Task A_finish_that_does_not_replay_its_start_is_refused_and_pays_nothing()
    {
        var me = await server.LogIn(1);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike);
        var started = Deals.Record(model);
        Assert.Equal(0, (await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, started, EventType.Play,
            RuleBreaker.None)).StatusCode);
        var ended = Deals.Record(Deals.PlayOut(model));

        var stranger = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike).Model;
        var reseeded = new Match(ended.ruleBaseType, ended.ruleId, ended.matchId, ended.round, ended.seq,
            ended.matchPresetup, [], [], "12345", ended.currentRoundActions, null);
        var cut = ended.GetMemerwiseClone();
        cut.currentRoundActions.RemoveAt(cut.currentRoundActions.Count - 1);
        var forged = ended.GetMemerwiseClone();
        var first = (CrazyAction)Referee.Read(Referee.Factory(RuleBaseType.CrazyEightsLike), forged.currentRoundActions[0])!;
        forged.currentRoundActions[0] = Json.Serialize(
            new CrazyAction(first.actor, first.seq, CrazyActionType.Draw, null, Suit.Unsuited, 9, 0, -1));

        (Match Match, int Status)[] cases =
        [
            (Deals.Record(Deals.PlayOut(stranger)), ErrorCode.MATCH_TRACE_NOT_EXISTS),
            (reseeded, ErrorCode.MATCH_NOT_AUTHORIZED),
            (cut, ErrorCode.MATCH_INVALID_START_CONDITION),
            (forged, ErrorCode.MATCH_NOT_AUTHORIZED),
        ];
        foreach (var (match, status) in cases)
        {
            var answer = await server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table, match, 1);
            Assert.Equal(status, answer.StatusCode);
        }
        Assert.Equal(0, server.GetStatus(me.accountId, StateType.XP));
        Assert.Equal(0, (await server.Call<Bundle>("Match/FinishSingleplayMatch", me, table, ended, 1)).StatusCode);
    }

    [Fact]
    public async Task A_start_is_refused_without_hearts_and_charges_the_rule_breaker_once_unlocked()
    {
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Heart, 299);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike);
        var short_ = await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model),
            EventType.Play, RuleBreaker.None);
        Assert.Equal(ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART, short_.StatusCode);

        server.SetStatus(me.accountId, StateType.Heart, 1500);
        server.SetStatus(me.accountId, StateType.Gold, 100);
        var (armed, dealt) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike, item: RuleBreaker.Shield);
        var locked = await server.Call<Bundle>("Match/StartSingleplayMatch", me, armed, Deals.Record(dealt),
            EventType.Play, RuleBreaker.Shield);
        Assert.Equal(ErrorCode.MATCH_INVALID_START_CONDITION, locked.StatusCode);

        server.SetStatus(me.accountId, StateType.Level, 19);
        var bought = await server.Call<Bundle>("Match/StartSingleplayMatch", me, armed, Deals.Record(dealt),
            EventType.Play, RuleBreaker.Shield);
        Assert.Equal(0, bought.StatusCode);
        Assert.Equal(50, server.GetStatus(me.accountId, StateType.Gold));
        Assert.Equal(1200, server.GetStatus(me.accountId, StateType.Heart));
        var twice = await server.Call<Bundle>("Match/StartSingleplayMatch", me, armed, Deals.Record(dealt),
            EventType.Play, RuleBreaker.Shield);
        Assert.Equal(ErrorCode.DUPLICATE_DATA, twice.StatusCode);
        Assert.Equal(50, server.GetStatus(me.accountId, StateType.Gold));
    }

    /// <summary>
    /// Catch deals cards up to the highest that its rules name: beyond a king, a made-up deck is refused, whichever game
    /// the rules in its set-up claim to be.
    /// </summary>
    [Theory]
    [InlineData(13, RuleBaseType.SpeedCatchLike, 0)]
    [InlineData(14, RuleBaseType.SpeedCatchLike, ErrorCode.ERROR)]
    [InlineData(14, RuleBaseType.CrazyEightsLike, ErrorCode.ERROR)]
    public async Task A_catch_deal_beyond_a_king_is_refused_and_charges_nothing(int highest, RuleBaseType claimed,
        int status)
    {
        var me = await server.LogIn(1);
        var rules = new RuleSet(OfficialRuleIds.CATCH_5, claimed, "Catch",
            new() { [RuleVariantType.SpeedCatchLike_Catch5] = 1, [RuleVariantType.HightestCard] = highest },
            DateTime.MinValue);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.SpeedCatchLike, rules: rules);
        var start = await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model),
            EventType.Play, RuleBreaker.None);
        Assert.Equal(status, start.StatusCode);
        Assert.Equal(status == 0 ? 1300 : 1500, server.GetStatus(me.accountId, StateType.Heart));
    }

    /// <summary>
    /// A deal that no device makes is a bad request, refused before it is dealt: a computer under the caller's own id,
    /// or rules of variants that no game knows.
    /// </summary>
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike, true, false)]
    [InlineData(RuleBaseType.SpeedCatchLike, true, false)]
    [InlineData(RuleBaseType.CrazyEightsLike, false, true)]
    [InlineData(RuleBaseType.SpeedCatchLike, false, true)]
    public async Task A_deal_with_a_computer_of_the_callers_id_or_made_up_variants_is_a_bad_request(RuleBaseType game,
        bool computerIsMe, bool madeUp)
    {
        var me = await server.LogIn(1);
        var rules = Deals.Rules(game);
        if (madeUp)
            rules.variants[(RuleVariantType)123_456] = 1;
        var (table, model) = Deals.Deal(me.accountId, game, seats: 3, rules: rules,
            computer: computerIsMe ? me.accountId : null);
        var start = await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model),
            EventType.Play, RuleBreaker.None);
        Assert.Equal(ErrorCode.ERROR, start.StatusCode);
        Assert.Equal(1500, server.GetStatus(me.accountId, StateType.Heart));
    }

    [Fact]
    public async Task A_record_of_no_game_is_refused_and_charges_nothing()
    {
        var me = await server.LogIn(1);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike);
        var dealt = Deals.Record(model);
        var none = new Match((RuleBaseType)30, dealt.ruleId, dealt.matchId, dealt.round, dealt.seq,
            dealt.matchPresetup, [], [], dealt.currentRoundSetup, [], null);
        var start = await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, none, EventType.Play,
            RuleBreaker.None);
        Assert.Equal(ErrorCode.ERROR, start.StatusCode);
        Assert.Equal(1500, server.GetStatus(me.accountId, StateType.Heart));
    }

    [Fact]
    public async Task A_challenge_charges_its_first_round_and_counts_the_wins_of_the_replays()
    {
        var me = await server.LogIn(1);
        // High enough that no round levels up and refills the hearts.
        server.SetStatus(me.accountId, StateType.Level, 100);
        server.SetStatus(me.accountId, StateType.Gold, DataCalculator.GOLD_FOR_RULEBREAKER_CHALLENGE);
        int round = 1, wins = 0;
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike, type: MatchType.Challenge,
            item: RuleBreaker.Shield, round: 1);
        Assert.Equal(0, (await server.Call<Bundle>("Match/StartChallengeMatch", me, table, Deals.Record(model),
            EventType.Play, RuleBreaker.Shield)).StatusCode);
        Assert.Equal(0, server.GetStatus(me.accountId, StateType.Gold));
        while (true)
        {
            Deals.PlayOut(model);
            bool won = Deals.RankOf(model, me.accountId) == 1;
            if (!won || wins + 1 == DataCalculator.GetChallengeSuccessCondition(1))
                break;
            Assert.Equal(0, (await server.Call<Bundle>("Match/FinishChallengeRound", me, table, Deals.Record(model),
                true)).StatusCode);
            wins++;
            round++;
            var (_, other) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike, type: MatchType.Challenge,
                item: RuleBreaker.SeeOnce, round: round);
            Assert.Equal(ErrorCode.MATCH_INVALID_START_CONDITION, (await server.Call<Bundle>("Match/StartChallengeRound",
                me, table, Deals.Record(other), EventType.Play, RuleBreaker.SeeOnce)).StatusCode);
            (_, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike, type: MatchType.Challenge,
                item: RuleBreaker.Shield, round: round);
            Assert.Equal(0, (await server.Call<Bundle>("Match/StartChallengeRound", me, table, Deals.Record(model),
                EventType.Play, RuleBreaker.Shield)).StatusCode);
        }
        bool success = Deals.RankOf(model, me.accountId) == 1;
        var end = await server.Call<Bundle>("Match/FinishChallengeMatch", me, table, Deals.Record(model), 1, !success);
        Assert.Equal(0, end.StatusCode);
        Assert.Equal(success ? 2 : 1, server.GetStatus(me.accountId, StateType.ChallengeLevel));
        Assert.Equal(1200, server.GetStatus(me.accountId, StateType.Heart));

        var (_, late) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike, type: MatchType.Challenge, round: round + 1);
        var noChallenge = await server.Call<Bundle>("Match/StartChallengeRound", me, table, Deals.Record(late),
            EventType.Play, RuleBreaker.None);
        Assert.Equal(ErrorCode.MATCH_TRACE_NOT_EXISTS, noChallenge.StatusCode);
    }
}
