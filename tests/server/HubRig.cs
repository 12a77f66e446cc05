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

    private protected Lobby Lobby => server.Services.GetRequiredService<Lobby>();

    /// <summary>
    /// Runs the game clock on by the span that the call waits, once the hub has set its timer for it: a loaded machine
    /// may be slow to deliver the call, which is no reason for the clock to run on. A call answered at once needs none.
    /// </summary>
    private protected async Task<T> Waited<T>(Task<T> call, TimeSpan wait)
    {
        var patience = TimeSpan.FromSeconds(30);
        await Task.WhenAny(call, server.Time.Armed(wait)).WaitAsync(patience);
        if (!call.IsCompleted)
            server.Time.Advance(wait);
        return await call.WaitAsync(patience);
    }

    /// <summary>Waits until the work queued on the table before now is done, such as a sweep that the clock set off.</summary>
    private protected Task Settled(Room room) => Lobby.Serially(room, () => true);

    private protected async Task<Player> SignIn(long socialId)
    {
        var player = await Player.SignIn(server, socialId);
        players.Add(player);
        return player;
    }
}
