/*
 * Works the home screen's settings panel as a player does and checks the effect of each choice on
 * sound, push, privacy, language and the stored account data. Each test in the first class starts
 * a server, a temporary folder and a HomeRig, then calls Open; a second rig on the same folder and
 * server acts as a restart. Option and Shows look at live nodes, which is how tests tell an open
 * list or panel from a closed one. The last class runs one log-out through the composed app
 * instead of the rig.
 */
using System.IO;
using Talvorn.TestSupport;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App.Tests;

/// <summary>The settings panel on the home screen, against the companion server.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void Every_setting_takes_effect_and_all_but_the_language_survive_a_restart()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using (var app = new HomeRig(server, folder))
        {
            var view = Open(app);
            Assert.True(view.checkboxBgm.IsChecked && view.checkboxSfx.IsChecked);
            Assert.True(MusicPlayer.Instance.IsPlaying(), "home starts the music");
            app.Click(view.checkboxBgm);
            Assert.False(MusicPlayer.Instance.IsPlaying());
            app.Click(view.checkboxSfx);
            Assert.True(SFX.isMute);
            // The flag is the opposite of the box: clearing it blocks invitations. The privacy box
            // below works the same way, where clearing it hides the player.
            app.Click(view.checkboxInvitationPush);
            Assert.True(app.Push.blockPush);
            app.Click(view.checkboxAgreePrivacy);
            Assert.True(app.Repository.HiddenPrivacy);
            app.Click(view.dropdownLanguage).Click(Option(app, "한국어"));
            Assert.Equal(LocalizationHelper.KOREAN, Localization.Language);
            Assert.True(Shows(app, "배경 음악"));
            app.Click(view.dropdownLanguage).Click(Option(app, "English"));
            // Music goes back on to show that the box works both ways, then off again below so
            // that the restart has something to remember.
            app.Click(view.checkboxBgm);
            Assert.True(MusicPlayer.Instance.IsPlaying());
            app.Click(view.checkboxBgm).Click(view.dropdownLanguage).Click(Option(app, "한국어"));
        }

        // The first rig is disposed by now, so what this one knows comes from the folder and the
        // server.
        using (var app = new HomeRig(server, folder))
        {
            Assert.False(MusicPlayer.Instance.IsPlaying(), "music off: home does not start it");
            var view = Open(app);
            Assert.False(view.checkboxBgm.IsChecked || view.checkboxSfx.IsChecked || view.checkboxInvitationPush.IsChecked);
            Assert.False(view.checkboxAgreePrivacy.IsChecked);
            Assert.True(SFX.isMute && app.Push.blockPush);
            // Korean was the last choice before the restart, yet the app is back in English, which
            // is entry 0 of the list.
            Assert.Equal(LocalizationHelper.ENGLISH, Localization.Language);
            Assert.Equal(0, view.dropdownLanguage.Value);
            // Clicking once more shows that the stored privacy value can be undone after a
            // restart.
            app.Click(view.checkboxAgreePrivacy);
            Assert.False(app.Repository.HiddenPrivacy);
        }
    }

    [Theory]
    [InlineData(Weather.Stalled)] // the request times out
    [InlineData(Weather.Down)]
    public void A_privacy_change_that_the_network_loses_keeps_the_players_choice_and_never_ends_the_app(Weather weather)
    {
        using var server = new TestServer();
        using var network = new TcpProxy(server.Address);
        using var folder = new TempFolder();
        // Just the game's API goes through the proxy, so the network can be spoiled while the
        // server itself keeps running.
        using var app = new HomeRig(server, folder, api: network.Address);
        var view = Open(app);
        // The weather turns after the panel is open, because loading home needs a working
        // connection.
        network.Weather = weather;
        // ClickOnly is used so that the clock can pass the request's timeout before Settle waits
        // for the outcome. In the stalled case nothing else would end the request.
        app.ClickOnly(view.checkboxAgreePrivacy);
        server.Time.Advance(HttpJsonClient.REQUEST_TIMEOUT.TotalSeconds + 1);
        app.Settle();
        Assert.Equal((null, 0), (app.Dialog, app.QuitCount));
        // The box keeps the player's click while the repository keeps its old value, so the two
        // differ after a lost request.
        Assert.False(view.checkboxAgreePrivacy.IsChecked);
        Assert.False(app.Repository.HiddenPrivacy);
        Assert.True(view.buttonLogout.IsLive);
    }

    [Fact]
    public void Logging_out_forgets_the_settings_the_themes_and_the_cloud_token_and_ends_the_app()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        // Saved preferences, a theme file and a cloud token are put in place first, so that their
        // absence at the end can be put down to the log-out.
        app.Preferences.agreedEulaVersion = Preferences.CURRENT_EULA_VERSION;
        app.Preferences.Write();
        app.Themes.EnsureThemeDir();
        File.WriteAllText(Path.Combine(app.Themes.ThemesDirPath, "mine.set"), "cards");
        app.Cloud.Token = "token-of-the-player";
        var view = Open(app);

        app.Click(view.buttonLogout);
        Assert.Equal(L.Dialogs.LOGOUT_WARNING, app.Dialog);
        Assert.Contains("themes", app.Dialog);
        // Answering No comes first to show that the press alone erases nothing and does not quit.
        app.No();
        Assert.Equal(0, app.QuitCount);
        Assert.True(app.Preferences.IsSaved());

        app.Click(view.buttonLogout).Yes();
        Assert.Equal(1, app.QuitCount);
        Assert.False(app.Preferences.IsSaved(), "the next start asks for consent again");
        Assert.False(Directory.Exists(app.Themes.ThemesDirPath));
        Assert.Equal("", app.Cloud.Token);
    }

    [Fact]
    public void In_the_korean_app_an_account_is_unregistered_and_can_be_kept_after_all()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        // The social id is fixed because the log-in further down has to name the same account.
        using var app = new HomeRig(server, folder, AppId.DROVASK, socialId: 5);
        app.Cloud.Token = "token-of-the-player";
        var view = Open(app);
        Assert.True(view.buttonUnregister.Owner.IsActive);
        Assert.False(view.languageSection.IsActive, "the release build keeps the Korean app in Korean");

        app.Click(view.buttonUnregister);
        Assert.Equal(L.Dialogs.UNREGISTER_WARNING, app.Dialog);
        app.Yes();
        Assert.Equal(1, app.QuitCount);
        Assert.False(app.Preferences.IsSaved());
        Assert.Equal("", app.Cloud.Token);

        var login = new LoginData(AppType.DROVASK, SocialType.Anonymous, 5, "");
        // Unregistering reserves the account instead of removing it at once: a log-in is refused
        // with its own code until CancelUnregister is called, and then succeeds again.
        Assert.Equal(ErrorCode.UNREGISTER_RESERVED_USER, app.Await<int>(done => app.Repository.Login(login, done)));
        Assert.Equal(ErrorCode.OK, app.Await<int>(done => app.Repository.CancelUnregister(login, done)));
        Assert.Equal(ErrorCode.OK, app.Await<int>(done => app.Repository.Login(login, done)));
    }

    [Fact]
    public void A_failed_unregistration_says_why_and_leaves_the_app_running()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder, AppId.DROVASK, debug: true);
        var view = Open(app);
        Assert.True(view.languageSection.IsActive, "a developer may switch the Korean app's language");
        // Stopped after the panel is open, so that the unregister request is the call that fails.
        server.Stop();
        app.Click(view.buttonUnregister).Yes();
        // A loading cover left up would block the player, so it has to be gone by the time the
        // error shows.
        Assert.False(app.IsLoading);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.Equal(0, app.QuitCount);
    }

    [Fact]
    public void The_english_app_offers_no_unregistration()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var view = Open(app);
        Assert.False(view.buttonUnregister.Owner.IsActive);
        Assert.True(view.languageSection.IsActive);
        Assert.Equal("1", view.textKakaoUserNumber.Text);
        // Saved on purpose, so that the later IsSaved check can tell cleared preferences from ones
        // never written.
        app.Preferences.Write();

        // The button is hidden in this app, so the handler is called directly. It clears the
        // preferences but does not quit, and the account still answers the rewards request below.
        app.Find<HomeSetting>().OnConfirmUnregister();
        app.Settle();
        Assert.False(app.Preferences.IsSaved());
        Assert.Equal(0, app.QuitCount);
        Assert.Equal(ErrorCode.OK, app.Await<int>(done => app.Repository.GetRewards(done)));
    }

    [Fact]
    public void Back_closes_the_support_form_then_the_panel_then_asks_to_quit()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var view = Open(app);
        app.Click(view.buttonSupport);
        Assert.True(view.support.Root.IsActive);

        // Each Back closes one layer: first the form, then the panel, and with nothing left open
        // it asks to quit.
        app.Back();
        Assert.False(view.support.Root.IsActive);
        Assert.True(view.Root.IsActive);
        app.Back();
        Assert.False(view.Root.IsActive);
        app.Back();
        Assert.True(Shows(app, L.QUIT));
    }

    [Fact]
    public void Back_closes_an_open_list_first_and_leaves_the_panel_and_what_was_typed_in_the_form_as_they_were()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var view = Open(app);
        app.Click(view.dropdownLanguage);
        // The app is in English, so the Korean caption is visible only while the list is open.
        // That makes it a test for the list itself.
        Assert.True(Shows(app, "한국어"));

        app.Back();
        Assert.False(Shows(app, "한국어"));
        Assert.True(view.Root.IsActive);
        Assert.Equal(LocalizationHelper.ENGLISH, Localization.Language);

        app.Click(view.buttonSupport);
        var form = view.support;
        // Typed before the list opens, so that a Back which closed or reset the form would lose
        // it.
        form.inputContent.Text = "My hearts never came back.";
        app.Click(form.dropdownType);
        Assert.True(Shows(app, L.SUPPORT_TYPE_BUG));
        app.Back();
        Assert.False(Shows(app, L.SUPPORT_TYPE_BUG));
        Assert.True(form.Root.IsActive);
        Assert.Equal("My hearts never came back.", form.inputContent.Text);
        app.Back();
        Assert.False(form.Root.IsActive);
        Assert.True(view.Root.IsActive);
    }

    [Fact]
    public void Menu_opens_the_profile_only_when_no_panel_and_no_quit_question_is_open()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var profile = app.Stage.Root.Subtree().OfType<ProfileDetail>().Single().View.Root;
        // A press is a key down and up followed by one step, in which the app reacts to it.
        void Menu()
        {
            app.Stage.Input.KeyDown(Key.Menu);
            app.Stage.Input.KeyUp(Key.Menu);
            app.Step();
        }

        var view = Open(app);
        Menu();
        Assert.False(profile.IsActive);
        Assert.True(view.Root.IsActive);
        // The first Back closes the settings and the second brings up the quit question, so Menu
        // is tried against both. The Back after that dismisses the question and leaves home free.
        app.Back().Back();
        Assert.True(Shows(app, L.QUIT));
        Menu();
        Assert.False(profile.IsActive);
        app.Back();
        Menu();
        Assert.True(profile.IsActive);
    }

    /// <summary>
    /// Presses the first live settings button and returns the view once it is active. The view can
    /// be fetched before the click because the closed panel is already in the tree.
    /// </summary>
    internal static HomeSettingView Open(HomeRig app)
    {
        var view = app.Stage.Root.Subtree().OfType<HomeSetting>().Single().View;
        app.Click(app.Stage.Root.Subtree().OfType<Button>().First(button => button.IsLive && button.Name == nameof(Icon.Settings)));
        Assert.True(view.Root.IsActive);
        return view;
    }

    /// <summary>
    /// Takes the last live match in tree order, so a button carrying the same caption earlier in
    /// the tree is passed over.
    /// </summary>
    private static Widget Option(HomeRig app, string caption) => app.Stage.Root.Subtree().OfType<Button>()
        .Last(button => button.IsLive && button.Subtree().OfType<Label>().Any(label => label.Text == caption));

    /// <summary>
    /// Closed panels keep their labels in the tree, so a match on the text alone would not prove
    /// that anything is visible.
    /// </summary>
    private static bool Shows(HomeRig app, string text) =>
        app.Stage.Root.Subtree().OfType<Label>().Any(label => label.IsLive && label.Text == text);
}

