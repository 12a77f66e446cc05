/*
 * Plays the ad handlers against fake ad networks kept in memory, writing each callback as a word
 * into one list and counting quits on the host. The constructor enters a device, puts a
 * hand-driven clock in place and makes a stage on the counting host, before a test makes its
 * handler. The fake networks differ in who speaks back: FakeAppLovin keeps the handler's event
 * callback for a test to raise, FakeVideo answers inside Show, and FakeTnk drops its listeners, so
 * the tests call the handler's own listener methods instead.
 */
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

public sealed class AdTests : IDisposable
{
    private readonly ManualTime time = new();
    private readonly IDisposable clock;
    private readonly NullHost host = new();
    private readonly List<string> calls = [];

    public AdTests()
    {
        Apps.Enter();
        clock = DateTimePicker.Use(new DateTimePicker(time));
        // The new stage becomes Stage.Current by being made, so the object itself can be dropped;
        // the quits asked for by the handlers are then counted in the host given here.
        _ = new Stage(host);
    }

    /// <summary>
    /// The clock is installed through a static call, so it has to be given back, or code run after
    /// this test would go on reading a time that stands still.
    /// </summary>
    public void Dispose() => clock.Dispose();

    [Fact]
    public void An_interstitial_that_cannot_be_shown_reports_a_failed_load_for_either_kind()
    {
        var handler = new AppLovinAdHandler(new FakeAppLovin { CanShow = false });
        handler.LoadAppExitAd(() => calls.Add("exit failed"), () => calls.Add("cancelled"));
        handler.LoadMatchEndingAd(() => calls.Add("ending failed"), () => calls.Add("closed"));
        // The exact list also shows that neither the cancel nor the close callback ran, and that
        // each failure came inside the load call, since nothing is pumped in between.
        Assert.Equal(["exit failed", "ending failed"], calls);
    }

    [Fact]
    public void Hiding_an_interstitial_closes_after_a_match_and_quits_after_the_exit_ad()
    {
        var sdk = new FakeAppLovin();
        var handler = new AppLovinAdHandler(sdk);
        handler.LoadMatchEndingAd(() => calls.Add("failed"), () => calls.Add("closed"));
        // A click on the ad must report nothing: after the hidden event the list holds one
        // "closed" and no more.
        sdk.Raise(AppLovinAdHandler.CLICKED);
        sdk.Raise(AppLovinAdHandler.HIDDENENTER);
        Assert.Equal(("closed", 0), (string.Join(",", calls), host.QuitCount));
        handler.LoadAppExitAd(() => calls.Add("failed"), () => calls.Add("cancelled"));
        // The event is the same as before, but the exit ad was loaded last, so now it quits; the
        // handler has to remember which kind it is showing.
        sdk.Raise(AppLovinAdHandler.HIDDENENTER);
        Assert.Equal(1, host.QuitCount);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(31, true)]
    public void One_match_ending_ad_is_asked_for_in_30_minutes(int minutesLater, bool asked)
    {
        var sdk = new FakeAppLovin();
        var handler = new AppLovinAdHandler(sdk);
        handler.LoadMatchEndingAd(() => calls.Add("failed"), () => { });
        time.Advance(TimeSpan.FromMinutes(minutesLater));
        handler.LoadMatchEndingAd(() => calls.Add("failed"), () => { });
        // At 10 minutes the second request is refused: Shown stays at 1 and the failure callback
        // adds one entry. At 31 minutes the ad is shown again, giving 2 shown and no failure.
        Assert.Equal((asked ? 2 : 1, asked ? 0 : 1), (sdk.Shown, calls.Count));
    }

    /// <summary>
    /// Type 0 runs the callback of the kind of ad that was loaded, while 1 and 2 quit and run no
    /// callback, so the joined list is then empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "closed", 0)]
    [InlineData(false, 0, "cancelled", 0)]
    [InlineData(true, 1, "", 1)]
    [InlineData(true, 2, "", 1)]
    [InlineData(false, 2, "", 1)]
    public void Tnk_close_types_close_cancel_or_quit(bool matchEnding, int type, string called, int quits)
    {
        var handler = new TnkEndingAdHandler(new FakeTnk(), "exit", "ending");
        if (matchEnding)
            handler.LoadMatchEndingAd(() => calls.Add("failed"), () => calls.Add("closed"));
        else
            handler.LoadAppExitAd(() => calls.Add("failed"), () => calls.Add("cancelled"));
        handler.onClose("", type);
        Assert.Equal((called, quits), (string.Join(",", calls), host.QuitCount));
    }

