using System.Threading;
using Talvorn.Game;

namespace Talvorn.Server;

/// <summary>
/// One table and its match. Everything that touches it runs inside <see cref="Gate"/>, one piece of work at a time.
/// </summary>
internal sealed partial class Room(Table table, string key)
{
    public readonly SemaphoreSlim Gate = new(1, 1);

    /// <summary>The group that quick match puts together: app and normalised rules.</summary>
    public readonly string Key = key;

    public readonly Guid Id = table.tableId;
    public readonly Table Settings = table;
    public readonly List<Participant> Seats = [];

    /// <summary>The connection of each human who is online.</summary>
    public readonly Dictionary<Guid, string> Connections = [];

    /// <summary>Players who left a running match and keep their seat in it: back only once they ask for the table.</summary>
    public readonly HashSet<Guid> Gone = [];

    public Guid Master = table.masterId;
    public MatchState State = MatchState.Waiting;
    public DateTime Expires = table.expirationDateUtc;
    public bool Closed;

    public CardGame Game { get; } = Referee.Game(table.ruleSet.ruleBaseType);
    public IModelFactory Factory => Game.Factory;
    public IModel? Model;
    public Match? Record;
    public DateTime LastMove;

    /// <summary>Done once a second human has sat down.</summary>
    public readonly TaskCompletionSource Met = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsQuick => Settings.matchType == MatchType.QuickMatch;
    public bool IsPlaying => State == MatchState.Playing && Model is not null;

    public IEnumerable<Participant> Players => Seats.Where(seat => seat.IsPlayer(filterHuman: false));
    public IEnumerable<Participant> Humans => Seats.Where(seat => !seat.isAI);

    public Participant? SeatOf(Guid userId) => Seats.Find(seat => seat.userId == userId);

    /// <summary>Whether the user sits here and is at the table now, rather than dropped or gone.</summary>
    public bool IsAt(Guid userId) => SeatOf(userId) is not null && Connections.ContainsKey(userId);

    public Table ToTable(DateTime now) => Settings with
    {
        masterId = Master,
        participants = [.. Seats.Select(seat => seat.DeepCopy())],
        matchState = State,
        expirationDateUtc = Expires,
        timeStamp = now,
    };

    /// <summary>The whole match exactly while it is played.</summary>
    public Match? ToMatch() => IsPlaying ? Record?.GetMemerwiseClone() : null;

    public IEnumerable<string> ConnectionsBut(Guid userId) =>
        Connections.Where(pair => pair.Key != userId).Select(pair => pair.Value);

    /// <summary>Hands the table on to the first human who is still seated.</summary>
    public void PassMaster()
    {
        if (SeatOf(Master) is null or { isAI: true })
            Master = Humans.FirstOrDefault()?.userId ?? Master;
    }
}
