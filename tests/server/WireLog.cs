using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Talvorn.Server.Tests;

/// <summary>
/// The client's protocol, noting every message as it is read off the wire: the hub client itself may complete a call
/// after it has run the events that followed the answer.
/// </summary>
internal sealed class WireLog : IHubProtocol
{
    private readonly NewtonsoftJsonHubProtocol inner =
        new(Options.Create(new NewtonsoftJsonHubProtocolOptions { PayloadSerializerSettings = Json.Settings }));

    private readonly List<HubMessage> read = [];

    public string Name => inner.Name;
    public int Version => inner.Version;
    public TransferFormat TransferFormat => inner.TransferFormat;

    /// <summary>The answers and events read so far, in wire order.</summary>
    public List<HubMessage> Read
    {
        get
        {
            lock (read)
                return [.. read.Where(message => message is CompletionMessage or InvocationMessage)];
        }
    }

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        if (!inner.TryParseMessage(ref input, binder, out message))
            return false;
        lock (read)
            read.Add(message);
        return true;
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);
}
