using System.Threading.Tasks;
using Talvorn.Core;
using Talvorn.Harness;
using L = Talvorn.Toolkit.ScriptLocalization;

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

    [Fact]
    public async Task A_monkey_whose_app_never_signs_in_fails_within_its_patience_and_says_what_it_saw()
    {
        using var played = new MonkeyApp(AppType.TALVORN, unreachable: true);
        var monkey = new Harness.Monkey(played, 1) { SignInPatience = 8 };

        // On a network that keeps coming and going, the run must end by itself: a hang fails here rather than never.
        var failure = await Task.Run(() => Assert.Throws<MonkeyFailure>(() => monkey.Run(gameSeconds: 180, realLimit: TimeSpan.FromSeconds(20))))
            .WaitAsync(TimeSpan.FromSeconds(90), TestContext.Current.CancellationToken);

        Assert.Contains("did not sign in", failure.InnerException!.Message);
        Assert.Contains("on \"Launcher\" showing: ", failure.Message);
        Assert.Contains("on a clear network", failure.InnerException.Message);
        Assert.Contains("\nLast actions:\n", failure.Message);
    }

    [Theory]
    [InlineData(AppType.TALVORN)]
    [InlineData(AppType.DROVASK)]
    public void After_a_log_out_the_way_in_continues_as_the_name_that_the_computer_holds(AppType app)
    {
        using var played = new MonkeyApp(app);
        Laps.SignIn(played.Played);
        var home = played.Played;
        var settings = home.Stage.Root.Subtree().OfType<Engine.Button>().First(button => button.IsLive && button.Name == "Settings");
        home.ClickAt(settings.ToCanvas(settings.Area.Center)).Wait(0.5).Click(L.LOGOUT).Wait(0.5).Click(L.Captions.YES);
        Assert.True(home.Host.HasQuit);

        played.Restart();
        var again = played.Played;
        // Consent and the platform's log-in are asked again on the way to the stand-in sheet.
        again.AwaitOutside(() =>
        {
            if (again.Texts().Any(text => text.Contains("Mina", StringComparison.Ordinal)))
                return true;
            Laps.SignInStep(again);
            return false;
        });
        Laps.SignIn(again);

        Assert.Equal(Toolkit.Scenes.HOME, again.Stage.Scenes.ActiveName);
    }
}
