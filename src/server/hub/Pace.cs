namespace Talvorn.Server;

/// <summary>
/// How often each seat of a table may do one kind of thing: a few times in a few seconds, as people do. What goes
/// beyond it is refused before it changes anything or reaches anyone.
/// </summary>
internal sealed class Pace(int times, TimeSpan window)
{
    private readonly Dictionary<Guid, Queue<DateTime>> done = [];

    /// <summary>Counts one more for the user unless the window holds as many already; called inside the room's gate.</summary>
    public bool Take(Guid userId, DateTime now)
    {
        var kept = done.TryGetValue(userId, out var queue) ? queue : done[userId] = new();
        while (kept.TryPeek(out var first) && now - first >= window)
            kept.Dequeue();
        if (kept.Count >= times)
            return false;
        kept.Enqueue(now);
        return true;
    }
}

/// <summary>The paces of a table: talk, and the changes that seats make to themselves.</summary>
internal sealed partial class Room
{
    public const int CHAT_LINES = 5;
    public static readonly TimeSpan CHAT_WINDOW = TimeSpan.FromSeconds(5);

    /// <summary>More than a player's own clicks on ready, unready, play, watch or leave ever come to.</summary>
    public const int SEAT_CHANGES = 20;
    public static readonly TimeSpan SEAT_CHANGE_WINDOW = TimeSpan.FromSeconds(10);

    public readonly Pace Talk = new(CHAT_LINES, CHAT_WINDOW);
    public readonly Pace Changes = new(SEAT_CHANGES, SEAT_CHANGE_WINDOW);
}
