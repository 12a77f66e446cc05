namespace Talvorn.Game;

/// <summary>The play screen as the driver sees it. When a callback runs, the driver's state already shows its news.</summary>
public interface IPlayUI
{
    void OnParticipantEntered(Participant participant);
    void OnParticipantLeft(Participant participant);
    void OnParticipantOnline(Participant participant);
    void OnParticipantOffline(Participant participant);
    void OnParticipantStateChanged(Participant participant);
    void OnMessageReceived(MessageData chatData);

    /// <summary>A match has started, or its state was fetched again: draw the table anew from the current model.</summary>
    void OnMatchStarted();

    void OnRoundStarted();
    void OnTurnTaken(IModelAction action);
    void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData);

    void OnMatchFinished(
        MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] participantStateChangeErrors);
}

/// <summary>Opens the play screen bound to a driver.</summary>
public interface IPlayUIFactory
{
    void Create(Kernel playKernel);
}
