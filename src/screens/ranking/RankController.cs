/*
 * Drives the ranking screen from a tap to the rows it shows. Initialize stores the services,
 * attaches the listeners and draws an empty page; OnStart then asks for the friends' ranking. A
 * tap leads to RequestSocialRank or RequestRank, which run the call through Requests and, once it
 * succeeds, set totalCount and hand the rows to ShowPage. ShowPage records the type, season and
 * page, and the next tap works out its request from them.
 */
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Ranking;

/// <summary>
/// Fills the ranking among friends or among all players, for a month or for all time, a page at a time. The type,
/// the season and the page change only when an answer comes, so a failed request leaves the last page shown.
/// </summary>
public sealed class RankController : Component
{
    /// <summary>
    /// Caps paging in both rankings: at 100 lines a page, page 5 is the last that can be reached.
    /// </summary>
    public const int MAX_RANK = 500;
    public const int LINES_PER_PAGE = 100;
    public static readonly DateTime MIN_SEASON = new(2017, 7, 1, 0, 0, 0, DateTimeKind.Utc);

    public readonly RankView view;
    private readonly Requests requests;
    private Repository? repository;
    private ISocialFriends? social;

    public RankController(RankView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
    }

    public RankType currentRankType { get; private set; } = RankType.Monthly;
    public bool isSocialRank { get; private set; } = true;
    public DateTime MAX_SEASON { get; private set; }
    public DateTime currentSeason { get; private set; }
    public int currentPage { get; private set; } = 1;
    /// <summary>
    /// Bounds the next-page button. For all players it is worked out from the length of the answer,
    /// not reported by the server.
    /// </summary>
    public int totalCount { get; private set; }
    public IReadOnlyList<SeasonRankProfile> itemData => view.scroller.Items;

    /// <summary>The player's own row, or none when the ranking lacks it.</summary>
    public SeasonRankProfile? OwnRow { get; private set; }

