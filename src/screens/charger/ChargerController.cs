/*
 * Runs the screen where hearts and gold are earned without paying. Initialize has to come before a
 * press is handled: it stores the services, then Wire binds the buttons and hides what has no
 * handler or platform. A press first passes its limits, then opens an ad, an invitation or a gift
 * list. A completed video or Facebook invitation is reported to the Repository through Requests,
 * and InitializeUI rewrites the figures from there, so no counts are kept here. Videos, offer
 * walls and the Facebook request run under a pause of type Ads, ended by their callback or by the
 * return to the app.
 */
using System.Globalization;
using Talvorn.Screens.Gifts;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Charger;

/// <summary>
/// Earns hearts and gold without paying: a rewarded video, the offer walls, invitations and the gift lists. The
/// figures are read again from the account's cache after every answer and whenever a list closes.
/// </summary>
public sealed class ChargerController : Component
{
    /// <summary>
    /// Compared with &gt;=, so a press at 1499 hearts still plays a video and one at 1500 gets the
    /// notice.
    /// </summary>
    public const int MAX_HEART_FOR_VIDEO = 1500;
    public const int DAILY_VIDEO_LIMIT = 20;
    public const int MAX_INVITATION = 30;

    public readonly ChargerView view;
    public readonly InviteController inviteController;
    public readonly GiftController giftController;
    private readonly Requests requests;
    private readonly ILogger logger = Logger.Factory.Create(nameof(ChargerController));
    /// <summary>
    /// The services stay null until Initialize stores them; the properties of the same kind further
    /// down turn a too early use into a clear exception.
    /// </summary>
    private Repository? repository;
    private PauseManager? pauseManager;
    private ISocialFriends? socialManager;
    private IVideoAdHandler[] videoAdHandlers = [];
    private IOfferWallAdHandler[] offerWallAdHandlers = [];
    /// <summary>
    /// Null is a valid state for these two even after Initialize, and means that this app has no
    /// such platform; code that uses them checks for it first.
    /// </summary>
    private IKakaoInvitations? kakao;
    private IFacebookInvitations? facebook;

    /// <summary>
    /// Only needs the view, so it can run before injection. Requests shares the screen's own dialog
    /// and loading containers, the ones ChargerKeyBinder watches too.
    /// </summary>
    public ChargerController(ChargerView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
        inviteController = new InviteController(view.inviteView);
        giftController = new GiftController(view.giftView);
    }

    /// <summary>Each invitation platform is bound only in the app that uses it.</summary>
    [Inject]
    public void Initialize(Repository repository, PauseManager pauseManager, ISocialFriends socialManager,
        IVideoAdHandler[] videoAdHandlers, IOfferWallAdHandler[] offerWallAdHandlers,
        IKakaoInvitations? kakao = null, IFacebookInvitations? facebook = null)
    {
        (this.repository, this.pauseManager, this.socialManager) = (repository, pauseManager, socialManager);
        (this.videoAdHandlers, this.offerWallAdHandlers, this.kakao, this.facebook) =
            (videoAdHandlers, offerWallAdHandlers, kakao, facebook);
        // In the editor the handlers stay uninitialized; OnClickShowVideoAd completes there
        // without calling one.
        if (Device.Current.Platform != Platform.Editor)
        {
            foreach (var handler in videoAdHandlers)
                handler.Initialize(repository.AdId);
            foreach (var handler in offerWallAdHandlers)
                handler.Initialize(repository.AdId);
        }
        // Must follow the assignments above, because Wire reads the handler arrays and the two
        // platforms to decide what is shown.
        Wire();
        logger.Trace($"Social manager: {socialManager.SocialType}");
        MusicPlayer.Instance.Stop();
        InitializeUI();
    }

