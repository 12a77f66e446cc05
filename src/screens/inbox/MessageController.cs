/*
 * Shows the reward inbox from the account's cached rewards, one page at a time. Initialize
 * attaches the buttons and shows what the cache already holds; OnStart then fetches from the
 * server. Fetching and accepting both end in ReloadData, which cuts the page from the cache anew
 * and sets the page number, the total, the page text and the rows together.
 */
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Inbox;

/// <summary>Fetches the inbox into the account's cache, shows it a page at a time, and accepts its rewards.</summary>
public sealed class MessageController : Component
{
    public const int LINES_PER_PAGE = 20;

    public readonly MessageView view;
    private readonly Requests requests;
    private Repository? repository;

    public MessageController(MessageView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
    }

    public int currentPage { get; private set; } = 1;
    public int totalCount { get; private set; }

    /// <summary>The rows of the page shown.</summary>
    public IReadOnlyList<SecuredRewardData> itemData => view.scroller.Items;

    [Inject]
    public void Initialize(Repository repository)
    {
        this.repository = repository;
        view.buttonClose.SetListener(Close);
        view.buttonRefresh.SetListener(GetRewards);
        // Pages count from 1 and offsets from 0, so page 3 goes back to offset (3 - 2) * 20 = 20,
        // which is page 2.
        view.buttonPrev.SetListener(() =>
        {
            if (currentPage > 1)
                ReloadData((currentPage - 2) * LINES_PER_PAGE);
        });
        view.buttonNext.SetListener(() =>
        {
            if (currentPage * LINES_PER_PAGE < totalCount)
                ReloadData(currentPage * LINES_PER_PAGE);
        });
        view.OnClickAccept = OnClickAccept;
        ReloadData(0);
    }

    /// <summary>Home, whichever screen led here.</summary>
    public static void Close() => Stage.Current.Scenes.Load(Scenes.HOME);

    /// <summary>
    /// Needs the repository from Initialize; without it the fetch throws.
    /// </summary>
    protected override void OnStart() => GetRewards();

    private Repository Repository => repository ?? throw new InvalidOperationException("The inbox has no repository.");

    /// <summary>
    /// The page is worked out when the answer comes, so a refresh stays on the page shown then.
    /// </summary>
    private void GetRewards() =>
        requests.Run(L.Loading.LOADING, Repository.GetRewards, () => ReloadData((currentPage - 1) * LINES_PER_PAGE));

    private void OnClickAccept(SecuredRewardData reward) =>
        requests.Run(L.Loading.PROCESSING, done => Repository.AcceptReward([reward.Id], done),
            () => ReloadData((currentPage - 1) * LINES_PER_PAGE));

    /// <summary>A page that has emptied, as its last rewards were accepted, gives way to the one before it.</summary>
    private void ReloadData(int skip)
    {
        var inbox = Repository.RewardData;
        // With 21 rewards, page 2 starts at 20 and holds one. Once that is accepted, 20 >= 20
        // steps back to 0, page 1. An empty inbox stops at 0 and shows page 1 with no rows.
        while (skip >= inbox.Count && skip > 0)
            skip -= LINES_PER_PAGE;
        var rows = inbox.Skip(skip).Take(LINES_PER_PAGE).ToList();
        currentPage = skip / LINES_PER_PAGE + 1;
        totalCount = inbox.Count;
        view.textPage.Text = PageText.Format(skip, rows.Count, totalCount);
        view.scroller.Reload(rows);
    }
}
