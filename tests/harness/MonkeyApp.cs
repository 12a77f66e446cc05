using Talvorn.Core;
using Talvorn.Desktop;
using Talvorn.Server;
using Talvorn.TestSupport;

namespace Talvorn.Harness;

/// <summary>
/// The program as a player has it, on a network that can fail: its own server behind a <see cref="TcpProxy"/>, one
/// data folder across restarts, and the played app of the current start.
/// </summary>
public sealed class MonkeyApp : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CompanionServer server;

    /// <param name="unreachable">Whether the proxy leads nowhere, as for a server that is down for good.</param>
    public MonkeyApp(AppType app, bool unreachable = false)
    {
        var settings = new Dictionary<string, string?>
        {
            ["NewAccount:Heart"] = DataCalculator.MAX_HEART.ToString(),
            ["NewAccount:Gold"] = "100000",
        };
        server = CompanionServer.StartAsync(new ServerOptions(folder.Combine("server")) { Settings = settings })
            .GetAwaiter().GetResult();
        Proxy = new TcpProxy(unreachable ? ClosedAddress() : server.Address);
        Options = new StartOptions { App = app, DataFolder = folder.Combine("client"), Server = new Uri(Proxy.Address) };
        Played = Open();
    }

    public TcpProxy Proxy { get; }
    public StartOptions Options { get; }
    public PlayedApp Played { get; private set; }

    /// <summary>Starts the app again on the same data folder, as a player does after it has quit.</summary>
    public void Restart()
    {
        Played.Dispose();
        Played = Open();
    }

    public void Dispose()
    {
        Played.Dispose();
        Proxy.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Dispose();
    }

    private static string ClosedAddress()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    private PlayedApp Open()
    {
        var start = GameServer.Start(Options);
        var played = PlayedApp.Start(stage => GameStart.Open(stage, Options, ClientSettings.Read(Options.ResolvedDataFolder), start), Options);
        // Hours of play say far too much; what was caught and logged is still worth reading.
        EngineLog.Sink = entry =>
        {
            if (entry.Kind == LogKind.Exception)
                Console.Error.WriteLine(entry);
        };
        return played;
    }
}
