using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Themes;

namespace Talvorn.Screens;

/// <summary>
/// The Crazy table as <see cref="Kernel"/> sees it: starts the chosen mode, turns every applied move into card
/// movement, arms the turn timer and offers the local player the legal moves.
/// </summary>
public sealed partial class CrazyGUI : Component, IPlayUI
{
    public const float SPEED = 1.0f;
    public const float SPEED_MULTI_DRAW_INTERVAL = 0.3f;

    private readonly ILogger logger = Logger.Factory.Create(nameof(CrazyGUI));
    private Kernel? kernel;
    private PauseManager? pauseManager;
    private CrazyModel? currentModelCached, lastModel;

    public CrazyGUI(CrazyView view)
    {
        View = view;
        coreGUI = new CoreGUI(view.table);
    }

    public CrazyView View { get; }
    public CoreGUI coreGUI { get; }
    public Kernel Kernel => kernel ?? throw new InvalidOperationException("The table is not initialised.");
    public CrazyModel? CurrentModel => Kernel.CurrentModel as CrazyModel;
    public CrazyModel? LastModel => lastModel ?? CurrentModel;
    public Table? CurrentTable => Kernel.CurrentTable;
    public Dictionary<int, PlayingCard3D> PlayingCards => coreGUI.playingCards;
    private int MyPlayerIndex => Kernel.MyPlayerIndex;

    [Inject]
    public void Initialize(Kernel kernel, Repository repository, ThemeManager? themeManager = null, PauseManager? pauseManager = null)
    {
        InitializeTable(kernel, repository, themeManager, pauseManager);
        Start(kernel.CurrentMatchConfig.initialAction);
    }

    /// <summary>Sets the table up for the configured rule set, without starting anything.</summary>
    public void InitializeTable(Kernel kernel, Repository repository, ThemeManager? themeManager, PauseManager? pauseManager)
    {
        (this.kernel, this.pauseManager) = (kernel, pauseManager);
        kernel.RegisterCrazyUI(this);
        Owner.Add(coreGUI);
        // The old table goes before the core reads the new one, so that nothing of the last match shows.
        kernel.CurrentTable = null;
        kernel.CurrentModel = null;
        coreGUI.Initialize(kernel, repository, themeManager, OnMultiplayRefreshed);
        var ruleSet = kernel.CurrentMatchConfig.ruleSet ?? throw new InvalidOperationException("No rule set.");
        coreGUI.AdaptTheme(new CrazyRule(ruleSet).DoubleDeck() ? 2 : 1);
        HideAll();
        DisableLegalActions();
        HideTurnMarker();
        kernel.ErrorOccurred = coreGUI.OnError;
        kernel.Disconnected = () => coreGUI.OnError(ErrorCode.CRITICAL_HTTP_TIMEOUT);
        kernel.RefreshStarted = () => coreGUI.AddSystemMessage(ScriptLocalization.Messages.RECONNECTING);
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

    public void OnParticipantEntered(Participant participant) => Seated(() => coreGUI.OnParticipantEntered(participant));
    public void OnParticipantLeft(Participant participant) => Seated(() => coreGUI.OnParticipantLeft(participant));
    public void OnParticipantStateChanged(Participant participant) => Seated(() => { });

    public void OnParticipantOnline(Participant participant)
    {
        coreGUI.RefreshProfiles();
        coreGUI.OnParticipantOnline(participant);
    }

    public void OnParticipantOffline(Participant participant)
    {
        coreGUI.RefreshProfiles();
        coreGUI.OnParticipantOffline(participant);
    }

    public void OnMessageReceived(MessageData chatData) => coreGUI.OnMessageReceived(chatData);

    public void OnMatchStarted() => OnRoundStarted();

    public void OnRoundStarted()
    {
        ClearTimeout();
        coreGUI.CloseLoadingScreen();
        KillAllTweens();
        coreGUI.DropPendingResult();
        coreGUI.IsFinalizingState = false;
        KeepCopies();
        RepositionHandsAndProfiles();
        DisableLegalActions();
        AnimateStart(EnableLegalActionsAndProfileWithTimer);
        coreGUI.UpdateUIControls(ConsoleStateChange.Close);
        RefreshRoundMarker();
    }

    public void OnTurnTaken(IModelAction action)
    {
        lastModel = currentModelCached;
        currentModelCached = CurrentModel?.DeepCopy();
        ClearTimeout();
        DisableLegalActions();
        if (action is CrazyAction move)
            logger.Trace($"V({coreGUI.GetViewIndex(move.actor)}) {move}");
        foreach (var profile in coreGUI.uiProfiles)
            profile.StopTimer();
        StartAnimation();
        if (CurrentModel is { IsEnd: false })
            EnableLegalActionsAndProfileWithTimer();
    }

    public void OnRoundFinished(MatchOutcome matchOutcome, AffectedData affectedData)
    {
        ClearTimeout();
        HideTurnMarker();
        coreGUI.DisplayRoundResult(matchOutcome, affectedData);
    }

    public void OnMatchFinished(MatchOutcome matchOutcome, AffectedData affectedData, ParticipantStateChangeError[] participantStateChangeErrors)
    {
        ClearTimeout();
        HideTurnMarker();
        coreGUI.IsFinalizingState = true;
        if (CurrentTable?.IsLocalPlay() != true)
            RepositionHandsAndProfiles();
        coreGUI.DisplayMatchResult(matchOutcome, affectedData, participantStateChangeErrors);
    }

    /// <summary>Every seat of the table at its place, and each profile on its seat.</summary>
    public void RepositionHandsAndProfiles()
    {
        var table = coreGUI.SeatedTable;
        View.table.ApplySeatCount(table?.participants.Count(seat => seat.IsPlayer(false)) ?? 2);
        coreGUI.RefreshProfiles();
    }

    /// <summary>Both copies are taken at once, so that the first move after a start or a join animates from here.</summary>
    private void KeepCopies() => currentModelCached = lastModel = CurrentModel?.DeepCopy();

    private void Seated(Action then)
    {
        RepositionHandsAndProfiles();
        then();
        coreGUI.UpdateUIControls(ConsoleStateChange.DoNotChange);
    }

    private void RefreshRoundMarker()
    {
        bool challenge = CurrentTable?.matchType == MatchType.Challenge;
        string text = $"{Kernel.CurrentChallengWinningCount + 1}R/{Kernel.ChallengeSuccessCondition}";
        View.textRound.Source = () => challenge ? text : "";
    }
}
