/*
 * Drives the theme studio through its screen and checks what a user would see: dialogs, panels,
 * menu buttons and saved packages. A test builds a StudioApp, gives it a theme with CreateTheme or
 * Store.Save, often makes it modified by adding a picture, then clicks, presses keys or calls the
 * controller. Results are read back from the view, the editor and the themes folder. Order
 * matters: the menu is opened before one of its buttons is clicked, and a dialog is answered
 * before the panel behind it is used.
 */
using System.IO;
using EngineEx;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class StudioScreenTests
{
    /// <summary>
    /// Adding a picture is what turns a fresh theme into unsaved work, so a test that expects the
    /// save question calls this first. The texture is disposed on return and can't be changed by
    /// the test afterwards.
    /// </summary>
    private static void Picture(StudioApp app, int slot)
    {
        using var picture = new Texture(640, 480);
        picture.Fill(new Color(0, 0, 1, 1));
        app.Editor.AddOrUpdateImage(slot, picture);
    }

    // A new theme with pictures in slots 0 and 1, in the card builder.
    private static StudioApp OpenBuilder()
    {
        var app = new StudioApp();
        app.CreateTheme("Cats");
        Picture(app, 0);
        Picture(app, 1);
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonBuildPlayingCards);
        return app;
    }

    [Fact]
    public void New_over_unsaved_work_asks_first_and_yes_saves_it_before_the_new_panel_opens()
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        Picture(app, 0);

        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonNew);

        Assert.Equal(ScriptLocalization.Dialogs.THEME_IS_MODIFIED, app.Dialog?.content.Text);
        Assert.False(app.View.newTheme.IsActive);
        app.Click(app.Dialog!.buttonYes);
        // The yes answer has to save before the new panel opens, so a few steps are run before the
        // file, the panel and the modified flag are read.
        app.Step(5);
        Assert.True(File.Exists(Path.Combine(app.Store.ThemesDir, "Cats.set")));
        Assert.True(app.View.newTheme.IsActive);
        Assert.False(app.Controller.IsModified);
    }

    [Fact]
    public void A_new_theme_after_work_given_up_starts_unmodified_and_without_the_old_pictures()
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        Picture(app, 0);

        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonNew);
        // No opens the new panel without writing a file. The old theme goes when the new name is
        // confirmed below, not with this answer.
        app.Click(app.Dialog!.buttonNo);
        app.View.inputFieldName.Text = "Dogs";
        app.Click(app.View.buttonNewOK);

        Assert.Equal("Dogs", app.Editor.CurrentTheme?.name);
        // Creating a theme has to reset the flag and both buttons together; a flag left over from
        // Cats would make the empty Dogs ask to be saved.
        Assert.False(app.Controller.IsModified || app.View.buttonSave.button!.IsActive || app.View.buttonDelete.button!.IsActive);
        Assert.Empty(app.Editor.ReadThumbsAll());
        Assert.False(File.Exists(Path.Combine(app.Store.ThemesDir, "Cats.set")));
    }

    [Fact]
    public void A_refused_name_keeps_the_new_panel_open_with_its_reason()
    {
        using var app = new StudioApp();
        // The stored name and the typed one differ in case alone, so the refusal shows that the
        // comparison ignores case.
        app.Store.Save("Cats");
        app.CreateTheme("cats");

        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, app.Dialog?.content.Text);
        Assert.True(app.View.newTheme.IsActive);
        Assert.Null(app.Editor.CurrentTheme);
    }

    [Fact]
    public void A_failed_save_shows_why_and_the_theme_stays_modified()
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        Picture(app, 0);
        // The folder is blocked after the theme and its picture exist, so that the save is the
        // step that fails.
        Studio.BlockThemesFolder(app.Store.Manager);

        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonSave);
        app.Step(5);

        Assert.Equal(ScriptLocalization.Captions.THEME_NOT_SAVED, app.Dialog?.content.Text);
        Assert.True(app.Controller.IsModified && app.View.buttonSave.button!.IsActive);
        // The failure path must take the loading screen away as well, or it would stay up over the
        // studio.
        Assert.Empty(app.View.loadingScreenContainer.Children);
    }

    [Fact]
    public void The_builder_has_no_button_on_its_fillers_and_a_choice_returns_to_it_linked()
    {
        using var app = OpenBuilder();

        Assert.Equal(70, app.View.cardGrid.Children.Count);
        Assert.Empty(app.View.cardGrid.Children[^1].Subtree().OfType<UIButton>());
        // Starts the choice for a whole suit without a tap on the grid. The 7 of hearts read below
        // is a sample of that suit: its link must point to image 1 once the slot 1 picture is
        // picked.
        app.Controller.Choose(PlayingCardsCellType.SameSuit, Suit.Heart, 0, null);
        Assert.True(app.View.chooserBar.IsActive);
        app.Click(app.View.slotGrid.Subtree().OfType<UIButton>().ElementAt(1)); // the slot 1 picture

        Assert.True(app.View.playingCardsBuilder.IsActive);
        Assert.Equal(1, app.Editor.CurrentTheme!.GetLink(Suit.Heart, 7)!.imageIndex);

        // The Q header, tapped where it was scrolled to, links the queens and the grid comes back at its row.
        app.View.cardScroll.Offset = 11 * (200 + Metrics.GAP);
        // Lays the grid out at the new offset, so the tap lands where the header now is. Eleven
        // rows down agrees with cell 55 at five cells a row: 11 x 5 = 55.
        app.Stage.Layout();
        var row = app.View.cardScroll.Offset; // as far as the grid goes
        app.Click(app.View.cardGrid.Children[55].Subtree().OfType<UIButton>().Single());
        // Moves the grid back to the top before the choice ends, so the offset checked below must
        // have been restored and can't be a leftover.
        app.View.cardScroll.Offset = 0;
        app.Click(app.Slots[1]);
        // The expected list also fixes the number of queens at four: a missing or additional card
        // would change its length and fail.
        Assert.Equal([1, 1, 1, 1], CardOrder.All().Where(card => card.Item2 == 12).Select(card => app.Editor.CurrentTheme.GetLink(card.Item1, 12)!.imageIndex));
        app.Stage.Layout();
        Assert.Equal(row, app.View.cardScroll.Offset);
        app.Click(app.View.buttonBuilderBack);
        Assert.True(app.View.skinList.IsActive && !app.View.chooserBar.IsActive);
    }

    /// <summary>
    /// The first argument is an index into buttonSuits, with -1 for the select-all button. The 54
    /// links are four suits of 13 plus two more cards.
    /// </summary>
    [Theory]
    [InlineData(-1, 54)] // all cards
    [InlineData(1, 13)]  // the hearts
    [InlineData(3, 13)]  // the clubs
    public void The_builder_maps_a_suit_or_all_cards_from_buttons_above_its_grid(int suitButton, int linked)
    {
        using var app = OpenBuilder();

        app.Click(suitButton < 0 ? app.View.buttonSelectAll : app.View.buttonSuits[suitButton]);
        Assert.True(app.View.chooserBar.IsActive && !app.View.playingCardsBuilder.IsActive);
        app.Click(app.Slots[1]); // the slot 1 picture

        var links = app.Editor.CurrentTheme!.playingCards.Where(link => link.imageIndex == 1).ToList();
        Assert.Equal(linked, links.Count);
        // A count of 13 would fit a wrong suit too, so the suit itself is compared.
        // SortedMajorSuit turns the button's index into the suit that button stands for.
        if (suitButton >= 0)
            Assert.All(links, link => Assert.Equal(SuitSorter.SortedMajorSuit(suitButton), link.suit));
        Assert.True(app.View.playingCardsBuilder.IsActive);
        Assert.True(app.Editor.AtlasIsModified);
    }

    [Fact]
    public void Fan_art_without_a_poster_says_it_cannot_be_posted()
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        Picture(app, 0);
        // The mapping is opened on the editor itself and not through the builder button, so the
        // controller is told to refresh the menu before the fan art entry is clicked.
        new CardMapping(app.Editor).Open();
        app.Controller.RefreshMenu();

        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonExportFanArt);
        Assert.True(app.View.fanArt.IsActive);
        app.Click(app.View.fanArt.buttonShare);

        Assert.Equal(ScriptLocalization.Dialogs.NOT_KAKAO_STORY_USER, app.Dialog?.content.Text);
    }
}

