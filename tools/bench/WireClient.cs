using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Talvorn.Core;

namespace Talvorn.Bench;

/// <summary>
/// A hub client as lean as the wire allows: one WebSocket, the JSON hub protocol written and read where it is, and
/// every arrival stamped on the thread that read it. A thousand connections of a full client library in one process
/// spend more on handing each message between threads than the hub spends on a move, and that would count as the hub's.
/// </summary>
internal sealed class WireClient : IAsyncDisposable
{
    private const char END = '\u001e';
    private static readonly JsonSerializer SERIALIZER = JsonSerializer.Create(Json.Settings);
    private static readonly TimeSpan KEEP_ALIVE = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();
    private readonly SemaphoreSlim sending = new(1, 1);
    private readonly ConcurrentDictionary<string, TaskCompletionSource<Arrival>> calls = [];
    private readonly CancellationTokenSource closing = new();
    private readonly Dictionary<string, Action<JArray, long>> handlers = [];
    private int lastId;
    private Task reading = Task.CompletedTask;
    private Task beating = Task.CompletedTask;

    /// <summary>What came back for a call, when the call went out and when its answer was read.</summary>
    public readonly record struct Arrival(JToken? Result, string? Error, long Sent, long Read);

    public static async Task<WireClient> Connect(string hubAddress, string authData)
    {
        var client = new WireClient();
        client.socket.Options.SetRequestHeader("AuthData", authData);
        await client.socket.ConnectAsync(new Uri("ws" + hubAddress["http".Length..]), CancellationToken.None);
        var handshake = new TaskCompletionSource<Arrival>(TaskCreationOptions.RunContinuationsAsynchronously);
        client.calls[""] = handshake;
        await client.Send("{\"protocol\":\"json\",\"version\":1}");
        client.reading = client.Read();
        if ((await handshake.Task).Error is { } refused)
            throw new InvalidOperationException($"The hub refused the handshake: {refused}");
        client.beating = client.KeepAlive();
        return client;
    }

    /// <summary>Called on the reading thread, with the event's arguments and the moment it was read.</summary>
    public void On(string target, Action<JArray, long> handler) => handlers[target] = handler;

    public async Task<T> Invoke<T>(string target, params object?[] arguments) =>
        Read<T>(await Call(target, arguments));

    public async Task<Arrival> Call(string target, params object?[] arguments)
    {
        string id = Interlocked.Increment(ref lastId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var answer = new TaskCompletionSource<Arrival>(TaskCreationOptions.RunContinuationsAsynchronously);
        calls[id] = answer;
        var message = new JObject
        {
            ["type"] = 1,
            ["invocationId"] = id,
            ["target"] = target,
            ["arguments"] = new JArray(arguments.Select(argument => argument is null ? JValue.CreateNull()
                : JToken.FromObject(argument, SERIALIZER))),
        };
        long sent = await Send(message.ToString(Formatting.None));
        return await answer.Task with { Sent = sent };
    }

    public static T Read<T>(Arrival arrival) => arrival.Error is { } error
        ? throw new InvalidOperationException($"The hub failed the call: {error}")
        : arrival.Result!.ToObject<T>(SERIALIZER)!;

    public static T Argument<T>(JArray arguments, int index) => arguments[index].ToObject<T>(SERIALIZER)!;

    public async ValueTask DisposeAsync()
    {
        closing.Cancel();
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
            await Task.WhenAll(reading, beating);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
        }
        socket.Dispose();
    }

    /// <summary>Gives the moment the message went to the socket, once it is written.</summary>
    private async Task<long> Send(string message)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(message + END);
        await sending.WaitAsync();
        try
        {
            long sent = Stopwatch.GetTimestamp();
            await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
            return sent;
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>The hub closes a connection that has said nothing for half a minute.</summary>
    private async Task KeepAlive()
    {
        using var timer = new PeriodicTimer(KEEP_ALIVE);
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token))
                await Send("{\"type\":6}");
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Read()
    {
        var buffer = new byte[64 * 1024];
        var pending = new StringBuilder();
        var decoder = Encoding.UTF8.GetDecoder();
        // A character begun at the end of one read is finished by the next, which may then give one more.
        var chars = new char[Encoding.UTF8.GetMaxCharCount(buffer.Length)];
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer, closing.Token);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                long timestamp = Stopwatch.GetTimestamp();
                int count = decoder.GetChars(buffer, 0, received.Count, chars, 0);
                for (int i = 0; i < count; i++)
                {
                    if (chars[i] != END)
                    {
                        pending.Append(chars[i]);
                        continue;
                    }
                    Dispatch(JObject.Parse(pending.ToString()), timestamp);
                    pending.Clear();
                }
            }
        }
        finally
        {
            // Nothing more will be read: a call still waiting fails rather than keep the benchmark waiting for ever.
            foreach (string id in calls.Keys)
                Complete(id, new Arrival(null, "The connection closed", 0, Stopwatch.GetTimestamp()));
        }
    }

    private void Dispatch(JObject message, long timestamp)
    {
        switch ((int?)message["type"])
        {
            case null:
                Complete("", new Arrival(null, (string?)message["error"], 0, timestamp));
                break;
            case 1 when handlers.TryGetValue((string)message["target"]!, out var handler):
                handler((JArray)message["arguments"]!, timestamp);
                break;
            case 3:
                Complete((string)message["invocationId"]!,
                    new Arrival(message["result"], (string?)message["error"], 0, timestamp));
                break;
        }
    }

    private void Complete(string id, Arrival arrival)
    {
        if (calls.TryRemove(id, out var call))
            call.TrySetResult(arrival);
    }
}
