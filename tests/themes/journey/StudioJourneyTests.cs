/*
 * Walks one player through the studio against a running test server: log in, buy a slot, fill and
 * save a theme, share its pages and enter the contest. The steps build on each other, as the
 * bought slot is the one that is filled and the saved theme is the one shared. Requests go over
 * real sockets, so after each step that needs the server the test calls Run, which pumps the web
 * clients and steps the app until a condition holds.
 */
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Net;
using Talvorn.Services;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

/// <summary>The studio over an account and a story platform of the real companion server.</summary>
public sealed class StudioJourneyTests
{
    [Fact]
    public async Task Slots_are_bought_an_sd_only_theme_is_made_and_its_fan_art_is_posted_into_the_contest()
    {
        // The account starts with gold because the slot bought below is paid for with it.
        using var server = new TestServer("NewAccount:Gold=5000");
        // The app's own game clock, which its log-in corrects.
        using var clock = DateTimePicker.Use(new DateTimePicker());
        // Shared by both web clients and driven by Frames, so their answers are taken in on the
        // test's own thread.
        var pump = new FramePump(TimeProvider.System);
        using var http = new HttpJsonClient(4, null, pump);
        var dispatch = new Dispatch();
        dispatch.Update(new Dispatch { api = server.Address, presence = server.Address, enabled = true, version = 1 });
        // The app is later given this store, so the repository that logs in here is the one the
        // studio uses.
        var store = new Store(settings => new Repository(http, dispatch, null, "device-41", settings, disableKakaoLog: true));
        using var web = new PlatformWebClient(pump);
        var bridge = new Bridge();
        var kakao = new KakaoManager(bridge, web, new KakaoHosts(server.Address + "kakao/game-friends",
            server.Address + "kakao/game", server.Address + "kakao/rest", server.Address + "kakao/story/"));
        var picker = new HeldPicker();
        using var app = new StudioApp(kakao, picker, AppType.DROVASK, store);
        var repository = store.Repository;
        void Run(Func<bool> done) => Frames(app, pump, done);

        // Null means no answer yet. Zero is a valid answer, so it could not serve as the mark for
        // waiting.
        int? login = null;
        repository.RegisterAndLogin(new LoginData(AppType.DROVASK, SocialType.Anonymous, 41, ""), false, 10, status => login = status);
        Run(() => login is not null);
        Assert.Equal(0, login);
        kakao.Initialize(repository, http, dispatch);
        kakao.Login(_ => { });
        // The bridge's Login does nothing, so the test plays the platform and hands over the token
        // itself. Receiver is null until the bridge has been initialised, so the manager must be
        // set up first.
        bridge.Receiver!.OnLogin(await KakaoToken(server, "Mira"));

        // Buy one more slot with gold, from the home list's offer.
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonNew);
        app.View.inputFieldName.Text = "Garden";
        app.View.checkboxSDOnly.Check(true);
        app.Click(app.View.buttonNewOK);
        app.Click(app.Slots[5]); // the first upgrade, after the five slots
        app.Click(app.Dialog!.buttonYes);
        // The purchase is over when the loading screen has gone; only then do the counts below
        // hold, first the client's and then the server's own.
        Run(() => app.View.loadingScreenContainer.Children.Count == 0);
        Assert.Equal(6, repository.EditableThemeCount);
        Assert.Equal(6, server.GetStatus(repository.AccountId, StateType.EditableThemeCount));

        // Fill the new slot in the editor, map every card to it and save.
        app.Click(app.Slots[5]);
        app.Click(app.View.skinEdit.buttonAlbum);
        picker.Answer(Quarters.Make());
        // At this scale the picture fills the crop frame.
        app.View.skinEdit.editableImage.Scale = new(SkinEditPanel.FRAME_SCALE);
        app.Click(app.View.skinEdit.buttonCrop);
        app.Click(app.View.skinEdit.buttonSave);
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonBuildPlayingCards);
        app.Click(app.View.buttonBuilderBack);
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonSave);
        // An empty loading screen alone would not show that the save went through, so the cleared
        // modified mark is awaited too.
        Run(() => app.View.loadingScreenContainer.Children.Count == 0 && !app.Controller.IsModified);
        var package = Path.Combine(store.ThemesDir, "Garden.set");
        // The names carry the slot's index, 5, as it is the only one filled. They are sorted
        // first, so the order inside the package does not matter.
        Assert.Equal(["HD/Image5.png", "SD/Atlas.png", "SD/Image5.png", "Theme.json"], Store.Entries(package).Order());
        Assert.True(store.Manager.ReadMeta(new FileInfo(package)).isSD);

        // Share the pages as a story and enter its link into the contest.
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonExportFanArt);
        app.View.fanArt.inputField.Text = "Our garden";
        app.View.fanArt.checkContest.Check(true);
        app.Click(app.View.fanArt.buttonShare);
        Run(() => app.Dialog is not null);

        var link = server.Address + "kakao/story/";
        Assert.StartsWith(string.Format(ScriptLocalization.Dialogs.FORMAT_SHARED_INFO, link), app.Dialog!.content.Text);
        // Cuts the story's link out of the dialog's text: from the story address up to the next
        // line break or space, since more text may follow it.
        var story = app.Dialog.content.Text[app.Dialog.content.Text.IndexOf(link, StringComparison.Ordinal)..].Split('\n', ' ')[0];
        var page = await server.Http.GetStringAsync(story);
        Assert.Contains("Our garden", page);
        Assert.Equal(1, server.GetStatus(repository.AccountId, StateType.DailySocialPostCount)); // the contest entry counts
        Assert.Equal(string.Format(ScriptLocalization.FORMAT_DAILY_POST_LIMIT, 1, repository.MaxSocialPostLimit),
            app.View.fanArt.textDailyPostLimit);
    }

    /// <summary>
    /// Signs in as the platform would, in two requests: the name becomes an identity, and the
    /// identity is exchanged for an access token.
    /// </summary>
    private static async Task<string> KakaoToken(TestServer server, string name)
    {
        var identity = await server.Post<LocalIdentity>("signin/identities", Json.Serialize(new IdentityRequest(SocialType.Kakao, name)));
        return (await server.Post<PlatformToken>("signin/tokens", Json.Serialize(identity))).accessToken;
    }

    // Real time runs only so that the sockets can answer; the frames are stepped by hand.
    private static void Frames(StudioApp app, FramePump pump, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            // Checked on each turn, so a condition that is never met fails after twenty seconds
            // instead of looping for ever.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The server never answered.");
            pump.Update();
            app.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Stands in for the native side of the platform. It keeps the receiver so that the test can
    /// report a log-in, and answers only a log-out by itself.
    /// </summary>
    private sealed class Bridge : IKakaoBridge
    {
        public IKakaoReceiver? Receiver { get; private set; }

        public void Initialize(int logLevel, IKakaoReceiver receiver) => Receiver = receiver;

        public void Login() { }

        public void Logout() => Receiver?.OnLogout("");
    }
}
