/*
 * Drives two pieces of the table's interface through the rig: the form that names a card after a
 * joker, and the back and menu keys. The form test feeds actions in by hand and clicks a real
 * button; the key test opens layers and closes them one key press at a time.
 */
using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class FormAndKeyTests
{
    /// <summary>
    /// The key is distinct for each suit and number because numbers stay below the 20 set aside per
    /// suit.
    /// </summary>
    private static CrazyAction Choice(Suit suit, int numeric) =>
        CrazyAction.Create(0, 0, CrazyActionType.ChoiceAfterJoker, new CrazyCard(suit, numeric, CardRole.None, false, 900 + (int)suit * 20 + numeric, false), suit, 0, -1, -1);

    [Fact]
    public void The_choice_form_starts_on_the_first_suit_with_a_choice_and_offers_only_its_numbers()
    {
        var rig = new CrazyTableRig();
        var form = rig.View.formChoice;
        var taken = new List<CrazyAction>();
        foreach (var action in new[] { Choice(Suit.Club, 5), Choice(Suit.Heart, 1), Choice(Suit.Heart, 12) })
            form.AddListener(action, taken.Add);
        // The choices are all added before this call. The club was added first, yet the heart is
        // selected, so the order of adding does not decide.
        form.FinalizeListener();
        form.Root.IsActive = true;
        rig.Step(0);
        Assert.True(form.radioHeart.IsChecked());
        Assert.False(form.radioSpade.IsInteractive || form.radioDiamond.IsInteractive);
        Assert.Equal([1, 12], Enumerable.Range(1, 13).Where(n => form.buttonNumerics[n].IsInteractive));

        rig.Click(form.buttonNumerics[12].button!);
        // Single also fails if one click reports the choice twice.
        Assert.Equal((Suit.Heart, 12), (taken.Single().card!.suit, taken.Single().card!.numeric));

        form.radioClub.toggle!.IsOn = true;
        Assert.Equal([5], Enumerable.Range(1, 13).Where(n => form.buttonNumerics[n].IsInteractive));
    }

    [Fact]
    public void Back_closes_a_dialog_first_then_the_menu_and_the_menu_key_reopens_it()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        // The rig's constructor sets a desktop device, so the Android one must be put in place
        // after it.
        Device.Current = new Device { PersistentDataPath = System.IO.Path.GetTempPath(), Platform = Platform.Android };
        var menu = rig.Core.uiMenu;
        menu.ShowMenu();
        rig.Core.OpenModalDialog("?", null, false);
        // With the dialog open the menu key must leave the menu as it is.
        Press(rig, Key.Menu);
        Assert.True(menu.MenuIsVisible());
        Press(rig, Key.Escape);
        Assert.DoesNotContain(rig.Dialogs, dialog => !dialog.IsDestroyed);
        Assert.True(menu.MenuIsVisible());
        Press(rig, Key.Escape);
        Assert.False(menu.MenuIsVisible());
        Press(rig, Key.Menu);
        Assert.True(menu.MenuIsVisible());

        // With the menu closed, back is the way out, with its question.
        menu.HideMenu();
        Press(rig, Key.Escape);
        Assert.Single(rig.Dialogs, dialog => !dialog.IsDestroyed && dialog.buttonNo.button!.IsActive);
    }

    /// <summary>
    /// The zero-length step runs a frame and a layout, so the effect of the key can be checked at
    /// once.
    /// </summary>
    private static void Press(TableRig rig, Key key)
    {
        rig.Stage.Input.KeyDown(key);
        rig.Stage.Input.KeyUp(key);
        rig.Step(0);
    }
}
