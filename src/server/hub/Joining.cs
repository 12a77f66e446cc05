namespace Talvorn.Server;

/// <summary>Sitting down at tables, coming back to them and getting up.</summary>
internal sealed partial class Lobby
{
    private const int MAX_TITLE_LENGTH = 40;
    /// <summary>The client's own cut of a long line: 200 characters and "...", which reaches everyone whole.</summary>
    private const int MAX_CHAT_LENGTH = 203;

    /// <summary>The table for the caller, with its match while it is played; the caller hears what follows after it.</summary>
    public Bundle<Table, Match> Answer(Room room, Caller me)
    {
        delivery.HoldFrom(me.Connection);
        return new(room.ToTable(Now), room.ToMatch()!);
    }

    /// <summary>
    /// A new private table, with its creator as master. It lives ten minutes from now, or from the end of its last
    /// match; joins and seat changes do not extend it, so that the clock every seat shows counts down steadily.
    /// </summary>
    public Bundle<Table, Match> Create(Caller me, Table asked, RuleBreaker[] equipments)
    {
        Refusal.Unless(!me.IsGhost && IsPlayable(asked) && Enum.IsDefined(asked.publicity));
        var table = asked with
        {
            url = me.Url,
            matchType = MatchType.PrivateMultiplay,
            tableId = Guid.NewGuid(),
            title = asked.title is { Length: > MAX_TITLE_LENGTH } title ? title[..MAX_TITLE_LENGTH] : asked.title,
            masterId = me.Id,
            participants = [],
            matchState = MatchState.Waiting,
            expirationDateUtc = Now + ConstantTimeouts.PRIVATE_TABLE_EXPIRATION,
        };
        var room = new Room(table, KeyOf(table));
        var answer = Join(room, me, ParticipantType.Player, equipments);
        Open(room);
        return answer;
    }

    /// <summary>
    /// Whether the caller may learn of the table at all, asked inside the room's gate. A secret table is open to its
    /// master and seats, to those a seat there invited, to the master's friends, and to the bearer of the ghost key.
    /// </summary>
    public bool MayEnter(Room room, Caller me) =>
        room.Settings.publicity != Publicity.Private || me.IsGhost || me.Id == room.Master
        || room.SeatOf(me.Id) is not null || ledger.AreFriends(room.Master, me.Id)
        || ledger.InvitersTo(room.Id, me.Id).Any(inviter => room.SeatOf(inviter) is { isAI: false });

    /// <summary>Seats the caller inside the room's gate: a watcher if the match runs or the hearts are short.</summary>
    public Bundle<Table, Match> Join(Room room, Caller me, ParticipantType asked, RuleBreaker[] equipments)
    {
        if (room.Closed)
            return Bundle.CreateFailure<Bundle<Table, Match>>(ErrorCode.TABLE_NOT_EXISTS);
        if (room.SeatOf(me.Id) is { } mine)
            return Rejoin(room, mine, me);
        Refusal.Unless(asked != ParticipantType.Ghost || me.IsGhost, ErrorCode.MATCH_NOT_AUTHORIZED);
        var profile = ProfileOf(me);
        var type = me.IsGhost ? ParticipantType.Ghost : asked;
        if (type == ParticipantType.Player && (room.IsPlaying || !CanPay(room, profile)))
            type = ParticipantType.Watcher;
        if (type == ParticipantType.Player && room.Players.Count() >= room.Settings.maxParticipants)
            return Bundle.CreateFailure<Bundle<Table, Match>>(ErrorCode.TABLE_IS_FULL);

        var register = type == ParticipantType.Player ? RegisterType.Play : RegisterType.Watch;
        var seat = Participant.Create(me.Id, profile, isAI: false, register, type, Allowed(room, equipments));
        if (type == ParticipantType.Player)
            seat.timeToBePlayer = Now;
        Seat(room, seat, me.Connection);
        delivery.Send(room.ConnectionsBut(me.Id), "OnParticipantEntered", room.ToTable(Now), seat);
        return Answer(room, me);
    }

    /// <summary>A seated user who asks for the table: the seat is theirs again on this connection, with what it held.</summary>
    public Bundle<Table, Match> Rejoin(Room room, Participant seat, Caller me)
    {
        Return(room, seat, me);
        return Answer(room, me);
    }

