/*
 * Runs a one-table multiplay hub in memory for client tests. SignalR makes a new TestHub for each
 * call, so whatever must outlast a call lives in the one HubStage that all of them share. Most hub
 * methods first note the call, then read or change the table and match there, and answer with a
 * Bundle. A test reaches the same state directly, to make the hub move, send events, fail a method
 * or drop connections. A match runs from Seat through StartMatch and repeated TakeTurn or Advance
 * to FinishMatch, which clears it.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Net.Tests;

/// <summary>What the test hub knows and does: one table, its match record, and what it was asked.</summary>
internal sealed class HubStage
{
    /// <summary>
    /// Keyed by connection id and filled by the hub's connect and disconnect events, which may
    /// arrive on several threads at once.
    /// </summary>
    private readonly ConcurrentDictionary<string, HubCallerContext> connections = new();
    private readonly CrazyModelFactory crazy = new();

    /// <summary>
    /// Stage.Start sets this once the server runs; Advance with broadcast and Send need it, as they
    /// run outside a hub call.
    /// </summary>
    public IHubClients Clients { get; set; } = null!;
    /// <summary>
    /// Copied into the table when Seat creates it, so it must be set before the first player is
    /// seated.
    /// </summary>
    public string Url { get; set; } = "";

    /// <summary>The "AuthData" header of every request to the hub, the negotiation included.</summary>
    public ConcurrentQueue<string> Headers { get; } = new();

    /// <summary>
    /// Arguments are kept as one JSON array, written at the time of the call, so later changes to
    /// the objects do not alter the log.
    /// </summary>
    public ConcurrentQueue<(string Method, string Args)> Calls { get; } = new();

    /// <summary>A method named here throws, which its caller hears as a failure message.</summary>
    public string? Failing { get; set; }

    public Table? Table { get; set; }
    public Match? Match { get; set; }

    public string[] Methods => [.. Calls.Select(call => call.Method)];

    public void Connected(HubCallerContext context) => connections[context.ConnectionId] = context;

    public void Disconnected(HubCallerContext context) => connections.TryRemove(context.ConnectionId, out _);

    /// <summary>Drops every connection from the server's side, as a broken network would.</summary>
    public void DropAll()
    {
        // Entries leave the dictionary only when the hub's disconnect event arrives, so
        // ConnectionCount can lag behind this call.
        foreach (var context in connections.Values)
            context.Abort();
    }

    public int ConnectionCount => connections.Count;

    public void Note(string method, params object?[] args)
    {
        // Logged before the throw, so a refused call still shows in Calls; hub methods note first,
        // so it leaves table and match untouched.
        Calls.Enqueue((method, Json.Serialize(args)));
        if (method == Failing)
            throw new HubException("Refused for the test.");
    }

    public Table Seat(Guid userId, RuleSet ruleSet, MatchType type, int least, int most, ParticipantType seatType)
    {
        var seat = Participant.Create(userId, Profile.CreateRandom(userId, "Guest"), false, RegisterType.Play,
            seatType, null);
        // Only the first caller's rules, type and limits shape the table; while it exists, later
        // callers join it and theirs are ignored.
        Table ??= new Table(AppType.TALVORN, Url, ruleSet, type, Guid.NewGuid(), null, true, least, most, userId, [],
            false, false, Publicity.Public, AiCompensation.Always, MatchState.Waiting, DateTime.MaxValue,
            DateTime.UtcNow);
        // A user already seated is not added twice: A, B, then A again gives two participants. The
        // new seat goes into a copy, so a table returned earlier keeps its own list.
        if (!Table.ContainUser(userId))
            Table = Table with { participants = [.. Table.participants, seat] };
        return Table;
    }

    /// <summary>The hub's own move for whoever is to move, broadcast to every seat or kept to itself.</summary>
    public MatchAction Advance(bool broadcast)
    {
        // The model is rebuilt from the record on each call, so a match must have been started and
        // the record must hold every move so far.
        var model = (CrazyModel)crazy.Deserialize(Match!);
        var move = crazy.Serialize(Match!.matchId, model.GetBestAction(false), Guid.Empty);
        // Recorded before the broadcast, so a client that answers at once with the next number is
        // not refused as too new.
        Record(move);
        if (broadcast)
            Clients.All.SendAsync("OnTurnTaken", move).GetAwaiter().GetResult();
        // Without a broadcast the clients fall behind: with the record at 5 it goes to 6, and a
        // client still sending 5 gets MATCH_OLDER_SEQ.
        return move;
    }

    public bool MatchIsOver => Match is not null && crazy.Deserialize(Match).IsEnd;

    public void Record(MatchAction move)
    {
        Match!.AddAction(move.action);
        // Rises by one with each recorded move, as TakeTurn accepts only a move that carries
        // exactly this number.
        Match.seq++;
    }

    /// <summary>
    /// SendCoreAsync spreads the array into separate arguments, where SendAsync would pass it as a
    /// single one.
    /// </summary>
    public void Send(string method, params object?[] args) =>
        Clients.All.SendCoreAsync(method, args).GetAwaiter().GetResult();
}

/// <summary>The ten methods of the multiplay hub, as small as a test allows.</summary>
internal sealed class TestHub(HubStage stage) : Hub
{
    public override Task OnConnectedAsync()
    {
        stage.Connected(Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        stage.Disconnected(Context);
        return Task.CompletedTask;
    }

    public async Task<Bundle<Table, Match?>> QuickMatch(
        AppType appType, RuleSet ruleSet, int minOpponents, int maxOpponents, bool allowRegister,
        AiCompensation aiCompensation, RegisterType registerType, List<RuleBreaker> equipments)
    {
        stage.Note(nameof(QuickMatch), appType, ruleSet, minOpponents, maxOpponents, allowRegister, aiCompensation,
            registerType, equipments);
        var table = stage.Seat(Caller, ruleSet, MatchType.QuickMatch, minOpponents, maxOpponents,
            ParticipantType.Player);
        // Before the answer, so that the joining client has nobody to hear it yet.
        await Clients.Caller.SendAsync("OnParticipantEntered", table, table.participants[^1]);
        return new(table, null);
    }

    public Bundle<Table, Match?> CreateOrParticipateOrRefresh(Table table, RuleBreaker[] equipments)
    {
        stage.Note(nameof(CreateOrParticipateOrRefresh), table, equipments);
        return new(stage.Seat(Caller, table.ruleSet, table.matchType, table.minParticipants, table.maxParticipants,
            ParticipantType.Player), null);
    }

    public Bundle<Table?, Match?> ParticipateOrRefresh(Guid tableId, ParticipantType participantType, RuleBreaker[] equipments)
    {
        stage.Note(nameof(ParticipateOrRefresh), tableId, participantType, equipments);
        // Also true when there is no table, since null differs from any id.
        if (stage.Table?.tableId != tableId)
            return new(null, null) { StatusCode = ErrorCode.TABLE_NOT_EXISTS };
        // The limits 2 and 4 have no effect here, because the table already exists.
        return new(stage.Seat(Caller, stage.Table.ruleSet, stage.Table.matchType, 2, 4, participantType), Playing);
    }

    public Bundle<Table?, Match?> Refresh()
    {
        stage.Note(nameof(Refresh));
        // Unlike ParticipateOrRefresh, this seats nobody and only reports what is there.
        return stage.Table is null ? new(null, null) { StatusCode = ErrorCode.TABLE_NOT_EXISTS } : new(stage.Table, Playing);
    }

    public async Task<Bundle<MessageData>> SendMessage(Guid tableId, MessageData messageData)
    {
        stage.Note(nameof(SendMessage), tableId, messageData);
        await Clients.Others.SendAsync("OnMessageReceived", messageData);
        return new(messageData);
    }

    public Bundle<Table, Match, AffectedData> StartMatch(Guid tableId, Match match, Participant[] aiParticipans)
    {
        stage.Note(nameof(StartMatch), tableId, match, aiParticipans);
        stage.Table = stage.Table! with
        {
            participants = [.. stage.Table.participants, .. aiParticipans],
            matchState = MatchState.Playing,
        };
        // The client's own match becomes the hub's record, which later turns are checked against
        // and added to.
        stage.Match = match;
        return new(stage.Table, match, AffectedData.Create());
    }

    /// <summary>Takes the move at the current number and sends it to every seat, its sender's too.</summary>
    public async Task<Bundle<MatchAction?>> TakeTurn(Guid tableId, MatchAction matchAction)
    {
        stage.Note(nameof(TakeTurn), tableId, matchAction);
        // The match id is checked first, since numbers of different matches cannot be compared.
        // With the record at 7, a move numbered 6 is older, 8 is newer, and 7 is taken and raises
        // it to 8.
        int refusal = stage.Match switch
        {
            null => ErrorCode.TABLE_NOT_EXISTS,
            var match when match.matchId != matchAction.matchId => ErrorCode.INVALID_MATCH_ID,
            var match when matchAction.seq < match.seq => ErrorCode.MATCH_OLDER_SEQ,
            var match when matchAction.seq > match.seq => ErrorCode.MATCH_NEWER_SEQ,
            _ => ErrorCode.OK,
        };
        if (refusal != ErrorCode.OK)
            return new(null) { StatusCode = refusal };
        stage.Record(matchAction);
        await Clients.All.SendAsync("OnTurnTaken", matchAction);
        return new(matchAction);
    }

    public Bundle<Table, MatchOutcome, AffectedData, ParticipantStateChangeError[]> FinishMatch(
        Guid tableId, MatchOutcome matchOutcome)
    {
        stage.Note(nameof(FinishMatch), tableId, matchOutcome);
        // The participants stay seated for another match; until one starts, TakeTurn answers
        // TABLE_NOT_EXISTS.
        stage.Table = stage.Table! with { matchState = MatchState.Waiting };
        stage.Match = null;
        return new(stage.Table, matchOutcome, AffectedData.Create(), []);
    }

    public Bundle Leave()
    {
        stage.Note(nameof(Leave));
        return new Bundle();
    }

    public async Task<Bundle<Table, Participant, ParticipantStateType>> ChangeParticipantState(
        Guid tableId, Participant participant, ParticipantStateType participantStateType)
    {
        stage.Note(nameof(ChangeParticipantState), tableId, participant, participantStateType);
        await Clients.Others.SendAsync("OnParticipantStateChanged", stage.Table, participant, participantStateType);
        return new(stage.Table!, participant, participantStateType);
    }

    private Match? Playing => stage.Table?.matchState == MatchState.Playing ? stage.Match : null;

    /// <summary>
    /// Identity comes from the JSON in the connection's "AuthData" header, so a client must send it
    /// for any method that seats a player.
    /// </summary>
    private Guid Caller =>
        Json.Deserialize<AuthData>(Context.GetHttpContext()!.Request.Headers["AuthData"].ToString()).accountId;
}
