/*
 * Drives the scene before a match and the theme picker through clicks, with a test server behind
 * them that keeps the player's gold and locks. Each test makes its own server and rig, gives the
 * account the level and gold it needs, and opens the scene with the table preparation behind it.
 * The tests then compare what the screen shows with what the server or the theme catalogue holds.
 * Tap stands in for the rig's Click where a request must still be under way at the next line.
 */
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens.Pickers;
using Talvorn.Themes;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The theme choice before a match and the picker, against the companion server.</summary>
public sealed class PickerTests
{
    /// <summary>
    /// The tests set the player's gold from this price, at one below it, exactly at it and at twice
    /// it, so it has to match what the server charges.
    /// </summary>
    private const int BABY_ANIMAL_PRICE = 2500;

    [Fact]
    public void Start_goes_to_the_table_unless_the_player_still_sits_at_one_which_is_then_rejoined()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        setup.Open(Scenes.DASHBOARDREADY, Scenes.PREPARETABLE);
        setup.Rig.Click(setup.Controller<DashBoardReadyController>().view.buttonStart);
        Assert.Equal((Scenes.CRAZYPLAY, Scenes.DASHBOARDREADY), (setup.ActiveScene, Scenes.GetLastScene()));

        var config = setup.Config;
        (config.ruleSet, config.minParticipants, config.maxParticipants) = (CrazyRule.CreateDrovask().ruleSet, 2, 4);
        // Seats the player at a live table before the scene is opened again, which is what the
        // second press of Start has to notice.
        Assert.Equal(0, setup.Rig.Await<int>(setup.Kernel.CreateOrParticipateOrRefreshMultiplay));
        var seated = setup.Kernel.CurrentTable!;
        setup.Open(Scenes.DASHBOARDREADY, Scenes.PREPARETABLE);
        setup.Rig.Click(setup.Controller<DashBoardReadyController>().view.buttonStart);

