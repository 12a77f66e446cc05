using Talvorn.Net;

namespace Talvorn.Game;

/// <summary>The match driver of both games: it holds the table and the model in play and tells the play screen.</summary>
/// <remarks>
/// Local tables are played on the device and reported to the game server (<see cref="LocalMatch"/>); online tables
/// through the hub, whose moves <see cref="OnlineMoves"/> sends and takes in sequence and whose gaps
/// <see cref="MatchRepair"/> fills. Everything runs on the main thread. An answer that comes back after its play
/// screen has gone tells nobody anything.
/// </remarks>
public sealed partial class Kernel
{
    public const int MAX_RETRIAL_COUNT = 2;

    private readonly AppType appType;
    private readonly Dictionary<RuleBaseType, IModelFactory> modelFactories;
    private readonly Repository repository;
    private readonly IPlayUIFactory playUIFactory;
    private readonly LoadBalanceClient loadBalanceClient;
    private readonly MultiplayClient multiplayerClient;
    private readonly IRandomNameGenerator randomNameGenerator;
    private readonly ILogger logger = Logger.Factory.Create(nameof(Kernel));
    private readonly LocalMatch local;
    private readonly MatchRepair repair;
    private readonly OnlineMoves moves;
    private IPlayUI? playUI;

    /// <summary>Counts the play screens: one that has gone no longer hears the answers to its requests.</summary>
    private int session;

    private Guid finishedMatchId;

    public Kernel(
        AppType appType, Repository repository, Dictionary<RuleBaseType, IModelFactory> modelFactories,
        IPlayUIFactory crazyUIFactory, LoadBalanceClient loadBalanceClient, MultiplayClient multiplayerClient,
        IRandomNameGenerator randomNameGenerator)
    {
        (this.appType, this.repository, this.modelFactories) = (appType, repository, modelFactories);
        (playUIFactory, this.loadBalanceClient, this.multiplayerClient) =
            (crazyUIFactory, loadBalanceClient, multiplayerClient);
        this.randomNameGenerator = randomNameGenerator;
        local = new LocalMatch(this, appType, repository, logger);
        repair = new MatchRepair(this);
        moves = new OnlineMoves(this, multiplayerClient, repair, logger);
    }

    public MatchConfig CurrentMatchConfig { get; set; } = new();

    /// <summary>The table as it was during the last finished match.</summary>
    public Table? LastTable { get; private set; }

    public Table? CurrentTable { get; set; }
    public IModel? CurrentModel { get; set; }
    public int CurrentChallengWinningCount => local.WinningCount;
    public int RemainRetrialCount => local.RemainRetrialCount;

    /// <summary>Read by the play screen, which then plays the local seat too.</summary>
    public bool IsAutoplayDebug { get; set; }

    public Action? RefreshStarted { get; set; }
    public Action<int>? ErrorOccurred { get; set; }
    public Action? Disconnected { get; set; }

    /// <summary>A refresh that the driver made by itself (a repair, a reconnection) has brought the table in play.</summary>
    public Action? Refreshed { get; set; }

    public Guid UserId => repository.AccountId;
    public bool IsGhost => repository.IsGhost;
    public string UserName => repository.UserName;
    public int ChallengeLevel => repository.ChallengeLevel;
    public int ChallengeSuccessCondition => DataCalculator.GetChallengeSuccessCondition(ChallengeLevel);

    /// <summary>The user's seat in the model; 0 without a model or a seat.</summary>
    public int MyPlayerIndex => CurrentModel?.GetPlayer(UserId)?.Index ?? 0;

    public bool IsMyTurn => IsPlayer(false) && CurrentModel is not null && CurrentModel.IsTurn(MyPlayerIndex);
    public bool IsLocalPlay => CurrentTable?.IsLocalPlay() == true;

    /// <param name="filterHuman">Has no effect.</param>
    public bool IsPlayer(bool filterHuman) => CurrentTable?.IsPlayer(UserId) ?? true;

    /// <summary>Makes a play screen the one that hears every later callback.</summary>
    public void RegisterCrazyUI(IPlayUI crazyUI)
    {
        session++;
        playUI = crazyUI;
    }

    public void LoadScene() => playUIFactory.Create(this);

    public Profile CreateMyProfile() => new(
        UserId, UserName, repository.ProfileImage, repository.HiddenPrivacy, repository.HeartRegen,
        DateTimePicker.UtcNow, DateTime.MinValue, repository.Level, repository.XP);

    /// <summary>The play screen registered last, which the collaborators tell too.</summary>
    internal IPlayUI? PlayUI => playUI;

    /// <summary>The callbacks of the screen that asks now, silenced once it has gone.</summary>
    internal Func<bool> Asked()
    {
        int asked = session;
        return () => asked == session;
    }

    internal IModelFactory FactoryOf(RuleSet? ruleSet) =>
        modelFactories[(ruleSet ?? CurrentMatchConfig.ruleSet ?? throw new InvalidOperationException("No rule set."))
            .ruleBaseType];

    internal Participant CreateComputer()
    {
        var id = Guid.NewGuid();
        return Participant.Create(id, Profile.CreateRandom(id, randomNameGenerator.GenerateRandomLastName()),
            isAI: true, RegisterType.Leave, ParticipantType.Player, equipments: null);
    }

    private bool RefuseGhost(Action<int>? onCompleted)
    {
        if (!IsGhost)
            return false;
        onCompleted?.Invoke(ErrorCode.GHOST);
        return true;
    }

    private MatchOutcome Outcome(IModel model, Table table) => new(
        model.GetMatchId(), table.ruleSet.ruleBaseType, model.Seq,
        model.GetRanks().ToDictionary(rank => model.GetPlayer(rank.Key).GetUserId(), rank => rank.Value));

    private void KeepOwnStatus(AffectedData? affectedData) =>
        repository.UpdateStatusCache(affectedData?.statusData.Where(status => status.accountId == UserId) ?? []);
}
