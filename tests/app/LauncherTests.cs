/*
 * Follows a launch from the dispatch records through consent and log-in to the home scene, and
 * through each dialog that can stop it on the way. A test scripts the records and the account
 * answers, starts the app, waits for a scene or a dialog and presses Yes or No. Which path was
 * taken is read from the requests counted by path, the pages opened, the quits and the preferences
 * saved on disk. Tests that need another app, a debug build or a second launch build their own
 * LaunchApp and script that one's server.
 */
using System.Net;

namespace Talvorn.App.Tests;

public sealed class LauncherTests : IDisposable
{
    private readonly LaunchApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Call it before Start, since the launch begins by asking for these records.
    /// </summary>
    private void Dispatch(string records) => app.Server.On(LaunchApp.PRIMARY, records);

    [Fact]
    public void A_new_player_agrees_logs_in_registers_and_reaches_home()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        app.Start();
        app.RunUntil(() => app.IsShown("Sheet"), "the log-in panel");
        // The Anonymous fallback turns a missing factory into a failed comparison, as the expected
        // type is Facebook.
        Assert.Equal(SocialType.Facebook, app.Services!.GetService(typeof(SocialFactory)) is SocialFactory factory
            ? factory.SocialType : SocialType.Anonymous);
        // Starts from the UIButton and looks for the caption under its parent, because the label
        // is a neighbour of the button and not its child.
        var button = app.Stage.Root.Subtree().OfType<UIButton>()
            .First(candidate => candidate.IsLive && ((Button)candidate.Parent!).Subtree().OfType<Label>()
                .Any(label => label.Text == ScriptLocalization.FACEBOOK_LOGIN));
        app.Click(button);
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        // A player without stored consent is registered, where a returning one uses Login. The
        // push id comes from the registration event that the fake push service raises when it
        // starts.
        Assert.Equal(1, app.Server.Count("/api/Account/RegisterAndLogin"));
        Assert.Equal(1, app.Server.Count("/api/Push/RegisterPushId"));
        Assert.Equal((1, true), (app.StoredPreferences().agreedEulaVersion, app.StoredPreferences().autoLogin));
    }

    [Fact]
    public void A_returning_player_logs_in_with_no_question()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        // Stored consent alone decides this: one plain log-in, no registration and no panel to
        // click.
        Assert.Equal((1, 0), (app.Server.Count("/api/Account/Login"), app.Server.Count("/api/Account/RegisterAndLogin")));
    }

    [Fact]
    public void The_secondary_endpoint_is_asked_once_after_a_network_error_and_a_second_one_quits()
    {
        // A null answer stands for a request that fails on the network, unlike an empty or broken
        // body.
        app.Server.On(LaunchApp.PRIMARY, _ => null);
        app.Server.On(LaunchApp.SECONDARY, _ => null);
        app.Start();
        app.RunUntil(() => app.Dialog is not null, "the error");
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Shows);
        // The path leaves out the host, so this counts both endpoints: one request to the primary
        // and one to the secondary make two, and neither was tried again.
        Assert.Equal(2, app.Server.Requests.Count(request => request.Path.StartsWith("/dispatch/talvorn/v1/android")));
        app.Yes();
        Assert.Equal(1, app.QuitCount);
    }

    [Fact]
    public void The_secondary_endpoints_records_are_run_with()
    {
        // Reaching home is the proof, since the primary gives no records to run with.
        app.Server.On(LaunchApp.PRIMARY, _ => null);
        app.Server.On(LaunchApp.SECONDARY, LaunchApp.Records(LaunchApp.Record(4)));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
    }

    /// <summary>
    /// The build is 4. An empty or unreadable answer quits, and so do records 2 and 3, which are
    /// both older. With 3 and 5 the newer record decides: disabled, it reports the server as not
    /// responding, and enabled, it asks for an update, and both open its page. The last row has an
    /// address that isn't a web page, so the notice stays, nothing opens and the app doesn't quit.
    /// </summary>
    public static TheoryData<string, string, int, int> Refusals => new()
    {
        // records, the dialog, pages opened and quits after its button
        { "", "Dialogs/SERVER NOT RESPONDING", 0, 1 },
        { "not json", "Dialogs/SERVER NOT RESPONDING", 0, 1 },
        { LaunchApp.Records(LaunchApp.Record(3), LaunchApp.Record(5, enabled: false)), "Dialogs/SERVER NOT RESPONDING", 1, 0 },
        { LaunchApp.Records(LaunchApp.Record(3), LaunchApp.Record(5, url: "https://store.test/5")), "Dialogs/UPDATE NOTICE", 1, 0 },
        { LaunchApp.Records(LaunchApp.Record(2), LaunchApp.Record(3)), "Dialogs/SERVER NOT RESPONDING", 0, 1 },
        { LaunchApp.Records(LaunchApp.Record(5, url: "file:///etc/passwd")), "Dialogs/UPDATE NOTICE", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_build_that_may_not_run_says_why_and_opens_only_web_pages(
        string records, string dialog, int opened, int quits)
    {
        Dispatch(records);
        app.Start();
        app.RunUntil(() => app.Dialog is not null, dialog);
        // The row holds the term and not its text, so it is looked up here, in the running app's
        // language.
        Assert.Equal(Localization.Get(dialog), app.Shows);
        app.Yes();
        Assert.Equal((opened, quits), (app.Opened.Count, app.QuitCount));
        // A dialog that doesn't quit stays up after its button, so the player can't go past it
        // into the app.
        Assert.Equal(quits == 0, app.Dialog is not null);
        // Passes on an empty list, so it matters for the rows that open a page.
        Assert.All(app.Opened, url => Assert.StartsWith("https://store.test/", url));
    }

    [Fact]
    public void Where_no_browser_opens_the_update_notice_shows_the_page_address()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(3), LaunchApp.Record(5, url: "https://store.test/5")));
        // The host still records the page but answers false, which is what makes the app show the
        // address.
        app.HasBrowser = false;
        app.Start();
        app.RunUntil(() => app.Dialog is not null, "the notice");
        app.Yes();
        // The same dialog stays, its text now followed by a blank line and the address.
        Assert.Equal($"{Localization.Get("Dialogs/UPDATE NOTICE")}\n\nhttps://store.test/5", app.Shows);
    }

    [Fact]
    public void A_running_maintenance_quits_and_an_announced_one_lets_the_launch_go_on()
    {
        // Taken once, so that the three times of a window keep their distances.
        var now = DateTime.UtcNow;
        object Window(double startMinutes, double endMinutes, double noticeMinutes) => new
        {
            startDateUtc = now.AddMinutes(startMinutes),
            endDateUtc = now.AddMinutes(endMinutes),
            noticeDateUtc = now.AddMinutes(noticeMinutes),
        };
        // Starts in 10 minutes, ends in 60 and was announced an hour ago: the player sees a
        // notice, and Yes lets the launch go on.
        Dispatch(LaunchApp.Records(LaunchApp.Record(4, maintenances: [Window(10, 60, -60)])));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the notice");
        app.Yes();
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");

        // Built when the first app has reached home, because both set the process's current
        // device.
        using var second = new LaunchApp();
        // The same window begun 10 minutes ago is running, so Yes quits instead.
        second.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4, maintenances: [Window(-10, 60, -60)])));
        second.Start(prefs => prefs.agreedEulaVersion = 1);
        second.RunUntil(() => second.Dialog is not null, "the maintenance");
        second.Yes();
        Assert.Equal(1, second.QuitCount);
    }

    [Fact]
    public void A_failed_social_log_in_retries_or_forgets_the_consent_and_quits()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        // The function gives null at each attempt, so the retry fails as the first try did.
        app.Facebook.LoginResult = () => null;
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the failure");
        Assert.Equal(ScriptLocalization.Dialogs.SOCIAL_LOGIN_FAIL, app.Shows);
        app.Yes();
        app.RunUntil(() => app.Dialog is not null, "the failure again");
        // Yes tried again; No gives up. The stored consent goes from 1 back to 0, so the next
        // launch asks for it again.
        app.No();
        app.Run(1);
        Assert.Equal((1, 0), (app.QuitCount, app.StoredPreferences().agreedEulaVersion));
    }

    [Fact]
    public void Keeping_a_deletion_asks_again_for_this_apps_own_consent()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        // The refusal is in the body of an HTTP OK answer, so the app takes the account path and
        // not the network error one.
        app.Server.On("/api/Account/", _ => (HttpStatusCode.OK, LaunchApp.LoginAnswer(ErrorCode.UNREGISTER_RESERVED_USER)));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the question");
        Assert.Equal(ScriptLocalization.Dialogs.CANCEL_UNREGISTER, app.Shows);
        // No keeps the deletion. The app doesn't quit but returns to the log-in panel with the
        // stored consent cleared.
        app.No();
        app.Run(0.2f);
        Assert.True(app.IsShown("Sheet"));
        Assert.Contains(app.Stage.Root.Subtree().OfType<Label>(), label => label.IsLive
            && label.Text == ScriptLocalization.FACEBOOK_LOGIN_IS_REQUIRED);
        Assert.Equal(0, app.StoredPreferences().agreedEulaVersion);
    }

    [Fact]
    public void Cancelling_the_deletion_logs_in_again()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        var answers = 0;
        // The key covers all account requests, so the count follows their order: the first, the
        // log-in, reports the reserved deletion, and from the cancelling request on they succeed.
        app.Server.On("/api/Account/", _ => (HttpStatusCode.OK,
            LaunchApp.LoginAnswer(++answers == 1 ? ErrorCode.UNREGISTER_RESERVED_USER : ErrorCode.OK)));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the question");
        app.Yes();
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        Assert.Equal(1, app.Server.Count("/api/Account/CancelUnregister"));
    }

    [Fact]
    public void Another_log_in_error_quits()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        // An error with no question of its own shows its text, and its button quits without a
        // retry.
        app.Server.On("/api/Account/", _ => (HttpStatusCode.OK, LaunchApp.LoginAnswer(ErrorCode.CRITICAL_INVALID_AUTH)));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the error");
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.CRITICAL_INVALID_AUTH), app.Shows);
        app.Yes();
        Assert.Equal(1, app.QuitCount);
    }

    [Fact]
    public void The_Korean_app_with_no_bridge_ends_in_the_log_in_failure_rather_than_waiting()
    {
        using var korean = new LaunchApp(AppId.DROVASK);
        korean.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));
        // No bridge means nobody will ever answer the log-in. The app has to fail by itself, or
        // RunUntil gives up after its 600 frames.
        korean.Start(prefs => prefs.agreedEulaVersion = 1, kakaoBridge: false);
        korean.RunUntil(() => korean.Dialog is not null, "the failure");
        Assert.Equal(ScriptLocalization.Dialogs.SOCIAL_LOGIN_FAIL, korean.Shows);
    }

    /// <summary>
    /// With sounds on the clip is heard once over two passes through the launcher; with sounds off
    /// it is never heard, though the movie is still shown.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_intro_has_its_sound_only_when_sounds_are_on_and_plays_once_a_process(bool sounds, int jingles)
    {
        using var korean = new LaunchApp(AppId.DROVASK);
        var played = new List<string>();
        // Subscribed before Start, so no clip of the launch is missed.
        korean.Stage.Mixer.Played += clip => played.Add(clip.Name);
        // The bridge needs a token for this app's log-in to succeed and home to be reached.
        korean.Kakao.Token = "kakao-token";
        korean.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));
        korean.Start(prefs => (prefs.agreedEulaVersion, prefs.enableSfx) = (1, sounds));
        korean.RunUntil(() => korean.IsShown("Intro Movie"), "the intro");
        var movie = korean.Stage.Root.Subtree().OfType<IntroMovie>().Single();
        Assert.Equal(Color.FromBytes(250, 225, 0), movie.Subtree().OfType<Surface>().First().Color);
        korean.RunUntil(() => korean.Scene == Scenes.HOME, "home");
        Assert.Equal(jingles, played.Count(name => name == nameof(Sound.Drovask)));
        // Loading the launcher scene again repeats the launch within the same process, and the
        // unchanged count below shows that the clip wasn't played a second time.
        korean.Stage.Scenes.Load(Scenes.LAUNCHER);
        korean.RunUntil(() => korean.Scene == Scenes.HOME, "home again");
        Assert.False(korean.IsShown("Intro Movie"));
        Assert.Equal(jingles, played.Count(name => name == nameof(Sound.Drovask)));
    }

    [Fact]
    public void The_Korean_licence_asks_about_ads_and_a_no_lets_the_player_agree_again()
    {
        using var korean = new LaunchApp(AppId.DROVASK);
        korean.Kakao.Token = "kakao-token";
        korean.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));
        // Nothing is stored, so the licence comes up, and the test waits for its Agree caption.
        korean.Start();
        korean.RunUntil(() => korean.Stage.Root.Subtree().OfType<Label>()
            .Any(label => label.IsLive && label.Text == ScriptLocalization.AGREE), "the licence");
        korean.Click(ScriptLocalization.AGREE);
        Assert.Equal(ScriptLocalization.Dialogs.AD_WARNING, korean.Shows);
        // No closes the question but accepts nothing, so the licence must still be there to agree
        // to again.
        korean.No();
        korean.Run(0.2f);
        Assert.Null(korean.Dialog);
        korean.Click(ScriptLocalization.AGREE);
        korean.Yes();
        korean.RunUntil(() => korean.Scene == Scenes.HOME, "home");
        // One registration in all: the refused round must not have sent another.
        Assert.Equal((1, 1), (korean.Server.Count("/api/Account/RegisterAndLogin"), korean.StoredPreferences().agreedEulaVersion));
    }

    [Fact]
    public void A_debug_build_registers_at_every_start_even_after_consent()
    {
        using var debug = new LaunchApp(debug: true);
        // A debug build asks the debug address of the settings, so records scripted for the
        // primary wouldn't reach it.
        debug.Server.On("debug.test/dispatch/", LaunchApp.Records(LaunchApp.Record(4)));
        debug.Start(prefs => prefs.agreedEulaVersion = 1);
        debug.RunUntil(() => debug.Scene == Scenes.HOME, "home");
        // The stored consent would make a release build use Login; here that count stays 0.
        Assert.Equal((0, 1), (debug.Server.Count("/api/Account/Login"), debug.Server.Count("/api/Account/RegisterAndLogin")));
    }

    [Fact]
    public void A_network_error_while_cancelling_a_deletion_quits()
    {
        Dispatch(LaunchApp.Records(LaunchApp.Record(4)));
        var answers = 0;
        // The log-in asks about the deletion; the request that cancels it never arrives.
        app.Server.On("/api/Account/", _ => ++answers == 1
            ? (HttpStatusCode.OK, LaunchApp.LoginAnswer(ErrorCode.UNREGISTER_RESERVED_USER))
            : null);
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Dialog is not null, "the question");
        app.Yes();
        // Waits for the text and not for just any dialog, so the question before it can't be taken
        // for the error.
        app.RunUntil(() => app.Shows == LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), "the error");
        app.Yes();
        Assert.Equal(1, app.QuitCount);
    }
}