public sealed class StudioDeleteTests
{
    [Fact]
    public void Delete_of_a_modified_theme_removes_its_package_and_leaves_a_studio_with_nothing_to_save()
    {
        using var app = new StudioApp();
        var stored = app.Store.Save("Cats");
        // Opens a theme that already has a file on disk, which gives the delete a package to
        // remove.
        app.Controller.OnThemeOpened(stored);
        using (var picture = new Texture(320, 448))
            app.Editor.AddOrUpdateImage(1, picture);
        // Confirms that there is unsaved work before the delete; without this the unmodified state
        // checked later would prove nothing.
        Assert.True(app.Controller.IsModified && app.View.buttonSave.button!.IsActive);

        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonDelete);
        Assert.Equal(ScriptLocalization.Dialogs.CONFIRM_DELETE, app.Dialog?.content.Text);
        app.Click(app.Dialog!.buttonYes);

        Assert.False(File.Exists(stored.bundlePath));
        Assert.False(app.Store.Manager.ExistsTheme("Cats.set"));
        Assert.Null(app.Editor.CurrentTheme);
        Assert.False(app.Controller.IsModified || app.View.skinList.IsActive);
        // These four entries work on an open theme, so they must go inactive once CurrentTheme is
        // null.
        Assert.All(new[] { app.View.buttonSave, app.View.buttonDelete, app.View.buttonBuildPlayingCards, app.View.buttonExportFanArt },
            button => Assert.False(button.button!.IsActive));

