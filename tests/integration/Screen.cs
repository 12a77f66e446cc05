/*
 * Stands in for the player's screen and keeps a record that tests can wait on. Open ties it to a
 * kernel, whose callbacks then add names to Heard or fill the lists and counters beside it. It
 * acts on its own in one place: when a round finishes it asks the kernel for the next. Nothing is
 * ever cleared, so tests compare counts with earlier ones.
 */
using Talvorn.Game;

namespace Talvorn.Integration.Tests;

/// <summary>A play screen that writes down every callback the driver makes, and goes on to a challenge's next round.</summary>
internal sealed class Screen : IPlayUI, IPlayUIFactory, IRandomNameGenerator
{
    /// <summary>
    /// Null until Open has run, which must therefore come before any round can finish.
    /// </summary>
    private Kernel? kernel;

    public List<string> Heard { get; } = [];
    public List<int> Errors { get; } = [];
    public List<MessageData> Messages { get; } = [];
    /// <summary>
    /// The data of the latest finished round or match; each end replaces the one before.
    /// </summary>
    public AffectedData? Paid { get; private set; }
    public int Refreshes { get; private set; }
    public int Drops { get; private set; }

    public Kernel Open(Kernel driver)
    {
        kernel = driver;
        driver.RegisterCrazyUI(this);
        // Counts refreshes when they begin; their completion goes into Heard instead, so a refresh
        // under way can be told from one that is done.
        driver.RefreshStarted = () => Refreshes++;
        driver.Refreshed = () => Heard.Add("Refreshed");
        driver.ErrorOccurred = Errors.Add;
        driver.Disconnected = () => Drops++;
        return driver;
    }

    public int Count(string callback) => Heard.Count(heard => heard == callback);

    public void OnParticipantEntered(Participant participant) => Heard.Add("ParticipantEntered");
    public void OnParticipantLeft(Participant participant) => Heard.Add("ParticipantLeft");
    public void OnParticipantOnline(Participant participant) => Heard.Add("ParticipantOnline");
    public void OnParticipantOffline(Participant participant) => Heard.Add("ParticipantOffline");
    public void OnParticipantStateChanged(Participant participant) => Heard.Add("ParticipantStateChanged");
    public void OnMatchStarted() => Heard.Add("MatchStarted");
    public void OnRoundStarted() => Heard.Add("RoundStarted");
    public void OnTurnTaken(IModelAction action) => Heard.Add("TurnTaken");

    public void OnMessageReceived(MessageData chatData)
    {
        Heard.Add("MessageReceived");
        Messages.Add(chatData);
    }

    public void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData)
    {
        Heard.Add("RoundFinished");
        Paid = affectedData;
        // Asked for from within the callback, so a test must let the pump run empty before it
        // reads the new round's model.
        kernel!.StartChallengeRound(Errors.Add);
    }

    public void OnMatchFinished(MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] errors)
    {
        Heard.Add("MatchFinished");
        Paid = affectedData;
    }

    public void Create(Kernel playKernel) => Heard.Add("Loaded");

    public string GenerateRandomLastName() => "Bot";
}
