using System.IO;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace Talvorn.Net;

/// <summary>One request, from its place in the queue to its one outcome.</summary>
internal sealed class HttpExchange(
    FramePump pump, HttpRequestMessage request, TimeSpan timeout, Action<HttpOutcome> onEnded)
{
    private static readonly TimeSpan CONNECT_TIMEOUT = TimeSpan.FromSeconds(20);
    private static readonly HttpRequestOptionsKey<HttpExchange> KEY = new(nameof(HttpExchange));

    private readonly FramePump.Operation operation = pump.Begin();
    private readonly CancellationTokenSource cancellation = new();
    private volatile bool isConnecting;
    private Socket? opening;
    private long openedTicks;
    private IDisposable? watch;

    public void Start(HttpClient client)
    {
        request.Options.Set(KEY, this);
        NoteOpened();
        watch = pump.After(timeout < CONNECT_TIMEOUT ? timeout : CONNECT_TIMEOUT, CheckDeadline);
        Task.Run(async () => End(await Run(client)));
    }

    /// <summary>Opens the socket for a request; the connection counts as opening until <see cref="Opened"/>.</summary>
    public static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        context.InitialRequestMessage.Options.TryGetValue(KEY, out var exchange);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            exchange?.isConnecting = true;
            exchange?.opening = socket;
            await socket.ConnectAsync(context.DnsEndPoint, token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Counts the connection as open once it can carry the request, its TLS handshake done: a server that never
    /// answers the handshake is one that the request could not connect to, not one that is slow to answer.
    /// </summary>
    public static ValueTask<Stream> Opened(SocketsHttpPlaintextStreamFilterContext context, CancellationToken token)
    {
        if (context.InitialRequestMessage.Options.TryGetValue(KEY, out var exchange))
        {
            Volatile.Write(ref exchange.opening, null);
            exchange.NoteOpened();
        }
        return ValueTask.FromResult(context.PlaintextStream);
    }

    private void NoteOpened()
    {
        Volatile.Write(ref openedTicks, pump.Now.Ticks);
        isConnecting = false;
    }

    private async Task<HttpOutcome> Run(HttpClient client)
    {
        try
        {
            using var response = await client.SendAsync(request, cancellation.Token);
            return new(ErrorCode.OK, response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception failure)
        {
            return failure is OperationCanceledException or ObjectDisposedException
                ? new(ErrorCode.HTTP_ABORTED)
                : new(ErrorCode.HTTP_ERROR, Failure: failure);
        }
    }

    private void CheckDeadline()
    {
        bool neverOpened = isConnecting;
        var left = new TimeSpan(Volatile.Read(ref openedTicks)) + timeout - pump.Now;
        if (!neverOpened && left > TimeSpan.Zero)
        {
            watch = pump.After(left, CheckDeadline);
            return;
        }

        End(new(neverOpened ? ErrorCode.CRITICAL_HTTP_CONNECTION_TIMEOUT : ErrorCode.CRITICAL_HTTP_TIMEOUT));
        cancellation.CancelAsync();
        // A connection given up on goes at once, so that it cannot hold up the next request to its server.
        if (neverOpened)
            Interlocked.Exchange(ref opening, null)?.Dispose();
    }

    private void End(HttpOutcome outcome) => operation.Finish(() =>
    {
        watch?.Dispose();
        onEnded(outcome);
    });
}
