/*
 * Turns the multiplayer callbacks into short strings in one list, in the order they arrive, so
 * that a test can compare a whole sequence of events with literal text. Tables and participants
 * are left out of the text, while the state type, message content, turn number and error count
 * stay in, because they tell events of one kind apart.
 */
namespace Talvorn.Net.Tests;

/// <summary>Writes down each event as its name and what it carried.</summary>
internal sealed class Listener : IMultiplayListener
{
    public List<string> Heard { get; } = [];

    public void OnParticipantEntered(Table table, Participant participant) => Heard.Add("Entered");
    public void OnParticipantLeft(Table table, Participant participant) => Heard.Add("Left");
    public void OnParticipantOnline(Table table, Participant participant) => Heard.Add("Online");
    public void OnParticipantOffline(Table table, Participant participant) => Heard.Add("Offline");

    public void OnParticipantStateChanged(Table table, Participant participant, ParticipantStateType type) =>
        Heard.Add($"StateChanged {type}");

    public void OnMessageReceived(MessageData messageData) => Heard.Add($"Message {messageData.content}");
    public void OnMatchStarted(Table table, Match match, AffectedData affectedData) => Heard.Add("MatchStarted");
    public void OnTurnTaken(MatchAction matchAction) => Heard.Add($"TurnTaken {matchAction.seq}");

    /// <summary>
    /// Only the number of errors is kept: two failed state changes read "MatchFinished 2".
    /// </summary>
    public void OnMatchFinished(
        Table table, MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] errors) =>
        Heard.Add($"MatchFinished {errors.Length}");
}
