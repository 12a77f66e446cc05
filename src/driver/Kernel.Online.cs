using TableAnswer = System.Action<int, Talvorn.Core.Table?, Talvorn.Core.Match?>;

namespace Talvorn.Game;

// Quick matches and private tables, through the multiplay hub.
public sealed partial class Kernel
{
    private const string REFRESH_FAIL = "Refresh Multiplay Fail: {0}";

    public void QuickMatch(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        logger.ObjectId = UserId.ToString();
        var config = CurrentMatchConfig;
        OnAvailableServer(config, "StartMatchMaking Error {0}", onCompleted, (url, isAsked) =>
            multiplayerClient.QuickMatch(url, config.ruleSet!, config.minParticipants, config.maxParticipants,
                config.allowRegister, config.aiCompensation, config.registerType, [.. config.equipments],
                TableResult("StartMatchMaking Fail: {0}", onCompleted, isAsked), OnHubError, OnHubReconnecting,
                OnReconnected, OnHubDisconnected));
    }

    public void CreateOrParticipateOrRefreshMultiplay(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        var config = CurrentMatchConfig;
        OnAvailableServer(config, "Availabel Server Error {0}", onCompleted, (url, isAsked) =>
        {
            var now = DateTimePicker.UtcNow;
            var table = new Table(appType, url: null, config.ruleSet!, MatchType.PrivateMultiplay, Guid.Empty,
                title: null, config.allowChat, config.minParticipants, config.maxParticipants, UserId, [],
                config.isRepeatable, config.manualStart, config.publicity, config.aiCompensation, MatchState.Waiting,
                now + ConstantTimeouts.PRIVATE_TABLE_EXPIRATION, now);
            multiplayerClient.CreateOrParticipateOrRefresh(url, table, [.. config.equipments],
                TableResult("Create Or Participate Or Refresh Mulitplay Fail: {0}", onCompleted, isAsked),
                OnHubError, OnHubReconnecting, OnReconnected, OnHubDisconnected);
        });
    }

    /// <summary>Asks the load balancer for a hub, and goes on there unless it failed or the table was left meanwhile.</summary>
    private void OnAvailableServer(MatchConfig config, string errorFormat, Action<int> onCompleted,
        Action<string, Func<bool>> onServer)
    {
        var isAsked = Asked();
        loadBalanceClient.GetAvailableServer(UserId, config.RuleId, (status, url) =>
        {
            if (!isAsked())
                return;
            if (ErrorCode.IsError(status))
            {
                logger.Error(string.Format(errorFormat, status));
                onCompleted(status);
                return;
            }
            onServer(url, isAsked);
        });
    }

    public void ParticipateOrRefreshMultiplay(Action<int> onCompleted)
    {
        var config = CurrentMatchConfig;
        if (config.table is not { } table)
        {
            onCompleted(ErrorCode.TABLE_NOT_EXISTS);
            return;
        }
        var type = IsGhost ? ParticipantType.Ghost : config.watch ? ParticipantType.Watcher : ParticipantType.Player;
        multiplayerClient.ParticipateOrRefresh(table, type, [.. config.equipments],
            TableResult("Participate Or Refresh Multiplay Fail: {0}", onCompleted, Asked()), OnHubError,
            OnHubReconnecting, OnReconnected, OnHubDisconnected);
    }

    /// <summary>Fetches the table and match in play again: on the live connection, else at the table in play.</summary>
    public void RefreshMultiplay(Action<int> onCompleted) => Refresh(onCompleted, tellScreen: false);

    /// <summary>Applies a refresh's result, as a reconnection's does. Nothing calls it.</summary>
    public void OnRefreshed(int errorCode, Table? table, Match? match)
    {
        logger.Trace("On Hub Reconnected");
        TableResult(REFRESH_FAIL, _ => { }, Asked(), tellScreen: true)(errorCode, table, match);
    }

    /// <summary>The handler of every connection's reconnection: the refresh repairs what the drop cut off.</summary>
    public void OnReconnected() => Refresh(_ => { }, tellScreen: true);

