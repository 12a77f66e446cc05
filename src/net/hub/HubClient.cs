/*
 * Turns typed hub calls into positional argument lists and unpacks the answering envelopes into a
 * status code and items for the callback. Calls go through RemoteCall of HubAdapter to the Send of
 * a subclass; those that yield a table and match go through Join, which also handles a lost
 * connection. In the other direction, the constructor binds each server event by name, and
 * HubAdapter's Dispatch runs the bound handler, which passes the arguments to the current
 * listener.
 */
using TableAnswer = System.Action<int, Talvorn.Core.Table?, Talvorn.Core.Match?>;

namespace Talvorn.Net;

/// <summary>The client side of the multiplay hub: ten calls, and nine server calls handed to one listener.</summary>
/// <remarks>
/// A join cut off by a lost connection is settled by <see cref="OnJoinCutOff"/>; any other call that is cut off calls
/// back nothing, since the refresh after a reconnection repairs what it would have told.
/// </remarks>
public abstract class HubClient : HubAdapter
{
    public const string HUB_NAME = "MultiplayHub";

    /// <summary>
    /// Must name the same events as the constructor: one bound there but missing here would survive
    /// Clear and reach a listener registered afterwards.
    /// </summary>
    private static readonly string[] EVENTS =
    [
        "OnMessageReceived", "OnMatchStarted", "OnTurnTaken", "OnMatchFinished", "OnParticipantEntered",
        "OnParticipantLeft", "OnParticipantOnline", "OnParticipantOffline", "OnParticipantStateChanged",
    ];

    /// <summary>
    /// Starts as a NullListener, so that events arriving before RegisterListener need no null
    /// check.
    /// </summary>
    private IMultiplayListener listener = new NullListener();

    protected HubClient() : base(HUB_NAME)
    {
        // The lambdas read the listener field when an event runs, not when it is bound, so a
        // listener registered later takes effect without binding again.
        Forward<MessageData>("OnMessageReceived", message => listener.OnMessageReceived(message));
        Forward<Table, Match, AffectedData>("OnMatchStarted", (t, m, a) => listener.OnMatchStarted(t, m, a));
        Forward<MatchAction>("OnTurnTaken", move => listener.OnTurnTaken(move));
        // Arguments are matched by position, so the order of the type parameters is part of the
        // protocol. If only three of these four arrive, argument 3 counts as missing: the event is
        // logged and the listener hears nothing.
        Forward<Table, MatchOutcome, AffectedData, ParticipantStateChangeError[]>(
            "OnMatchFinished", (t, o, a, e) => listener.OnMatchFinished(t, o, a, e));
        Forward<Table, Participant>("OnParticipantEntered", (t, p) => listener.OnParticipantEntered(t, p));
        Forward<Table, Participant>("OnParticipantLeft", (t, p) => listener.OnParticipantLeft(t, p));
        Forward<Table, Participant>("OnParticipantOnline", (t, p) => listener.OnParticipantOnline(t, p));
        Forward<Table, Participant>("OnParticipantOffline", (t, p) => listener.OnParticipantOffline(t, p));
        Forward<Table, Participant, ParticipantStateType>(
            "OnParticipantStateChanged", (t, p, s) => listener.OnParticipantStateChanged(t, p, s));
    }

    /// <summary>
    /// Replaces the previous listener; there is only one at a time. It must not be null, as the
    /// handlers call it unchecked.
    /// </summary>
    public void RegisterListener(IMultiplayListener listener) => this.listener = listener;

    /// <summary>Nothing more reaches any listener, also one registered later.</summary>
    public void Clear()
    {
        listener = new NullListener();
        // Handlers are bound only in the constructor, so this cannot be undone. Answers to calls
        // still pending are not affected, since they do not pass through the handlers.
        foreach (string method in EVENTS)
            Unsubscribe(method);
    }

    /// <summary>
    /// The array sent must keep the order of the hub method's parameters, because the arguments
    /// travel without names.
    /// </summary>
    public void QuickMatch(
        AppType appType, RuleSet ruleSet, int minOpponents, int maxOpponents, bool allowRegister,
        AiCompensation aiCompensation, RegisterType registerType, List<RuleBreaker> equipments, TableAnswer onCompleted) =>
        Join("QuickMatch",
            [appType, ruleSet, minOpponents, maxOpponents, allowRegister, aiCompensation, registerType, equipments],
            onCompleted);

