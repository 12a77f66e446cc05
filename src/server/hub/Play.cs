/*
 * Runs a match on the hub's own copy of the game: clients propose moves and the model decides.
 * Start checks the table, charges the humans and puts model and record in the room. After that a
 * turn comes from a client through Move or from the room's timer through IdleMove. Both apply it
 * to the model and call Accept, which records and sends it, then finishes the match or rearms the
 * timer. They share the Room's fields, so they rely on work for one room running one piece at a
 * time.
 */
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Server;

/// <summary>Starts, moves and ends, decided by the hub's own model.</summary>
internal sealed partial class Lobby
{
    /// <summary>Deals from the hub's own seed and roster; the caller's record and computers are not taken.</summary>
    public Bundle<Table, Match, AffectedData> Start(Room room, Caller me)
    {
        var seat = room.SeatOf(me.Id);
        Refusal.Unless(seat is not null && seat.IsPlayer(false), ErrorCode.MATCH_NOT_AUTHORIZED);
        Refusal.Unless(!room.IsPlaying, ErrorCode.MATCH_ALREADY_STARTED);
        var humans = room.Players.Where(player => !player.isAI).ToList();
        if (!room.IsQuick)
        {
            Refusal.Unless(me.Id == room.Master, ErrorCode.MATCH_NOT_AUTHORIZED);
            Refusal.Unless(humans.All(player => player.userId == room.Master || player.isReady),
                ErrorCode.MATCH_INVALID_START_CONDITION);
        }
        int computers = ComputersFor(room.Settings, humans.Count);
        // With minParticipants 3 and two humans, AiCompensation.Always adds one computer and 2 + 1
        // passes; where ComputersFor gives 0, the sum stays 2 and the start is refused.
        Refusal.Unless(humans.Count + computers >= room.Settings.minParticipants,
            ErrorCode.MATCH_INVALID_START_CONDITION);

        // Nothing at the table changes until the hearts are paid.
        var names = Names.For(room.Settings.appType);
        // ToList fixes the ids: enumerated again, the lazy query would draw new ones, and the
        // computers in the model would not be those seated below.
        var added = Enumerable.Range(0, computers).Select(_ => Guid.NewGuid()).Select(id => Participant.Create(id,
            Profile.CreateRandom(id, names.GenerateRandomLastName()), isAI: true, RegisterType.Play,
            ParticipantType.Player, [])).ToList();
        var model = room.Factory.Create(room.Settings.ruleSet, [.. room.Players, .. added], round: 0)
            .Initialize().Start();
        var paid = ledger.StartMatch(model.GetMatchId(), room.Settings.ruleSet.ruleBaseType,
            humans.Select(player => player.userId));
        foreach (var computer in added)
            Seat(room, computer, connection: null);
        room.Model = model;
        room.Record = room.Factory.Serialize(model);
        room.State = MatchState.Playing;
        foreach (var player in room.Players)
            player.isReady = false;
        Moved(room);

        var table = room.ToTable(Now);
        foreach (var (userId, connection) in room.Connections.Where(pair => pair.Key != me.Id))
            Send([connection], "OnMatchStarted", table, room.ToMatch(), paid.GetValueOrDefault(userId) ?? AffectedData.Create());
        return new(table, room.ToMatch()!, paid.GetValueOrDefault(me.Id) ?? AffectedData.Create());
    }

    /// <summary>How many computers fill the seats that humans leave empty.</summary>
    private static int ComputersFor(Table table, int humans) => table.aiCompensation switch
    {
        AiCompensation.Always when humans >= 1 => Math.Max(0, table.minParticipants - humans),
        AiCompensation.AtLeastTwoHumans when humans >= 2 => Math.Max(0, table.minParticipants - humans),
        _ => 0,
    };

    /// <summary>The first legal move at the current number wins, and goes to everyone, its sender included.</summary>
    public Bundle<MatchAction> Move(Room room, Caller me, MatchAction sent)
    {
        Refusal.Unless(room.SeatOf(me.Id) is not null, ErrorCode.MATCH_NOT_AUTHORIZED);
        if (!room.IsPlaying)
            throw new Refusal(ErrorCode.MATCH_OLDER_SEQ);
        var model = room.Model!;
        Refusal.Unless(sent.matchId == model.GetMatchId(), ErrorCode.INVALID_MATCH_ID);
        // With the model at 7, a 6 is refused as older and an 8 as newer; only a 7 goes on to be
        // read.
        Refusal.Unless(sent.seq >= model.Seq, ErrorCode.MATCH_OLDER_SEQ);
        Refusal.Unless(sent.seq == model.Seq, ErrorCode.MATCH_NEWER_SEQ);
        var move = Referee.Read(room.Factory, sent.action);
        Refusal.Unless(move is not null && move.GetSeq() == sent.seq && MayMove(room, me, move),
            ErrorCode.MATCH_NOT_AUTHORIZED);

        // Looked up before Apply, which can pass the turn on and so change whom CurrentActor
        // names; laziness is added only once the move has been applied.
        var late = LateHuman(room, me.Id, move);
        Refusal.Unless(Referee.Apply(model, move), ErrorCode.MATCH_NOT_AUTHORIZED);
        if (late is not null)
            late.laziness++;
        return Accept(room, sent.action, late?.userId ?? Guid.Empty);
    }