    /// <summary>The first day of the month of the game clock.</summary>
    public static DateTime GetLatestSeason()
    {
        var now = DateTimePicker.UtcNow;
        return new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    [Inject]
    public void Initialize(Repository repository, ISocialFriends social)
    {
        (this.repository, this.social) = (repository, social);
        // Must be set before any rows load, because the list compares each row's account with it
        // to mark the player's own.
        view.ownAccountId = repository.AccountId;
        MAX_SEASON = currentSeason = GetLatestSeason();
        view.textMonth.Text = MonthText(currentSeason);
        view.buttonClose.SetListener(Scenes.Back);
        view.buttonRefresh.SetListener(() => Request(currentRankType, currentSeason, Skip(currentPage)));
        // Changing whose ranking or which span is shown starts again at the latest month and the
        // first page; only the other choice is kept.
        view.radioKakao.SetListener(on => Switch(on, () => RequestSocialRank(currentRankType, GetLatestSeason(), 0)));
        view.radioAll.SetListener(on => Switch(on, () => RequestRank(currentRankType, GetLatestSeason(), 0)));
        view.radioMonthly.SetListener(on => Switch(on, () => Request(RankType.Monthly, GetLatestSeason(), 0)));
        view.radioTotal.SetListener(on => Switch(on, () => Request(RankType.Total, GetLatestSeason(), 0)));
        view.buttonNextMonth.SetListener(() =>
        {
            // Seasons are first days of months, so this comparison stops exactly at the latest
            // month. The page number carries over to the new month.
            if (currentSeason < MAX_SEASON)
                Request(currentRankType, currentSeason.AddMonths(1), Skip(currentPage));
        });
        view.buttonPrevMonth.SetListener(() =>
        {
            if (currentSeason > MIN_SEASON)
                Request(currentRankType, currentSeason.AddMonths(-1), Skip(currentPage));
        });
        view.buttonNextPage.SetListener(() =>
        {
            // With 250 rows, page 2 may go on (200 < 250) but page 3 may not (300 is not below
            // 250).
            if (currentPage * LINES_PER_PAGE < Math.Min(totalCount, MAX_RANK))
                Request(currentRankType, currentSeason, Skip(currentPage + 1));
        });
        view.buttonPrevPage.SetListener(() =>
        {
            if (currentPage > 1)
                Request(currentRankType, currentSeason, Skip(currentPage - 1));
        });
        // Gives the labels and the list a defined empty state until the first answer comes;
        // totalCount is still 0 here.
        ShowPage(currentRankType, currentSeason, 0, null, []);
    }

    public void RequestSocialRank(RankType rankType, DateTime season, int skip, int take = LINES_PER_PAGE)
    {
        isSocialRank = true;
        var friends = social ?? throw new InvalidOperationException("The ranking has no social platform.");
        // Two calls in a row: the friends' ids are fetched first, then the ranking of those ids is
        // put in the repository's cache. Only an error in the first step ends the request early.
        requests.Run(L.Loading.LOADING, done => friends.GetAppFriends((status, found) =>
        {
            // SOCIAL_ERROR is let through, so the ranking is still asked for with whatever friends
            // were found. Any other error ends the request.
            if (ErrorCode.IsError(status) && status != ErrorCode.SOCIAL_ERROR)
                done(status);
            else
                Repository.CacheSocialSeasonRank(
                    friends.AppType, friends.SocialType, rankType, SeasonSent(rankType, season),
                    [.. found.Select(friend => friend.id)], done);
        }), () =>
        {
            // The cache holds the whole friends' ranking, so paging is done here with skip and
            // take. A missing cache counts as an empty ranking.
            var cached = Repository.SocialSeasonRankCache ?? [];
            // Searched in the whole list rather than the page, so the own row stays up on every
            // page.
            var own = cached.Find(profile => profile.accountId == Repository.AccountId);
            totalCount = cached.Count;
            ShowPage(rankType, season, skip, own, cached.Skip(skip).Take(take));
        });
    }

    public void RequestRank(RankType rankType, DateTime season, int skip, int take = LINES_PER_PAGE)
    {
        isSocialRank = false;
        // Carries the rows from the answer to the success step, which takes no arguments. It must
        // therefore be filled before done is called.
        SeasonRankProfile[] answer = [];
        requests.Run(L.Loading.LOADING, done => Repository.GetSeasonRank(rankType, SeasonSent(rankType, season), skip, take,
            (status, rows) =>
            {
                answer = rows;
                done(status);
            }), () =>
        {
            // A short answer marks the end: 40 rows after skipping 100 give 140, so page 2 has no
            // next page. A full answer gives 500, which keeps the next page open up to the cap.
            totalCount = answer.Length < take ? skip + answer.Length : MAX_RANK;
            // The first row of the answer is the player's own and goes to the fixed row; the list
            // gets those after it. An empty answer gives no own row and an empty list.
            ShowPage(rankType, season, skip, answer.FirstOrDefault(), answer.Skip(1));
        });
    }

    /// <summary>
    /// Needs Initialize to have run, as that sets MAX_SEASON and the social platform; without the
    /// platform the request throws.
    /// </summary>
    protected override void OnStart() => RequestSocialRank(currentRankType, MAX_SEASON, 0);

    private Repository Repository => repository ?? throw new InvalidOperationException("The ranking has no repository.");

    /// <summary>
    /// Turns a page counted from 1 into the rows before it: page 3 gives 200. ShowPage reverses it
    /// with 200 / 100 + 1 = 3.
    /// </summary>
    private static int Skip(int page) => (page - 1) * LINES_PER_PAGE;

    /// <summary>All time is asked for under the earliest date.</summary>
    private static DateTime SeasonSent(RankType rankType, DateTime season) =>
        rankType == RankType.Total ? DateTime.MinValue : season;

    private static string MonthText(DateTime season) =>
        string.Format(L.FORMAT_MONTHLY_RANK, season.Year, season.Month);

    /// <summary>A radio that is switched off asks for nothing: the one switched on does.</summary>
    private static void Switch(bool on, Action request)
    {
        if (on)
            request();
    }

    private void Request(RankType rankType, DateTime season, int skip)
    {
        if (isSocialRank)
            RequestSocialRank(rankType, season, skip);
        else
            RequestRank(rankType, season, skip);
    }

    /// <summary>
    /// Callers set totalCount first, since the page text reads it.
    /// </summary>
    private void ShowPage(RankType rankType, DateTime season, int skip, SeasonRankProfile? own, IEnumerable<SeasonRankProfile> rows)
    {
        // All time has no month to step through, so the row is hidden and its text left alone.
        view.monthRow.IsActive = rankType == RankType.Monthly;
        if (rankType == RankType.Monthly)
            view.textMonth.Text = MonthText(season);
        (currentRankType, currentSeason, currentPage) = (rankType, season, skip / LINES_PER_PAGE + 1);
        OwnRow = own;
        view.itemTemplate.IsActive = own is not null;
        if (own is not null)
            RankView.Fill(view.itemTemplate, own, own: true);
        // Must come before the page text, which counts the rows now in the list.
        view.scroller.Reload(rows);
        view.textPage.Text = PageText.Format(skip, itemData.Count, totalCount);
    }
}
