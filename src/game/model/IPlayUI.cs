namespace Talvorn.Game;

/// <summary>
/// The play screen as the match driver sees it. Each callback comes on the main thread, once the driver's table and
/// model already show what it announces.
/// </summary>
public interface IPlayUI
{
    void OnParticipantEntered(Participant participant);

    void OnParticipantLeft(Participant participant);

    void OnParticipantOnline(Participant participant);

    void OnParticipantOffline(Participant participant);

    /// <summary>A seat changed, or the local user's own change was accepted.</summary>
    void OnParticipantStateChanged(Participant participant);

    /// <summary>A chat line arrived, or the local user's own line came back.</summary>
    void OnMessageReceived(MessageData chatData);

    void OnMatchStarted();

    /// <summary>The next round of a challenge is ready.</summary>
    void OnRoundStarted();

    void OnTurnTaken(IModelAction action);

    /// <summary>A challenge round was won, and the ladder goes on.</summary>
    void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData);

    /// <summary>The match ended and its result was accepted. A local match reports no seat errors.</summary>
    void OnMatchFinished(
        MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] participantStateChangeErrors);
}
