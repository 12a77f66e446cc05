/*
 * Pages through the messenger's invitable friends and sends invitations. Request first fetches
 * from the server whom the player has invited, then the messenger's page, and only when both have
 * come builds the rows with each friend's waiting time and moves the page number. An invitation
 * runs from the click through a confirming dialog to Invite, which checks the daily limit, sends
 * the message, records it with the server and reloads the page. Initialize must come first,
 * because the repository and the messenger are taken from it.
 */
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Gifts;

/// <summary>
/// Shows the messenger's invitable friends page by page, sends an invitation to the one chosen and records it with
/// the server. A page changes only when it has come: a failed load leaves the last page and its numbers shown.
/// </summary>
public sealed class InviteController
{
    /// <summary>The page size of the messenger's list.</summary>
    public const int LINES_PER_PAGE = 2000;

    public readonly InviteView view;
    private readonly Requests requests;
    private Repository? repository;
    private IKakaoInvitations? kakaoManager;
    private bool isForIncentive;
    private bool requested;
    private Action? onClosed;

    public InviteController(InviteView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
        view.OnClickInvite = OnClickInvite;
        // Refresh goes back to the first page, whichever page is shown.
        view.buttonRefresh.SetListener(() => Request(0));
        view.buttonPrev.SetListener(OnClickPrev);
        view.buttonNext.SetListener(OnClickNext);
        view.buttonClose.SetListener(OnClickEscape);
    }

    public int currentPage { get; private set; } = 1;
    public int totalCount { get; private set; }
    /// <summary>
    /// Read from the scroller itself, so the controller holds no second list that could differ from
    /// the rows shown.
    /// </summary>
    public IReadOnlyList<InvitingKakaoFriend> itemData => view.scroller.Items;
    public bool IsWaiting => requests.IsWaiting;

    /// <summary>Shows the list; only its first showing loads it, later ones show it as it was left.</summary>
    public void Initialize(Repository repository, IKakaoInvitations kakaoManager, bool isForIncentive, Action onClosed)
    {
        (this.repository, this.kakaoManager, this.isForIncentive, this.onClosed) =
            (repository, kakaoManager, isForIncentive, onClosed);
        // The label counts only the invitations made without an incentive, so it is hidden when
        // the list is opened for one.
        view.textLimit.IsActive = !isForIncentive;
        view.Root.IsActive = true;
        InitializeUI();
        if (!requested)
            Request(0);
        requested = true;
    }

    public void InitializeUI()
    {
        view.textGold.Text = $"{Repository.Gold:N0}";
        view.textLimit.Text = string.Format(L.FORMAT_MAX, Repository.NonIncetiveSocialInvitaionCount,
            DataCalculator.NON_INCENTIVE_SOCIAL_INVITAION_LIMIT);
    }

    /// <summary>A refused page of the messenger is not told: the page it holds, or none, is shown.</summary>
    public void Request(int skip, int take = LINES_PER_PAGE) =>
        requests.Run(L.Loading.LOADING, done => Repository.GetInvitedFriends(status =>
        {
            if (ErrorCode.IsError(status))
                done(status);
            else
                Kakao.CacheRecommendedFriends(skip, cached => done(cached == ErrorCode.SOCIAL_ERROR ? ErrorCode.OK : cached));
        }), () =>
        {
            // The page number follows from the offset: a skip of 4000 gives 4000 / 2000 + 1 = 3.
            // With no page held, the total is 0 and the list is empty.
            var page = Kakao.RecommendedFriends;
            (currentPage, totalCount) = (skip / LINES_PER_PAGE + 1, page?.total_count ?? 0);
            var rows = (page?.elements ?? []).Select(friend =>
                new InvitingKakaoFriend(friend, Repository.GetSocialInvitaionBlockingInterval(friend.uuid))).ToList();
            view.scroller.Reload(rows);
            view.textPage.Text = PageText.Format(skip, rows.Count, totalCount);
            InitializeUI();
        });

    public void OnClickNext()
    {
        // Goes on only if friends remain past this page. With 4500 in all, page 2 ends at 4000 and
        // leads to offset 4000, while page 3 ends at 6000 and stays.
        if (currentPage * LINES_PER_PAGE < totalCount)
            Request(currentPage * LINES_PER_PAGE);
    }

    public void OnClickPrev()
    {
        // Pages count from 1 and offsets from 0, hence the 2: from page 3 the offset is (3 - 2) *
        // 2000 = 2000, which is page 2.
        if (currentPage >= 2)
            Request((currentPage - 2) * LINES_PER_PAGE);
    }

    public void OnClickInvite(InvitingKakaoFriend friend)
    {
        var dialog = Notice.Ask(view.modalDialogContainer,
            string.Format(D.FORMAT_KAKAO_INVITATION_CONFIRM, friend.GetKakaoName()), OnConfirmInvite);
        // The dialog carries the friend, since OnConfirmInvite is handed only the dialog and casts
        // this back.
        dialog.Data = friend;
    }

    public void OnConfirmInvite(ModalDialog dialog) => Invite((InvitingKakaoFriend)dialog.Data!);

    /// <summary>The message goes first; the server records only an invitation that was sent.</summary>
    public void Invite(InvitingKakaoFriend friend)
    {
        // Checked before anything is sent, so that a friend gets no message for an invitation over
        // the day's limit. A count equal to the limit already refuses.
        if (Repository.DailySocialInvitaionCount >= Repository.MaxSocialInvitaionLimitPerDay)
        {
            Notice.Show(view.modalDialogContainer, D.DAILY_INVITAION_LIMIT_WARNING);
            return;
        }
        // Set when the messenger refuses. That status is passed on as OK so that the final step
        // runs and shows its own notice; other errors go to the request as they are.
        var refused = false;
        requests.Run(L.Loading.PROCESSING, done => Kakao.InviteRecommendedKakaoFriend(friend.recommendedKakaoFriend, sent =>
        {
            if (ErrorCode.IsError(sent))
            {
                refused = sent == ErrorCode.SOCIAL_ERROR;
                done(refused ? ErrorCode.OK : sent);
                return;
            }
            Repository.AddInvitedFriends([friend.recommendedKakaoFriend.uuid], isForIncentive, (status, _) => done(status));
        }), () =>
        {
            if (refused)
            {
                Notice.Show(view.modalDialogContainer, D.CANNOT_SEND_KAKAO_INVITAION);
                return;
            }
            var box = MessageBox.Load(view.messageBoxRectTransformHolder);
            box.Message = ScriptLocalization.Messages.SENT_INVITATION;
            box.Open();
            InitializeUI();
            // Reloads the same page, page 3 from offset 4000, so that the invited friends are
            // fetched again and the rows take their new waiting times.
            Request((currentPage - 1) * LINES_PER_PAGE);
        });
    }

    public void OnClickEscape()
    {
        view.Root.IsActive = false;
        onClosed?.Invoke();
    }

    private Repository Repository => repository ?? throw new InvalidOperationException("The invitation list has no repository.");

    private IKakaoInvitations Kakao =>
        kakaoManager ?? throw new InvalidOperationException("The invitation list has no messenger.");
}
