using System.Net.Http;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http.Connections.Client;
using TableAnswer = System.Action<int, Talvorn.Core.Table?, Talvorn.Core.Match?>;

namespace Talvorn.Net;

/// <summary>The one owner of hub connections. Each join opens a new one; every later call goes on the last.</summary>
public sealed class MultiplayClient(
    AppType appType, Dispatch dispatch, Repository repository, CertificateVerifyer? certificateValidator)
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(MultiplayClient));
    private readonly List<HubConnection> hubConnections = [];

    /// <summary>Held for the directory's sake; hub addresses come from the load balancer and from tables.</summary>
    public Dispatch Dispatch => dispatch;

    public HubConnection? LastHubConnection => hubConnections.LastOrDefault();

    public void QuickMatch(
        string url, RuleSet ruleSet, int minOpponents, int maxOpponents, bool allowWatch,
        AiCompensation aiCompensation, RegisterType registerType, RuleBreaker[] equipments, TableAnswer onCompleted,
        Action<int>? onError, Action? onReconnecting, Action? onReconnected, Action? onDisconnected) =>
        Open(url, hub => hub.QuickMatch(appType, ruleSet, minOpponents, maxOpponents, allowWatch, aiCompensation,
            registerType, [.. equipments], onCompleted), onCompleted, onError, onReconnecting, onReconnected,
            onDisconnected);

    public void CreateOrParticipateOrRefresh(
        string url, Table table, RuleBreaker[] equipments, TableAnswer onCompleted, Action<int>? onError,
        Action? onReconnecting, Action? onReconnected, Action? onDisconnected) =>
        Open(url, hub => hub.CreateOrParticipateOrRefresh(table, equipments, onCompleted), onCompleted, onError,
            onReconnecting, onReconnected, onDisconnected);

    public void ParticipateOrRefresh(
        Table table, ParticipantType participantType, RuleBreaker[] equipments, TableAnswer onCompleted,
        Action<int>? onError, Action? onReconnecting, Action? onReconnected, Action? onDisconnected) =>
        Open(table.url ?? "", hub => hub.ParticipateOrRefresh(table.tableId, participantType, equipments, onCompleted),
            onCompleted, onError, onReconnecting, onReconnected, onDisconnected);

    /// <summary>Refreshes on the live connection, or on a new one to the table's hub server.</summary>
    public void Refresh(
        Table table, TableAnswer onCompleted, Action<int>? onError, Action? onReconnecting, Action? onReconnected,
        Action? onDisconnected)
    {
        if (LastHubConnection is { HubConnectionState: HubConnectionState.Connected } live)
        {
            logger.Trace("Refresh valid connection");
            live.Refresh(onCompleted);
            return;
        }

        logger.Trace("Refresh via new connection");
        Open(table.url ?? "", hub => hub.Refresh(onCompleted), onCompleted, onError, onReconnecting, onReconnected,
            onDisconnected);
    }

    /// <summary>Leaves the table and closes the connection, whatever the answer. Without one, 0 at once.</summary>
    public void Leave(Action<int>? onCompleted)
    {
        var last = LastHubConnection;
        if (last is { HubConnectionState: HubConnectionState.Connected })
        {
            logger.Debug("Leave valid connection");
            last.Leave(status =>
            {
                logger.Debug($"Leave error: {status}");
                onCompleted?.Invoke(status);
                last.CloseAsync();
            });
            return;
        }

        logger.Debug("Leave invalid connection");
        // A connection that is still opening goes too, so that its join cannot seat the player after all.
        last?.Close();
        onCompleted?.Invoke(ErrorCode.OK);
    }

    public void RegisterListener(IMultiplayListener listener) => LastHubConnection?.RegisterListener(listener);

    public void StartMatch(
        Guid tableId, Match match, Participant[] aiParticipans,
        Action<int, Table?, Match?, AffectedData?> onTurnTaken) =>
        Connected()?.StartMatch(tableId, match, aiParticipans, onTurnTaken);

    public void TakeTurn(Guid tableId, MatchAction match, Action<int, MatchAction?> onTurnTaken) =>
        Connected()?.TakeTurn(tableId, match, onTurnTaken);

    public void FinishMatch(
        Guid tableId, MatchOutcome matchOutcome,
        Action<Bundle<Table?, MatchOutcome?, AffectedData?, ParticipantStateChangeError[]?>> onMatchFinished) =>
        Connected()?.FinishMatch(tableId, matchOutcome, onMatchFinished);

    public void ChangeParticipantState(
        Guid tableId, Participant participant, ParticipantStateType participantStateType,
        Action<int, Table?, Participant?, ParticipantStateType> onParticipantStateChanged) =>
        Connected()?.ChangeParticipantState(tableId, participant, participantStateType, onParticipantStateChanged);

    /// <summary>Sent on the last connection whatever its state.</summary>
    public void SendMessage(Guid tableId, MessageData messageData, Action<int, MessageData?> onCompleted) =>
        LastHubConnection?.SendMessage(tableId, messageData, onCompleted);

    public bool IsConnected() => Connected() is not null;

    internal HubConnection CreateHub(string url)
    {
        LastHubConnection?.Close();
        // Closed connections are never used again; holding them would only keep their clients alive.
        hubConnections.RemoveAll(closed => closed.HubConnectionState == HubConnectionState.Closed);
        string address = url + "signalr";
        var pump = repository.Transport.Pump;
        var hub = new HubConnection(address, new HubJsonEncoder(pump), new HubHeaderAuthenticator(repository.AuthData),
            options => Verify(options, new Uri(address)), pump);
        hubConnections.Add(hub);
        return hub;
    }

    private HubConnection? Connected() =>
        LastHubConnection is { HubConnectionState: HubConnectionState.Connected } last ? last : null;

    private void Open(
        string url, Action<HubClient> join, TableAnswer onCompleted, Action<int>? onError, Action? onReconnecting,
        Action? onReconnected, Action? onDisconnected)
    {
        var hub = CreateHub(url);
        (hub.ErrorOccurred, hub.Reconnecting, hub.Reconnected, hub.Disconnected) =
            (onError, onReconnecting, onReconnected, onDisconnected);
        hub.Opening = onCompleted;
        hub.Connected = () => join(hub);
        hub.Open();
    }

    /// <summary>Every request of the connection, the upgrade to a WebSocket included, checks the server's chain.</summary>
    private void Verify(HttpConnectionOptions options, Uri target)
    {
        if (certificateValidator is not { } verifier)
            return;

        bool Check(X509Certificate? certificate, X509Chain? chain) =>
            certificate is X509Certificate2 own
            && verifier.IsValid(target, [own, .. chain?.ChainElements.Skip(1).Select(e => e.Certificate) ?? []]);

        options.HttpMessageHandlerFactory = handler =>
        {
            if (handler is HttpClientHandler client)
                client.ServerCertificateCustomValidationCallback = (_, certificate, chain, _) => Check(certificate, chain);
            return handler;
        };
        options.WebSocketConfiguration = socket =>
            socket.RemoteCertificateValidationCallback = (_, certificate, chain, _) => Check(certificate, chain);
    }
}
