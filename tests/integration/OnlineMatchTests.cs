/*
 * Takes online matches through the real hub: a watched match of four with lost connections, a move
 * made for a late player, and a lone seeker matched with a computer. Each test configures its
 * apps, waits for seats, starts the match and then lets Online play moves and compare every model
 * with the hub's. World.Until drives the waiting, and the Screen's counts tell when a callback has
 * arrived. Those counts run on for the whole test, so later waits must look for higher numbers.
 */
using Talvorn.Game;

namespace Talvorn.Integration.Tests;

/// <summary>Four real apps and a watcher at one table of the real hub, each with its own connection.</summary>
public sealed class OnlineMatchTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void A_quick_match_of_four_with_a_watcher_chat_a_drop_and_a_rejoin_agrees_with_the_hub(RuleBaseType game)
    {
        using var world = new World();
        // The third and fourth apps go through proxies of their own, so that either connection can
        // be broken without touching the others.
        using var network = new TcpProxy(world.Server.Address);
        // Has no using of its own, because the test disposes of it midway to take the fourth app's
        // network away for good.
        var lost = new TcpProxy(world.Server.Address);
        var players = new[]
        {
            new App(world, 1), new App(world, 2), new App(world, 3, network.Address), new App(world, 4, lost.Address),
        };
        foreach (var app in players)
            Online.Configure(app, game, 2, 4);

        var seated = new List<int>();
        foreach (var app in players)
            app.Kernel.QuickMatch(seated.Add);
        world.Until(() => seated.Count == 4, "four seats");
        Assert.All(seated, status => Assert.Equal(0, status));
        var room = Online.RoomOf(world, players[0]);
        Assert.All(players, app => Assert.Equal(room.Id, app.Kernel.CurrentTable!.tableId));

        var started = new List<int>();
        // All four ask at once and one start goes through. The list hears the three refusals only,
        // which is why the wait below is for 3 and not 4.
        foreach (var app in players)
            app.Kernel.StartMatch(started.Add);
        world.Until(() => players.All(app => app.Screen.Count("MatchStarted") == 1), "the start everywhere");
        world.Until(() => started.Count == 3, "the refused starts");
        Assert.All(started, status => Assert.Equal(ErrorCode.MATCH_ALREADY_STARTED, status));
        Assert.Equal(4, players[0].Kernel.CurrentTable!.participants.Count(seat => seat.IsPlayer(false)));
        Online.AgreeWithHub(world, room, players);

        // Enters after the start by way of a player's table, found through the friends' list, and
        // must come in without a seat.
        var watcher = new App(world, 5);
        Online.Configure(watcher, game, 2, 4);
        var listed = watcher.Await<(int, Table[])>(done => watcher.Presence.GetFriendTables([players[0].Id], (s, t) => done((s, t))));
        Assert.Equal(0, listed.Item1);
        (watcher.Kernel.CurrentMatchConfig.table, watcher.Kernel.CurrentMatchConfig.watch) = (Assert.Single(listed.Item2), true);
        Online.Ok(watcher, watcher.Kernel.ParticipateOrRefreshMultiplay);
        Assert.False(watcher.Kernel.IsPlayer(false));
        // Holds the watcher as well: moves are sent by players, but every model here must match
        // the hub's.
        App[] everyone = [.. players, watcher];
        world.Until(() => players.All(app => app.Screen.Count("ParticipantEntered") >= 1), "the watcher's entry");
        Online.AgreeWithHub(world, room, everyone);

        Online.Ok(players[1], done => players[1].Kernel.SendMessage(
            new MessageData(players[1].Id, MessageType.None, "Good luck"), done));
        world.Until(() => everyone.All(app => app.Screen.Messages.Any(line => line.content == "Good luck")), "the chat");

        // The stop is asked before each move, with the number already made, so exactly six moves
        // are played unless the match ends sooner.
        Online.Play(world, room, players, everyone, stop: moves => moves == 6);
        network.Cut();
        world.Until(() => players[0].Screen.Count("ParticipantOffline") == 1, "the drop");
        // Being online again is not enough: the third app must also have begun a refresh and
        // emptied its pump, or its model could still be the one from before the drop.
        world.Until(() => players[0].Screen.Count("ParticipantOnline") == 1 && players[2].Screen.Refreshes > 0
            && players[2].Pump.IsIdle, "the reconnection and its refresh");
        Online.AgreeWithHub(world, room, everyone);

        // The count of moves starts from zero in each call, so this makes up to six further moves.
        Online.Play(world, room, players, everyone, stop: moves => moves == 6);
        // The fourth app goes with its network, as when a phone dies; it comes back as a new app.
        world.Apps.Remove(players[3]);
        lost.Dispose();
        // The first drop is still in the count, so the second one brings it to 2.
        world.Until(() => players[0].Screen.Count("ParticipantOffline") == 2, "the lost app");
        using var back = new TcpProxy(world.Server.Address);
        // The same player number gives the same account, but with a fresh kernel that knows
        // nothing of the match until it has found its table.
        var again = new App(world, 4, back.Address);
        Online.Configure(again, game, 2, 4);
        var found = again.Await<(int, Table?)>(done => again.Presence.GetUserTable(again.Id, (s, t) => done((s, t))));
        // The table's address is the one this app connects by, the new proxy, and not the server's
        // own.
        Assert.Equal((0, room.Id, back.Address), (found.Item1, found.Item2!.tableId, found.Item2.url));
        again.Kernel.CurrentMatchConfig.table = found.Item2;
        Online.Ok(again, again.Kernel.ParticipateOrRefreshMultiplay);
        Assert.True(again.Kernel.IsPlayer(false));
        (players[3], everyone[3]) = (again, again);
        // Both arrays now hold the new app: Play picks the mover from the one and compares the
        // models in the other.
        Online.AgreeWithHub(world, room, everyone);

        Online.Play(world, room, players, everyone);
        Online.Finish(world, room, everyone);
        // Each app keeps its own route to the end: two see their proxies, and the first sees the
        // server directly.
        Assert.Equal((network.Address, back.Address, world.Server.Address),
            (players[2].Kernel.CurrentTable!.url, again.Kernel.CurrentTable!.url, players[0].Kernel.CurrentTable!.url));
    }

    [Fact]
    public void A_time_out_move_from_another_seat_is_taken_and_counts_against_the_late_player_only()
    {
        using var world = new World();
        var players = new[] { new App(world, 1), new App(world, 2) };
        foreach (var app in players)
            Online.Configure(app, RuleBaseType.CrazyEightsLike, 2, 2);
        var seated = new List<int>();
        foreach (var app in players)
            app.Kernel.QuickMatch(seated.Add);
        world.Until(() => seated.Count == 2, "two seats");
        players[0].Kernel.StartMatch(players[0].Screen.Errors.Add);
        world.Until(() => players.All(app => app.Screen.Count("MatchStarted") == 1), "the start everywhere");
        var room = Online.RoomOf(world, players[0]);

        var model = (Talvorn.Game.Crazy.CrazyModel)players[0].Kernel.CurrentModel!;
        // Single also asserts that exactly one of the two apps believes it is due.
        var late = players.Single(app => app.Kernel.IsMyTurn);
        var reactor = players.Single(app => app != late);
        // No time has been let pass, so the other seat may not move yet. The refusal leaves the
        // turn where it was, and the same kind of move is tried again below.
        var early = reactor.Await<int>(done => reactor.Kernel.TakeTurn(
            model.GetBestAction(false).CloneForTimeoutReactor(reactor.Kernel.MyPlayerIndex), done));
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, early);

        // Passes the limit for a player's action, after which the hub accepts the other seat's
        // move.
        world.Time.Advance(ConstantTimeouts.PLAYER_ACTION);
        int seq = model.Seq;
        reactor.Kernel.TakeTurn(model.GetBestAction(false).CloneForTimeoutReactor(reactor.Kernel.MyPlayerIndex),
            reactor.Screen.Errors.Add);
        world.Until(() => players.All(app => app.Kernel.CurrentModel!.Seq > seq), "the time-out move");
        Online.AgreeWithHub(world, room, players);
        // One mark for the late player and none for the one who sent the move, although the
        // sender's seat is in the action.
        Assert.Equal((1, 0), Online.Laziness(world, room, late, reactor));
        Assert.Empty(reactor.Screen.Errors);
    }

    [Fact]
    public void A_lone_seeker_who_accepts_computers_plays_one_to_the_end_and_leaves()
    {
        using var world = new World();
        var app = new App(world, 61);
        Online.Configure(app, RuleBaseType.CrazyEightsLike, 2, 4);
        app.Kernel.CurrentMatchConfig.aiCompensation = AiCompensation.Always;

        var seated = new List<int>();
        app.Kernel.QuickMatch(seated.Add);
        world.Until(() => world.Lobby.Rooms.Any(), "the seeker's table");
        // The hub's wait may begin a little after the table exists: the clock goes on a second at a time.
        for (int waited = 0; seated.Count == 0; waited++)
        {
            // Bounds the loop at twice the hub's waiting time, as each round puts the clock on by
            // one second.
            Assert.True(waited < 2 * Server.QuickMatches.LONE_SEEKER.TotalSeconds, "The lone seeker got no table.");
            world.Time.Advance(1);
            // Gives the hub a moment of real time to act on the new clock before the next second
            // is added.
            world.Idle(TimeSpan.FromMilliseconds(50));
        }
        Assert.Equal(0, seated[0]);
        app.Kernel.StartMatch(app.Screen.Errors.Add);
        world.Until(() => app.Screen.Count("MatchStarted") == 1, "the start");
        Assert.Single(app.Kernel.CurrentTable!.participants, seat => seat.isAI);

        var room = Online.RoomOf(world, app);
        // With one app in the list, the computer's moves are sent by it too, as Play falls back to
        // the first player.
        Online.Play(world, room, [app], [app]);
        Online.Finish(world, room, [app]);
        // The computer's seat was there for the match only and is gone once the table is waiting
        // again.
        Assert.DoesNotContain(app.Kernel.CurrentTable!.participants, seat => seat.isAI);

        Online.Ok(app, app.Kernel.Leave);
        world.Until(() => !app.Kernel.IsConnected(), "the connection to close");
        // Leaving must free the account on the hub as well, beyond closing the app's own
        // connection.
        Assert.Null(world.Lobby.RoomOf(app.Id));
    }
}
