using System.Net.Http;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using SignalR = Microsoft.AspNetCore.SignalR.Client;
using TableAnswer = System.Action<int, Talvorn.Core.Table?, Talvorn.Core.Match?>;

namespace Talvorn.Net;

/// <summary>One connection to a hub server, whose only hub is this client.</summary>
/// <remarks>
/// Everything here runs on the main thread: the hub client's events are posted to the pump. A reconnection is
/// retried every second or two until it has run for longer than <see cref="reconnectTimeSpan"/>, which the watchdog
/// reports as -1006; then the connection closes.
/// </remarks>
public sealed partial class HubConnection : HubClient
{
    /// <summary>Connection errors that are only logged: two normal WebSocket closures and a failed HTTP request.</summary>
    public static readonly string[] FILTERED_ERRORS =
        ["1000 :", "1001 : CloudFlare WebSocket proxy restarting", "Request Finished with Error!"];

    private readonly SignalR.HubConnection connection;
    private readonly HubJsonEncoder encoder;
    private readonly FramePump pump;
    private readonly ILogger logger = Logger.Factory.Create(nameof(HubConnection));
    private readonly List<TableAnswer> cutJoins = [];
    private readonly TimeSpan reconnectTimeSpan = TimeSpan.FromMinutes(1);
    private DateTime reconnectTimeOut = DateTime.MinValue;
    private HubLinkState link = HubLinkState.Initial;
    private volatile bool watchdogHasSpoken;
    private bool detached;
    private bool closing;

    /// <summary>Closed by its owner, for a newer connection or a leave: the joins on it are nobody's concern any more.</summary>
    private bool superseded;

    public HubConnection(
        string address, HubJsonEncoder encoder, HubHeaderAuthenticator authenticator,
        Action<HttpConnectionOptions> requestPreparer, FramePump pump)
    {
        (this.encoder, this.pump) = (encoder, pump);
        Address = address;
        var builder = new HubConnectionBuilder()
            .WithUrl(address, options =>
            {
                authenticator.PrepareRequest(options);
                requestPreparer(options);
            })
            .WithAutomaticReconnect(new RetryPolicy(this));
        builder.Services.AddSingleton<IHubProtocol>(encoder);
        connection = builder.Build();

        encoder.OnEvent = Dispatch;
        connection.Closed += failure => Posted(() => OnClosed(Describe(failure)));
        connection.Reconnecting += failure => Posted(() => OnReconnecting(failure?.Message));
        connection.Reconnected += _ => Posted(OnReconnected);
    }

    public string Address { get; }

    public HubConnectionState HubConnectionState { get; private set; } = HubConnectionState.Connecting;

    public Action? Connected { get; set; }
    public Action? Reconnecting { get; set; }
    public Action? Reconnected { get; set; }
    public Action<int>? ErrorOccurred { get; set; }

    /// <summary>Raised when the connection closes by itself, not after <see cref="Close"/>.</summary>
    public Action? Disconnected { get; set; }

    /// <summary>The answer of the join that opened the connection, given -1005 if it fails before connecting.</summary>
    internal TableAnswer? Opening { get; set; }

    public void Open()
    {
        ChangeLink(HubLinkState.Connecting);
        connection.StartAsync().ContinueWith(
            started => Posted(() => OnStarted(Describe(started.Exception?.InnerException))), TaskScheduler.Default);
    }

    /// <summary>Closes at once and for good. Nobody hears of it: a join still pending on it ends without an answer.</summary>
    public void Close()
    {
        if (HubConnectionState == HubConnectionState.Closed)
            return;
        HubConnectionState = HubConnectionState.Closed;
        try
        {
            Clear();
            detached = superseded = true;
            Opening = null;
            cutJoins.Clear();
            Task.Run(() => connection.DisposeAsync().AsTask());
        }
        catch (Exception failure)
        {
            logger.Warn("Close: " + failure.Message);
        }
    }

    /// <summary>Closes in the next frame, once the current call has returned, so that a callback may close its own.</summary>
    public void CloseAsync()
    {
        if (closing)
            return;
        closing = true;
        pump.Post(Close);
    }

