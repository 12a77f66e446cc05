/*
 * Works the reward inbox through its buttons and reads the result from the texts, the controller's
 * page and the repository. Each test logs in first, which brings two welcome rewards, and arranges
 * its rewards before it opens the message scene or refreshes it. The numbers expected all follow
 * from pages of 20.
 */
using Talvorn.Screens.Inbox;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The reward inbox against the companion server, a page of 20 at a time.</summary>
public sealed class InboxTests
{
    [Fact]
    public void Pages_stay_inside_the_inbox_as_its_rewards_are_accepted()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        ServerRows.AddRewards(server, app.Repository.AccountId, 43); // and the two welcome rewards
        var inbox = app.Open(Scenes.MESSAGE).Controller<MessageController>();
        Assert.True(app.Shows("1 ··· 20 / 45"));
        Assert.Equal(20, inbox.itemData.Count);

        app.Click(inbox.view.buttonNext).Click(inbox.view.buttonNext);
        Assert.True(app.Shows("41 ··· 45 / 45"));
        // 45 rewards fill two pages and put five on a third, so next has nowhere to go and the
        // page stays 3.
        app.Click(inbox.view.buttonNext);
        Assert.Equal(3, inbox.currentPage);

        int gold = app.Repository.Gold;
        // Each click accepts one of the five rewards on page 3, and the total falls with it, from
        // 45 to 41.
        for (var accepted = 0; accepted < 4; accepted++)
            app.Click(L.ACCEPT);
        Assert.True(app.Shows("41 ··· 41 / 41"));
        // This empties page 3. The 40 left fill just two pages, so the inbox must step back to
        // page 2 rather than show an empty one.
        app.Click(L.ACCEPT);
        Assert.Equal(2, inbox.currentPage);
        Assert.True(app.Shows("21 ··· 40 / 40"));
        Assert.True(app.Repository.Gold > gold);

        // The second click on previous comes on page 1 already and must not go below it.
        app.Click(inbox.view.buttonPrev).Click(inbox.view.buttonPrev);
        Assert.Equal(1, inbox.currentPage);
        app.Click(inbox.view.buttonRefresh);
        Assert.True(app.Shows("1 ··· 20 / 40"));
    }

    [Fact]
    public void An_empty_inbox_says_so_and_an_invitation_reward_names_the_friend()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        // The welcome rewards are accepted before the scene opens, as the inbox would not be empty
        // otherwise.
        Assert.Equal(0, app.Await<int>(done => app.Repository.AcceptReward([.. app.Repository.RewardData.Select(r => r.Id)], done)));
        var inbox = app.Open(Scenes.MESSAGE).Controller<MessageController>();
        Assert.True(app.Shows(L.NO_MESSAGE));
        // The first number stays 1 even with no rewards, so an empty range reads 1 to 0.
        Assert.True(app.Shows("1 ··· 0 / 0"));

        ServerRows.AddRewards(server, app.Repository.AccountId, 1, EventType.SocialInvited, "Ava");
        ServerRows.AddRewards(server, app.Repository.AccountId, 1, EventType.TnkOfferWall, "Ava");
        app.Click(inbox.view.buttonRefresh);
        Assert.False(app.Shows(L.NO_MESSAGE));
        Assert.True(app.Shows(L.EVENT_INVITAION_REWARD + ": (Ava)"));
        Assert.True(app.Shows(L.EVENT_FREE_GOLD_CHARGE));
        Assert.True(app.Shows(L.GOLD + ": 1"));
    }

    [Fact]
    public void With_the_server_gone_each_request_shows_its_error_and_keeps_the_page()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var inbox = app.Open(Scenes.MESSAGE).Controller<MessageController>();
        Assert.Equal(2, inbox.itemData.Count);
        server.Stop();

        app.Click(inbox.view.buttonRefresh);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        // The error must be confirmed before the next click. The failed accept then removes
        // nothing, neither from the page nor from the repository.
        app.Confirm().Click(L.ACCEPT);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.Equal(2, inbox.itemData.Count);
        Assert.Equal(2, app.Repository.RewardData.Count);

        app.Confirm().Click(inbox.view.buttonClose);
        app.Step();
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }
}
