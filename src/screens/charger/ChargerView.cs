/*
 * Builds the widgets of the charger screen and keeps those its controller works with in public
 * fields. The constructor lays the page out in one nested expression, with the invitation list,
 * the gift list and the overlay containers beside it under one root. It leaves the counters empty
 * and most buttons unbound, for ChargerController to fill, wire and hide. Create joins the view,
 * its controller and its key binder into one scene.
 */
using Talvorn.Screens.Gifts;
using L = Talvorn.Toolkit.ScriptLocalization;
using T = Talvorn.Screens.Charger.ChargerTexts;

namespace Talvorn.Screens.Charger;

/// <summary>
/// The free charger: hearts for a video, gold from offers, rewards for invitations, and hearts among friends. A way
/// to earn that this app cannot serve is hidden.
/// </summary>
public sealed class ChargerView
{
    public readonly Widget Root;
    public readonly UIButton buttonClose, buttonVideo, buttonTnkOfferWall, buttonIgawOfferWall;
    public readonly UIButton buttonInviteKakao, buttonInviteFacebook, buttonGiftGive, buttonGiftAccept;
    /// <summary>
    /// The two invitation labels belong to the two platform rows and are given the same text.
    /// </summary>
    public readonly Label textHeart, textDailyVideoCount, textDailyGiftAcceptCount, textInvitaionCount, textInvitaionCount1;
    /// <summary>
    /// Kept so that the controller can switch them off; the gift section has no field, as it is
    /// always offered.
    /// </summary>
    public readonly Widget videoSection, offerWallSection, inviteSection, inviteKakaoRow, inviteFacebookRow;
    /// <summary>
    /// Field initializers run before the constructor body, so both lists already have a Root when
    /// the screen is put together.
    /// </summary>
    public readonly InviteView inviteView = new();
    public readonly GiftView giftView = new();
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    /// <summary>
    /// The out arguments fill the readonly fields while the tree is being built, so a button or
    /// label left out of the tree would leave its field unassigned.
    /// </summary>
    public ChargerView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.CHARGER, out buttonClose,
                Kit.Row(Kit.Chip(Icon.Heart, out textHeart).Wide(360), new Widget().Grow()),
                Kit.Scroll(
                    videoSection = Kit.Section(() => T.VIDEO,
                        Kit.Text(() => T.VIDEO_DETAIL),
                        Counted(out textDailyVideoCount, Kit.PrimaryButton(() => T.WATCH_VIDEO, out buttonVideo))),
                    offerWallSection = Kit.Section(() => L.FREE_GOLD_CHARGE,
                        Kit.Text(() => L.GOLD_CHARGE_EVENT),
                        Kit.Note(() => L.GOLD_REWARDED_BY_MESSAGE),
                        Kit.Row(
                            Kit.SecondaryButton(() => T.OfferWall(1), out buttonTnkOfferWall).Grow(),
                            Kit.SecondaryButton(() => T.OfferWall(2), out buttonIgawOfferWall).Grow())),
                    inviteSection = Kit.Section(() => L.INVITE_FRIENDS,
                        Kit.Text(() => T.INVITE_DETAIL),
                        inviteKakaoRow = Kit.Column(Counted(out textInvitaionCount, null),
                            Kit.SecondaryButton(() => T.INVITE_KAKAO, out buttonInviteKakao)),
                        inviteFacebookRow = Kit.Column(Counted(out textInvitaionCount1, null),
                            Kit.SecondaryButton(() => L.APP_REQUESTS, out buttonInviteFacebook))),
                    Kit.Section(() => L.HEART_GIFT,
                        Kit.Text(() => T.GIFT_DETAIL),
                        Counted(out textDailyGiftAcceptCount, null),
                        Kit.SecondaryButton(() => L.GIVE_HEART_TO_FRIENDS, out buttonGiftGive),
                        Kit.SecondaryButton(() => L.HEART_FROM_FRIENDS, out buttonGiftAccept)))
                .Grow()),
            inviteView.Root,
            giftView.Root,
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        // The order matters: the controller's constructor reads the view's containers and lists,
        // and the key binder needs both objects.
        var view = new ChargerView();
        var controller = new ChargerController(view);
        // Held by the root, so the behaviour belongs to the same tree as the widgets it drives.
        view.Root.Holding(controller, new ChargerKeyBinder(view, controller));
        return view.Root;
    }

    /// <summary>A counter of what has been earned, beside the button that earns more.</summary>
    private static Stack Counted(out Label count, Widget? button)
    {
        // Blank until InitializeUI writes the first figure.
        count = Kit.Value(() => "").With(it => it.Align = Alignment.Start);
        // A null button leaves the count alone in its row, as for the invitations and accepted
        // gifts, whose buttons stand below.
        return Kit.Row(count.Grow(), button?.Wide(460));
    }
}
