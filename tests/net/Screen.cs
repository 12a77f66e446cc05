using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Net.Tests;

/// <summary>A play screen that writes down what the driver tells it and makes the moves a computer would.</summary>
internal sealed class Screen : IPlayUI, IPlayUIFactory, IRandomNameGenerator
{
    private Kernel? kernel;

    public List<string> Heard { get; } = [];
    public List<int> Errors { get; } = [];
    public List<int> TurnSeqs { get; } = [];
    public int Refreshes { get; private set; }

    /// <summary>Registers with the driver as a play screen does when its scene opens.</summary>
    public Kernel Open(Kernel driver)
    {
        kernel = driver;
        driver.RegisterCrazyUI(this);
        driver.RefreshStarted = () => Refreshes++;
        driver.Refreshed = () => Heard.Add("Refreshed");
        driver.ErrorOccurred = Errors.Add;
        driver.Disconnected = () => Errors.Add(ErrorCode.CRITICAL_HTTP_TIMEOUT);
        return driver;
    }

    /// <summary>The move the model's computer player would make for the seat to move.</summary>
    public static IModelAction BestMove(IModel model) => model switch
    {
        CrazyModel crazy => crazy.GetBestAction(false),
        CatchModel catcher => catcher.GetFlipAction(),
        _ => throw new ArgumentException(model.GetType().Name),
    };

    public bool Has(string callback) => Heard.Contains(callback);

    public void OnParticipantEntered(Participant participant) => Heard.Add("ParticipantEntered");
    public void OnParticipantLeft(Participant participant) => Heard.Add("ParticipantLeft");
    public void OnParticipantOnline(Participant participant) => Heard.Add("ParticipantOnline");
    public void OnParticipantOffline(Participant participant) => Heard.Add("ParticipantOffline");
    public void OnParticipantStateChanged(Participant participant) => Heard.Add("ParticipantStateChanged");
    public void OnMessageReceived(MessageData chatData) => Heard.Add("MessageReceived");
    public void OnMatchStarted() => Heard.Add("MatchStarted");
    public void OnRoundStarted() => Heard.Add("RoundStarted");

    public void OnTurnTaken(IModelAction action)
    {
        Heard.Add("TurnTaken");
        TurnSeqs.Add(action.GetSeq());
    }

    /// <summary>Shows the won round, then asks for the next, as the play screens do.</summary>
    public void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData)
    {
        Heard.Add("RoundFinished");
        kernel!.StartChallengeRound(_ => { });
    }

    public void OnMatchFinished(MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] errors) =>
        Heard.Add("MatchFinished");

    public void Create(Kernel playKernel) => Heard.Add("Loaded");

    public string GenerateRandomLastName() => "Bot";

    /// <summary>The callbacks of one match, folded: each run of turns is one "TurnTaken*".</summary>
    public string Story() => string.Join(" ", Heard.Where(name => !name.StartsWith("Participant", StringComparison.Ordinal))
        .Aggregate(new List<string>(), (runs, name) =>
        {
            if (name == "TurnTaken" && runs.LastOrDefault() == "TurnTaken*")
                return runs;
            runs.Add(name == "TurnTaken" ? "TurnTaken*" : name);
            return runs;
        }));
}
