/*
 * Checks how modal dialogs, error dialogs and the loading screen find their container, show
 * themselves and close. A test loads a dialog into a layer of a TestApp, enables the buttons it
 * needs with callbacks, then clicks them to see what ran and whether the dialog destroyed itself.
 * Load uses the container it is given or looks one up by name, so that container has to exist
 * first.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class DialogTests
{
    [Fact]
    public void Yes_runs_its_callback_and_closes_unless_told_to_stay_while_no_always_closes()
    {
        var app = new TestApp();
        var container = app.Layer();
        var dialog = ModalDialog.Load(container);
        var (yes, no) = (0, 0);
        // With doNotClose the callback runs on a click and the dialog stays, hence two clicks and
        // a count of 2. No has no such flag, so one click ends the dialog.
        dialog.EnableYes(() => yes++, doNotClose: true);
        dialog.EnableNo(() => no++);
        dialog.Resize();

        app.Click(dialog.buttonYes.button!);
        app.Click(dialog.buttonYes.button!);
        Assert.Equal(2, yes);
        Assert.False(dialog.IsDestroyed);

        app.Click(dialog.buttonNo.button!);
        Assert.Equal((2, 1), (yes, no));
        Assert.True(dialog.IsDestroyed);
        Assert.Empty(container.Children);
    }

    [Fact]
    public void Buttons_stay_hidden_until_enabled_and_the_dialog_swallows_clicks_that_miss_them()
    {
        var app = new TestApp();
        var clicks = 0;
        // This button's layer is added before the dialog's, so a click aimed at it meets the
        // dialog first. The count must stay 0 even though the dialog's own buttons are hidden.
        var behind = app.Layer("Screen").Holding(Kit.PrimaryButton(() => "Behind", out var button));
        button.SetListener(() => clicks++);
        var dialog = ModalDialog.Load(app.Layer());
        app.Step();

        Assert.False(dialog.buttonYes.IsVisible());
        Assert.False(dialog.buttonNo.IsVisible());
        app.Click(button.button!);
        app.ClickAt(new Vector2(10, 10));
        Assert.Equal(0, clicks);
        Assert.False(dialog.IsDestroyed);
        Assert.NotNull(behind);
    }

    [Fact]
    public void A_callback_may_open_the_next_dialog_which_outlives_the_first()
    {
        var app = new TestApp();
        var container = app.Layer();
        var first = ModalDialog.Load(container);
        ModalDialog? second = null;
        first.Data = 7;
        // The callback reads the first dialog's data while opening the second in the same
        // container. Closing must then remove the first alone; clearing the container would take
        // the new one with it.
        first.EnableYes(dialog => second = ModalDialog.Load(container).With(next => next.Data = dialog.Data));

        app.Click(first.buttonYes.button!);

        Assert.True(first.IsDestroyed);
        Assert.Equal(7, Assert.IsType<ModalDialog>(Assert.Single(container.Children)).Data);
        Assert.Same(second, container.Children[0]);
    }

    [Fact]
    public void The_card_is_the_content_plus_the_fixed_chrome_high_and_the_dialog_covers_its_container()
    {
        var app = new TestApp();
        // The four insets all differ, so a dialog that ignored or swapped a side would not match
        // the container's area.
        var container = app.Layer().Inset(new Edges(40, 100, 60, 200));
        var dialog = ModalDialog.Load(container);
        dialog.Content = "One\nTwo\nThree";
        dialog.EnableYes();
        dialog.Resize();
        app.Step();

        // Three lines of text make the content three line heights tall. The last argument is the
        // number of decimals compared.
        Assert.Equal(3 * new TextStyle(Metrics.BODY, false).LineHeight, dialog.content.Bounds.Height, 1);
        Assert.Equal(dialog.content.Bounds.Height + ModalDialog.CHROME_HEIGHT, dialog.background.Bounds.Height, 1);
        Assert.Equal(container.Area, dialog.Bounds);
    }

    [Fact]
    public void Without_a_container_the_dialog_and_the_loading_screen_say_what_is_missing()
    {
        var app = new TestApp();
        Assert.Equal("Can't find modal dialog container !",
            Assert.Throws<InvalidOperationException>(() => ModalDialog.Load()).Message);
        // This object has the right name but is a plain SceneObject and not a layer, so the lookup
        // still fails, with the loading screen's own message.
        app.Stage.Root.Add(new SceneObject { Name = LoadingScreen.CONTAINER });
        Assert.Equal("Can't find loading screen container Rect Transform !",
            Assert.Throws<InvalidOperationException>(() => LoadingScreen.Load()).Message);

        app.Layer(ModalDialog.CONTAINER);
        Assert.IsType<ModalDialog>(ModalDialog.Load());
    }
}

public sealed class ErrorDialogTests
{
    /// <summary>
    /// Ok closes the dialog for both codes; the quit count is what tells the critical one from the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.CRITICAL_HTTP_TIMEOUT, 1)]
    [InlineData(ErrorCode.HUB_ERROR, 0)]
    public void An_error_shows_its_text_and_its_ok_quits_only_when_critical(int code, int quits)
    {
        var app = new TestApp();
        app.Stage.Root.Add(Kit.Overlays(out var dialogs, out var loading));
        var dialog = ErrorDialog.Show(dialogs, code);
        Assert.Equal(LocalizationHelper.GetError(code), dialog.content.Text);
        Assert.False(dialog.buttonNo.IsVisible());
        Assert.Same(loading, app.Stage.Find(LoadingScreen.CONTAINER));

        app.Click(dialog.buttonYes.button!);
        Assert.Equal(quits, app.QuitCount);
        Assert.Empty(dialogs.Children);
    }
}