        Assert.Equal(L.Dialogs.PROGRESSING_MATCH_IS_DETECTED, setup.Rig.Dialog);
        Assert.False(setup.Rig.IsLoading);
        setup.Rig.Confirm();
        Assert.Equal(Scenes.CRAZYPLAY, setup.ActiveScene);
        // The rejoin goes through the same config: it now asks for a refresh and carries the id of
        // the table the player already had.
        Assert.Equal((InitialAction.RefreshMultiplay, seated.tableId), (config.initialAction, config.TableId));
        setup.Kernel.Leave(null);
    }

    [Fact]
    public void A_locked_recommended_theme_cannot_be_chosen_and_is_paid_for_once_however_often_it_is_tapped()
    {
        using var server = new TestServer();
        // The gold pays for the theme twice, so a second charge would succeed and show: one
        // payment leaves 2500 of the 5000, two would leave 0.
        using var setup = new SetupRig(server, 1).With((StateType.Level, 12), (StateType.Gold, 2 * BABY_ANIMAL_PRICE));
        setup.Open(Scenes.DASHBOARDREADY, Scenes.PREPARETABLE);
        var ready = setup.Controller<DashBoardReadyController>();
        var baby = ready.view.recommendedThemes[0];
        Assert.Equal((StateType.OfficialThemeBabyAnimal, true), ((StateType)baby.Theme!.officialCode, baby.locker.IsActive));
        var before = ready.CurrentTheme;

        setup.Rig.Click(baby.container);
        Assert.Same(before, ready.CurrentTheme);

        setup.Rig.Click(baby.buttonUnlock);
        Assert.Equal(L.Dialogs.CONFIRM_UNLOCK, setup.Rig.Dialog);
        // Tap returns after a single step, so the unlock is still loading when the next two lines
        // look at it and press again.
        Tap(setup, setup.Rig.Stage.Root.Subtree().OfType<ModalDialog>().Last().buttonYes.button!);
        Assert.True(setup.Rig.IsLoading);
        Tap(setup, baby.buttonUnlock.button!);
        setup.Rig.Settle();

        // The second press has neither opened another question nor left an error behind.
        Assert.Null(setup.Rig.Dialog);
        Assert.Equal(BABY_ANIMAL_PRICE, server.GetStatus(setup.Repository.AccountId, StateType.Gold));
        Assert.False(ready.view.recommendedThemes[0].locker.IsActive);
        setup.Rig.Click(ready.view.recommendedThemes[0].container);
        Assert.Equal(L.Themes.OFFICIAL_THEME_BABY_ANIMAL, ready.view.textThemeName.Text);
    }

    [Theory]
    [InlineData(BABY_ANIMAL_PRICE - 1, "gold")]
    [InlineData(BABY_ANIMAL_PRICE, "down")]
    public void An_unlock_that_cannot_be_paid_or_that_fails_says_so_and_leaves_the_lock(int gold, string outcome)
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1).With((StateType.Level, 12), (StateType.Gold, gold));
        setup.Open(Scenes.DASHBOARDREADY, Scenes.PREPARETABLE);
        var baby = setup.Controller<DashBoardReadyController>().view.recommendedThemes[0];

        setup.Rig.Click(baby.buttonUnlock);
        if (outcome == "down")
        {
            // The server stops after the question has opened and before it is answered, so the
            // unlock request itself is what fails.
            server.Stop();
            setup.Rig.Confirm();
        }

        Assert.Equal(outcome == "gold" ? L.Dialogs.NOT_ENOUGH_GOLD : LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), setup.Rig.Dialog);
        Assert.False(setup.Rig.IsLoading);
        Assert.True(baby.locker.IsActive);
    }

    [Fact]
    public void The_picker_lists_the_official_themes_and_the_one_chosen_becomes_current_on_the_way_back()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1).With((StateType.Level, 99));
        setup.Open(Scenes.DASHBOARDREADY, Scenes.PREPARETABLE);
        setup.Rig.Click(setup.Controller<DashBoardReadyController>().view.buttonChange);
        var picker = setup.Controller<DashBoardController>();
        Assert.Equal(19, picker.themes.Count);
        // Comparing the codes with their own sorted copy shows that the list is in ascending
        // order.
        Assert.Equal(picker.themes.Select(theme => theme.officialCode).Order(), picker.themes.Select(theme => theme.officialCode));

        setup.Rig.Click(picker.view.radioUCC[1].toggle!);
        Assert.True(picker.view.noItem.IsActive);
        setup.Rig.Click(picker.view.radioUCC[0].toggle!);
        // The scroller moves by rows of two themes, so the index is halved with the remainder
        // dropped: theme 7 is in row 3. The row is brought into view before the theme is clicked
        // by its text.
        picker.view.scroller.JumpTo(picker.themes.FindIndex(theme => theme.officialCode == (int)StateType.OfficialThemeCandy) / 2);
        setup.Rig.Click(LocalizationHelper.GetStateType(StateType.OfficialThemeCandy));

        Assert.Equal((Scenes.DASHBOARDREADY, Scenes.PREPARETABLE), (setup.ActiveScene, Scenes.GetLastScene()));
        Assert.Equal(L.Themes.OFFICIAL_THEME_CANDY, setup.Controller<DashBoardReadyController>().view.textThemeName.Text);
        // The text above shows the choice on the screen, and this shows that the catalogue took it
        // too.
        Assert.Equal(StateType.OfficialThemeCandy,
            (StateType)setup.Themes.GetDashBoard(false).GetCurrentTheme(ConstantCompatibility.PLAYING_CARDS)!.officialCode);
    }

    private static void Tap(SetupRig setup, Widget widget)
    {
        // The layout is brought up to date first, or the point could be taken from where the
        // widget used to be. Press and release fall on the same point, and the single step after
        // them does not wait for requests to end.
        setup.Rig.Stage.Layout();
        var point = widget.ToCanvas(widget.Area.Center);
        setup.Rig.Stage.Input.PointerDown(point);
        setup.Rig.Stage.Input.PointerUp(point);
        setup.Rig.Step();
    }
}
