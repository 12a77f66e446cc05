using Talvorn.Screens.Charger;
using Talvorn.Screens.Inbox;
using Talvorn.Services;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The free charger against the companion server, with the ad networks and invitation platforms standing in.</summary>
public sealed class ChargerTests
{
    /// <summary>
    /// Five clicks walk through the outcomes in turn. A finished video adds 300 hearts (100 to 400)
    /// and counts as 1 of 20; a skipped and a failed one change neither; the last two clicks are
    /// refused by the daily limit and by the heart limit.
    /// </summary>
    [Fact]
    public void A_video_earns_hearts_within_the_limits_and_a_skipped_or_missing_one_earns_nothing()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        var services = new ChargerServices(app, withKakao: false);
        LogIn(app, server, (StateType.Heart, 100));
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        Assert.Equal([app.Repository.AdId], services.Video.Initialized);
        Assert.Equal(EventType.EngineAd, charger.view.buttonVideo.Data);

        app.Click(charger.view.buttonVideo);
        Assert.Equal(400, app.Repository.HeartRegen);
        Assert.True(app.Shows(string.Format(L.FORMAT_DAILY_LIMIT, 1, 20)));
        Assert.Equal(PauseType.Unkown, services.Pauses.pauseType);

        services.Video.Result = VideoResult.Skipped;
        app.Click(charger.view.buttonVideo);
        Assert.Equal((400, 1, null), (app.Repository.HeartRegen, app.Repository.DailyVideoAdCount, app.Dialog));

        // The notice waits a frame for the network's own screen to go.
        services.Video.Result = VideoResult.Failed;
        app.Click(charger.view.buttonVideo);
        app.Step();
        Assert.Equal(D.NO_VIDEO_AD_AVAILABLE, app.Dialog);
        app.Confirm();

