/*
 * Runs the multiplay client against a local hub and checks what crosses the wire, in which order
 * answers and events come back, and what becomes of calls when a link is cut, refused or replaced.
 * The stage's hub records methods, arguments and headers, and tests steer its answers by setting
 * its table, its match or the name of a method that is to fail. What comes from the network is
 * seen while the rig is pumped through Until, Await or Idle, so a test pumps before it asserts. A
 * proxy cuts or stalls the link, and the rig's clock moves when a test advances it.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Talvorn.Net.Tests;

/// <summary>The multiplay client against a small hub on a loopback port.</summary>
public sealed class HubTests
{
    private static readonly RuleSet RULES = Tables.Crazy;

    [Fact]
    public async Task The_ten_methods_and_nine_events_cross_the_wire_with_the_credential_on_every_request()
    {
        // Disposal runs in reverse order of declaration, so the rig with its client goes before
        // the stage it is connected to.
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var auth = new AuthData(Guid.NewGuid(), "hub-token", DateTime.MaxValue, null, "device", DateTime.UtcNow);
        // Set before the first connection is opened, because the headers of all the connections
        // are compared with this one credential at the end.
        rig.Repository.AuthData = auth;
        var multiplay = rig.Multiplay;
        var listener = new Listener();
        var answers = new List<string>();
        // Registers the listener from inside the join's callback, so that it is in place before
        // the test sends the nine events.
        void Joined(int status, Table? table, Match? match)
        {
            answers.Add($"joined {status}");
            multiplay.RegisterListener(listener);
        }

        multiplay.QuickMatch(stage.Address, RULES, 2, 4, true, AiCompensation.Always, RegisterType.Play,
            [RuleBreaker.Shield], Joined, null, null, null, null);
        rig.Until(() => answers.Count == 1);
        Assert.Equal(["joined 0"], answers);
        var table = stage.Hub.Table!;
        // The rule breakers travel as the last argument, in the form of numbers: a list of Shield
        // alone arrives as [900030], and the second bracket closes the argument list.
        Assert.EndsWith(",[900030]]", stage.Hub.Calls.Single().Args);

        var move = new MatchAction(Guid.NewGuid(), 4, "{}", Guid.Empty);
        var seat = table.participants[0];
        stage.Hub.Send("OnParticipantEntered", table, seat);
        stage.Hub.Send("OnParticipantLeft", table, seat);
        stage.Hub.Send("OnParticipantOnline", table, seat);
        stage.Hub.Send("OnParticipantOffline", table, seat);
        // The state type is sent as the bare number 3 and heard as PlayOrWatch, so the numeric
        // values of that enum are part of the wire format and cannot be reordered freely.
        stage.Hub.Send("OnParticipantStateChanged", table, seat, 3);
        stage.Hub.Send("OnMessageReceived", new MessageData(seat.userId, MessageType.None, "hi"));
        stage.Hub.Send("OnMatchStarted", table, Tables.Record(), AffectedData.Create());
        stage.Hub.Send("OnTurnTaken", move);
        stage.Hub.Send("OnMatchFinished", table, new MatchOutcome(move.matchId, RuleBaseType.CrazyEightsLike, 5, []),
            AffectedData.Create(), new[] { new ParticipantStateChangeError(seat.userId, ParticipantStateType.PlayOrWatch, -7012) });
        rig.Until(() => listener.Heard.Count == 9, "the nine events");
        // The entrance that the hub sent before its answer reached nobody: there was no listener yet.
        Assert.Equal(["Entered", "Left", "Online", "Offline", "StateChanged PlayOrWatch", "Message hi", "MatchStarted",
            "TurnTaken 4", "MatchFinished 1"], listener.Heard);
        // Once cleared, the client hands nothing on, also to a listener registered on it again.
        var first = multiplay.LastHubConnection!;
        first.Clear();
        first.RegisterListener(listener);
        stage.Hub.Send("OnTurnTaken", move);

        // Pumps until the call has answered and returns the number it handed to done. Callers that
        // also check the payload pass -1 when it is wrong, so one comparison with 0 covers both
        // the status and the content.
        int Status(Action<Action<int>> call) => rig.Await(call);
        Assert.Equal(0, Status(done => multiplay.Refresh(table, (s, _, _) => done(s), null, null, null, null)));
        Assert.Equal(0, Status(done => multiplay.SendMessage(table.tableId,
            new MessageData(auth.accountId, MessageType.None, "hello"), (s, m) => done(m?.content == "hello" ? s : -1))));
        var match = Tables.Record();
        Assert.Equal(0, Status(done => multiplay.StartMatch(table.tableId, match, [],
            (s, t, m, a) => done(m?.matchId == match.matchId ? s : -1))));
        // The same move goes out twice. With seq 0 the hub takes it the first time; the repeat
        // then carries a seq that is already behind the match and is refused as older.
        var turn = new MatchAction(match.matchId, 0, "{}", Guid.Empty);
        Assert.Equal(0, Status(done => multiplay.TakeTurn(table.tableId, turn, (s, m) => done(s))));
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, Status(done => multiplay.TakeTurn(table.tableId, turn, (s, _) => done(s))));
        Assert.Equal(0, Status(done => multiplay.ChangeParticipantState(table.tableId, seat,
            ParticipantStateType.ReadyOrUnready, (s, _, _, type) => done(type == ParticipantStateType.ReadyOrUnready ? s : -1))));
        Assert.Equal(0, Status(done => multiplay.FinishMatch(table.tableId,
            new MatchOutcome(match.matchId, RuleBaseType.CrazyEightsLike, 1, []), answer => done(answer.StatusCode))));

        Assert.Equal(0, Status(done => multiplay.CreateOrParticipateOrRefresh(stage.Address, table, [],
            (s, _, _) => done(s), null, null, null, null)));
        // The join above opened a connection of its own and closed the previous one, which can
        // still be watched through the reference saved earlier.
        Assert.Equal(HubConnectionState.Closed, first.HubConnectionState);
        Assert.Equal(0, Status(done => multiplay.ParticipateOrRefresh(table, ParticipantType.Watcher, [],
            (s, _, _) => done(s), null, null, null, null)));
        // The connection is saved before leaving so that its close can be observed. Setting
        // Disconnected on it shows that a close the caller asked for is not reported as a lost
        // connection; the idling gives a late report time to turn up.
        var last = multiplay.LastHubConnection!;
        bool disconnected = false;
        last.Disconnected = () => disconnected = true;
        Assert.Equal(0, Status(multiplay.Leave));
        rig.Until(() => last.HubConnectionState == HubConnectionState.Closed, "the close after leaving");
        rig.Idle(100);
        Assert.False(disconnected);

        // TakeTurn stands here twice because the client does send the repeated move and leaves the
        // refusal to the hub.
        Assert.Equal(["QuickMatch", "Refresh", "SendMessage", "StartMatch", "TakeTurn", "TakeTurn",
            "ChangeParticipantState", "FinishMatch", "CreateOrParticipateOrRefresh", "ParticipateOrRefresh", "Leave"],
            stage.Hub.Methods);
        string header = JsonConvert.SerializeObject(auth);
        // Three joins open three connections, and six means two requests for each. The count also
        // matters for the next check, which would pass on an empty list.
        Assert.True(stage.Hub.Headers.Count >= 6);
        Assert.All(stage.Hub.Headers, sent => Assert.Equal(header, sent));
        // Still nine: the move sent after Clear was not handed on, and the calls made since have
        // added nothing.
        Assert.Equal(9, listener.Heard.Count);
    }

    /// <summary>
    /// The row with the trusted certificate is the control: a client that refused every server
    /// would satisfy the other two. A refusal comes back as the status of the join, with no
    /// exception thrown to the caller.
    /// </summary>
    [Theory]
    [InlineData(Misbehaviour.TrustedCertificate, ErrorCode.OK)]
    [InlineData(Misbehaviour.UntrustedCertificate, ErrorCode.HUB_ERROR)]
    [InlineData(Misbehaviour.CertificateForAnotherHost, ErrorCode.HUB_ERROR)]
    public async Task A_hub_connection_checks_the_server_certificate(Misbehaviour certificate, int joined)
    {
        await using var stage = Stage.Start(Certificates.For(certificate));
        using var rig = new Rig(stage.Address, verifier: new TestVerifier());
        var (status, _, _) = rig.Await<(int, Table?, Match?)>(done => rig.Multiplay.CreateOrParticipateOrRefresh(
            stage.Address, Tables.Online(Guid.NewGuid(), stage.Address), [], (s, t, m) => done((s, t, m)), null, null,
            null, null));
        Assert.Equal(joined, status);
    }

    [Fact]
    public async Task A_failed_call_answers_1007_and_a_failed_leave_still_closes()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var multiplay = rig.Multiplay;
        // With no connection made yet, Leave still calls back, and with 0, so a caller may wait
        // for it without checking first.
        Assert.Equal(0, rig.Await<int>(done => multiplay.Leave(done)));
        Assert.False(multiplay.IsConnected());

        var table = Tables.Online(Guid.NewGuid(), stage.Address);
        stage.Hub.Failing = "CreateOrParticipateOrRefresh";
        var (status, joined, match) = rig.Await<(int, Table?, Match?)>(done => multiplay.CreateOrParticipateOrRefresh(
            stage.Address, table, [], (s, t, m) => done((s, t, m)), null, null, null, null));
        Assert.Equal((ErrorCode.CRITICAL_HUB_RESPONSE_ERROR, null, null), (status, joined, match));
        // A failed call is not a failed connection: the link stays up, and the next call goes out
        // over the same one.
        Assert.True(multiplay.IsConnected());
        // The form with progress hears no envelope at all for a failure.
        var unanswered = rig.Await<Bundle<Table?, Match?>?>(done => multiplay.LastHubConnection!
            .RemoteCall<Bundle<Table?, Match?>>(done, null, "CreateOrParticipateOrRefresh", [table, Array.Empty<RuleBreaker>()]));
        Assert.Null(unanswered);

        stage.Hub.Failing = "Leave";
        var hub = multiplay.LastHubConnection!;
        // The caller gets the hub's failure as the status, and the connection closes all the same.
        // Were the close made to depend on a good answer, a client could not get away from a hub
        // that fails here.
        Assert.Equal(ErrorCode.CRITICAL_HUB_RESPONSE_ERROR, rig.Await<int>(done => multiplay.Leave(done)));
        rig.Until(() => hub.HubConnectionState == HubConnectionState.Closed, "the close");
        Assert.False(multiplay.IsConnected());
    }

    [Fact]
    public async Task A_short_drop_drops_the_table_calls_it_cuts_off_and_answers_the_joins_after_it()
    {
        await using var stage = Stage.Start();
        // The client joins through the proxy's address, so cutting the proxy breaks the link while
        // the hub behind it keeps running and can be reached again.
        using var network = new TcpProxy(stage.Address);
        using var rig = new Rig(stage.Address);
        var multiplay = rig.Multiplay;
        var table = Tables.Online(Guid.NewGuid(), network.Address);
        var heard = new List<string>();
        rig.Await<int>(done => multiplay.CreateOrParticipateOrRefresh(network.Address, table, [], (s, _, _) => done(s),
            status => heard.Add($"error {status}"),
            () =>
            {
                // The reconnecting callback is the place where the link is known to be down, so
                // calls made from here meet exactly that state.
                heard.Add("reconnecting");
                // Made while the link is down: the turn is dropped, the refresh waits for the link to come back.
                multiplay.TakeTurn(table.tableId, new MatchAction(Guid.NewGuid(), 0, "{}", Guid.Empty),
                    (s, _) => heard.Add($"turn {s}"));
                multiplay.Refresh(table, (s, t, _) => heard.Add($"refreshed {s}"), null, null, null, null);
            },
            () => heard.Add("reconnected"), () => heard.Add("disconnected")));

        network.Cut();
        rig.Until(() => heard.Contains("refreshed 0"), "the refresh after the reconnection: " + string.Join(", ", heard));
        rig.Idle();
        // There is no turn entry, not even with an error: a caller cannot count on an answer for a
        // move made while the link is down. The refresh is answered after the reconnected
        // callback, and a short drop raises neither an error nor a disconnection.
        Assert.Equal(["reconnecting", "reconnected", "refreshed 0"], heard);
        Assert.True(multiplay.IsConnected());
    }

    [Fact]
    public async Task Answers_and_events_reach_the_main_thread_in_wire_order()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var multiplay = rig.Multiplay;
        var table = Tables.Online(Guid.NewGuid(), stage.Address);
        var listener = new Listener();
        // Events and answers are written to the same list, which is what makes their relative
        // order visible.
        var order = listener.Heard;
        rig.Await<int>(done => multiplay.CreateOrParticipateOrRefresh(stage.Address, table, [], (s, _, _) => done(s),
            null, null, null, null));
        multiplay.RegisterListener(listener);
        // Sets the match on the hub directly, without a StartMatch call, so that no start event
        // gets into the list and seq 0 is the first move.
        stage.Hub.Match = Tables.Record();

        // The hub sends each move to every seat before it answers its sender.
        for (int seq = 0; seq < 20; seq++)
        {
            // The moves go out in a burst, without waiting for answers. The text takes its number
            // from the move in the answer, so an answer without a move would show up as a missing
            // number.
            multiplay.TakeTurn(table.tableId, new MatchAction(stage.Hub.Match.matchId, seq, "{}", Guid.Empty),
                (s, move) => order.Add($"answer {move?.seq}"));
        }
        // Forty is twenty moves, each heard once as an event and once as an answer: TurnTaken 0,
        // answer 0, TurnTaken 1, answer 1 and so on.
        rig.Until(() => order.Count == 40, "the moves");
        Assert.Equal(Enumerable.Range(0, 20).SelectMany(seq => new[] { $"TurnTaken {seq}", $"answer {seq}" }), order);
    }

    [Fact]
    public async Task Calls_in_flight_together_each_get_their_own_answer()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var table = Tables.Online(Guid.NewGuid(), stage.Address);
        rig.Await<int>(done => rig.Multiplay.CreateOrParticipateOrRefresh(stage.Address, table, [], (s, _, _) => done(s),
            null, null, null, null));
        // Without a table a refresh answers -3001 while a leave answers 0, so an answer given to
        // the wrong caller would be noticed.
        stage.Hub.Table = null;
        var hub = rig.Multiplay.LastHubConnection!;
        var answers = new List<string>();

        // Neither call has arguments; their answers differ.
        for (int i = 0; i < 5; i++)
        {
            // These calls go straight to the connection. The client's own Leave closes the
            // connection after it, which would end the run at the first pair, whereas here five
            // leaves in a row are answered.
            hub.Refresh((s, _, _) => answers.Add($"refresh {s}"));
            hub.Leave(s => answers.Add($"leave {s}"));
        }
        rig.Until(() => answers.Count == 10, "the answers");
        Assert.Equal(Enumerable.Repeat(new[] { "refresh -3001", "leave 0" }, 5).SelectMany(pair => pair), answers);
    }

    [Fact]
    public void A_join_whose_connection_is_refused_is_answered_and_the_failed_request_is_only_logged()
    {
        // No stage is started, so the connection attempt to this address is refused.
        using var rig = new Rig("http://127.0.0.1:9/");
        var heard = new List<string>();
        var table = Tables.Online(Guid.NewGuid(), "http://127.0.0.1:9/");
        rig.Multiplay.ParticipateOrRefresh(table, ParticipantType.Player, [], (s, _, _) => heard.Add($"joined {s}"),
            status => heard.Add($"error {status}"), null, null, () => heard.Add("disconnected"));
        rig.Until(() => heard.Contains("disconnected"), "the failed connection");
        // The failure is told once, as the status of the join; the error callback stays silent.
        // The disconnected callback comes after it, which makes it the right one to wait for.
        Assert.Equal([$"joined {ErrorCode.HUB_ERROR}", "disconnected"], heard);
        Assert.False(rig.Multiplay.IsConnected());
    }

    /// <summary>
    /// With false, the first join is stuck while connecting; with true, the first connection has a
    /// refresh already answered but not yet delivered. Either way, callbacks that belong to the
    /// replaced connection must stay silent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_join_that_a_newer_connection_replaces_ends_without_an_answer(bool sent)
    {
        await using var stage = Stage.Start();
        using var network = new TcpProxy(stage.Address);
        using var rig = new Rig(stage.Address);
        var multiplay = rig.Multiplay;
        var table = stage.Hub.Table = Tables.Online(Guid.NewGuid(), stage.Address);
        var heard = new List<string>();
        void Heard(string what, int status) => heard.Add($"{what} {status}");
        if (sent)
        {
            // Connected, and a refresh on the wire whose answer comes after the next join has replaced the connection.
            rig.Await<int>(done => multiplay.ParticipateOrRefresh(table, ParticipantType.Player, [], (s, _, _) => done(s),
                null, null, null, null));
            rig.Idle();
            multiplay.Refresh(table, (s, _, _) => Heard("first", s), null, null, null, null);
            // Its answer is back and waits for the next frame, by which time the connection will have been replaced.
            Assert.True(rig.Pump.WaitForPost(Rig.PATIENCE), "The refresh was never answered.");
        }
        else
        {
            // Still connecting: no byte of the handshake gets through.
            network.Weather = Weather.Stalled;
            // Only this copy of the table points at the stalled proxy. The later refresh uses the
            // table's own address and reaches the hub directly, so the stall does not hold it up.
            multiplay.ParticipateOrRefresh(table with { url = network.Address }, ParticipantType.Player, [],
                (s, _, _) => Heard("first", s), s => Heard("error", s), null, null, () => heard.Add("disconnected"));
            rig.Idle(100);
            Assert.Equal(HubConnectionState.Connecting, multiplay.LastHubConnection!.HubConnectionState);
        }
        // Saved now, because the next call makes LastHubConnection refer to the newer connection.
        var first = multiplay.LastHubConnection!;

        // A new join replaces even a live connection; a resume's refresh replaces one that is still connecting.
        if (sent)
            multiplay.ParticipateOrRefresh(table, ParticipantType.Player, [], (s, _, _) => Heard("second", s), null, null, null, null);
        else
            multiplay.Refresh(table, (s, _, _) => Heard("second", s), null, null, null, null);
        rig.Until(() => heard.Contains("second 0"), "the second answer");
        // Lets the held bytes through once the second answer is in, so that a late completion of
        // the first connection has its chance to call back. The idling then gives it time to show.
        network.Weather = Weather.Clear;
        rig.Idle();
        Assert.Equal(["second 0"], heard);
        Assert.Equal(HubConnectionState.Closed, first.HubConnectionState);
        Assert.True(multiplay.IsConnected());
    }

    /// <summary>
    /// Leave is called from the reconnecting callback, when no call can reach the hub. The callback
    /// must still run, and run once, or a player who leaves during a drop would be left waiting.
    /// </summary>
    [Fact]
    public async Task A_leave_during_a_reconnection_calls_back_and_closes()
    {
        await using var stage = Stage.Start();
        using var network = new TcpProxy(stage.Address);
        using var rig = new Rig(stage.Address);
        var multiplay = rig.Multiplay;
        var left = new List<int>();
        rig.Await<int>(done => multiplay.CreateOrParticipateOrRefresh(network.Address,
            Tables.Online(Guid.NewGuid(), network.Address), [], (s, _, _) => done(s), null,
            () => multiplay.Leave(left.Add), null, null));
        var hub = multiplay.LastHubConnection!;

        network.Cut();
        rig.Until(() => left.Count == 1 && hub.HubConnectionState == HubConnectionState.Closed, "the leave");
        rig.Idle();
        Assert.Equal([ErrorCode.OK], left);
        // The OK was given by the client itself: the hub received no Leave, so it cannot have
        // reacted to one.
        Assert.DoesNotContain("Leave", stage.Hub.Methods);
    }

    [Fact]
    public async Task A_reconnection_that_outlasts_the_watchdog_reports_1006_and_closes()
    {
        // Declared without using, because the test disposes of the stage itself halfway through,
        // to take the hub away for good.
        var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        var table = Tables.Online(Guid.NewGuid(), stage.Address);
        var heard = new List<string>();
        var pending = new List<int>();
        rig.Await<int>(done => rig.Multiplay.CreateOrParticipateOrRefresh(stage.Address, table, [],
            (s, _, _) => done(s), status => heard.Add($"error {status}"), () => heard.Add("reconnecting"),
            () => heard.Add("reconnected"), () => heard.Add("disconnected")));

        int port = new Uri(stage.Address).Port;
        await stage.DisposeAsync();
        // The port stays taken but refuses, so that no other test's server, handed the same port, takes the reconnection.
        using var taken = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bound but not listening, which is what makes connection attempts fail.
        taken.Bind(new IPEndPoint(IPAddress.Loopback, port));
        rig.Until(() => heard.Contains("reconnecting"), "the reconnection");
        // This refresh waits for a reconnection that does not come. It must not be forgotten: when
        // the reconnection is given up, it is answered with HUB_ERROR.
        rig.Multiplay.Refresh(table, (s, _, _) => pending.Add(s), null, null, null, null);
        // Real time passes here while the rig's clock stands still, so attempts may fail without
        // the watchdog speaking. The step to 61 seconds is what makes it report.
        rig.Idle(2500);
        Assert.Equal(["reconnecting"], heard);

        rig.Time.Advance(61);
        rig.Until(() => heard.Contains("disconnected"), "the end of the reconnection");
        // Only the first two entries and the last one are fixed; what stands between them is left
        // open.
        Assert.Equal(["reconnecting", $"error {ErrorCode.CRITICAL_HUB_REQUEST_ERROR}"], heard.Take(2));
        Assert.Equal("disconnected", heard[^1]);
        Assert.Equal([ErrorCode.HUB_ERROR], pending);
    }

    /// <summary>
    /// The first three texts are swallowed. A 1006 closure is reported as ERROR, and so is null, so
    /// an error without a text is not mistaken for a harmless one. OnError is called directly and
    /// reports at once, without a connection or a pumped frame.
    /// </summary>
    [Theory]
    [InlineData("1000 : Normal closure", false)]
    [InlineData("1001 : CloudFlare WebSocket proxy restarting", false)]
    [InlineData("Poll: Request Finished with Error! No Exception", false)]
    [InlineData("1006 : Abnormal closure", true)]
    [InlineData(null, true)]
    public void Only_unfiltered_connection_errors_reach_the_owner(string? text, bool reported)
    {
        using var rig = new Rig("http://127.0.0.1:9/");
        var hub = rig.Multiplay.CreateHub("http://127.0.0.1:9/");
        var errors = new List<int>();
        hub.ErrorOccurred = errors.Add;
        hub.OnError(text);
        Assert.Equal(reported ? [ErrorCode.ERROR] : [], errors);
    }

    /// <summary>
    /// The watchdog is checked when the link changes state, not by a timer of its own. At 59
    /// seconds a new attempt is still silent; two seconds later, at 61, the next attempt reports.
    /// The clock passing the minute would do nothing without that attempt.
    /// </summary>
    [Fact]
    public void The_watchdog_speaks_at_the_first_attempt_after_a_minute_of_reconnecting()
    {
        using var rig = new Rig("http://127.0.0.1:9/");
        var hub = rig.Multiplay.CreateHub("http://127.0.0.1:9/");
        var errors = new List<int>();
        hub.ErrorOccurred = errors.Add;

        hub.ChangeLink(HubLinkState.Connected);
        hub.ChangeLink(HubLinkState.Reconnecting);
        rig.Time.Advance(59);
        hub.ChangeLink(HubLinkState.Reconnecting);
        Assert.Empty(errors);
        rig.Time.Advance(2);
        hub.ChangeLink(HubLinkState.Reconnecting);
        Assert.Equal([ErrorCode.CRITICAL_HUB_REQUEST_ERROR], errors);

        // After Closed, the first Reconnecting reports immediately, although the clock has not
        // moved since the link was last Connected. The list is emptied first so that the earlier
        // report cannot stand in for this one.
        errors.Clear();
        hub.ChangeLink(HubLinkState.Connected);
        hub.ChangeLink(HubLinkState.Closed);
        hub.ChangeLink(HubLinkState.Reconnecting);
        Assert.Equal([ErrorCode.CRITICAL_HUB_REQUEST_ERROR], errors);
    }
}