/// <summary>The panels as the app's own composition makes them.</summary>
public sealed class ComposedSettingsTests
{
    [Fact]
    public void The_composed_home_screen_opens_its_settings_and_logs_out_through_the_social_platform()
    {
        using var app = new LaunchApp();
        // The answer is registered before Start, because the launch asks for it on its way to
        // home.
        app.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));
        // Consent is stored beforehand, so that the launch can get to home without a player to
        // answer for it.
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME && app.IsShown("Home"), "home");
        app.Run(0.2f);
        // The named Button is a container here; the click has to go to the UIButton inside it.
        app.Click(app.Stage.Root.Subtree().OfType<Button>().First(button => button.IsLive && button.Name == nameof(Icon.Settings))
            .Subtree().OfType<UIButton>().First());
        Assert.Equal("42", app.Stage.Root.Subtree().OfType<HomeSetting>().Single().View.textKakaoUserNumber.Text);
        // Set to true first, so that the false at the end shows that the log-out reached the
        // social platform.
        app.Facebook.LoggedIn = true;
        app.Click(ScriptLocalization.LOGOUT);
        app.Yes();
        Assert.Equal(1, app.QuitCount);
        Assert.False(app.StoredPreferences().IsSaved());
        Assert.False(app.Facebook.LoggedIn);
    }
}