        LogIn(app, server, (StateType.DailyVidoeAdCount, 20));
        app.Click(charger.view.buttonVideo);
        Assert.Equal(string.Format(D.FORMAT_DAILY_LIMIT_WARNING, 20), app.Dialog);
        app.Confirm();
        // A count of 19 leaves one video under the limit of 20, so only the 1500 hearts can be the
        // reason for this refusal.
        LogIn(app, server, (StateType.DailyVidoeAdCount, 19), (StateType.Heart, 1500));
        app.Click(charger.view.buttonVideo);
        Assert.Equal(D.CURRENTLY_MAX_HEART, app.Dialog);
        // The finished, the skipped and the failed video were shown; the two refused clicks never
        // reached the network.
        Assert.Equal(3, services.Video.Shown);
    }

    [Fact]
    public void Inside_the_editor_the_reward_is_asked_for_at_once_as_the_other_network()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        var services = new ChargerServices(app, withKakao: false);
        LogIn(app, server, (StateType.Heart, 100));
        // Set after the rig, because its constructor puts an Android device in place, and before
        // the scene opens, so that no ad network is initialized. The click then brings the same
        // 300 hearts with no video shown.
        Device.Current = new Device { PersistentDataPath = Device.Current.PersistentDataPath, Platform = Platform.Editor };
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();

        app.Click(charger.view.buttonVideo);
        Assert.Equal((400, 0, 0), (app.Repository.HeartRegen, services.Video.Shown, services.Video.Initialized.Count));
    }

    [Fact]
    public void Each_app_shows_only_the_ways_it_can_serve()
    {
        using var server = new TestServer();
        using var english = new ScreenRig(server);
        _ = new ChargerServices(english, withKakao: false);
        english.LogIn(1);
        var charger = english.Open(Scenes.CHARGER).Controller<ChargerController>();
        Assert.False(charger.view.offerWallSection.IsLive);
        Assert.False(charger.view.inviteKakaoRow.IsLive);
        Assert.True(charger.view.inviteFacebookRow.IsLive);
        // Called directly, since the hidden section offers nothing to click; even then no dialog
        // may appear.
        charger.OnClickChargeGoldA();
        Assert.Null(english.Dialog);
    }

    [Fact]
    public void Offer_walls_open_by_position_and_their_gold_arrives_in_the_inbox()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server, AppType.DROVASK);
        var services = new ChargerServices(app, withKakao: true);
        app.LogIn(1);
        app.Stage.Scenes.Register(Scenes.MESSAGE, MessageView.Create);
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        Assert.True(charger.view.inviteKakaoRow.IsLive);
        Assert.False(charger.view.inviteFacebookRow.IsLive);

        app.Click(charger.view.buttonIgawOfferWall);
        // The walls are told apart by their index alone: the Tnk button opens entry 0 and the Igaw
        // button entry 1. Clicking Igaw first would expose a swapped order.
        Assert.Equal((0, 1), (services.OfferWalls[0].Opened.Count, services.OfferWalls[1].Opened.Count));
        app.Click(charger.view.buttonTnkOfferWall);
        Assert.Equal(["무료 골드 충전소"], services.OfferWalls[0].Opened);
        Assert.True(services.Pauses.IsPauseType(PauseType.Ads));
        // Pausing and resuming the app stands for the trip to the wall and back, and it must end
        // the Ads pause.
        app.Stage.SetPaused(true);
        app.Stage.SetPaused(false);
        Assert.False(services.Pauses.isPaused);

        // The network pays through the server, which leaves the gold in the inbox.
        ServerRows.AddRewards(server, app.Repository.AccountId, 1, EventType.TnkOfferWall);
        int gold = app.Repository.Gold;
        // Open runs before the argument is evaluated, so app.Root is already the message scene
        // when the row is looked up. Single also fails the test if the reward is listed twice.
        // AddRewards gives its first row an amount of 1, hence gold + 1 below.
        app.Open(Scenes.MESSAGE).Click(app.Root.Subtree().OfType<ListRow>().Single(row =>
            row.IsLive && row.button.Data is SecuredRewardData { EventType: EventType.TnkOfferWall }).Action);
        Assert.Equal(gold + 1, app.Repository.Gold);
    }

    [Fact]
    public void A_platform_invitation_is_recorded_and_the_thirtieth_is_the_last()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        var services = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        int gold = app.Repository.Gold;

        // Three ids raise the count by 3 and pay the gold three times. They are larger than a
        // 32-bit integer can hold, so narrowing them on the way would show.
        services.Facebook!.Answer = (true, [10000000011, 10000000012, 10000000013]);
        app.Click(charger.view.buttonInviteFacebook);
        Assert.Equal(3, app.Repository.NonIncetiveSocialInvitaionCount);
        Assert.Equal(gold + 3 * DataCalculator.GOLD_FOR_NON_INCENTIVE_SOCIAL_INVITAION, app.Repository.Gold);
        Assert.Equal(string.Format(L.FORMAT_MAX, 3, 30), charger.view.textInvitaionCount1.Text);
        Assert.Equal(charger.view.textInvitaionCount1.Text, charger.view.textInvitaionCount.Text);

        // A cancelled dialog, or one that invited nobody, tells nothing and sends nothing.
        server.Stop();
        // The server is stopped first so that a request would give itself away by an error dialog,
        // as the answer with id 14 does further down.
        foreach (var answer in new[] { (false, new long[] { 7 }), (true, []) })
        {
            services.Facebook.Answer = answer;
            app.Click(charger.view.buttonInviteFacebook);
            Assert.Null(app.Dialog);
        }
        services.Facebook.Answer = (true, [14]);
        app.Click(charger.view.buttonInviteFacebook);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        app.Confirm();

        server.Restart();
        LogIn(app, server, (StateType.NonIncentiveSocialInvitaionCount, 30));
        // The platform would still answer with id 14, so the unchanged 30 shows that the limit
        // stopped the invitation.
        app.Click(charger.view.buttonInviteFacebook);
        Assert.Equal(D.MAX_INVITATION_WARNING, app.Dialog);
        Assert.Equal(30, app.Repository.NonIncetiveSocialInvitaionCount);
    }

    [Fact]
    public void With_the_server_gone_a_video_shows_the_error_and_no_loading_screen()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        LogIn(app, server, (StateType.Heart, 100));
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        // Stopped only after the scene has opened, so that its first requests are answered and
        // just the reward request fails.
        server.Stop();

        app.Click(charger.view.buttonVideo);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        Assert.Equal(100, app.Repository.HeartRegen);
        // The error must be confirmed before the close button is clicked, and leaving for the home
        // scene has to work without the server.
        app.Confirm().Click(charger.view.buttonClose).Step();
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    /// <summary>Logs in, sets values behind the account's back, and logs in again so that the cache has them.</summary>
    internal static void LogIn(ScreenRig app, TestServer server, params (StateType Type, int Value)[] values)
    {
        // This first log-in makes AccountId known, which SetStatus needs to address the right
        // account.
        app.LogIn(1);
        foreach (var (type, value) in values)
            server.SetStatus(app.Repository.AccountId, type, value);
        app.LogIn(1);
    }
}
