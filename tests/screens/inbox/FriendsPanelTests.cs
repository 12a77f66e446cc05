/*
 * Tests FriendsPanel on its own, added straight to the stage, with a friends' service that holds
 * its answer until Answer is called. This lets the test look at the panel while a request is under
 * way, and then step the app to see the answer shown.
 */
using Talvorn.Screens.Inbox;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

public sealed class FriendsPanelTests
{
    [Fact]
    public void Each_opening_fetches_the_friends_anew_and_a_social_error_leaves_the_list_empty()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        var panel = new FriendsPanel();
        app.Stage.Root.Add(Kit.Screen(panel.Root));
        var invited = new List<SocialFriend>();
        (app.Friends.SocialIds, app.Friends.Holds) = ([7, 8], true);
        panel.Root.IsActive = true;

        panel.Initialize(app.Friends, invited.Add);
        app.Step();
        Assert.True(panel.loadingScreen.IsLive);
        app.Friends.Answer();
        app.Step();
        Assert.False(panel.loadingScreen.IsLive);
        // A tap on the row itself invites nobody. Only the row's action button passes the friend
        // to the callback.
        app.Click("Friend 8");
        Assert.Empty(invited);
        app.Click(panel.scroller.Subtree().OfType<ListRow>().Single(row => row.IsLive && row.button.Data is SocialFriend { id: 8 }).Action);
        Assert.Equal([8L], invited.Select(friend => friend.id));

        app.Friends.Status = ErrorCode.SOCIAL_ERROR;
        panel.Initialize(app.Friends, invited.Add);
        // The rows of the first opening are gone before the answer comes, so old friends are not
        // shown while loading.
        Assert.Empty(panel.scroller.Items);
        app.Friends.Answer();
        app.Step();
        Assert.Empty(panel.scroller.Items);
        Assert.True(app.Shows(L.NO_FRIEND));
        Assert.False(panel.loadingScreen.IsLive);
        Assert.Equal(2, app.Friends.Asked);
    }
}
