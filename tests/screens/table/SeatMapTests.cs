/*
 * Checks how SeatMap turns the table round for whoever looks at it: FirstSeat picks the seat at
 * the bottom, and ViewIndex counts the others from there.
 */
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class SeatMapTests
{
    [Fact]
    public void A_watcher_sees_the_master_at_the_bottom_and_the_others_in_the_order_of_play()
    {
        var (table, model) = Seats.Crazy(4, out var ids);
        var watcher = Seats.Person(Guid.NewGuid(), ParticipantType.Watcher);
        table.participants.Add(watcher);
        var master = table with { masterId = ids[2] };
        Assert.Equal(ids[2], SeatMap.FirstSeat(master, watcher.userId)!.userId);

        // The model's index need not match the position in ids. Starting at 2, for instance, the
        // indices 2, 3, 0, 1 must give the views 0 to 3.
        int first = model.GetPlayer(ids[2])!.Index;
        var views = Enumerable.Range(0, 4).Select(i => SeatMap.ViewIndex(master, model, ids[2], (first + i) % 4));
        Assert.Equal([0, 1, 2, 3], views);
    }

    [Fact]
    public void A_player_sits_at_the_bottom_and_a_user_no_longer_seated_still_gets_a_seat_to_look_from()
    {
        var (table, _) = Seats.Crazy(3, out var ids);
        Assert.Equal(ids[1], SeatMap.FirstSeat(table, ids[1])!.userId);
        var gone = SeatMap.FirstSeat(table, Guid.NewGuid());
        Assert.NotNull(gone);
        // An unknown user looks from the master's seat.
        Assert.Equal(table.masterId, gone.userId);
    }

    [Fact]
    public void Without_a_model_negative_indices_wrap_round_the_players()
    {
        var (table, _) = Seats.Crazy(3, out var ids);
        // Among three players, -1 wraps to 2, the last seat.
        Assert.Equal(2, SeatMap.ViewIndex(table, null, ids[0], -1));
        Assert.Equal(1, SeatMap.ViewIndex(table, null, ids[0], 1));
    }
}
