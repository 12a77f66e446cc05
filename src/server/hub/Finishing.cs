namespace Talvorn.Server;

/// <summary>The end of a match: pay, tell everyone once, and make the table ready for the next.</summary>
internal sealed class Finishing(Lobby lobby, AccountLedger ledger, Delivery delivery)
{
    /// <summary>Called inside the room's gate, once the model has ended.</summary>
    public void Finish(Room room)
    {
        var model = room.Model!;
        var outcome = new MatchOutcome(model.GetMatchId(), room.Settings.ruleSet.ruleBaseType, model.Seq,
            Referee.RanksByUser(model));
        var paid = ledger.FinishMatch(outcome);
        room.Model = null;
        room.Record = null;
        room.State = MatchState.Waiting;
        var errors = Reseat(room);
        if (room.Closed)
            return;

        var table = room.ToTable(lobby.Now);
        foreach (var (userId, connection) in room.Connections)
        {
            delivery.Send([connection], "OnMatchFinished", table, outcome,
                paid.GetValueOrDefault(userId) ?? AffectedData.Create(), errors);
        }
    }

    /// <summary>
    /// No computers, no ready flags, fresh profiles, and only connected humans. Players who asked to go or who cannot
    /// play on watch; watchers who asked to play take the free seats.
    /// </summary>
    private ParticipantStateChangeError[] Reseat(Room room)
    {
        foreach (var seat in room.Seats.Where(seat => seat.isAI || !room.Connections.ContainsKey(seat.userId)).ToList())
            lobby.Unseat(room, seat);
        List<ParticipantStateChangeError> errors = [];
        foreach (var seat in room.Seats)
        {
            seat.isReady = false;
            seat.profile = ledger.GetProfile(seat.userId) ?? seat.profile;
            if (!seat.IsPlayer(false))
                continue;
            int? refusal = seat.IsLazy() ? ErrorCode.PARTICIPANT_LAZY_PLAYER
                : !lobby.CanPay(room, seat.profile!) ? ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART
                : null;
            if (refusal is not null || seat.registerType != RegisterType.Play)
                seat.ChangeParticipantType(ParticipantType.Watcher, lobby.Now);
            if (refusal is { } code)
                errors.Add(new ParticipantStateChangeError(seat.userId, ParticipantStateType.PlayOrWatch, code));
        }
        foreach (var seat in room.Seats.Where(seat => seat.IsWatcher() && seat.registerType == RegisterType.Play))
        {
            bool fits = room.Players.Count() < room.Settings.maxParticipants;
            if (fits && !seat.IsLazy() && lobby.CanPay(room, seat.profile!))
                seat.ChangeParticipantType(ParticipantType.Player, lobby.Now);
        }
        room.Expires = lobby.Now + (room.IsQuick
            ? ConstantTimeouts.QUICK_MATCH_TABLE_EXPIRATION
            : ConstantTimeouts.PRIVATE_TABLE_EXPIRATION);
        return [.. errors];
    }
}
