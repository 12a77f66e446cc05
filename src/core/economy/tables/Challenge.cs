namespace Talvorn.Core;

/// <summary>A rung of the challenge ladder, and the rounds to win in a row to clear it.</summary>
public sealed record Challenge(int challengeLevel, int successCondition)
{
    public static readonly IReadOnlyList<Challenge> list =
        [.. Enumerable.Range(1, 25).Select(level => new Challenge(level, Math.Min(level + 1, 7)))];
}
