/*
 * Turns the player's choices on the set-up screen into the driver's shared match options and then
 * changes scene. Initialize wires the buttons, restores the stored quick-match options and picks a
 * starting rule; from then on the options hold a rule set, which the price, limit and factory
 * lookups rely on. Each way to play checks hearts first, then sets its match type and goes on
 * directly or through a panel. Preferences hold what should outlive the match, while the options
 * hold what the next scene reads.
 */
using Talvorn.Game.Crazy;
using Talvorn.Screens.Lobby;
using Talvorn.Screens.Rules;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Prepare;

/// <summary>
/// Fills the driver's match options for the way the player picks, once their hearts allow it, and goes on. The rule
/// chosen here is remembered only when a match is started.
/// </summary>
public sealed class PrepareTableController(PrepareTableView view) : Component
{
    public readonly PrepareTableView view = view;

    public const int MAX_CHALLENGE_LEVEL = 25;

    private Kernel? kernel;
    private Repository? repository;
    private ModelFactoryOf? factories;

    private Kernel Kernel => kernel ?? throw new InvalidOperationException("The set-up has no driver.");
    private Repository Repository => repository ?? throw new InvalidOperationException("The set-up has no repository.");
    private MatchConfig Config => Kernel.CurrentMatchConfig;
    /// <summary>
    /// The cast can fail, as the repository exposes its preferences under another type; a missing
    /// or different object stops here with a clear message.
    /// </summary>
    private Preferences Preferences => Repository.Preferences as Preferences
        ?? throw new InvalidOperationException("The set-up needs the app's settings.");

    [Inject]
    public void Initialize(Kernel kernel, Repository repository, ModelFactoryOf factories)
    {
        (this.kernel, this.repository, this.factories) = (kernel, repository, factories);
        // Rule breakers are bought on the ready screen for one match only; none rides along from the last one.
        Config.equipments = [];
        view.buttonChangeRule.SetListener(OnClickChangeRule);
        view.buttonSingleplay.SetListener(OnClickSingleplay);
        view.buttonChallenge.SetListener(OnClickChallenge);
        view.buttonQuickMatch.SetListener(OnClickQuickMatch);
        view.buttonPrivateMultiplay.SetListener(OnClickPrivateMultiplay);
        view.buttonClose.SetListener(OnClickEscape);
        view.buttonClosePlayers.SetListener(() => view.panelPlayers.IsActive = false);
        foreach (var (button, players) in new[] { (view.button2P, 2), (view.button3P, 3), (view.button4P, 4) })
        {
            // The count travels on the button, so one handler serves all three and casts it back
            // to int.
            button.Data = players;
            button.SetListener(OnClickSingleplayPlayers);
        }
        view.buttonCloseQuickMatchOptions.SetListener(() => view.panelQuickMatchOptions.IsActive = false);
        view.buttonStartQuickMatch.SetListener(StartQuickMatch);
        InitializeLatestQuickMatchOptions();
        view.textHeart.Text = $"{repository.HeartRegen:N0}";
        if (repository.RemainFreePass > 0)
        {
            view.textFreePass.Text = string.Format(L.FORMAT_DAYS, repository.RemainFreePass);
            view.freePass.Show();
        }
        // The rule comes after the services and options are stored, since it reads both and
        // refreshes the labels and prices from the result.
        SetDefaultRule();
    }

    public void SetRule(RuleSet ruleSet)
    {
        // The rule set must be stored before Factory is read, because Factory picks the game by
        // the base type found in the options. The player limits then come from a rule created with
        // this very set, so all three values stay in step.
        Config.ruleSet = ruleSet;
        var rule = Factory.Create(ruleSet);
        (Config.minParticipants, Config.maxParticipants) = (rule.GetMinPlayers(), rule.GetMaxPlayers());
    }

    public void OnClickEscape() => Scenes.Back();

