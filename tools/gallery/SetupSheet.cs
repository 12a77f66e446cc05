
/*
 * Pictures the screens that lead to a game, most of them with their real controllers. Scene
 * creates a screen, gives the stage a Services provider holding an account made up for that
 * picture, injects the tree, and then lets an action click its way to the wanted state. Lobby
 * lists and rule panels need no controller, so Listed and RulePanel fill those views directly.
 * Nothing is shared between pictures: each Scene call builds its own repository, kernel and
 * clients.
 */
using EngineEx;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Screens;
using Talvorn.Screens.Lobby;
using Talvorn.Screens.Pickers;
using Talvorn.Screens.Prepare;
using Talvorn.Screens.Ready;
using Talvorn.Screens.RulePanel;
using Talvorn.Screens.Rules;
using Talvorn.Themes;
using Talvorn.Toolkit;

namespace Talvorn.Gallery;

/// <summary>The way to the table: the set-up with its panels, the ready screen, the lobby, the rule panel and the pickers.</summary>
internal sealed class SetupSheet : Sheet
{
    public override string Name => "setup";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var names = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        yield return ("prepare", Scene(language, PrepareTableView.Create, level: 30));
        // Sets only the id of the latest rule in the preferences; the screen has to pick the rule
        // set from it.
        yield return ("prepare-catch", Scene(language, PrepareTableView.Create, level: 30, latestRule: OfficialRuleIds.CATCH_5));
        yield return ("prepare-players", Scene(language, PrepareTableView.Create, level: 30, act: (app, root) =>
            app.Click(Of<PrepareTableController>(root).view.buttonSingleplay.button!)));
        yield return ("prepare-quick", Scene(language, PrepareTableView.Create, level: 30, act: (app, root) =>
            app.Click(Of<PrepareTableController>(root).view.buttonQuickMatch.button!)));
        yield return ("prepare-challenge", Scene(language, PrepareTableView.Create, level: 30, act: (app, root) =>
            app.Click(Of<PrepareTableController>(root).view.buttonChallenge.button!)));
        // Passes all the names, of which Services turns the first three into the account's own
        // rule sets.
        yield return ("prepare-rules", Scene(language, PrepareTableView.Create, level: 30, own: names, act: (app, root) =>
            app.Click(Of<PrepareTableController>(root).view.buttonChangeRule.button!)));
        // The same click as in "prepare-players", but with no hearts, so the difference comes from
        // the account alone.
        yield return ("prepare-no-hearts", Scene(language, PrepareTableView.Create, level: 30, hearts: 0, act: (app, root) =>
            app.Click(Of<PrepareTableController>(root).view.buttonSingleplay.button!)));
        yield return ("ready", Scene(language, CrazyReadyView.Create, level: 99, act: (app, root) =>
            app.Click(Of<CrazyReadyController>(root).view.buyRuleBreakers[2].checkboxBought.toggle!)));
        // At level 1 the click goes to the locker and not to the checkbox used in the other ready
        // pictures.
        yield return ("ready-locked", Scene(language, CrazyReadyView.Create, level: 1, gold: 10, act: (app, root) =>
            app.Click(Of<CrazyReadyController>(root).view.buyRuleBreakers[0].locker)));
        // Level 99 rules out the lock as the cause, leaving 10 gold as what stands in the way of
        // buying.
        yield return ("ready-no-gold", Scene(language, CrazyReadyView.Create, level: 99, gold: 10, act: (app, root) =>
            app.Click(Of<CrazyReadyController>(root).view.buyRuleBreakers[1].checkboxBought.toggle!)));
        yield return ("lobby", Scene(language, LobbyView.Create, level: 30));
        yield return ("lobby-options", Scene(language, LobbyView.Create, level: 30, act: (app, root) =>
            app.Click(Of<LobbyController>(root).view.buttonCreatePrivateTable.button!)));
        yield return ("lobby-list", Offscreen.Shoot(language, () => Listed(Tables(names))));
        yield return ("lobby-list-empty", Offscreen.Shoot(language, () => Listed([])));
        yield return ("rules-crazy", Offscreen.Shoot(language, () => RulePanel(Everything())));
        yield return ("rules-catch", Offscreen.Shoot(language, () => RulePanel(RuleSetRow.OFFICIAL_RULESETS[^1])));
        yield return ("themes", Scene(language, DashBoardView.Create, level: 12));
        yield return ("themes-ready", Scene(language, DashBoardReadyView.Create, level: 12));
        // Needs at least three recommended themes, as it clicks the unlock button of the third.
        yield return ("themes-unlock", Scene(language, DashBoardReadyView.Create, level: 12, act: (app, root) =>
            app.Click(Of<DashBoardReadyController>(root).view.recommendedThemes[2].buttonUnlock.button!)));
    }

    /// <summary>A scene with its controller, given the services of an account at this level with this much in hand.</summary>
    private static SKBitmap Scene(string language, Func<Widget> create, int level, int hearts = 1500, int gold = 2350,
        IReadOnlyList<string>? own = null, Guid? latestRule = null, Action<Offscreen, Widget>? act = null)
    {
        // Captured so that the action can reach the tree that the build function returns to Shoot.
        // Shoot builds before it acts, so root is set by the time it is used below.
        Widget? root = null;
        return Offscreen.Shoot(language, () => root = create(), app =>
        {
            var services = new Services(language, level, hearts, gold, own ?? [], latestRule ?? Guid.Empty);
            // The provider has to be in place before Inject, which wires the controllers from it.
            app.Stage.Scenes.Services = services;
            app.Stage.Scenes.Inject(root!);
            // Gives the injected controllers a step to set up their views before the action clicks
            // on them.
            app.Stage.Step(0);
            act?.Invoke(app, root!);
        });
    }

    /// <summary>
    /// Finds a controller by its type anywhere below root, and throws if there is none.
    /// </summary>
    private static T Of<T>(Widget root) where T : Component => root.Subtree().OfType<T>().First();

    private static Widget Listed(IReadOnlyList<Table> tables)
    {
        var view = new LobbyView();
        view.list.Root.Show();
        // Set before Reload so that rows are filled by this function. The two callbacks do
        // nothing, as no row is clicked here.
        view.list.fill = (row, table) => row.SetItem(table, _ => { }, _ => { });
        view.list.scroller.Reload(tables);
        view.list.textPage.Text = PageText.Lobby(0, tables.Count, tables.Count);
        return view.Root;
    }

    private static Widget RulePanel(RuleSet ruleSet)
    {
        var panel = new UIRule();
        panel.Initialize(ruleSet);
        panel.Root.Show();
        return Kit.Table(panel.Root);
    }

    /// <summary>
    /// Switches five further options on over the Drovask rules, to give the panel a long list to
    /// show.
    /// </summary>
    private static RuleSet Everything()
    {
        var rule = CrazyRule.CreateDrovask();
        rule.KnockOutByBankrupt(true);
        rule.CannotDrawIfDiscardable(true);
        rule.UseComboMultiple(true);
        rule.UseComboSequence(true);
        rule.LastCardCannotBeWild(true);
        return rule.ruleSet;
    }

    private static List<Table> Tables(IReadOnlyList<string> names)
    {
        // The participant and its profile must carry the same id, so it is made once and passed to
        // both. Computer seats differ only by the flag.
        Participant Seat(string name, bool computer = false)
        {
            var id = Guid.NewGuid();
            return Participant.Create(id, Profile.CreateRandom(id, name), computer, RegisterType.Play, ParticipantType.Player, null);
        }
        // The first seat's user id is passed separately as well, so a table needs at least one
        // seat.
        Table Make(MatchState state, RuleSet ruleSet, params Participant[] seats) => new(
            AppType.TALVORN, "http://127.0.0.1:9/", ruleSet, MatchType.PrivateMultiplay, Guid.NewGuid(), null, true, 2, 4,
            seats[0].userId, [.. seats], true, true, Publicity.OnlyForFriends, AiCompensation.Always, state,
            DateTime.MaxValue, DateTime.UtcNow);
        // Covers a waiting table, a table in play with a computer among four seats, and one whose
        // rule set is not official and bears a sample name.
        return
        [
            Make(MatchState.Waiting, RuleSetRow.OFFICIAL_RULESETS[0], Seat(names[1]), Seat(names[6])),
            Make(MatchState.Playing, RuleSetRow.OFFICIAL_RULESETS[3], Seat(names[2]), Seat(names[3]), Seat(names[4]), Seat("AI", true)),
            Make(MatchState.Waiting, new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, names[5], [], default), Seat(names[7])),
        ];
    }

    /// <summary>What the composition root binds, for an account that lives only in memory.</summary>
    private sealed class Services : IServiceProvider
    {
        /// <summary>
        /// Filled once in the constructor and keyed by the exact type that is asked for, so an
        /// interface must be bound under its own type, as ISocialFriends is.
        /// </summary>
        private readonly Dictionary<Type, object> bound = [];

        public Services(string language, int level, int hearts, int gold, IReadOnlyList<string> own, Guid latestRule)
        {
            // A new folder for each scene keeps stored preferences and themes from carrying over
            // into another picture.
            var folder = System.IO.Directory.CreateTempSubdirectory("gallery-setup-").FullName;
            // Both addresses point to the local machine, not to a public server.
            var dispatch = new Dispatch { api = "http://127.0.0.1:9/", presence = "http://127.0.0.1:9/" };
            var http = new HttpJsonClient(1, null, new FramePump(TimeProvider.System));
            var preferences = new Preferences(new KeyValueStore(folder), "gallery") { latestRuleId = latestRule };
            var repository = new Repository(http, dispatch, null, "gallery", preferences, disableKakaoLog: true);
            var now = DateTime.UtcNow;
            // Puts the account's figures straight into the repository's cache, so the screens can
            // read them without a request. Crystals and challenge level are the same for every
            // scene.
            repository.UpdateStatusCache(new (StateType Type, int Value)[]
            {
                (StateType.Level, level), (StateType.Heart, hearts), (StateType.Gold, gold), (StateType.Crystal, 120),
                (StateType.ChallengeLevel, 7),
            }.Select(status => new StatusData(Guid.Empty, status.Type, status.Value, now, now)));
            repository.RuleSetData.AddRange(own.Take(3).Select(name => new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, name, [], default)));
            var games = CardGames.Factories();
            // The kernel gets the same repository and game factories that are bound below, so that
            // controllers and kernel work on one state.
            var kernel = new Kernel(language == "ko" ? AppType.DROVASK : AppType.TALVORN, repository, games, new NoScene(),
                new LoadBalanceClient(http, dispatch, null, ""), new MultiplayClient(AppType.TALVORN, dispatch, repository, null), new NoNames());
            // Gives the match a rule set from the start, before any screen reads the
            // configuration.
            kernel.CurrentMatchConfig.ruleSet = RuleSetRow.OFFICIAL_RULESETS[0];
            var presence = new PresenceClient(http, dispatch, null, "");
            bound[typeof(Repository)] = repository;
            bound[typeof(Kernel)] = kernel;
            bound[typeof(ModelFactoryOf)] = (ModelFactoryOf)(type => games[type]);
            bound[typeof(PresenceClient)] = presence;
            bound[typeof(ISocialFriends)] = new NoFriends();
            bound[typeof(ThemeManager)] = new ThemeManager(folder, repository, new ZipManager(folder));
            // The configuration is passed as a function, so it is read from the kernel at the time
            // of the call and not fixed here.
            bound[typeof(Reconnector)] = new Reconnector(repository, presence, () => kernel.CurrentMatchConfig, () => true);
        }

        /// <summary>
        /// Gives null for a type that is not bound, as IServiceProvider expects. A screen that
        /// needs a further service must have it added in the constructor.
        /// </summary>
        public object? GetService(Type serviceType) => bound.GetValueOrDefault(serviceType);
    }

    /// <summary>
    /// Lets the kernel be built without a play screen, as these pictures stop before the game
    /// begins.
    /// </summary>
    private sealed class NoScene : IPlayUIFactory
    {
        public void Create(Kernel playKernel) { }
    }

    private sealed class NoNames : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "Computer";
    }

    private sealed class NoFriends : ISocialFriends
    {
        public AppType AppType => AppType.TALVORN;
        public SocialType SocialType => SocialType.Anonymous;

        /// <summary>
        /// Answers at once, before the method returns, with an empty list, so no picture waits for
        /// friends to load.
        /// </summary>
        public void GetAppFriends(Action<int, IReadOnlyList<SocialFriend>> onCompleted) => onCompleted(0, []);
    }
}
