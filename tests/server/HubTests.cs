/*
 * Drives the game hub through client connections and checks both what a caller is answered and
 * what the others at the table hear. HubRig gives each test its own server, a clock that the test
 * advances, and a stall that can hold a hub call back. Each Player keeps a copy of its table and
 * model: Took loads what an answer carried, and once Next has returned an event, the copy reflects
 * it. A test therefore waits with Next after a move before it reads the copy again, or it would
 * work from an old state. StartCrazyForTwo and MoveByMaster set up and advance the two-player
 * match that several tests share.
 */
using Microsoft.AspNetCore.SignalR.Protocol;
using Talvorn.Game;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

public sealed class HubTests : HubRig
{
    /// <summary>
    /// A waiting table as a client would propose it, with no participants and Guid.Empty for its
    /// ids. Tests take the real table id from the hub's answer.
    /// </summary>
    private static Table Private(RuleBaseType game, Publicity publicity = Publicity.Public) => new(AppType.TALVORN, null,
        Deals.Rules(game), MatchType.PrivateMultiplay, Guid.Empty, "Friends", true, 2, 4, Guid.Empty, [], true, true,
        publicity, AiCompensation.Never, MatchState.Waiting, DateTime.MaxValue, DateTime.MinValue);

    /// <summary>
    /// Joins and at once loads the answer into the player's copy, so that the events that follow
    /// have a table and model to build on.
    /// </summary>
    private static async Task<Bundle<Table, Match>> Join(Player player, Guid tableId, ParticipantType type)
    {
        var answer = await player.Invoke<Bundle<Table, Match>>("ParticipateOrRefresh", tableId, type, Array.Empty<RuleBreaker>());
        return player.Took(answer, answer.Item1, answer.Item2);
    }

