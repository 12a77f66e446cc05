/*
 * Carries an account's points and rank in one season's ranking, with RankType telling the
 * ranking's span.
 */
namespace Talvorn.Core;

/// <summary>One row of a ranking.</summary>
public sealed record SeasonRankProfile(
    Guid accountId, RankType rankType, DateTime season, int point, int rank, string name, int profileImage, int level,
    bool hiddenPrivacy);

public enum RankType
{
    Monthly = 100100,
    Yearly = 100200,
    Total = 100300,
}
