using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>A notification as the device's push service hands it on: title, text and data entries.</summary>
internal sealed record Notification(string title, string text, Dictionary<string, string> data);

/// <summary>
/// Hands a window the invitations that wait for its registration id, once each, until they expire. An invitation
/// carries this server's own copy of its table and the inviter's own name, never what the inviter sent: a table
/// that is gone takes its invitations with it. Its table names the hub at the address that this window reached, as
/// the inviter's may be a loopback address that another machine cannot reach.
/// </summary>
internal sealed class PushDelivery(Database database, Lobby lobby)
{
    private const int MAX_REGISTRATION_ID_LENGTH = 4096;

    public void Map(WebApplication app, string prefix) =>
        app.MapPost($"{prefix}/pending", async context =>
        {
            var request = await ReadRequest(context);
            if (request?.registrationId is not { Length: > 0 and <= MAX_REGISTRATION_ID_LENGTH } id)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                await context.SendJson(new { error = "A registration id is needed." });
                return;
            }
            await context.SendJson(await Deliver(id, context.BaseAddress()));
        });

    public async Task<Notification[]> Deliver(string registrationId, string address)
    {
        var waiting = database.Transact(sql =>
        {
            sql.Run($"DELETE FROM pushes WHERE expires <= {sql.Now}");
            var found = sql.All($"""
                SELECT pushes.receiver, pushes.sender, pushes.notification, accounts.name FROM pushes
                JOIN push_registrations ON push_registrations.account = pushes.receiver
                JOIN accounts ON accounts.id = pushes.sender
                WHERE push_registrations.push_id = {registrationId} AND NOT push_registrations.blocked
                ORDER BY pushes.expires
                """, row => (Receiver: row.Text(), Sender: row.Text(), Push: row.Document<PushData>(), Inviter: row.Text()));
            foreach (var push in found)
                sql.Run($"DELETE FROM pushes WHERE receiver = {push.Receiver} AND sender = {push.Sender}");
            return found;
        });

        var delivered = new List<Notification>();
        foreach (var (_, _, push, inviter) in waiting)
        {
            if (await Rebuilt(push, inviter, address) is { } json)
                delivered.Add(new(push.title, push.text, new() { ["pushType"] = $"{(int)PushType.Invitation}", ["json"] = json }));
        }
        return [.. delivered];
    }

    /// <summary>The invitation with this server's table in place of the one sent, or nothing when that is gone.</summary>
    private async Task<string?> Rebuilt(PushData push, string inviter, string address)
    {
        if (Wire.TryRead<Invitation>(push.json) is not { table: { } sent } invitation)
            return null;
        if (lobby.Find(sent.tableId) is not { Closed: false } room)
            return null;
        var table = await lobby.Serially(room, () => room.Closed ? null : room.ToTable(lobby.Now) with { url = address });
        return table is null
            ? null
            : Json.Serialize(new Invitation(
                invitation.id, table, inviter, invitation.title, invitation.content, invitation.expirationDateUtc));
    }

    private static async Task<PendingRequest?> ReadRequest(HttpContext context)
    {
        try
        {
            return await context.ReadJson<PendingRequest?>();
        }
        catch (Refusal)
        {
            return null;
        }
    }

    private sealed record PendingRequest(string? registrationId);
}
