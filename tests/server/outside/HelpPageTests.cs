/*
 * Fetches the server's help page and its two galleries over HTTP and checks the HTML for the
 * texts, the language and the order a reader should get.
 */
using System.Net;
using System.Net.Http;

namespace Talvorn.Server.Tests;

public sealed class HelpPageTests : IDisposable
{
    private readonly TestServer server = new("Outside:Help=pages/rules");

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("pages/rules", "lang=\"en\"", "Crazy")]
    [InlineData("pages/rules?lang=ko", "lang=\"ko\"", "크레이지")]
    [InlineData("", "lang=\"en\"", "Crazy")]
    public async Task The_help_page_explains_both_games_in_both_languages_first_in_the_one_asked(
        string path, string language, string firstGame)
    {
        using var response = await server.Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        string html = await response.Content.ReadAsStringAsync();
        Assert.Contains($"<html {language}>", html);
        string[] games = ["Crazy", "Catch", "크레이지", "캐치"];
        Assert.All(games, game => Assert.Contains($"<h2>{game}</h2>", html));
        // The first game's heading must have the lowest position of the four. The check above has
        // found them all, so no -1 for a missing one can be the minimum.
        Assert.True(html.IndexOf($"<h2>{firstGame}</h2>", StringComparison.Ordinal)
            == games.Min(game => html.IndexOf($"<h2>{game}</h2>", StringComparison.Ordinal)));
        Assert.Contains("multiple of 5", html);
        Assert.Contains("5의 배수", html);
        Assert.DoesNotContain("<script", html);
    }

    [Theory]
    [InlineData("kakao/story/gallery")]
    [InlineData("facebook/gallery")]
    public async Task The_gallery_of_each_apps_platform_shows_that_nothing_is_posted_yet(string page)
    {
        // GetStringAsync throws on a status that is not a success, so the status needs no check of
        // its own.
        string html = await server.Http.GetStringAsync(page);
        Assert.Contains("Nothing is posted yet.", html);
    }
}
