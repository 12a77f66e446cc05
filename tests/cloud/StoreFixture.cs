using System.Net.Http;
using System.Text.RegularExpressions;
using Talvorn.TestSupport;

namespace Talvorn.Cloud.Tests;

/// <summary>The real companion server, with players who link devices to their cloud folders through its page.</summary>
public sealed class Store : IDisposable
{
    public TestServer Server { get; } = new();

    public string Host => Server.Address.TrimEnd('/');

    /// <summary>What the page shows a player who signs up, or signs in, and allows the app.</summary>
    public async Task<(int Status, string Page)> Allow(string name, string password, bool signUp = true)
    {
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["client_id"] = "talvorn",
            ["disable_signup"] = "false",
            ["name"] = name,
            ["password"] = password,
            ["action"] = signUp ? "signup" : "signin",
        });
        using var answer = await Server.Http.PostAsync("oauth2/authorize", form);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    public static string CodeOn(string page) => Regex.Match(page, "<code id=\"code\">([^<]+)</code>").Groups[1].Value;

    /// <summary>A device linked to a new player's folder.</summary>
    public async Task<Device> Link(string name)
    {
        var device = new Device(Host);
        string code = CodeOn((await Allow(name, "password-" + name)).Page);
        var outcome = new Outcome<Token>();
        device.Client.GetToken(code, outcome.Success, outcome.Failed);
        device.RunAll();
        Assert.Equal("success", outcome.Sequence);
        return device;
    }

    public void Dispose() => Server.Dispose();
}
