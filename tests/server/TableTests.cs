/*
 * Plays the life of a table through real hub connections: creating, joining, starting, taking
 * turns, dropping out, expiring, quick matching and being listed by presence. HubRig supplies the
 * server, the signed-in players and their list. Tests call hub methods through a Player, then
 * await the events other seats receive, and ask the presence operations what outsiders see.
 * Timeouts are reached by moving the server's clock, so an event that starts a wait must be
 * awaited before the clock moves. Some tests reach into Lobby for the room itself.
 */
using Talvorn.Game.Crazy;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

/// <summary>
/// The setting handed to the rig is the key that the ghost test presents as its credential, so the
/// two strings must stay equal.
/// </summary>
public sealed class TableTests() : HubRig("GhostKey=ghost-secret")
{
    /// <summary>
    /// A request for a table that does not exist yet: empty ids, no participants and an open-ended
    /// expiry. The server fills these in; the expiry test reads back the creation time plus
    /// PRIVATE_TABLE_EXPIRATION instead of DateTime.MaxValue.
    /// </summary>
    private static Table Asked(Publicity publicity, AiCompensation ai = AiCompensation.Never) => new(AppType.TALVORN,
        null, Deals.Rules(RuleBaseType.CrazyEightsLike), MatchType.PrivateMultiplay, Guid.Empty, "Table", true, 2, 4,
        Guid.Empty, [], true, true, publicity, ai, MatchState.Waiting, DateTime.MaxValue, DateTime.MinValue);

    private static async Task<Table> Create(Player master, Table asked)
    {
        var made = await master.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh", asked, Array.Empty<RuleBreaker>());
        // The answer goes through Took so that the player holds the table and match, which the
        // turn test then reads as Model and Table.
        return master.Took(made, made.Item1, made.Item2).Item1;
    }

    /// <summary>
    /// Returns the whole answer, status included, because several tests expect the join to be
    /// refused.
    /// </summary>
    private static async Task<Bundle<Table, Match>> Join(Player player, Guid tableId, ParticipantType type) =>
        await player.Invoke<Bundle<Table, Match>>("ParticipateOrRefresh", tableId, type, Array.Empty<RuleBreaker>());

