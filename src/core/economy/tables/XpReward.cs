/*
 * Lists the XP for a rule base, a number of players and a rank. GetDefaultXpReward finds the row
 * by all three, and an active free pass doubles its XP.
 */
using static Talvorn.Core.RuleBaseType;

namespace Talvorn.Core;

/// <summary>The XP of a finished match. The winner has rank 1.</summary>
public sealed record XpReward(RuleBaseType ruleBaseType, int playerCount, int rank, int xp)
{
    /// <summary>
    /// Tables of two to four players have a row for each rank. Winning CrazyEightsLike among four
    /// gives 700, or 1400 with a pass.
    /// </summary>
    public static readonly IReadOnlyList<XpReward> list =
    [
        new(CrazyEightsLike, 4, 1, 700),
        new(CrazyEightsLike, 4, 2, 150),
        new(CrazyEightsLike, 4, 3, 100),
        new(CrazyEightsLike, 4, 4, 50),
        new(CrazyEightsLike, 3, 1, 600),
        new(CrazyEightsLike, 3, 2, 100),
        new(CrazyEightsLike, 3, 3, 55),
        new(CrazyEightsLike, 2, 1, 500),
        new(CrazyEightsLike, 2, 2, 50),
        new(SpeedCatchLike, 4, 1, 600),
        new(SpeedCatchLike, 4, 2, 100),
        new(SpeedCatchLike, 4, 3, 70),
        new(SpeedCatchLike, 4, 4, 30),
        new(SpeedCatchLike, 3, 1, 450),
        new(SpeedCatchLike, 3, 2, 120),
        new(SpeedCatchLike, 3, 3, 30),
        new(SpeedCatchLike, 2, 1, 370),
        new(SpeedCatchLike, 2, 2, 30),
    ];
}
