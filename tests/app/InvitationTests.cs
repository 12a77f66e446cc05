/*
 * Drives the launched app through three things that can interrupt it: a clicked invitation, a
 * table the player still holds, and a pause. Both classes build one LaunchApp per test, script its
 * server first, call Start and then step frames by hand until a condition holds. The results are
 * read back from the active scene, the dialog text, the match config and the number of requests
 * the server received. Much of the timing turns on PauseManager.blockUI, which is on while the
 * presence step runs and off when it has ended.
 */
namespace Talvorn.App.Tests;

public sealed class InvitationTests : IDisposable
{
    private readonly LaunchApp app = new();

    /// <summary>
    /// Record 4 equals the default build version of LaunchApp, so the launch is neither refused nor
    /// sent to an update. It must be scripted before Start.
    /// </summary>
    public InvitationTests() => app.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The service is a delegate and is called again at each read, so an assertion sees the config
    /// of that moment. It needs Services, which is null until Start has run.
    /// </summary>
    private MatchConfig Config => ((CurrentMatchConfig)app.Services!.GetService(typeof(CurrentMatchConfig))!)();

    /// <summary>
    /// Starts the app only if the test has not, so a test can start it first and prepare Config.
    /// The step may end in a dialog or on home, and callers that go on to press Yes rely on the
    /// dialog.
    /// </summary>
    private void ClickDuringThePresenceStep(params Invitation[] invitations)
    {
        if (app.Services is null)
            app.Start(prefs => prefs.agreedEulaVersion = 1);
        var push = (PushManager)app.Services!.GetService(typeof(PushManager))!;
        // Both conditions are needed: the queue must accept pushes and the step must still be
        // running, or the click would land outside it.
        app.RunUntil(() => push.IsQueueEnabled && PauseManager.blockUI, "the presence step");
        foreach (var invitation in invitations)
            app.Push.Click(invitation);
        app.RunUntil(() => app.Dialog is not null || app.Scene == Scenes.HOME, "the end of the step");
    }

    [Fact]
    public void An_accepted_invitation_joins_its_table_afresh()
    {
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        // These leftovers of an earlier match must be gone after joining: the assertion expects
        // watch to be false and no equipment, where here there is one.
        Config.watch = true;
        Config.equipments = [RuleBreaker.Shield];
        var invitation = PushManagerTests.Invitation();
        // Two clicks arrive within one step, and the table compared below is that of the first.
        ClickDuringThePresenceStep(invitation, PushManagerTests.Invitation());
        Assert.Equal(string.Format(ScriptLocalization.Dialogs.FORMAT_INVITED, "Mina"), app.Shows);
        app.Yes();
        app.Run(0.2f);
        Assert.Equal(Scenes.DASHBOARDREADY, app.Scene);
        Assert.Equal((MatchType.PrivateMultiplay, InitialAction.ParticipateOrRefreshMultiplay, invitation.table.tableId,
            false, 0), (Config.matchType, Config.initialAction, Config.table!.tableId, Config.watch, Config.equipments.Count));
        Assert.False(PauseManager.blockUI);
    }

    /// <summary>
    /// The settings list hub.test. The rows give another host, the listed host under ftp, and no
    /// address at all; after Yes each one leaves the player on home with no table.
    /// </summary>
    [Theory]
    [InlineData("https://attacker.test/")]
    [InlineData("ftp://hub.test/")]
    [InlineData(null)]
    public void An_invitation_to_a_hub_that_is_not_ours_is_not_followed(string? url)
    {
        // The expiry lies an hour ahead, so the refusal can't come from the expired case tested
        // below.
        var invitation = new Invitation(Guid.NewGuid(), Tables.Private(url), "Mina", "", "", DateTime.UtcNow.AddHours(1));
        ClickDuringThePresenceStep(invitation);
        app.Yes();
        app.Run(0.2f);
        Assert.Equal(Scenes.HOME, app.Scene);
        Assert.Null(Config.table);
    }

    [Fact]
    public void An_expired_invitation_can_only_be_dismissed_and_refusing_on_the_launcher_goes_home()
    {
        ClickDuringThePresenceStep(PushManagerTests.Invitation(DateTime.UtcNow.AddMinutes(-1)));
        Assert.Equal(ScriptLocalization.Dialogs.EXPIRED_INVITAION, app.Shows);
        // With No dead, Yes is the way to close the dialog, and it leads home rather than to a
        // table.
        Assert.False(app.Dialog!.buttonNo.IsLive);
        app.Yes();
        app.Run(0.2f);
        Assert.Equal(Scenes.HOME, app.Scene);
    }

    [Fact]
    public void A_player_still_seated_goes_back_to_the_table_and_never_sees_home()
    {
        // QuickMatch differs from the PrivateMultiplay of an accepted invitation, so the assertion
        // shows that the match type came from the table.
        var table = Tables.Private() with { matchType = MatchType.QuickMatch };
        // Takes the place of the null table that LaunchApp scripts for this path.
        app.Server.On("/api/Presence/GetUserTable", Json.Serialize(new Bundle<Table?>(table)));
        // LaunchApp registers just the home and ready scenes, so the play scene needs an empty
        // widget here.
        app.Stage.Scenes.Register(Scenes.CRAZYPLAY, () => new Widget());
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        // The official cards are the current theme of a new player, so the table opens at once.
        app.RunUntil(() => app.Scene == Scenes.CRAZYPLAY, "the table");
        Assert.Equal((InitialAction.RefreshMultiplay, MatchType.QuickMatch, table.tableId),
            (Config.initialAction, Config.matchType, Config.table!.tableId));
    }

