/*
 * Drives the match set-up scene through a SetupRig on a real TestServer and checks where each
 * click leads. Statuses are given with With and the rule through latestRuleId before Open, because
 * the scene picks its starting rule as it opens. Results are read from three places: the
 * controller's view, the kernel's match config, which changes at once, and Stored, which reads the
 * settings back as a new start would. A refused click ends in a dialog with the scene unchanged;
 * an accepted one opens a panel or a ready scene.
 */
using Talvorn.Game;
using Talvorn.Screens.Prepare;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The match set-up against the companion server: the rule it starts with, the hearts it asks for, the ways on.</summary>
public sealed class PrepareTableTests
{
    private static readonly Guid CATCH = OfficialRuleIds.CATCH_5;

    [Theory]
    [InlineData("own", AppType.TALVORN, "House Rules")]
    [InlineData("catch", AppType.TALVORN, "Catch 5")]
    [InlineData("gone", AppType.TALVORN, "Crazy Eights")]
    [InlineData("gone", AppType.DROVASK, "드로바스크")]
    public void The_set_up_starts_with_the_stored_rule_or_the_apps_preset_and_no_rule_breaker(string stored, AppType app, string shown)
    {
        // The rig is declared after the server, so it is disposed first, while the server still
        // runs.
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1, app);
        var own = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "House Rules", [], default);
        // The set must be in the repository before the scene opens, or its id would count as gone;
        // 0 is the code for success.
        Assert.Equal(0, setup.Rig.Await<int>(done => setup.Repository.AddOrUpdateRuleSet(own, done)));
        // A fresh Guid matches no rule set, so the "gone" rows reach the preset of the app: Crazy
        // Eights for TALVORN, 드로바스크 for DROVASK.
        setup.Preferences.latestRuleId = stored switch { "own" => own.RuleId, "catch" => CATCH, _ => Guid.NewGuid() };
        // A rule breaker left in the config beforehand, so that the empty list below proves that
        // opening the scene clears it.
        setup.Config.equipments = [RuleBreaker.Shield];

        setup.Open(Scenes.PREPARETABLE);

        Assert.Empty(setup.Config.equipments);
        var view = setup.Controller<PrepareTableController>().view;
        Assert.EndsWith(shown, view.textRule.Text);
        Assert.Equal(stored == "own", view.iconVariant.IsActive);
        Assert.Equal((2, 4), (setup.Config.minParticipants, setup.Config.maxParticipants));
    }

    [Fact]
    public void The_chooser_marks_the_official_sets_apart_from_the_players_own_and_its_headings_take_no_tap()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        var own = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "House Rules", [], default);
        Assert.Equal(0, setup.Rig.Await<int>(done => setup.Repository.AddOrUpdateRuleSet(own, done)));
        setup.Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;
        setup.Rig.Click(view.buttonChangeRule);
        // The subtree's order need not be the order on screen, so the live cells are sorted by
        // their height on the canvas before the gaps are measured.
        var cells = view.ruleSetList.scroller.Subtree().OfType<Rules.RuleSetListItem>().Where(cell => cell.IsLive)
            .OrderBy(cell => cell.ToCanvas(default).Y).ToList();
        // Headings stand 100 apart from what follows them, rule sets 150.
        var tops = cells.Select(cell => cell.ToCanvas(default).Y).ToList();
        // Six gaps mean seven cells: a heading, four official sets, a second heading and the
        // player's one set. The gap after a cell is that cell's own height, so both headings give
        // 100 and the four official sets 150.
        Assert.Equal([100, 150, 150, 150, 150, 100], tops.Zip(tops.Skip(1), (top, next) => MathF.Round(next - top)));
        // A tap on a rule set closes the list, so the list still being open afterwards shows that
        // the headings swallowed theirs.
        foreach (var heading in cells.Where(cell => cell.splitterItem.IsLive))
            setup.Rig.Click(heading);
        Assert.True(view.ruleSetList.Root.IsActive);

        // Cells whose item is not live are headings; they are left out because the names serve as
        // keys and must be distinct.
        var marks = cells.Where(cell => cell.item.IsLive).ToDictionary(cell => cell.textName.Text, cell => (cell.iconOfficial.IsActive, cell.iconVariant.IsActive));
        Assert.Equal((true, false), marks[L.RuleSet.CATCH_5]);
        Assert.Equal((false, true), marks["House Rules"]);
        setup.Rig.Click("House Rules");
        Assert.False(view.ruleSetList.Root.IsActive);
        Assert.Equal(own.RuleId, setup.Config.RuleId);
    }

    [Fact]
    public void Catch_offers_no_challenge_whatever_the_hearts_and_single_play_goes_straight_to_the_themes()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        // With logs in again and returns the rig, which lets the stored rule be set in the same
        // chain, before Open reads it.
        setup.With((StateType.Heart, 1500), (StateType.Level, 30)).Preferences.latestRuleId = CATCH;
        setup.Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;
        Assert.True(view.priceChange.unsupported.IsActive);

        setup.Rig.Click(view.buttonChallenge);
        Assert.Equal(L.Dialogs.CHALLENGE_NOT_SUPPORT_WARNING, setup.Rig.Dialog);
        setup.Rig.Confirm();
        Assert.False(view.prepareChallenge.IsVisible);

        // The first click only opens the choice of players; the second sets the upper seat limit
        // to 3 and leaves the scene.
        setup.Rig.Click(view.buttonSingleplay).Click(view.button3P);
        Assert.Equal((Scenes.DASHBOARDREADY, 3, MatchType.SinglePlay), (setup.ActiveScene, setup.Config.maxParticipants, setup.Config.matchType));
        Assert.Equal(CATCH, setup.Stored.latestRuleId);
    }

    [Theory]
    [InlineData("single", 0)]
    [InlineData("quick", 0)]
    [InlineData("private", 0)]
    [InlineData("challenge", 0)]
    [InlineData("single", 1)]
    [InlineData("challenge", 1)]
    public void Hearts_one_short_of_the_price_are_refused_and_the_price_itself_goes_on(string way, int overPrice)
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        // Both prices come from the game's own calculator, so the test follows a change of price
        // instead of repeating a number.
        var play = DataCalculator.GetHeartForPlay(RuleBaseType.CrazyEightsLike);
        var price = way == "challenge" ? DataCalculator.GetHeartForChallenge(RuleBaseType.CrazyEightsLike) : play;
        // An overPrice of 0 leaves the player at price - 1, one heart short; 1 gives exactly the
        // price, which must be enough.
        setup.With((StateType.Heart, price - 1 + overPrice)).Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;
        // Taken before the click, because a refusal must leave the match type as it was and not
        // just stay in the scene.
        var before = setup.Config.matchType;

        setup.Rig.Click(way switch
        {
            "single" => view.buttonSingleplay,
            "quick" => view.buttonQuickMatch,
            "private" => view.buttonPrivateMultiplay,
            _ => view.buttonChallenge,
        });

        // Quick and private matches are tried only one heart short, so the other branch needs to
        // know just the players panel and the challenge briefing.
        if (overPrice == 0)
        {
            Assert.Equal(L.Dialogs.NOT_ENOUGH_HEART, setup.Rig.Dialog);
            Assert.Equal((before, Scenes.PREPARETABLE), (setup.Config.matchType, setup.ActiveScene));
            Assert.False(view.panelPlayers.IsActive || view.panelQuickMatchOptions.IsActive || view.prepareChallenge.IsVisible);
        }
        else
        {
            Assert.Null(setup.Rig.Dialog);
            Assert.True(view.panelPlayers.IsActive || view.prepareChallenge.IsVisible);
        }
    }

    [Theory]
    [InlineData(26, false)]
    [InlineData(25, true)]
    public void The_challenge_ladder_ends_after_level_25(int level, bool briefed)
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        // The hearts are plentiful and the rule has no challenge, so at level 26 two refusals
        // apply at once and the dialog shows which is checked first.
        setup.With((StateType.Heart, 1500), (StateType.ChallengeLevel, level)).Preferences.latestRuleId = CATCH;
        setup.Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;

        setup.Rig.Click(view.buttonChallenge);

        // The ladder's end is told before the rules are looked at, though Catch has no challenge either.
        Assert.Equal(briefed ? L.Dialogs.CHALLENGE_NOT_SUPPORT_WARNING : L.Dialogs.MAX_CHALLENGE_LEVEL_WARNING, setup.Rig.Dialog);
        if (!briefed)
            return;
        setup.Rig.Confirm();
        // Drovask does have a challenge, so the same button at level 25 now opens the briefing: 25
        // is still a rung of the ladder.
        setup.Rig.Click(view.buttonChangeRule).Click(L.RuleSet.DROVASK).Click(view.buttonChallenge);
        Assert.True(view.prepareChallenge.IsVisible);
        Assert.Equal(string.Format(L.Challenge.FORMAT_CHALLENGE_LEVEL, 25), view.prepareChallenge.textLevel.Text);
        Assert.Equal(L.Challenge.FORMAT_CHALLENGE_INFO.Replace("{0}", LocalizationHelper.GetChallengeOpponent(25)),
            view.prepareChallenge.textInfo.Text);
        // Only OK commits: it moves to the ready scene, sets the initial action and writes the
        // chosen rule to the settings.
        setup.Rig.Click(view.prepareChallenge.buttonOK);
        Assert.Equal((Scenes.CRAZYREADY, InitialAction.Challenge), (setup.ActiveScene, setup.Config.initialAction));
        Assert.Equal(OfficialRuleIds.DROVASK, setup.Stored.latestRuleId);
    }

    [Fact]
    public void Options_and_rules_are_stored_only_when_a_quick_match_starts()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        setup.With((StateType.Heart, 1500)).Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;
        setup.Rig.Click(view.buttonChangeRule).Click(L.RuleSet.CATCH_5);
        // The click switches practice off, and the config follows at once, before any match is
        // started or setting written.
        setup.Rig.Click(view.buttonQuickMatch).Click(view.checkboxAllowPractice.toggle!);
        Assert.Equal(AiCompensation.AtLeastTwoHumans, setup.Config.aiCompensation);

        // With the options panel open it takes two presses to reach HOME, the scene that Open
        // pushed as the one to return to.
        Press(setup, Key.Escape);
        Press(setup, Key.Escape);
        Assert.Equal(Scenes.HOME, setup.ActiveScene);
        Assert.False(setup.Stored.IsSaved());

        setup.Open(Scenes.PREPARETABLE);
        view = setup.Controller<PrepareTableController>().view;
        // The settings record lives as long as the app: the change waits there to be written.
        Assert.False(view.checkboxAllowPractice.IsChecked);
        // The rule has to be chosen again: unlike the practice option, the earlier choice was left
        // behind with the scene.
        setup.Rig.Click(view.buttonChangeRule).Click(L.RuleSet.CATCH_5);
        // One toggle is clicked here, yet both options are stored as false below: practice was
        // already switched off on the first visit.
        setup.Rig.Click(view.buttonQuickMatch).Click(view.checkboxMultipleMatch.toggle!).Click(view.buttonStartQuickMatch);

        var stored = setup.Stored;
        Assert.Equal((CATCH, false, false), (stored.latestRuleId, stored.latestOptionMultipleMatch, stored.latestOptionAllowPractice));
        Assert.Equal((MatchType.QuickMatch, InitialAction.QuickMatch, RegisterType.Leave),
            (setup.Config.matchType, setup.Config.initialAction, setup.Config.registerType));
        Assert.Equal((Scenes.DASHBOARDREADY, Scenes.PREPARETABLE), (setup.ActiveScene, Scenes.GetLastScene()));
    }

    /// <summary>
    /// Sends a whole key press and then runs the stage. Step lets the screens react to the key, and
    /// Settle comes last so that a caller can check the active scene right after the call.
    /// </summary>
    internal static void Press(SetupRig setup, Key key)
    {
        setup.Rig.Stage.Input.KeyDown(key);
        setup.Rig.Stage.Input.KeyUp(key);
        setup.Rig.Step();
        setup.Rig.Settle();
    }
}
