/*
 * Checks that a Crazy table left silent still moves on, by the hub's own hand. Four apps are
 * seated by a quick match and one starts it; the world's clock is then pushed past the idle limit
 * three times. Before each push the expected move is worked out from the first app's model, and
 * afterwards every app must agree with the hub. The match is then played to its end through
 * Online, to show that idle moves leave it playable.
 */
using Talvorn.Game.Crazy;
using Talvorn.Server;

namespace Talvorn.Integration.Tests;

/// <summary>Four real apps at a quick Crazy table, and the hub that plays for whoever keeps it waiting.</summary>
public sealed class IdleMoveTests
{
    private const int IDLE_MOVES = 3;

    [Fact]
    public void The_hubs_move_for_a_silent_table_reaches_every_app_and_counts_against_the_player_who_was_due()
    {
        using var world = new World();
        var players = Enumerable.Range(1, 4).Select(id => new App(world, id)).ToArray();
        foreach (var app in players)
            Online.Configure(app, RuleBaseType.CrazyEightsLike, 4, 4);
        var seated = new List<int>();
        foreach (var app in players)
            app.Kernel.QuickMatch(seated.Add);
        world.Until(() => seated.Count == 4, "four seats");
        Assert.All(seated, status => Assert.Equal(0, status));
        players[0].Kernel.StartMatch(players[0].Screen.Errors.Add);
        world.Until(() => players.All(app => app.Screen.Count("MatchStarted") == 1), "the start everywhere");
        var room = Online.RoomOf(world, players[0]);
        Assert.All(players, app => Assert.Equal(room.Id, app.Kernel.CurrentTable!.tableId));

        // Starts at zero for all four, so the last comparison also catches a player blamed without
        // cause.
        var expected = players.ToDictionary(app => app.Id, _ => 0);
        for (int idle = 0; idle < IDLE_MOVES; idle++)
        {
            var model = (CrazyModel)players[0].Kernel.CurrentModel!;
            int seq = model.Seq;
            // The hub makes the move that a computer would, and blames the seat whose turn it was, if the move is its.
            var move = model.GetBestAction(otherFirst: false);
            if (move.actor == model.CurrentActor)
                expected[model.GetPlayer(move.actor).GetUserId()]++;

            // One second short of the limit Seq must stand still. The short idle spell gives a hub
            // that moves too early the chance to show it before the check.
            world.Time.Advance(IdleMoves.IDLE_MOVE - TimeSpan.FromSeconds(1));
            world.Idle(TimeSpan.FromMilliseconds(100));
            Assert.All(players, app => Assert.Equal(seq, app.Kernel.CurrentModel!.Seq));
            world.Time.Advance(1);
            world.Until(() => players.All(app => app.Kernel.CurrentModel!.Seq > seq), $"idle move {seq} everywhere");
            Online.AgreeWithHub(world, room, players);
        }
        // Compared before the match is played on, so that the tally covers the idle moves alone.
        Assert.Equal(expected, Laziness(world, room, players));

        Online.Play(world, room, players, players);
        Online.Finish(world, room, players);
        Assert.All(players, app =>
        {
            // No refresh means that the apps followed the hub's moves as they came, without
            // fetching the table anew.
            Assert.Equal(0, app.Screen.Refreshes);
            Assert.True(app.Screen.Count("TurnTaken") > IDLE_MOVES);
        });
    }

    private static Dictionary<Guid, int> Laziness(World world, Room room, App[] players) =>
        world.Lobby.Serially(room, () => players.ToDictionary(app => app.Id, app => room.SeatOf(app.Id)!.laziness))
            .GetAwaiter().GetResult();
}
