/*
 * Plays through the rule maker with the steps from RuleMakerSteps and checks both sides of each
 * change: the set being edited, maker.currentRuleSet, and the saved ones in
 * Repository.RuleSetData. The two are separate copies, and only a save that succeeds carries edits
 * from the first to the second. Logging in again reloads the saved sets from the server, and
 * server.Restart between two rigs shows that they outlive the process state. Further tests cover
 * name rules, the limit of ten sets, level locks, failed requests and the order in which Back
 * closes panels.
 */
using Talvorn.Screens.Rules;
using static Talvorn.Core.RuleVariantType;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>Making, saving, changing and deleting rule sets through the rule maker, against the companion server.</summary>
public sealed class RuleMakerTests
{
    [Fact]
    public void A_crazy_rule_set_is_made_saved_changed_and_deleted_and_outlives_a_restart()
    {
        using var server = new TestServer();
        // The rig gets a block of its own so that it is gone before the server restarts; the next
        // one starts with nothing in memory.
        using (var app = new ScreenRig(server))
        {
            app.LogIn(1);
            // The level is kept on the server and so also holds for the second rig, where the
            // joker's bounce is clicked, a rule still locked at level 11.
            server.SetStatus(app.Repository.AccountId, StateType.Level, 90);
            var maker = app.OpenRuleMaker();
            app.NewRuleSet(L.RuleSet.CRAZY_EIGHTS_LIKE);
            Assert.True(maker.view.ruleBaseCrazyController.Root.IsLive);
            // A set that was never saved has nothing to delete, so the button appears only after
            // the save.
            Assert.False(maker.view.buttonDelete.button!.IsActive);

            app.Click(L.RuleSet.A_IS_ATTAKER).Click(L.RuleSet.USE_JOKER).Click(L.RuleSet.JOKER_ATTACK).Click(L.RuleSet.DOUBLE_DECK);
            // The star marks changes that are not saved yet; it goes away with the save.
            Assert.True(app.Shows(L.RuleSet.NONAME + " *"));
            app.SaveRuleSet("House Rules");

            var saved = Assert.Single(app.Repository.RuleSetData);
            Assert.Equal("House Rules", saved.Name);
            // The editor must hold its own copy, or later clicks would alter the saved set without
            // a save.
            Assert.NotSame(saved, maker.currentRuleSet);
            Assert.True(app.Shows("House Rules"));
            Assert.True(maker.view.buttonDelete.button!.IsActive);
        }

        server.Restart();
        using (var app = new ScreenRig(server))
        {
            app.LogIn(1);
            var saved = Assert.Single(app.Repository.RuleSetData);
            // Sorted because the order of the keys is not part of what is promised; the expected
            // list is in enum order.
            Assert.Equal([DeckCount, UseJoker, CrazyEightsLike_AceIsAttacker, CrazyEightsLike_JokerAttack],
                saved.variants.Keys.Order());
            Assert.Equal(2, saved.Get(DeckCount));

            var maker = app.OpenRuleMaker();
            app.Menu(L.OPEN_RULE).Click("House Rules");
            // The ace rule is on already, so this click switches it off. Bounce and attack are
            // roles of the same joker: choosing one drops the other, which is why JokerAttack is
            // missing after the save.
            app.Click(L.RuleSet.JOKER_BOUNCE).Click(L.RuleSet.A_IS_ATTAKER);
            Assert.True(app.Shows("House Rules *"));
            // The repository's set still has the ace rule, as the edit has reached only the copy.
            Assert.True(saved.IsEnabled(CrazyEightsLike_AceIsAttacker));
            app.SaveRuleSet();
            // The set has a name, so the save goes through without asking for one.
            Assert.False(maker.view.dialogNameInput.IsLive);
            Assert.True(app.Shows("House Rules"));

            // Logging in again fetches the sets from the server, so what follows checks the stored
            // change and not the one in memory.
            app.LogIn(1);
            var changed = Assert.Single(app.Repository.RuleSetData);
            Assert.Equal([DeckCount, UseJoker, CrazyEightsLike_JokerBounce], changed.variants.Keys.Order());

            app.Menu(L.DELETE_RULESET);
            Assert.Equal(L.Dialogs.CONFIRM_DELETE, app.Dialog);
            app.Confirm();
            Assert.Null(maker.currentRuleSet);
            Assert.False(maker.view.editor.IsLive);
            app.LogIn(1);
            Assert.Empty(app.Repository.RuleSetData);
        }
    }

    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void A_rule_set_of_either_game_outlives_a_restart_and_is_edited_played_and_deleted(RuleBaseType game)
    {
        var crazy = game == RuleBaseType.CrazyEightsLike;
        // Two rules of the same kind per game. The crazy ones add up, so both must be on in the
        // end; the catch ones are radios, so the second replaces the first.
        var (caption, made, edited) = crazy
            ? (L.RuleSet.CRAZY_EIGHTS_LIKE, L.RuleSet.J_IS_JUMP, L.RuleSet.Q_IS_REVERSE)
            : (L.RuleSet.SPEED_CATCH_LIKE, L.RuleSet.HIGHEST_9, L.RuleSet.HIGHEST_K);
        using var server = new TestServer();
        using (var app = new ScreenRig(server))
        {
            app.LogIn(1);
            app.OpenRuleMaker();
            app.NewRuleSet(caption).Click(made).SaveRuleSet("Table Rules");
            Assert.Single(app.Repository.RuleSetData);
        }

        server.Restart();
        RuleSet saved;
        using (var app = new ScreenRig(server))
        {
            app.LogIn(1);
            app.OpenRuleMaker();
            app.Menu(L.OPEN_RULE).Click("Table Rules").Click(edited).SaveRuleSet();
            app.LogIn(1);
            saved = Assert.Single(app.Repository.RuleSetData);
        }
        Assert.Equal(game, saved.ruleBaseType);
        Assert.Equal(crazy, saved.IsEnabled(CrazyEightsLike_JackIsJump) && saved.IsEnabled(CrazyEightsLike_QueenIsReverse));
        // Get gives 0 for a variant the set lacks, as in the crazy game; for catch the king, 13,
        // has replaced the 9 of the first run.
        Assert.Equal(crazy ? 0 : 13, saved.Get(HightestCard));

        // The table needs the view and GUI of the game being played, so the factory chooses them
        // by the same flag.
        var table = new TableRig(saved, _ =>
        {
            if (crazy)
            {
                var view = new CrazyView();
                return (view.Root, new CrazyGUI(view));
            }
            var catchView = new CatchView();
            return (catchView.Root, new CatchGUI(catchView));
        });
        table.StartSinglePlay(3);
        table.Step(2);
        // Takes the rule set from the running match itself, to show that the stored rules are the
        // ones played. A model of neither game gives null and fails the comparison.
        var played = table.Kernel.CurrentModel switch
        {
            Game.Crazy.CrazyModel model => model.rule.ruleSet,
            Game.Catch.CatchModel model => model.rule.ruleSet,
            _ => null,
        };
        Assert.Equal(saved.variants.OrderBy(pair => pair.Key), played!.variants.OrderBy(pair => pair.Key));

        using (var app = new ScreenRig(server))
        {
            app.LogIn(1);
            var maker = app.OpenRuleMaker();
            app.Menu(L.OPEN_RULE).Click("Table Rules").Menu(L.DELETE_RULESET).Confirm();
            Assert.Null(maker.currentRuleSet);
            app.LogIn(1);
            Assert.Empty(app.Repository.RuleSetData);
        }
    }

