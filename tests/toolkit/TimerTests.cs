/*
 * Checks the timer on a stage stepped by hand, so that no test waits for real time, and then the
 * helpers for cutting text, joining paths and hiding widgets. xUnit builds the class anew for each
 * test, which gives each its own stage, timer and list of fired states.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class TimerTests
{
    private readonly TestApp app = new();
    private readonly EngineEx.Timer timer;
    private readonly List<object?> fired = [];

    public TimerTests() => timer = app.Layer().Add(new EngineEx.Timer());

    [Fact]
    public void A_cleared_timer_never_fires_and_an_armed_one_fires_once_on_time()
    {
        timer.SetTimout(fired.Add, "first", TimeSpan.FromSeconds(1));
        app.Run(0.5f);
        timer.ClearTimeout();
        app.Run(2);
        Assert.Empty(fired);

        timer.SetTimout(fired.Add, "second", TimeSpan.FromSeconds(1));
        app.Run(0.9f);
        Assert.Empty(fired);
        // Reaches 1.1 seconds in all; the tenth on either side of the deadline absorbs rounding in
        // the summed frames.
        app.Run(0.2f);
        Assert.Equal(["second"], fired);
        app.Run(3);
        Assert.Equal(["second"], fired);
    }

    [Fact]
    public void A_callback_may_arm_the_timer_again()
    {
        void Again(object? state)
        {
            fired.Add(state);
            if (fired.Count < 3)
                timer.SetTimout(Again, fired.Count, TimeSpan.FromSeconds(1));
        }
        timer.SetTimout(Again, 0, TimeSpan.Zero);
        app.Step();
        Assert.Equal([0], fired);
        // Two waits of a second fit into 2.2 with room for late frames. Each call passes the count
        // so far, and the third arms nothing, which leaves the timeout at -1.
        app.Run(2.2f);
        Assert.Equal([0, 1, 2], fired);
        Assert.Equal(-1, timer.timeout);
    }
}

public sealed class HelperTests
{
    /// <summary>
    /// The limit counts the kept characters without the dots, so a cut text can be longer than
    /// maxLength.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("abc", 3, "abc")]
    [InlineData("", 0, "")]
    public void Cut_shortens_only_a_longer_text(string text, int maxLength, string cut) =>
        Assert.Equal(cut, text.Cut(maxLength));

    [Fact]
    public void Combine_joins_parts_and_gives_nothing_for_none()
    {
        Assert.Equal("", PathCombiner.Combine());
        Assert.Equal("a", PathCombiner.Combine("a"));
        Assert.Equal(System.IO.Path.Combine("a", "b"), PathCombiner.Combine("a", "b"));
    }

    [Fact]
    public void Hide_keeps_the_own_flag_whatever_the_parent_does()
    {
        new TestApp();
        var parent = new Widget();
        var child = parent.Add(new Widget());
        parent.Hide();
        child.Hide();
        parent.Show();
        Assert.False(child.IsVisible());
        child.Show();
        Assert.True(child.IsVisible());
    }
}
