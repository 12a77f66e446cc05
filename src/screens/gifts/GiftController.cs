/*
 * Runs one overlay in two modes: giving hearts to friends, or accepting the hearts they sent.
 * Initialize sets the mode on the view and loads; Request fetches the friends, then the gifts, and
 * lets GiftList join them into rows. A click on a row goes to OnClickGive or OnClickAccept by the
 * mode held in the view, and after success the local rows are changed without a new load. Every
 * change of rows passes through Show, which keeps the list, its count, the page text and the
 * scroller in step. Initialize has to come before any load or click, since the repository and the
 * social platform are taken from it.
 */
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Gifts;

/// <summary>
/// Lists the player's friends to give hearts to, or the hearts they gave, and gives or accepts one at a time. Each
/// opening reloads the list from the server; between reloads a row follows the player's own gives and accepts.
/// </summary>
public sealed class GiftController
{
    /// <summary>The whole list is one page.</summary>
    public const int LINES_PER_PAGE = 2000;

    public readonly GiftView view;
    private readonly Requests requests;
    private List<GiftFriend> itemData = [];
    private Repository? repository;
    private ISocialFriends? socialManager;
    private Action? onClosed;

    public GiftController(GiftView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
        // The mode is read at the click, not here, so this one handler serves both modes though
        // the controller is built before either is chosen.
        view.OnClick = friend => (view.forGiving ? (Action<GiftFriend>)OnClickGive : OnClickAccept)(friend);
        view.buttonRefresh.SetListener(Request);
        // With the whole list on one page there is nowhere to turn to, so both page buttons are
        // given empty handlers.
        view.buttonPrev.SetListener(() => { });
        view.buttonNext.SetListener(() => { });
        view.buttonClose.SetListener(OnClickEscape);
    }

    public bool forGiving => view.forGiving;
    public int currentPage => 1;
    public int totalCount { get; private set; }
    public IReadOnlyList<GiftFriend> Items => itemData;
    public bool IsWaiting => requests.IsWaiting;

    /// <summary>Shows the list and loads it anew.</summary>
    public void Initialize(Repository repository, ISocialFriends socialManager, bool forGiving, Action onClosed)
    {
        (this.repository, this.socialManager, this.onClosed) = (repository, socialManager, onClosed);
        // Set before the load below, because the choice of list, the title and each row's button
        // all read it.
        view.forGiving = forGiving;
        view.textLimit.IsActive = !forGiving;
        view.Root.IsActive = true;
        InitializeUI();
        Request();
    }

    public void InitializeUI()
    {
        view.textHeart.Text = $"{Repository.HeartRegen:N0}";
        view.textLimit.Text = string.Format(L.FORMAT_DAILY_LIMIT, Repository.DailyGiftAcceptCount, Repository.DailyGiftAccepLimit);
    }

    /// <summary>The rows go with the data they show, so the list is emptied while it loads and stays so on failure.</summary>
    public void Request()
    {
        // Taken before the list is emptied, so a missing platform throws while the old rows still
        // stand; the closures below then use this same platform throughout.
        var friends = SocialManager;
        Show([]);
        IReadOnlyList<SocialFriend> found = [];
        GiftFriend[] gifts = [];
        requests.Run(L.Loading.LOADING, done => friends.GetAppFriends((status, appFriends) =>
        {
            if (ErrorCode.IsError(status))
            {
                done(status);
                return;
            }
            // Kept outside the callback, since the rows are built only in the final step, once the
            // gifts have come as well.
            found = appFriends;
            Repository.GetGift((answer, held) =>
            {
                gifts = held;
                done(answer);
            });
        }), () =>
        {
            var me = Repository.AccountId;
            Show(forGiving
                ? GiftList.ForGiving(me, friends.AppType, friends.SocialType, found, gifts)
                : GiftList.ForAccepting(me, found, gifts));
            InitializeUI();
        });
    }

    public void OnClickGive(GiftFriend giftFriend) =>
        requests.Run(L.Loading.PROCESSING, done => Repository.SetGift(giftFriend, done), () =>
        {
            // Matches the very object that was clicked. If the list was replaced while the request
            // ran, the index is -1 and no row is touched.
            int at = itemData.FindIndex(entry => ReferenceEquals(entry, giftFriend));
            // The copy stamped with the present time is no longer givable, so on redrawing the row
            // loses its button and shows the hours to wait.
            if (at >= 0)
                itemData[at] = giftFriend.DeepCopyForReceivedDateUtc(DateTimePicker.UtcNow);
            Show(itemData);
        });

    public void OnClickAccept(GiftFriend giftFriend)
    {
        // Both limits are checked before the server is asked, full hearts first. Reaching a limit
        // is enough to refuse: with 5 accepted of 5, the sixth is not sent.
        if (Repository.HeartRegen >= DataCalculator.MAX_REGENERATED_HEART)
            Notice.Show(view.modalDialogContainer, D.CANNOT_ACCEPT_GIFT_WHEN_MAX);
        else if (Repository.DailyGiftAcceptCount >= Repository.DailyGiftAccepLimit)
            Notice.Show(view.modalDialogContainer, string.Format(D.FORMAT_DAILY_GIFT_ACCEPT_LIMIT, Repository.DailyGiftAccepLimit));
        else
            requests.Run(L.Loading.PROCESSING, done => Repository.AcceptGift(giftFriend, done), () =>
            {
                itemData.RemoveAll(entry => ReferenceEquals(entry, giftFriend));
                Show(itemData);
                InitializeUI();
            });
    }

    public void OnClickEscape()
    {
        view.Root.IsActive = false;
        onClosed?.Invoke();
    }

    private Repository Repository => repository ?? throw new InvalidOperationException("The gift list has no repository.");

    private ISocialFriends SocialManager =>
        socialManager ?? throw new InvalidOperationException("The gift list has no social platform.");

    /// <summary>
    /// The list passed in becomes the controller's own, not a copy. Giving and accepting edit it in
    /// place and then call this again so that the scroller redraws.
    /// </summary>
    private void Show(List<GiftFriend> rows)
    {
        itemData = rows;
        totalCount = rows.Count;
        view.textPage.Text = PageText.Format(0, rows.Count, totalCount);
        view.scroller.Reload(rows);
    }
}
