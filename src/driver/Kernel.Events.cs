/*
 * Passes the hub's seat events and messages on to the play screen registered last. Seat events
 * share one helper, which also brings CurrentTable up to date; a message leaves the table as it
 * is.
 */
using Talvorn.Net;

namespace Talvorn.Game;

// What the hub tells every seat. Each event brings the table as it is now.
public sealed partial class Kernel : IMultiplayListener
{
    public void OnParticipantEntered(Table table, Participant participant) =>
        Seat("Participant entered {0}", table, participant, seat => playUI?.OnParticipantEntered(seat));

    public void OnParticipantLeft(Table table, Participant participant) =>
        Seat("Participant leaved {0}", table, participant, seat => playUI?.OnParticipantLeft(seat));

    public void OnParticipantOnline(Table table, Participant participant) =>
        Seat("Participant Online {0}", table, participant, seat => playUI?.OnParticipantOnline(seat));

    public void OnParticipantOffline(Table table, Participant participant) =>
        Seat("Participant Offline {0}", table, participant, seat => playUI?.OnParticipantOffline(seat));

    /// <summary>
    /// ChangeParticipantState calls this too, once its own request has succeeded.
    /// </summary>
    public void OnParticipantStateChanged(
        Table table, Participant participant, ParticipantStateType participantStateType) =>
        Seat("Participant State Changed {0}", table, participant, seat => playUI?.OnParticipantStateChanged(seat));

    public void OnMessageReceived(MessageData messageData)
    {
        if (messageData is not null)
            playUI?.OnMessageReceived(messageData);
    }

    /// <summary>
    /// The lambdas look up playUI only when run, so the table is kept even while no screen is
    /// registered.
    /// </summary>
    private void Seat(string text, Table table, Participant participant, Action<Participant> tell)
    {
        // Storing a null table would drop the one in play.
        if (table is null || participant is null)
            return;
        logger.Trace(string.Format(text, participant.userId.ToAlias()));
        // Set before tell, so a handler that reads CurrentTable finds the event's table.
        CurrentTable = table;
        tell(participant);
    }
}
