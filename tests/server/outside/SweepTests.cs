/*
 * Sends malformed requests one after another to a single running test server and fails if one
 * comes back with a 5xx status and an empty body. The test walks GETS with QUERIES and POSTS with
 * Bodies, once without a token, once with a Kakao player's and once with a Facebook player's. The
 * local function Try sends each request and notes a bad answer in a list, which is asserted only
 * after the last request, so one run names all the offending routes.
 */
using System.Net.Http;
using System.Text;

namespace Talvorn.Server.Tests;

/// <summary>Every route of the outside platforms' stand-ins, fed what a client never sends, answers in words.</summary>
public sealed class SweepTests
{
    private static readonly string[] GETS =
    [
        "kakao/game-friends/v1/friends", "kakao/game/playgame/v2/friends/recommend", "kakao/rest/v1/api/story/isstoryuser",
        "kakao/story/pictures/x", "kakao/story/1/x", "kakao/story/gallery", "facebook/gallery", "facebook/graph/me", "facebook/graph/me/friends",
        "facebook/graph/me/invitable_friends", "help", "", "oauth2/authorize", "2/files/download", "2/files/get_preview",
        "2/files/get_thumbnail", "2/files/temporary/x",
    ];

    private static readonly string[] POSTS =
    [
        "signin/identities", "signin/tokens", "kakao/game/playgame/v2/message/send", "kakao/rest/v1/api/story/upload/multi",
        "kakao/rest/v1/api/story/post/photo", "facebook/graph/me/apprequests", "push/pending", "offers/sample",
        "oauth2/authorize", "oauth2/token", "2/files/get_metadata", "2/files/list_folder", "2/files/copy",
        "2/files/copy_reference/get", "2/files/copy_reference/save", "2/files/create_folder", "2/files/delete",
        "2/files/get_temporary_link", "2/files/upload",
    ];

    /// <summary>
    /// Decoded, arg is first a JSON object cut off after its opening brace, then the word null,
    /// then a path holding a NUL character. The limit 99999999999 does not fit a 32-bit integer.
    /// </summary>
    private static readonly string[] QUERIES =
    [
        "", "?arg=%7B&authorization=Bearer%20x", "?arg=null&offset=-1&limit=99999999999&fields=zzz&friend_type=talk",
        "?response_type=code&client_id=talvorn&disable_signup=true&lang=ko&arg=%7B%22path%22%3A%22%2F%00%22%7D",
    ];

    /// <summary>
    /// Gives factories, not contents, because disposing a request disposes its content too, so each
    /// request needs a new one. The last body is 70,000 zero bytes, in which the declared boundary
    /// x never occurs.
    /// </summary>
    private static IEnumerable<Func<HttpContent?>> Bodies() =>
    [
        () => null,
        () => new StringContent("{", Encoding.UTF8, "application/json"),
        () => new StringContent("null", Encoding.UTF8, "application/json"),
        () => new StringContent("[1,2]", Encoding.UTF8, "text/plain"),
        () => new FormUrlEncodedContent([KeyValuePair.Create("to", ","), KeyValuePair.Create("image_url_list", "[\"\"]")]),
        () => new ByteArrayContent(new byte[70_000]) { Headers = { { "Content-Type", "multipart/form-data; boundary=x" } } },
    ];

    [Fact]
    public async Task No_outside_route_answers_an_empty_failure_for_any_input()
    {
        using var server = new TestServer();
        var platform = new Platform(server);
        string kakao = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        string facebook = (await platform.Player(SocialType.Facebook, "Mira")).Token;
        var empty = new List<string>();
        foreach (string? token in new[] { null, kakao, facebook })
        {
            foreach (string path in GETS)
            {
                foreach (string query in QUERIES)
                    await Try(HttpMethod.Get, path + query, null);
            }
            foreach (string path in POSTS)
            {
                // Each POST also carries the cut-off arg of QUERIES[1], so its query is malformed
                // even when the body is null.
                foreach (var body in Bodies())
                    await Try(HttpMethod.Post, path + QUERIES[1], body());
            }

            // Captures the token of the current round; a null one sends no Authorization header at
            // all.
            async Task Try(HttpMethod method, string path, HttpContent? content)
            {
                using var request = new HttpRequestMessage(method, path) { Content = content };
                if (token is not null)
                    request.Headers.Authorization = new("Bearer", token);
                request.Headers.TryAddWithoutValidation("Dropbox-API-Arg", "{\"path\":");
                using var answer = await server.Http.SendAsync(request);
                string text = await answer.Content.ReadAsStringAsync();
                // Only the two together count: a 500 with text passes, and so does an empty 404.
                if ((int)answer.StatusCode >= 500 && text.Length == 0)
                    empty.Add($"{method} {path} {content?.Headers.ContentType}");
            }
        }
        Assert.Empty(empty);
    }
}
