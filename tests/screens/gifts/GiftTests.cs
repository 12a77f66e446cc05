/*
 * Runs the charger's gift lists end to end, from clicks on a ScreenRig to a TestServer whose clock
 * the tests can advance. Each test builds ChargerServices on the rig, logs in and sets the
 * friends' social ids before it opens the charger, then opens the giving or the accepting list
 * from there. Both lists are shown by the same giftController. Failures are made either by
 * stopping the server or by setting the status of the friends' service, and ActionOf finds the
 * button of a row by social id.
 */
using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>Hearts given and accepted among friends, through the charger's gift lists and the companion server.</summary>
public sealed class GiftTests
{
    [Fact]
    public async Task Two_players_give_and_accept_a_gift()
    {
        using var server = new TestServer();
        await server.LogIn(2);
        await server.LogIn(3);
        // The giver's rig is disposed before the taker's is made, so the gift reaches the second
        // player through the server alone.
        using (var giver = new ScreenRig(server))
        {
            _ = new ChargerServices(giver, withKakao: false);
            giver.LogIn(1);
            giver.Friends.SocialIds = [2, 3];
            var charger = giver.Open(Scenes.CHARGER).Controller<ChargerController>();
            var gifts = charger.giftController;
            giver.Click(charger.view.buttonGiftGive);
            Assert.True(gifts.view.Root.IsLive);
            Assert.False(gifts.view.textLimit.IsLive);
            Assert.Equal(["Friend 2", "Friend 3"], gifts.Items.Select(gift => gift.name));
            Assert.True(giver.Shows("1 ··· 2 / 2"));

            giver.Click(ActionOf(giver, 2));
            Assert.Null(giver.Dialog);
            // Giving changes the row in place: the friend stays listed, now with a full four-hour
            // block because no server time has passed.
            Assert.Equal(["Friend 2", "Friend 3"], gifts.Items.Select(gift => gift.name));
            Assert.True(giver.Shows("Next gift in\n4.0 hours"));
            Assert.False(ActionOf(giver, 2).IsLive);

            // Reloaded, the sent gift comes first with the server's time; a friend no more is left out.
            server.Time.Advance(TimeSpan.FromHours(3));
            // The friends come in the other order on purpose. Friend 2 still stands first, because
            // rows of sent gifts precede those of friends never given one.
            giver.Friends.SocialIds = [3, 2];
            giver.Click(gifts.view.buttonRefresh);
            Assert.Equal(["Friend 2", "Friend 3"], gifts.Items.Select(gift => gift.name));
            // Three of the four blocking hours have passed on the server's clock, which leaves
            // 1.0.
            Assert.True(giver.Shows("Next gift in\n1.0 hours"));
            giver.Friends.SocialIds = [3];
            giver.Click(gifts.view.buttonRefresh);
            Assert.Equal(["Friend 3"], gifts.Items.Select(gift => gift.name));
            giver.Click(gifts.view.buttonClose);
            Assert.False(gifts.view.Root.IsLive);
        }

        using var taker = new ScreenRig(server);
        _ = new ChargerServices(taker, withKakao: false);
        taker.LogIn(2);
        // The account id is known only after the first log-in. The second one brings the changed
        // hearts into the app, and 100 leaves room to accept a gift.
        server.SetStatus(taker.Repository.AccountId, StateType.Heart, 100);
        taker.LogIn(2);
        taker.Friends.SocialIds = [1, 3];
        var accepting = taker.Open(Scenes.CHARGER).Controller<ChargerController>();
        taker.Click(accepting.view.buttonGiftAccept);
        var list = accepting.giftController;
        Assert.True(list.view.textLimit.IsLive);
        Assert.Equal(["Friend 1"], list.Items.Select(gift => gift.name));
        // The gift was sent three hours ago, so 14 * 24 - 3 = 333.0 hours remain.
        Assert.True(taker.Shows($"Time left:\n{14 * 24 - 3:F1} hours"));

        taker.Click(ActionOf(taker, 1));
        Assert.Empty(list.Items);
        Assert.True(taker.Shows(L.NO_FRIEND_OR_HEART_GIFT));
        // The accepted gift adds 300 hearts to the 100 set above, and its row leaves the list.
        Assert.Equal(400, taker.Repository.HeartRegen);
        Assert.Equal(string.Format(L.FORMAT_DAILY_LIMIT, 1, 20), list.view.textLimit.Text);
        // The charger's own count and hearts are read after the list closes, to show that they
        // follow what was accepted in it.
        taker.Click(list.view.buttonClose);
        Assert.Equal(string.Format(L.FORMAT_DAILY_LIMIT, 1, 20), accepting.view.textDailyGiftAcceptCount.Text);
        Assert.Equal("400", accepting.view.textHeart.Text);
    }

