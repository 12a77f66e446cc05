/*
 * Plays a single match and a series of challenges against the computer, and compares what the
 * device holds with what the server stored. The kernel starts a match and takes each turn locally,
 * while the Screen notes the callbacks by which the tests know how far it has got. PlayOut carries
 * one match or round to its reported end; between a challenge's rounds the Screen itself asks for
 * the next one.
 */
namespace Talvorn.Integration.Tests;

/// <summary>Matches against the computer, reported through the real client to the real server and paid by it.</summary>
public sealed class LocalMatchTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void A_single_play_is_started_charged_finished_and_paid(RuleBaseType game)
    {
        using var world = new World();
        var app = new App(world, 11);
        var kernel = app.Kernel;
        (kernel.CurrentMatchConfig.ruleSet, kernel.CurrentMatchConfig.minParticipants, kernel.CurrentMatchConfig.maxParticipants)
            = (Games.Rules(game), 3, 3);
        // Taken before the start, since the later checks are on differences: hearts must fall, and
        // XP must rise by the reward.
        int hearts = app.Repository.HeartRegen, xp = app.Repository.XP, level = app.Repository.Level;

        kernel.Singleplay(app.Screen.Errors.Add);
        world.Until(() => app.Screen.Heard.Contains("MatchStarted"), "the start");
        Assert.True(app.Repository.HeartRegen < hearts, "The start charged no hearts.");
        Assert.Equal(world.Server.GetStatus(app.Id, StateType.Heart), app.Repository.GetStatusValue(StateType.Heart));
        PlayOut(world, app);

        Assert.Empty(app.Screen.Errors);
        // Distinct keeps first occurrences in order, so many turns count once, yet a turn heard
        // before the start or after the finish alone would fail.
        Assert.Equal(["MatchStarted", "TurnTaken", "MatchFinished"], app.Screen.Heard.Distinct());
        Assert.NotNull(app.Screen.Paid);
        foreach (var type in new[] { StateType.XP, StateType.Gold, StateType.Heart, StateType.Level })
            Assert.Equal(world.Server.GetStatus(app.Id, type), app.Repository.GetStatusValue(type));
        int rank = kernel.CurrentModel!.GetRanks()[kernel.MyPlayerIndex];
        // The exact gain is checked only while the level stands; a level-up leaves just the
        // comparison with the server above.
        if (app.Repository.Level == level)
            Assert.Equal(DataCalculator.GetMultipliedXpReward(game, 3, rank, [], world.Time.UtcNow), app.Repository.XP - xp);
    }

    [Fact]
    public void Challenges_won_and_lost_move_the_level_on_the_server_as_on_the_device()
    {
        using var world = new World($"NewAccount:Heart={DataCalculator.MAX_HEART}");
        var app = new App(world, 12);
        var kernel = app.Kernel;
        kernel.CurrentMatchConfig.ruleSet = Games.Rules(RuleBaseType.CrazyEightsLike);

        var seen = new HashSet<bool>();
        // Goes on until there has been a win, a loss and a finished round, since the outcome of
        // any one challenge is not known beforehand.
        for (int challenges = 0; seen.Count < 2 || app.Screen.Count("RoundFinished") == 0; challenges++)
        {
            Assert.True(challenges < 40, "Forty challenges were all won or all lost.");
            (int level, int needed, int finished) =
                (kernel.ChallengeLevel, kernel.ChallengeSuccessCondition, app.Screen.Count("MatchFinished"));
            kernel.Challenge("Rival", app.Screen.Errors.Add);
            world.Until(() => app.Screen.Count("MatchStarted") > challenges, "the start");
            // PlayOut returns after each round as well as after the match, so it is repeated until
            // the count of finished matches grows.
            while (app.Screen.Count("MatchFinished") == finished)
                PlayOut(world, app);

            Assert.Empty(app.Screen.Errors);
            bool won = kernel.CurrentChallengWinningCount >= needed;
            seen.Add(won);
            int stored = world.Server.GetStatus(app.Id, StateType.ChallengeLevel);
            // One comparison ties three values together. After a win at level 4 it reads (5,
            // stored) against (stored, cached), which holds only if both stored and cached are 5.
            Assert.Equal((won ? level + 1 : level, stored), (stored, app.Repository.ChallengeLevel));
        }
        Assert.Equal(app.Screen.Count("RoundFinished"), app.Screen.Count("RoundStarted"));
    }

    /// <summary>Plays the match or round in play until the driver has reported its end and heard the answer.</summary>
    private static void PlayOut(World world, App app)
    {
        // The count before play is the mark to pass, because Heard keeps the ends of earlier
        // rounds and matches too.
        int ends = app.Screen.Count("RoundFinished") + app.Screen.Count("MatchFinished");
        var model = app.Kernel.CurrentModel!;
        for (int moves = 0; !model.IsEnd; moves++)
        {
            Assert.True(moves < 20_000, "The match does not end.");
            app.Kernel.TakeTurn(Games.Local(model), app.Screen.Errors.Add);
        }
        world.Until(() => app.Screen.Count("RoundFinished") + app.Screen.Count("MatchFinished") > ends
            || app.Screen.Errors.Count > 0, "the end report");
        // The Screen asks for the next round from within the end callback. Without this wait the
        // next call could pick up the ended model, make no move and wait for a report in vain.
        world.Until(() => app.Pump.IsIdle, "the next round");
    }
}
