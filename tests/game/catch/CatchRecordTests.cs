/*
 * Checks that CatchModelFactory can turn a match into a record and back. A record keeps the rule,
 * the seats, the starting seed and the moves rather than the cards, so Deserialize deals again
 * from the seed and replays the moves in order. Moves with the wrong sequence number are passed
 * over, while one that cannot be applied stops the replay and is logged. Single moves are
 * serialized on their own, with their match and timed-out user.
 */
using Newtonsoft.Json.Linq;
using Talvorn.Game.Catch;
using static Talvorn.Game.Tests.Catch.CatchTable;

namespace Talvorn.Game.Tests.Catch;

// Installs its own logger factory, so it runs apart from the others.
[Collection(nameof(CatchRecordTests))]
[CollectionDefinition(nameof(CatchRecordTests), DisableParallelization = true)]
public sealed class CatchRecordTests
{
    private static readonly CatchModelFactory FACTORY = new();

    [Fact]
    public void The_factory_serves_Catch_without_challenges_or_rule_breakers()
    {
        Assert.Equal((RuleBaseType.SpeedCatchLike, false, false),
            (FACTORY.RuleBaseType, FACTORY.Challengable, FACTORY.RuleBreakable));
        Assert.IsType<CatchRule>(FACTORY.Create(CatchRule.CreateCatch5().ruleSet));
    }

    [Fact]
    public void A_record_holds_the_rule_the_seats_the_seed_and_the_moves()
    {
        var model = Started(round: 3);
        var start = FACTORY.Serialize(model);
        // The round given to Create does not reach the record: 3 goes in and 0 comes out.
        Assert.Equal((0, 1, 0), (start.round, start.seq, start.currentRoundActions.Count));

        // The flip is asked for anew each time because it carries the current actor and sequence
        // number. Five moves take the sequence from 1 to 6.
        for (var move = 0; move < 5; move++)
            Assert.True(model.TakeTurn(model.GetFlipAction()));
        var record = FACTORY.Serialize(model);

        Assert.Equal((RuleBaseType.SpeedCatchLike, OfficialRuleIds.CATCH_5, model.matchId),
            (record.ruleBaseType, record.ruleId, record.matchId));
        Assert.Equal((6, 5, $"{model.initialRandomizerSeed}"), (record.seq, record.currentRoundActions.Count,
            record.currentRoundSetup));
        // A move keeps the number it was made at, not the one it leads to: seat 0 flipped at 1, so
        // the second move is seat 1's at 2. A timeoutReactor of -1 means no seat timed out.
        Assert.Equal("""{"actor":1,"actionType":0,"seq":2,"timeoutReactor":-1}""", record.currentRoundActions[1]);
        Assert.Equal((null, 0, 0), (record.matchResult, record.matchSetupActions.Count, record.lastRoundResults.Count));

        var presetup = JObject.Parse(record.matchPresetup);
        // The exact names are compared, so a property that newly slips into the serialized rule or
        // players fails here.
        Assert.Equal(["rule", "players"], presetup.Properties().Select(key => key.Name));
        Assert.Equal(["ruleSet"], ((JObject)presetup["rule"]!).Properties().Select(key => key.Name));
        Assert.Equal(
            model.Players.Select(seat => (seat.userId, seat.isAI)),
            presetup["players"]!.Select(player => ((Guid)player["userId"]!, (bool)player["isAI"]!)));
        Assert.All(presetup["players"]!, player => Assert.Equal(2, ((JObject)player).Count));
    }

    [Fact]
    public void A_record_rebuilds_the_same_match_whatever_order_it_lists_the_seats_in()
    {
        var model = Started();
        // Moves 2 and 5 are catches, by seats 0 and 1; the other five are flips.
        for (var move = 0; move < 7; move++)
            model.TakeTurn(move % 3 == 2 ? model.Catch(move % 2) : model.GetFlipAction());

        var record = FACTORY.Serialize(model);
        var presetup = JObject.Parse(record.matchPresetup);
        // Seats are sorted by id before the seeded shuffle, so the order they are listed in must
        // not change who sits where.
        presetup["players"] = new JArray(presetup["players"]!.Reverse());

        Assert.Equal(State(model), State((CatchModel)FACTORY.Deserialize(record)));
        Assert.Equal(State(model), State((CatchModel)FACTORY.Deserialize(With(record, presetup.ToString()))));
    }