    private IModelFactory Factory => (factories ?? throw new InvalidOperationException("The set-up has no games."))(
        Config.ruleSet?.ruleBaseType ?? throw new InvalidOperationException("No rule set is chosen."));

    /// <summary>
    /// Needs a chosen rule set, which SetDefaultRule guarantees by the end of Initialize.
    /// </summary>
    private RuleBaseType BaseType => Config.ruleSet!.ruleBaseType;

    private void InitializeLatestQuickMatchOptions()
    {
        var preferences = Preferences;
        Bind(view.checkboxAllowWatch, preferences.latestOptionAllowWatch, on =>
        {
            Config.allowRegister = on;
            preferences.latestOptionAllowWatch = on;
        });
        Bind(view.checkboxAllowPractice, preferences.latestOptionAllowPractice, on =>
        {
            Config.aiCompensation = on ? AiCompensation.Always : AiCompensation.AtLeastTwoHumans;
            preferences.latestOptionAllowPractice = on;
        });
        Bind(view.checkboxMultipleMatch, preferences.latestOptionMultipleMatch, on =>
        {
            Config.registerType = on ? RegisterType.Play : RegisterType.Leave;
            preferences.latestOptionMultipleMatch = on;
        });
    }

    /// <summary>Applies the stored option now, and each change later, which marks the settings to be written.</summary>
    private void Bind(UICheckbox checkbox, bool stored, Action<bool> apply)
    {
        // The stored value is applied directly, without marking the settings as modified; the
        // listener, which does mark them, is attached after the box is set.
        apply(stored);
        checkbox.Check(stored);
        checkbox.SetListener(on =>
        {
            apply(on);
            Preferences.SetDirty();
        });
    }

    private void SetDefaultRule()
    {
        var latest = Preferences.latestRuleId;
        // The player's own rules are searched first, then the official ones. A remembered id found
        // in neither, such as that of a deleted variant, falls back to the app's standard game.
        var ruleSet = Repository.RuleSetData.Find(own => own.RuleId == latest)
            ?? RuleSetRow.OFFICIAL_RULESETS.FirstOrDefault(official => official.RuleId == latest)
            ?? (Repository.AppType == AppType.DROVASK ? CrazyRule.CreateDrovask() : CrazyRule.CreateCrazyEights()).ruleSet;
        SetRule(ruleSet);
        RefreshRuleNameAndPriceAndPlayers();
    }

