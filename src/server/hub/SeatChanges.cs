namespace Talvorn.Server;

/// <summary>What seats say and change about themselves.</summary>
internal sealed partial class Lobby
{
    /// <summary>
    /// A seat says a quick phrase at any table, and free text where the table allows chat, while it is at the table.
    /// Lines beyond the pace of talk are dropped with the code that the table takes quietly, so that a flood reaches
    /// nobody and shows nothing.
    /// </summary>
    public Bundle<MessageData> Chat(Room room, Caller me, MessageData message)
    {
        Refusal.Unless(room.IsAt(me.Id), ErrorCode.MATCH_NOT_AUTHORIZED);
        Refusal.Unless(Enum.IsDefined(message.messageType));
        Refusal.Unless(message.messageType != MessageType.None || room.Settings.allowChat, ErrorCode.MATCH_NOT_AUTHORIZED);
        Refusal.Unless(talk.Take(SeatKey(room, me)), ErrorCode.MATCH_OLDER_SEQ);
        string? text = message.content is { Length: > MAX_CHAT_LENGTH } line ? line[..MAX_CHAT_LENGTH] : message.content;
        var said = new MessageData(me.Id, message.messageType, message.messageType == MessageType.None ? text : null);
        delivery.Send(room.ConnectionsBut(me.Id), "OnMessageReceived", said);
        return new Bundle<MessageData>(said);
    }

    /// <summary>
    /// A seat at the table changes only itself, and only what the table allows now. Changes beyond their pace are
    /// dropped as lines beyond the pace of talk are.
    /// </summary>
    public Bundle<Table, Participant, ParticipantStateType> ChangeState(
        Room room, Caller me, Participant asked, ParticipantStateType aspect)
    {
        var seat = room.SeatOf(me.Id);
        Refusal.Unless(seat is not null && room.IsAt(me.Id) && asked.userId == me.Id && Enum.IsDefined(aspect),
            ErrorCode.MATCH_NOT_AUTHORIZED);
        switch (aspect)
        {
            case ParticipantStateType.ReadyOrUnready:
                Refusal.Unless(!room.IsPlaying && seat.IsPlayer(false),
                    ErrorCode.PARTICIPANT_STATE_CHANGE_INVALID_CONDITION);
                break;
            case ParticipantStateType.RegisterType:
                Refusal.Unless(Enum.IsDefined(asked.registerType) && !seat.IsGhost(),
                    ErrorCode.PARTICIPANT_STATE_CHANGE_INVALID_CONDITION);
                break;
            case ParticipantStateType.PlayOrWatch:
                CheckPlayOrWatch(room, me, seat, asked.participantType);
                break;
            default:
                throw new Refusal(ErrorCode.PARTICIPANT_STATE_CHANGE_INVALID_CONDITION);
        }
        Refusal.Unless(seatChanges.Take(SeatKey(room, me)), ErrorCode.MATCH_OLDER_SEQ);
        seat.ChangeState(asked, aspect, Now);
        delivery.Send(room.ConnectionsBut(me.Id), "OnParticipantStateChanged", room.ToTable(Now), seat, aspect);
        return new(room.ToTable(Now), seat.DeepCopy(), aspect);
    }

    private void CheckPlayOrWatch(Room room, Caller me, Participant seat, ParticipantType wanted)
    {
        Refusal.Unless(!room.IsPlaying && !seat.IsGhost() && wanted is ParticipantType.Player or ParticipantType.Watcher,
            ErrorCode.PARTICIPANT_STATE_CHANGE_INVALID_CONDITION);
        if (wanted != ParticipantType.Player || seat.IsPlayer(false))
            return;
        Refusal.Unless(room.Players.Count() < room.Settings.maxParticipants,
            ErrorCode.PARTICIPANT_STATE_CHANGE_OVER_MAX);
        Refusal.Unless(!seat.IsLazy(), ErrorCode.PARTICIPANT_LAZY_PLAYER);
        Refusal.Unless(CanPay(room, ProfileOf(me)), ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART);
    }
}
