/*
 * Sets up dispatch settings, reads the record over HTTP and checks its version, address and
 * maintenance window, and that other paths get an empty array.
 */
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

public sealed class DirectoryTests
{
    [Fact]
    public async Task The_record_carries_the_build_its_page_and_each_window_in_utc_and_other_apps_find_none()
    {
        // The offsets of two hours make a missing conversion visible: an end at 10:30+02:00 has to
        // come out as 08:30 with a Z.
        using var server = new TestServer("Dispatch:Version=7", "Dispatch:Enabled=false",
            "Dispatch:Maintenances:0:Notice=2027-01-01T08:00:00+02:00",
            "Dispatch:Maintenances:0:Start=2027-01-02T08:00:00+02:00",
            "Dispatch:Maintenances:0:End=2027-01-02T10:30:00+02:00");
        var record = Assert.Single(await Records(server, "drovask/v1/ios"));
        Assert.Equal(7, (int)record["version"]!);
        Assert.False((bool)record["enabled"]!);
        Assert.Equal(server.Address, (string?)record["url"]);
        var window = Assert.Single(record["maintenances"]!);
        Assert.Equal("2027-01-01T06:00:00Z", (string?)window["noticeDateUtc"]);
        Assert.Equal("2027-01-02T06:00:00Z", (string?)window["startDateUtc"]);
        Assert.Equal("2027-01-02T08:30:00Z", (string?)window["endDateUtc"]);

        // One path differs from a served one in its first part, the other in its last.
        foreach (string other in new[] { "elsewhere/v1/android", "talvorn/v1/windows" })
            Assert.Empty(await Records(server, other));
    }

    private static async Task<JArray> Records(TestServer server, string path)
    {
        // A new nocache value makes each address unique, so that a cached answer cannot stand in
        // for the server's.
        using var answer = await server.Http.GetAsync($"dispatch/{path}?nocache={Guid.NewGuid()}");
        return Json.Deserialize<JArray>(await answer.Content.ReadAsStringAsync());
    }
}