    [Fact]
    public void A_Tnk_ad_that_never_shows_does_not_start_the_30_minutes()
    {
        var handler = new TnkEndingAdHandler(new FakeTnk(), "exit", "ending");
        handler.LoadMatchEndingAd(() => calls.Add("failed"), () => { });
        handler.onFailure("", 5);
        handler.LoadMatchEndingAd(() => calls.Add("failed again"), () => { });
        // The failure came before any showing, so the second load was accepted and "failed again"
        // is missing from the list. Only this call starts the wait, and the third load is refused
        // though the clock has not moved.
        handler.onShow("");
        handler.LoadMatchEndingAd(() => calls.Add("refused"), () => { });
        Assert.Equal(["failed", "refused"], calls);
    }

    [Theory]
    [InlineData(VideoResult.Skipped, "viewed True")]
    [InlineData(VideoResult.Finished, "viewed False")]
    [InlineData(VideoResult.Failed, "failed")]
    public void The_engine_makers_video_reports_a_skip_as_true(VideoResult result, string expected)
    {
        var handler = new EngineAdsHandler(new FakeVideo(true, result));
        handler.Initialize(Guid.NewGuid());
        handler.LoadVideoAd(skipped => calls.Add($"viewed {skipped}"), () => calls.Add("failed"));
        // This network is not ready, so its result is never delivered and the failure callback
        // runs instead, adding "none" after the first handler's word.
        new EngineAdsHandler(new FakeVideo(false, result)).LoadVideoAd(_ => calls.Add("viewed"), () => calls.Add("none"));
        Assert.Equal([expected, "none"], calls);
    }

    [Fact]
    public void Tnk_takes_the_user_name_once_a_process()
    {
        var sdk = new FakeTnk();
        var (first, second) = (Guid.NewGuid(), Guid.NewGuid());
        new TnkAdHandler(sdk, "video").Initialize(first);
        // A second handler is used because the memory of the first name must outlast a single
        // handler; the second name must not reach the network.
        new TnkAdHandler(sdk, "video").Initialize(second);
        Assert.Equal([first.ToString()], sdk.UserNames);
    }
}

internal sealed class FakeAppLovin : IAppLovinSdk
{
    /// <summary>
    /// Null until a handler initializes the network; an event raised before that goes nowhere.
    /// </summary>
    private Action<string>? onEvent;

    public bool CanShow { get; init; } = true;
    public int Shown { get; private set; }

    public void Initialize(Action<string> onEvent) => this.onEvent = onEvent;

    public void PreloadInterstitial() { }

    public bool ShowInterstitial()
    {
        // Only ads that could be shown are counted, so a refused one leaves the number as it was.
        Shown += CanShow ? 1 : 0;
        return CanShow;
    }

    public void Raise(string ev) => onEvent?.Invoke(ev);
}

internal sealed class FakeVideo(bool ready, VideoResult result) : IVideoAdNetwork
{
    public bool IsReady() => ready;

    /// <summary>
    /// Answers before returning, so a test can look at its list straight after the load.
    /// </summary>
    public void Show(Action<VideoResult> onResult) => onResult(result);
}

internal sealed class FakeTnk : ITnkSdk
{
    public List<string> UserNames { get; } = [];

    public void Initialize() { }

    public void SetUserName(string userName) => UserNames.Add(userName);

    public void SetVideoCloseButtonVisible(bool visible) { }

    public void SetInterstitialButtons(bool closeAlignedRight, string leftLabel, string rightLabel) { }

    public void PrepareInterstitial(string displayLogic, ITnkListener listener) { }

    public void ShowInterstitial(string displayLogic) { }

    public void PrepareVideo(string displayLogic, ITnkListener listener) { }

    public bool HasVideo(string displayLogic) => false;

    public void ShowVideo(string displayLogic) { }

    public void ShowOfferList(string title, Action onClosed) { }
}