    [Fact]
    public async Task Full_hearts_are_told_before_the_daily_limit_and_both_before_any_request()
    {
        using var server = new TestServer();
        var friend = await server.LogIn(2);
        using var app = new ScreenRig(server, AppType.TALVORN);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        // The friend gives straight through the server's call, with no second rig. The receiver is
        // named by social id 1, and the account id is left empty.
        await server.Call<Bundle>("Data/SetGift", friend,
            new GiftFriend(Guid.Empty, friend.accountId, AppType.TALVORN, SocialType.Anonymous, 1, "", default, false));
        app.Friends.SocialIds = [2];
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        app.Click(charger.view.buttonGiftAccept);
        // With the server gone, a request would end in an HTTP error. The dialog about full hearts
        // therefore shows that the check is made in the app first.
        server.Stop();

        app.Click(ActionOf(app, 2));
        Assert.Equal(D.CANNOT_ACCEPT_GIFT_WHEN_MAX, app.Dialog);
        app.Confirm();
        server.Restart();
        // Logging in again with 100 hearts takes the first refusal away, so the count of 20
        // accepted today is what stops the click.
        ChargerTests.LogIn(app, server, (StateType.Heart, 100), (StateType.DailyGiftAcceptCount, 20));
        app.Click(ActionOf(app, 2));
        Assert.Equal(string.Format(D.FORMAT_DAILY_GIFT_ACCEPT_LIMIT, 20), app.Dialog);
        // A refused gift is not used up: its row is still there to accept later.
        Assert.Single(charger.giftController.Items);
    }

    [Fact]
    public async Task A_failed_give_keeps_the_row_and_a_list_that_fails_to_load_shows_no_rows()
    {
        using var server = new TestServer();
        await server.LogIn(2);
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        app.Friends.SocialIds = [2, 3];
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        app.Click(charger.view.buttonGiftGive);
        var gifts = charger.giftController;
        Assert.Equal(2, gifts.Items.Count);

        server.Stop();
        app.Click(ActionOf(app, 2));
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        // The button is live again after the failed give, so the player can retry from the same
        // row.
        Assert.True(ActionOf(app, 2).IsLive);
        server.Restart();

        // Here the friends' service fails while the server runs. The rows of the earlier load must
        // go, from both the controller's items and the scroller.
        app.Friends.Status = ErrorCode.SOCIAL_ERROR;
        app.Confirm().Click(gifts.view.buttonRefresh);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.SOCIAL_ERROR), app.Dialog);
        Assert.Empty(gifts.Items);
        Assert.Empty(gifts.view.scroller.Items);

        app.Friends.Status = ErrorCode.OK;
        // Now the friends load and the server's part fails, the other way a refresh can end
        // without rows. The loading screen must close here too.
        server.Stop();
        app.Confirm().Click(gifts.view.buttonRefresh);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        Assert.Empty(gifts.view.scroller.Items);
        Assert.True(app.Shows(L.NO_FRIEND_OR_HEART_GIFT));
    }

    [Fact]
    public void Back_closes_the_list_dialog_then_the_list_then_the_charger()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        app.Friends.SocialIds = [2];
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        app.Click(charger.view.buttonGiftAccept);
        // The failing refresh puts an error dialog over the open list, which gives three layers
        // for Back to close one by one.
        app.Friends.Status = ErrorCode.ERROR;
        app.Click(charger.giftController.view.buttonRefresh);
        Assert.NotNull(app.Dialog);

        Back(app);
        Assert.Null(app.Dialog);
        Assert.True(charger.giftController.view.Root.IsLive);
        Back(app);
        Assert.False(charger.giftController.view.Root.IsLive);
        // With dialog and list gone, Back leaves the charger itself. One more step is run before
        // the active scene is read.
        Back(app);
        app.Step();
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    /// <summary>
    /// Presses and releases Escape, then runs a step, so that each call counts as one separate
    /// press.
    /// </summary>
    private static void Back(ScreenRig app)
    {
        app.Stage.Input.KeyDown(Key.Escape);
        app.Stage.Input.KeyUp(Key.Escape);
        app.Step();
    }

    /// <summary>The button of the row of the friend with this social id.</summary>
    private static Button ActionOf(ScreenRig app, long socialId) => app.Root.Subtree().OfType<ListRow>()
        .Single(row => row.IsActive && row.button.Data is GiftFriend gift && gift.socialId == socialId).Action.button!;
}
