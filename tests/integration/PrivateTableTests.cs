/*
 * Follows a private table from its creation to the payment after the match. The master opens it,
 * the guests find it in the lobby and ready themselves one after another, and the master alone may
 * start it. A watcher and a ghost then join the running match, so that Online can compare six apps
 * with the hub after every move. The order matters: the guests need the table to exist, and both
 * latecomers need the match to be running.
 */
namespace Talvorn.Integration.Tests;

/// <summary>A private table of four real apps, found in the lobby, readied, started by its master and watched.</summary>
public sealed class PrivateTableTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void Four_friends_play_a_private_match_to_the_end_before_a_watcher_and_agree_with_the_hub(RuleBaseType game)
    {
        // The ghost app further down must present this same key to be admitted as a ghost.
        using var world = new World("GhostKey=ghost-secret");
        var players = new[] { new App(world, 1), new App(world, 2), new App(world, 3), new App(world, 4) };
        var master = players[0];
        foreach (var app in players)
            Online.Configure(app, game, 4, 4);
        Online.Ok(master, master.Kernel.CreateOrParticipateOrRefreshMultiplay);
        var room = Online.RoomOf(world, master);

        foreach (var guest in players[1..])
        {
            var page = guest.Await<(int, int, Bundle<int, Table[]>)>(done => guest.Presence.GetTables(0, 50,
                (skip, take, tables) => done((skip, take, tables))));
            // Skip and take come back as they were sent, then the status 0 and the number of
            // tables, which is 1 because the master's is the only one.
            Assert.Equal((0, 50, 0, 1), (page.Item1, page.Item2, page.Item3.StatusCode, page.Item3.Item1));
            guest.Kernel.CurrentMatchConfig.table = Assert.Single(page.Item3.Item2!);
            Online.Ok(guest, guest.Kernel.ParticipateOrRefreshMultiplay);
            Assert.True(guest.Kernel.IsPlayer(false));
            // The flag is set on a copy, so the app's own seat is not altered ahead of the hub's
            // answer.
            var seat = guest.Kernel.CurrentTable!.participants.Single(p => p.userId == guest.Id).DeepCopy();
            seat.isReady = true;
            Online.Ok(guest, done => guest.Kernel.ChangeParticipantState(seat, ParticipantStateType.ReadyOrUnready, done));
        }
        // Three and not four: the master does not ready itself and can start all the same.
        world.Until(() => master.Kernel.CurrentTable!.participants.Count(seat => seat.isReady) == 3, "three guests ready");
        Assert.Equal(3, master.Screen.Count("ParticipantEntered"));

        // Tried by a guest when everything else is ready, so the refusal can come only from who is
        // asking.
        var refused = players[1].Await<int>(players[1].Kernel.StartMatch);
        Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, refused);
        master.Kernel.StartMatch(master.Screen.Errors.Add);
        world.Until(() => players.All(app => app.Screen.Count("MatchStarted") == 1), "the start everywhere");

        var watcher = new App(world, 5);
        (watcher.Kernel.CurrentMatchConfig.table, watcher.Kernel.CurrentMatchConfig.watch) = (master.Kernel.CurrentTable, false);
        Online.Ok(watcher, watcher.Kernel.ParticipateOrRefreshMultiplay);
        // The watch flag was false, so a seat was asked for; with the match running the hub lets
        // the app in as a watcher.
        Assert.False(watcher.Kernel.IsPlayer(false), "A latecomer took a seat in a running match.");
        var ghost = new App(world, 0, ghostKey: "ghost-secret");
        ghost.Kernel.CurrentMatchConfig.table = master.Kernel.CurrentTable;
        Online.Ok(ghost, ghost.Kernel.ParticipateOrRefreshMultiplay);
        // The seat is looked up by the account the repository holds, and not by the app's own Id
        // as for the guests.
        Assert.Equal(ParticipantType.Ghost,
            ghost.Kernel.CurrentTable!.participants.Single(seat => seat.userId == ghost.Repository.AccountId).participantType);
        App[] everyone = [.. players, watcher, ghost];
        Online.AgreeWithHub(world, room, everyone);

        Online.Ok(watcher, done => watcher.Kernel.SendMessage(new MessageData(watcher.Id, MessageType.GoodLuck, null), done));
        world.Until(() => everyone.All(app => app.Screen.Messages.Any(line => line.messageType == MessageType.GoodLuck)),
            "the chat");

        Online.Play(world, room, players, everyone);
        Online.Finish(world, room, everyone);
        // Onlookers hear the end with affected data too, so the check covers all six apps.
        Assert.All(everyone, app => Assert.NotNull(app.Screen.Paid));
        Assert.Empty(ghost.Screen.Errors);
        foreach (var app in players)
            Assert.Equal(world.Server.GetStatus(app.Id, StateType.XP), app.Repository.XP);
    }
}
