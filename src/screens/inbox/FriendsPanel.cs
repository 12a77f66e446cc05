using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Inbox;

/// <summary>
/// A page over the table of the player's friends who use the app, each with an Invite. The panel only lists them and reports the one chosen:
/// what an invitation does is its owner's business.
/// </summary>
public sealed class FriendsPanel
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(FriendsPanel));
    private ISocialFriends? socialManager;
    private Action<SocialFriend>? onClickPushToInvite;

    public readonly Widget Root;
    public readonly Widget loadingScreen;
    public readonly RecyclingList<SocialFriend, ListRow> scroller;

    public FriendsPanel()
    {
        Root = Kit.Page(() => L.FRIENDS, out var close,
            loadingScreen = Kit.Spinner().Hidden(),
            Kit.List<SocialFriend>(Fill, () => L.NO_FRIEND, out scroller).Grow()).Hidden();
        close.SetListener(() => Root.IsActive = false);
    }

    /// <summary>Called each time the panel is shown: the friends are fetched anew, and the list is empty until they come.</summary>
    public void Initialize(ISocialFriends socialManager, Action<SocialFriend> onClickPushToInvite)
    {
        (this.socialManager, this.onClickPushToInvite) = (socialManager, onClickPushToInvite);
        if (Root.IsActive)
            ReloadData();
    }

    private void ReloadData()
    {
        loadingScreen.IsActive = true;
        scroller.Reload([]);
        socialManager?.GetAppFriends((status, friends) =>
        {
            loadingScreen.IsActive = false;
            if (ErrorCode.IsError(status))
                logger.Error($"Error Code {status}");
            else
                scroller.Reload(friends);
        });
    }

    private void Fill(ListRow row, SocialFriend friend)
    {
        row.Set(friend.name, action: L.INVITE);
        row.Action.SetListener(() => onClickPushToInvite?.Invoke(friend));
    }
}
