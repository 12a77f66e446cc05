using Talvorn.Game;
using Talvorn.Net;
using Talvorn.Services;
using Talvorn.Themes;

namespace Talvorn.Screens;

/// <summary>
/// What both play screens do alike: set the table up, start the chosen mode, answer the online ways onto a table,
/// and re-seat everyone when participants come and go. Each game supplies its cards, moves and timing.
/// </summary>
public abstract partial class PlayTable : Component, IPlayUI
{
    private Kernel? kernel;
    private PauseManager? pauseManager;

    protected PlayTable(TableView table)
    {
        TableView = table;
        coreGUI = new CoreGUI(table);
        logger = Logger.Factory.Create(GetType().Name);
    }

    public CoreGUI coreGUI { get; }
    public TableView TableView { get; }
    public Kernel Kernel => kernel ?? throw new InvalidOperationException("The table is not initialised.");
    public Table? CurrentTable => Kernel.CurrentTable;
    public Dictionary<int, PlayingCard3D> PlayingCards => coreGUI.playingCards;
    protected ILogger logger { get; }
    protected int MyPlayerIndex => Kernel.MyPlayerIndex;

    [Inject]
    public void Initialize(Kernel kernel, Repository repository, ThemeManager? themeManager = null, PauseManager? pauseManager = null,
        ISocialFriends? socialManager = null, PushManager? pushManager = null, IMatchEndingAdHandler? matchEndingAdHandler = null)
    {
        InitializeTable(kernel, repository, themeManager, pauseManager, new(socialManager, pushManager, matchEndingAdHandler));
        // The table has its own sounds; the background music would talk over them.
        MusicPlayer.Instance.Stop();
        Start(kernel.CurrentMatchConfig.initialAction);
    }

    /// <summary>Sets the table up for the configured rule set, without starting anything.</summary>
    public void InitializeTable(Kernel kernel, Repository repository, ThemeManager? themeManager, PauseManager? pauseManager,
        TableServices? services = null)
    {
        (this.kernel, this.pauseManager) = (kernel, pauseManager);
        kernel.RegisterCrazyUI(this);
        Owner.Add(coreGUI);
        Owner.Add(new TableKeyBinder(coreGUI));
        foreach (var companion in Companions)
        {
            if (companion.Parent is null)
                Owner.Add(companion);
        }
        // The old table goes before the core reads the new one, so that nothing of the last match shows.
        kernel.CurrentTable = null;
        kernel.CurrentModel = null;
        coreGUI.Initialize(kernel, repository, themeManager, OnMultiplayRefreshed, services);
        coreGUI.AdaptTheme(DeckCount(kernel.CurrentMatchConfig.ruleSet ?? throw new InvalidOperationException("No rule set.")));
        foreach (var card in PlayingCards.Values)
            card.IsActive = false;
        DisableLegalActions();
        kernel.ErrorOccurred = coreGUI.OnError;
        kernel.Disconnected = () => coreGUI.OnError(ErrorCode.CRITICAL_HTTP_TIMEOUT);
        kernel.RefreshStarted = () => coreGUI.AddSystemMessage(ScriptLocalization.Messages.RECONNECTING);
        kernel.Refreshed = OnRefreshedByKernel;
    }

    /// <summary>The game's own components that live beside the table, such as its sounds.</summary>
    protected virtual IEnumerable<Component> Companions => [];

    /// <summary>How many decks of card objects the rule set's matches deal from.</summary>
    protected abstract int DeckCount(RuleSet ruleSet);

    /// <summary>Lays out the model as it is now and keeps the copies that the next move animates from.</summary>
    protected abstract void ShowModel();

    /// <summary>Offers the local player's moves and arms the timer for whoever must act.</summary>
    protected abstract void EnableInputWithTimer();

    public abstract void DisableLegalActions();

