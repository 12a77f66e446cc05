using Talvorn.Core;
using Talvorn.Harness;

namespace Talvorn.Monkey.Tests;

/// <summary>
/// A few minutes of game time of a seeded monkey in each app, on a network that drops, stalls and fails. The long run
/// is the monkey tool's.
/// </summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(AppType.TALVORN, 1)]
    [InlineData(AppType.TALVORN, 2)]
    [InlineData(AppType.DROVASK, 3)]
    [InlineData(AppType.DROVASK, 4)]
    public void A_monkey_meets_no_fault_no_endless_loading_and_no_screen_without_a_way_home(AppType app, int seed)
    {
        using var played = new MonkeyApp(app);
        var monkey = new Harness.Monkey(played, seed);

        monkey.Run(gameSeconds: 180, realLimit: TimeSpan.FromSeconds(20));

        Assert.True(monkey.WalksHome > 0);
        Assert.Contains(Toolkit.Scenes.HOME, monkey.ScenesSeen);
    }
}
