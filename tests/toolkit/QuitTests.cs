/*
 * Checks how the app quits, plus several pieces that depend on build or platform: marked objects,
 * the frame counter, the back key, the developer console and the blocker behind a web page.
 * TestApp counts quits instead of ending the process. The quit hook and Device.Current are static,
 * so tests set them after making their app.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class QuitTests
{
    [Fact]
    public void A_failing_hook_is_logged_and_the_app_still_quits_but_never_in_the_editor()
    {
        var app = new TestApp();
        var entries = new List<LogEntry>();
        EngineLog.Sink = entries.Add;
        // The exception must not escape Quit: it is logged, and the app is still counted as
        // quitting once.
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
        // Assigning replaces the earlier hook instead of adding to it, so only the second one
        // runs.
        ApplicationQuiter.onBeforeQuit = () => ran.Add("second");
        app.Stage.Close();
        Assert.Equal(["second"], ran);
        Assert.Equal(1, app.QuitCount);
    }

    /// <summary>
    /// The object is visible exactly when the debug flag agrees with its build type.
    /// </summary>
    [Theory]
    [InlineData(true, BuildType.Debug, true)]
    [InlineData(true, BuildType.Release, false)]
    [InlineData(false, BuildType.Debug, false)]
    [InlineData(false, BuildType.Release, true)]
    public void A_marked_object_shows_only_in_builds_of_its_type(bool debugBuild, BuildType type, bool shown)
    {
        var app = new TestApp();
        // Set before the component is attached, because visibility is checked straight afterwards
        // without a step.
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
        // No full second has passed yet, so the counter still reads zero.
        Assert.Equal("0", console.textFPS.Text);
        // With the first step this makes 32 frames, about 1.07 seconds, enough for one full second
        // to be counted.
        for (var frame = 0; frame < 31; frame++)
            app.Step(1 / 30f);
        Assert.Equal("30", console.textFPS.Text);
    }

    [Theory]
    [InlineData(Platform.Android, 1)]
    [InlineData(Platform.Desktop, 0)]
    public void The_back_key_quits_a_scene_without_a_key_binder_at_once_on_android_only(Platform platform, int quits)
    {
        var app = new TestApp(platform);
        var hooked = false;
        ApplicationQuiter.onBeforeQuit = () => hooked = true;
        app.Layer().Add(new EscapeQuiter());
        app.Stage.Input.KeyDown(Key.Escape);
        // The press alone must quit, with no release or step, and the hook stays unrun even on
        // Android.
        Assert.Equal((quits, false), (app.QuitCount, hooked));
    }

    [Fact]
    public void The_back_quote_key_shows_the_developer_console_and_hides_it_again()
    {
        var app = new TestApp(Platform.Desktop);
        app.Stage.Root.Add(new WindowKeyBinder());
        EngineLog.Info("The log so far");
        // Searches the tree anew at each call, so it returns null once the console has been taken
        // away.
        SceneObject? Console() => app.Stage.Root.Subtree().FirstOrDefault(node => node.Name == "Developer Console");

        app.Stage.Input.KeyDown(Key.BackQuote);
        app.Step();
        Assert.Contains(Console()!.Subtree().OfType<Label>(), label => label.Text.Contains("The log so far"));
        // The key is let go first so that the next KeyDown is a new press.
        app.Stage.Input.KeyUp(Key.BackQuote);
        app.Stage.Input.KeyDown(Key.BackQuote);
        Assert.Null(Console());
    }

    [Fact]
    public void A_page_is_opened_behind_a_blocker_that_goes_once_the_page_is_handed_on()
    {
        var app = new TestApp();
        var blocker = app.Layer("Blocker").Hidden();
        var shown = new List<bool>();
        blocker.Add(new Widget()).Holding(new WatchShown(shown));
        app.Layer().Add(new WebViewManager(blocker)).Load("https://example.org/help");
        // The blocker is hidden both before and after, so its final state alone could not prove
        // that it had appeared in between.
        Assert.Equal([true, false], shown);
        Assert.False(blocker.IsVisible());
    }

    /// <summary>
    /// Sits beneath the hidden blocker and records true when that is shown and false when it is
    /// hidden again.
    /// </summary>
    private sealed class WatchShown(List<bool> shown) : Component
    {
        protected override void OnEnable() => shown.Add(true);

        protected override void OnDisable() => shown.Add(false);
    }
}
