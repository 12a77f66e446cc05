using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Talvorn.Server;

/// <summary>
/// How the hub's events reach each connection: at the address by which that connection reaches this server, and only
/// after the answer that showed it the table.
/// </summary>
/// <remarks>
/// A table names its hub as each client reaches this server: the creator's address may not be reachable from another
/// machine, as with a player who serves his friends and plays on the loopback address himself. What happens between
/// the reading of an answer's table and the sending of that answer is kept and follows it, so that the answer and the
/// events after it are exactly the whole match; the client takes no event of a table before its answer.
/// </remarks>
internal sealed class Delivery(IHubContext<MultiplayHub> hub)
{
    /// <summary>More than a table does in the moment of an answer; a connection that never asks loses the rest.</summary>
    private const int MAX_KEPT = 256;

    private readonly ConcurrentDictionary<string, string> addresses = [];
    private readonly ConcurrentDictionary<string, Hold> holds = [];

    public void Reached(string connection, string url) => addresses[connection] = url;

    public void Gone(string connection)
    {
        addresses.TryRemove(connection, out _);
        Unhold(connection);
    }

    /// <summary>Where an answer reads the table: what was kept before is in it, and what follows waits for it.</summary>
    public void HoldFrom(string connection) => holds[connection] = new Hold(keeps: true);

    /// <summary>A seat's new connection that has asked for nothing yet hears nothing until its answer.</summary>
    public void Mute(string connection) => holds[connection] = new Hold(keeps: false);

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

    public void Unhold(string connection) => holds.TryRemove(connection, out _);

    /// <summary>
    /// Sends to each connection by its id. A send to a list of ids would look at every connection of the server, which
    /// at a full house costs more than the rest of a move.
    /// </summary>
    public void Send(IEnumerable<string> connections, string method, params object?[] args)
    {
        bool hasTable = args.Any(arg => arg is Table);
        foreach (string connection in connections)
        {
            var own = hasTable ? For(connection, args) : args;
            if (!Held(connection, method, own))
                SendNow(connection, method, own);
        }
    }

    /// <summary>A hub method's answer, with its table at the caller's address.</summary>
    public static T At<T>(T answer, string url) where T : Bundle
    {
        Bundle moved = answer switch
        {
            Bundle<Table, Match> { Item1: { } t } a => new Bundle<Table, Match>(t with { url = url }, a.Item2),
            Bundle<Table, Match, AffectedData> { Item1: { } t } a =>
                new Bundle<Table, Match, AffectedData>(t with { url = url }, a.Item2, a.Item3),
            Bundle<Table, Participant, ParticipantStateType> { Item1: { } t } a =>
                new Bundle<Table, Participant, ParticipantStateType>(t with { url = url }, a.Item2, a.Item3),
            _ => answer,
        };
        moved.StatusCode = answer.StatusCode;
        return (T)moved;
    }

    /// <summary>The arguments for one connection: every table in them carries that connection's address.</summary>
    private object?[] For(string connection, object?[] args) =>
        addresses.TryGetValue(connection, out string? url) ? [.. args.Select(arg => At(arg, url))] : args;

    private static object? At(object? arg, string url) => arg is Table table ? table with { url = url } : arg;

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

    private void SendNow(string connection, string method, object?[] args) =>
        _ = hub.Clients.Client(connection).SendCoreAsync(method, args);

    private sealed class Hold(bool keeps)
    {
        public readonly bool Keeps = keeps;
        public readonly List<(string Method, object?[] Args)> Kept = [];

        /// <summary>Sent on; a sender that found it a moment before sends straight away after it.</summary>
        public bool Open;
    }
}
