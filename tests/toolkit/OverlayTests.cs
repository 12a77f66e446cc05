/*
 * Checks two overlays: a loading screen, which stays until its owner closes it, and a message box,
 * which removes itself after five seconds. Each test builds its own app and moves time with Step
 * and Run instead of waiting. The checks cover progress and countdown text, swallowed clicks,
 * placement beside a holder, timed removal and the growth of the background.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class OverlayTests
{
    /// <summary>
    /// The fraction is rounded, not cut off: 0.456 is 45.6 percent and shows as 46%.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "46%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void Percent_shows_a_whole_percentage(float fraction, string shown)
    {
        var screen = LoadingScreen.Load(new TestApp().Layer(), true, true);
        screen.Percent = fraction;
        Assert.Equal(shown, screen.textProgress.Text);
    }

    [Fact]
    public void A_countdown_shows_the_span_then_whole_seconds_down_to_zero_where_it_stays()
    {
        var app = new TestApp();
        var screen = LoadingScreen.Load(app.Layer(), false, false);
        Assert.False(screen.textProgress.IsVisible());

        screen.StartTimeout(TimeSpan.FromSeconds(2.9));
        Assert.True(screen.textProgress.IsVisible());
        // The first text is the whole span in TimeSpan's default format; whole seconds appear only
        // from the first update on.
        Assert.Equal("00:00:02.9000000", screen.textProgress.Text);
        var shown = new List<string>();
        // Forty steps of 0.1 second make 4 seconds, well past the 2.9 of the countdown. Only
        // changes of text are collected.
        for (var frame = 0; frame < 40; frame++)
        {
            app.Step(0.1f);
            if (shown.LastOrDefault() != screen.textProgress.Text)
                shown.Add(screen.textProgress.Text);
        }
        // The fraction is dropped as seconds pass: 1.9 left shows 1 and 0.9 shows 0, so "2" never
        // appears.
        Assert.Equal(["00:00:02.9000000", "1", "0"], shown);
        Assert.False(screen.IsDestroyed);
    }

    [Fact]
    public void A_loading_screen_swallows_clicks_until_its_owner_closes_it()
    {
        var app = new TestApp();
        var clicks = 0;
        app.Layer("Screen").Holding(Kit.PrimaryButton(() => "Behind", out var button));
        button.SetListener(() => clicks++);
        var screen = LoadingScreen.Load(app.Layer(), true, false);

        app.Click(button.button!);
        Assert.Equal(0, clicks);
        screen.Close();
        // The same click now counts, which proves that the overlay, not a dead button, stopped the
        // first one.
        app.Click(button.button!);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_message_box_takes_its_holders_place_and_goes_after_five_seconds()
    {
        var app = new TestApp();
        var screen = app.Layer("Screen");
        var holder = screen.Add(new Widget().Across(0, 48, 300).High(200));
        // A sibling after the holder makes the index check meaningful: a box simply appended at
        // the end would land behind this widget and fail.
        screen.Add(new Widget { Name = "After" });
        var box = MessageBox.Load(holder);
        box.Message = "Hello";
        box.Open();
        app.Step();

        Assert.Equal(holder.SiblingIndex + 1, box.SiblingIndex);
        Assert.Equal(holder.Bounds, box.Bounds);
        // 4.8 seconds stop just short of the five, and another 0.3 goes past them.
        app.Run(4.8f);
        Assert.False(box.IsDestroyed);
        app.Run(0.3f);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_message_box_left_with_its_scene_goes_without_error()
    {
        var app = new TestApp();
        app.Stage.Scenes.Load("Screen");
        app.Step();
        var holder = app.Stage.Scenes.Active!.Add(new Widget());
        var box = MessageBox.Load(holder);
        box.Open();
        // Loading replaces the scene that holds the box while its five seconds are running; the 6
        // seconds that follow take in the moment when it would have closed itself.
        app.Stage.Scenes.Load("Screen");
        app.Run(6);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_message_box_resized_grows_its_background_in_hundreds_to_hold_the_message_and_never_shrinks()
    {
        var app = new TestApp();
        var holder = app.Layer().Add(new Widget().Across(0, 48, 600).High(100));
        var box = MessageBox.Load(holder);
        box.Message = string.Join("\n", Enumerable.Repeat("A line of the notice", 6));
        app.Step();

        box.Resize();
        var text = box.textMessage.Bounds.Height;
        Assert.True(text > 100);
        // The height is rounded up to the next hundred, so a text 130 high would need 200. The
        // check before it makes sure the text has outgrown the first hundred.
        Assert.Equal(MathF.Ceiling(text / 100) * 100, box.imageBackground.Height);

        // Far taller than the message needs, so a Resize that fitted the height exactly would
        // shrink it.
        box.imageBackground.Height = 2000;
        box.Resize();
        Assert.Equal(2000, box.imageBackground.Height);
    }
}
