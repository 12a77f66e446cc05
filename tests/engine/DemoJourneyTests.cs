/*
 * Opens DemoScene on a headless stage and plays it by its captions, or by widgets found by type in
 * the tree. The "Taps: n" label counts the clicks that reached the Tap button, so tests read it to
 * see whether a dialog or cover let one through. Frames run only when a test steps, waits or plays
 * on, which lets it put many events into one frame.
 */
using Talvorn.Desktop;

namespace Talvorn.Engine.Tests;

/// <summary>The window's demo, played through the harness as a player would.</summary>
public sealed class DemoJourneyTests
{
    private static PlayedApp Start() => PlayedApp.Start(stage => DemoScene.Open(stage, "TALVORN"));

    [Fact]
    public void Twenty_clicks_within_one_frame_each_count()
    {
        using var app = Start();
        // Relies on Tap being the first button in the tree; another one placed before it would
        // take the clicks.
        var button = app.Stage.Root.Subtree().OfType<Button>().First();
        var point = button.ToCanvas(button.Area.Center);
        for (var i = 0; i < 20; i++)
        {
            app.Stage.Input.PointerDown(point);
            app.Stage.Input.PointerUp(point);
        }
        // All twenty pairs arrive before this one frame, so clicks must be counted from the
        // events, not from the pointer's state at each frame.
        app.Step();
        Assert.True(app.Shows("Taps: 20"));
    }

    [Fact]
    public void A_dialog_swallows_the_clicks_around_it_until_it_is_closed()
    {
        using var app = Start();
        app.Click("Tap").Click("Dialog").Click("Tap").Click("Tap");
        Assert.True(app.Shows("Taps: 1"));
        app.Click("OK").Click("Tap");
        Assert.True(app.Shows("Taps: 2"));
    }

    [Fact]
    public void A_loading_cover_blocks_until_it_closes_itself()
    {
        using var app = Start();
        app.Click("Loading").Click("Tap");
        Assert.True(app.Shows("Taps: 0"));
        // The caption with the ellipsis belongs to the cover; the button says "Loading" without
        // it, so it does not keep this wait going.
        app.PlayUntil(() => !app.Shows("Loading…"), maxSeconds: 3).Click("Tap");
        Assert.True(app.Shows("Taps: 1"));
    }

    [Fact]
    public void The_list_of_two_thousand_rows_makes_only_the_rows_in_view_and_scrolls_by_wheel_and_drag()
    {
        using var app = Start();
        var list = app.Stage.Root.Subtree().OfType<RecyclingList<int, Label>>().Single();
        Assert.InRange(list.Children.OfType<Label>().Count(), 10, 20);
        var middle = list.ToCanvas(list.Area.Center);

        app.Stage.Input.Wheel(middle, -3);
        app.Step();
        // Three notches down move the list by 480, so one notch is 160.
        Assert.Equal(480, list.Offset);

        app.Stage.Input.PointerDown(middle);
        app.Stage.Input.PointerMove(middle - new Vector2(0, 300));
        app.Stage.Input.PointerUp(middle - new Vector2(0, 300));
        app.Step();
        // The drag covers 300, and the bound allows up to 50 of it to be lost.
        Assert.True(list.Offset > 480 + 250);

        list.JumpTo(1999);
        app.Wait(1);
        Assert.True(app.Shows("Row 2000"));
        // Rows near the end, such as "Row 1999", contain this text, so the check holds only
        // because Shows matches whole captions.
        Assert.False(app.Shows("Row 1"));
    }

    [Fact]
    public void Hangul_is_composed_in_the_field_and_kept_when_finished()
    {
        using var app = Start();
        var field = app.Stage.Root.Subtree().OfType<TextField>().Single();
        app.ClickAt(field.ToCanvas(field.Area.Center));
        Assert.NotNull(app.Host.TextInput);

        app.Stage.Input.Compose("ㅎ");
        app.Stage.Input.Compose("하");
        app.Stage.Input.Compose("한");
        // Text still being composed stays out of Text until Type commits it.
        Assert.Equal("", field.Text);
        app.Type("한").Type("글");
        Assert.Equal("한글", field.Text);

        // One press removes a whole syllable, not just its last letter.
        app.Press(Key.Backspace);
        Assert.Equal("한", field.Text);
        app.Press(Key.Escape);
        Assert.Null(app.Host.TextInput);
    }

    [Fact]
    public void The_game_clock_is_the_manual_clock_of_the_harness()
    {
        using var app = Start();
        var start = DateTimePicker.UtcNow;
        app.Wait(90);
        Assert.Equal(90, (DateTimePicker.UtcNow - start).TotalSeconds, 0.1);
    }

    [Fact]
    public void Closing_runs_every_closing_handler_even_after_one_fails_and_then_quits()
    {
        using var app = Start();
        var ran = 0;
        // The failing handler is added first: a plain event call would stop at its exception and
        // leave ran at 0, so Close has to guard each handler.
        app.Stage.Closing += () => throw new InvalidOperationException("a broken hook");
        app.Stage.Closing += () => ran++;
        app.Stage.Close();
        Assert.Equal(1, ran);
        Assert.True(app.Host.HasQuit);
    }
}
