/*
 * Plays whole local matches through the kernel and checks both ends of it: the order of the
 * screen's callbacks and the bodies of the reports that reach the stage. Each test opens its own
 * stage and rig, starts play, waits for MatchStarted, plays every seat and then waits for a
 * result, a round or a number of requests. Two tests follow matches to their normal end; the other
 * two share PlayToAFailingReport, which makes the final report's answer unreadable, and look at
 * the retries.
 */
using Newtonsoft.Json.Linq;
using Talvorn.Game;

namespace Talvorn.Net.Tests;

/// <summary>Single play and the challenge ladder through the driver alone, reported to the stand-in server.</summary>
public sealed class LocalMatchTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike, 4)]
    [InlineData(RuleBaseType.SpeedCatchLike, 2)]
    public async Task A_single_play_runs_from_start_to_result_in_order(RuleBaseType game, int seats)
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        kernel.CurrentMatchConfig.ruleSet = new RuleSet(Guid.NewGuid(), game, "", [], DateTime.MinValue);
        kernel.CurrentMatchConfig.maxParticipants = seats;

        kernel.Singleplay(rig.Screen.Errors.Add);
        rig.Rig.Until(() => rig.Screen.Has("MatchStarted"), "the start");
        // Nobody joins by hand, so the start itself must have filled the table up to
        // maxParticipants, and the model must count the same players.
        Assert.Equal(seats, kernel.CurrentTable!.participants.Count);
        Assert.Equal(seats, kernel.CurrentModel!.GetPlayerCount());
        rig.PlayLocally();
        rig.Rig.Until(() => rig.Screen.Has("MatchFinished"), "the result");

        Assert.Equal("MatchStarted TurnTaken* MatchFinished", rig.Screen.Story());
        // The numbers must rise by one from the first heard: three turns from 4 must read 4, 5, 6,
        // so a lost, repeated or swapped callback fails here.
        Assert.Equal(Enumerable.Range(rig.Screen.TurnSeqs[0], rig.Screen.TurnSeqs.Count), rig.Screen.TurnSeqs);
        Assert.Empty(rig.Screen.Errors);
        var finish = JObject.Parse(Assert.Single(rig.Requests("Match/FinishSingleplayMatch")));
        // Ranks are looked up by the player's index in the model, which need not be 0.
        int myIndex = kernel.CurrentModel.GetPlayer(rig.Me)!.Index;
        Assert.Equal(kernel.CurrentModel.GetRanks()[myIndex], finish.Value<int>("Item4"));
        Assert.NotNull(kernel.LastTable);

        // The same start or result once more rewinds nothing and tells nobody.
        var table = kernel.CurrentTable;
        // Item3 of the start report is the match record; reading it back with the same JSON
        // settings gives a start that the kernel has already handled.
        var record = JObject.Parse(Assert.Single(rig.Requests("Match/StartSingleplayMatch")))["Item3"]!.ToObject<Match>(
            Newtonsoft.Json.JsonSerializer.Create(Json.Settings))!;
        int seq = kernel.CurrentModel.Seq;
        var lastTable = kernel.LastTable;
        kernel.OnMatchStarted(table, record, AffectedData.Create());
        // The outcome carries the finished match's own id and turn number, which makes it a repeat
        // and not a new result.
        kernel.OnMatchFinished(table, new MatchOutcome(kernel.CurrentModel.GetMatchId(), game, seq, []),
            AffectedData.Create(), []);
        Assert.Equal(seq, kernel.CurrentModel.Seq);
        // Compares references, so even an equal table built anew would fail.
        Assert.Same(lastTable, kernel.LastTable);
        Assert.Equal("MatchStarted TurnTaken* MatchFinished", rig.Screen.Story());
    }

    [Fact]
    public async Task A_challenge_is_won_by_winning_its_rounds_and_lost_by_losing_one()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        // The value 2 fixes the stories expected below: a won challenge has two rounds and
        // therefore one change of round.
        Assert.Equal(2, kernel.ChallengeSuccessCondition);
        var stories = new Dictionary<bool, string>();

        // The test cannot choose who wins, so it repeats challenges until it holds one story for a
        // win and one for a loss.
        for (int attempt = 0; stories.Count < 2; attempt++)
        {
            Assert.True(attempt < 60, "Sixty challenges without both a win and a loss.");
            // A MatchStarted left from the previous attempt would end the next wait at once.
            rig.Screen.Heard.Clear();
            kernel.Challenge("Rival", rig.Screen.Errors.Add);
            rig.Rig.Until(() => rig.Screen.Has("MatchStarted"), "the start");
            var rival = Assert.Single(kernel.CurrentTable!.participants, seat => seat.isAI);
            Assert.Equal(("Rival", kernel.ChallengeLevel), (rival.profile!.name, rival.profile.profileImage));
            int Count(string callback) => rig.Screen.Heard.Count(name => name == callback);
            while (!rig.Screen.Has("MatchFinished"))
            {
                rig.PlayLocally();
                // After round one the screen has one RoundFinished and no RoundStarted, so the
                // wait goes on until the counts are 1 and 1. The check of IsEnd covers the moment
                // before RoundFinished is heard, when both counts are still 0 and equal although
                // the round is over.
                rig.Rig.Until(() => rig.Screen.Has("MatchFinished") || Count("RoundStarted") == Count("RoundFinished")
                    && !kernel.CurrentModel!.IsEnd, "the next round");
            }
            // Requests pile up over the attempts, so the last one belongs to this challenge.
            var finish = JObject.Parse(rig.Requests("Match/FinishChallengeMatch").Last());
            Assert.Equal(1, finish.Value<int>("Item4"));
            stories.TryAdd(finish.Value<bool>("Item5"), rig.Screen.Story());
        }

        Assert.Equal("MatchStarted TurnTaken* RoundFinished RoundStarted TurnTaken* MatchFinished", stories[true]);
        // A loss may come in the first round or after one won round, which is why the middle part
        // is optional.
        Assert.Matches("^MatchStarted TurnTaken\\* (RoundFinished RoundStarted TurnTaken\\* )?MatchFinished$", stories[false]);
        Assert.Empty(rig.Screen.Errors);
        Assert.Equal(rig.Requests("Match/FinishChallengeRound").Length, rig.Requests("Match/StartChallengeRound").Length);
    }

    [Fact]
    public async Task A_report_that_keeps_failing_tells_the_screen_each_time_and_counts_its_retries_down()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var errors = new List<(int Status, int RetriesLeft)>();

        // The retry count is read inside the callback, because it has moved on by the time the
        // test looks at the list.
        PlayToAFailingReport(rig, rig.Screen.Errors.Add, status => errors.Add((status, rig.Kernel.RemainRetrialCount)));
        rig.Rig.Until(() => errors.Count == 3, "the three attempts");
        // Three errors alone would not rule out a fourth attempt, so the rig settles before the
        // counts are checked.
        rig.Rig.Settle();

        Assert.Equal([(ErrorCode.HTTP_ERROR, 2), (ErrorCode.HTTP_ERROR, 1), (ErrorCode.HTTP_ERROR, 0)], errors);
        Assert.Equal(3, rig.Requests("Match/FinishSingleplayMatch").Length);
        // No report succeeded, so the story stops at the last turn without a MatchFinished.
        Assert.Equal("MatchStarted TurnTaken*", rig.Screen.Story());
    }

    [Fact]
    public async Task A_failed_report_is_sent_again_as_it_was_and_the_screen_that_left_hears_nothing_more()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var errors = new List<int>();

        PlayToAFailingReport(rig, errors.Add, status =>
        {
            errors.Add(status);
            // The player gives up and leaves the table: the retries go on without the screen.
            rig.Kernel.Leave(null);
        });
        // Waits on requests and not on errors, since the callback falls silent after the first
        // failure.
        rig.Rig.Until(() => rig.Requests("Match/FinishSingleplayMatch").Length == 3, "the two retries");
        rig.Rig.Idle();

        Assert.Equal([ErrorCode.HTTP_ERROR], errors);
        // Three requests with one distinct body show that leaving the table did not alter the
        // report being retried.
        Assert.Single(rig.Requests("Match/FinishSingleplayMatch").Distinct());
        Assert.Equal("MatchStarted TurnTaken*", rig.Screen.Story());
    }

    /// <summary>Plays a single play of two to its end, whose report the game server answers with a broken page.</summary>
    private static void PlayToAFailingReport(KernelRig rig, Action<int> onCompleted, Action<int> onError)
    {
        var kernel = rig.Kernel;
        kernel.CurrentMatchConfig.maxParticipants = 2;
        // Only the finish report is broken; the start report keeps its good answer, so the match
        // can be played.
        rig.Stage.Answers["Match/FinishSingleplayMatch"] = "<html>Bad gateway</html>";
        kernel.Singleplay(onCompleted);
        rig.Rig.Until(() => rig.Screen.Has("MatchStarted"), "the start");
        var model = kernel.CurrentModel!;
        // The report follows from the turn that ends the match, so its failures come back through
        // the callback given to TakeTurn, not the one given to Singleplay.
        while (!model.IsEnd)
            kernel.TakeTurn(Screen.BestMove(model), onError);
    }
}