    public void Leave(Action<int>? onCompleted)
    {
        session++;
        repair.Forget();
        if (CurrentTable?.IsLocalPlay() == true)
        {
            onCompleted?.Invoke(ErrorCode.OK);
            // A connection left over from an online table goes too.
            if (multiplayerClient.LastHubConnection is not null)
                multiplayerClient.Leave(null);
            return;
        }
        multiplayerClient.Leave(onCompleted);
    }

    public bool IsConnected() => multiplayerClient.IsConnected();

    public void RegisterListener() => multiplayerClient.RegisterListener(this);

    public void ChangeParticipantState(
        Participant participant, ParticipantStateType participantStateType, Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted) || CurrentTable is not { } table)
            return;
        var isAsked = Asked();
        multiplayerClient.ChangeParticipantState(table.tableId, participant, participantStateType,
            (status, changedTable, seat, type) =>
            {
                if (!isAsked())
                    return;
                onCompleted(status);
                if (!ErrorCode.IsError(status) && changedTable is not null && seat is not null)
                    OnParticipantStateChanged(changedTable, seat, type);
            });
    }

    public void SendMessage(MessageData messageData, Action<int> onCompleted)
    {
        if (CurrentTable is not { } table)
            return;
        var isAsked = Asked();
        multiplayerClient.SendMessage(table.tableId, messageData, (status, echo) =>
        {
            if (!isAsked())
                return;
            onCompleted(status);
            if (!ErrorCode.IsError(status) && echo is not null)
                playUI?.OnMessageReceived(echo);
        });
    }

    internal void Refresh(Action<int> onCompleted, bool tellScreen)
    {
        // A quick match sets no table in the configuration: the one in play is the one to refresh.
        var table = CurrentTable is { url: not null } online ? online : CurrentMatchConfig.table;
        if (table is null && !multiplayerClient.IsConnected())
        {
            logger.Warn(string.Format(REFRESH_FAIL, ErrorCode.TABLE_NOT_EXISTS));
            onCompleted(ErrorCode.TABLE_NOT_EXISTS);
            return;
        }
        multiplayerClient.Refresh(table!, TableResult(REFRESH_FAIL, onCompleted, Asked(), tellScreen),
            OnHubError, OnHubReconnecting, OnReconnected, OnHubDisconnected);
    }

    // A connection outlives the screen that opened it: it tells whichever screen's handlers are installed now.
    private void OnHubError(int status) => ErrorOccurred?.Invoke(status);

    private void OnHubReconnecting() => RefreshStarted?.Invoke();

    private void OnHubDisconnected() => Disconnected?.Invoke();

    /// <summary>The completion of every join and refresh.</summary>
    /// <param name="tellScreen">The driver asked by itself, so the screen must hear that its table was fetched again.</param>
    private TableAnswer TableResult(string failText, Action<int> onCompleted, Func<bool> isAsked, bool tellScreen = false) =>
        (status, table, match) =>
        {
            if (!isAsked())
                return;
            if (ErrorCode.IsError(status) || table is null)
            {
                logger.Warn(string.Format(failText, status));
                onCompleted(ErrorCode.IsError(status) ? status : ErrorCode.CRITICAL_HUB_RESPONSE_ERROR);
                return;
            }

            CurrentTable = table;
            // The hub read the match before it wrote the moves that this model has applied already: keep the model.
            bool behind = match is not null && CurrentModel is { } held && held.GetMatchId() == match.matchId
                && held.Seq > match.seq;
            if (match is not null && !behind)
            {
                if (failText == REFRESH_FAIL)
                    logger.Trace("Refreshed Match: " + Json.Serialize(match));
                CurrentModel = FactoryOf(table.ruleSet).Deserialize(match);
            }
            else if (CurrentModel is { IsEnd: false } && table.IsWaiting())
            {
                // The end of that match was missed; at a waiting table its model can only mislead.
                CurrentModel = null;
            }
            RegisterListener();
            onCompleted(status);
            // Nothing started: the screen shows the match as it stands, and deals nothing.
            if (tellScreen && match is not null && !behind)
                Refreshed?.Invoke();
            moves.CatchUp();
        };
}
