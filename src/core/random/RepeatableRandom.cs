namespace Talvorn.Core;

/// <summary>The step of the seeded generator. Every device and server must agree on it to the bit.</summary>
public static class RepeatableRandom
{
    private const int MULTIPLIER = 0x08088405;

    public static int Next(int seed, int max) => Step(seed) % max;

    public static int Next(int seed, int min, int max) => min + Next(seed, max - min);

    private static int Step(int seed)
    {
        int x = unchecked(seed * MULTIPLIER + 1);
        return x < 0 ? unchecked(-x) : x;
    }
}