    /// <summary>
    /// Also handed on as the callback of requests, the invitation list and the gift list, so it
    /// must stay safe to call repeatedly: it only overwrites texts.
    /// </summary>
    public void InitializeUI()
    {
        view.textHeart.Text = $"{Repository.HeartRegen:N0}";
        view.textDailyVideoCount.Text = string.Format(L.FORMAT_DAILY_LIMIT, Repository.DailyVideoAdCount, DAILY_VIDEO_LIMIT);
        view.textDailyGiftAcceptCount.Text =
            string.Format(L.FORMAT_DAILY_LIMIT, Repository.DailyGiftAcceptCount, Repository.DailyGiftAccepLimit);
        // Both platforms draw on one count with one maximum, so their rows show the same text.
        view.textInvitaionCount.Text = view.textInvitaionCount1.Text =
            string.Format(L.FORMAT_MAX, Repository.NonIncetiveSocialInvitaionCount, MAX_INVITATION);
    }

    /// <summary>
    /// Static because it needs no state; ChargerKeyBinder calls it through the type when Back finds
    /// nothing left to close.
    /// </summary>
    public static void OnClickBack() => Scenes.Back();

    public void OnClickShowVideoAd(UIButton sender)
    {
        // The limits are tested before the platform, so they hold in the editor as well.
        if (Repository.HeartRegen >= MAX_HEART_FOR_VIDEO)
        {
            Notice.Show(view.modalDialogContainer, D.CURRENTLY_MAX_HEART);
            return;
        }
        if (Repository.DailyVideoAdCount >= DAILY_VIDEO_LIMIT)
        {
            Notice.Show(view.modalDialogContainer, string.Format(D.FORMAT_DAILY_LIMIT_WARNING, DAILY_VIDEO_LIMIT));
            return;
        }
        if (Device.Current.Platform == Platform.Editor)
        {
            // The editor counts as a video watched to its end: skipped is false, so the reward
            // request runs at once.
            OnVideoCompleted(false, EventType.VungleVideo);
            return;
        }
        // No video to show leaves nothing to come back from.
        if (videoAdHandlers.Length == 0)
            return;
        PauseManager.Pause(PauseType.Ads);
        // Data must hold an EventType, as Wire sets it; the cast throws on anything else. It is
        // read now, so the callback reports the source that was pressed.
        var source = (EventType)sender.Data!;
        videoAdHandlers[0].LoadVideoAd(skipped =>
        {
            PauseManager.EndTypedPause(PauseType.Ads);
            OnVideoCompleted(skipped, source);
        }, () =>
        {
            // Without this the Ads pause would outlast a failed load, since the completion
            // callback does not run in that case.
            PauseManager.EndTypedPause(PauseType.Ads);
            StartRoutine(NoVideoNextFrame());
        });
    }

    /// <summary>A skipped video earns nothing.</summary>
    public void OnVideoCompleted(bool skipped, EventType eventType)
    {
        logger.Trace(string.Format("OnViewCompleted: skip = {0}, event: {1}", skipped, eventType));
        if (skipped)
            return;
        // The reward comes from the Repository's answer, not from a sum made here; InitializeUI
        // then shows the new hearts and the daily count.
        requests.Run(L.Loading.PROCESSING, done => Repository.GetFreeChargedHeart(eventType, done), InitializeUI,
            spinner: false);
    }

    public void OnClickChargeGoldA() => OpenOfferWall(0);

    public void OnClickChargeGoldB() => OpenOfferWall(1);

    public void OnClickInviteKakao()
    {
        // The null test comes first, so the notice about the maximum appears only where the
        // platform exists.
        if (kakao is null || IsOutOfInvitations())
            return;
        inviteController.Initialize(Repository, kakao, isForIncentive: false, InitializeUI);
    }

