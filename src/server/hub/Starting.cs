/*
 * Turns a waiting table into a running match. Start first checks the caller, the ready marks and
 * the number of seats, then builds the model from the seated players and any computers, and
 * charges the humans. Only after that does it write to the room, and it tells the other
 * connections last, when table and match can be read in their new state.
 */
namespace Talvorn.Server;

/// <summary>The start of a match, dealt by the hub.</summary>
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
            // The master's own ready mark is not looked at, since asking to start says as much. A
            // quick table skips this whole block, so any of its players can start it.
            Refusal.Unless(humans.All(player => player.userId == room.Master || player.isReady),
                ErrorCode.MATCH_INVALID_START_CONDITION);
        }
        int computers = ComputersFor(room.Settings, humans.Count);
        Refusal.Unless(humans.Count + computers >= room.Settings.minParticipants,
            ErrorCode.MATCH_INVALID_START_CONDITION);

        // Nothing at the table changes until the hearts are paid.
        var names = Names.For(room.Settings.appType);
        var added = Enumerable.Range(0, computers).Select(_ => Guid.NewGuid()).Select(id => Participant.Create(id,
            Profile.CreateRandom(id, names.GenerateRandomLastName()), isAI: true, RegisterType.Play,
            ParticipantType.Player, [])).ToList();
        var model = room.Factory.Create(room.Settings.ruleSet, [.. room.Players, .. added], round: 0)
            .Initialize().Start();
        var paid = ledger.StartMatch(model.GetMatchId(), room.Settings.ruleSet.ruleBaseType,
            humans.Select(player => player.userId));
        foreach (var computer in added)
            Seat(room, computer, connection: null);
        // Model and State together make IsPlaying true, and ToMatch gives null until then, so both
        // are set before anyone is sent the match.
        room.Model = model;
        room.Record = room.Factory.Serialize(model);
        room.State = MatchState.Playing;
        foreach (var player in room.Players)
            player.isReady = false;
        idle.Moved(room);

        var table = room.ToTable(Now);
        foreach (var (userId, connection) in room.Connections.Where(pair => pair.Key != me.Id))
        {
            // Each user gets the effects of their own payment only, or an empty set if none were
            // charged, as with a watcher; the caller's come back as the return value.
            delivery.Send([connection], "OnMatchStarted", table, room.ToMatch(),
                paid.GetValueOrDefault(userId) ?? AffectedData.Create());
        }
        return new(table, room.ToMatch()!, paid.GetValueOrDefault(me.Id) ?? AffectedData.Create());
    }

    /// <summary>How many computers fill the seats that humans leave empty.</summary>
    private static int ComputersFor(Table table, int humans) => table.aiCompensation switch
    {
        AiCompensation.Always when humans >= 1 => Math.Max(0, table.minParticipants - humans),
        AiCompensation.AtLeastTwoHumans when humans >= 2 => Math.Max(0, table.minParticipants - humans),
        _ => 0,
    };
}
