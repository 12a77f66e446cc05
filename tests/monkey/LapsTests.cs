/*
 * Plays a two-seat Crazy Eights match to its end on the model alone, then checks how
 * Laps.ModelState describes the finished table.
 */
using Talvorn.Core;
using Talvorn.Game.Crazy;
using Talvorn.Harness;

namespace Talvorn.Monkey.Tests;

/// <summary>What a stuck lap tells about its table.</summary>
public sealed class LapsTests
{
    [Fact]
    public void A_round_that_ended_on_an_empty_hand_is_told_without_asking_the_computer_for_a_move()
    {
        CrazyPlayer[] seats = [CrazyPlayer.Create(false, Guid.NewGuid(), RuleBreaker.None), CrazyPlayer.Create(true, Guid.NewGuid(), RuleBreaker.None)];
        var model = CrazyModel.Create(CrazyRule.CreateCrazyEights(), seats, Guid.Empty, 1, 0).Initialize().Start();
        // The model's own best action is fed back until the match ends; the next assertion makes
        // sure a hand was emptied.
        while (!model.IsEnd)
            model.TakeTurn(model.GetBestAction(false));
        Assert.Contains(model.Players, seat => seat.rankEmptyOut == 1);

        var told = Laps.ModelState(model, 0);

        Assert.Contains("ended True", told);
        Assert.Contains("the computer's move none", told);
    }
}
