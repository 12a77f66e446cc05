using Talvorn.Game;

namespace Talvorn.Server;

/// <summary>Moves: the first legal one at the current number wins.</summary>
internal sealed partial class Lobby
{
    /// <summary>
    /// The first legal move at the current number wins, and goes to everyone, its sender included. Only a seat at the
    /// table moves: one that left is stood in for as any absent seat is.
    /// </summary>
    public Bundle<MatchAction> Move(Room room, Caller me, MatchAction sent)
    {
        Refusal.Unless(room.IsAt(me.Id), ErrorCode.MATCH_NOT_AUTHORIZED);
        if (!room.IsPlaying)
            throw new Refusal(ErrorCode.MATCH_OLDER_SEQ);
        var model = room.Model!;
        Refusal.Unless(sent.matchId == model.GetMatchId(), ErrorCode.INVALID_MATCH_ID);
        Refusal.Unless(sent.seq >= model.Seq, ErrorCode.MATCH_OLDER_SEQ);
        Refusal.Unless(sent.seq == model.Seq, ErrorCode.MATCH_NEWER_SEQ);
        var move = Referee.Read(room.Factory, sent.action);
        Refusal.Unless(move is not null && move.GetSeq() == sent.seq, ErrorCode.MATCH_NOT_AUTHORIZED);
        var may = MayMove(room, me, move);
        Refusal.Unless(may != Permission.Forbidden, ErrorCode.MATCH_NOT_AUTHORIZED);
        Refusal.Unless(may != Permission.Early, ErrorCode.MATCH_OLDER_SEQ);

        var late = LateHuman(room, me.Id, move);
        Refusal.Unless(Referee.Apply(model, move), ErrorCode.MATCH_NOT_AUTHORIZED);
        if (late is not null)
            late.laziness++;
        return Accept(room, sent.action, late?.userId ?? Guid.Empty);
    }

    private enum Permission
    {
        Granted,
        Early,
        Forbidden,
    }

    /// <summary>
    /// A seat moves for itself; anyone may propose what the table would do anyway. Where turns run on a timer, a
    /// proposal for a human who is present comes early until that human is late, as when the proposer's turn timer ran
    /// out a moment too soon.
    /// </summary>
    private Permission MayMove(Room room, Caller me, IModelAction move)
    {
        var (model, game) = (room.Model!, room.Game);
        int? mine = model.GetPlayer(me.Id) is { } own ? IndexOf(model, own) : null;
        if (game.ActorOf(move) == mine)
            return Permission.Granted;
        if (!game.IsTablesOwn(model, move))
            return Permission.Forbidden;
        if (!game.TimesTurns)
            return Permission.Granted;
        var current = room.SeatOf(model.GetPlayer(game.DueActor(model)).GetUserId());
        bool stands = current is null || current.isAI || !current.isOnline || Now - room.LastMove >= LATE_MOVE;
        return stands ? Permission.Granted : Permission.Early;
    }

    /// <summary>The human whose own turn timed out, when someone else makes their move; one who dropped is not late.</summary>
    private Participant? LateHuman(Room room, Guid mover, IModelAction move)
    {
        var (model, game) = (room.Model!, room.Game);
        if (!game.TimesTurns || game.ActorOf(move) != game.DueActor(model) || Now - room.LastMove < LATE_MOVE)
            return null;
        var owner = room.SeatOf(model.GetPlayer(game.DueActor(model)).GetUserId());
        return owner is { isAI: false } && owner.userId != mover ? owner : null;
    }

    private static int IndexOf(IModel model, IModelPlayer player) =>
        Enumerable.Range(0, model.GetPlayerCount()).First(index => model.GetPlayer(index).GetUserId() == player.GetUserId());

    /// <summary>Takes an applied move into the record and tells everyone; called inside the room's gate.</summary>
    public Bundle<MatchAction> Accept(Room room, string action, Guid timeoutUser)
    {
        var record = room.Record!;
        var accepted = new MatchAction(record.matchId, record.seq, action, timeoutUser);
        record.AddAction(action);
        record.seq = room.Model!.Seq;
        delivery.Send(room.Connections.Values, "OnTurnTaken", accepted);
        if (room.Model.IsEnd)
        {
            idle.Stop(room);
            finishing.Finish(room);
        }
        else
            idle.Moved(room);
        return new(accepted);
    }
}
