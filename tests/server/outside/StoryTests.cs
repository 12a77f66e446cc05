/*
 * Tests the story service from upload to public page. A player uploads pictures, gets a list of
 * addresses back and names that list in a post, which then appears on a page of its own and in the
 * gallery. Pictures builds the upload form and Post sends the text with the list. The refusals
 * check who may post which picture, and what counts as a picture at all.
 */
using System.Net;
using System.Net.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

public sealed class StoryTests : IDisposable
{
    private const string UPLOAD = "kakao/rest/v1/api/story/upload/multi";
    private const string POST = "kakao/rest/v1/api/story/post/photo";
    /// <summary>
    /// Only the beginning of a picture with a few bytes after it: the server accepts it, so it does
    /// not need a complete image.
    /// </summary>
    private static readonly byte[] PNG = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];
    private static readonly byte[] JPEG = [0xFF, 0xD8, 0xFF, 0xE0, 9, 9];

    private readonly TestServer server = new();
    private readonly Platform platform;

    public StoryTests() => platform = new Platform(server);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The parts have neither a file extension nor a content type, so the server can judge them
    /// only by their bytes. Called without arguments it gives a form with no parts.
    /// </summary>
    private static MultipartFormDataContent Pictures(params byte[][] pictures)
    {
        var form = new MultipartFormDataContent();
        foreach (var (picture, index) in pictures.Select((picture, index) => (picture, index)))
            form.Add(new ByteArrayContent(picture), $"file{index}", $"file{index}");
        return form;
    }

    /// <summary>
    /// The list is the JSON text of an array of addresses, normally the upload's answer passed on
    /// as it came.
    /// </summary>
    private async Task<(HttpStatusCode Status, JToken Body)> Post(string token, string content, string list) =>
        await platform.PostForm(POST, token, Platform.Form(("content", content), ("image_url_list", list)));

    [Fact]
    public async Task Posted_pictures_and_text_appear_on_the_story_page_and_in_the_gallery_escaped()
    {
        string token = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        Assert.True((bool)(await platform.Get("kakao/rest/v1/api/story/isstoryuser", token)).Body["isStoryUser"]!);
        var (status, list) = await platform.PostForm(UPLOAD, token, Pictures(PNG, JPEG));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(2, ((JArray)list).Count);

        var (posted, story) = await Post(token, "<b>My</b> theme", list.ToString());
        Assert.Equal(HttpStatusCode.OK, posted);
        // The dots of the story id become path separators: an id like 12.7 is read at
        // kakao/story/12/7.
        string address = "kakao/story/" + ((string)story["id"]!).Replace('.', '/');
        // Both pages are fetched without a token, since anyone may read them.
        foreach (string page in new[] { address, "kakao/story/gallery" })
        {
            string html = (await platform.Send(HttpMethod.Get, page, null, null)).Body;
            // The markup in the text must arrive escaped, so that a browser shows it and does not
            // run it as HTML.
            Assert.Contains("&lt;b&gt;My&lt;/b&gt; theme", html);
            Assert.DoesNotContain("<b>My", html);
            Assert.Contains((string)list[1]!, html);
        }
        // The address from the upload works as it stands and gives the same bytes back. The
        // request named no type, so image/jpeg was worked out by the server.
        using var picture = await server.Http.GetAsync((string)list[1]!);
        Assert.Equal(JPEG, await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal("image/jpeg", picture.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public async Task A_post_names_only_the_posters_own_new_pictures_and_an_upload_takes_only_pictures()
    {
        string mine = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        string theirs = (await platform.Player(SocialType.Kakao, "Minho")).Token;
        // One upload serves all the posts below, and their order matters: the refused ones must
        // leave the picture unused, or the later valid post would fail.
        var list = (await platform.PostForm(UPLOAD, mine, Pictures(PNG))).Body.ToString();

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(theirs, "", list)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(mine, "", """["https://elsewhere.example/a.png"]""")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(mine, "", "[]")).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(mine, "", list)).Status);
        // A picture can be posted once; after that its address is no longer new.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(mine, "again", list)).Status);

        // HTML under the same kind of part name is refused, and so is a form with no picture in
        // it.
        Assert.Equal(HttpStatusCode.BadRequest, (await platform.PostForm(UPLOAD, mine, Pictures("<html>"u8.ToArray()))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await platform.PostForm(UPLOAD, mine, Pictures())).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await platform.PostForm(UPLOAD, "forged", Pictures(PNG))).Status);
    }
}
