using System.Collections.Concurrent;

namespace Talvorn.Server;

/// <summary>
/// A connection hears of its table only after the answer that showed it the table. What happens between the reading
/// of that answer and its sending is kept and follows it, so that the answer and the events after it are exactly the
/// whole match; the client takes no event of a table before its answer.
/// </summary>
internal sealed partial class Lobby
{
    /// <summary>More than a table does in the moment of an answer; a connection that never asks loses the rest.</summary>
    private const int MAX_KEPT = 256;

    private readonly ConcurrentDictionary<string, Hold> holds = [];

    /// <summary>Where an answer reads the table: what was kept before is in it, and what follows waits for it.</summary>
    private void HoldFrom(string connection) => holds[connection] = new Hold(keeps: true);

    /// <summary>A seat's new connection that has asked for nothing yet hears nothing until its answer.</summary>
    private void Mute(string connection) => holds[connection] = new Hold(keeps: false);

    /// <summary>Called once a hub method's answer is on its way: what was kept after it is sent now, in order.</summary>
    public void Answered(string connection)
    {
        if (!holds.TryGetValue(connection, out var hold) || !hold.Keeps)
            return;
        lock (hold)
        {
            foreach (var (method, args) in hold.Kept)
                SendNow(connection, method, args);
            hold.Kept.Clear();
            hold.Open = true;
            holds.TryRemove(new KeyValuePair<string, Hold>(connection, hold));
        }
    }

    private void Unhold(string connection) => holds.TryRemove(connection, out _);

    /// <summary>Whether the event was kept or dropped rather than sent now.</summary>
    private bool Held(string connection, string method, object?[] args)
    {
        if (holds.IsEmpty || !holds.TryGetValue(connection, out var hold))
            return false;
        lock (hold)
        {
            if (hold.Open)
                return false;
            if (hold.Keeps && hold.Kept.Count < MAX_KEPT)
                hold.Kept.Add((method, args));
            return true;
        }
    }

    private sealed class Hold(bool keeps)
    {
        public readonly bool Keeps = keeps;
        public readonly List<(string Method, object?[] Args)> Kept = [];

        /// <summary>Sent on; a sender that found it a moment before sends straight away after it.</summary>
        public bool Open;
    }
}
