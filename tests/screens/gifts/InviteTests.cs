/*
 * Drives the messenger invitations of the charger, from a click on a friend's row through the
 * confirming dialog to the message and its record on the server. ChargerServices made with
 * withKakao gives each test a messenger whose friends and answers it sets, and which notes the
 * page offsets asked for and the invitations sent. The friends must be added before the invitation
 * list is opened. InviteOf picks a row's button by the friend's number.
 */
using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>Messenger invitations from the charger of the DROVASK app, recorded with the companion server.</summary>
public sealed class InviteTests
{
    [Fact]
    public void An_invitation_is_sent_recorded_and_blocks_the_friend_for_the_configured_days()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server, AppType.DROVASK);
        var services = new ChargerServices(app, withKakao: true);
        var kakao = services.Kakao!;
        // One ordinary friend, one on iOS and one who takes no messages, so that a single page
        // shows the plain row and both labels checked below.
        kakao.Everyone.AddRange([StandInKakao.Friend(1), StandInKakao.Friend(2, os: "ios"), StandInKakao.Friend(3, allowed: false)]);
        app.LogIn(1);
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        var invite = charger.inviteController;
        // Read before the invitation, since the reward is checked as a difference from it.
        int gold = app.Repository.Gold;

        app.Click(charger.view.buttonInviteKakao);
        Assert.True(invite.view.Root.IsLive);
        Assert.True(app.Shows("1 ··· 3 / 3"));
        Assert.True(app.Shows("iOS") && app.Shows("수신차단"));
        Assert.Equal(string.Format(L.FORMAT_MAX, 0, 30), invite.view.textLimit.Text);

        // The click only asks. The message goes out after the dialog is confirmed, and the gold,
        // the count and the block follow from it.
        app.Click(InviteOf(app, 1));
        Assert.Equal(string.Format(D.FORMAT_KAKAO_INVITATION_CONFIRM, "친구 1"), app.Dialog);
        app.Confirm();
        Assert.Equal(["uuid-1"], kakao.Invited);
        Assert.True(app.Shows(ScriptLocalization.Messages.SENT_INVITATION));
        Assert.Equal(1, app.Repository.NonIncetiveSocialInvitaionCount);
        Assert.Equal(gold + DataCalculator.GOLD_FOR_NON_INCENTIVE_SOCIAL_INVITAION, app.Repository.Gold);
        Assert.Equal($"{app.Repository.Gold:N0}", invite.view.textGold.Text);
        Assert.True(app.Shows("7.0일"));
        Assert.False(InviteOf(app, 1).IsLive);

        // The block is counted on the server's clock: 7.0 days less 2.5 leaves 4.5 after the
        // refresh.
        server.Time.Advance(TimeSpan.FromDays(2.5));
        app.Click(invite.view.buttonRefresh);
        Assert.True(app.Shows("4.5일"));

        // Closed and opened again, the list is as it was left; the charger shows the new count.
        app.Click(invite.view.buttonClose);
        Assert.Equal(string.Format(L.FORMAT_MAX, 1, 30), charger.view.textInvitaionCount.Text);
        // Each page asked of the messenger adds one offset, so an unchanged count after reopening
        // shows that the list was not fetched again.
        int asked = kakao.Offsets.Count;
        app.Click(charger.view.buttonInviteKakao);
        Assert.Equal(asked, kakao.Offsets.Count);
        Assert.Equal(3, invite.itemData.Count);
    }

    [Fact]
    public void Pages_of_two_thousand_and_a_failed_page_keeps_the_last_one_and_its_numbers()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server, AppType.DROVASK);
        var kakao = new ChargerServices(app, withKakao: true).Kakao!;
        kakao.Everyone.AddRange(Enumerable.Range(1, 4500).Select(number => StandInKakao.Friend(number)));
        app.LogIn(1);
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        var invite = charger.inviteController;
        app.Click(charger.view.buttonInviteKakao);

        // Previous on the first page does nothing, and the two clicks on next reach the third
        // page, which holds the remaining 500 of 4500.
        app.Click(invite.view.buttonPrev).Click(invite.view.buttonNext).Click(invite.view.buttonNext);
        Assert.True(app.Shows("4001 ··· 4500 / 4500"));
        app.Click(invite.view.buttonNext).Click(invite.view.buttonPrev);
        // An offset is (page - 1) * 2000: opening asks 0, going forward 2000 and 4000, going back
        // 2000. The clicks beyond either end add none.
        Assert.Equal([0, 2000, 4000, 2000], kakao.Offsets);
        Assert.Equal(2, invite.currentPage);

        // The messenger could still give page 3, but the server cannot be reached. The page
        // number, the total and the rows must all stay those of page 2, or the numbers would not
        // match the friends shown.
        server.Stop();
        app.Click(invite.view.buttonNext);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        Assert.Equal((2, 4500), (invite.currentPage, invite.totalCount));
        Assert.True(app.Shows("2001 ··· 4000 / 4500"));
        Assert.Equal("친구 2001", invite.itemData[0].GetKakaoName());

        // A refused page of the messenger is not told: the page it holds is shown.
        server.Restart();
        // The messenger now fails while the server works. Refresh returns to page 1 and shows its
        // 2000 friends without a dialog.
        kakao.PageStatus = ErrorCode.SOCIAL_ERROR;
        app.Confirm().Click(invite.view.buttonRefresh);
        Assert.Null(app.Dialog);
        Assert.Equal(1, invite.currentPage);
        Assert.Equal(2000, invite.itemData.Count);
    }

    [Theory]
    [InlineData(5, 0, "DAILY INVITAION LIMIT WARNING")]
    [InlineData(0, ErrorCode.SOCIAL_ERROR, "CANNOT SEND KAKAO INVITAION")]
    public void A_spent_day_or_a_refused_message_records_nothing(int sentToday, int messenger, string dialog)
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server, AppType.DROVASK);
        var kakao = new ChargerServices(app, withKakao: true).Kakao!;
        kakao.Everyone.Add(StandInKakao.Friend(1));
        kakao.InviteStatus = messenger;
        // The first case logs in with five invitations already sent today, which is enough for a
        // refusal. The second has sent none, and fails only because the messenger answers with an
        // error.
        ChargerTests.LogIn(app, server, (StateType.DailySocialInvitationCount, sentToday));
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        app.Click(charger.view.buttonInviteKakao).Click(InviteOf(app, 1)).Confirm();

        Assert.Equal(L.Get("Dialogs/" + dialog), app.Dialog);
        Assert.Equal(0, app.Repository.NonIncetiveSocialInvitaionCount);
        // The friend is not blocked, since no invitation was recorded, and can be invited again.
        Assert.True(InviteOf(app, 1).IsLive);
    }

    [Fact]
    public void Without_a_daily_limit_configured_every_invitation_is_refused()
    {
        // A limit of zero means that no invitation is allowed, not that there is no limit.
        using var server = new TestServer("AppConfig:MaxSocialInvitaionLimitPerDay=0");
        using var app = new ScreenRig(server, AppType.DROVASK);
        var kakao = new ChargerServices(app, withKakao: true).Kakao!;
        kakao.Everyone.Add(StandInKakao.Friend(1));
        app.LogIn(1);
        var charger = app.Open(Scenes.CHARGER).Controller<ChargerController>();
        app.Click(charger.view.buttonInviteKakao).Click(InviteOf(app, 1)).Confirm();
        Assert.Equal(D.DAILY_INVITAION_LIMIT_WARNING, app.Dialog);
        // Nothing reached the messenger, so the limit is checked before the message is sent.
        Assert.Empty(kakao.Invited);
    }

    /// <summary>
    /// Only active rows count, and Single fails the test when the friend has no such row or more
    /// than one.
    /// </summary>
    private static Button InviteOf(ScreenRig app, int number) => app.Root.Subtree().OfType<ListRow>()
        .Single(row => row.IsActive && row.button.Data is InvitingKakaoFriend friend
            && friend.recommendedKakaoFriend.id == number).Action.button!;
}
