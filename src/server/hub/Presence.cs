using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>
/// Where tables are. Its callers carry only the app's presence credential, so it checks that and trusts the ids sent.
/// </summary>
internal sealed class Presence(Lobby lobby, ServerSettings settings)
{
    private const int MAX_PAGE = 100;

    public void Map(Api api)
    {
        api.MapOpen<Bundle<PresenceAuthData, Guid, Guid>>("Presence/GetAvailableServer",
            (request, context) => Checked(request.Item1, () => Task.FromResult<Bundle>(new Bundle<string>(context.BaseAddress()))));
        api.MapOpen<Bundle<PresenceAuthData, Guid>>("Presence/GetUserTable",
            (request, context) => Checked(request.Item1, async () =>
                new Bundle<Table?>(await UserTable(request.Item2) is { } table ? At(table, context) : null)));
        api.MapOpen<Bundle<PresenceAuthData, int, int>>("Presence/GetTables",
            (request, context) => Checked(request.Item1, () => Page(request.Item2, request.Item3, context)));
        api.MapOpen<Bundle<PresenceAuthData, Guid[]>>("Presence/GetFriendTables",
            (request, context) => Checked(request.Item1, () => FriendTables(request.Item2 ?? [], context)));
    }

    private Task<Bundle> Checked(PresenceAuthData? auth, Func<Task<Bundle>> work)
    {
        Refusal.Unless(Secret.Matches(auth?.accessToken, settings.Presence.AccessToken), ErrorCode.CRITICAL_INVALID_AUTH);
        return work();
    }

    /// <summary>
    /// The table only while a refresh from that user would succeed. Anyone may ask for anyone, so a secret table shows
    /// the asked user's own seat alone: the way back to it, and nothing of who else sits there.
    /// </summary>
    private async Task<Table?> UserTable(Guid userId) =>
        lobby.RoomOf(userId) is { Closed: false } room
            ? await lobby.Serially(room, () => room.Closed || room.SeatOf(userId) is null ? null : Shown(room.ToTable(lobby.Now), userId))
            : null;

    private static Table Shown(Table table, Guid userId) => table.publicity == Publicity.Private
        ? table with { participants = table.participants.FindAll(seat => seat.userId == userId) }
        : table;

    private async Task<Bundle> Page(int skip, int take, HttpContext context)
    {
        Refusal.Unless(skip >= 0 && take is >= 0 and <= MAX_PAGE);
        var open = await Listed(room => room.Settings.publicity == Publicity.Public && !room.IsQuick);
        return new Bundle<int, Table[]>(open.Length, [.. open.Skip(skip).Take(take).Select(table => At(table, context))]);
    }

    /// <summary>A table of friends is listed to friends; a secret one never is.</summary>
    private async Task<Bundle> FriendTables(Guid[] friends, HttpContext context) => new Bundle<Table[]>([
        .. (await Listed(room => room.Settings.publicity != Publicity.Private
            && room.Humans.Any(seat => friends.Contains(seat.userId)))).Select(table => At(table, context)),
    ]);

    /// <summary>
    /// The hub is this server, at the address the asker reaches it by: the creator's may not be reachable from
    /// another machine, as with a player who serves his friends and plays on the loopback address himself.
    /// </summary>
    private static Table At(Table table, HttpContext context) => table with { url = context.BaseAddress() };

    /// <summary>Waits for each table's own queue without holding a thread, so that a busy table keeps no one else waiting.</summary>
    private async Task<Table[]> Listed(Func<Room, bool> shown)
    {
        var tables = await Task.WhenAll(lobby.Rooms.Where(room => !room.Closed)
            .Select(room => lobby.Serially(room, () => shown(room) ? room.ToTable(lobby.Now) : null)));
        return [.. tables.OfType<Table>().OrderBy(table => table.tableId)];
    }
}

/// <summary>The presence service's credential, as the client sends it.</summary>
internal sealed record PresenceAuthData(string? accessToken);
