namespace Talvorn.Server;

/// <summary>The pace at which each seat may talk: a few lines in a few seconds, as people chat.</summary>
internal sealed partial class Room
{
    public const int CHAT_LINES = 5;
    public static readonly TimeSpan CHAT_WINDOW = TimeSpan.FromSeconds(5);

    private readonly Dictionary<Guid, Queue<DateTime>> said = [];

    /// <summary>Counts a line of the user's unless the window holds as many already; called inside the gate.</summary>
    public bool Talk(Guid userId, DateTime now)
    {
        var lines = said.TryGetValue(userId, out var kept) ? kept : said[userId] = new();
        while (lines.TryPeek(out var first) && now - first >= CHAT_WINDOW)
            lines.Dequeue();
        if (lines.Count >= CHAT_LINES)
            return false;
        lines.Enqueue(now);
        return true;
    }
}
