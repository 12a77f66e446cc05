using Talvorn.Game;
using Talvorn.Net;
using Talvorn.Services;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using Timer = EngineEx.Timer;

namespace Talvorn.Screens;

/// <summary>
/// What both play tables share: the card objects, seats and profiles, console lines, overlays, the table timer,
/// error routing and the way out. It never changes a match itself: every game action goes through <see cref="Kernel"/>.
/// </summary>
public sealed partial class CoreGUI : Component
{
    public const float CARD_WIDTH = 0.0635f;
    public const float CARD_HEIGHT = 0.089f;
    public const float CARD_THICKNESS = 0.002f;
    public const float CARD_THICKNESS_MYHAND = 0.002f;

    public readonly PlayingCard3DThemeAdapter themeAdapter = new();
    public Dictionary<int, PlayingCard3D> playingCards = [];
    public readonly Timer timer = new();
    public readonly List<ChatData> consoleLines = [];
    private readonly ILogger logger = Logger.Factory.Create(nameof(CoreGUI));
    private Kernel? kernel;
    private ThemeManager? themeManager;
    private Repository? repository;
    private Action<int> onMultiplayRefreshed = _ => { };

    private readonly TableOverlays overlays;
    private readonly TableResults results;

    public CoreGUI(TableView view)
    {
        View = view;
        overlays = new TableOverlays(view);
        results = new TableResults(this, logger);
    }

    public MessageBox? currentMessageBox => overlays.currentMessageBox;
    public LoadingScreen? loadingScreen => overlays.loadingScreen;

    public TableView View { get; }
    public UIProfile[] uiProfiles => View.profiles;
    public UIRuleBreaker[] uiRuleBreakers => View.ruleBreakers;
    public UIConsole uiConsole => View.uiConsole;
    public UIMenu uiMenu => View.uiMenu;
    public readonly CoreSFX coreSFX = new();
    public bool IsFinalizingState { get; set; }

    /// <summary>Shows the match-ending ad, then runs the first callback when it fails to load or the second when it closes.</summary>
    internal Action<Action, Action>? MatchEndingAd { get; private set; }

    public Kernel Kernel => kernel ?? throw new InvalidOperationException("The table is not initialised.");
    public Repository Repository => repository ?? throw new InvalidOperationException("The table is not initialised.");
    public Table? CurrentTable => Kernel.CurrentTable;
    public Table? LastTable => Kernel.LastTable;
    public IModel? CurrentModel => Kernel.CurrentModel;
    public bool IgnorePrivacy => CurrentTable?.IgnorePrivacy() ?? true;
    public bool IsFinishingAction => CurrentModel is { IsEnd: true };

    /// <summary>The table that seats are drawn from: the finished one while its result shows.</summary>
    internal Table? SeatedTable => IsFinalizingState ? LastTable ?? CurrentTable : CurrentTable;

    public void Initialize(Kernel kernel, Repository repository, ThemeManager? themeManager, Action<int> onMultiplayRefreshed,
        TableServices? services = null)
    {
        (this.kernel, this.repository, this.themeManager) = (kernel, repository, themeManager);
        this.onMultiplayRefreshed = onMultiplayRefreshed;
        if (services?.MatchEndingAd is { } ad)
            MatchEndingAd = ad.LoadMatchEndingAd;
        if (timer.Parent is null)
            Owner.Add(timer);
        if (coreSFX.Parent is null)
            Owner.Add(coreSFX);
        uiMenu.Initilize(kernel, services?.SocialManager, services?.PushManager, OnClickMenuExit, OnClickMenuRefresh, OnError);
        View.buttonChatOpen.SetListener(uiConsole.ShowWindow);
        uiConsole.Initialize(kernel, OnClickStartMatch, OnClickQuickChat, OnChatInputEnded, OnError, () => CurrentTable is { } table
            ? LocalizationHelper.GetRuleName(table.ruleSet.RuleId, table.ruleSet.Name, true) : "");
        LineAdded -= uiConsole.AddMessage;
        LineAdded += uiConsole.AddMessage;
    }

    /// <summary>Makes the card objects from the current card theme, once per table.</summary>
    public void AdaptTheme(int deckCount)
    {
        if (themeManager?.GetDashBoard(false).GetCurrentTheme(ConstantCompatibility.PLAYING_CARDS) is PlayingCards theme)
            playingCards = themeAdapter.AdaptTheme(theme, deckCount, View.containerTable, themeManager);
        else
            playingCards = themeAdapter.AdaptTheme(Resources.Require<Texture>(OfficialThemeManager.GetAtlasPath(OfficialThemeManager.BASIC)), deckCount, View.containerTable);
    }

    public Participant? GetFirstPointParticipant() => SeatedTable is { } table ? SeatMap.FirstSeat(table, Kernel.UserId) : null;

    public int GetViewIndex(int playerIndex)
    {
        if (IsFinalizingState)
            logger.Trace("예전 테이블");
        return SeatMap.ViewIndex(SeatedTable, CurrentModel, GetFirstPointParticipant()?.userId ?? Guid.Empty, playerIndex);
    }

    /// <summary>Fills the profile cards: the first seat at the bottom, the others where the model seats them.</summary>
    public void RefreshProfiles()
    {
        if (SeatedTable is not { } table || GetFirstPointParticipant() is not { } first)
            return;
        bool ignorePrivacy = table.IgnorePrivacy(), isChallenge = table.matchType == MatchType.Challenge;
        uiProfiles[0].SetProfile(first, ignorePrivacy, false);
        var others = table.participants.Where(seat => seat.IsPlayer(false) && seat.userId != first.userId).ToList();
        var model = CurrentModel;
        bool byTable = model is null || (model.IsEnd && !IsFinalizingState);
        for (int i = 0; i < others.Count; i++)
        {
            int view = byTable ? i + 1 : model!.GetPlayer(others[i].userId) is { } player ? GetViewIndex(player.Index) : -1;
            if (view < 0)
            {
                // A seat that the model does not know cannot be placed; it is left out rather than drawn over another.
                logger.Debug(Json.Serialize(table));
                continue;
            }
            if (view < uiProfiles.Length)
                uiProfiles[view].SetProfile(others[i], ignorePrivacy, isChallenge);
        }
        for (int view = Math.Max(1, table.participants.Count(seat => seat.IsPlayer(false))); view < uiProfiles.Length; view++)
            uiProfiles[view].Clear();
        foreach (var badge in uiRuleBreakers)
            badge.Clear();
        if (table.ruleSet.ruleBaseType == RuleBaseType.CrazyEightsLike && model is not null)
        {
            for (int index = 0; index < model.GetPlayerCount(); index++)
            {
                if (GetViewIndex(index) is var view && view >= 0 && view < uiRuleBreakers.Length)
                    uiRuleBreakers[view].SetRuleBreaker(model.GetPlayer(index));
            }
        }
    }

    public void OpenLoadingScreen(string message) => OpenLoadingScreen(message, TimeSpan.Zero);

    public void OpenLoadingScreen(string message, TimeSpan timeout) => overlays.OpenLoadingScreen(message, timeout);

    public void CloseLoadingScreen() => overlays.CloseLoadingScreen();

    public ModalDialog OpenModalDialog(string message, Action? onClickOK, bool noEnabled) => overlays.OpenModalDialog(message, onClickOK, noEnabled);

    /// <summary>At most one message box of the table shows: a new one takes the old one's place at once.</summary>
    public void OpenMessageBox(string message) => overlays.OpenMessageBox(message);
}
