using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server.Tests;

/// <summary>A server of its own for each test, and the players signed in to its hub, all let go at the end.</summary>
public abstract class HubRig : IAsyncDisposable
{
    /// <summary>Idle until armed: it lets any call through.</summary>
    protected readonly Stall stall = new();

    protected readonly TestServer server;
    private protected readonly List<Player> players = [];

    protected HubRig(params string[] settings) =>
        server = new TestServer(services => services.Configure<HubOptions>(hub => hub.AddFilter(stall)), settings);

    public async ValueTask DisposeAsync()
    {
        foreach (var player in players)
            await player.DisposeAsync();
        server.Dispose();
    }

    private protected async Task<Player> SignIn(long socialId)
    {
        var player = await Player.SignIn(server, socialId);
        players.Add(player);
        return player;
    }
}
