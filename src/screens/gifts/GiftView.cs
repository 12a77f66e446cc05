/*
 * Builds the gift screen once, hidden, and draws each row by the current mode. GiftController sets
 * forGiving, fills the scroller and attaches the buttons, while a row's click comes back through
 * OnClick with its friend. The title and the rows read forGiving when they are drawn, so a change
 * of mode shows on the rows only after a reload.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Gifts;

/// <summary>The list of friends to give hearts to, or of the hearts friends gave, over the charger.</summary>
public sealed class GiftView
{
    public readonly Widget Root;
    public readonly RecyclingList<GiftFriend, ListRow> scroller;
    public readonly Label textHeart, textLimit, textPage;
    public readonly UIButton buttonRefresh, buttonPrev, buttonNext, buttonClose;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    public bool forGiving;

    /// <summary>Told of the row whose button was clicked.</summary>
    public Action<GiftFriend>? OnClick { get; set; }

    public GiftView()
    {
        Root = Kit.Screen(
            Kit.Page(() => forGiving ? L.GIVE_HEART_TO_FRIENDS : L.HEART_FROM_FRIENDS, out buttonClose,
                Kit.Row(
                    Kit.Chip(Icon.Heart, out textHeart).Wide(360),
                    (textLimit = Kit.Value(() => "")).Grow()),
                Kit.List<GiftFriend>(SetItem, () => L.NO_FRIEND_OR_HEART_GIFT, out scroller).Grow(),
                Kit.Row(Pager.Build(out buttonPrev, out textPage, out buttonNext).Grow(),
                    Kit.IconButton(Icon.Refresh, out buttonRefresh))),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer)).Hidden();
        Root.Name = "Gifts";
    }

    /// <summary>The time a row waits for, in hours with one decimal.</summary>
    public static string BlockingText(GiftFriend giftFriend) =>
        giftFriend.IsGivable() ? "" : GiftTexts.NextGift(giftFriend.GetRaminBlockInterval());

    /// <summary>
    /// A gift with an hour and a half left gives 1.5 hours; half an hour past its time it gives
    /// -0.5, and its row has no Accept by then.
    /// </summary>
    public static string ExpirationText(GiftFriend giftFriend) =>
        GiftTexts.Deadline(giftFriend.GetRaminAcceptableExpiration());

    private void SetItem(ListRow row, GiftFriend giftFriend)
    {
        // A row that fails its time rule, or whose gift is already accepted, stays listed with its
        // text but gets no button.
        bool shown = forGiving ? giftFriend.IsGivable() : giftFriend.IsAcceptable();
        row.Set(giftFriend.name, value: forGiving ? BlockingText(giftFriend) : ExpirationText(giftFriend),
            action: shown ? (forGiving ? L.GIVE_GIFT : L.ACCEPT) : null);
        // Rows are recycled among friends, so the listener is set at each fill; otherwise a reused
        // row would still report the friend it showed before.
        row.Action.SetListener(() => OnClick?.Invoke(giftFriend));
    }
}
