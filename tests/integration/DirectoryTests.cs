/*
 * Checks the server's directory and presence answers through an app's own clients. Each test
 * starts its own World, and the App constructor has logged in before the first request. Await then
 * runs frames until the one callback has come.
 */
namespace Talvorn.Integration.Tests;

/// <summary>The server directory and the presence service, as the app reads them from the real server.</summary>
public sealed class DirectoryTests
{
    [Fact]
    public void The_dispatch_record_points_every_client_at_the_server_and_carries_its_maintenance_in_utc()
    {
        // The offsets make the UTC conversion visible: a start at midnight on the 21st at +02:00
        // is 22:00 UTC on the 20th.
        using var world = new World("Dispatch:Maintenances:0:Notice=2030-06-20T00:00:00+02:00",
            "Dispatch:Maintenances:0:Start=2030-06-21T00:00:00+02:00", "Dispatch:Maintenances:0:End=2030-06-21T04:00:00+02:00");
        var app = new App(world, 51);

        var fetched = app.Await<Bundle<string?>>(done => app.Http.Get(world.Server.Address + "dispatch/talvorn/v1/android", done));
        var record = Assert.Single(Json.Deserialize<Dispatch[]>(fetched.Item1!));
        Assert.Equal((true, world.Server.Address, world.Server.Address), (record.enabled, record.api, record.presence));
        var window = Assert.Single(record.maintenances!);
        Assert.Equal(new DateTime(2030, 6, 20, 22, 0, 0, DateTimeKind.Utc), window.startDateUtc);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, window.startDateUtc.Kind);
        // Noon UTC lies between the notice, 22:00 UTC on the 19th, and the start.
        Assert.True(window.IsAnnounced(new DateTime(2030, 6, 20, 12, 0, 0, DateTimeKind.Utc)));

        // A request after the update shows that the app can work from the fetched record.
        app.Dispatch.Update(record);
        Online.Ok(app, app.Repository.GetRewards);
    }

    [Fact]
    public void Presence_answers_the_apps_default_credential_and_refuses_any_other()
    {
        using var world = new World();
        var app = new App(world, 52);
        var hub = app.Await<(int, string)>(done => app.LoadBalance.GetAvailableServer(app.Id, OfficialRuleIds.CRAZY_EIGHTS,
            (status, url) => done((status, url))));
        Assert.Equal((0, world.Server.Address), hub);
        var none = app.Await<(int, Table?)>(done => app.Presence.GetUserTable(app.Id, (s, t) => done((s, t))));
        // Sitting at no table is a success with null, not an error.
        Assert.Equal((0, null), none);

        // Shares the app's HTTP client, and so the pump that Await runs; only the credential
        // differs.
        var stranger = new PresenceClient(app.Http, app.Dispatch, null, Guid.NewGuid().ToString());
        var refused = app.Await<(int, Table[])>(done => stranger.GetFriendTables([app.Id], (s, t) => done((s, t))));
        Assert.Equal((ErrorCode.CRITICAL_INVALID_AUTH, 0), (refused.Item1, refused.Item2.Length));
    }
}
