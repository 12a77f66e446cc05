namespace Talvorn.Net;

/// <summary>What the hub tells every seat of a table.</summary>
public interface IMultiplayListener
{
    void OnParticipantEntered(Table table, Participant participant);
    void OnParticipantLeft(Table table, Participant participant);
    void OnParticipantOnline(Table table, Participant participant);
    void OnParticipantOffline(Table table, Participant participant);
    void OnParticipantStateChanged(Table table, Participant participant, ParticipantStateType participantStateType);
    void OnMessageReceived(MessageData messageData);
    void OnMatchStarted(Table table, Match match, AffectedData affectedData);
    void OnTurnTaken(MatchAction matchAction);

    void OnMatchFinished(
        Table table, MatchOutcome matchOutcome, AffectedData affectedData,
        ParticipantStateChangeError[] participantStateChangeErrors);
}

/// <summary>Hears nothing: the listener of a connection that nobody has joined a table through.</summary>
public sealed class NullListener : IMultiplayListener
{
    public void OnParticipantEntered(Table table, Participant participant) { }
    public void OnParticipantLeft(Table table, Participant participant) { }
    public void OnParticipantOnline(Table table, Participant participant) { }
    public void OnParticipantOffline(Table table, Participant participant) { }
    public void OnParticipantStateChanged(Table table, Participant participant, ParticipantStateType type) { }
    public void OnMessageReceived(MessageData messageData) { }
    public void OnMatchStarted(Table table, Match match, AffectedData affectedData) { }
    public void OnTurnTaken(MatchAction matchAction) { }

    public void OnMatchFinished(
        Table table, MatchOutcome matchOutcome, AffectedData affectedData,
        ParticipantStateChangeError[] participantStateChangeErrors)
    {
    }
}
