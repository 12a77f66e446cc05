/*
 * Checks what PauseManager asks for after a pause: a relaunch, a refresh or a presence update. The
 * answer depends on the length of the pause, the active scene, the kind of pause and the expiry of
 * the repository's token. Time comes from a manual clock installed through DateTimePicker, so
 * minutes pass only when a test advances it. A screen starts a typed pause and ends it by naming
 * the same type.
 */
using Talvorn.Net;
using Talvorn.TestSupport;

namespace Talvorn.Toolkit.Tests;

public sealed class PauseTests : IDisposable
{
    private readonly ManualTime time = new();
    private readonly IDisposable clock;
    private readonly TestApp app = new();
    private readonly Repository repository;
    private readonly PauseManager pauses;

    public PauseTests()
    {
        // Must come before any token is made, since Token reads DateTimePicker.UtcNow. Dispose
        // releases the returned handle.
        clock = DateTimePicker.Use(new DateTimePicker(time));
        repository = new Repository(new HttpJsonClient(0, null, new FramePump(time)), new Dispatch(), null, "device",
            new Preferences(new KeyValueStore(System.IO.Path.GetTempPath(), $"{Guid.NewGuid():N}.json"), "0123456789abcde"),
            disableKakaoLog: true);
        // A day of validity keeps expiry out of the decision; with three hours left, a test below
        // gets a relaunch.
        repository.AuthData = Token(expiresIn: TimeSpan.FromDays(1));
        pauses = new PauseManager(repository);
        app.Stage.Scenes.Register(Scenes.CRAZYPLAY, () => new Widget());
        app.Stage.Scenes.Register(Scenes.HOME, () => new Widget());
    }

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// One minute leads to presence at home but to a refresh in play, and three minutes to a
    /// relaunch. Exactly one answer is true in each row.
    /// </summary>
    [Theory]
    [InlineData(Scenes.HOME, 1, false, false, true)]
    [InlineData(Scenes.CRAZYPLAY, 1, false, true, false)]
    [InlineData(Scenes.HOME, 3, true, false, false)]
    public void A_plain_pause_leads_to_presence_a_refresh_or_a_relaunch(
        string scene, double minutes, bool relaunch, bool refresh, bool presence)
    {
        Enter(scene);
        pauses.Pause();
        time.Advance(TimeSpan.FromMinutes(minutes));
        Assert.Equal((relaunch, refresh, presence),
            (pauses.RequireRelaunch(), pauses.RequireRefreshToPlay(), pauses.RequirePresenceOrBranchOrPush()));
    }

    [Fact]
    public void A_token_about_to_expire_relaunches_however_short_the_pause()
    {
        repository.AuthData = Token(expiresIn: TimeSpan.FromHours(3));
        Assert.True(pauses.RequireRelaunch());
        repository.AuthData = null;
        // With no token there is nothing to expire, so no relaunch is asked for.
        Assert.False(pauses.RequireRelaunch());
        Assert.False(pauses.IsPauseType(PauseType.Unkown));
    }

    [Fact]
    public void A_long_trip_out_of_the_app_stays_paused_so_that_the_return_relaunches()
    {
        Enter(Scenes.HOME);
        pauses.Pause(PauseType.WebView);
        // The plain pause on top of the typed one stands for the app really being left. After five
        // minutes the type no longer counts, so EndTypedPause does nothing and the return
        // relaunches.
        pauses.Pause();
        time.Advance(TimeSpan.FromMinutes(5));
        Assert.False(pauses.IsPauseType(PauseType.WebView));
        pauses.EndTypedPause(PauseType.WebView);
        Assert.True(pauses.isPaused);
        Assert.True(pauses.RequireRelaunch());
    }

    [Fact]
    public void A_typed_pause_that_never_left_the_app_is_ended_by_its_screen_and_later_pauses_are_plain()
    {
        Enter(Scenes.CRAZYPLAY);
        pauses.Pause(PauseType.Ads);
        // Longer than the three minutes that relaunch after a plain pause, but with no second
        // Pause the time does not count as being away.
        time.Advance(TimeSpan.FromMinutes(4));
        // Ending a different type leaves the pause in place.
        pauses.EndTypedPause(PauseType.SocialLogin);
        Assert.True(pauses.isPaused);
        pauses.EndTypedPause(PauseType.Ads);
        Assert.False(pauses.isPaused);
        Assert.False(pauses.RequireRelaunch());

        pauses.Pause();
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.True(pauses.RequireRefreshToPlay());
    }

    [Fact]
    public void A_short_typed_trip_out_is_ended_by_its_screen_and_never_refreshes()
    {
        Enter(Scenes.CRAZYPLAY);
        pauses.Pause(PauseType.ImagePick);
        pauses.Pause();
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.True(pauses.IsPauseType(PauseType.ImagePick));
        // A plain pause of one minute in this scene would ask for a refresh; the type still in
        // force prevents it.
        Assert.False(pauses.RequireRefreshToPlay());
        pauses.EndTypedPause(PauseType.ImagePick);
        Assert.Equal((false, PauseType.Unkown), (pauses.isPaused, pauses.pauseType));
    }

    /// <summary>
    /// Steps once after loading so that the scene is in place before the pause begins.
    /// </summary>
    private void Enter(string scene)
    {
        app.Stage.Scenes.Load(scene);
        app.Step();
    }

    private static AuthData Token(TimeSpan expiresIn) =>
        new(Guid.NewGuid(), "token", DateTimePicker.UtcNow + expiresIn, null, null, DateTimePicker.UtcNow);
}