    /// <summary>
    /// A seated user's new connection is back at the table at once, unless the user left a running match: that seat is
    /// back only when it asks for the table.
    /// </summary>
    public void Reconnect(Room room, Caller me)
    {
        if (room.SeatOf(me.Id) is { } seat && !room.Gone.Contains(me.Id))
            Return(room, seat, me);
    }

    /// <summary>A seated user on a new connection, which hears nothing of the table until it asks for it.</summary>
    private void Return(Room room, Participant seat, Caller me)
    {
        room.Gone.Remove(me.Id);
        if (room.Connections.GetValueOrDefault(me.Id) != me.Connection)
            delivery.Mute(me.Connection);
        room.Connections[me.Id] = me.Connection;
        if (!seat.isOnline)
        {
            seat.isOnline = true;
            delivery.Send(room.ConnectionsBut(me.Id), "OnParticipantOnline", room.ToTable(Now), seat);
        }
    }

    /// <summary>Watchers and waiting seats go at once; a player in a running match keeps the seat, offline.</summary>
    public Bundle Leave(Room room, Guid userId)
    {
        if (room.SeatOf(userId) is not { } seat)
            return new Bundle();
        if (room.IsPlaying && seat.IsPlayer(false) && room.Model!.GetPlayer(userId) is not null)
        {
            seat.registerType = RegisterType.Leave;
            GoOffline(room, seat);
            room.Connections.Remove(userId);
            room.Gone.Add(userId);
            return new Bundle();
        }
        Unseat(room, seat);
        delivery.Send(room.Connections.Values, "OnParticipantLeft", room.ToTable(Now), seat);
        return new Bundle();
    }

    /// <summary>A dropped connection: the seat stays offline, and a seat that is not in play goes after a while.</summary>
    public void Drop(Room room, Guid userId, string connection)
    {
        if (!room.Connections.TryGetValue(userId, out string? bound) || bound != connection)
            return;
        room.Connections.Remove(userId);
        if (room.SeatOf(userId) is not { } seat)
            return;
        GoOffline(room, seat);
        Later(room, DROP_GRACE, () =>
        {
            bool inPlay = room.IsPlaying && room.Model!.GetPlayer(userId) is not null;
            if (!seat.isOnline && room.Seats.Contains(seat) && !inPlay)
                Leave(room, userId);
        });
    }

    private void GoOffline(Room room, Participant seat)
    {
        if (!seat.isOnline)
            return;
        seat.isOnline = false;
        delivery.Send(room.ConnectionsBut(seat.userId), "OnParticipantOffline", room.ToTable(Now), seat);
    }

    public Profile ProfileOf(Caller me) => (me.IsGhost ? null : ledger.GetProfile(me.Id))
        ?? new Profile(me.Id, me.Id.ToAlias(), 0, false, 0, Now, DateTime.MinValue, 1, 0);

    /// <summary>Whether the hearts that have grown back pay for a match here, or a free pass covers it.</summary>
    public bool CanPay(Room room, Profile profile) =>
        profile.freepassExpirationDateUtc >= Now
        || DataCalculator.RegenerateHeart(profile.heart, profile.heartUpdatedDateUtc, Now, slowStart: true)
            >= DataCalculator.GetHeartForPlay(room.Settings.ruleSet.ruleBaseType);

    /// <summary>Rule breakers are bought for matches against the computer only; none comes to a table unpaid.</summary>
    private static RuleBreaker[] Allowed(Room room, RuleBreaker[] equipments) => [];

    public static bool IsPlayable(Table table) =>
        Enum.IsDefined(table.appType) && table.ruleSet is { } rules && Enum.IsDefined(rules.ruleBaseType)
        && Referee.IsDealable(rules)
        && table.minParticipants is >= 2 and <= 4 && table.maxParticipants is >= 2 and <= 4
        && table.minParticipants <= table.maxParticipants && Enum.IsDefined(table.aiCompensation);

    public static string KeyOf(Table table) =>
        $"{table.appType}/{table.ruleSet.ruleBaseType}/" + string.Join(',',
            table.ruleSet.variants.OrderBy(pair => pair.Key).Select(pair => $"{(int)pair.Key}={pair.Value}"));
}
