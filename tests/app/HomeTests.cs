/*
 * Checks the texts of the home screen as plain functions, then the screen itself. The text tests
 * need no stage; the quit dialog is tried in a whole LaunchApp, and the gallery link in a HomeRig,
 * whose host refuses to open addresses.
 */
namespace Talvorn.App.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// Fifteen letters are cut to 12 and given the dots, while a name of exactly 12 stays whole.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijklmno", "Abcdefghijkl...")]
    [InlineData("Abcdefghijkl", "Abcdefghijkl")]
    [InlineData("", "")]
    public void A_long_name_shows_its_first_12_characters_and_three_dots(string name, string shown) =>
        Assert.Equal(shown, HomeTexts.Name(name));

    [Fact]
    public void The_way_to_the_next_level_is_counted_in_64_bits()
    {
        var level = 446;
        var threshold = DataCalculator.GetXpTreshold(level);
        var xp = threshold - 1;
        // Guards the test itself: if the level table changed so that xp times 100 fitted into 32
        // bits, the check below would pass without proving anything.
        Assert.True((long)xp * 100 > int.MaxValue, "the level of the test no longer overflows 32 bits");
        // One point short of the threshold must give 99, not 100, because the division drops the
        // remainder.
        Assert.Equal("99%", HomeTexts.XpPercent(xp, level));
        Assert.Equal(string.Format("{0}%", 150L * 100 / DataCalculator.GetXpTreshold(1)), HomeTexts.XpPercent(150, 1));
    }

    /// <summary>
    /// The two marks are independent: the release servers give the word, a ghost adds "-G", and
    /// with neither the line is empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "RELEASE")]
    [InlineData(true, true, "RELEASE-G")]
    [InlineData(false, true, "-G")]
    public void The_server_line_names_the_release_servers_and_a_ghost(bool release, bool ghost, string shown) =>
        Assert.Equal(shown, HomeTexts.Server(release, ghost));

    [Fact]
    public void The_home_screen_shows_the_player_and_falls_back_to_its_own_quit_dialog_when_no_ad_shows()
    {
        using var app = new LaunchApp();
        app.Server.On(LaunchApp.PRIMARY, LaunchApp.Records(LaunchApp.Record(4)));
        // The licence counts as agreed, so the launch runs through to home without a click.
        app.Start(prefs => prefs.agreedEulaVersion = 1);
        app.RunUntil(() => app.Scene == Scenes.HOME && app.IsShown("Home"), "home");
        app.Run(0.2f);
        Assert.Contains(app.Stage.Root.Subtree().OfType<Label>(), label => label.IsLive && label.Text == "Mina");
        Assert.False(app.IsShown("Sheet"));
        app.Stage.Root.Subtree().OfType<HomeController>().Single().TryOpenQuitDialogWithAd();
        Assert.True(app.IsShown("Sheet"));
        // Opening the dialog must not quit by itself; that is left to the player's answer.
        Assert.Equal(0, app.QuitCount);
    }

    [Theory]
    [InlineData(AppId.TALVORN, "facebook/gallery")]
    [InlineData(AppId.DROVASK, "kakao/story/gallery")]
    public void Where_no_browser_opens_the_gallery_shows_the_address_of_the_apps_own_platform(string identifier, string page)
    {
        using var server = new TestSupport.TestServer();
        using var folder = new TestSupport.TempFolder();
        using var app = new HomeRig(server, folder, identifier);
        var link = app.Stage.Root.Subtree().OfType<Label>().First(label => label.IsLive && label.Text == ScriptLocalization.GALLERY);
        // The label only shows the text, so the click goes to the nearest button among the objects
        // that hold it.
        app.Click(link.Lineage().OfType<Button>().First());
        // The host refused to open the page, so its address is the dialog's text: the server's own
        // address followed by a page that depends on the identifier.
        Assert.Equal(server.Address + page, app.Dialog);
    }
}