    [Fact]
    public async Task Friends_play_a_private_table_to_the_end_with_a_watcher_chat_a_drop_and_a_rejoin()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var watcher = await SignIn(3);
        var made = await master.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh",
            Private(RuleBaseType.CrazyEightsLike), Array.Empty<RuleBreaker>());
        master.Took(made, made.Item1, made.Item2);
        var tableId = made.Item1.tableId;
        Assert.Equal(server.Address, made.Item1.url);
        // The table is still waiting for players, so the answer carries no match.
        Assert.Null(made.Item2);

        Assert.Equal(0, (await Join(friend, tableId, ParticipantType.Player)).StatusCode);
        // After this the master's copy lists the friend, whose seat is taken from that copy
        // further down.
        await master.Next("OnParticipantEntered");
        var watching = await Join(watcher, tableId, ParticipantType.Watcher);
        Assert.All(watching.Item1.participants, seat => Assert.NotNull(seat.profile));
        Assert.Equal(ParticipantType.Watcher, watching.Item1.participants.Single(seat => seat.userId == watcher.Id).participantType);

        // The client cuts a long line to 200 characters and "...": that much reaches everyone whole.
        string line = new string('a', 200) + "...";
        // The friend names the master as the sender. The hub has to put the caller's own id in its
        // place, both in the answer and in what the others hear.
        var said = await friend.Invoke<Bundle<MessageData>>("SendMessage", tableId,
            new MessageData(master.Id, MessageType.None, line));
        Assert.Equal((friend.Id, line), (said.Item1.senderId, said.Item1.content));
        var heard = (MessageData)(await watcher.Next("OnMessageReceived"))[0]!;
        Assert.Equal((friend.Id, line), (heard.senderId, heard.content));
        await master.Next("OnMessageReceived");

        // The friend is not ready yet, so even the master cannot start. The friend's own attempt
        // fails for another reason: it is not the master of the table.
        var early = await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null);
        Assert.Equal(ErrorCode.MATCH_INVALID_START_CONDITION, early.StatusCode);
        var byFriend = await friend.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null);
        Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, byFriend.StatusCode);
        // A deep copy keeps the friend's local table unchanged until the hub has accepted the new
        // state.
        var mine = friend.Table!.participants.Single(seat => seat.userId == friend.Id).DeepCopy();
        mine.isReady = true;
        var ready = await friend.Invoke<Bundle<Table, Participant, ParticipantStateType>>(
            "ChangeParticipantState", tableId, mine, ParticipantStateType.ReadyOrUnready);
        Assert.True(ready.Item2.isReady);
        // This time the master sends in the friend's seat, and a caller may not change the seat of
        // another.
        var others = master.Table!.participants.Single(seat => seat.userId == friend.Id).DeepCopy();
        var forged = await master.Invoke<Bundle<Table, Participant, ParticipantStateType>>(
            "ChangeParticipantState", tableId, others, ParticipantStateType.PlayOrWatch);
        Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, forged.StatusCode);

        var started = await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null);
        Assert.Equal(0, started.StatusCode);
        master.Took(started, started.Item1, started.Item2);
        Assert.Equal(1200, started.Item3.statusData.Single(status => status.stateType == StateType.Heart).value);
        await friend.Next("OnMatchStarted");
        await watcher.Next("OnMatchStarted");
        // The caller of StartMatch reads its new balance from the answer, while the friend gets
        // its own with the event. The watcher does not pay, so its list is empty.
        Assert.Equal(1200, friend.Paid!.statusData.Single().value);
        Assert.Empty(watcher.Paid!.statusData);
        Assert.Equal(ErrorCode.MATCH_ALREADY_STARTED,
            (await friend.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null)).StatusCode);

        // Refusals: the due seat's move proposed by others before it is late, a newer one, another match's, an illegal one.
        var model = master.Model!;
        var factory = Referee.Factory(RuleBaseType.CrazyEightsLike);
        var due = Deals.Next(model);
        // CurrentActor is a position in the model. GetPlayer leads from it to the user, and so to
        // the connection that has to send the move.
        var owner = model.GetPlayer(((Game.Crazy.CrazyModel)model).CurrentActor).GetUserId() == master.Id ? master : friend;
        var stranger = owner == master ? friend : master;
        var move = factory.Serialize(model.GetMatchId(), due, Guid.Empty);
        (Player Sender, MatchAction Move, int Status)[] refusals =
        [
            (stranger, move, ErrorCode.MATCH_OLDER_SEQ),
            (owner, move with { seq = move.seq + 1 }, ErrorCode.MATCH_NEWER_SEQ),
            (owner, move with { matchId = Guid.NewGuid() }, ErrorCode.INVALID_MATCH_ID),
            (owner, move with { action = "{\"actor\":9}" }, ErrorCode.MATCH_NOT_AUTHORIZED),
            (watcher, move, ErrorCode.MATCH_OLDER_SEQ),
        ];
        // No refusal may change the match: the same move, with the same sequence number, is
        // accepted right after this. The stranger and the watcher send the right number and still
        // get MATCH_OLDER_SEQ, because the seat that is due is not late yet.
        foreach (var (sender, sent, status) in refusals)
            Assert.Equal(status, (await sender.Invoke<Bundle<MatchAction>>("TakeTurn", tableId, sent)).StatusCode);

        // Nine seconds late, the other seat may make the best move for the seat that is due.
        server.Time.Advance(Lobby.LATE_MOVE);
        var forLate = await stranger.Invoke<Bundle<MatchAction>>("TakeTurn", tableId, move with { timeoutUser = owner.Id });
        Assert.Equal(0, forLate.StatusCode);
        // The accepted move names the seat that was late, not the one that sent it.
        Assert.Equal(owner.Id, forLate.Item1.timeoutUser);
        await master.Next("OnTurnTaken");

        int moves = 0;
        bool dropped = false;
        // The master's copy leads the loop: it supplies the next move, the seat that is due and
        // the sequence number to expect.
        while (!master.Model!.IsEnd)
        {
            model = master.Model;
            var next = Deals.Next(model);
            var seat = model.GetPlayer(((Game.Crazy.CrazyModel)model).CurrentActor).GetUserId();
            var sender = seat == master.Id ? master : friend;
            // After six moves the friend's connection is replaced, once. A match that ends sooner
            // skips this step.
            if (moves == 6 && !dropped)
            {
                dropped = true;
                await friend.DisposeAsync();
                // The rig disposes whatever is still in players at the end, so a connection that
                // is already closed is taken out and its successor added.
                players.Remove(friend);
                Assert.False(((Participant)(await master.Next("OnParticipantOffline"))[1]!).isOnline);
                friend = await Player.Connect(server, friend.Auth);
                players.Add(friend);
                await master.Next("OnParticipantOnline");
                // The new Player starts with no table or model; Refresh fetches both as they stand
                // in the middle of the match.
                var back = await friend.Invoke<Bundle<Table, Match>>("Refresh");
                friend.Took(back, back.Item1, back.Item2);
                Assert.Equal(master.Model.Seq, friend.Model!.Seq);
                // The sender chosen above may be the connection that was just closed, so the turn
                // starts over. The move count stays at 6, and dropped prevents a second round.
                continue;
            }
            int seq = model.Seq;
            var answer = await sender.Invoke<Bundle<MatchAction>>("TakeTurn", tableId,
                factory.Serialize(model.GetMatchId(), next, Guid.Empty));
            Assert.Equal(0, answer.StatusCode);
            await master.Next("OnTurnTaken");
            Assert.Equal(seq + 1, master.Model.Seq);
            moves++;
        }
        // A finished model has no turn left to propose, so a move is taken from a model that
        // Referee.Deal makes from the same record. The hub must answer it as an old one.
        var stale = await friend.Invoke<Bundle<MatchAction>>("TakeTurn", tableId,
            factory.Serialize(master.Model.GetMatchId(), Deals.Next(Referee.Deal(Deals.Record(master.Model))), Guid.Empty));
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, stale.StatusCode);

        foreach (var player in new[] { master, friend, watcher })
            await player.Next("OnMatchFinished");
        // The three copies were built in different ways: the master's by events alone after the
        // start, the friend's from a Refresh in mid-match, the watcher's without ever playing.
        // They must still agree in full.
        Assert.Equal(Json.Serialize(master.Model), Json.Serialize(friend.Model));
        Assert.Equal(Json.Serialize(master.Model), Json.Serialize(watcher.Model));
        Assert.Equal(Referee.RanksByUser(master.Model!), master.Outcome!.ranks);
        var finished = master.Table!;
        Assert.Equal(MatchState.Waiting, finished.matchState);
        // Three seats show that the friend's return did not add a second one. The table is open
        // for another match, so nobody counts as ready any more.
        Assert.Equal(3, finished.participants.Count);
        Assert.All(finished.participants, seat => Assert.False(seat.isReady || seat.isAI));
        int xp = DataCalculator.GetDefaultXpReward(RuleBaseType.CrazyEightsLike, 2, master.Outcome.ranks[master.Id]);
        // A reward that reaches the threshold of level 1 leaves 0 XP; a smaller one stands as it
        // is. Which case applies depends on the master's rank.
        Assert.Equal(xp >= DataCalculator.GetXpTreshold(1) ? 0 : xp, server.GetStatus(master.Id, StateType.XP));

        // The hub has already finished the match by itself. A client that reports the result
        // afterwards is refused, and the master must not hear of a second finish.
        var late = await friend.Invoke<Bundle<Table, MatchOutcome, AffectedData, ParticipantStateChangeError[]>>(
            "FinishMatch", tableId, master.Outcome);
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, late.StatusCode);
        Assert.False(master.HasHeard("OnMatchFinished"));
    }

    /// <summary>A private Crazy table of two friends, the friend ready and the match started by the master.</summary>
    private async Task<(Player Master, Player Friend, Guid TableId)> StartCrazyForTwo()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var made = await master.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh",
            Private(RuleBaseType.CrazyEightsLike), Array.Empty<RuleBreaker>());
        var tableId = made.Item1.tableId;
        // Join has to come before the seat is read, since the friend's seat exists only in the
        // answer to it.
        var mine = (await Join(friend, tableId, ParticipantType.Player)).Item1.participants
            .Single(seat => seat.userId == friend.Id).DeepCopy();
        mine.isReady = true;
        await friend.Invoke<Bundle<Table, Participant, ParticipantStateType>>(
            "ChangeParticipantState", tableId, mine, ParticipantStateType.ReadyOrUnready);
        var started = await master.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null);
        // Only the master's copy is brought up to date here. The friend's OnMatchStarted has not
        // been waited for, so callers take their moves from the master's model.
        master.Took(started, started.Item1, started.Item2);
        return (master, friend, tableId);
    }

    /// <summary>The due move, made by the master: for the friend once the friend is late.</summary>
    private async Task MoveByMaster(Player master, Guid tableId)
    {
        var model = (Game.Crazy.CrazyModel)master.Model!;
        // A friend who is present is late only after LATE_MOVE without a move, and before that the
        // hub would refuse the master. The master's copy must be current, since both the due seat
        // and the move come from it.
        if (model.GetCurrentPlayer().userId != master.Id)
            server.Time.Advance(Lobby.LATE_MOVE);
        var answer = await master.Invoke<Bundle<MatchAction>>("TakeTurn", tableId,
            Referee.Factory(RuleBaseType.CrazyEightsLike).Serialize(model.GetMatchId(), Deals.Next(model), Guid.Empty));
        Assert.Equal(0, answer.StatusCode);
        await master.Next("OnTurnTaken");
    }

    [Theory]
    [InlineData("Refresh")]
    [InlineData("ParticipateOrRefresh")]
    public async Task A_player_who_left_a_running_match_acts_again_only_once_back_at_the_table(string comeBack)
    {
        var (master, friend, tableId) = await StartCrazyForTwo();
        var factory = Referee.Factory(RuleBaseType.CrazyEightsLike);
        // Reads the master's model anew at each call, so the answer changes as the match moves on.
        bool FriendDue() => ((Game.Crazy.CrazyModel)master.Model!).GetCurrentPlayer().userId == friend.Id;
        async Task UntilFriendDue()
        {
            while (!FriendDue() && !master.Model!.IsEnd)
                await MoveByMaster(master, tableId);
            // The cards may end the match before the friend's turn comes. The test then has
            // nothing to check and is skipped rather than failed.
            Assert.SkipWhen(master.Model!.IsEnd, "The match ended before the friend was due.");
        }
        // The move is built from the master's model because neither connection of the friend has a
        // current copy.
        MatchAction Due() => factory.Serialize(master.Model!.GetMatchId(), Deals.Next(master.Model), Guid.Empty);

        Assert.Equal(0, (await friend.Invoke<Bundle>("Leave")).StatusCode);
        await master.Next("OnParticipantOffline");
        // Drops what the master has heard up to here, so that the HasHeard checks below concern
        // only what follows.
        master.Forget();
        // A new connection that has not asked for the table does not bring the seat back.
        var again = await Player.Connect(server, friend.Auth);
        players.Add(again);
        await UntilFriendDue();
        // Both the connection that left and the new one are tried, each with a move, a message and
        // a change of its seat. Being the right user is not enough without being back at the
        // table.
        foreach (var caller in new[] { friend, again })
        {
            Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED,
                (await caller.Invoke<Bundle<MatchAction>>("TakeTurn", tableId, Due())).StatusCode);
            var line = new MessageData(friend.Id, MessageType.None, "still here");
            Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED,
                (await caller.Invoke<Bundle<MessageData>>("SendMessage", tableId, line)).StatusCode);
            var seat = master.Table!.participants.Single(one => one.userId == friend.Id).DeepCopy();
            seat.registerType = RegisterType.Play;
            Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, (await caller.Invoke<Bundle<Table, Participant,
                ParticipantStateType>>("ChangeParticipantState", tableId, seat, ParticipantStateType.RegisterType)).StatusCode);
        }
        // The table moves for the seat at once, as for any absent one.
        Assert.Equal(0, (await master.Invoke<Bundle<MatchAction>>("TakeTurn", tableId, Due())).StatusCode);
        await master.Next("OnTurnTaken");
        // The master has just heard a later event, so anything that the refused calls had sent out
        // would have arrived before it.
        Assert.False(master.HasHeard("OnParticipantOnline") || master.HasHeard("OnMessageReceived")
            || master.HasHeard("OnParticipantStateChanged"));

        // Either call must bring the seat back: a Refresh, or joining the same table again as a
        // player.
        var back = comeBack == "Refresh"
            ? await again.Invoke<Bundle<Table, Match>>("Refresh")
            : await Join(again, tableId, ParticipantType.Player);
        Assert.Equal(0, back.StatusCode);
        await master.Next("OnParticipantOnline");
        await UntilFriendDue();
        // The same connection that was refused above may now move, and its message reaches the
        // master.
        Assert.Equal(0, (await again.Invoke<Bundle<MatchAction>>("TakeTurn", tableId, Due())).StatusCode);
        await master.Next("OnTurnTaken");
        var said = await again.Invoke<Bundle<MessageData>>("SendMessage", tableId,
            new MessageData(friend.Id, MessageType.None, "back"));
        Assert.Equal(0, said.StatusCode);
        Assert.Equal("back", ((MessageData)(await master.Next("OnMessageReceived"))[0]!).content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_joiner_hears_nothing_of_the_table_before_its_answer_and_every_move_after_it(bool rejoin)
    {
        var (master, friend, tableId) = await StartCrazyForTwo();
        // One move is made first, so that the match in the joiner's answer is already under way
        // and not a fresh deal.
        await MoveByMaster(master, tableId);
        Player joiner;
        if (rejoin)
        {
            await friend.DisposeAsync();
            players.Remove(friend);
            await master.Next("OnParticipantOffline");
            joiner = await Player.Connect(server, friend.Auth);
            players.Add(joiner);
            // The master hears that the friend is online as soon as the connection is there,
            // before the friend has asked for the table.
            await master.Next("OnParticipantOnline");
            // Back on its seat without asking yet: the answer that it asks for shows this move.
            await MoveByMaster(master, tableId);
        }
        else
        {
            joiner = await SignIn(3);
        }

        var (method, args) = rejoin
            ? ("Refresh", Array.Empty<object?>())
            : ("ParticipateOrRefresh", [tableId, ParticipantType.Watcher, Array.Empty<RuleBreaker>()]);
        // The stall must be armed before the call is sent, or the call would pass straight
        // through. The task completes when the call has reached the stall.
        var reached = stall.Arm(method);
        var answer = joiner.Invoke<Bundle<Table, Match>>(method, args);
        await reached;
        // This move falls into the gap between the call and its answer. The joiner must neither
        // miss it nor hear of it too early.
        await MoveByMaster(master, tableId);
        stall.Release();
        Assert.Equal(0, (await answer).StatusCode);
        // Waiting for the event makes sure that the move is on the wire record before that is
        // read.
        await joiner.Next("OnTurnTaken");

        // As the client takes them: the model from the answer, moved only by what came after it.
        var read = joiner.Wire.Read;
        // The first completion is the answer to the joiner's only call. Any event found before it
        // would have reached a client that has no model to apply it to.
        int answered = read.FindIndex(message => message is CompletionMessage);
        Assert.DoesNotContain(read.Take(answered), message => message is InvocationMessage);
        var match = ((Bundle<Table, Match>)((CompletionMessage)read[answered]).Result!).Item2;
        var model = Referee.Factory(RuleBaseType.CrazyEightsLike).Deserialize(match);
        foreach (var move in read.Skip(answered + 1).OfType<InvocationMessage>().Where(call => call.Target == "OnTurnTaken"))
        {
            var action = (MatchAction)move.Arguments[0]!;
            // The events must follow the answer without a gap or a repeat. If the model in the
            // answer stands at 3, the first move has to carry 3 and the next one 4.
            Assert.Equal(model.Seq, action.seq);
            Assert.True(model.TakeTurn(Referee.Read(Referee.Factory(RuleBaseType.CrazyEightsLike), action.action)!));
        }
        // The model rebuilt from the answer and the events has to match the copy of the master,
        // who was there all along.
        Assert.Equal(Json.Serialize(master.Model), Json.Serialize(model));
    }

    [Fact]
    public async Task A_seat_that_drops_while_its_answer_waits_comes_back_on_a_new_connection_with_every_move()
    {
        var (master, friend, tableId) = await StartCrazyForTwo();
        var reached = stall.Arm("Refresh");
        // This call may end in an answer or in an exception. The WhenAny below waits for either
        // one without throwing.
        var lost = friend.Invoke<Bundle<Table, Match>>("Refresh");
        await reached;
        // Kept for the answer that waits, whose connection then goes.
        await MoveByMaster(master, tableId);
        // Closing starts while the call is still held, and is awaited only after the release, so
        // that it cannot wait for a call that nobody lets go.
        var gone = friend.DisposeAsync().AsTask();
        players.Remove(friend);
        stall.Release();
        await gone;
        // Whether the answer came before the close or not, it was for a connection that is gone.
        await Task.WhenAny(lost);
        await master.Next("OnParticipantOffline");

        var back = await Player.Connect(server, friend.Auth);
        players.Add(back);
        await master.Next("OnParticipantOnline");
        // Made after the new connection but before its Refresh, so the answer has to contain this
        // move.
        await MoveByMaster(master, tableId);
        var refreshed = await back.Invoke<Bundle<Table, Match>>("Refresh");
        back.Took(refreshed, refreshed.Item1, refreshed.Item2);
        Assert.Equal(master.Model!.Seq, back.Model!.Seq);
        await MoveByMaster(master, tableId);
        await back.Next("OnTurnTaken");
        Assert.Equal(Json.Serialize(master.Model), Json.Serialize(back.Model));
        // Only the move made after the Refresh may arrive as an event. A second one would be a
        // move that the answer already contained.
        Assert.False(back.HasHeard("OnTurnTaken"));
    }

    [Fact]
    public async Task Moves_made_at_once_for_a_dropped_player_do_not_count_as_laziness()
    {
        var (master, friend, tableId) = await StartCrazyForTwo();
        await friend.DisposeAsync();
        players.Remove(friend);
        await master.Next("OnParticipantOffline");

        var factory = Referee.Factory(RuleBaseType.CrazyEightsLike);
        // Counts the moves that the master makes for the absent friend. Two are enough, and the
        // limit of 40 moves keeps the loop finite.
        int standIns = 0;
        for (int moves = 0; standIns < 2 && moves < 40 && !master.Model!.IsEnd; moves++)
        {
            var model = (Game.Crazy.CrazyModel)master.Model;
            standIns += model.GetCurrentPlayer().userId == friend.Id ? 1 : 0;
            var answer = await master.Invoke<Bundle<MatchAction>>("TakeTurn", tableId,
                factory.Serialize(model.GetMatchId(), Deals.Next(model), Guid.Empty));
            // The clock is not advanced, yet the moves for the friend are accepted. Guid.Empty
            // shows that they are not recorded as a timeout.
            Assert.Equal((0, Guid.Empty), (answer.StatusCode, answer.Item1.timeoutUser));
            await master.Next("OnTurnTaken");
        }
        // Without at least one such move the laziness check below would prove nothing.
        Assert.True(standIns > 0);

        var back = await Player.Connect(server, friend.Auth);
        players.Add(back);
        var refreshed = await back.Invoke<Bundle<Table, Match>>("Refresh");
        Assert.Equal(0, refreshed.Item1.participants.Single(seat => seat.userId == friend.Id).laziness);
    }

    [Fact]
    public async Task A_present_seat_is_late_nine_seconds_after_the_last_move_and_one_that_dropped_at_once()
    {
        var (master, friend, tableId) = await StartCrazyForTwo();
        var factory = Referee.Factory(RuleBaseType.CrazyEightsLike);
        // Uses the variable friend itself, so once that is assigned a new connection further down,
        // this returns the new one.
        Player Due() => ((Game.Crazy.CrazyModel)master.Model!).GetCurrentPlayer().userId == master.Id ? master : friend;
        // Any player can be the sender, but the move always comes from the master's model, so that
        // a refusal is due to the sender and not to an old position.
        async Task<Bundle<MatchAction>> Propose(Player sender) => await sender.Invoke<Bundle<MatchAction>>("TakeTurn",
            tableId, factory.Serialize(master.Model!.GetMatchId(), Deals.Next(master.Model), Guid.Empty));

        // Long after the start, but only moments after the last move, the seat that is due is on time.
        server.Time.Advance(Lobby.LATE_MOVE - TimeSpan.FromSeconds(1));
        // The first seat plays until the turn passes to the other, which makes its last move the
        // point from which lateness is counted.
        var first = Due();
        while (Due() == first && !master.Model!.IsEnd)
        {
            Assert.Equal(0, (await Propose(first)).StatusCode);
            await master.Next("OnTurnTaken");
        }
        var owner = Due();
        var other = owner == master ? friend : master;
        // With LATE_MOVE at nine seconds, eight have passed before the last move and five since.
        // Counted from the start that would be 13 and late; counted from the move it is on time,
        // so the other player is refused.
        server.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, (await Propose(other)).StatusCode);
        // Four more seconds bring the wait to exactly nine, and the limit itself already counts as
        // late.
        server.Time.Advance(Lobby.LATE_MOVE - TimeSpan.FromSeconds(5));
        var late = await Propose(other);
        Assert.Equal((0, owner.Id), (late.StatusCode, late.Item1.timeoutUser));
        await master.Next("OnTurnTaken");

        // A seat that has dropped is stood in for at once; back online, it is on time again.
        while (Due() != friend && !master.Model!.IsEnd)
        {
            // While the master is due it plays its own moves, until the turn reaches the friend.
            Assert.Equal(0, (await Propose(master)).StatusCode);
            await master.Next("OnTurnTaken");
        }
        Assert.SkipWhen(master.Model!.IsEnd, "The match ended before the friend was due again.");
        await friend.DisposeAsync();
        players.Remove(friend);
        await master.Next("OnParticipantOffline");
        // The clock has not moved since the last turn, so this is accepted only because the friend
        // is offline.
        Assert.Equal(0, (await Propose(master)).StatusCode);
        await master.Next("OnTurnTaken");
        friend = await Player.Connect(server, friend.Auth);
        players.Add(friend);
        await master.Next("OnParticipantOnline");
        while (Due() != friend && !master.Model!.IsEnd)
        {
            Assert.Equal(0, (await Propose(master)).StatusCode);
            await master.Next("OnTurnTaken");
        }
        Assert.SkipWhen(master.Model!.IsEnd, "The match ended before the friend was due again.");
        // Again no time has passed. The friend is back online, so its earlier absence no longer
        // lets the master move for it.
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, (await Propose(master)).StatusCode);
    }

    [Fact]
    public async Task Four_quick_seekers_share_a_table_the_first_start_wins_and_all_agree_on_every_card()
    {
        var seekers = new[] { await SignIn(1), await SignIn(2), await SignIn(3), await SignIn(4) };
        var rules = Deals.Rules(RuleBaseType.SpeedCatchLike);
        // Builds a new argument list for each call, for a table of two to four players.
        object?[] Seek() => [AppType.TALVORN, rules, 2, 4, false, AiCompensation.Never, RegisterType.Play, new List<RuleBreaker>()];
        // Not awaited yet: the first seeker's answer waits for company, which the calls below
        // bring.
        var first = seekers[0].Invoke<Bundle<Table, Match>>("QuickMatch", Seek());
        var answers = new List<Bundle<Table, Match>>();
        foreach (var seeker in seekers.Skip(1))
            answers.Add(await seeker.Invoke<Bundle<Table, Match>>("QuickMatch", Seek()));
        // Puts the first answer back in front, so that answers follow the order of seekers and the
        // last one shows the full table.
        answers.Insert(0, await first);
        var tableId = answers[0].Item1.tableId;
        Assert.All(answers, answer => Assert.Equal(tableId, answer.Item1.tableId));
        Assert.Equal(MatchType.QuickMatch, answers[^1].Item1.matchType);
        Assert.Equal(4, answers[^1].Item1.participants.Count(seat => seat.IsPlayer(true)));

        // All four start at the same time. One call must win, and the others must learn that the
        // match has started rather than start it again.
        var starts = await Task.WhenAll(seekers.Select(seeker =>
            seeker.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", tableId, null, null)));
        Assert.Single(starts, start => start.StatusCode == 0);
        Assert.Equal(3, starts.Count(start => start.StatusCode == ErrorCode.MATCH_ALREADY_STARTED));
        foreach (var (seeker, start) in seekers.Zip(starts))
        {
            // The winner gets the match with its answer, the others with the event. Each copy has
            // to be loaded before the moves begin.
            if (start.StatusCode == 0)
                seeker.Took(start, start.Item1, start.Item2);
            else
                await seeker.Next("OnMatchStarted");
        }

        var factory = Referee.Factory(RuleBaseType.SpeedCatchLike);
        bool caught = false;
        while (!seekers[0].Model!.IsEnd)
        {
            var model = (Game.Catch.CatchModel)seekers[0].Model!;
            int seq = model.Seq;
            var right = model.GetAllPlayersCorrectCatchActions(onlyAI: false).FirstOrDefault();
            // The first correct catch that turns up is played, and after that only flips, so that
            // both kinds of move can pass through the hub.
            var move = right is not null && !caught ? right : model.GetFlipAction();
            caught |= move == right;
            // A catch may belong to any seat, so the sender is looked up from the actor of the
            // move.
            var sender = seekers.Single(seeker => seeker.Id == model.GetPlayer(move.actor).GetUserId());
            var answer = await sender.Invoke<Bundle<MatchAction>>("TakeTurn", tableId,
                factory.Serialize(model.GetMatchId(), move, Guid.Empty));
            Assert.Equal(0, answer.StatusCode);
            // Every copy has to take in the move before the next one is chosen, or the sequence
            // numbers compared below would differ.
            foreach (var seeker in seekers)
                await seeker.Next("OnTurnTaken");
            Assert.All(seekers, seeker => Assert.Equal(seq + 1, seeker.Model!.Seq));
        }
        foreach (var seeker in seekers)
            await seeker.Next("OnMatchFinished");
        Assert.All(seekers, seeker => Assert.Equal(Json.Serialize(seekers[0].Model), Json.Serialize(seeker.Model)));
        Assert.All(seekers, seeker => Assert.Equal(4, seeker.Outcome!.ranks.Count));
    }

    [Fact]
    public async Task A_lone_seeker_gets_a_computer_and_the_hub_moves_for_the_idle()
    {
        var lone = await SignIn(1);
        var rules = Deals.Rules(RuleBaseType.SpeedCatchLike);
        var seeking = lone.Invoke<Bundle<Table, Match>>("QuickMatch", AppType.TALVORN, rules, 2, 2, false,
            AiCompensation.Always, RegisterType.Play, new List<RuleBreaker>());
        // Nobody else is seeking, so the answer comes only once LONE_SEEKER has run out on the
        // game clock. The table then still has one seat taken; the computer joins at the start of
        // the match.
        var table = (await Waited(seeking, QuickMatches.LONE_SEEKER)).Item1;
        Assert.Single(table.participants);

        var started = await lone.Invoke<Bundle<Table, Match, AffectedData>>("StartMatch", table.tableId, null, null);
        lone.Took(started, started.Item1, started.Item2);
        Assert.Single(started.Item1.participants, seat => seat.isAI);

        // The hub flips when nobody has moved for a while; a flip that was due may be proposed by anyone.
        int seq = lone.Model!.Seq;
        // Nobody proposes a move here, so the turn that the player hears of can only be the hub's
        // own.
        server.Time.Advance(IdleMoves.IDLE_MOVE);
        await lone.Next("OnTurnTaken");
        Assert.Equal(seq + 1, lone.Model.Seq);
        var factory = Referee.Factory(RuleBaseType.SpeedCatchLike);
        while (!lone.Model.IsEnd)
        {
            // Next also returns the moves of the computer seat, and the lone player sends those as
            // well.
            var flip = factory.Serialize(lone.Model.GetMatchId(), Deals.Next(lone.Model), Guid.Empty);
            Assert.Equal(0, (await lone.Invoke<Bundle<MatchAction>>("TakeTurn", table.tableId, flip)).StatusCode);
            await lone.Next("OnTurnTaken");
        }
        await lone.Next("OnMatchFinished");
        // The computer was there for this match only, and its seat is gone when the match is over.
        Assert.DoesNotContain(lone.Table!.participants, seat => seat.isAI);
    }

    /// <summary>Catch rules whose deck would run to millions of cards.</summary>
    private static readonly RuleSet Huge = new(OfficialRuleIds.CATCH_5, RuleBaseType.SpeedCatchLike, "Catch",
        new() { [RuleVariantType.SpeedCatchLike_Catch5] = 1, [RuleVariantType.HightestCard] = 50_000_000 },
        DateTime.MinValue);

    /// <summary>Crazy rules with a variant that no game knows beside one that it does.</summary>
    private static readonly RuleSet MadeUp = new(OfficialRuleIds.CRAZY_EIGHTS, RuleBaseType.CrazyEightsLike, "Crazy",
        new() { [RuleVariantType.CrazyEightsLike_EightIsWild] = 1, [(RuleVariantType)123_456] = 1 }, DateTime.MinValue);

    [Fact]
    public async Task Bad_callers_and_bad_input_get_a_negative_status_and_disturb_no_table()
    {
        var host = await SignIn(1);
        var made = await host.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh",
            Private(RuleBaseType.CrazyEightsLike, Publicity.OnlyForFriends), Array.Empty<RuleBreaker>());
        // The account is real and only its token is replaced. The connection itself comes about;
        // it is the hub call that is refused.
        var forgedAuth = (await server.LogIn(2)) with { accessToken = "forged" };
        await using var forged = await Player.Connect(server, forgedAuth);
        Assert.Equal(ErrorCode.CRITICAL_UNAUTHORIZED_CONNECTION,
            (await forged.Invoke<Bundle<Table, Match>>("Refresh")).StatusCode);

        var other = await SignIn(3);
        (string Method, object?[] Args, int Status)[] cases =
        [
            ("Refresh", [], ErrorCode.TABLE_NOT_EXISTS),
            ("ParticipateOrRefresh", [Guid.NewGuid(), ParticipantType.Player, null], ErrorCode.TABLE_NOT_EXISTS),
            ("ParticipateOrRefresh", [made.Item1.tableId, (ParticipantType)77, null], ErrorCode.ERROR),
            ("ParticipateOrRefresh", [made.Item1.tableId, ParticipantType.Ghost, null], ErrorCode.MATCH_NOT_AUTHORIZED),
            ("CreateOrParticipateOrRefresh", [Private(RuleBaseType.CrazyEightsLike) with { maxParticipants = 9 }, null],
                ErrorCode.ERROR),
            ("CreateOrParticipateOrRefresh", [Private(RuleBaseType.SpeedCatchLike) with { ruleSet = Huge }, null],
                ErrorCode.ERROR),
            ("QuickMatch", [AppType.TALVORN, Huge, 2, 4, false, AiCompensation.Always, RegisterType.Play, null],
                ErrorCode.ERROR),
            ("CreateOrParticipateOrRefresh", [Private(RuleBaseType.CrazyEightsLike) with { ruleSet = MadeUp }, null],
                ErrorCode.ERROR),
            ("QuickMatch", [AppType.TALVORN, MadeUp, 2, 4, false, AiCompensation.Always, RegisterType.Play, null],
                ErrorCode.ERROR),
            ("QuickMatch", [AppType.TALVORN, RuleSet.Create((RuleBaseType)30), 2, 4, false, AiCompensation.Always,
                RegisterType.Play, null], ErrorCode.ERROR),
            ("CreateOrParticipateOrRefresh", [Private(RuleBaseType.CrazyEightsLike) with
                { ruleSet = RuleSet.Create((RuleBaseType)30) }, null], ErrorCode.ERROR),
            ("StartMatch", [made.Item1.tableId, null, null], ErrorCode.MATCH_NOT_AUTHORIZED),
            ("QuickMatch", [(AppType)5, Deals.Rules(RuleBaseType.SpeedCatchLike), 2, 4, false, AiCompensation.Never,
                RegisterType.Play, null], ErrorCode.ERROR),
        ];
        // The cases share one connection and run in order. This player sits at no table, so
        // Refresh finds none and StartMatch on the host's table is not authorized, while values
        // outside an enum, such as 77 or 30, give ERROR.
        foreach (var (method, args, status) in cases)
            Assert.Equal(status, (await other.Invoke<Bundle<Table, Match>>(method, args)).StatusCode);
        // A call with the wrong number of arguments does not reach the method, so it ends in an
        // exception and not in a status.
        await Assert.ThrowsAnyAsync<Exception>(() => other.Invoke<Bundle<Table, Match>>("Refresh", 1, 2, 3));

        // A table of friends is not for a stranger, who is a player of the other app here.
        await using var stranger = await Player.Connect(server, await server.LogIn(4, AppType.DROVASK));
        var refused = await stranger.Invoke<Bundle<Table, Match>>("ParticipateOrRefresh", made.Item1.tableId,
            ParticipantType.Watcher, Array.Empty<RuleBreaker>());
        Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, refused.StatusCode);
        // After all the refusals the host's table is still there, and the connection that sent the
        // bad calls is still open.
        Assert.Equal(0, (await host.Invoke<Bundle<Table, Match>>("Refresh")).StatusCode);
        Assert.Equal(Microsoft.AspNetCore.SignalR.Client.HubConnectionState.Connected, other.Hub.State);
    }
}
