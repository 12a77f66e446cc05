/*
 * Keeps the tables in memory, findable by table id or by seated user, and takes them through
 * opening, seating and closing. Serially is the way into a room: it holds the room's gate while
 * work runs, and Seat, Unseat and Close count on being called there. Delayed work from Later and
 * the periodic Sweep enter by the same gate. Unseat ends in Close when no human is left, and Close
 * takes back what Open and Seat registered.
 */
using System.Collections.Concurrent;
using System.Threading;

namespace Talvorn.Server;

/// <summary>Every table of this server, and who sits where. What happened goes out through <see cref="Delivery"/>.</summary>
internal sealed partial class Lobby : IDisposable
{
    /// <summary>
    /// From nine seconds after the last move, others may move for a present human whose turn is
    /// timed; the hub itself waits for IDLE_MOVE, 25 seconds.
    /// </summary>
    public static readonly TimeSpan LATE_MOVE = TimeSpan.FromSeconds(9);
    public static readonly TimeSpan DROP_GRACE = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<Guid, Room> rooms = [];
    /// <summary>
    /// One room per user. Removals name the room as well as the user, so leaving an old table
    /// cannot erase a newer seat elsewhere.
    /// </summary>
    private readonly ConcurrentDictionary<Guid, Room> seated = [];
    private readonly Delivery delivery;
    private readonly AccountLedger ledger;
    private readonly ServerClock clock;
    private readonly ServerOptions options;
    private readonly IdleMoves idle;
    private readonly Finishing finishing;
    private ITimer? sweeper;

    public Lobby(Delivery delivery, AccountLedger ledger, ServerClock clock, ServerOptions options)
    {
        (this.delivery, this.ledger, this.clock, this.options) = (delivery, ledger, clock, options);
        idle = new IdleMoves(this, options.Time);
        finishing = new Finishing(this, ledger, delivery);
        talk = new Pace(options.Time, PaceSetting.Of(CHAT_LINES, CHAT_WINDOW));
        seatChanges = new Pace(options.Time, PaceSetting.Of(SEAT_CHANGES, SEAT_CHANGE_WINDOW));
    }

    public AccountLedger Ledger => ledger;
    public DateTime Now => clock.UtcNow;
    public TimeProvider Time => options.Time;

    public IEnumerable<Room> Rooms => rooms.Values;

    public Room? Find(Guid tableId) => rooms.GetValueOrDefault(tableId);

    public Room? RoomOf(Guid userId) => seated.GetValueOrDefault(userId);

    public void Open(Room room)
    {
        rooms[room.Id] = room;
        sweeper ??= Time.CreateTimer(_ => Sweep(), null, ConstantTimeouts.PRIVATE_TABLE_EXPIRATION_REFRESH_PERIOD,
            ConstantTimeouts.PRIVATE_TABLE_EXPIRATION_REFRESH_PERIOD);
    }

    /// <summary>Seats a user here, called inside the room's gate.</summary>
    public void Seat(Room room, Participant seat, string? connection)
    {
        room.Seats.Add(seat);
        seated[seat.userId] = room;
        if (connection is not null)
            room.Connections[seat.userId] = connection;
    }

    /// <summary>Takes a user's seat away, called inside the room's gate. The last human closes the table.</summary>
    public void Unseat(Room room, Participant seat)
    {
        room.Seats.Remove(seat);
        room.Gone.Remove(seat.userId);
        if (room.Connections.Remove(seat.userId, out string? connection))
            delivery.Unhold(connection);
        seated.TryRemove(new KeyValuePair<Guid, Room>(seat.userId, room));
        room.PassMaster();
        if (!room.Humans.Any())
            Close(room);
    }

    /// <summary>Ends a table for good; hearts paid for a match that it cuts off come back.</summary>
    public void Close(Room room)
    {
        // Makes a second call harmless, so the match is refunded once.
        if (room.Closed)
            return;
        // Set before the rest, as delayed work and idle moves check it and then do nothing.
        room.Closed = true;
        idle.Forget(room);
        if (room.IsPlaying)
            ledger.RefundMatch(room.Record!.matchId);
        foreach (var seat in room.Seats)
            seated.TryRemove(new KeyValuePair<Guid, Room>(seat.userId, room));
        rooms.TryRemove(room.Id, out _);
    }

    /// <summary>Runs work on a room's queue, with the server's clock, whatever thread it comes from.</summary>
    public async Task<T> Serially<T>(Room room, Func<T> work)
    {
        // Stays outside the try: the finally must release only a gate that was entered.
        await room.Gate.WaitAsync();
        try
        {
            using var ambient = clock.Enter();
            // The gate covers synchronous work only; if work returned a task, the gate would open
            // before that task finished.
            return work();
        }
        finally
        {
            room.Gate.Release();
        }
    }

    public void Later(Room room, TimeSpan delay, Action work)
    {
        ITimer? timer = null;
        timer = Time.CreateTimer(_ =>
        {
            timer?.Dispose();
            _ = Serially(room, () =>
            {
                // The table may have closed during the delay. Work must recheck its other
                // conditions itself, as Drop does for a user who came back.
                if (!room.Closed)
                    work();
                return true;
            });
        }, null, delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Abandoned and expired tables go.</summary>
    private void Sweep()
    {
        foreach (var room in rooms.Values)
        {
            // Not awaited, so a busy room does not hold up the others.
            _ = Serially(room, () =>
            {
                // A running match outlives the expiry; only an idle table runs out.
                bool expired = !room.IsPlaying && room.Expires <= Now;
                if (expired || !room.Humans.Any())
                    Close(room);
                return true;
            });
        }
    }

    public void Dispose()
    {
        sweeper?.Dispose();
        idle.Dispose();
    }
}
