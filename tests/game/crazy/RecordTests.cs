/*
 * Checks that moves and matches survive being written to a record and read back by
 * CrazyModelFactory. A match record holds the rule and seats, the seed as the round's setup, and
 * the moves, so reading it rebuilds the round by replaying those moves. The tests compare exact
 * JSON for single moves and Simulation.Fingerprint for whole rounds. The replay test also captures
 * the log, which is why the class belongs to a collection that does not run in parallel.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>The replay's log goes through the process-wide logger, which no other test may swap meanwhile.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class LoggingCollection
{
    public const string NAME = "Crazy replays log";
}

[Collection(LoggingCollection.NAME)]
public sealed class RecordTests
{
    private readonly CrazyModelFactory factory = new();

    [Fact]
    public void A_move_travels_with_its_keys_in_order_and_its_card_whole()
    {
        var card = new CrazyCard(Suit.Heart, 12, CardRole.Reverse, false, 27, false);

        // The whole text is compared, so it fixes the order of the keys and the numbers of the
        // enums: Discard is 2, Heart is 2 and Reverse is 60. Renaming or renumbering any of them
        // would change the form of the record.
        Assert.Equal("""{"actor":2,"actionType":2,"card":{"key":27,"suit":2,"numeric":12,"cardRole":60,"isWild":false,"isForOnce":false},"suit":0,"drawCount":0,"seq":9,"targetActor":0,"timeoutReactor":-1}""",
            Json.Serialize(new CrazyAction(2, 9, CrazyActionType.Discard, card, Suit.Unsuited, 0, 0, -1)));

        // The last argument is reactor 0, a valid seat, so this also checks that 0 counts as a
        // timeout and only -1 does not.
        var drawn = new CrazyAction(1, 4, CrazyActionType.Draw, null, Suit.Unsuited, 3, 0, 0);
        var record = factory.Serialize(Guid.Empty, drawn, SeatId(5));
        var back = (CrazyAction)factory.Deserialize(record);

        Assert.Contains("\"card\":null", record.action);
        Assert.Equal((4, SeatId(5)), (record.seq, record.timeoutUser));
        Assert.Equal((null, 3, 0, true), (back.card, back.drawCount, back.timeoutReactor, back.IsTimeoutAction()));
        Assert.Equal(Json.Serialize(drawn), Json.Serialize(back));
    }

    [Fact]
    public void A_new_match_is_recorded_with_its_seats_first_rule_breakers_and_its_seed()
    {
        Participant[] participants =
        [
            Participant.Create(SeatId(1), null, true, RegisterType.Play, ParticipantType.Player, [RuleBreaker.Shield, RuleBreaker.SeeOnce]),
            Participant.Create(SeatId(0), null, false, RegisterType.Play, ParticipantType.Player, []),
        ];
        var model = (CrazyModel)factory.Create(CrazyRule.CreateDrovask().ruleSet, participants, 2).Initialize().Start();

        var match = factory.Serialize(model);

        Assert.Equal((RuleBaseType.CrazyEightsLike, OfficialRuleIds.DROVASK, 2, 1), (match.ruleBaseType, match.ruleId, match.round, match.seq));
        Assert.Empty(match.currentRoundActions);
        // The seed is the only setup stored; the dealt cards are not in it and must follow from
        // the seed on a rebuild.
        Assert.Equal($"{model.initialRandomizerSeed}", match.currentRoundSetup);
        Assert.Matches("""^\{"rule":\{"ruleSet":\{.*\}\},"players":\[\{"userId":"[-0-9a-f]{36}","isAI":(true|false),"ruleBreaker":\d+\},\{.*\}\]\}$""",
            match.matchPresetup);
        // Sorting puts the computer's seat first, so the check does not depend on the seating
        // order. That participant brought two rule breakers and its seat holds one; the other
        // brought none and holds 0.
        Assert.Equal([900030, 0], model.Players.OrderByDescending(seat => seat.isAI).Select(seat => (int)seat.crazyPlayerRuleBreaker.ruleBreaker));
        Assert.InRange(model.initialRandomizerSeed, 0, int.MaxValue - 1);
    }

    [Fact]
    public void A_record_rebuilds_the_same_round_whatever_the_order_of_its_seats()
    {
        var model = CrazyModel.Create(CrazyRule.CreateDrovaskClassic(), [.. Enumerable.Range(0, 3)
            .Select(index => CrazyPlayer.Create(true, SeatId(index), RuleBreaker.Reshuffle))], Guid.NewGuid(), 4, 0);
        model.Initialize().Start();
        // The bound keeps the record short, and the IsEnd check stops play when the round finishes
        // before 25 moves.
        for (var move = 0; move < 25 && !model.IsEnd; move++)
            model.TakeTurn(model.GetBestAction(false));

        var match = factory.Serialize(model);
        // The x holds the place of seat 0's id during the swap; replacing directly would give two
        // seats the same id. All three seats are computers with the same rule breaker, so swapping
        // the ids amounts to swapping the entries.
        var reordered = match.matchPresetup.Replace(SeatId(0).ToString(), "x").Replace(SeatId(2).ToString(), SeatId(0).ToString())
            .Replace("x", SeatId(2).ToString());

        Assert.Equal(Simulation.Fingerprint(model), Simulation.Fingerprint((CrazyModel)factory.Deserialize(match)));
        Assert.Equal(Simulation.Fingerprint(model), Simulation.Fingerprint((CrazyModel)factory.Deserialize(new Match(
            match.ruleBaseType, match.ruleId, match.matchId, match.round, match.seq, reordered, [], [],
            match.currentRoundSetup, match.currentRoundActions, null))));
    }

    [Fact]
    public void A_replay_stops_at_the_first_move_that_fails_and_logs_it_with_the_record()
    {
        var model = CrazyModel.Create(CrazyRule.CreateCrazyEights(), [.. Enumerable.Range(0, 2)
            .Select(index => CrazyPlayer.Create(true, SeatId(index), RuleBreaker.None))], Guid.NewGuid(), 8, 0);
        model.Initialize().Start();
        for (var move = 0; move < 4; move++)
            model.TakeTurn(model.GetBestAction(false));
        var match = factory.Serialize(model);
        // Play starts at Seq 1, so index 2 holds the move with seq 3. The replay applies the moves
        // with seq 1 and 2, reaches Seq 3, meets 30 and stops, which is why the rebuilt model
        // below stands at 3.
        match.currentRoundActions[2] = match.currentRoundActions[2].Replace("\"seq\":3", "\"seq\":30");

        var recorder = new LogRecorder();
        using (recorder.Install())
            Assert.Equal(3, factory.Deserialize(match).Seq);

        // Exactly two error lines are expected, in this order: the mismatch, then the record as it
        // was passed in, with the altered move.
        Assert.Equal(["CrazyModelFactory Invalid Seq > Expected: 3, Actual: 30", $"CrazyModelFactory {Json.Serialize(match)}"],
            recorder.Lines.Where(line => line.Level == LogLevel.Error).Select(line => $"{line.Logger} {line.Message}"));
    }
}
