/*
 * Builds rule sets, tables and a match record with fixed, mostly empty contents, so a test names
 * only the user and, for an online table, the address.
 */
namespace Talvorn.Net.Tests;

/// <summary>Small records for requests whose contents the server does not look into.</summary>
internal static class Tables
{
    public static RuleSet Crazy => new(OfficialRuleIds.DROVASK, RuleBaseType.CrazyEightsLike, "", [], DateTime.MinValue);

    public static Table Local(Guid me) => new(AppType.TALVORN, null, Crazy, MatchType.SinglePlay, Guid.Empty, null,
        false, 2, 2, me, [], false, false, Publicity.Public, AiCompensation.Always, MatchState.Playing,
        DateTime.MaxValue, DateTime.UtcNow);

    /// <summary>
    /// Keeps Local's other values; each call draws a new table id, so two calls give two different
    /// tables.
    /// </summary>
    public static Table Online(Guid me, string url) => Local(me) with
    {
        url = url,
        matchType = MatchType.QuickMatch,
        tableId = Guid.NewGuid(),
    };

    public static Match Record() =>
        new(RuleBaseType.CrazyEightsLike, OfficialRuleIds.DROVASK, Guid.NewGuid(), 0, 0, "{}", [], [], "1", [], null);
}
