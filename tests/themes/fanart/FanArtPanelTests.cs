/*
 * Drives the fan-art panel through its buttons, from paging to sharing, with FakeKakao in place of
 * the story platform. Open builds a studio with seven pictures and clicks its way to the panel,
 * and Share fills in the form and sends it. The tests then read the panel, the dialog and the
 * posts that the fake has recorded.
 */
using Talvorn.Net;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class FanArtPanelTests
{
    /// <summary>The studio with a theme of seven pictures on seven spades, and its fan-art panel open.</summary>
    private static StudioApp Open(FakeKakao? kakao, AppType app = AppType.DROVASK)
    {
        var studio = new StudioApp(kakao, app: app);
        studio.CreateTheme("Cats");
        // Seven is one more than a page holds, so the theme needs a second page. Picture i goes on
        // the spade numbered i + 1, since card numbers start at 1 here and slots at 0.
        for (var i = 0; i < 7; i++)
        {
            using var picture = new Texture(320, 448);
            picture.Fill(new Color(0, 1, 0, 1));
            studio.Editor.AddOrUpdateImage(i, picture);
            studio.Editor.CurrentTheme!.AddOrUpdateLink(Suit.Spade, i + 1, i);
        }
        studio.Editor.AddOrUpdateMeta();
        studio.Controller.RefreshMenu();
        studio.Click(studio.View.buttonMenu);
        // The button is clicked only where the app offers it. With AppType.TALVORN it is inactive,
        // and the studio comes back with the panel closed.
        if (studio.View.buttonExportFanArt.button!.IsActive)
            studio.Click(studio.View.buttonExportFanArt);
        return studio;
    }

    /// <summary>
    /// Needs the panel to be open. The five steps after the click give the sharing time to run to
    /// its dialog.
    /// </summary>
    private static void Share(StudioApp app, string text, bool contest)
    {
        app.View.fanArt.inputField.Text = text;
        app.View.fanArt.checkContest.Check(contest);
        app.Click(app.View.fanArt.buttonShare);
        app.Step(5);
    }

    [Fact]
    public void The_pages_turn_between_the_first_and_the_last_and_no_further()
    {
        using var app = Open(new FakeKakao());
        var panel = app.View.fanArt;
        Assert.True(panel.IsActive);
        Assert.Equal("1/2", panel.textPage);
        Assert.Equal(string.Format(ScriptLocalization.FORMAT_DAILY_POST_LIMIT, 0, 0), panel.textDailyPostLimit);

        // Turning back on the first page must leave it in place, and below, the second of two
        // clicks on Next must not leave page 2.
        app.Click(panel.buttonPrev);
        Assert.Equal("1/2", panel.textPage);
        app.Click(panel.buttonNext);
        app.Click(panel.buttonNext);
        Assert.Equal("2/2", panel.textPage);
        Assert.Equal(1024, panel.rawImageFanArt.Sprite!.Texture.Width);
        app.Click(panel.buttonClose);
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void A_post_carries_every_page_and_the_text_and_tells_its_link()
    {
        var kakao = new FakeKakao();
        using var app = Open(kakao);

        Share(app, "Our garden", contest: false);

        var (pages, text) = Assert.Single(kakao.Posts);
        Assert.Equal("Our garden", text);
        Assert.Equal(2, pages.Length);
        Assert.All(pages, page => Assert.Equal([0xFF, 0xD8], page[..2])); // JPG
        Assert.Equal(string.Format(ScriptLocalization.Dialogs.FORMAT_SHARED_INFO, "https://story.test/1/abc"), app.Dialog?.content.Text);
        // No loading screen may be left over the studio once the post has ended.
        Assert.Empty(app.View.loadingScreenContainer.Children);
    }

    [Theory]
    [InlineData(false, ErrorCode.OK)]          // the player cannot post: nothing is sent
    [InlineData(true, ErrorCode.SOCIAL_ERROR)] // the post fails: its error shows and the text stays
    public void A_refused_or_failed_post_says_why_and_the_panel_stays(bool postable, int status)
    {
        var kakao = new FakeKakao(postable, status);
        using var app = Open(kakao);

        Share(app, "Our garden", contest: true);

        // The two refusals come at different points: a player who may not post is stopped before
        // PostImages, so no post is recorded, while the failing post is recorded and then reported
        // with its status.
        var expected = postable ? LocalizationHelper.GetError(status) : ScriptLocalization.Dialogs.NOT_KAKAO_STORY_USER;
        Assert.Equal(expected, app.Dialog?.content.Text);
        Assert.Equal(postable ? 1 : 0, kakao.Posts.Count);
        Assert.True(app.View.fanArt.IsActive);
        // The text has to survive, so that the player can try again without typing it anew.
        Assert.Equal("Our garden", app.View.fanArt.inputField.Text);
        Assert.Empty(app.View.loadingScreenContainer.Children);
    }

    [Fact]
    public void The_english_app_offers_no_fan_art()
    {
        using var app = Open(new FakeKakao(), AppType.TALVORN);
        Assert.False(app.View.buttonExportFanArt.button!.IsActive);
        Assert.False(app.View.fanArt.IsActive);
    }
}
