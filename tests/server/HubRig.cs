namespace Talvorn.Server.Tests;

/// <summary>A server of its own for each test, and the players signed in to its hub, all let go at the end.</summary>
public abstract class HubRig(params string[] settings) : IAsyncDisposable
{
    protected readonly TestServer server = new(settings);
    private protected readonly List<Player> players = [];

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
