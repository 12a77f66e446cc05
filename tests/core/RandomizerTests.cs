/*
 * Pins the exact output of the seeded generator, since the same seed must give the same draws and
 * shuffles everywhere. Expected numbers are literal, so any change to the arithmetic or to the
 * number of steps per draw shows up here.
 */
namespace Talvorn.Core.Tests;

public sealed class RandomizerTests
{
    [Fact]
    public void The_sequence_is_exact_to_the_bit()
    {
        var random = new Randomizer(0);
        Assert.Equal([1, 134775814, 596792289], new[] { random.Next(), random.Next(), random.Next() });
        // 16 * 134775813 + 1 is 2156413009, which wraps to -2138554287 in 32 bits; the draw is
        // returned without the sign.
        Assert.Equal(2138554287, new Randomizer(16).Next());
    }

    /// <summary>
    /// The draw is reduced by remainder: 134775814 gives 4 for a bound of 10, and 4 - 3 = 1 for the
    /// range from -3 up to but excluding 7. Equal final seeds show that both forms advance alike.
    /// </summary>
    [Fact]
    public void A_bounded_draw_takes_one_step()
    {
        var (random, shifted) = (new Randomizer(1), new Randomizer(1));
        Assert.Equal([4, 9, 8, 1, 2], Enumerable.Range(0, 5).Select(_ => random.Next(10)).ToList());
        Assert.Equal([1, 6, 5, -2, -1], Enumerable.Range(0, 5).Select(_ => shifted.Next(-3, 7)).ToList());
        Assert.Equal((52902672, 52902672), (random.Seed, shifted.Seed));
        Assert.Equal(1, RepeatableRandom.Next(1, -3, 7));
    }

    /// <summary>
    /// One item still uses one step, from seed 0 to 1, while an empty list leaves the seed at 5.
    /// </summary>
    [Theory]
    [InlineData(0, "0123456789", "1526948073", 2028354168)]
    [InlineData(1, "0123456789", "4327051968", 1503329191)]
    [InlineData(42, "0123456789", "1298763450", 1518954740)]
    [InlineData(0, "7", "7", 1)]
    [InlineData(5, "", "", 5)]
    public void A_shuffle_follows_the_seed_and_leaves_its_input_alone(int seed, string items, string order, int next)
    {
        var (random, list) = (new Randomizer(seed), items.ToList());

        Assert.Equal((order, next), (string.Concat(random.Shuffle(list)), random.Seed));
        Assert.Equal(items, string.Concat(list));
        Assert.Equal(order, new string(new Randomizer(seed).Shuffle(items.ToCharArray())));
    }

    [Fact]
    public void All_76_nicknames_come_up_and_fit_a_name_plate()
    {
        var generator = new KoreanNameGenerator();
        // On an even spread each name would come up about 130 times, so a missing one is very
        // unlikely.
        var names = Enumerable.Range(0, 10_000).Select(_ => generator.GenerateRandomLastName()).ToHashSet();

        Assert.Equal(76, names.Count);
        Assert.All(names, name => Assert.InRange(name.Length, 3, 11));
    }
}