    /// <summary>
    /// Run this after every SetRule, as the name, icon, prices and player buttons all derive from
    /// the rule in the options.
    /// </summary>
    private void RefreshRuleNameAndPriceAndPlayers()
    {
        var ruleSet = Config.ruleSet!;
        var official = OfficialRuleIds.IsOfficial(ruleSet.RuleId);
        (view.iconOfficial.IsActive, view.iconVariant.IsActive) = (official, !official);
        view.textRule.Text = LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: true);
        foreach (var tag in view.priceTags)
            tag.SetPrice(DataCalculator.GetHeartForPlay(BaseType));
        // Whether a challenge is possible depends on the game, so the tag changes between a price
        // and the marker as rules are switched.
        if (Factory.Challengable)
            view.priceChange.SetPrice(DataCalculator.GetHeartForChallenge(BaseType));
        else
            view.priceChange.SetUnsupported();
        // Both limits are inclusive: a rule for 2 to 3 players shows the first two buttons and
        // hides the third.
        foreach (var (button, players) in new[] { (view.button2P, 2), (view.button3P, 3), (view.button4P, 4) })
            button.Show(Config.minParticipants <= players && players <= Config.maxParticipants);
    }

    private void OnClickChangeRule()
    {
        view.ruleSetList.Root.Show();
        view.ruleSetList.Initialize(Repository, ruleSet =>
        {
            view.ruleSetList.Root.IsActive = false;
            SetRule(ruleSet);
            RefreshRuleNameAndPriceAndPlayers();
        }, noVariantMessageEnabled: true);
    }

    /// <summary>
    /// Writes nothing when the rule is unchanged, so other pending changes to the settings cannot
    /// count on this call to save them.
    /// </summary>
    private void UpdateLatestRuleId()
    {
        if (Preferences.latestRuleId == Config.RuleId)
            return;
        Preferences.latestRuleId = Config.RuleId;
        Preferences.Write();
    }

    /// <summary>A free pass, or enough hearts for the price; otherwise the notice, and nothing changes.</summary>
    private bool HasHeartsFor(int price)
    {
        // An exact match is enough: 5 hearts pay a price of 5. The hearts are only compared here,
        // not deducted.
        if (Repository.HasEffectiveFreePass || Repository.HeartRegen >= price)
            return true;
        Notice.Show(view.modalDialogContainer, L.Dialogs.NOT_ENOUGH_HEART);
        return false;
    }

    private void OnClickSingleplay()
    {
        if (!HasHeartsFor(DataCalculator.GetHeartForPlay(BaseType)))
            return;
        (Config.matchType, Config.initialAction) = (MatchType.SinglePlay, InitialAction.Singleplay);
        // The match type is set before the player count is known; the scene changes once a count
        // is picked.
        view.panelPlayers.Show();
    }

    private void OnClickSingleplayPlayers(UIButton sender)
    {
        UpdateLatestRuleId();
        // The pick replaces the upper limit and leaves the lower one: choosing 3 under a rule for
        // 2 to 4 gives 2 to 3. Games with rule breakers pass through the ready scene first, where
        // these are bought.
        Config.maxParticipants = (int)sender.Data!;
        Scenes.Forward(Factory.RuleBreakable ? Scenes.CRAZYREADY : Scenes.DASHBOARDREADY);
    }

    private void OnClickChallenge()
    {
        // The level cap comes first, then the game's support, then the hearts, so one notice at
        // most appears. Level 25 may still be played and 26 is refused.
        if (Repository.ChallengeLevel > MAX_CHALLENGE_LEVEL)
            Notice.Show(view.modalDialogContainer, L.Dialogs.MAX_CHALLENGE_LEVEL_WARNING);
        else if (!Factory.Challengable)
            Notice.Show(view.modalDialogContainer, L.Dialogs.CHALLENGE_NOT_SUPPORT_WARNING);
        else if (HasHeartsFor(DataCalculator.GetHeartForChallenge(BaseType)))
        {
            UpdateLatestRuleId();
            (Config.matchType, Config.initialAction) = (MatchType.Challenge, InitialAction.Challenge);
            // The briefing must have its repository before Show, or it would open without texts.
            view.prepareChallenge.Initialize(Repository);
            view.prepareChallenge.Show();
        }
    }

    private void OnClickQuickMatch()
    {
        if (HasHeartsFor(DataCalculator.GetHeartForPlay(BaseType)))
            view.panelQuickMatchOptions.Show();
    }

    private void StartQuickMatch()
    {
        UpdateLatestRuleId();
        // Option changes are still unsaved if the rule stayed the same, so they are written here.
        // When the rule's own write has already cleared the mark, no second write follows.
        if (Preferences.IsModified())
            Preferences.Write();
        (Config.matchType, Config.initialAction) = (MatchType.QuickMatch, InitialAction.QuickMatch);
        Scenes.Forward(Scenes.DASHBOARDREADY);
    }

    private void OnClickPrivateMultiplay()
    {
        if (!HasHeartsFor(DataCalculator.GetHeartForPlay(BaseType)))
            return;
        Config.matchType = MatchType.PrivateMultiplay;
        // The choice is remembered now because joining a friend's table in the lobby overwrites
        // the same options. The match type must be set here too, while the rule is not saved as
        // the latest one.
        SetupChoice.Remember(Config);
        Scenes.Forward(Scenes.LOBBY);
    }
}