    [Fact]
    public void A_banner_clicked_on_home_resumes_the_app_and_asks_about_its_invitation()
    {
        // This service replaces the fake one, so the message has to come through Deliver and a
        // real banner instead of app.Push.Click.
        var push = new Standins.DesktopPush("device-1");
        app.Start(prefs => prefs.agreedEulaVersion = 1, push: push);
        app.RunUntil(() => app.Scene == Scenes.HOME && !PauseManager.blockUI, "home");
        push.Deliver("Mina", "Come and play", new Dictionary<string, string>
        {
            ["pushType"] = ((int)PushType.Invitation).ToString(),
            ["json"] = Json.Serialize(PushManagerTests.Invitation()),
        });
        push.Update(app.Stage);
        // Single also fails the test if two banners are live.
        var banner = app.Stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Push Banner" && node.IsLive);
        app.Click(banner.Subtree().OfType<UIButton>().Single());
        app.RunUntil(() => app.Dialog is not null, "the invitation");
        Assert.Equal(string.Format(ScriptLocalization.Dialogs.FORMAT_INVITED, "Mina"), app.Shows);
    }

    [Fact]
    public void A_second_push_clicked_while_the_step_runs_joins_that_step_and_the_first_is_asked()
    {
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME && !PauseManager.blockUI, "home");
        // The launch has already asked for the table, so the later check counts from here.
        var asked = app.Server.Count("/api/Presence/GetUserTable");
        var first = PushManagerTests.Invitation();
        // Same table and expiry but another id and sender, so the name in the dialog tells which
        // of the two is asked about.
        var second = new Invitation(Guid.NewGuid(), first.table, "Jo", "", "", first.expirationDateUtc);
        foreach (var invitation in new[] { first, second })
        {
            // A click resumes the app first, as a phone does, and then the click arrives.
            app.Stage.SetPaused(true);
            app.Stage.SetPaused(false);
            app.Push.Click(invitation);
            app.Run(0.5f);
            // Still blocked after half a second, so the second round really does arrive while the
            // first step runs.
            Assert.True(PauseManager.blockUI);
        }
        app.RunUntil(() => app.Dialog is not null, "the invitation");
        Assert.Equal(string.Format(ScriptLocalization.Dialogs.FORMAT_INVITED, "Mina"), app.Shows);
        // Leaves time for a second request or dialog to appear. Two resumes and two clicks must
        // add one request and one live dialog.
        app.Run(2);
        Assert.Equal((asked + 1, 1, false), (app.Server.Count("/api/Presence/GetUserTable"),
            app.Stage.Root.Subtree().OfType<ModalDialog>().Count(dialog => dialog.IsLive), PauseManager.blockUI));
    }
}

/// <summary>
/// Pauses are made by setting the stage paused and then not paused; where their length matters, a
/// manual clock is moved in between.
/// </summary>
public sealed class ResumeTests : IDisposable
{
    private readonly LaunchApp app = new();

    public ResumeTests() => app.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_short_pause_on_home_runs_the_presence_step_and_stays_home()
    {
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        var asked = app.Server.Count("/api/Presence/GetUserTable");
        app.Stage.SetPaused(true);
        app.Stage.SetPaused(false);
        // The higher count shows that the step has begun and blockUI that it has ended; blockUI
        // alone could already be off before it begins.
        app.RunUntil(() => app.Server.Count("/api/Presence/GetUserTable") > asked && !PauseManager.blockUI, "the step");
        app.Run(1.2f);
        Assert.Equal(Scenes.HOME, app.Scene);
        Assert.Equal(1, app.Server.Count("/api/Account/Login"));
    }

    /// <summary>
    /// One minute away keeps the first log-in; three minutes bring a relaunch and a second one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_short_visit_to_a_web_page_ends_its_pause_and_a_long_one_relaunches(int minutes, int logins)
    {
        var time = new Talvorn.TestSupport.ManualTime();
        // Installed over the clock that LaunchApp set, and disposed at the end of the test, before
        // LaunchApp disposes its own.
        using var clock = DateTimePicker.Use(new DateTimePicker(time));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME && app.IsShown("Home"), "home");
        app.Run(0.2f);
        app.Click(ScriptLocalization.Help.HELP);
        Assert.Equal(["https://primary.test/help"], app.Opened);
        var pauses = (PauseManager)app.Services!.GetService(typeof(PauseManager))!;
        // The browser took the page and the app never left: nothing is left to come back from.
        Assert.False(pauses.isPaused);
        app.Stage.SetPaused(true);
        time.Advance(TimeSpan.FromMinutes(minutes));
        app.Stage.SetPaused(false);
        app.RunUntil(() => app.Server.Count("/api/Account/Login") == logins && app.Scene == Scenes.HOME, "home");
        // With one log-in expected, the wait above can be met at once, so these frames give an
        // unwanted relaunch time to show.
        app.Run(1.2f);
        Assert.False(pauses.isPaused);
        Assert.Equal(logins, app.Server.Count("/api/Account/Login"));
    }

    [Fact]
    public void A_long_pause_relaunches_and_logs_in_again()
    {
        var time = new Talvorn.TestSupport.ManualTime();
        using var clock = DateTimePicker.Use(new DateTimePicker(time));
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME, "home");
        app.Stage.SetPaused(true);
        time.Advance(TimeSpan.FromMinutes(3));
        app.Stage.SetPaused(false);
        // The scene may still be home when the wait begins; the second log-in is what proves the
        // relaunch.
        app.RunUntil(() => app.Server.Count("/api/Account/Login") == 2 && app.Scene == Scenes.HOME, "home again");
    }
}
