/*
 * Follows an invitation from the host of a table to the window of a guest, which collects its
 * pushes by polling. HostedTable has to run first: it signs the host in, creates the table and
 * registers the guest's window. Invite then sends in the host's name, and Pending collects what
 * waits for a window. Expiry is measured on the server's own clock, which the tests move forward
 * by hand.
 */
using System.Net;
using System.Net.Http;
using Newtonsoft.Json.Linq;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

public sealed class PushDeliveryTests : IAsyncDisposable
{
    private readonly TestServer server = new();
    private readonly Platform platform;
    /// <summary>
    /// Null until HostedTable has run; Invite relies on it being set.
    /// </summary>
    private Player? host;

    public PushDeliveryTests() => platform = new Platform(server);

    public async ValueTask DisposeAsync()
    {
        // The host was signed in on this server, so it is let go while the server still runs.
        if (host is not null)
            await host.DisposeAsync();
        server.Dispose();
    }

    /// <summary>A table hosted by player 1 and a guest, player 2, whose window registered for pushes.</summary>
    private async Task<(Table Table, AuthData Guest)> HostedTable()
    {
        host = await Player.SignIn(server, 1);
        var asked = new Table(AppType.TALVORN, null, Deals.Rules(RuleBaseType.CrazyEightsLike), MatchType.PrivateMultiplay,
            Guid.Empty, "Table", true, 2, 4, Guid.Empty, [], true, true, Publicity.OnlyForFriends, AiCompensation.Never,
            MatchState.Waiting, DateTime.MaxValue, DateTime.MinValue);
        // The server answers with its own version of the table, and the tests compare against that
        // one, not against the request.
        var made = await host.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh", asked, Array.Empty<RuleBreaker>());
        Assert.Equal(0, made.StatusCode);
        var guest = await server.LogIn(2);
        var registration = new PushRegistorData(guest.accountId, "window-2", PlatformType.GooglePlay, false,
            server.Time.UtcNow, server.Time.UtcNow);
        Assert.Equal(0, (await server.Call<Bundle>("Push/RegisterPushId", guest, registration)).StatusCode);
        return (made.Item1, guest);
    }

    private async Task Invite(Table table, string inviter, TimeSpan lasting)
    {
        // The expiry is counted from the server's clock, so Time.Advance can reach it without
        // waiting.
        var invitation = new Invitation(Guid.NewGuid(), table, inviter, "Come", "Play", server.Time.UtcNow + lasting);
        // The receiver 2L is the guest whom HostedTable logged in as player 2.
        var sent = await server.Call<Bundle>("Push/Invite", host!.Auth, AppType.TALVORN, SocialType.Anonymous, 2L, invitation);
        Assert.Equal(0, sent.StatusCode);
    }

    /// <summary>
    /// The window is known by its registration id alone, without a token. Collecting removes what
    /// was waiting, so a second call comes back empty.
    /// </summary>
    private async Task<JArray> Pending(string registrationId)
    {
        var (status, body) = await platform.Send(HttpMethod.Post, "push/pending", null, Platform.Json(new { registrationId }));
        Assert.Equal(HttpStatusCode.OK, status);
        return JArray.Parse(body);
    }

    [Fact]
    public async Task An_invitation_waits_for_the_window_once_and_carries_the_servers_table_and_the_inviters_name()
    {
        var (table, _) = await HostedTable();
        // The url, the title and the inviter's name are all altered here. The asserts below expect
        // the server's own values in their place, while the invitation's "Come" is delivered as
        // sent.
        await Invite(table with { url = "https://elsewhere.example/hub", title = "Forged" }, "Not the host", TimeSpan.FromMinutes(30));
        // Asking for another window gives nothing and leaves the push for window-2 in place.
        Assert.Empty(await Pending("window-other"));

        var push = Assert.Single(await Pending("window-2"));
        Assert.Equal("Come", (string?)push["title"]);
        Assert.Equal($"{(int)PushType.Invitation}", (string?)push["data"]!["pushType"]);
        // The invitation travels as a JSON string inside the JSON answer, so it is parsed a second
        // time.
        var invitation = Talvorn.Core.Json.Deserialize<Invitation>((string)push["data"]!["json"]!);
        Assert.Equal((table.tableId, table.url, table.title), (invitation.table.tableId, invitation.table.url, invitation.table.title));
        Assert.Equal("Player 1", invitation.inviterName);
        Assert.Empty(await Pending("window-2"));
    }

    [Fact]
    public async Task An_invitation_expires_unseen_and_none_reaches_a_window_that_blocks_them()
    {
        var (table, guest) = await HostedTable();
        await Invite(table, "Host", TimeSpan.FromMinutes(30));
        // The clock moves by exactly the lifetime: an invitation sent at 12:00 for 30 minutes is
        // already gone at 12:30.
        server.Time.Advance(TimeSpan.FromMinutes(30));
        Assert.Empty(await Pending("window-2"));

        await Invite(table, "Host", TimeSpan.FromMinutes(30));
        // The invitation was sent before the block, so blocking must also hold back what already
        // waits.
        Assert.Equal(0, (await server.Call<Bundle>("Push/BlockPush", guest, true)).StatusCode);
        Assert.Empty(await Pending("window-2"));

        var refused = await platform.Send(HttpMethod.Post, "push/pending", null, Platform.Json(new { registrationId = "" }));
        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
    }
}
