/*
 * Adds up XP per account, ranking type and season, and reads it back as ranked pages or as a list
 * of friends. SeasonOf turns a time into the start of its season, which is the key that writing
 * and reading must share. Scoring updates one row per ranking type. Show builds the rows of both
 * answers and decides whose name is hidden.
 */
namespace Talvorn.Server;

/// <summary>The rankings by XP earned: in a month, in a year and in all. Each app has its own.</summary>
internal static class Rankings
{
    private const int MAX_PAGE = 500;
    private const string HIDDEN_NAME = "USER";

    public static void Score(Account me, int xp)
    {
        foreach (var type in Enum.GetValues<RankType>())
        {
            // The first points of a season insert a row and later ones add to it. SQLite adds in
            // 64 bits, so min can cap the sum before it outgrows an int.
            me.Sql.Run($"""
                INSERT INTO points VALUES ({me.Id}, {type}, {SeasonOf(type, me.Now)}, {xp}, {me.Now})
                ON CONFLICT DO UPDATE SET point = min(point + {xp}, {int.MaxValue}), updated = {me.Now}
                """);
        }
    }

    /// <summary>The caller's own row, and then the page.</summary>
    public static Bundle GetSeasonRank(Account me, AppType app, RankType type, DateTime season, int skip, int take)
    {
        Refusal.Unless(app == me.Data.appType && skip >= 0 && take is >= 0 and <= MAX_PAGE);
        // The client may send any moment within the season; without this, only its exact start
        // would match.
        season = SeasonOf(type, season);
        // The rank is computed before LIMIT and OFFSET apply, so later pages go on counting. Equal
        // points share a rank, and the earlier update is listed first.
        var page = me.Sql.All($"""
            SELECT account, point, rank() OVER (ORDER BY point DESC) FROM points JOIN accounts ON id = account
            WHERE rank_type = {type} AND season = {season} AND app = {app} AND unregisters IS NULL
            ORDER BY point DESC, points.updated, accounts.rowid LIMIT {take} OFFSET {skip}
            """, row => (Account: Account.Find(me.Sql, row.Id()) ?? me, Point: row.Int(), Rank: row.Int()));

        int point = PointOf(me, type, season);
        // Must agree with rank() and its filters above. With points 50, 40, 40 and 30, both give
        // 1, 2, 2 and 4: for 30, three rows are higher, and 1 + 3 = 4.
        int rank = 1 + me.Sql.First($"""
            SELECT count(*) FROM points JOIN accounts ON id = account
            WHERE rank_type = {type} AND season = {season} AND app = {app} AND unregisters IS NULL AND point > {point}
            """, row => row.Int());
        return new Bundle<SeasonRankProfile[]>(
            [.. page.Prepend((me, point, rank)).Select(row => Show(me, row.Item1, type, season, row.Item2, row.Item3))]);
    }

    /// <summary>The caller and the friends asked for, unranked: the client sorts and ranks them.</summary>
    public static Bundle GetSocialSeasonRank(
        Account me, AppType app, SocialType platform, RankType type, DateTime season, long[] socialIds)
    {
        season = SeasonOf(type, season);
        var players = Friendships.Among(me, app, platform, socialIds).Prepend(me);
        return new Bundle<SeasonRankProfile[]>(
            [.. players.Select(player => Show(me, player, type, season, PointOf(player, type, season), rank: 0))]);
    }

    private static int PointOf(Account player, RankType type, DateTime season) => player.Sql.First(
        $"SELECT point FROM points WHERE rank_type = {type} AND season = {season} AND account = {player.Id}",
        row => row.Int());

    private static SeasonRankProfile Show(
        Account viewer, Account player, RankType type, DateTime season, int point, int rank)
    {
        var data = player.Data;
        // Only the name is masked; the picture, the level and the points still show. Players see
        // their own name, and friends see it too.
        bool masked = data.hiddenPrivacy && player.Id != viewer.Id && !player.IsFriendOf(viewer);
        return new SeasonRankProfile(player.Id, type, season, point, rank, masked ? HIDDEN_NAME : data.name,
            data.profileImage, player.Wallet[StateType.Level], data.hiddenPrivacy);
    }

    /// <summary>
    /// A time on the 17th becomes midnight on the 1st of its month, or of January for a yearly
    /// ranking. Other types share one fixed date, so their season never ends.
    /// </summary>
    private static DateTime SeasonOf(RankType type, DateTime time) => type switch
    {
        RankType.Monthly => new DateTime(time.Year, time.Month, 1, 0, 0, 0, DateTimeKind.Utc),
        RankType.Yearly => new DateTime(time.Year, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        _ => new DateTime(0, DateTimeKind.Utc),
    };
}
