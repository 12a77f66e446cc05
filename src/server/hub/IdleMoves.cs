using Talvorn.Game;

namespace Talvorn.Server;

/// <summary>The moves that the hub makes itself when a table falls silent.</summary>
internal sealed partial class Lobby
{
    /// <summary>Restarts the wait after which the hub makes the move itself.</summary>
    private void Moved(Room room)
    {
        room.LastMove = Now;
        room.Idle ??= Time.CreateTimer(_ => _ = Serially(room, () => IdleMove(room)), null,
            System.Threading.Timeout.InfiniteTimeSpan, System.Threading.Timeout.InfiniteTimeSpan);
        room.Idle.Change(IDLE_MOVE, System.Threading.Timeout.InfiniteTimeSpan);
    }

    private bool IdleMove(Room room)
    {
        if (room.Closed || !room.IsPlaying || Now - room.LastMove < IDLE_MOVE)
            return false;
        // Nobody has been online for a few idle moves: the table is abandoned.
        room.EmptyIdles = room.Connections.Count == 0 ? room.EmptyIdles + 1 : 0;
        if (room.EmptyIdles * IDLE_MOVE >= ABANDONED)
        {
            Close(room);
            return false;
        }
        var model = room.Model!;
        var move = room.Game.IdleMove(model);
        int due = room.Game.DueActor(model);
        var late = room.Game.ActorOf(move) == due ? room.SeatOf(model.GetPlayer(due).GetUserId()) : null;
        if (!Referee.Apply(model, move))
        {
            // Try again later rather than leave the table stuck.
            Moved(room);
            return false;
        }
        if (late is { isAI: false })
            late.laziness++;
        Accept(room, room.Factory.Serialize(model.GetMatchId(), move, Guid.Empty).action,
            late is { isAI: false } ? late.userId : Guid.Empty);
        return true;
    }
}
