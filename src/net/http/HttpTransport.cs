/*
 * Queues requests per server and runs each through an HttpExchange on a cached HttpClient. Send
 * enqueues a start action, StartNext runs it when the server has a free slot, and the exchange's
 * ending frees the slot and starts the next. The dictionaries and counters are not locked, so Send
 * and the endings must run on the same thread.
 */
using System.Net;
using System.Net.Http;
using System.Security.Cryptography.X509Certificates;
using System.Threading;

namespace Talvorn.Net;

/// <summary>The sockets under the JSON client and the hub: proxy, certificate check and a queue per server.</summary>
internal sealed class HttpTransport(
    FramePump pump, int maxConnectionPerServer, string? proxyUri, Func<HttpMessageHandler, HttpMessageHandler>? wrap)
    : IDisposable
{
    /// <summary>
    /// Zero or less becomes int.MaxValue, so that StartNext needs only one comparison.
    /// </summary>
    private readonly int limit = maxConnectionPerServer > 0 ? maxConnectionPerServer : int.MaxValue;
    private readonly Dictionary<string, Server> servers = [];
    /// <summary>
    /// The verifier is part of the key because pooled connections are checked only when opened:
    /// sharing them would let a request use one that another verifier had accepted.
    /// </summary>
    private readonly Dictionary<(string Origin, CertificateVerifyer? Verifier), HttpClient> clients = [];

    public FramePump Pump => pump;
    public HttpPackageLogger Log { get; } = new();

    /// <summary>Sends a request once its server has a connection to spare; the time-out starts then.</summary>
    public void Send(
        Uri target, HttpMethod method, HttpContent? content, CertificateVerifyer? verifier, TimeSpan timeout,
        Action<HttpOutcome> onEnded)
    {
        string origin = target.GetLeftPart(UriPartial.Authority);
        if (!servers.TryGetValue(origin, out var server))
            servers[origin] = server = new Server();
        if (!clients.TryGetValue((origin, verifier), out var client))
            clients[(origin, verifier)] = client = CreateClient(target, verifier);

        var request = new HttpRequestMessage(method, target) { Content = content };
        var exchange = new HttpExchange(pump, request, timeout, outcome =>
        {
            Log.Information(nameof(HttpTransport), $"{method} {target} ended: {outcome.Code}, {outcome.Status}");
            // The slot is freed and refilled before the caller hears of the end. With a limit of
            // 1, A running and B waiting, Busy goes 1, 0, 1 as B starts; a request sent from A's
            // callback then queues behind B.
            server.Busy--;
            StartNext(server);
            onEnded(outcome);
        });
        Log.Verbose(nameof(HttpTransport), $"{method} {target} queued");
        // Even a request that could start at once goes through the queue, which keeps the order of
        // arrival.
        server.Waiting.Enqueue(() => exchange.Start(client));
        StartNext(server);
    }

    /// <summary>A client with connections of its own. Without a verifier the TLS layer validates as usual.</summary>
    public HttpClient CreateClient(Uri target, CertificateVerifyer? verifier, DelegatingHandler? outer = null)
    {
        var sockets = new SocketsHttpHandler
        {
            ConnectCallback = HttpExchange.Connect,
            PlaintextStreamFilter = HttpExchange.Opened,
            UseCookies = false,
        };
        // Set explicitly because the handler would otherwise use the system's proxy by default.
        sockets.UseProxy = !string.IsNullOrEmpty(proxyUri);
        if (sockets.UseProxy)
            sockets.Proxy = new WebProxy(proxyUri);
        if (verifier is not null)
        {
            // The verifier's verdict replaces that of the TLS layer. It checks the host of the
            // captured target, which fits later requests too, as Send keeps a client per origin.
            sockets.SslOptions.RemoteCertificateValidationCallback = (_, certificate, chain, _) =>
                certificate is X509Certificate2 own
                && verifier.IsValid(target, [own, .. chain?.ChainPolicy.ExtraStore ?? []]);
        }

        var handler = wrap?.Invoke(sockets) ?? sockets;
        outer?.InnerHandler = handler;
        // HttpExchange keeps the time-outs; HttpClient's own would cut off longer requests and
        // report them as aborted.
        return new HttpClient(outer ?? handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Aborts the requests in flight.</summary>
    public void Dispose()
    {
        // Covers the clients made by Send; whoever calls CreateClient directly must dispose of the
        // result.
        foreach (var client in clients.Values)
            client.Dispose();
    }

    private void StartNext(Server server)
    {
        if (server.Busy >= limit || !server.Waiting.TryDequeue(out var start))
            return;
        server.Busy++;
        start();
    }

    private sealed class Server
    {
        public Queue<Action> Waiting { get; } = [];
        public int Busy { get; set; }
    }
}