    public void CreateOrParticipateOrRefresh(Table table, RuleBreaker[] equipments, TableAnswer onCompleted) =>
        Join("CreateOrParticipateOrRefresh", [table, equipments], onCompleted);

    public void ParticipateOrRefresh(
        Guid tableId, ParticipantType participantType, RuleBreaker[] equipments, TableAnswer onCompleted) =>
        Join("ParticipateOrRefresh", [tableId, participantType, equipments], onCompleted);

    /// <summary>
    /// Sends no arguments, yet counts as a join: if the connection is lost, OnJoinCutOff settles
    /// it.
    /// </summary>
    public void Refresh(TableAnswer onCompleted) => Join("Refresh", [], onCompleted);

    /// <summary>
    /// No cut-off handler is given here, so a caller must not rely on the callback to release
    /// something it holds.
    /// </summary>
    public void SendMessage(Guid tableId, MessageData messageData, Action<int, MessageData?> onCompleted) =>
        RemoteCall<Bundle<MessageData?>>(a => onCompleted(a.StatusCode, a.Item1), "SendMessage",
            [tableId, messageData]);

    public void StartMatch(
        Guid tableId, Match match, Participant[] aiParticipans,
        Action<int, Table?, Match?, AffectedData?> onTurnTaken) =>
        RemoteCall<Bundle<Table?, Match?, AffectedData?>>(a => onTurnTaken(a.StatusCode, a.Item1, a.Item2, a.Item3),
            "StartMatch", [tableId, match, aiParticipans]);

    /// <summary>
    /// When the hub reports a failure, or the answer cannot be read, the callback gets -1007 as its
    /// status, so check that before using the action.
    /// </summary>
    public void TakeTurn(Guid tableId, MatchAction matchAction, Action<int, MatchAction?> onTurnTaken) =>
        RemoteCall<Bundle<MatchAction?>>(a => onTurnTaken(a.StatusCode, a.Item1), "TakeTurn", [tableId, matchAction]);

    /// <summary>
    /// Hands over the envelope itself instead of its parts, so the caller must read StatusCode from
    /// it.
    /// </summary>
    public void FinishMatch(
        Guid tableId, MatchOutcome matchOutcome,
        Action<Bundle<Table?, MatchOutcome?, AffectedData?, ParticipantStateChangeError[]?>> onMatchFinished) =>
        RemoteCall(onMatchFinished, "FinishMatch", [tableId, matchOutcome]);

    /// <summary>Leaves the connection's table. Cut off with the connection, it has nothing left to leave: 0.</summary>
    public void Leave(Action<int> onCompleted) =>
        RemoteCall<Bundle>(a => onCompleted(a.StatusCode), "Leave", [], () => onCompleted(ErrorCode.OK));

    /// <summary>
    /// The state in the callback is not nullable and holds some value after a failure too; only the
    /// status code tells whether it means anything.
    /// </summary>
    public void ChangeParticipantState(
        Guid tableId, Participant participant, ParticipantStateType participantStateType,
        Action<int, Table?, Participant?, ParticipantStateType> onParticipantStateChanged) =>
        RemoteCall<Bundle<Table?, Participant?, ParticipantStateType>>(
            a => onParticipantStateChanged(a.StatusCode, a.Item1, a.Item2, a.Item3),
            "ChangeParticipantState", [tableId, participant, participantStateType]);

    /// <summary>Settles a join that a lost connection cut off. Without a connection to come back, it failed.</summary>
    protected virtual void OnJoinCutOff(TableAnswer onCompleted) => onCompleted(ErrorCode.HUB_ERROR, null, null);

    /// <summary>
    /// Gives joins an outcome in each case: the hub's answer, -1007 for a failed or unreadable one,
    /// or OnJoinCutOff when the connection is lost. An override of OnJoinCutOff takes over the duty
    /// to call onCompleted.
    /// </summary>
    private void Join(string method, object?[] args, TableAnswer onCompleted) =>
        RemoteCall<Bundle<Table?, Match?>>(a => onCompleted(a.StatusCode, a.Item1, a.Item2), method, args,
            () => OnJoinCutOff(onCompleted));
}
