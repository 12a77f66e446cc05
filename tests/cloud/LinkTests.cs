/*
 * Links a device to a player's cloud folder through the companion server that Store runs.
 * Store.Allow posts the allow form, Store.CodeOn cuts the code out of the HTML answer, and the
 * device's client trades that code for a token, which it also keeps in the device's secrets.
 * Outcomes of GetToken are read only after device.RunAll. xUnit builds a new instance of the class
 * for each test, so accounts made on one test's server are unknown to the next.
 */
using System.Net;

namespace Talvorn.Cloud.Tests;

/// <summary>Linking a device to a player's folder on the companion server, and forgetting the link.</summary>
public sealed class LinkTests : IDisposable
{
    private readonly Store store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public async Task A_player_allows_the_app_on_the_page_and_the_code_buys_a_token_once()
    {
        using var device = new Device(store.Host);
        Assert.Equal(("", false), (device.Client.Token, device.Client.IsAuthorized));
        device.Client.Authorize();
        string address = Assert.Single(device.Browser.Opened);
        Assert.Equal(store.Host + "/oauth2/authorize?response_type=code&client_id=talvorn&disable_signup=false", address);

        using var page = await store.Server.Http.GetAsync(address);
        string html = await page.Content.ReadAsStringAsync();
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Contains("Create an account and allow", html);

        string code = Store.CodeOn((await store.Allow("Mina", "correct horse")).Page);
        Assert.NotEmpty(code);
        var first = new Outcome<Token>();
        var again = new Outcome<Token>();
        device.Client.GetToken(code, first.Success, first.Failed);
        device.RunAll();
        // The token is noted before the second trade, so the check after it can show that a
        // refused code leaves the first token in place.
        string token = device.Client.Token;
        device.Client.GetToken(code, again.Success, again.Failed);
        device.RunAll();

        Assert.Equal("success", first.Sequence);
        Assert.Equal(token, first.Result!.access_token);
        Assert.True(device.Client.IsAuthorized);
        Assert.Equal(token, device.Platform.Secrets.Read("Themes_QuilletClient_Token"));
        Assert.Contains("invalid_grant", again.Failure);
        Assert.Equal(token, device.Client.Token);
        Assert.DoesNotContain(token, device.Log.All);

        // Starts at 0 so that -1 proves the callback ran. It is read without a RunAll, so
        // RevokeToken has to call back before it returns.
        long revoked = 0;
        device.Client.RevokeToken(id => revoked = id);
        Assert.Equal((-1L, "", false), (revoked, device.Client.Token, device.Client.IsAuthorized));
    }

    [Fact]
    public async Task The_page_leaves_out_sign_up_when_asked_and_refuses_a_wrong_password()
    {
        string html = await store.Server.Http.GetStringAsync(
            "oauth2/authorize?response_type=code&client_id=talvorn&disable_signup=true");
        Assert.DoesNotContain("Create an account", html);
        Assert.Equal(HttpStatusCode.BadRequest,
            (await store.Server.Http.GetAsync("oauth2/authorize?response_type=code&client_id=other")).StatusCode);

        Assert.Equal(200, (await store.Allow("Mina", "correct horse")).Status);
        // Signing up under the same name in another case, with a different password, is refused:
        // names that differ only in case are one account.
        Assert.Equal(403, (await store.Allow("mina", "another one")).Status);
        var (status, page) = await store.Allow("MINA", "wrong horse", signUp: false);
        // CodeOn gives an empty string when the page holds no code, because the group of a failed
        // match has an empty value.
        Assert.Equal((403, ""), (status, Store.CodeOn(page)));
        Assert.NotEmpty(Store.CodeOn((await store.Allow("mina", "correct horse", signUp: false)).Page));
    }

    [Fact]
    public async Task A_code_is_traded_only_by_the_app_with_its_secret()
    {
        using var device = new Device(store.Host);
        // Only the client's key is changed. Allow still posts the usual client_id, so the code
        // itself is good and the refusal is invalid_client, not invalid_grant.
        device.Client.appKey = "someone-else";
        var outcome = new Outcome<Token>();
        device.Client.GetToken(Store.CodeOn((await store.Allow("Jun", "password1")).Page), outcome.Success, outcome.Failed);
        device.RunAll();
        Assert.Contains("invalid_client", outcome.Failure);
        Assert.False(device.Client.IsAuthorized);
    }

    [Fact]
    public void The_token_is_kept_sealed_under_its_client_name()
    {
        using var device = new Device(store.Host);
        device.Client.Token = "plain-token-text";
        var secrets = Device.Secrets(device.Folder.Path);
        Assert.Equal("plain-token-text", secrets.Read("Themes_QuilletClient_Token"));
        Assert.Null(secrets.Read("Other_QuilletClient_Token"));
        foreach (string file in System.IO.Directory.GetFiles(device.Folder.Path, "*", System.IO.SearchOption.AllDirectories))
            Assert.DoesNotContain("plain-token-text", System.IO.File.ReadAllText(file));

        // An empty token removes the stored entry: the read gives null rather than an empty
        // string.
        device.Client.Token = "";
        Assert.Null(Device.Secrets(device.Folder.Path).Read("Themes_QuilletClient_Token"));
        Assert.False(device.Client.IsAuthorized);
    }
}
