/*
 * Ties the private table's options to the view, the kernel's match options and the player's
 * settings. Initialize restores the saved choices into the match options and the controls, then
 * attaches the listeners. From then on each change goes to the match options at once and marks the
 * settings as changed; OnClickNext writes them out, completes the match options and moves on to
 * the next scene.
 */
namespace Talvorn.Screens.Lobby;

/// <summary>
/// The private table's options, kept in the match options and, once a table is created, in the settings. The rules
/// and seats of a created table are those the set-up chose.
/// </summary>
public sealed class LobbyController(LobbyView view) : Component
{
    public readonly LobbyView view = view;

    private Kernel? kernel;
    private Repository? repository;

    /// <summary>
    /// Looked up from the kernel at each use, not kept, so every write goes to the config that is
    /// current at that moment.
    /// </summary>
    private MatchConfig Config => (kernel ?? throw new InvalidOperationException("The lobby has no driver.")).CurrentMatchConfig;
    private Preferences Preferences => repository?.Preferences as Preferences
        ?? throw new InvalidOperationException("The lobby needs the app's settings.");

    [Inject]
    public void Initialize(Repository repository, Kernel kernel, PresenceClient presenceClient, ISocialFriends socialManager)
    {
        (this.repository, this.kernel) = (repository, kernel);
        // Comes before the listeners are attached below, so setting the controls to the saved
        // values does not pass through handlers added here.
        SetLatestOption();
        view.buttonCreatePrivateTable.SetListener(() => view.tableOptions.Show());
        view.buttonOptionBack.SetListener(() => view.tableOptions.IsActive = false);
        view.buttonListPrivateTable.SetListener(() =>
        {
            view.list.Root.Show();
            // The list's controller is sought under this component's owner at each click; First
            // throws if there is none. It is initialized again at every opening, with the same
            // services as the lobby.
            Owner.Subtree().OfType<LobbyListController>().First().Initialize(repository, kernel, presenceClient, socialManager);
        });
        view.buttonBack.SetListener(Scenes.Back);
        view.radioOpenForFriends.SetListener(on => Choose(on, Publicity.OnlyForFriends));
        view.radioSecret.SetListener(on => Choose(on, Publicity.Private));
        view.checkAllowChat.SetListener(on =>
        {
            (Config.allowChat, Preferences.latestOptionAllowChat) = (on, on);
            // Only marks the change; writing waits for OnClickNext.
            Preferences.SetDirty();
        });
        view.buttonOptionNext.SetListener(OnClickNext);
    }

    private void SetLatestOption()
    {
        var secret = Preferences.latestOptionSecretTable;
        Apply();
        Config.publicity = secret ? Publicity.Private : Publicity.OnlyForFriends;
        Config.allowChat = Preferences.latestOptionAllowChat;
        view.radioOpenForFriends.Check(!secret);
        view.radioSecret.Check(secret);
        view.checkAllowChat.Check(Config.allowChat);
        SetupChoice.Restore(Config);
        // Read after the set-up choice is restored, so the label names the rule set the config
        // then holds, or stays empty without one.
        view.textRule.Text = Config.ruleSet is { } ruleSet
            ? LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: true) : "";
    }

    /// <summary>What every private table of the player's is made with.</summary>
    private void Apply()
    {
        Config.initialAction = InitialAction.CreateOrParticipateOrRefeshMultiplay;
        (Config.isRepeatable, Config.manualStart, Config.aiCompensation) = (true, true, AiCompensation.Always);
    }

    /// <summary>The radio switched off says nothing: the one switched on does.</summary>
    private void Choose(bool on, Publicity publicity)
    {
        // Moving from friends to secret can report both radios, one off and one on. Acting on the
        // off report too could put back the publicity just left.
        if (!on)
            return;
        Config.publicity = publicity;
        Preferences.latestOptionSecretTable = publicity == Publicity.Private;
        Preferences.SetDirty();
    }

    private void OnClickNext()
    {
        if (Preferences.IsModified())
            Preferences.Write();
        // The fixed options and the set-up choice are put on the config again just before leaving,
        // so the next scene finds them there whatever was changed since Initialize.
        Apply();
        SetupChoice.Restore(Config);
        Scenes.Forward(Scenes.DASHBOARDREADY);
    }
}
