/*
 * Checks how seats are found and walked round on tables written out as text, one string a seat.
 * Neighbours count every seat, while actors count only those still in play, and a seat that is out
 * can still be asked about and offered a catch.
 */
using Talvorn.Game.Catch;
using static Talvorn.Game.Tests.Catch.CatchTable;

namespace Talvorn.Game.Tests.Catch;

public sealed class CatchSeatingTests
{
    // Seats 1 and 2 are out, so the ring in play is 0 and 3.
    [Theory]
    [InlineData(0, 1, 3, 3, 3)]
    [InlineData(3, 0, 2, 0, 0)]
    [InlineData(1, 2, 0, 3, 0)]
    [InlineData(2, 3, 1, 3, 0)]
    public void Neighbours_wrap_round_and_the_actors_skip_the_seats_that_are_out(
        int seat, int next, int previous, int nextActor, int previousActor)
    {
        // From seat 0 the next neighbour is 1, but the next actor passes 1 and 2 and is 3. With
        // two seats in play the previous actor is 3 as well.
        var model = Model(0, "S1 |", "out3 |", "out4 |", "H1 |");

        Assert.Equal((next, previous), (model.GetNextPlayerIndex(seat), model.GetPreviousPlayerIndex(seat)));
        Assert.Equal((nextActor, previousActor), (model.GetNextActor(seat), model.GetPreviousActor(seat)));
    }

    [Fact]
    public void A_seat_is_found_by_its_user_and_a_watcher_has_none()
    {
        var model = Model(1, "S1 |", "ai H1 |");
        var seat = model.Players[1];

        Assert.Same(seat, model.GetPlayer(seat.userId));
        Assert.Null(model.GetPlayer(Guid.NewGuid()));
        // Without an argument GetNextActor counts from the current actor, here seat 1, and wraps
        // to 0.
        Assert.Equal(("Player1", true, 0), (seat.GetName(), model.IsTurn(1), model.GetNextActor()));
    }

    [Fact]
    public void A_seat_is_offered_its_own_catch_at_the_current_number_even_when_out()
    {
        var model = Model(0, "S1 S2 |", "out2 |");
        // The flip moves the sequence to 1, the number the offered catch must carry.
        model.TakeTurn(model.GetFlipAction());

        var offered = Assert.Single(model.GetPlayerLegalActions(1, isBestAction: true));
        Assert.Equal((1, 1, CatchActionType.Catch, -1),
            (offered.actor, offered.seq, offered.actionType, offered.timeoutReactor));
    }
}