    private protected override void Send(string method, object?[] args, Action<HubReply> onReply) =>
        encoder.Invoke(a => connection.InvokeCoreAsync(method, typeof(JToken), a), args,
            // An answer that comes after the close belongs to a table that has been left.
            reply => onReply(HubConnectionState == HubConnectionState.Closed ? HubReply.Cut : reply));

    protected override void OnJoinCutOff(TableAnswer onCompleted)
    {
        if (superseded)
            return;
        if (HubConnectionState == HubConnectionState.Closed)
            onCompleted(ErrorCode.HUB_ERROR, null, null);
        else
            cutJoins.Add(onCompleted);
    }

    private void OnStarted(string? failure)
    {
        if (detached)
            return;
        if (failure is not null)
        {
            OnClosed(failure);
            return;
        }

        logger.Trace("Hub Connected");
        ChangeLink(HubLinkState.Connected);
        HubConnectionState = HubConnectionState.Connected;
        Opening = null;
        Connected?.Invoke();
    }

    private void OnClosed(string? failure)
    {
        ChangeLink(HubLinkState.Closed);
        if (detached)
            return;
        if (failure is not null)
            OnError(failure);
        logger.Trace("Hub Closed");
        HubConnectionState = HubConnectionState.Closed;
        detached = true;
        SettleJoins();
        Disconnected?.Invoke();
    }

    private void OnReconnecting(string? cause)
    {
        ChangeLink(HubLinkState.Reconnecting);
        if (detached)
            return;
        // The drop itself is no error: the reconnection that it starts is reported, and may well succeed.
        logger.Trace("Hub Reconnecting" + (cause is null ? "" : ": " + cause));
        Reconnecting?.Invoke();
    }

    private void OnReconnected()
    {
        ChangeLink(HubLinkState.Connected);
        if (detached)
            return;
        logger.Trace("Hub Reconnected");
        var joins = cutJoins.ToArray();
        cutJoins.Clear();
        foreach (var join in joins)
            Refresh(join);
        Reconnected?.Invoke();
    }

    internal void OnError(string? text)
    {
        logger.Error("Hub Error: " + text);
        if (ErrorOccurred is null || text is not null && FILTERED_ERRORS.Any(filter => text.Contains(filter)))
            return;
        ErrorOccurred(ErrorCode.ERROR);
    }

    /// <summary>Logs the change and keeps the reconnection's deadline.</summary>
    internal void ChangeLink(HubLinkState state)
    {
        var old = link;
        link = state;
        logger.Trace($"Hub State Change: {old} -> {state}");
        if (state != HubLinkState.Reconnecting)
            reconnectTimeOut = DateTime.MinValue;
        else if (old == HubLinkState.Connected)
            reconnectTimeOut = DateTimePicker.UtcNow + reconnectTimeSpan;
        else if (DateTimePicker.UtcNow > reconnectTimeOut)
        {
            watchdogHasSpoken = true;
            ErrorOccurred?.Invoke(ErrorCode.CRITICAL_HUB_REQUEST_ERROR);
        }
    }

    /// <summary>The text of a connection error. A failed HTTP request of the connection reads as the filter expects.</summary>
    private static string? Describe(Exception? failure) =>
        IsFailedRequest(failure) ? $"{FILTERED_ERRORS[2]} {failure!.Message}" : failure?.Message;

    private static bool IsFailedRequest(Exception? failure) => failure switch
    {
        null => false,
        HttpRequestException => true,
        AggregateException all => all.InnerExceptions.Any(IsFailedRequest),
        _ => IsFailedRequest(failure.InnerException),
    };

    private void SettleJoins()
    {
        var joins = cutJoins.Append(Opening).OfType<TableAnswer>().ToArray();
        Opening = null;
        cutJoins.Clear();
        foreach (var join in joins)
            join(ErrorCode.HUB_ERROR, null, null);
    }

    private Task Posted(Action action)
    {
        pump.Post(action);
        return Task.CompletedTask;
    }
}
