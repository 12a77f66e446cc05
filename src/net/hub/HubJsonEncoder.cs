using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Talvorn.Net;

/// <summary>
/// The hub protocol of one connection: JSON in the system's dialect, with every answer and event handed to the pump
/// in the order in which it came off the wire.
/// </summary>
/// <remarks>
/// The hub client completes invocations on threads of its own, so an answer could overtake the events that followed
/// it. Here both are posted from the receive loop itself, which reads the wire in order.
/// </remarks>
public sealed class HubJsonEncoder : IHubProtocol
{
    private const byte RECORD_SEPARATOR = 0x1e;

    /// <summary>The system's dialect, which reads and writes every date-time as UTC.</summary>
    private readonly JsonSerializerSettings jsonSerializerSettings = Json.Settings;

    private readonly NewtonsoftJsonHubProtocol inner;

    private readonly FramePump pump;
    private readonly Dictionary<object?[], Call> unsent = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Call> sent = [];

    internal HubJsonEncoder(FramePump pump)
    {
        this.pump = pump;
        inner = new(Options.Create(new NewtonsoftJsonHubProtocolOptions { PayloadSerializerSettings = jsonSerializerSettings }));
    }

    /// <summary>Receives the server's calls, with their arguments as JSON, on the main thread.</summary>
    internal Action<string, JToken[]>? OnEvent { get; set; }

    public string Name => inner.Name;
    public int Version => inner.Version;
    public TransferFormat TransferFormat => inner.TransferFormat;

    public string Encode(object? obj) => JsonConvert.SerializeObject(obj, jsonSerializerSettings);

    public Dictionary<string, JToken?> DecodeMessage(string json) =>
        JsonConvert.DeserializeObject<Dictionary<string, JToken?>>(json, jsonSerializerSettings)
        ?? throw new JsonSerializationException("The message holds no object.");

    /// <summary>Sends an invocation; its reply reaches the pump exactly once, in wire order when it comes back.</summary>
    internal void Invoke(Func<object?[], Task<object?>> send, object?[] arguments, Action<HubReply> onReply)
    {
        // The array is how the written message is told apart, so it must be this call's own: "[]" is shared.
        var args = (object?[])arguments.Clone();
        var call = new Call(onReply);
        lock (sent)
            unsent[args] = call;

        Task<object?> invocation;
        try
        {
            invocation = send(args);
        }
        catch (Exception failure)
        {
            invocation = Task.FromException<object?>(failure);
        }

        invocation.ContinueWith(done =>
        {
            lock (sent)
            {
                unsent.Remove(args);
                if (call.Id is { } id)
                    sent.Remove(id);
            }
            // Reached only when the receive loop has not answered: the connection went, or the reply was lost.
            var reply = done.Exception?.InnerException switch
            {
                null => HubReply.Of(done.Result as JToken),
                HubException or JsonException => HubReply.Failure,
                _ => HubReply.Cut,
            };
            Deliver(call, reply);
        }, TaskScheduler.Default);
    }

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        if (PeekEvent(input) is var (length, target, args))
        {
            input = input.Slice(length);
            pump.Post(() => OnEvent?.Invoke(target, args));
            message = PingMessage.Instance;
            return true;
        }

        if (!inner.TryParseMessage(ref input, binder, out message))
            return false;
        if (message is CompletionMessage { InvocationId: { } id } completion && Claim(id) is { } call)
            Deliver(call, completion.Error is null ? HubReply.Of(completion.Result as JToken) : HubReply.Failure);
        return true;
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output)
    {
        NoteSent(message);
        inner.WriteMessage(message, output);
    }

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message)
    {
        NoteSent(message);
        return inner.GetMessageBytes(message);
    }

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

    private void NoteSent(HubMessage message)
    {
        if (message is not InvocationMessage { InvocationId: { } id, Arguments: var args })
            return;
        lock (sent)
        {
            if (unsent.Remove(args, out var call))
                sent[call.Id = id] = call;
        }
    }

    private Call? Claim(string id)
    {
        lock (sent)
            return sent.Remove(id, out var call) ? call : null;
    }

    private void Deliver(Call call, HubReply reply)
    {
        if (call.TryEnd())
            pump.Post(() => call.OnReply(reply));
    }

    /// <summary>A server-to-client call at the head of the input, read whole.</summary>
    private static (long Length, string Target, JToken[] Args)? PeekEvent(ReadOnlySequence<byte> input)
    {
        if (input.PositionOf(RECORD_SEPARATOR) is not { } end)
            return null;
        try
        {
            var head = input.Slice(0, end);
            using var reader = new JsonTextReader(new System.IO.StringReader(System.Text.Encoding.UTF8.GetString(head.ToArray())))
            {
                DateParseHandling = DateParseHandling.None,
            };
            var record = JObject.Load(reader);
            if (record.Value<int?>("type") != HubProtocolConstants.InvocationMessageType
                || record["invocationId"] is not null || record.Value<string>("target") is not { } target)
                return null;
            var args = record["arguments"] as JArray ?? [];
            return (head.Length + 1, target, [.. args]);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class Call(Action<HubReply> onReply)
    {
        private int ended;

        public Action<HubReply> OnReply => onReply;

        /// <summary>The invocation id, once the call has been written.</summary>
        public string? Id { get; set; }

        public bool TryEnd() => System.Threading.Interlocked.Exchange(ref ended, 1) == 0;
    }
}
