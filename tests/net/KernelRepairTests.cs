/*
 * Drives the game kernel against a local hub and checks that it ends up in step after missed
 * moves, late answers and a cut-off repair, and that it leaves tables and refuses the ghost
 * account properly. Tests let the hub run ahead by setting its table and match or by advancing it
 * without broadcast; the next thing the kernel hears reveals the gap and makes it refresh. The
 * recording screen shows what reached the player, and the hub's method list shows what was asked.
 * The helpers at the end bring a kernel into a started match first.
 */
using Talvorn.Game;

namespace Talvorn.Net.Tests;

/// <summary>How the driver gets back in step when it has missed what the hub said, and how it lets go of a table.</summary>
public sealed class KernelRepairTests
{
    [Fact]
    public async Task A_missed_end_drops_the_unfinished_model_instead_of_keeping_it_at_a_waiting_table()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var (kernel, screen, hub) = (rig.Kernel, rig.Screen, stage.Hub);
        StartQuickMatch(rig);
        // Read now, since the outcome below needs it and the model will be gone by the end.
        var matchId = kernel.CurrentModel!.GetMatchId();

        // The match ended on the hub while this client heard nothing; then its result arrives.
        hub.Table = hub.Table! with { matchState = MatchState.Waiting };
        hub.Match = null;
        // The outcome says seq 9, while the model has heard no move since the start, so the result
        // cannot simply be applied. The kernel refreshes instead and finds a waiting table without
        // a match.
        hub.Send("OnMatchFinished", hub.Table, new MatchOutcome(matchId, RuleBaseType.CrazyEightsLike, 9, []),
            AffectedData.Create(), Array.Empty<ParticipantStateChangeError>());
        rig.Rig.Until(() => kernel.CurrentModel is null, "the repair");

        // One refresh settles it. No end is shown, because the final state was not obtained, and
        // the seat and turn fall back to 0 and false along with the model.
        Assert.Equal(1, screen.Refreshes);
        Assert.False(screen.Has("MatchFinished"));
        Assert.Equal(MatchState.Waiting, kernel.CurrentTable!.matchState);
        Assert.Equal((0, false), (kernel.MyPlayerIndex, kernel.IsMyTurn));
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public async Task Answers_read_before_the_moves_that_overtook_them_neither_rewind_the_model_nor_lose_the_end()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var (kernel, screen, hub) = (rig.Kernel, rig.Screen, stage.Hub);
        StartPlaying(rig);
        // A round trip through JSON gives a match independent of the hub's, so the saved state
        // stays as it was whatever later advances do to the live one.
        Match Copy() => Json.Deserialize<Match>(Json.Serialize(hub.Match!));

        // A refresh that the hub read before two moves, answered after they reached this client.
        var read = Copy();
        hub.Advance(broadcast: true);
        hub.Advance(broadcast: true);
        rig.Rig.Until(() => kernel.CurrentModel!.Seq == hub.Match!.seq, "the two moves");
        var real = hub.Match;
        // Puts the older match in place for the length of one refresh, which makes the answer two
        // moves behind the model. The refresh still reports 0, but the model keeps its newer seq.
        hub.Match = read;
        Assert.Equal(0, rig.Rig.Await<int>(kernel.RefreshMultiplay));
        hub.Match = real;
        Assert.Equal(real!.seq, kernel.CurrentModel!.Seq);

