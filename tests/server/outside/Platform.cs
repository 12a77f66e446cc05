/*
 * Wraps the HTTP calls that the tests make to sign people up and to reach the platform endpoints.
 * Signing up runs in three steps: NewIdentity creates a person, Exchange trades that identity for
 * a token, and Player does both and then registers a game account with the token. Get and PostForm
 * go through Send and parse the answer as JSON, while Send gives back the raw text. The only state
 * is the TestServer passed in, which the caller owns and disposes.
 */
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

/// <summary>Talks to the server's stand-ins for the outside platforms as the app's platform clients do.</summary>
internal sealed class Platform(TestServer server)
{
    /// <summary>
    /// Asserts success, so it suits valid names only; tests of refusals post to the same address
    /// through Send.
    /// </summary>
    public async Task<LocalIdentity> NewIdentity(SocialType platform, string name)
    {
        var (status, body) = await Send(HttpMethod.Post, "signin/identities", null, Json(new IdentityRequest(platform, name)));
        Assert.Equal(HttpStatusCode.OK, status);
        return Talvorn.Core.Json.Deserialize<LocalIdentity>(body);
    }

    public async Task<PlatformToken> Exchange(LocalIdentity identity)
    {
        var (status, body) = await Send(HttpMethod.Post, "signin/tokens", null, Json(identity));
        Assert.Equal(HttpStatusCode.OK, status);
        return Talvorn.Core.Json.Deserialize<PlatformToken>(body);
    }

    /// <summary>Signs a new person up, and registers their account in the app of the platform.</summary>
    public async Task<(LocalIdentity Identity, string Token, AuthData Auth)> Player(SocialType platform, string name)
    {
        var identity = await NewIdentity(platform, name);
        string token = (await Exchange(identity)).accessToken;
        // Kakao players are registered in one app and those of any other platform in the second.
        var app = platform == SocialType.Kakao ? AppType.DROVASK : AppType.TALVORN;
        var answer = await server.Call<Bundle<LoginData, AuthData>>(
            "Account/RegisterAndLogin", new LoginData(app, platform, 0, token), false, "device", 10);
        Assert.Equal(0, answer.StatusCode);
        return (identity, token, answer.Item2);
    }

    /// <summary>
    /// The body must be JSON even when the call is refused, or JToken.Parse throws. Use Send for
    /// HTML pages.
    /// </summary>
    public async Task<(HttpStatusCode Status, JToken Body)> Get(string path, string? token)
    {
        var (status, body) = await Send(HttpMethod.Get, path, token, null);
        return (status, JToken.Parse(body));
    }

    public async Task<(HttpStatusCode Status, JToken Body)> PostForm(string path, string? token, HttpContent form)
    {
        var (status, body) = await Send(HttpMethod.Post, path, token, form);
        return (status, JToken.Parse(body));
    }

    /// <summary>
    /// A null token leaves the Authorization header out altogether. Disposing the request disposes
    /// its content as well, so a form can be sent once and has to be built again for another call.
    /// </summary>
    public async Task<(HttpStatusCode Status, string Body)> Send(HttpMethod method, string path, string? token, HttpContent? content)
    {
        using var request = new HttpRequestMessage(method, path) { Content = content };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public static StringContent Json(object value) =>
        new(Talvorn.Core.Json.Serialize(value), Encoding.UTF8, "application/json");

    public static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, field.Value)));
}
