/*
 * Checks how long the table waits before it proposes the opponent's move in an online match. Start
 * deals a match in which the local user moves first, PassTheTurn plays until the turn leaves that
 * user, and AssertProposedAfter reads the armed timer and runs it out. The order matters, since
 * the delay is set for the seat whose turn has just begun.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

/// <summary>At an online table the screen waits for another seat as long as that seat's presence allows.</summary>
public sealed class OnlineTurnTimerTests
{
    // How the opponent is seated, and how long after the local move the screen proposes the opponent's move.
    [Theory]
    [InlineData(true, false, 12.0, 12.0)]
    [InlineData(false, false, 3.0, 3.0)]
    [InlineData(true, true, 2.0, 3.0)]
    public void The_opponents_turn_is_proposed_only_after_the_delay_its_presence_allows(bool online, bool computer, double least, double most)
    {
        // A person who is online gets 12 seconds and one who is offline 3, while an online
        // computer gets a delay between 2 and 3, so that case checks a range.
        var (rig, _, opponent) = Start(online, computer);
        PassTheTurn(rig);
        AssertProposedAfter(rig, opponent, least, most);
    }

    [Fact]
    public void An_opponent_who_dropped_and_came_back_is_waited_for_as_one_who_never_left()
    {
        var (rig, table, opponent) = Start(online: true, computer: false);
        // The seats are copied because a record's with expression shares its list. Marking the
        // shared seat offline would also change the table and opponent that are passed when the
        // player returns.
        var gone = table with { participants = [.. table.participants.Select(seat => seat.DeepCopy())] };
        gone.participants.Single(seat => seat.userId == opponent.userId).isOnline = false;
        rig.Kernel.OnParticipantOffline(gone, gone.participants.Single(seat => seat.userId == opponent.userId));
        rig.Kernel.OnParticipantOnline(table, opponent);
        PassTheTurn(rig);
        AssertProposedAfter(rig, opponent, 12, 12);
    }

    /// <summary>An online match between the local user, who moves first, and one opponent, dealt out.</summary>
    private static (CrazyTableRig Rig, Table Table, Participant Opponent) Start(bool online, bool computer)
    {
        var rig = new CrazyTableRig();
        var factory = new CrazyModelFactory();
        var me = Seats.Person(rig.Kernel.UserId);
        var opponent = Seats.Person(Seats.Id(new Random(Seats.SEED)), computer: computer);
        opponent.isOnline = online;
        var table = Seats.Table(MatchType.QuickMatch, [me, opponent], me.userId, rig.Kernel.CurrentMatchConfig.ruleSet!);
        CrazyModel model;
        int seed = Seats.SEED;
        // Seeds are tried upwards from a fixed one until the local user is first to play, so each
        // run finds the same deal.
        do
            model = (CrazyModel)Seats.Deal(table.ruleSet, [me, opponent], seed++).Initialize().Start();
        while (model.GetCurrentPlayer().userId != me.userId);
        rig.Kernel.OnMatchStarted(table, factory.Serialize(model), AffectedData.Create());
        rig.Step(8);
        return (rig, table, opponent);
    }

    /// <summary>The hub's echo of the local seat's moves, until the turn passes on.</summary>
    private static void PassTheTurn(CrazyTableRig rig)
    {
        var live = rig.Model;
        var factory = new CrazyModelFactory();
        // The loop reads the live model again after each echoed move, as one turn can take
        // several. If ten moves do not pass the turn, the check of the current player fails later.
        for (int moves = 0; moves < 10 && live.GetCurrentPlayer().userId == rig.Kernel.UserId && !live.IsEnd; moves++)
        {
            var mine = live.GetPlayerLegalActions(live.CurrentActor, false)[0];
            rig.Kernel.OnTurnTaken(factory.Serialize(live.GetMatchId(), mine, Guid.Empty));
        }
        // These states would not give the ordinary wait for the opponent, so the test is skipped
        // rather than failed.
        Assert.SkipWhen(live.IsEnd || live.ModelState == ModelState.Slam, "The deal ended the turn early.");
    }

    private static void AssertProposedAfter(CrazyTableRig rig, Participant opponent, double least, double most)
    {
        Assert.Equal(opponent.userId, rig.Model.GetCurrentPlayer().userId);
        // Read before another frame runs, so this is the full delay and not what is left of it.
        float armed = rig.Core.timer.timeout;
        Assert.InRange(armed, least - 0.01, most + 0.01);
        // The rig steps in frames of 0.05 seconds. For a delay of 12 it stops near 11.9, still
        // above zero, and the next 0.2 seconds carry the timer below zero.
        rig.Step(armed - 0.1f);
        Assert.True(rig.Core.timer.timeout > 0, "The opponent's move was proposed too soon.");
        rig.Step(0.2f);
        Assert.True(rig.Core.timer.timeout < 0, "The opponent's move was never proposed.");
    }
}