        // A move missed, the rest of the match and its end heard, and the repair answered as the hub read it after
        // the missed move only.
        hub.Advance(broadcast: false);
        var afterGap = Copy();
        while (!hub.MatchIsOver)
            hub.Advance(broadcast: true);
        // Rebuilds the finished match to get its real ranks. They are keyed by player index, while
        // the outcome wants user ids, hence the lookup of each player.
        var ended = new Game.Crazy.CrazyModelFactory().Deserialize(hub.Match!);
        var outcome = new MatchOutcome(ended.GetMatchId(), RuleBaseType.CrazyEightsLike, ended.Seq,
            ended.GetRanks().ToDictionary(rank => ended.GetPlayer(rank.Key).GetUserId(), rank => rank.Value));
        // With this method failing, the end cannot be settled by a FinishMatch call of the kernel
        // and has to come from the event sent next.
        hub.Failing = "FinishMatch";
        hub.Send("OnMatchFinished", hub.Table! with { matchState = MatchState.Waiting }, outcome, AffectedData.Create(),
            Array.Empty<ParticipantStateChangeError>());
        // Must be set before the frames are pumped: the kernel sees the gap during the wait below,
        // and its refresh then reads this match, which stops right after the missed move.
        hub.Match = afterGap;
        rig.Rig.Until(() => screen.Has("MatchFinished"), "the end");