    public abstract void OnMatchStarted();
    public abstract void OnRoundStarted();
    public abstract void OnTurnTaken(IModelAction action);
    public abstract void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData);

    public void OnMatchFinished(MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] participantStateChangeErrors)
    {
        ClearTimeout();
        OnEnded();
        coreGUI.IsFinalizingState = true;
        if (CurrentTable?.IsLocalPlay() != true)
            RepositionHandsAndProfiles();
        coreGUI.DisplayMatchResult(matchOutcome, affectedData, participantStateChangeErrors);
    }

    /// <summary>What the game hides when a match or a round is over.</summary>
    protected virtual void OnEnded() { }

    public void OnParticipantEntered(Participant participant) => Seated(() => coreGUI.OnParticipantEntered(participant));
    public void OnParticipantLeft(Participant participant) => Seated(() => coreGUI.OnParticipantLeft(participant));
    public void OnParticipantStateChanged(Participant participant) => Seated(() => coreGUI.UpdateUIControls(ConsoleStateChange.DoNotChange));
    public void OnParticipantOnline(Participant participant) => Profiled(() => coreGUI.OnParticipantOnline(participant));
    public void OnParticipantOffline(Participant participant) => Profiled(() => coreGUI.OnParticipantOffline(participant));
    public void OnMessageReceived(MessageData chatData) => coreGUI.OnMessageReceived(chatData);

    /// <summary>Every seat of the table at its place, and each profile on its seat.</summary>
    public void RepositionHandsAndProfiles()
    {
        ApplySeatCount(coreGUI.SeatedTable?.participants.Count(seat => seat.IsPlayer(false)) ?? 2);
        coreGUI.RefreshProfiles();
    }

    /// <summary>Puts the seats' anchors where a table of that many players has them.</summary>
    protected virtual void ApplySeatCount(int seats) => TableView.ApplySeatCount(seats);

    public void ClearTimeout() => coreGUI.timer.ClearTimeout();

    public void SetTimout(Action<object?> callback, object? state, TimeSpan timeout)
    {
        ClearTimeout();
        coreGUI.timer.SetTimout(callback, state, timeout);
    }

    /// <summary>The common start of a match: nothing left of the last one, the seats, and no input until the deal.</summary>
    protected void BeginMatch()
    {
        ClearTimeout();
        coreGUI.CloseLoadingScreen();
        coreGUI.DropPendingResult();
        coreGUI.IsFinalizingState = false;
        RepositionHandsAndProfiles();
        DisableLegalActions();
    }

    private void Start(InitialAction initialAction)
    {
        switch (initialAction)
        {
            case InitialAction.Singleplay:
                logger.Trace($"My Id is: [{Kernel.UserId.ToAlias()}]");
                coreGUI.AddSystemMessage(ScriptLocalization.Messages.SINGLEPLAY);
                Kernel.Singleplay(coreGUI.OnError);
                break;
            case InitialAction.Challenge:
                coreGUI.AddSystemMessage(ScriptLocalization.Messages.CHALLENGE);
                Kernel.Challenge(LocalizationHelper.GetChallengeOpponent(Kernel.ChallengeLevel), coreGUI.OnError);
                break;
            case InitialAction.QuickMatch:
                coreGUI.OpenLoadingScreen(ScriptLocalization.Loading.QUICK_MATCHING, ConstantTimeouts.QUICK_MATCH_REQUEST);
                Kernel.QuickMatch(OnQuickMatched);
                break;
            case InitialAction.CreateOrParticipateOrRefeshMultiplay:
                coreGUI.OpenLoadingScreen(ScriptLocalization.Loading.CREATING_PRIVATE_TABLE);
                Kernel.CreateOrParticipateOrRefreshMultiplay(status => OnJoined(status, ScriptLocalization.Messages.CREATE_OR_PARTICIPATE_OR_REFRESHING, false));
                break;
            case InitialAction.ParticipateOrRefreshMultiplay:
                coreGUI.OpenLoadingScreen(ScriptLocalization.Loading.JOINING);
                Kernel.ParticipateOrRefreshMultiplay(status => OnJoined(status, ScriptLocalization.Messages.PARTICIPATE_OR_REFRESHING, true));
                break;
            case InitialAction.RefreshMultiplay:
                coreGUI.OpenLoadingScreen(ScriptLocalization.Loading.RECONNECTING);
                Kernel.RefreshMultiplay(OnMultiplayRefreshed);
                break;
            default:
                throw new ArgumentException("Invalid Initial Action");
        }
    }

    private void Seated(Action then)
    {
        RepositionHandsAndProfiles();
        then();
    }

    private void Profiled(Action then)
    {
        coreGUI.RefreshProfiles();
        then();
    }
}
