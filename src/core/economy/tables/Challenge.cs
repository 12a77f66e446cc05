namespace Talvorn.Core;

/// <summary>A rung of the challenge ladder, and the rounds to win in a row to clear it.</summary>
public sealed record Challenge(int challengeLevel, int successCondition)
{
    public static readonly IReadOnlyList<Challenge> list =
    [
        new(1, 2), new(2, 3), new(3, 4), new(4, 5), new(5, 6),
        new(6, 7), new(7, 7), new(8, 7), new(9, 7), new(10, 7),
        new(11, 7), new(12, 7), new(13, 7), new(14, 7), new(15, 7),
        new(16, 7), new(17, 7), new(18, 7), new(19, 7), new(20, 7),
        new(21, 7), new(22, 7), new(23, 7), new(24, 7), new(25, 7),
    ];
}