    /// <summary>A seat moves for itself; anyone may propose what the table would do anyway.</summary>
    private bool MayMove(Room room, Caller me, IModelAction move)
    {
        var model = room.Model!;
        // A watcher has no player in the model, so mine is null and equals no actor: they can
        // propose only what the table would do.
        int? mine = model.GetPlayer(me.Id) is { } own ? IndexOf(model, own) : null;
        switch (model, move)
        {
            case (CrazyModel crazy, CrazyAction action):
                if (action.actor == mine)
                    return true;
                var current = room.SeatOf(crazy.GetCurrentPlayer().userId);
                // Someone else's turn is open once its owner has no seat, is a computer, is
                // offline or has taken LATE_MOVE or longer, and then only for one of the two best
                // actions.
                bool stands = current is null || current.isAI || !current.isOnline || Now - room.LastMove >= LATE_MOVE;
                return stands && (action.IsSameMove(crazy.GetBestAction(otherFirst: false))
                    || action.IsSameMove(crazy.GetBestAction(otherFirst: true)));
            case (CatchModel game, CatchAction action):
                // Anyone seated may send the flip or a computer's correct catch, without waiting
                // for a turn to run late.
                return action.actor == mine || action.IsSameMove(game.GetFlipAction())
                    || game.GetAllPlayersCorrectCatchActions(onlyAI: true).Any(right => right.IsSameMove(action));
            default:
                return false;
        }
    }

    /// <summary>The human whose own turn timed out, when someone else makes their move.</summary>
    private Participant? LateHuman(Room room, Guid mover, IModelAction move)
    {
        if (room.Model is not CrazyModel crazy || move is not CrazyAction action || action.actor != crazy.CurrentActor)
            return null;
        var owner = room.SeatOf(crazy.GetCurrentPlayer().userId);
        return owner is { isAI: false } && owner.userId != mover ? owner : null;
    }

    private static int ActorOf(IModelAction move) => move switch
    {
        CrazyAction crazy => crazy.actor,
        CatchAction game => game.actor,
        _ => -1,
    };

    private static int IndexOf(IModel model, IModelPlayer player) =>
        Enumerable.Range(0, model.GetPlayerCount()).First(index => model.GetPlayer(index).GetUserId() == player.GetUserId());

    /// <summary>
    /// Expects the move to be applied already. The record still holds the number the move was made
    /// at, and that one is sent before the record catches up: with the record at 7 and the model at
    /// 8, clients get 7 and the record becomes 8.
    /// </summary>
    private Bundle<MatchAction> Accept(Room room, string action, Guid timeoutUser)
    {
        var record = room.Record!;
        var accepted = new MatchAction(record.matchId, record.seq, action, timeoutUser);
        record.AddAction(action);
        record.seq = room.Model!.Seq;
        Send(room.Connections.Values, "OnTurnTaken", accepted);
        if (room.Model.IsEnd)
            Finish(room);
        else
            Moved(room);
        return new(accepted);
    }

    /// <summary>Restarts the wait after which the hub makes the move itself.</summary>
    private void Moved(Room room)
    {
        room.LastMove = Now;
        // Each room has one timer, created on first use and then only rearmed; without a period it
        // fires once per arming. Its callback goes through Serially, so it queues for the room
        // like other work.
        room.Idle ??= Time.CreateTimer(_ => _ = Serially(room, () => IdleMove(room)), null,
            System.Threading.Timeout.InfiniteTimeSpan, System.Threading.Timeout.InfiniteTimeSpan);
        room.Idle.Change(IDLE_MOVE, System.Threading.Timeout.InfiniteTimeSpan);
    }

    private bool IdleMove(Room room)
    {
        // A move can get in between the timer firing and this work running. LastMove is then
        // recent and the tick is dropped, since that move has armed the timer anew.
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
        IModelAction move = model switch
        {
            CrazyModel crazy => crazy.GetBestAction(otherFirst: false),
            CatchModel game => game.GetAllPlayersCorrectCatchActions(onlyAI: true).FirstOrDefault()
                ?? game.GetFlipAction(),
            _ => throw new InvalidOperationException("A game without moves"),
        };
        int due = model switch
        {
            CrazyModel crazy => crazy.CurrentActor,
            CatchModel game => game.CurrentActor,
            _ => 0,
        };
        // A human is late only if the move is for the seat that is due: if seat 2 is due but
        // computer 0 makes a catch, 0 differs from 2 and nobody is marked.
        var late = ActorOf(move) == due ? room.SeatOf(model.GetPlayer(due).GetUserId()) : null;
        if (!Referee.Apply(model, move))
            return false;
        if (late is { isAI: false })
            late.laziness++;
        // Puts the move in the same text form that clients send, so Accept can record and send
        // both kinds alike.
        Accept(room, room.Factory.Serialize(model.GetMatchId(), move, Guid.Empty).action,
            late is { isAI: false } ? late.userId : Guid.Empty);
        return true;
    }
}
