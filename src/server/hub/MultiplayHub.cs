/*
 * Receives the clients' SignalR calls and turns them into work on the lobby's rooms.
 * OnConnectedAsync authenticates a connection and stores its Caller in Context.Items, where Guard
 * finds it for each client call; Guard also turns refusals and exceptions into failed bundles.
 * Calls on a named table run through OnTable, inside that room's gate, while the methods that seat
 * a caller or bring one back choose the room themselves. OnDisconnectedAsync tells the room that
 * the connection is lost.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Talvorn.Server;

/// <summary>
/// The tables' hub. A method never throws and never drops the connection, since either quits the app: whatever
/// goes wrong comes back as a negative status.
/// </summary>
internal sealed class MultiplayHub(
    Lobby lobby, QuickMatches quickMatches, Delivery delivery, ILogger<MultiplayHub> logger) : Hub
{
    private const string CALLER = "caller";

    public Task<Bundle<Table, Match>> QuickMatch(AppType appType, RuleSet? ruleSet, int minOpponents,
        int maxOpponents, bool allowRegister, AiCompensation aiCompensation, RegisterType registerType,
        List<RuleBreaker>? equipments) => Guard(me =>
    {
        Refusal.Unless(ruleSet is not null);
        // Describes the table the caller wants: its id is empty and nothing is opened in the lobby
        // here. Seek gets it together with the equipment, where null has become an empty array.
        var wanted = new Table(appType, null, ruleSet, MatchType.QuickMatch, Guid.Empty, null, true, minOpponents,
            maxOpponents, me.Id, [], true, false, Publicity.Public, aiCompensation, MatchState.Waiting,
            DateTime.MaxValue, DateTime.MinValue);
        return quickMatches.Seek(me, wanted, allowRegister, [.. equipments ?? []]);
    });

    public Task<Bundle<Table, Match>> CreateOrParticipateOrRefresh(Table? table, RuleBreaker[]? equipments) =>
        Guard(async me =>
        {
            Refusal.Unless(table is not null);
            // A caller who already sits somewhere gets that table back, whatever table was asked
            // for, since Join hands a seated user to Rejoin. One user thus never holds two seats.
            if (lobby.RoomOf(me.Id) is { } mine)
                return await lobby.Serially(mine, () => lobby.Join(mine, me, ParticipantType.Player, equipments ?? []));
            // A table that the caller may not know of is one that does not exist: a new one is made.
            if (lobby.Find(table.tableId) is { } room && await lobby.Serially(room, () => lobby.MayEnter(room, me)))
                return await Participate(room, me, ParticipantType.Player, equipments);
            return lobby.Create(me, table, equipments ?? []);
        });

    public Task<Bundle<Table, Match>> ParticipateOrRefresh(
        Guid tableId, ParticipantType participantType, RuleBreaker[]? equipments) => Guard(async me =>
    {
        // An enum from the wire can carry a number that names no member, so it is checked before
        // use.
        Refusal.Unless(Enum.IsDefined(participantType));
        var room = lobby.Find(tableId) ?? throw new Refusal(ErrorCode.TABLE_NOT_EXISTS);
        // Answers just as for an unknown id, so the caller cannot tell a secret table from a
        // missing one.
        Refusal.Unless(await lobby.Serially(room, () => lobby.MayEnter(room, me)), ErrorCode.TABLE_NOT_EXISTS);
        return await Participate(room, me, participantType, equipments);
    });

    /// <summary>
    /// Seat and closing are checked again inside the gate, because the user may have lost the seat,
    /// or the table may have closed, while the call waited. Rejoin then binds the seat to this
    /// connection.
    /// </summary>
    public Task<Bundle<Table, Match>> Refresh() => Guard(me =>
        lobby.RoomOf(me.Id) is { } room
            ? lobby.Serially(room, () => room.SeatOf(me.Id) is { } seat && !room.Closed
                ? lobby.Rejoin(room, seat, me)
                : Bundle.CreateFailure<Bundle<Table, Match>>(ErrorCode.TABLE_NOT_EXISTS))
            : throw new Refusal(ErrorCode.TABLE_NOT_EXISTS));

    /// <summary>
    /// A null message is refused only once the room is found and open, so a missing or closed table
    /// answers first with TABLE_NOT_EXISTS. TakeTurn and ChangeParticipantState keep the same
    /// order.
    /// </summary>
    public Task<Bundle<MessageData>> SendMessage(Guid tableId, MessageData? messageData) =>
        OnTable(tableId, (room, me) => lobby.Chat(room, me, messageData ?? throw new Refusal(ErrorCode.ERROR)));

    /// <summary>
    /// Start gets only the room and the caller; the match and computer players that the client
    /// sends have no influence.
    /// </summary>
    public Task<Bundle<Table, Match, AffectedData>> StartMatch(Guid tableId, Match? match, Participant[]? aiParticipans) =>
        OnTable(tableId, lobby.Start);

    public Task<Bundle<MatchAction>> TakeTurn(Guid tableId, MatchAction? matchAction) =>
        OnTable(tableId, (room, me) => lobby.Move(room, me, matchAction ?? throw new Refusal(ErrorCode.ERROR)));

    /// <summary>The hub finishes by its own model; a client's report comes too late by design.</summary>
    public Task<Bundle<Table, MatchOutcome, AffectedData, ParticipantStateChangeError[]>> FinishMatch(
        Guid tableId, MatchOutcome? matchOutcome) =>
        OnTable<Bundle<Table, MatchOutcome, AffectedData, ParticipantStateChangeError[]>>(tableId,
            (_, _) => throw new Refusal(ErrorCode.MATCH_OLDER_SEQ));

    /// <summary>
    /// Leaving without a seat succeeds with an empty bundle, so a repeated call does no harm.
    /// </summary>
    public Task<Bundle> Leave() => Guard(async me => lobby.RoomOf(me.Id) is { } room
        ? await lobby.Serially(room, () => lobby.Leave(room, me.Id))
        : new Bundle());

    public Task<Bundle<Table, Participant, ParticipantStateType>> ChangeParticipantState(
        Guid tableId, Participant? participant, ParticipantStateType participantStateType) =>
        OnTable(tableId, (room, me) =>
            lobby.ChangeState(room, me, participant ?? throw new Refusal(ErrorCode.ERROR), participantStateType));

    public override async Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext();
        string? header = http?.Request.Headers["AuthData"];
        var auth = header is null ? null : Wire.TryRead<AuthData>(header);
        var account = auth is null ? null : lobby.Ledger.Authenticate(auth);
        // A ghost passes without an account. A connection that fails here stays open but has no
        // Caller, so Guard answers its calls with CRITICAL_UNAUTHORIZED_CONNECTION.
        if (auth is not null && (account is not null || lobby.Ledger.IsGhost(auth)))
        {
            var me = new Caller(auth.accountId, account, Context.ConnectionId, http!.BaseAddress());
            Context.Items[CALLER] = me;
            delivery.Reached(me.Connection, me.Url);
            if (lobby.RoomOf(me.Id) is { } room)
            {
                await lobby.Serially(room, () =>
                {
                    lobby.Reconnect(room, me);
                    return true;
                });
            }
        }
        await base.OnConnectedAsync();
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        delivery.Gone(Context.ConnectionId);
        if (Me is { } me && lobby.RoomOf(me.Id) is { } room)
        {
            await lobby.Serially(room, () =>
            {
                // Drop compares the connection with the one bound to the seat: when a user has
                // already come back on a new connection, the late end of the old one changes
                // nothing.
                lobby.Drop(room, me.Id, me.Connection);
                return true;
            });
        }
        await base.OnDisconnectedAsync(exception);
    }

    /// <summary>
    /// A hub serves one call and goes once its answer is written: only then may the events that the answer's table
    /// was read before reach the caller.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (Context is { } context)
            delivery.Answered(context.ConnectionId);
        base.Dispose(disposing);
    }

    /// <summary>
    /// The hub object lasts for one call, but Context.Items lasts as long as the connection, so the
    /// caller is kept there. Null means that authentication failed.
    /// </summary>
    private Caller? Me => Context.Items.TryGetValue(CALLER, out object? caller) ? caller as Caller : null;

    private async Task<Bundle<Table, Match>> Participate(
        Room room, Caller me, ParticipantType type, RuleBreaker[]? equipments)
    {
        // A user who already has a seat here passes without being the master's friend.
        if (room.Settings.publicity == Publicity.OnlyForFriends && room.SeatOf(me.Id) is null)
            Refusal.Unless(lobby.Ledger.AreFriends(room.Master, me.Id), ErrorCode.MATCH_NOT_AUTHORIZED);
        // The old seat goes first, as the lobby maps a user to one room. The two gates are taken
        // one after the other, never nested: if one user moves from X to Y while another moves
        // from Y to X, neither waits for the other while holding a gate.
        if (lobby.RoomOf(me.Id) is { } other && other != room)
            await lobby.Serially(other, () => lobby.Leave(other, me.Id));
        return await lobby.Serially(room, () => lobby.Join(room, me, type, equipments ?? []));
    }

    /// <summary>A table that closed while the call waited for its turn is gone, as it would be for a later call.</summary>
    private Task<T> OnTable<T>(Guid tableId, Func<Room, Caller, T> work) where T : Bundle => Guard(me =>
        lobby.Find(tableId) is { } room
            ? lobby.Serially(room, () => room.Closed ? Bundle.CreateFailure<T>(ErrorCode.TABLE_NOT_EXISTS) : work(room, me))
            : throw new Refusal(ErrorCode.TABLE_NOT_EXISTS));

    private async Task<T> Guard<T>(Func<Caller, Task<T>> work) where T : Bundle
    {
        try
        {
            // Work is started and awaited inside the try, so a refusal thrown before any task
            // exists is caught as well as one from the task itself.
            return Me is { } me
                ? Delivery.At(await work(me), me.Url)
                : Bundle.CreateFailure<T>(ErrorCode.CRITICAL_UNAUTHORIZED_CONNECTION);
        }
        catch (Refusal refusal)
        {
            return Bundle.CreateFailure<T>(refusal.Status);
        }
        catch (Exception e)
        {
            logger.LogError(e, "A hub method failed");
            return Bundle.CreateFailure<T>(ErrorCode.HUB_ERROR);
        }
    }
}
