using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Tasks;
using Talvorn.Server;

namespace Talvorn.Desktop;

/// <summary>
/// The companion server the game talks to: one started inside the process on a free loopback port, with its database
/// in the data folder, or the one that --server names.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly Task<CompanionServer>? starting;

    private readonly string given;

    private GameServer(Task<CompanionServer>? starting, string address, string ghostKey) =>
        (this.starting, given, GhostKey) = (starting, address, ghostKey);

    /// <summary>Admits the developers' offline account, only in a debug build on its own server.</summary>
    public string GhostKey { get; }

    public bool IsReady => starting is null || starting.IsCompleted;

    /// <summary>Begins on the pool, so that the window opens meanwhile.</summary>
    public static GameServer Start(StartOptions options)
    {
        if (options.Server is { } server)
            return new(null, server.AbsoluteUri.TrimEnd('/') + "/", "");
        // A key made afresh each start: no build carries one, and a ghost lives as long as the process.
        var ghostKey = options.IsDebug ? Convert.ToHexString(RandomNumberGenerator.GetBytes(16)) : "";
        // The port is chosen here, so that the app can be composed while the server starts.
        var address = $"http://127.0.0.1:{FreePort()}";
        var serverOptions = new ServerOptions(Path.Join(options.ResolvedDataFolder, "server"))
        {
            Urls = address,
            DeveloperLogin = options.IsDebug,
            Settings = ghostKey == "" ? [] : [new("GhostKey", ghostKey)],
        };
        return new(CompanionServer.StartAsync(serverOptions), address + "/", ghostKey);
    }

    /// <summary>The base address, ending in a slash. Nothing answers there before <see cref="IsReady"/>.</summary>
    public string Address => given;

    /// <summary>Why the embedded server did not start, or null.</summary>
    public string? Failure => starting is { IsFaulted: true } failed ? failed.Exception!.GetBaseException().Message : null;

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Stops an embedded server, after its start when that is still under way.</summary>
    public void Dispose()
    {
        if (starting is null)
            return;
        try
        {
            starting.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
