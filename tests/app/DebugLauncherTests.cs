/*
 * Plays the developer's launcher of a debug build, from its buttons to the home screen. Each test
 * has a LaunchApp of its own, whose server answers the debug dispatch address set up in the
 * constructor; the test then clicks buttons by their text and runs frames between clicks.
 */
namespace Talvorn.App.Tests;

public sealed class DebugLauncherTests : IDisposable
{
    private readonly LaunchApp app = new(debug: true);

    public DebugLauncherTests()
    {
        app.Server.On("debug.test/dispatch/", LaunchApp.Records(LaunchApp.Record(4)));
        // The flag is static, so a value set by another test could otherwise carry over into this
        // one.
        DispatchHelper.enforceReleaseServer = false;
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_test_account_needs_a_number_and_then_registers_through_the_developer_log_in()
    {
        app.Start(prefs => prefs.agreedEulaVersion = 1, developer: true);
        app.Run(0.2f);
        app.Click(Localization.Get("Developer/ANONYMOUS"));
        app.Run(0.2f);
        // The first click came with no number chosen, so the launcher must still be open. The next
        // two clicks add 10 and 1, and that 11 is the social id expected in the request.
        Assert.Equal(DebugLauncherView.SCENE, app.Scene);
        app.Click("+10");
        app.Click("+1");
        app.Click(Localization.Get("Developer/ANONYMOUS"));
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        var login = Json.Deserialize<Bundle<LoginData>>(
            app.Server.Requests.Single(request => request.Path == "/api/Account/RegisterAndLogin").Body);
        Assert.Equal((SocialType.Anonymous, 11L), (login.Item1.socialType, login.Item1.socialId));
    }

    [Fact]
    public void A_ghost_logs_in_with_no_consent_and_no_request_and_home_says_so()
    {
        app.Start(developer: true);
        app.Run(0.2f);
        app.Click(Localization.Get("Developer/GHOST"));
        app.RunUntil(() => app.Scene == Scenes.HOME && app.IsShown(Scenes.HOME), "home");
        app.Run(0.2f);
        Assert.Equal(0, app.Server.Requests.Count(request => request.Path.StartsWith("/api/Account/")));
        // A ghost off the release servers is marked by "-G" alone; on them the text would be
        // "RELEASE-G".
        Assert.Contains(app.Stage.Root.Subtree().OfType<Label>(), label => label.IsLive && label.Text == "-G");
    }
}
