namespace Talvorn.Toolkit.Tests;

public sealed class QuitTests
{
    [Fact]
    public void A_failing_hook_is_logged_and_the_app_still_quits_but_never_in_the_editor()
    {
        var app = new TestApp();
        var entries = new List<LogEntry>();
        EngineLog.Sink = entries.Add;
        ApplicationQuiter.onBeforeQuit = () => throw new InvalidOperationException("offer wall");
        ApplicationQuiter.Quit();
        Assert.Equal(1, app.QuitCount);
        Assert.Contains(entries, entry => entry.Kind == LogKind.Exception && entry.Message.Contains("offer wall"));

        var editor = new TestApp(Platform.Editor);
        ApplicationQuiter.Quit();
        Assert.Equal(0, editor.QuitCount);
    }

    [Fact]
    public void Closing_the_window_runs_the_latest_hook_once_and_ends_the_app()
    {
        var app = new TestApp();
        var ran = new List<string>();
        ApplicationQuiter.onBeforeQuit = () => ran.Add("first");
        ApplicationQuiter.onBeforeQuit = () => ran.Add("second");
        app.Stage.Close();
        Assert.Equal(["second"], ran);
        Assert.Equal(1, app.QuitCount);
    }

    [Theory]
    [InlineData(true, BuildType.Debug, true)]
    [InlineData(true, BuildType.Release, false)]
    [InlineData(false, BuildType.Debug, false)]
    [InlineData(false, BuildType.Release, true)]
    public void A_marked_object_shows_only_in_builds_of_its_type(bool debugBuild, BuildType type, bool shown)
    {
        var app = new TestApp();
        Device.Current = Device.Current with { IsDebugBuild = debugBuild };
        var marked = app.Layer().Add(new Widget()).Holding(new ShowOnBuildType(type));
        Assert.Equal(shown, marked.IsVisible());
    }

    [Fact]
    public void The_console_reads_a_steady_thirty_frames_a_second_after_the_first_second()
    {
        var app = new TestApp();
        Device.Current = Device.Current with { IsDebugBuild = true };
        var console = new EngineEx.Console { textFPS = new Label() };
        app.Layer().Add(new Widget()).Holding(console.textFPS, console);
        app.Step(1 / 30f);
        Assert.Equal("0", console.textFPS.Text);
        for (var frame = 0; frame < 31; frame++)
            app.Step(1 / 30f);
        Assert.Equal("30", console.textFPS.Text);
    }
}
