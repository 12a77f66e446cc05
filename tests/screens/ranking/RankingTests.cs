using Talvorn.Screens.Ranking;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The rankings among friends and among all players, against the companion server.</summary>
public sealed class RankingTests
{
    /// <summary>
    /// The month the default TestServer is in, as its first instant in UTC. The scene opens on it
    /// without any month being chosen, so points added here show at once.
    /// </summary>
    private static readonly DateTime JUNE = new(2030, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task The_friends_ranking_shows_every_friend_and_the_player_among_them()
    {
        using var server = new TestServer();
        var friends = await Task.WhenAll(Enumerable.Range(2, 11).Select(id => server.LogIn(id)));
        using var app = new ScreenRig(server);
        app.LogIn(1);
        // Friends get 0, 100 and so on up to 1,000 points. Five of them, from 600 up, stand above
        // the player's 500, which makes rank 6; the friend who also has 500 does not push the
        // player down.
        ServerRows.AddPoints(server, RankType.Monthly, JUNE,
            [(app.Repository.AccountId, 500), .. friends.Select((friend, at) => (friend.accountId, 100 * at))]);
        app.Friends.SocialIds = [.. Enumerable.Range(2, 11).Select(id => (long)id)];

        var rank = app.Open(Scenes.RANK).Controller<RankController>();
        Assert.Equal(12, rank.itemData.Count);
        Assert.True(app.Shows("1 ··· 12 / 12"));
        Assert.Equal((app.Repository.AccountId, 6), (rank.OwnRow!.accountId, rank.OwnRow.rank));
        Assert.True(rank.view.itemTemplate.IsLive);
        Assert.True(app.Shows(string.Format(L.FORMAT_MONTHLY_RANK, 2030, 6)));
        Assert.True(app.Shows("1,000 XP"));

        // A ranking that lacks the player's own row hides that row rather than show another's.
        app.Repository.SocialSeasonRankCache!.RemoveAll(row => row.accountId == app.Repository.AccountId);
        // The refresh builds its rows from the cached ranking, so the row just removed stays
        // missing and eleven are left.
        app.Click(rank.view.buttonRefresh);
        Assert.Null(rank.OwnRow);
        Assert.False(rank.view.itemTemplate.IsLive);
        Assert.True(app.Shows("1 ··· 11 / 11"));
    }

    [Fact]
    public async Task All_players_are_paged_a_hundred_at_a_time()
    {
        using var server = new TestServer();
        // Ids 2 to 136 are 135 players; with the player of the app that makes 136.
        var players = await Task.WhenAll(Enumerable.Range(2, 135).Select(id => server.LogIn(id)));
        using var app = new ScreenRig(server);
        app.LogIn(1);
        // A total ranking belongs to no month, so its rows carry DateTime.MinValue. The others
        // have 1,000 points or more against the player's 1, which puts the player last, at 136,
        // and off the first page although OwnRow is still filled.
        ServerRows.AddPoints(server, RankType.Total, DateTime.MinValue,
            [(app.Repository.AccountId, 1), .. players.Select((player, at) => (player.accountId, 1000 + at))]);

        var rank = app.Open(Scenes.RANK).Controller<RankController>();
        app.Click(L.RANK_ALL).Click(L.RANK_TOTAL);
        Assert.False(rank.isSocialRank);
        Assert.Equal((100, 500), (rank.itemData.Count, rank.totalCount));
        Assert.False(rank.view.monthRow.IsLive);
        Assert.Equal(136, rank.OwnRow!.rank);

        app.Click(rank.view.buttonNextPage);
        Assert.Equal((2, 137), (rank.currentPage, rank.totalCount));
        Assert.True(app.Shows("101 ··· 136 / 137"));
        // Page two holds the last 36 rows, so another click on next must not move on.
        app.Click(rank.view.buttonNextPage);
        Assert.Equal(2, rank.currentPage);

        // Points were added to the total only, so the monthly list of all players is empty.
        app.Click(rank.view.buttonPrevPage).Click(L.RANK_MONTHLY);
        Assert.Equal((RankType.Monthly, JUNE, 1), (rank.currentRankType, rank.currentSeason, rank.currentPage));
        Assert.True(rank.view.monthRow.IsLive);
        Assert.Empty(rank.itemData);
    }

    [Fact]
    public async Task Two_friends_see_each_other_in_the_friends_and_the_full_ranking()
    {
        using var server = new TestServer();
        var (first, second) = ((await server.LogIn(1)).accountId, (await server.LogIn(2)).accountId);
        ServerRows.AddPoints(server, RankType.Monthly, JUNE, (first, 100), (second, 200));
        // Each player in turn gets a rig of their own and names only the other as a friend; both
        // rows must still appear, 200 points before 100, with OwnRow following whoever is logged
        // in.
        foreach (var (me, friend, mine) in new[] { (1L, 2L, first), (2L, 1L, second) })
        {
            using var app = new ScreenRig(server);
            app.LogIn(me);
            app.Friends.SocialIds = [friend];
            var rank = app.Open(Scenes.RANK).Controller<RankController>();
            Assert.Equal([second, first], rank.itemData.Select(row => row.accountId));
            Assert.Equal(mine, rank.OwnRow!.accountId);
            app.Click(L.RANK_ALL);
            Assert.Equal([second, first], rank.itemData.Select(row => row.accountId));
            Assert.Equal(mine, rank.OwnRow!.accountId);
        }
    }

    [Fact]
    public void Months_run_from_July_2017_to_the_current_one()
    {
        // The clock stands in August 2017, one month after the first season, so both ends of the
        // range are a single click apart.
        using var server = new TestServer(new ManualTime(new DateTime(2017, 8, 20, 12, 0, 0, DateTimeKind.Utc)), true);
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var rank = app.Open(Scenes.RANK).Controller<RankController>();
        var august = new DateTime(2017, 8, 1, 0, 0, 0, DateTimeKind.Utc);

        // August is the current month: the click changes nothing and sends no request, so Asked
        // stays at the 1 from opening.
        app.Click(rank.view.buttonNextMonth);
        Assert.Equal((august, 1), (rank.currentSeason, app.Friends.Asked));
        app.Click(rank.view.buttonPrevMonth);
        Assert.Equal(RankController.MIN_SEASON, rank.currentSeason);
        Assert.True(app.Shows(string.Format(L.FORMAT_MONTHLY_RANK, 2017, 7)));
        // July is the first season. Asked stays at 2, which shows that the click is dropped before
        // a request and not merely answered with the same month.
        app.Click(rank.view.buttonPrevMonth);
        Assert.Equal((RankController.MIN_SEASON, 2), (rank.currentSeason, app.Friends.Asked));
        app.Click(rank.view.buttonNextMonth);
        Assert.Equal(august, rank.currentSeason);
    }

    [Fact]
    public void A_failed_request_shows_its_error_and_keeps_the_page()
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        app.LogIn(1);
        var rank = app.Open(Scenes.RANK).Controller<RankController>();
        // A row is there although no points were added; it is the page that the failures below
        // must leave in place.
        Assert.Single(rank.itemData);

        // A social error is passed over without a dialog, while the general error below is shown.
        app.Friends.Status = ErrorCode.SOCIAL_ERROR;
        app.Click(rank.view.buttonRefresh);
        Assert.Null(app.Dialog);

        app.Friends.Status = ErrorCode.ERROR;
        app.Click(rank.view.buttonRefresh);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.ERROR), app.Dialog);

        server.Stop();
        // The dialog of the previous error is closed first, so that the one read next can only
        // come from the stopped server.
        app.Confirm().Click(L.RANK_ALL);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        Assert.Single(rank.itemData);
        Assert.Equal(1, rank.currentPage);
    }

    /// <summary>
    /// "Oliver Ashcombe" has exactly 15 characters and stays whole. Longer names keep their first
    /// 15 and gain three dots on top, so the Korean name of 17 characters is shown as 18.
    /// </summary>
    [Theory]
    [InlineData("Oliver Ashcombe", "Oliver Ashcombe")]
    [InlineData("Oliver Ashcombe-Whitf", "Oliver Ashcombe...")]
    [InlineData("바람에 날리는 꽃잎처럼 흩날리는", "바람에 날리는 꽃잎처럼 흩날...")]
    public void A_long_name_is_cut_to_fifteen_characters(string name, string shown) =>
        Assert.Equal(shown, RankView.ShortName(name));
}
