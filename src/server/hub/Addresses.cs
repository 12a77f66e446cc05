using System.Collections.Concurrent;

namespace Talvorn.Server;

/// <summary>
/// A table names its hub as each client reaches this server: the creator's address may not be reachable from
/// another machine, as with a player who serves his friends and plays on the loopback address himself.
/// </summary>
internal sealed partial class Lobby
{
    private readonly ConcurrentDictionary<string, string> addresses = [];

    public void Reached(string connection, string url) => addresses[connection] = url;

    public void Gone(string connection)
    {
        addresses.TryRemove(connection, out _);
        Unhold(connection);
    }

    /// <summary>The arguments for one connection: every table in them carries that connection's address.</summary>
    private object?[] For(string connection, object?[] args) =>
        addresses.TryGetValue(connection, out string? url) ? [.. args.Select(arg => At(arg, url))] : args;

    private static object? At(object? arg, string url) => arg is Table table ? table with { url = url } : arg;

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

    private static bool HasTable(object?[] args) => args.Any(arg => arg is Table);
}