    [Fact]
    public async Task Anyone_may_propose_a_computers_best_move_and_the_hub_moves_for_an_idle_human()
    {
        var master = await SignIn(1);
        // With AiCompensation.Always the master can start alone, and one computer seat joins the
        // match.
        var table = await Create(master, Asked(Publicity.Private, AiCompensation.Always));
        var started = await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", table.tableId, null, null);
        master.Took(started, started.Item1, started.Item2);
        Assert.Single(started.Item1.participants, seat => seat.isAI);
        var factory = Referee.Factory(RuleBaseType.CrazyEightsLike);

        // Each flag lets its check run once, on the first turn that suits it; every other turn is
        // played normally until the match ends.
        bool refusedOther = false, idled = false;
        while (!master.Model!.IsEnd)
        {
            var crazy = (CrazyModel)master.Model;
            var best = crazy.GetBestAction(otherFirst: false);
            bool computersTurn = crazy.GetCurrentPlayer().userId != master.Id;
            // A computer's turn with a single legal move offers nothing but the best one, so the
            // check waits for a turn with a real alternative. The refusal leaves the turn open,
            // and the best move is still sent further down in the same pass.
            if (computersTurn && !refusedOther
                && crazy.GetPlayerLegalActions(crazy.CurrentActor, false).Find(move => !move.IsSameMove(best)) is { } other)
            {
                refusedOther = true;
                var refused = await master.Invoke<Bundle<MatchAction>>("TakeTurn", table.tableId,
                    factory.Serialize(crazy.GetMatchId(), other, Guid.Empty));
                Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, refused.StatusCode);
            }
            if (!computersTurn && !idled)
            {
                idled = true;
                // The human sends nothing, and moving the clock by the idle limit makes the hub
                // play for that seat. The move names the master as the user who timed out.
                server.Time.Advance(IdleMoves.IDLE_MOVE);
                var made = (MatchAction)(await master.Next("OnTurnTaken"))[0]!;
                Assert.Equal(master.Id, made.timeoutUser);
                // The hub has already played this turn, so the best move worked out above is out
                // of date and must not be sent.
                continue;
            }
            // The master sends the moves for both seats, their own and the computer's.
            var answer = await master.Invoke<Bundle<MatchAction>>("TakeTurn", table.tableId,
                factory.Serialize(crazy.GetMatchId(), best, Guid.Empty));
            Assert.Equal(0, answer.StatusCode);
            // The next pass reads the model again, so this move has to arrive first.
            await master.Next("OnTurnTaken");
        }
        await master.Next("OnMatchFinished");
        Assert.True(idled);
        // One idle turn counts as one laziness. Single also shows that the computer's seat is gone
        // once the match has finished.
        Assert.Equal(1, master.Table!.participants.Single().laziness);
    }

    [Fact]
    public async Task A_waiting_seat_that_drops_goes_after_half_a_minute_and_the_master_is_passed_on()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Public));
        Assert.Equal(0, (await Join(friend, table.tableId, ParticipantType.Player)).StatusCode);

        await master.DisposeAsync();
        // Already disposed above, so it leaves the rig's list of players.
        players.Remove(master);
        // The seat goes offline first and is kept for the grace period. Moving the clock before
        // this event could put the advance ahead of the drop, and the wait would then not have run
        // out.
        Assert.False(((Participant)(await friend.Next("OnParticipantOffline"))[1]!).isOnline);
        server.Time.Advance(Lobby.DROP_GRACE);
        var left = (Table)(await friend.Next("OnParticipantLeft"))[0]!;
        // The friend is the only one left and takes over as master.
        Assert.Equal(friend.Id, left.masterId);
        Assert.Single(left.participants);

        var gone = await server.Call<Bundle<Table>>("Presence/GetUserTable", Token(), master.Id);
        Assert.Null(gone.Item1);
        Assert.Equal(0, (await friend.Invoke<Bundle>("Leave")).StatusCode);
        // The friend was the last seat, so leaving ended the table. The first player signs in on a
        // new connection and finds it missing.
        Assert.Equal(ErrorCode.TABLE_NOT_EXISTS, (await Join(master = await SignIn(1), table.tableId,
            ParticipantType.Player)).StatusCode);
    }

    [Fact]
    public async Task A_start_that_finds_its_table_closed_meanwhile_is_refused_and_charges_nothing()
    {
        var master = await SignIn(1);
        var table = await Create(master, Asked(Publicity.Private, AiCompensation.Always));
        // The room is kept from before the close, as a start that was already under way would hold
        // it.
        var room = Lobby.Find(table.tableId)!;
        // Expired while the start waited for the table's turn: the start had found it before.
        await Lobby.Serially(room, () =>
        {
            Lobby.Close(room);
            return true;
        });
        // Puts the closed room back where the start will look it up. The start therefore finds the
        // table, gets its turn, and only then learns that it is closed.
        Lobby.Open(room);

        var started = await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", table.tableId, null, null);
        Assert.Equal(ErrorCode.TABLE_NOT_EXISTS, started.StatusCode);
        // A start costs 300 hearts, as the restart test shows with 1200 left of 1500, so a full
        // 1500 means nothing was taken.
        Assert.Equal(1500, server.GetStatus(master.Id, StateType.Heart));
    }

    [Fact]
    public async Task A_private_table_left_waiting_expires()
    {
        var master = await SignIn(1);
        // Private in the test's name is the match type that Asked sets; the publicity here is
        // Public, and the same expiry applies.
        await Create(master, Asked(Publicity.Public));
        // One minute short of the limit the table must still be there, and the last minute then
        // brings the clock exactly to it.
        server.Time.Advance(ConstantTimeouts.PRIVATE_TABLE_EXPIRATION - TimeSpan.FromMinutes(1));
        Assert.NotNull(await TableOf(master));
        // Fetched while the player still has a room, because Settled needs it after the expiry has
        // taken the table away.
        var room = Lobby.RoomOf(master.Id)!;
        server.Time.Advance(TimeSpan.FromMinutes(1));
        await Settled(room);
        Assert.Null(await TableOf(master));
        Assert.Equal(ErrorCode.TABLE_NOT_EXISTS, (await master.Invoke<Bundle<Table, Match>>("Refresh")).StatusCode);
    }

    [Fact]
    public async Task A_waiting_tables_expiry_stays_when_someone_joins_readies_or_chats()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Public));
        var expiry = table.expirationDateUtc;
        Assert.Equal(server.Time.GetUtcNow().UtcDateTime + ConstantTimeouts.PRIVATE_TABLE_EXPIRATION, expiry);

        // The clock moves before the join and again before the ready click, so an expiry renewed
        // by either would come out three or six minutes later and fail the comparison.
        server.Time.Advance(TimeSpan.FromMinutes(3));
        var joined = await Join(friend, table.tableId, ParticipantType.Player);
        Assert.Equal(expiry, joined.Item1.expirationDateUtc);
        Assert.Equal(expiry, ((Table)(await master.Next("OnParticipantEntered"))[0]!).expirationDateUtc);
        server.Time.Advance(TimeSpan.FromMinutes(3));
        var seat = joined.Item1.participants.Single(one => one.userId == friend.Id);
        // Only the local copy changes here; the server learns of it through the call, whose last
        // argument says which part of the seat to take over.
        seat.isReady = true;
        var ready = await friend.Invoke<Bundle<Table, Participant, ParticipantStateType>>("ChangeParticipantState",
            table.tableId, seat, ParticipantStateType.ReadyOrUnready);
        Assert.Equal(expiry, ready.Item1.expirationDateUtc);
        await friend.Invoke<Bundle<MessageData>>("SendMessage", table.tableId, new MessageData(friend.Id, MessageType.None, "hi"));
        Assert.Equal(expiry, (await TableOf(master))!.expirationDateUtc);
    }

    /// <summary>
    /// Asks presence instead of the hub, and gives null once the player sits at no table.
    /// </summary>
    private async Task<Table?> TableOf(Player player) =>
        (await server.Call<Bundle<Table>>("Presence/GetUserTable", Token(), player.Id)).Item1;

    [Fact]
    public async Task Hearts_paid_for_a_match_that_a_restart_cut_off_come_back()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Public));
        var joined = await Join(friend, table.tableId, ParticipantType.Player);
        var seat = joined.Item1.participants.Single(one => one.userId == friend.Id);
        seat.isReady = true;
        await friend.Invoke<Bundle<Table, Participant, ParticipantStateType>>("ChangeParticipantState", table.tableId,
            seat, ParticipantStateType.ReadyOrUnready);
        Assert.Equal(0, (await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", table.tableId, null, null)).StatusCode);
        // Both seats pay 300 when the match starts, so each 1500 read after the restart is a
        // refund and not an untouched balance.
        Assert.Equal(1200, server.GetStatus(friend.Id, StateType.Heart));

        server.Restart();
        Assert.Equal(1500, server.GetStatus(master.Id, StateType.Heart));
        Assert.Equal(1500, server.GetStatus(friend.Id, StateType.Heart));
    }

    [Fact]
    public async Task Quick_match_seats_a_watcher_at_a_running_match_or_finds_no_opponent()
    {
        var rules = Deals.Rules(RuleBaseType.CrazyEightsLike);
        object?[] Seek(AiCompensation ai, bool watch) =>
            [AppType.TALVORN, rules, 2, 2, watch, ai, RegisterType.Play, new List<RuleBreaker>()];
        var playing = await SignIn(1);
        // A lone seeker who accepts computers gets a table after the LONE_SEEKER wait. Starting it
        // supplies the running match that the watcher needs.
        var table = (await Waited(playing.Invoke<Bundle<Table, Match>>("QuickMatch", Seek(AiCompensation.Always, false)), QuickMatches.LONE_SEEKER)).Item1;
        Assert.Equal(0, (await playing.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", table.tableId, null, null)).StatusCode);

        var watcher = await SignIn(2);
        // The watcher accepts no computers but is willing to watch, so after GIVE_UP the search
        // ends at the running match, and the answer includes the match itself.
        var watched = await Waited(watcher.Invoke<Bundle<Table, Match>>("QuickMatch", Seek(AiCompensation.Never, true)), QuickMatches.GIVE_UP);
        Assert.Equal(table.tableId, watched.Item1.tableId);
        Assert.NotNull(watched.Item2);
        Assert.True(watched.Item1.participants.Single(seat => seat.userId == watcher.Id).IsWatcher());

        var lonely = await SignIn(3);
        // The same search without the wish to watch must not end at the running match, though one
        // is there. It fails and leaves the player without a table.
        var nobody = await Waited(lonely.Invoke<Bundle<Table, Match>>("QuickMatch", Seek(AiCompensation.Never, false)), QuickMatches.GIVE_UP);
        Assert.Equal(ErrorCode.QUICK_MATCH_NO_OPPONENT, nobody.StatusCode);
        Assert.Null((await server.Call<Bundle<Table>>("Presence/GetUserTable", Token(), lonely.Id)).Item1);
    }

    [Fact]
    public async Task Presence_lists_tables_by_publicity_and_refuses_a_wrong_credential()
    {
        var host = await SignIn(1);
        var open = await Create(host, Asked(Publicity.Public));
        var secretHost = await SignIn(2);
        var secret = await Create(secretHost, Asked(Publicity.Private));
        var friendsHost = await SignIn(3);
        var friends = await Create(friendsHost, Asked(Publicity.OnlyForFriends));

        var page = await server.Call<Bundle<int, Table[]>>("Presence/GetTables", Token(), 0, 50);
        // Only the public table is listed, and the count of 1 leaves the other two out as well.
        Assert.Equal([open.tableId], page.Item2.Select(table => table.tableId));
        Assert.Equal(1, page.Item1);
        var ofFriends = await server.Call<Bundle<Table[]>>("Presence/GetFriendTables", Token(),
            new[] { host.Id, secretHost.Id, friendsHost.Id });
        // The secret table is missing although its host was asked for. Both sides are sorted so
        // that the order of the answer does not matter.
        Assert.Equal(new[] { open.tableId, friends.tableId }.Order(), ofFriends.Item1.Select(table => table.tableId).Order());
        // Asked for by its host's own id, the secret table is shown after all.
        var mine = await server.Call<Bundle<Table>>("Presence/GetUserTable", Token(), secretHost.Id);
        Assert.Equal(secret.tableId, mine.Item1.tableId);
        // The table id is a random one that matches no table, and the answer is still this
        // server's address.
        var hub = await server.Call<Bundle<string>>("Presence/GetAvailableServer", Token(), host.Id, Guid.NewGuid());
        Assert.Equal(server.Address, hub.Item1);

        var wrong = await server.Call<Bundle<int, Table[]>>("Presence/GetTables", new PresenceAuthData("guess"), 0, 50);
        Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, wrong.StatusCode);
        Assert.Null(wrong.Item2);
    }

    [Fact]
    public async Task The_directory_names_this_server_for_everything()
    {
        using var answer = await server.Http.GetAsync($"dispatch/talvorn/v1/android?nocache={Guid.NewGuid()}");
        var records = Json.Deserialize<Newtonsoft.Json.Linq.JArray>(await answer.Content.ReadAsStringAsync());
        // The directory must hold exactly one record, whose api and presence addresses are both
        // this server.
        var record = Assert.Single(records);
        Assert.Equal(server.Address, (string?)record["api"]);
        Assert.Equal(server.Address, (string?)record["presence"]);
        Assert.True((bool)record["enabled"]!);
    }

    [Fact]
    public async Task A_ghost_key_sits_as_a_ghost_and_a_forged_one_gets_nowhere()
    {
        var host = await SignIn(1);
        var table = await Create(host, Asked(Publicity.Private));
        // A ghost never signs in: it makes up its account id and shows the configured key in place
        // of a log-in token. Being outside the rig's list, it is disposed by the test itself.
        await using var ghost = await Player.Connect(server, new AuthData(Guid.NewGuid(), "ghost-secret",
            DateTime.MaxValue, null, null, DateTime.MinValue));
        var seated = await Join(ghost, table.tableId, ParticipantType.Player);
        Assert.True(seated.Item1.participants.Single(seat => seat.userId == ghost.Id).IsGhost());

        // Connecting with a wrong key does not throw; the refusal arrives with the first hub call.
        await using var forged = await Player.Connect(server, new AuthData(Guid.NewGuid(), "ghost-guess",
            DateTime.MaxValue, null, null, DateTime.MinValue));
        Assert.Equal(ErrorCode.CRITICAL_UNAUTHORIZED_CONNECTION,
            (await Join(forged, table.tableId, ParticipantType.Player)).StatusCode);
    }

    /// <summary>
    /// Taken from a ServerSettings with its defaults, which the test server also accepts, so no
    /// token is written out here.
    /// </summary>
    private static PresenceAuthData Token() => new(new ServerSettings().Presence.AccessToken);
}
