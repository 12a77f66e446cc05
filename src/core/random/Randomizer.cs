namespace Talvorn.Core;

/// <summary>The seeded generator behind every deal. A new one made from <see cref="Seed"/> continues alike.</summary>
public sealed class Randomizer(int seed)
{
    public int Seed { get; private set; } = seed;

    public int Next() => Next(int.MaxValue);

    public int Next(int maxValue)
    {
        int value = RepeatableRandom.Next(Seed, maxValue);
        Seed = RepeatableRandom.Next(Seed, int.MaxValue);
        return value;
    }

    public int Next(int minValue, int maxValue) => minValue + Next(maxValue - minValue);

    /// <summary>A new list of the same items in seeded order, at the cost of one step for each.</summary>
    public List<T> Shuffle<T>(IEnumerable<T> list)
    {
        List<T> remaining = [.. list];
        var shuffled = new List<T>(remaining.Count);
        while (remaining.Count > 0)
        {
            int index = Next(remaining.Count);
            shuffled.Add(remaining[index]);
            remaining.RemoveAt(index);
        }
        return shuffled;
    }

    public T[] Shuffle<T>(T[] array) => [.. Shuffle(array.AsEnumerable())];
}
