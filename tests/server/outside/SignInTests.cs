/*
 * Covers how a person gets an identity, trades it for a platform token and uses that token. An
 * identity carries a secret, Exchange turns it into a token with a limited life, and the
 * Facebook-style and Kakao-style endpoints accept only tokens of their own platform. The tests
 * also look into the server's database, to see that neither secret nor token is stored in plain
 * form. Each test has its own server and clock, since xUnit creates a new instance for every test.
 */
using System.Net;
using System.Net.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server.Tests;

public sealed class SignInTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Platform platform;

    public SignInTests() => platform = new Platform(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task An_identity_is_traded_for_a_token_that_the_platform_accepts_until_it_expires()
    {
        // The blanks around the name are trimmed before it is stored.
        var identity = await platform.NewIdentity(SocialType.Facebook, "  Mira ");
        Assert.Equal("Mira", identity.name);
        // The second identity has the same name after trimming, yet gets a secret of its own: a
        // name does not identify anyone.
        Assert.NotEqual(identity.secret, (await platform.NewIdentity(SocialType.Facebook, "Mira")).secret);

        var token = await platform.Exchange(identity);
        Assert.Equal(identity.id, token.userId);
        // Exact equality works because the test clock stands still unless a test advances it.
        Assert.Equal(server.Time.UtcNow + Tokens.LIFETIME, token.expireDateUtc);
        var (status, me) = await platform.Get("facebook/graph/me", token.accessToken);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal($"{identity.id}", (string?)me["id"]);

        // Advancing by the full lifetime lands on the expiry moment itself, where the token is
        // already refused.
        server.Time.Advance(Tokens.LIFETIME);
        Assert.Equal(HttpStatusCode.Unauthorized, (await platform.Get("facebook/graph/me", token.accessToken)).Status);
        // The identity outlives its tokens and can be traded for a new one.
        Assert.Equal(HttpStatusCode.OK, (await platform.Get("facebook/graph/me", (await platform.Exchange(identity)).accessToken)).Status);
    }

    [Fact]
    public async Task Only_the_secret_proves_an_identity_and_the_store_keeps_no_secret_or_token()
    {
        var identity = await platform.NewIdentity(SocialType.Kakao, "Mira");
        var token = (await platform.Exchange(identity)).accessToken;
        // The first has the right id with a wrong secret, the second the right secret under
        // another id; the pair must match.
        LocalIdentity[] forged = [identity with { secret = "guessed" }, identity with { id = identity.id + 1 }];
        foreach (var attempt in forged)
        {
            var (status, body) = await platform.Send(HttpMethod.Post, "signin/tokens", null, Platform.Json(attempt));
            Assert.Equal(HttpStatusCode.Unauthorized, status);
            // The second attempt did send the real secret, so this also shows that a refusal does
            // not echo the request.
            Assert.DoesNotContain(identity.secret, body);
        }

        // Joins the stored hashes of both tables into one text, so that a single search covers
        // them all.
        var stored = server.Services.GetRequiredService<Database>().Transact(sql =>
            string.Join(' ', sql.All($"SELECT hex(secret_hash) FROM identities", row => row.Text())
                .Concat(sql.All($"SELECT hex(hash) FROM platform_tokens", row => row.Text()))));
        // The columns are read as hex, so the plain text has to be turned into hex too before
        // searching: "M" would appear as 4D. Searching for the readable secret would pass whatever
        // was stored.
        Assert.DoesNotContain(Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(identity.secret)), stored);
        Assert.DoesNotContain(Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(token)), stored);
    }

    [Theory]
    [InlineData("""{"platform":100200,"name":""}""")]
    [InlineData("""{"platform":100200,"name":"   "}""")]
    [InlineData("""{"platform":100200,"name":"a name far longer than twenty"}""")]
    [InlineData("""{"platform":0,"name":"Mira"}""")]
    [InlineData("""{"platform":100200}""")]
    [InlineData("null")]
    [InlineData("not json")]
    public async Task A_request_for_an_identity_without_a_fit_name_and_platform_is_refused(string request)
    {
        // The text is sent as it stands. Platform.Json would serialize it again into a quoted
        // string, and cases such as a missing field or broken JSON could not be expressed.
        var content = new StringContent(request, System.Text.Encoding.UTF8, "application/json");
        var (status, body) = await platform.Send(HttpMethod.Post, "signin/identities", null, content);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("error", body);
    }

    [Fact]
    public async Task A_token_of_one_platform_or_a_forged_one_opens_nothing_on_either()
    {
        // Both tokens are valid on their own platform, so the refusals below come from using them
        // on the other one.
        var kakao = (await platform.Exchange(await platform.NewIdentity(SocialType.Kakao, "Jiwoo"))).accessToken;
        var facebook = (await platform.Exchange(await platform.NewIdentity(SocialType.Facebook, "Mira"))).accessToken;
        (string Path, string? Token)[] refused =
        [
            ("facebook/graph/me", kakao), ("facebook/graph/me", "forged"), ("facebook/graph/me", null),
            ("kakao/rest/v1/api/story/isstoryuser", facebook), ("kakao/rest/v1/api/story/isstoryuser", null),
        ];
        foreach (var (path, token) in refused)
            Assert.Equal(HttpStatusCode.Unauthorized, (await platform.Get(path, token)).Status);
        // Each platform reports the refusal in its own form: one nests the code under "error", the
        // other has it at the top level.
        Assert.Equal(190, (int)(await platform.Get("facebook/graph/me", kakao)).Body["error"]!["code"]!);
        Assert.Equal(-401, (int)(await platform.Get("kakao/rest/v1/api/story/isstoryuser", facebook)).Body["code"]!);
    }
}
