/*
 * Starts the desktop program twice on one data folder, each time with a new embedded server. The
 * first run answers the opening questions and types a name; the second gets no input and must
 * reach home by what the first left in the folder. Start ties the server, the client settings and
 * the played stage together.
 */
using Talvorn.Desktop;
using Talvorn.Harness;
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

/// <summary>The program's own start, with its embedded server, played without a window under each device it can be.</summary>
public sealed class DesktopStartTests
{
    /// <summary>
    /// The first word is the button that ends the name entry; the words after it are clicked before
    /// that, in order. The third row clicks "Agree", then "Yes", types the name and clicks
    /// "Continue".
    /// </summary>
    [Theory]
    // The desktop player is always the Korean app, whose consent is the licence, while its words follow --app.
    [InlineData(Platform.Android, AppType.TALVORN, "Continue", "Log In with Facebook")]
    [InlineData(Platform.IOS, AppType.TALVORN, "Continue", "Log In with Facebook")]
    [InlineData(Platform.Desktop, AppType.TALVORN, "Continue", "Agree", "Yes")]
    [InlineData(Platform.Editor, AppType.DROVASK, "계속", "동의", "예")]
    public void From_an_empty_data_folder_a_new_player_gets_home_and_the_next_start_asks_nothing(
        Platform platform, AppType app, string signIn, params string[] consent)
    {
        using var folder = new TempFolder();
        var options = new StartOptions { App = app, Platform = platform, DataFolder = folder.Path };
        using (var first = Start(options, out var firstServer))
        using (firstServer)
        {
            // Each answer is awaited before it is clicked, because the next question may not be on
            // the screen yet.
            foreach (var answer in consent)
                first.AwaitOutside(() => first.Shows(answer)).Click(answer);
            first.AwaitOutside(() => first.Stage.Root.Subtree().OfType<TextField>().Any(field => field.IsLive))
                .TypeInField("Mina").Click(signIn);
            first.AwaitOutside(() => first.Stage.Scenes.ActiveName == Scenes.HOME);
            Assert.True(first.Shows("Mina"));
        }
        // The first program and its server are both disposed by now, so what the second knows can
        // only come from the folder.
        using var second = Start(options, out var secondServer);
        using (secondServer)
        {
            second.AwaitOutside(() => second.Stage.Scenes.ActiveName == Scenes.HOME);
            Assert.True(second.Shows("Mina"));
            // A live text field would mean that the player is being asked for a name again.
            Assert.DoesNotContain(second.Stage.Root.Subtree().OfType<TextField>(), field => field.IsLive);
        }
    }

    private static PlayedApp Start(StartOptions options, out GameServer server)
    {
        // A lambda cannot capture an out parameter, so the server is also held in a local for the
        // callback below.
        var started = server = GameServer.Start(options);
        return PlayedApp.Start(stage => GameStart.Open(stage, options, ClientSettings.Read(options.ResolvedDataFolder), started), options);
    }
}
