/*
 * Asks the Facebook-like graph of a test server for a player, the player's friends and the
 * contacts that can be invited, and checks the JSON and the refusals. Platform creates the players
 * and carries their tokens, which decide whose view is answered. xUnit builds the class anew for
 * each test, so players of one test never show up as friends in the other.
 */
using System.Net;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

public sealed class GraphTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Platform platform;

    public GraphTests() => platform = new Platform(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_graph_answers_me_and_my_friends_who_play_in_its_own_shape()
    {
        var mira = await platform.Player(SocialType.Facebook, "Mira");
        var tove = await platform.Player(SocialType.Facebook, "Tove");
        // A player of the other platform, who must not be among the friends: one entry is expected
        // below.
        await platform.Player(SocialType.Kakao, "Jiwoo");

        var me = (await platform.Get("facebook/graph/me", mira.Token)).Body;
        Assert.Equal(($"{mira.Identity.id}", "Mira"), ((string?)me["id"], (string?)me["name"]));

        var (status, friends) = await platform.Get("facebook/graph/me/friends?fields=id,name", mira.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        var read = Talvorn.Core.Json.Deserialize<JObject>(friends.ToString());
        var friend = Assert.Single((JArray)read["data"]!);
        Assert.Equal(($"{tove.Identity.id}", "Tove"), ((string?)friend["id"], (string?)friend["name"]));
        Assert.Equal(1, (int)read["summary"]!["total_count"]!);
        Assert.NotNull(read["paging"]?["cursors"]?["after"]);
        // One field outside the known ones refuses the whole request.
        Assert.Equal(HttpStatusCode.BadRequest,
            (await platform.Get("facebook/graph/me/friends?fields=id,email", mira.Token)).Status);
    }

    [Fact]
    public async Task An_app_request_goes_to_invitable_contacts_only_and_answers_their_ids()
    {
        string token = (await platform.Player(SocialType.Facebook, "Mira")).Token;
        var contacts = (JArray)(await platform.Get("facebook/graph/me/invitable_friends?fields=id,name", token)).Body["data"]!;
        // The lower bound also protects the next line, which reads the contact at index 2.
        Assert.InRange(contacts.Count, 3, 10);
        string[] chosen = [(string)contacts[0]["id"]!, (string)contacts[2]["id"]!];

        var (status, answer) = await platform.PostForm("facebook/graph/me/apprequests", token,
            Platform.Form(("message", "INVITAION"), ("to", string.Join(',', chosen)), ("data", ""), ("title", "")));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(chosen, answer["to"]!.Select(id => (string)id!));
        Assert.False(string.IsNullOrEmpty((string?)answer["request"]));

        // No id, an unknown id, and a known id beside an unknown one; the last shows that a
        // request is not sent in part.
        foreach (string to in new[] { "", "12345", $"{chosen[0]},12345" })
        {
            var refused = await platform.PostForm("facebook/graph/me/apprequests", token, Platform.Form(("to", to)));
            Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
            Assert.NotNull(refused.Body["error"]?["message"]);
        }
    }
}
