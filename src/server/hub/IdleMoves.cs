using System.Collections.Concurrent;
using System.Threading;

namespace Talvorn.Server;

/// <summary>
/// The moves that the hub makes itself when a table falls silent, and the end of a table at which nobody has been
/// online for a few of them. Each table in play has one wait, restarted by every move.
/// </summary>
internal sealed class IdleMoves(Lobby lobby, TimeProvider time) : IDisposable
{
    public static readonly TimeSpan IDLE_MOVE = TimeSpan.FromSeconds(25);
    public static readonly TimeSpan ABANDONED = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<Guid, Wait> waits = [];

    /// <summary>Restarts the wait after which the hub makes the move itself; called inside the room's gate.</summary>
    public void Moved(Room room)
    {
        room.LastMove = lobby.Now;
        if (room.Closed)
            return;
        var wait = waits.GetOrAdd(room.Id, _ => new Wait(time.CreateTimer(_ => _ = lobby.Serially(room, () => Move(room)),
            null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan)));
        wait.Timer.Change(IDLE_MOVE, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The match has ended: nothing is due until the next one starts.</summary>
    public void Stop(Room room)
    {
        if (waits.TryGetValue(room.Id, out var wait))
            wait.Timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The table has closed for good.</summary>
    public void Forget(Room room)
    {
        if (waits.TryRemove(room.Id, out var wait))
            wait.Timer.Dispose();
    }

    public void Dispose()
    {
        foreach (var wait in waits.Values)
            wait.Timer.Dispose();
    }

    private bool Move(Room room)
    {
        if (room.Closed || !room.IsPlaying || lobby.Now - room.LastMove < IDLE_MOVE
            || !waits.TryGetValue(room.Id, out var wait))
            return false;
        // Nobody has been online for a few idle moves: the table is abandoned.
        wait.EmptyIdles = room.Connections.Count == 0 ? wait.EmptyIdles + 1 : 0;
        if (wait.EmptyIdles * IDLE_MOVE >= ABANDONED)
        {
            lobby.Close(room);
            return false;
        }
        var (model, game) = (room.Model!, room.Game);
        var move = game.IdleMove(model);
        int due = game.DueActor(model);
        var late = game.ActorOf(move) == due ? room.SeatOf(model.GetPlayer(due).GetUserId()) : null;
        if (!Referee.Apply(model, move))
        {
            // Try again later rather than leave the table stuck.
            Moved(room);
            return false;
        }
        if (late is { isAI: false })
            late.laziness++;
        lobby.Accept(room, room.Factory.Serialize(model.GetMatchId(), move, Guid.Empty).action,
            late is { isAI: false } ? late.userId : Guid.Empty);
        return true;
    }

    private sealed class Wait(ITimer timer)
    {
        public readonly ITimer Timer = timer;
        public int EmptyIdles;
    }
}