        app.CreateTheme("Cats"); // the name is free again, and the new theme starts without the old one's pictures
        Assert.Empty(app.Editor.ReadThumbsAll());
        Assert.Equal(8, app.Slots.Count);
        // Closing goes straight home because a theme without changes raises no question; a
        // modified flag left from the deleted theme would stop it here.
        app.Click(app.View.buttonClose);
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    /// <summary>
    /// Cells 0 to 4 are for pictures, so the upgrades sit at 5, 6 and 7. The term completes a
    /// localization key, for example Dialogs/NOT ENOUGH GOLD.
    /// </summary>
    [Theory]
    [InlineData(5, "NOT ENOUGH GOLD")]    // one more slot, for gold
    [InlineData(6, "NOT ENOUGH CRYSTAL")] // twenty more, for crystals
    [InlineData(7, "NOT ENOUGH CRYSTAL")] // all of them, for crystals
    public void An_upgrade_the_account_cannot_pay_for_says_so_before_anything_is_asked(int cell, string term)
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");

        app.Click(app.Slots[cell]);

        Assert.Equal(ScriptLocalization.Get("Dialogs/" + term), app.Dialog?.content.Text);
        // No loading screen and still eight cells: the refusal comes before any work starts, and
        // no slot is added.
        Assert.Empty(app.View.loadingScreenContainer.Children);
        Assert.Equal(8, app.Slots.Count);
    }
}

public sealed class StudioKeyTests
{
    [Fact]
    public void Back_closes_the_new_panel_first_and_then_asks_before_leaving_unsaved_work()
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        using (var picture = new Texture(320, 448))
            app.Editor.AddOrUpdateImage(0, picture);
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonNew);
        // No opens the new panel but keeps the modified Cats theme, which is why the second Back
        // below still finds work to ask about.
        app.Click(app.Dialog!.buttonNo);
        Assert.True(app.View.newTheme.IsActive);

        Back(app);
        Assert.False(app.View.newTheme.IsActive);
        Back(app);
        Assert.Equal(ScriptLocalization.Dialogs.THEME_IS_MODIFIED, app.Dialog?.content.Text);
    }

    /// <summary>
    /// Sends both the press and the release, so that a second call counts as a new press, then runs
    /// a step before the caller looks at the result.
    /// </summary>
    private static void Back(StudioApp app)
    {
        app.Stage.Input.KeyDown(Key.Escape);
        app.Stage.Input.KeyUp(Key.Escape);
        app.Step();
    }
}

public sealed class PickerReturnTests
{
    [Theory]
    [InlineData(true)]  // a theme chosen in the picker opens on the home slot list
    [InlineData(false)] // a picker closed without a choice leaves the studio with no theme
    public void The_picker_returns_to_the_studio_with_its_choice(bool chosen)
    {
        using var app = new StudioApp();
        var stored = app.Store.Save("Cats");
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonOpen);
        Assert.Equal(Scenes.DASHBOARD, app.Stage.Scenes.ActiveName);

