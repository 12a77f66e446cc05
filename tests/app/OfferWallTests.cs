/*
 * Drives the sample offer wall against the companion server, once through its buttons and once
 * through bare HTTP. SignedIn gives each player the token, advertising id and auth data that the
 * other helpers take. CompleteOnTheWall builds a stage without a real window and steps its frames
 * by hand, while Claim posts to the wall's own route so that a refusal can be read as a status and
 * a flag. The steps share one server clock and one reward list, so the order of the claims decides
 * each expected answer.
 */
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Standins;
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

/// <summary>The offer wall's sample offer against the real companion server.</summary>
public sealed class OfferWallTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_sample_offer_sends_gold_to_the_inbox_once_a_day_a_wall_and_only_to_its_own_player()
    {
        var mina = await SignedIn("Mina");
        var joon = await SignedIn("Joon");
        Assert.Equal("Done. The gold is waiting in your inbox.", CompleteOnTheWall(mina));
        // The wall opens as "tnk" both times, so this press meets the claim already paid that day.
        Assert.Equal("Today's offer is done. Come back tomorrow.", CompleteOnTheWall(mina));
        // Each wall has its own daily allowance: "igaw" still pays although "tnk" is used up.
        Assert.Equal((HttpStatusCode.OK, true), await Claim(mina.Token, mina.AdId, "igaw"));
        // Another player's token cannot claim for Mina's advertising id, and no token claims nothing.
        Assert.Equal((HttpStatusCode.OK, false), await Claim(joon.Token, mina.AdId, "tnk"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Claim(null, mina.AdId, "tnk")).Status);
        // Without this day on the server's clock the next "tnk" claim would be refused like the
        // second press.
        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal((HttpStatusCode.OK, true), await Claim(mina.Token, mina.AdId, "tnk"));

        var rewards = (await server.Call<Bundle<RewardData[]>>("Data/GetRewards", mina.Auth)).Item1!;
        // Mina's three paid claims remain and her refused press leaves no entry. The sequence
        // reads the same from both ends, so it does not pin down whether the newest reward comes
        // first.
        Assert.Equal([EventType.TnkOfferWall, EventType.IgawOfferWall, EventType.TnkOfferWall],
            rewards.Where(reward => reward.stateType == StateType.Gold && reward.eventType != EventType.Compensation)
                .Select(reward => reward.eventType));
        var joons = (await server.Call<Bundle<RewardData[]>>("Data/GetRewards", joon.Auth)).Item1!;
        Assert.DoesNotContain(joons, reward => reward.eventType == EventType.TnkOfferWall);
    }

    private sealed record Player(string Token, string AdId, AuthData Auth);

    /// <summary>
    /// Each answer feeds the next request: the name makes an identity, the identity buys a platform
    /// token, and the identity's id goes with that token into the game's log-in.
    /// </summary>
    private async Task<Player> SignedIn(string name)
    {
        var identity = await server.Post<LocalIdentity>("signin/identities",
            Json.Serialize(new IdentityRequest(SocialType.Kakao, name)));
        var token = await server.Post<PlatformToken>("signin/tokens", Json.Serialize(identity));
        var login = await server.Call<Bundle<LoginData, AuthData, AccountData>>("Account/RegisterAndLogin",
            new LoginData(AppType.DROVASK, SocialType.Kakao, identity.id, token.accessToken), false, "test", 10);
        return new Player(token.accessToken, login.Item3!.adId.ToString(), login.Item2!);
    }

    /// <summary>Opens the wall as the player, presses its one offer and answers what the wall then says.</summary>
    private string CompleteOnTheWall(Player player)
    {
        Apps.Enter();
        Resources.Source ??= new Talvorn.Art.ArtSource();
        Localization.AddTables(typeof(DesktopPlatforms).Assembly);
        var stage = new Stage(new NullHost());
        var pump = new FramePump(TimeProvider.System);
        using var web = new PlatformWebClient(pump);
        new SampleOfferWall(web, server.Address, () => player.Token).Open("tnk", "Offers", player.AdId, () => { });
        // One step and a layout come before the search, because the press below is aimed at the
        // button's laid-out area.
        stage.Step(0.1f);
        stage.Layout();
        var sheet = stage.Root.Subtree().OfType<Widget>().First(node => node.Name == "Stand-in Offer Wall");
        var complete = sheet.Subtree().OfType<UIButton>().Last();
        var widget = (Widget)complete.Parent!;
        stage.Input.PointerDown(widget.ToCanvas(widget.Area.Center));
        stage.Input.PointerUp(widget.ToCanvas(widget.Area.Center));
        string[] outcomes = [.. new[] { "SENT", "TAKEN", "FAILED" }.Select(key => Localization.Get("Standins/OFFER " + key))];
        // The answer arrives over HTTP, so each round steps the stage, pumps the client and sleeps
        // 2 ms. After 500 rounds, at least a second, the caller gets "nothing", which fails its
        // comparison.
        for (var frame = 0; frame < 500; frame++)
        {
            stage.Step(0.01f);
            pump.Update();
            if (sheet.Subtree().OfType<Label>().FirstOrDefault(label => outcomes.Contains(label.Text)) is { } said)
                return said.Text;
            Thread.Sleep(2);
        }
        return "nothing";
    }

    /// <summary>
    /// A null token leaves the Authorization header out. The body is parsed only after a success
    /// status, so a refusal such as 401 gives false without reading JSON from it.
    /// </summary>
    private async Task<(HttpStatusCode Status, bool Rewarded)> Claim(string? token, string adId, string wall)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, SampleOfferWall.ROUTE)
        {
            Content = new StringContent(Json.Serialize(new { wall, adId }), Encoding.UTF8, "application/json"),
        };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, response.IsSuccessStatusCode && Json.Deserialize<Rewarded>(body).rewarded);
    }

    private sealed record Rewarded(bool rewarded);
}