    public void OnClickInviteFacebook()
    {
        if (facebook is null || IsOutOfInvitations())
            return;
        PauseManager.Pause(PauseType.Ads);
        facebook.AppRequest((success, ids) =>
        {
            // Ended before the result is looked at, so that a failed request or an empty selection
            // does not leave the game paused.
            PauseManager.EndTypedPause(PauseType.Ads);
            if (!success)
            {
                logger.Trace("Invite Fail");
                return;
            }
            // A request can succeed with nobody chosen; there is then nothing to report.
            if (ids.Length == 0)
                return;
            // The invariant culture keeps the ids' text the same whatever language the device
            // uses.
            string[] friends = [.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];
            // AddInvitedFriends answers with two values while done takes only the status, so the
            // lambda drops the second.
            requests.Run(L.Loading.PROCESSING,
                done => Repository.AddInvitedFriends(friends, false, (status, _) => done(status)), InitializeUI);
        });
    }

    public void OpenGiftController(bool forGiving) =>
        giftController.Initialize(Repository, SocialManager, forGiving, InitializeUI);

    protected override void OnApplicationPause(bool paused)
    {
        // Acts on the return to the foreground only, and leaves a pause of another type as it is.
        if (!paused && PauseManager.IsPauseType(PauseType.Ads))
            PauseManager.Resume();
    }

    private Repository Repository => repository ?? throw new InvalidOperationException("The charger has no repository.");
    private PauseManager PauseManager => pauseManager ?? throw new InvalidOperationException("The charger has no pauses.");

    private ISocialFriends SocialManager =>
        socialManager ?? throw new InvalidOperationException("The charger has no social platform.");

    private void Wire()
    {
        view.buttonClose.SetListener(OnClickBack);
        // Tells OnClickShowVideoAd which event to claim the reward under.
        view.buttonVideo.Data = EventType.EngineAd;
        view.buttonVideo.SetListener(OnClickShowVideoAd);
        view.buttonTnkOfferWall.SetListener(OnClickChargeGoldA);
        view.buttonIgawOfferWall.SetListener(OnClickChargeGoldB);
        view.buttonInviteKakao.SetListener(OnClickInviteKakao);
        view.buttonInviteFacebook.SetListener(OnClickInviteFacebook);
        view.buttonGiftGive.SetListener(() => OpenGiftController(true));
        view.buttonGiftAccept.SetListener(() => OpenGiftController(false));

        // Only what this app has a handler or a platform for is offered.
        view.videoSection.IsActive = videoAdHandlers.Length > 0;
        view.offerWallSection.IsActive = offerWallAdHandlers.Length > 0;
        view.buttonTnkOfferWall.button!.IsActive = offerWallAdHandlers.Length > 0;
        // The second button opens position 1, so it needs two handlers: with one, only the first
        // button shows.
        view.buttonIgawOfferWall.button!.IsActive = offerWallAdHandlers.Length > 1;
        view.inviteKakaoRow.IsActive = kakao is not null;
        view.inviteFacebookRow.IsActive = facebook is not null;
        view.inviteSection.IsActive = kakao is not null || facebook is not null;
    }

    /// <summary>
    /// A press at a position without a handler does nothing. The pause ends when the wall closes, as the return from it
    /// ends it on a phone; a wall shown within the app never sends it to the background.
    /// </summary>
    private void OpenOfferWall(int at)
    {
        // With one handler, position 1 stops here before a pause begins that no callback would
        // end.
        if (at >= offerWallAdHandlers.Length)
            return;
        PauseManager.Pause(PauseType.Ads);
        offerWallAdHandlers[at].OpenOfferWall(ChargerTexts.OFFER_WALL_TITLE, () => PauseManager.EndTypedPause(PauseType.Ads));
    }

    private bool IsOutOfInvitations()
    {
        // At 29 invitations another may be sent; at 30 the notice appears and the caller stops.
        if (Repository.NonIncetiveSocialInvitaionCount < MAX_INVITATION)
            return false;
        Notice.Show(view.modalDialogContainer, D.MAX_INVITATION_WARNING);
        return true;
    }

    /// <summary>The dialog waits a frame, so that it opens after the network's own screen has gone.</summary>
    private IEnumerable<Wait> NoVideoNextFrame()
    {
        yield return Wait.Frame;
        Notice.Show(view.modalDialogContainer, D.NO_VIDEO_AD_AVAILABLE);
    }
}