        // Plays the picker's part by loading the scene it returns to. Scenes.Pop relies on the
        // studio having been left through buttonOpen, so that click has to come first.
        app.Stage.Scenes.Load(Scenes.Pop(), new StudioConfig { Theme = chosen ? stored : null, IsOpeningBack = true });
        app.Step();

        Assert.Equal(Scenes.STUDIO, app.Stage.Scenes.ActiveName);
        Assert.Equal(chosen, app.View.skinList.IsActive);
        Assert.Equal(chosen ? "Cats" : null, app.Editor.CurrentTheme?.name);
        Assert.False(app.View.chooserBar.IsActive);
        if (chosen)
            Assert.Equal(8, app.Slots.Count); // the one picture, four empty slots and the three upgrades
        // Neither choosing nor cancelling is an edit, so the close below must reach home without a
        // question.
        Assert.False(app.Controller.IsModified);
        app.Click(app.View.buttonClose);
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }
}

public sealed class StudioPanelKeyTests
{
    [Fact]
    public void While_the_cloud_transfers_back_does_nothing_and_then_closes_its_dialog_and_sheet_before_the_panel()
    {
        using var app = new StudioApp();
        app.Store.Save("Cats");
        var client = Clouds.Client(app);
        client.Token = "a token";
        var panel = app.Controller.OpenCloud(client);
        app.Step();

        panel.Controller.OnClickUpload(Assert.Single(panel.Controller.itemData)); // never answered: the client is not run
        // The unanswered upload keeps its loading screen up, and while that is there both keys
        // must leave the panel and the menu as they are.
        app.Back();
        app.Menu();
        Assert.False(panel.IsDestroyed);
        Assert.NotEmpty(panel.loadingScreenContainer.Children);
        Assert.False(app.View.menu.IsActive);

        // Ends the wait by hand, then puts up a dialog and the account sheet together. The three
        // Backs that follow must take away one layer at a time: dialog, sheet, panel.
        panel.loadingScreenContainer.DestroyChildren();
        StudioDialogs.Refuse(panel.modalDialogContainer, "notice");
        panel.Controller.LinkAccount();
        app.Step();
        app.Back();
        Assert.Empty(panel.modalDialogContainer.Subtree().OfType<ModalDialog>());
        Assert.True(panel.authDialog.IsActive);
        app.Back();
        Assert.False(panel.authDialog.IsActive);
        Assert.False(panel.IsDestroyed);
        app.Back();
        Assert.True(panel.IsDestroyed);
        Assert.Equal(Scenes.STUDIO, app.Stage.Scenes.ActiveName);
    }

    /// <summary>
    /// Each name picks a case in the switch below. A name without a case would open no panel, so
    /// the last assertion would fail and not pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("new")]
    [InlineData("fan art")]
    [InlineData("chooser")]
    [InlineData("builder")]
    [InlineData("editor")]
    [InlineData("image view")]
    [InlineData("cloud")]
    public void The_menu_key_does_nothing_over_a_panel_and_opens_the_menu_over_the_studio_alone(string shown)
    {
        using var app = new StudioApp();
        app.CreateTheme("Cats");
        using (var picture = new Texture(320, 448))
            app.Editor.AddOrUpdateImage(0, picture);
        var view = app.View;
        // Shows first that the key does open the menu over the bare studio; otherwise a key that
        // did nothing at all would pass the final check.
        app.Menu();
        Assert.True(view.menu.IsActive);
        app.Back();
        Assert.False(view.menu.IsActive);
        switch (shown)
        {
            case "new": view.newTheme.IsActive = true; break;
            case "fan art": view.fanArt.IsActive = true; break;
            // The chooser is reached from the builder, so both calls are needed, in this order.
            case "chooser": app.Controller.OnClickBuildPlayingCards(); app.Controller.OnClickSelectAll(); break;
            case "builder": app.Controller.OnClickBuildPlayingCards(); break;
            case "editor": view.skinEdit.IsActive = true; break;
            case "image view": view.skinView.IsActive = true; break;
            case "cloud": app.Controller.OpenCloud(Clouds.Client(app)); break;
        }
        app.Step();

        app.Menu();
        Assert.False(view.menu.IsActive);
    }
}
