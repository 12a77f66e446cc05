namespace Talvorn.Core;

/// <summary>The XP that a player must gather inside a level to leave it.</summary>
public sealed record LevelXp(int level, int xp)
{
    public const int MAX_LEVEL = 599;

    public static readonly IReadOnlyList<LevelXp> list =
        [.. Enumerable.Range(0, MAX_LEVEL + 1).Select(level => new LevelXp(level, 108 * level * level))];
}
