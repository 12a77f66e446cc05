/*
 * Builds the invitation screen once, hidden, and draws a row for each friend. InviteController
 * fills the scroller, attaches the buttons and hears of a chosen friend through OnClickInvite.
 * BlockingText alone decides whether a row may invite: it gives the first reason that applies, in
 * the order phone, refusal, waiting days, or null when there is none.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Gifts;

/// <summary>The messenger friends who could be invited, a page at a time, over the charger.</summary>
public sealed class InviteView
{
    public readonly Widget Root;
    public readonly RecyclingList<InvitingKakaoFriend, ListRow> scroller;
    public readonly Label textGold, textLimit, textPage;
    public readonly UIButton buttonRefresh, buttonPrev, buttonNext, buttonClose;
    public readonly Widget modalDialogContainer, loadingScreenContainer, messageBoxRectTransformHolder;

    /// <summary>Told of the friend whose Invite was clicked.</summary>
    public Action<InvitingKakaoFriend>? OnClickInvite { get; set; }

    public InviteView()
    {
        // The holder for the sent message lies between the page and the overlays, as a layer of
        // its own apart from the page's layout.
        Root = Kit.Screen(
            Kit.Page(() => L.INVITE_FRIENDS, out buttonClose,
                Kit.Row(
                    Kit.Chip(Icon.Gold, out textGold).Wide(360),
                    (textLimit = Kit.Value(() => "")).Grow()),
                Kit.List<InvitingKakaoFriend>(SetItem, () => L.NO_FRIEND, out scroller).Grow(),
                Kit.Row(Pager.Build(out buttonPrev, out textPage, out buttonNext).Grow(),
                    Kit.IconButton(Icon.Refresh, out buttonRefresh))),
            new Widget { Name = "Messages" }.Holding(
                messageBoxRectTransformHolder = new Widget { Name = "Message Box Holder" }.High(120)
                    .Across(0.8f, Metrics.MARGIN)),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer)).Hidden();
        Root.Name = "Invitations";
    }

    /// <summary>Why a friend has no Invite: another phone, a refusal, or days still to wait.</summary>
    public static string? BlockingText(InvitingKakaoFriend friend) =>
        !friend.IsAOSUser() ? "iOS"
        : !friend.IsMsgAllowed() ? GiftTexts.MESSAGES_BLOCKED
        : friend.IsInvitationBlocked() ? string.Format(L.FORMAT_DAYS, friend.blockingInterval.TotalDays)
        : null;

    private void SetItem(ListRow row, InvitingKakaoFriend friend)
    {
        // Null is the only answer that offers Invite. An iOS friend who also refuses messages
        // shows just "iOS", the first reason tried.
        var blocking = BlockingText(friend);
        row.Set(friend.GetKakaoName(), value: blocking, action: blocking is null ? L.INVITE : null);
        // Set at each fill because the row is reused for other friends, and the click must report
        // the one shown now.
        row.Action.SetListener(() => OnClickInvite?.Invoke(friend));
    }
}
