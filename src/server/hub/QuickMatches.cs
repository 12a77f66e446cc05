using System.Threading;

namespace Talvorn.Server;

/// <summary>
/// Puts seekers of one app and one set of rules together, well within the client's twenty seconds. One seeker at a time
/// looks for a table, so that two who come together find each other rather than open a table each.
/// </summary>
internal sealed class QuickMatches(Lobby lobby)
{
    public static readonly TimeSpan LONE_SEEKER = TimeSpan.FromSeconds(8);
    public static readonly TimeSpan GIVE_UP = TimeSpan.FromSeconds(17);

    private readonly SemaphoreSlim seeking = new(1, 1);

    public async Task<Bundle<Table, Match>> Seek(Caller me, Table wanted, bool allowWatch, RuleBreaker[] equipments)
    {
        Refusal.Unless(Lobby.IsPlayable(wanted));
        Refusal.Unless(!me.IsGhost, ErrorCode.MATCH_NOT_AUTHORIZED);
        if (lobby.RoomOf(me.Id) is { } mine)
            return await lobby.Serially(mine, () => lobby.Join(mine, me, ParticipantType.Player, equipments));

        Room own;
        await seeking.WaitAsync();
        try
        {
            foreach (var room in lobby.Rooms.Where(room => room.IsQuick && room.Key == Lobby.KeyOf(wanted)).ToList())
            {
                var answer = await lobby.Serially(room, () => room.Closed || room.IsPlaying
                    || room.Players.Count() >= room.Settings.maxParticipants
                    ? null
                    : lobby.Join(room, me, ParticipantType.Player, equipments));
                if (answer is { StatusCode: >= 0 })
                {
                    room.Met.TrySetResult();
                    return answer;
                }
            }
            own = OpenQuick(me, wanted, equipments);
        }
        finally
        {
            seeking.Release();
        }

        // A lone seeker who accepts computers gets a table soon; one who does not waits for people a while longer.
        var wait = wanted.aiCompensation == AiCompensation.Always ? LONE_SEEKER : GIVE_UP;
        await Task.WhenAny(own.Met.Task, Task.Delay(wait, lobby.Time));
        return await lobby.Serially(own, () =>
        {
            if (own.Met.Task.IsCompleted || wanted.aiCompensation == AiCompensation.Always)
            {
                return own.Closed
                    ? Bundle.CreateFailure<Bundle<Table, Match>>(ErrorCode.QUICK_MATCH_CANCELLED)
                    : lobby.Answer(own, me);
            }
            if (own.SeatOf(me.Id) is { } seat)
                lobby.Unseat(own, seat);
            return null;
        }) ?? await Watch(me, wanted, allowWatch);
    }

    private Room OpenQuick(Caller me, Table wanted, RuleBreaker[] equipments)
    {
        var table = wanted with
        {
            url = me.Url,
            matchType = MatchType.QuickMatch,
            tableId = Guid.NewGuid(),
            title = null,
            allowChat = true,
            masterId = me.Id,
            participants = [],
            isRepeatable = true,
            manualStart = false,
            publicity = Publicity.Public,
            matchState = MatchState.Waiting,
            expirationDateUtc = lobby.Now + ConstantTimeouts.QUICK_MATCH_TABLE_EXPIRATION,
        };
        var room = new Room(table, Lobby.KeyOf(table));
        lobby.Join(room, me, ParticipantType.Player, equipments);
        lobby.Open(room);
        return room;
    }

    /// <summary>Nobody to play with: a seat to watch a running match of the same rules, if allowed.</summary>
    private async Task<Bundle<Table, Match>> Watch(Caller me, Table wanted, bool allowWatch)
    {
        var playing = allowWatch
            ? lobby.Rooms.FirstOrDefault(room => room.IsQuick && room.Key == Lobby.KeyOf(wanted) && room.IsPlaying)
            : null;
        return playing is null
            ? Bundle.CreateFailure<Bundle<Table, Match>>(ErrorCode.QUICK_MATCH_NO_OPPONENT)
            : await lobby.Serially(playing, () => lobby.Join(playing, me, ParticipantType.Watcher, []));
    }
}