        // The refresh's answer stops just past the gap, so this seq is reached only if the kernel
        // has kept the moves heard later and plays them on top, followed by the end it was
        // holding.
        Assert.Equal(ended.Seq, kernel.CurrentModel!.Seq);
        Assert.True(kernel.CurrentModel.IsEnd);
        Assert.Equal(outcome.matchId, kernel.CurrentModel.GetMatchId());
        Assert.Equal(MatchState.Waiting, kernel.CurrentTable!.matchState);
        Assert.Single(screen.Heard, "MatchFinished");
    }

    [Fact]
    public async Task A_repair_cut_short_by_leaving_does_not_hold_up_the_repairs_of_the_next_table()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var (kernel, screen, hub) = (rig.Kernel, rig.Screen, stage.Hub);
        kernel.CurrentMatchConfig.maxParticipants = 2;

        void JoinAndStart()
        {
            // The first round makes a table and gives it to the hub as well; the second finds the
            // hub's table and joins that one again.
            kernel.CurrentMatchConfig.table = hub.Table ?? Tables.Online(rig.Me, stage.Address);
            hub.Table ??= kernel.CurrentMatchConfig.table;
            Assert.Equal(0, rig.Rig.Await<int>(kernel.ParticipateOrRefreshMultiplay));
            // Cleared so that the wait for MatchStarted sees the new start and not the one from
            // the round before.
            screen.Heard.Clear();
            kernel.StartMatch(screen.Errors.Add);
            rig.Rig.Until(() => screen.Has("MatchStarted"), "the start");
        }

        // The first move is kept from the client and the second is sent, so what arrives is one
        // step ahead of what the model can take.
        void Gap()
        {
            hub.Advance(broadcast: false);
            hub.Advance(broadcast: true);
        }

        JoinAndStart();
        Gap();
        rig.Rig.Until(() => screen.Refreshes == 1, "the first repair");
        // Leaves as soon as the first repair is seen to begin.
        kernel.Leave(null);
        rig.Rig.Settle();

        screen.Open(kernel);
        // The stage's table is put back to waiting so that a second match can start at it.
        hub.Table = hub.Table! with { matchState = MatchState.Waiting };
        JoinAndStart();
        Gap();
        // The count runs on across both tables, so 2 means one repair for each. If the kernel
        // still took the first repair to be pending, the second would not begin and this wait
        // would fail.
        rig.Rig.Until(() => screen.Refreshes == 2 && kernel.CurrentModel!.Seq == hub.Match!.seq, "the second repair");
    }

    [Fact]
    public async Task The_moves_heard_past_one_gap_fetch_the_table_once()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        StartPlaying(rig);
        var (kernel, screen, hub) = (rig.Kernel, rig.Screen, stage.Hub);
        // Counted after the start, so that any refresh made up to here does not enter the result.
        int before = RefreshCalls(hub);

        // One move missed, and the three after it sent before the hub can answer the repair, which comes after them.
        hub.Advance(broadcast: false);
        for (int move = 0; move < 3; move++)
            hub.Advance(broadcast: true);
        rig.Rig.Until(() => kernel.CurrentModel!.Seq == hub.Match!.seq, "the repair");
        // Settles before counting, to let a surplus refresh show itself. The number is then
        // checked at both ends, on the screen and at the hub.
        rig.Rig.Settle();

        Assert.Equal(1, screen.Refreshes);
        Assert.Equal(before + 1, RefreshCalls(hub));
        Assert.Equal(hub.Match!.seq, kernel.CurrentModel!.Seq);
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public async Task A_refresh_without_a_connection_goes_to_the_table_in_play_and_without_one_answers_3001()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        // With neither a connection nor a table, the answer comes without the hub: the method list
        // at the end holds a single Refresh, the one made later.
        Assert.Equal(ErrorCode.TABLE_NOT_EXISTS, rig.Rig.Await<int>(kernel.RefreshMultiplay));

        // As after a quick match: the table is only in play, never in the configuration.
        stage.Hub.Table = Tables.Online(rig.Me, stage.Address);
        kernel.CurrentTable = stage.Hub.Table;
        Assert.Null(kernel.CurrentMatchConfig.table);
        // The refresh opens the connection by itself, from the table in play, so the caller need
        // not join first.
        Assert.Equal(0, rig.Rig.Await<int>(kernel.RefreshMultiplay));
        Assert.True(kernel.IsConnected());
        Assert.Equal(["Refresh"], stage.Hub.Methods);
    }

    [Fact]
    public async Task A_refresh_result_handed_in_is_applied_without_asking_the_hub()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        kernel.Singleplay(rig.Screen.Errors.Add);
        rig.Rig.Until(() => rig.Screen.Has("MatchStarted"), "the start");
        // The kernel's own match is serialised to serve as the record that a hub would have sent.
        var (local, record) = (kernel.CurrentTable, new Game.Crazy.CrazyModelFactory().Serialize(kernel.CurrentModel!));

        // A failed status with no table or match leaves the current table untouched, whereas the
        // OK below replaces both table and model.
        kernel.OnRefreshed(ErrorCode.TABLE_NOT_EXISTS, null, null);
        Assert.Same(local, kernel.CurrentTable);

        var online = Tables.Online(rig.Me, stage.Address);
        kernel.OnRefreshed(ErrorCode.OK, online, record);
        Assert.Same(online, kernel.CurrentTable);
        Assert.Equal(record.matchId, kernel.CurrentModel!.GetMatchId());
        rig.Rig.Settle();
        Assert.Empty(stage.Hub.Methods);
        Assert.Empty(rig.Screen.Errors);
    }

    [Fact]
    public async Task Chat_and_seat_changes_are_shown_once_the_hub_has_taken_them()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        rig.JoinNewTable();
        rig.Screen.Heard.Clear();

        Assert.Equal(0, rig.Rig.Await<int>(done => kernel.SendMessage(new MessageData(rig.Me, MessageType.Hi, null), done)));
        // Works on a copy, so that setting isReady does not already change the kernel's own table
        // before the hub has taken the change.
        var seat = kernel.CurrentTable!.participants.Single(p => p.userId == rig.Me).DeepCopy();
        seat.isReady = true;
        Assert.Equal(0, rig.Rig.Await<int>(done => kernel.ChangeParticipantState(seat, ParticipantStateType.ReadyOrUnready, done)));

        Assert.Equal(["MessageReceived", "ParticipantStateChanged"], rig.Screen.Heard);
        Assert.Equal(["ParticipateOrRefresh", "SendMessage", "ChangeParticipantState"], stage.Hub.Methods);
    }

    [Fact]
    public async Task A_second_single_play_is_not_undone_by_the_late_start_of_the_first()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        kernel.CurrentMatchConfig.maxParticipants = 2;
        kernel.Singleplay(rig.Screen.Errors.Add);
        // The differing player count is what tells the two matches apart afterwards: 2 for the
        // first, 3 for the second.
        kernel.CurrentMatchConfig.maxParticipants = 3;
        kernel.Singleplay(rig.Screen.Errors.Add);
        var second = kernel.CurrentTable!;

        rig.Rig.Until(() => rig.Requests("Match/StartSingleplayMatch").Length == 2, "both starts");
        // Gives the answer to the first start time to arrive. It must be dropped: the second table
        // stays, and a single MatchStarted is shown.
        rig.Rig.Settle();
        Assert.Same(second, kernel.CurrentTable);
        Assert.Equal(3, kernel.CurrentModel!.GetPlayerCount());
        Assert.Equal(["MatchStarted"], rig.Screen.Heard);
    }

    [Fact]
    public async Task Leaving_with_no_table_in_play_still_closes_the_connection()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        rig.JoinNewTable();
        Assert.True(kernel.IsConnected());

        // A play screen clears the table when it opens.
        kernel.CurrentTable = null;
        // The open connection, not the table in play, decides whether there is something to leave,
        // so the hub still gets its Leave.
        Assert.Equal(0, rig.Rig.Await<int>(kernel.Leave));
        rig.Rig.Until(() => !kernel.IsConnected(), "the close");
        Assert.Equal(["ParticipateOrRefresh", "Leave"], stage.Hub.Methods);
    }

    [Fact]
    public async Task The_ghost_account_is_refused_every_match_of_its_own()
    {
        await using var stage = Stage.Start();
        using var rig = new KernelRig(stage);
        var kernel = rig.Kernel;
        rig.Rig.Repository.SetAsGhost("ghost-key", 0);
        // Entries that take more than a callback are wrapped, so that all of them can be called in
        // the same way.
        Action<Action<int>>[] refused =
        [
            kernel.Singleplay, done => kernel.Challenge("Rival", done), kernel.StartMatch, kernel.QuickMatch,
            kernel.CreateOrParticipateOrRefreshMultiplay, kernel.StartChallengeRound, kernel.FinishMatch,
            kernel.FinishChallengeRound,
            done => kernel.ChangeParticipantState(Participant.Create(rig.Me, null, false, RegisterType.Play,
                ParticipantType.Player, null), ParticipantStateType.ReadyOrUnready, done),
        ];
        foreach (var entry in refused)
        {
            var answers = new List<int>();
            // Set afresh for each entry, so that a refusal cannot be put down to a missing table.
            kernel.CurrentTable = Tables.Online(rig.Me, stage.Address);
            entry(answers.Add);
            // Checked without pumping a frame, so the refusal has to come from within the call,
            // and exactly once.
            Assert.Equal([ErrorCode.GHOST], answers);
        }
        // Leaves time for a request that slipped out in spite of the refusal to reach the stage.
        rig.Rig.Idle(100);
        Assert.Null(kernel.CurrentModel);
        Assert.Empty(stage.Hub.Methods);
        Assert.DoesNotContain(stage.PathsAsked, path => path.StartsWith("Match/", StringComparison.Ordinal));
    }

    /// <summary>A quick match of two, started by this client.</summary>
    private static int RefreshCalls(HubStage hub) => hub.Methods.Count(method => method == "Refresh");

    /// <summary>A started quick match whose table the hub has marked as playing.</summary>
    private static void StartPlaying(KernelRig rig)
    {
        StartQuickMatch(rig);
        // Swaps in a copy of the hub's table, so a later refresh reports a match under way.
        rig.Stage.Hub.Table = rig.Stage.Hub.Table! with { matchState = MatchState.Playing };
    }

    /// <summary>
    /// Waits for the join to be answered before starting, and returns once the screen has shown the
    /// start, so callers may rely on CurrentModel being there.
    /// </summary>
    private static void StartQuickMatch(KernelRig rig)
    {
        rig.Kernel.CurrentMatchConfig.maxParticipants = 2;
        var joined = new List<int>();
        rig.Kernel.QuickMatch(joined.Add);
        rig.Rig.Until(() => joined.Count == 1, "the quick match");
        rig.Kernel.StartMatch(rig.Screen.Errors.Add);
        rig.Rig.Until(() => rig.Screen.Has("MatchStarted"), "the start");
    }
}
