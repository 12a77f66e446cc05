/*
 * Drives the desktop sign-in, invitation dialog, sample ads and push banner the way a player
 * would, by finding widgets by name or caption on a stage and clicking them, while a fake server
 * answers the web requests. The constructor registers the two sign-in routes, and a test can
 * register a path again to change its answer. Requests are carried through by net.Drain(), so it
 * has to come between the action and the assertion on its outcome. The secrets folder and the
 * receiver are shared by the sign-ins of one test, which is how a test plays several starts of the
 * app.
 */
using System.IO;
using Talvorn.Standins;
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

public sealed class StandinTests : IDisposable
{
    private readonly FakeNet net = new();
    private readonly TempFolder folder = new();
    private readonly NullHost host = new();
    private readonly Stage stage;
    private readonly Receiver receiver = new();
    /// <summary>
    /// Counts the identities the fake server has handed out, so a test can tell a new identity from
    /// a reused one. xUnit builds a new instance for each test case, so the count starts at zero
    /// each time.
    /// </summary>
    private int identities;

    public StandinTests()
    {
        Apps.Enter();
        // The source is static and outlives a test, so it is set only when nothing has set it yet.
        Resources.Source ??= new Talvorn.Art.ArtSource();
        stage = new Stage(host);
        // The helpers find buttons by their localized captions, so these tables must be loaded
        // before a test looks one up.
        Localization.AddTables(typeof(DesktopPlatforms).Assembly);
        net.Server.On("/signin/identities", body =>
        {
            var request = Json.Deserialize<IdentityRequest>(body);
            // Arguments are evaluated from left to right, so the secret carries the number just
            // counted: the first request gives id 1 and "secret-1", the second id 2 and
            // "secret-2".
            return (System.Net.HttpStatusCode.OK,
                Json.Serialize(new LocalIdentity(++identities, request.platform, request.name, $"secret-{identities}")));
        });
        // Every identity gets the same text "token", so tests tell sign-ins apart by the number of
        // tokens received and by the identities count, not by the token itself.
        net.Server.On("/signin/tokens", body => (System.Net.HttpStatusCode.OK, Json.Serialize(
            new PlatformToken(Json.Deserialize<LocalIdentity>(body).id, "token", DateTime.UtcNow.AddDays(1)))));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call builds a new sign-in over the same secrets folder, so a second call within a test
    /// acts as the next start of the app. The receiver is the same one, so its tokens add up across
    /// those starts.
    /// </summary>
    private LocalSignIn SignIn()
    {
        var signIn = new LocalSignIn(SocialType.Kakao, net.Web(), "https://server.test/", new ProtectedSecrets(new SecretStore(folder.Path)));
        signIn.Initialize(0, receiver);
        return signIn;
    }

    /// <summary>
    /// Searches the tree anew at each read, so it is null once the sheet has left the tree and a
    /// test must not expect an earlier result to stay current.
    /// </summary>
    private Widget? Sheet => stage.Root.Subtree().OfType<Widget>().FirstOrDefault(node => node.Name == "Stand-in Sign-in");

    /// <summary>
    /// Needs an open sheet with exactly one text field. It replaces the whole text at once rather
    /// than sending keys, then presses the continue button.
    /// </summary>
    private void Type(string name)
    {
        var field = Sheet!.Subtree().OfType<TextField>().Single();
        field.Text = name;
        Press(Localization.Get("Standins/CONTINUE"));
    }

    /// <summary>
    /// Takes the first live button with a label of exactly this caption, and throws if there is
    /// none. The drain afterwards means that the requests set off by the click have been answered
    /// when this returns.
    /// </summary>
    private void Press(string caption)
    {
        var button = Sheet!.Subtree().OfType<Button>().First(candidate =>
            candidate.IsLive && candidate.Subtree().OfType<Label>().Any(label => label.Text == caption));
        Click(button);
        net.Drain();
    }

    [Fact]
    public void The_sheet_asks_for_a_name_once_and_keeps_the_secret_in_the_protected_store()
    {
        SignIn().Login();
        Type("Mina");
        Assert.Equal(["token"], receiver.Tokens);
        Assert.Null(Sheet);
        SignIn().Login();
        net.Drain();
        // The second start brings a second token while the count stays at 1, so the stored
        // identity was used and no new one was asked for.
        Assert.Equal(("token,token", 1), (string.Join(",", receiver.Tokens), identities));
        Assert.Null(Sheet);
        // "secret-1" is what the fake server gave the first identity. Finding it as readable text
        // in any file under the folder means the secret was written without protection.
        Assert.DoesNotContain(Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("secret-1"));
    }

    [Fact]
    public void After_a_log_out_the_sheet_offers_the_same_identity_or_a_new_one()
    {
        var signIn = SignIn();
        signIn.Login();
        Type("Mina");
        signIn.Logout();
        signIn.Login();
        // Logging out keeps the identity on the device, so the sheet can offer it by name.
        // Continuing brings a second token without a new identity. Jun then makes the second
        // identity and the third token.
        Press(string.Format(Localization.Get("Standins/FORMAT CONTINUE AS"), "Mina"));
        Assert.Equal(1, identities);
        signIn.Logout();
        signIn.Login();
        Press(Localization.Get("Standins/NEW IDENTITY"));
        Type("Jun");
        Assert.Equal((2, 3), (identities, receiver.Tokens.Count));
    }

    [Fact]
    public void A_log_out_lasts_into_the_next_start_where_the_player_may_sign_in_as_someone_new()
    {
        var signIn = SignIn();
        signIn.Login();
        Type("Mina");
        signIn.Logout();
        var nextStart = SignIn();
        nextStart.Login();
        net.Drain();
        // Still only the first token: the new start has not signed in by itself, although the
        // identity is stored, and waits at the sheet for a choice.
        Assert.Equal(["token"], receiver.Tokens);
        Press(Localization.Get("Standins/NEW IDENTITY"));
        Type("Jun");
        Assert.Equal((2, 2), (identities, receiver.Tokens.Count));
        // Signed in again, the start after that asks nothing.
        SignIn().Login();
        net.Drain();
        Assert.Equal((2, 3), (identities, receiver.Tokens.Count));
        Assert.Null(Sheet);
    }

    [Fact]
    public void A_server_that_does_not_know_the_held_identity_lets_the_player_sign_in_as_someone_new()
    {
        SignIn().Login();
        Type("Mina");
        // Takes the place of the constructor's route for this path. Identity 1 is now refused, as
        // by a server with other data, while the next one, which the counter numbers 2, is
        // accepted with a token of its own.
        net.Server.On("/signin/tokens", body => Json.Deserialize<LocalIdentity>(body).id == 1
            ? (System.Net.HttpStatusCode.Unauthorized, "{\"error\":\"This identity is not known here.\"}")
            : (System.Net.HttpStatusCode.OK, Json.Serialize(new PlatformToken(2, "token-2", DateTime.UtcNow.AddDays(1)))));
        var elsewhere = SignIn();
        elsewhere.Login();
        net.Drain();
        // A refused identity reaches the receiver as a null token. It takes another log-in to
        // bring up the sheet, where a new identity can be chosen.
        Assert.Equal(["token", null], receiver.Tokens);
        elsewhere.Login();
        Press(Localization.Get("Standins/NEW IDENTITY"));
        Type("Jun");
        Assert.Equal((2, "token-2"), (identities, receiver.Tokens[^1]));
    }

    /// <summary>
    /// An empty name and one of spaces alone both count as missing, while "!?" has characters but
    /// none that make a name, and so gets the other message.
    /// </summary>
    [Theory]
    [InlineData("", "Standins/NAME MISSING")]
    [InlineData("   ", "Standins/NAME MISSING")]
    [InlineData("!?", "Standins/NAME UNFIT")]
    public void A_name_that_cannot_be_taken_says_what_is_missing_until_the_player_types_again(string name, string term)
    {
        SignIn().Login();
        Type(name);
        stage.Step(0);
        var problem = Sheet!.Subtree().OfType<Label>().Single(label => label.Name == "Name Problem");
        Assert.Equal((true, Localization.Get(term)), (problem.IsLive, problem.Text));
        Assert.Empty(receiver.Tokens);
        var field = Sheet!.Subtree().OfType<TextField>().Single();
        // The letter goes through the stage's input to the focused field, as a key press does,
        // because the message has to vanish on the player's typing and before continue is pressed
        // again.
        stage.Input.Focused = field;
        stage.Input.Type("M");
        Assert.False(problem.IsLive);
        Type("Mina");
        Assert.Equal(["token"], receiver.Tokens);
    }

    [Fact]
    public void A_server_that_cannot_be_reached_fails_the_log_in()
    {
        // A null answer from a route plays the server that cannot be reached, as opposed to one
        // that answers with an error status.
        net.Server.On("/signin/identities", _ => null);
        SignIn().Login();
        Type("Mina");
        Assert.Equal([null], receiver.Tokens);
    }

    /// <summary>
    /// A null list means the dialog is dismissed without sending, and an empty one means send is
    /// pressed with nobody ticked. Both must give failure and no ids. In the first case Ada and
    /// Tove are ticked and Bram is left out, so 9000002 must be missing from the answer.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ada", "Tove" }, true, new long[] { 9_000_001, 9_000_005 })]
    [InlineData(new string[0], false, new long[0])]
    [InlineData(null, false, new long[0])]
    public void The_invitation_dialog_offers_those_who_do_not_play_and_sends_to_the_ones_ticked(
        string[]? ticked, bool success, long[] invited)
    {
        var facebook = InvitingFacebook();
        (bool, long[])? answer = null;
        facebook.AppRequest((ok, ids) => answer = (ok, ids));
        net.Drain();
        var sheet = stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Stand-in App Request");
        // One toggle for each of the three friends that InvitingFacebook registers.
        Assert.Equal(3, sheet.Subtree().OfType<Toggle>().Count());
        foreach (var name in ticked ?? [])
            Click(sheet.Subtree().OfType<Toggle>().Single(toggle => toggle.Subtree().OfType<Label>().Any(label => label.Text == name)));
        Click(ticked is null ? sheet.Subtree().OfType<Button>().First(button => button.IsLive)
            : sheet.Subtree().OfType<Button>().Single(button => button.IsLive
                && button.Subtree().OfType<Label>().Any(label => label.Text == Localization.Get("Standins/SEND"))));
        net.Drain();
        Assert.Equal((success, invited), answer);
        Assert.False(sheet.IsLive);
        var sent = net.Server.Requests.Where(request => request.Path == "/facebook/graph/me/apprequests").ToList();
        // The body is compared letter for letter in its form encoding, where the comma between the
        // ids becomes %2C. A change to the message text or the order of the ids must be made here
        // too. Without success no request may have been sent.
        Assert.Equal(success ? ["message=INVITAION&to=9000001%2C9000005"] : [], sent.Select(request => request.Body));
    }

    [Fact]
    public void Without_the_sample_setting_an_interstitial_fails_so_that_the_home_screen_asks_itself()
    {
        var failed = 0;
        new AppLovinAdHandler(new DesktopAds(sampleInterstitial: false)).LoadAppExitAd(() => failed++, () => { });
        Assert.Equal(1, failed);
    }

    [Fact]
    public void Closing_the_first_sample_interstitial_after_a_match_lets_the_table_go_on()
    {
        var (failed, closed) = (0, 0);
        var ads = new DesktopAds(sampleInterstitial: true);
        // The video's listener was the network's last one before the interstitial was asked for.
        new TnkAdHandler(ads, "video").LoadVideoAd(_ => { }, () => { });
        // The video's sheet is removed so that it cannot be mistaken for the interstitial's, which
        // has the same name. The list is made first because destroying widgets changes the tree
        // being walked.
        stage.Root.Subtree().OfType<Widget>().Where(node => node.Name == "Stand-in Ad").ToList().ForEach(node => node.Destroy());
        new TnkEndingAdHandler(ads, "exit", "ending").LoadMatchEndingAd(() => failed++, () => closed++);
        var sheet = stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Stand-in Ad" && node.IsLive);
        Click(sheet.Subtree().OfType<Button>().First(button => button.IsLive));
        Assert.Equal((0, 1), (failed, closed));
    }

    /// <summary>
    /// The captions are written out instead of being looked up, so the test checks the words
    /// themselves. Cancel must run the callback only, and quit must reach the host only, which
    /// counts it.
    /// </summary>
    [Theory]
    [InlineData("Korean", "취소", 1, 0)]
    [InlineData("Korean", "종료", 0, 1)]
    [InlineData("English", "Cancel", 1, 0)]
    [InlineData("English", "Quit", 0, 1)]
    public void The_sample_exit_ad_cancels_or_quits_by_its_own_buttons_in_the_apps_language(
        string language, string caption, int cancels, int quits)
    {
        Localization.Language = language;
        var cancelled = 0;
        new TnkEndingAdHandler(new DesktopAds(sampleInterstitial: true), "exit", "ending")
            .LoadAppExitAd(() => Assert.Fail("The sample loads."), () => cancelled++);
        var sheet = stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Stand-in Ad" && node.IsLive);
        Click(sheet.Subtree().OfType<Button>().Single(button =>
            button.IsLive && button.Subtree().OfType<Label>().Any(label => label.Text == caption)));
        Assert.Equal((cancels, quits), (cancelled, host.QuitCount));
        Assert.False(sheet.IsLive);
    }

    [Theory]
    [InlineData(false, VideoResult.Finished)]
    [InlineData(true, VideoResult.Skipped)]
    public void The_sample_video_plays_to_its_end_or_is_skipped(bool skip, VideoResult expected)
    {
        VideoResult? result = null;
        new DesktopAds(false).Show(answer => result = answer);
        if (skip)
            Click(stage.Root.Subtree().OfType<Button>().Last(button => button.IsLive));
        // Allows at most 60 steps of 0.1 seconds, about six seconds of video. A video that never
        // reports then fails the assertion on a null result instead of hanging the test.
        for (var frame = 0; frame < 60 && result is null; frame++)
            stage.Step(0.1f);
        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_message_that_the_server_keeps_arrives_as_a_banner_once_the_push_service_runs_and_a_click_hands_it_on()
    {
        var asked = new List<string>();
        net.Server.On("/push/pending", body =>
        {
            asked.Add(body);
            return (System.Net.HttpStatusCode.OK, Json.Serialize(new[]
            {
                new { title = "Mina", text = "Join my table", data = new Dictionary<string, string> { ["json"] = "{}" } },
            }));
        });
        var push = new DesktopPush("device-1");
        var clicked = new List<string>();
        push.NotificationClicked += (title, _, data) => clicked.Add(title + " " + data["json"]);
        var mailbox = new PushMailbox(push, net.Web(), "https://server.test/");
        // Even a full polling interval asks nothing while the push service has not been started.
        // After the start, a tick of 0.1 seconds is enough to ask.
        mailbox.Tick(PushMailbox.POLL_SECONDS);
        Assert.Empty(asked);
        push.Start(true, 0, false);
        mailbox.Tick(0.1f);
        net.Drain();
        // The drain has only brought the message in; the banner is put on the stage by this
        // update.
        push.Update(stage);
        Assert.Contains("desktop-device-1", Assert.Single(asked));
        var banner = stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Push Banner" && node.IsLive);
        Assert.Contains("Join my table", banner.Subtree().OfType<Label>().Select(label => label.Text));
        Click(banner.Subtree().OfType<Button>().Single());
        stage.Step(0.1f);
        Assert.Equal(["Mina {}"], clicked);
        // The interval has begun again with the first request, so another 0.1 seconds must not
        // cause a second one.
        mailbox.Tick(0.1f);
        Assert.Single(asked);
    }

    [Fact]
    public void Back_closes_the_invitation_dialog_as_its_close_button_does_and_only_then_leaves_the_screen_under_it()
    {
        var screen = new Screen();
        stage.Scenes.Register(Scenes.CHARGER, () => new Widget().Holding(screen));
        stage.Scenes.Load(Scenes.CHARGER);
        stage.Step(1 / 60f);
        (bool, long[])? answer = null;
        InvitingFacebook().AppRequest((ok, ids) => answer = (ok, ids));
        net.Drain();
        var sheet = stage.Root.Subtree().OfType<Widget>().Single(node => node.Name == "Stand-in App Request");

        // The first Escape must be used up by the dialog, leaving the screen's count at zero. Only
        // the second one, with the dialog gone, reaches the screen.
        Release(Key.Escape);
        net.Drain();
        Assert.Equal((false, []), answer);
        Assert.Equal((false, 0), (sheet.IsLive, screen.Backs));
        Release(Key.Escape);
        Assert.Equal(1, screen.Backs);
        Assert.DoesNotContain(net.Server.Requests, request => request.Path == "/facebook/graph/me/apprequests");
    }

    /// <summary>
    /// Registers a list of three friends and an accepting invitation route, then builds a manager
    /// over them. The friends are fetched through the fake server, so callers drain after
    /// AppRequest before they look for the dialog.
    /// </summary>
    private FacebookManager InvitingFacebook()
    {
        net.Server.On("/facebook/graph/me/invitable_friends", Json.Serialize(new FacebookFriends(
            [new("9000001", "Ada"), new("9000002", "Bram"), new("9000005", "Tove")], null, null)));
        net.Server.On("/facebook/graph/me/apprequests", body => (System.Net.HttpStatusCode.OK, "{\"request\":\"r1\"}"));
        return new FacebookManager(new LocalSignIn(SocialType.Facebook, net.Web(), "https://server.test/",
            new ProtectedSecrets(new SecretStore(folder.Path))));
    }

    private void Release(Key key)
    {
        stage.Input.KeyDown(key);
        stage.Input.KeyUp(key);
    }

    /// <summary>
    /// Stands under the dialog and counts the back presses that get through to it.
    /// </summary>
    private sealed class Screen : KeyBinder
    {
        public int Backs { get; private set; }

        protected override Widget? DialogContainer => null;

        protected override void OnBack() => Backs++;
    }

    /// <summary>
    /// Clicks by position instead of calling the button. The layout comes first because the area of
    /// a newly added widget is not settled before it, and the centre is turned from the button's
    /// own coordinates into those of the canvas, which the pointer uses.
    /// </summary>
    private void Click(Widget button)
    {
        stage.Layout();
        var point = button.ToCanvas(button.Area.Center);
        stage.Input.PointerDown(point);
        stage.Input.PointerUp(point);
    }

    /// <summary>
    /// The handler throws the same exception type that unreadable JSON would. If the sign-in caught
    /// it as a bad answer, it would call the handler again and a second entry would follow "token".
    /// The exception must instead come out through the click or the drain in Press.
    /// </summary>
    [Fact]
    public void A_fault_in_the_log_in_handler_is_not_taken_for_a_bad_answer_and_answered_again()
    {
        receiver.FailFirst = true;
        SignIn().Login();
        Assert.Throws<Newtonsoft.Json.JsonException>(() => Type("Mina"));
        Assert.Equal(["token"], receiver.Tokens);
    }

    private sealed class Receiver : IKakaoReceiver
    {
        public List<string?> Tokens { get; } = [];
        public bool FailFirst { get; set; }

        public void OnLogin(string? accessToken)
        {
            // Recorded before the throw, so the failing call is counted too. Only the first call
            // throws, which lets a wrongful second one show up in the list.
            Tokens.Add(accessToken);
            if (FailFirst && Tokens.Count == 1)
                throw new Newtonsoft.Json.JsonException("The handler's own fault.");
        }

        public void OnLogout(string? dummy) { }
    }
}