    [Fact]
    public void A_catch_rule_set_keeps_the_highest_card_of_the_radio_switched_on()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server, AppType.DROVASK);
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        app.NewRuleSet(L.RuleSet.SPEED_CATCH_LIKE);
        Assert.True(maker.view.ruleBaseCatchController.Root.IsLive);
        // Two radios in a row: the 6 replaces the king, so a single highest card is saved, beside
        // the 3-6-9 switch with the value 1.
        app.Click(L.RuleSet.HIGHEST_K).Click(L.RuleSet.HIGHEST_6).Click(L.RuleSet.CATCH_369);
        app.SaveRuleSet("우리 규칙");

        app.LogIn(1);
        var saved = Assert.Single(app.Repository.RuleSetData);
        Assert.Equal((RuleBaseType.SpeedCatchLike, 6, 1), (saved.ruleBaseType, saved.Get(HightestCard), saved.Get(SpeedCatchLike_Catch369)));

        // A radio that is switched off writes nothing, whichever order the group tells them in.
        var king = CatchVariants.ROWS.Single(row => row.Caption() == L.RuleSet.HIGHEST_K);
        // Switching off the king after the 6 was written must not erase it; otherwise the result
        // would depend on which radio of the group is told first.
        king.Set(saved, false);
        Assert.Equal(6, saved.Get(HightestCard));
    }

    [Fact]
    public void An_official_rule_set_can_be_looked_at_and_changed_but_not_saved_and_stays_as_it_was()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        app.Menu(L.OPEN_RULE);
        // One heading and the four official sets; with no sets of the player's own there is no
        // second heading.
        Assert.Equal(5, maker.view.ruleSetList.scroller.Items.Count);
        app.Click(L.RuleSet.CATCH_5);
        Assert.True(maker.view.ruleBaseCatchController.Root.IsLive);
        Assert.False(maker.view.buttonSave.button!.IsActive);
        Assert.False(maker.view.buttonDelete.button!.IsActive);

        // The official sets are shared by the whole app through a static list, so this edit may
        // touch only the maker's copy.
        app.Click(L.RuleSet.CATCH_369);
        var official = RuleSetRow.OFFICIAL_RULESETS.Single(rule => rule.RuleId == OfficialRuleIds.CATCH_5);
        Assert.False(official.IsEnabled(SpeedCatchLike_Catch369));
        Assert.True(maker.currentRuleSet!.IsEnabled(SpeedCatchLike_Catch369));
    }

    /// <summary>
    /// The limits are inclusive: "abcdefghijklmnop" has 16 characters and passes, one letter more
    /// fails. The trailing line break has its own row because a regex ending in $ would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData(" ab", false)]
    [InlineData("ab ", false)]
    [InlineData("ab\n", false)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("ab-cd", false)]
    [InlineData("Rule 42", true)]
    [InlineData("abcdefghijklmnop", true)]
    [InlineData("규칙", true)]
    public void A_name_is_two_to_sixteen_letters_digits_or_syllables_with_inner_spaces(string name, bool valid) =>
        Assert.Equal(valid, RuleName.IsValid(name));

    [Fact]
    public void A_bad_name_and_the_eleventh_rule_set_are_refused_while_the_ten_can_still_be_saved()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        app.NewRuleSet(L.RuleSet.CRAZY_EIGHTS_LIKE);
        // A refused name leaves the name dialog open, and the test goes on typing into it further
        // down.
        app.SaveRuleSet("House Rules\n");
        Assert.Equal(L.Dialogs.INVALID_RULE_NAME, app.Dialog);
        Assert.Empty(app.Repository.RuleSetData);
        app.Confirm();

        // The ten sets go straight through the repository, which is quicker than the screens and
        // leaves the unsaved set in the editor as the eleventh.
        for (var i = 0; i < 10; i++)
        {
            var rule = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, $"Set {i}", [], DateTime.UtcNow);
            Assert.Equal(0, app.Await<int>(done => app.Repository.AddOrUpdateRuleSet(rule, done)));
        }
        maker.view.inputName.Text = "Eleventh";
        app.Click(maker.view.buttonNameOK);
        Assert.Equal(L.Dialogs.RULESET_LIMIT_WARNING, app.Dialog);
        // The limit is checked before the set is given an id, so after the refusal it still counts
        // as new.
        Assert.Equal(Guid.Empty, maker.currentRuleSet!.RuleId);

        app.Confirm().Click(maker.view.buttonNameCancel).Menu(L.OPEN_RULE);
        // Five items for the official part, a heading for the player's own and ten sets make 16.
        Assert.Equal(16, maker.view.ruleSetList.scroller.Items.Count);
        // Items 0 to 5 are the two headings and the official sets, so "Set 7" is at 6 + 7 = 13.
        // The list has to be scrolled there before its cell can be clicked.
        maker.view.ruleSetList.scroller.JumpTo(13);
        // Saving a set that exists replaces it and adds none, so the limit of ten does not stand
        // in the way.
        app.Click("Set 7").Click(L.RuleSet.EIGHT_IS_WILD).SaveRuleSet();
        Assert.Null(app.Dialog);
        Assert.True(app.Repository.RuleSetData.Single(rule => rule.Name == "Set 7").IsEnabled(CrazyEightsLike_EightIsWild));
    }

    /// <summary>
    /// The rows sit on either side of a threshold: NINE IS SLAM is locked at 64 and open at 65, so
    /// a rule opens at its level and not one above. The other two levels check longer lists further
    /// down.
    /// </summary>
    [Theory]
    [InlineData(64, new[] { "NINE IS SLAM", "JOKER MIRROR", "JOKER CHOICE", "MULTIPLE COMBO", "SEQUENTIAL COMBO" })]
    [InlineData(65, new[] { "JOKER MIRROR", "JOKER CHOICE", "MULTIPLE COMBO", "SEQUENTIAL COMBO" })]
    [InlineData(47, new[] { "NINE IS SLAM", "JOKER MIRROR", "JOKER CHOICE", "JOKER ABSORB", "JOKER XRAY", "JOKER REVEAL",
        "JOKER SWAP", "MULTIPLE COMBO", "SEQUENTIAL COMBO" })]
    [InlineData(11, new[] { "NINE IS SLAM", "JOKER MIRROR", "JOKER BOUNCE", "JOKER CHOICE", "JOKER ABSORB", "JOKER XRAY",
        "JOKER REVEAL", "JOKER SWAP", "MULTIPLE COMBO", "SEQUENTIAL COMBO", "LAST CARD CANNOT BE WILD",
        "CANNOT DRAW IF DISCARDABLE" })]
    public void A_rule_above_the_players_level_is_disabled_and_shows_the_level_that_opens_it(int level, string[] locked)
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        server.SetStatus(app.Repository.AccountId, StateType.Level, level);
        // The level was changed on the server only; the second log-in brings it to the app before
        // the editor is built.
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        app.NewRuleSet(L.RuleSet.CRAZY_EIGHTS_LIKE);

        var editor = maker.view.ruleBaseCrazyController;
        // Terms are turned into captions through the localization table, and both sides are
        // sorted, so only the set of locked rules counts.
        Assert.Equal(locked.Select(term => L.Get("RuleSet/" + term)).Order(),
            editor.toggles.Where(toggle => toggle.IsLocked).Select(toggle => toggle.row.Caption()).Order());
        Assert.All(editor.toggles, toggle => Assert.Equal(toggle.IsLocked, toggle.locker.IsLive));

        var slam = editor.toggles.Single(toggle => toggle.row.Caption() == L.RuleSet.NINE_IS_SLAM);
        // Clicked whether locked or not: below 65 the click must leave the rule off, from 65 on it
        // must switch it on.
        app.Click(slam.toggle);
        Assert.Equal(level < 65, app.Shows(Kit.Level(65)));
        Assert.Equal(level >= 65, maker.currentRuleSet!.IsEnabled(CrazyEightsLike_NineIsSlam));
    }

    [Fact]
    public void A_failed_save_or_delete_shows_its_error_and_a_failed_first_save_keeps_its_new_id_and_name()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        app.NewRuleSet(L.RuleSet.CRAZY_EIGHTS_LIKE).Click(L.RuleSet.EIGHT_IS_WILD);
        app.SaveRuleSet("Kept");
        // The first save has to succeed before the server stops, so that there is a stored set for
        // the failed change and the failed delete to spare.
        server.Stop();

        app.Click(L.RuleSet.J_IS_JUMP).SaveRuleSet();
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        // The star stays, so the player can see that the edit is still unsaved, while the
        // repository keeps the old state.
        Assert.True(app.Shows("Kept *"));
        Assert.False(Assert.Single(app.Repository.RuleSetData).IsEnabled(CrazyEightsLike_JackIsJump));

        // The first Confirm closes the error, the last one agrees to the deletion; when that
        // fails, editor and set both remain.
        app.Confirm().Menu(L.DELETE_RULESET).Confirm();
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.True(maker.view.editor.IsLive);
        Assert.Single(app.Repository.RuleSetData);

        app.Confirm().NewRuleSet(L.RuleSet.SPEED_CATCH_LIKE);
        app.SaveRuleSet("Never");
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        var unsaved = maker.currentRuleSet!;
        // Here the id is given before the request is sent, unlike in the refusal at the limit, and
        // a failure does not take it back.
        Assert.NotEqual(Guid.Empty, unsaved.RuleId);
        Assert.Equal("Never", unsaved.Name);
        Assert.Single(app.Repository.RuleSetData);

        // With its id and name kept, the set is saved again without the name dialog and under the
        // same id, so a retry does not make a second set.
        app.Confirm().SaveRuleSet();
        Assert.False(maker.view.dialogNameInput.IsLive);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.Equal(unsaved.RuleId, maker.currentRuleSet!.RuleId);
    }

    [Fact]
    public void Back_closes_the_open_panels_in_turn_and_then_leaves()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var maker = app.OpenRuleMaker();
        // Sends a whole key press and runs one step, without waiting for a scene change to finish.
        void Press(Key key)
        {
            app.Stage.Input.KeyDown(key);
            app.Stage.Input.KeyUp(key);
            app.Step();
        }

        Press(Key.Menu);
        Assert.True(maker.MenuIsVisible());
        app.Click(L.NEW_RULE);
        // With the choice of games open, the Menu key must leave no menu on the screen; Escape
        // then closes the choice and not the scene.
        Press(Key.Menu);
        Assert.False(maker.MenuIsVisible());
        Press(Key.Escape);
        Assert.False(maker.view.dialogRuleBase.IsLive);
        Press(Key.Menu);
        Press(Key.Escape);
        Assert.False(maker.MenuIsVisible());
        Assert.Equal(Scenes.RULEMAKER, app.Stage.Scenes.ActiveName);
        // Nothing is open any more, so this Escape leaves the scene; the extra step lets the
        // change to HOME take place.
        Press(Key.Escape);
        app.Step();
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }
}
