using System.IO;

namespace Talvorn.Server.Tests;

/// <summary>The test server started again in place, as the tests of what outlives a restart do.</summary>
public sealed class RestartTests
{
    [Fact]
    public async Task A_restart_binds_a_port_that_no_connection_made_meanwhile_can_have_been_given()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells the range of the ports it hands out.");
        var assigned = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range")
            .Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        using var server = new TestServer();
        var address = server.Address;

        // Every socket of the machine that binds or connects without a port is given one of the range.
        Assert.NotInRange(new Uri(address).Port, assigned[0], assigned[1]);
        server.Restart();

        Assert.Equal(address, server.Address);
        Assert.NotEqual(Guid.Empty, (await server.LogIn(7)).accountId);
    }
}