    [Fact]
    public void Moves_out_of_sequence_are_skipped_without_a_word()
    {
        var model = Started();
        var record = FACTORY.Serialize(model);
        // The first flip has number 1 and is applied, which makes 2 the number expected next. The
        // copies numbered 5 and 3 both miss it, one of them by a single step.
        record.currentRoundActions.Add(Move(model.GetFlipAction()));
        record.currentRoundActions.Add(Move(model.GetFlipAction().CloneForSeq(5)));
        record.currentRoundActions.Add(Move(model.GetFlipAction().CloneForSeq(3)));

        var (rebuilt, lines) = Rebuild(record);
        Assert.Equal((2, 1), (rebuilt.Seq, rebuilt.LastActions.Count));
        Assert.Empty(lines);
    }

    [Theory]
    [InlineData("""{"actor":0,"actionType":2,"seq":2,"timeoutReactor":-1}""", "Invalid ActionType")]
    [InlineData("null", null)]
    public void A_move_that_cannot_be_applied_ends_the_replay_with_two_error_lines(string move, string? message)
    {
        var model = Started();
        var record = FACTORY.Serialize(model);
        // The last move carries the number 2 that the match then waits for, so it would fit if the
        // replay went on. The sequence staying at 2 shows that the bad move ended it.
        record.currentRoundActions.AddRange([Move(model.GetFlipAction()), move, Move(model.Catch(0).CloneForSeq(2))]);

        var (rebuilt, lines) = Rebuild(record);
        Assert.Equal((2, 1), (rebuilt.Seq, rebuilt.LastActions.Count));
        Assert.Equal(2, lines.Count);
        // The "null" case gives no message to compare, so only the number of lines and the record
        // in the second are checked for it.
        if (message is not null)
            Assert.Equal(message, lines[0]);
        Assert.Equal(Json.Serialize(record), lines[1]);
    }

    [Fact]
    public void A_single_move_travels_with_its_match_and_timed_out_user()
    {
        var (matchId, user) = (Guid.NewGuid(), Guid.NewGuid());
        var move = CatchAction.Create(2, 9, CatchActionType.Catch, 1);
        var sent = FACTORY.Serialize(matchId, move, user);

        Assert.Equal((matchId, 9, user), (sent.matchId, sent.seq, sent.timeoutUser));
        var read = (CatchAction)FACTORY.Deserialize(sent);
        Assert.Equal((2, 9, CatchActionType.Catch, 1, true), (read.actor, read.seq, read.actionType,
            read.timeoutReactor, read.IsTimeoutAction()));
        // Only a negative reactor means no timeout; 0 is a seat like any other.
        Assert.False(read.CloneForTimeoutReactor(-1).IsTimeoutAction());
        Assert.True(read.CloneForTimeoutReactor(0).IsTimeoutAction());
    }

    private static CatchModel Started(int round = 0) =>
        (CatchModel)FACTORY.Create(CatchRule.CreateCatch5().ruleSet, Seats(2, 1), round).Initialize().Start();

    private static string Move(CatchAction action) => Json.Serialize(action);

    /// <summary>
    /// Rebuilds the record through its constructor to swap the presetup alone; everything else is
    /// passed on as it was.
    /// </summary>
    private static Match With(Match record, string presetup) =>
        new(record.ruleBaseType, record.ruleId, record.matchId, record.round, record.seq, presetup,
            record.matchSetupActions, record.lastRoundResults, record.currentRoundSetup, record.currentRoundActions,
            record.matchResult);

    private static (CatchModel Model, List<string> Lines) Rebuild(Match record)
    {
        // Must be installed before Deserialize, or the replay's lines would be missed; disposing
        // it ends the recording with this method.
        using var recorder = new LogRecorder().Install();
        var model = (CatchModel)FACTORY.Deserialize(record);
        Assert.All(recorder.Names.Where(name => name != "default"), name => Assert.Equal(nameof(CatchModelFactory), name));
        return (model, recorder.Messages(LogLevel.Error, LogLevel.Exception));
    }
}
