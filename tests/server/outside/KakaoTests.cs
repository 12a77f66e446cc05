/*
 * Checks the Kakao-style friend list, the list of invitable contacts and the sending of invitation
 * messages, over HTTP against a running test server. Each test signs its own people up through
 * Platform.Player and passes the returned token to the calls under test. The invitable list feeds
 * the message test: a contact's uuid and impression_id from one answer become fields of the next
 * request. xUnit builds the class anew for every test, so a test meets only the players it
 * registered itself.
 */
using System.Net;
using System.Net.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

public sealed class KakaoTests : IDisposable
{
    /// <summary>
    /// The paging is part of this query, while RECOMMEND leaves offset and limit off so that a test
    /// can append its own.
    /// </summary>
    private const string FRIENDS = "kakao/game-friends/v1/friends?friend_type=talk&friend_filter=registered&offset=0&limit=2000";
    private const string RECOMMEND = "kakao/game/playgame/v2/friends/recommend?friend_type=talk&friend_filter=invitable";
    private const string SEND = "kakao/game/playgame/v2/message/send";

    private readonly TestServer server = new();
    private readonly Platform platform;

    public KakaoTests() => platform = new Platform(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_friends_who_play_are_the_other_players_of_the_platform_on_this_server()
    {
        var jiwoo = await platform.Player(SocialType.Kakao, "지우");
        var minho = await platform.Player(SocialType.Kakao, "Minho");
        // Neither of these two may show up: Mira plays through another platform, and the second
        // has a Kakao identity but no account, because NewIdentity stops before RegisterAndLogin.
        await platform.Player(SocialType.Facebook, "Mira");
        await platform.NewIdentity(SocialType.Kakao, "No account");

        var (status, page) = await platform.Get(FRIENDS, jiwoo.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        var friends = Talvorn.Core.Json.Deserialize<KakaoFriends<KakaoFriend>>(page.ToString());
        // Of four identities a single one is left, which also proves that the caller is not listed
        // as a friend.
        var friend = Assert.Single(friends.elements);
        Assert.Equal((minho.Identity.id, "Minho", 1), (friend.id, friend.profile_nickname, friends.total_count));
        Assert.False(string.IsNullOrEmpty(friend.uuid));

        // The relation holds from the other side too, without either player having asked for it.
        var mine = await platform.Get(FRIENDS, minho.Token);
        Assert.Equal(jiwoo.Identity.id, (long)mine.Body["elements"]![0]!["id"]!);
    }

    [Fact]
    public async Task The_invitable_friends_are_sample_contacts_in_pages_that_follow_the_offset()
    {
        string token = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        var first = Talvorn.Core.Json.Deserialize<KakaoFriends<RecommendedKakaoFriend>>(
            (await platform.Get(RECOMMEND + "&offset=0&limit=2000", token)).Body.ToString());
        // The page starts at 0 with room for 2000, so it holds the whole list. The lower bound of
        // 3 below guarantees that elements[2] exists.
        Assert.Equal(first.total_count, first.elements.Length);
        Assert.InRange(first.total_count, 3, 10);
        Assert.All(first.elements, contact => Assert.False(string.IsNullOrEmpty(contact.uuid + contact.impression_id)));
        Assert.Equal(first.elements.Select(contact => contact.uuid).Distinct().Count(), first.total_count);

        // Skipping two contacts must start the page at the former index 2, so the order has to
        // stay the same between calls. An offset past the end gives an empty page and no error.
        var later = (await platform.Get(RECOMMEND + "&offset=2&limit=2000", token)).Body;
        Assert.Equal(first.elements[2].uuid, (string?)later["elements"]![0]!["uuid"]);
        Assert.Empty((JArray)(await platform.Get(RECOMMEND + "&offset=2000&limit=2000", token)).Body["elements"]!);

        // One value below the range, one just above the accepted limit of 2000, and one that is no
        // number.
        string[] bad = ["&offset=-1&limit=2000", "&offset=0&limit=2001", "&offset=x&limit=10"];
        foreach (string query in bad)
            Assert.Equal(HttpStatusCode.BadRequest, (await platform.Get(RECOMMEND + query, token)).Status);
    }

    [Fact]
    public async Task An_invitation_message_goes_only_to_a_contact_by_uuid_with_the_template_and_its_arguments()
    {
        string token = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        var contact = (await platform.Get(RECOMMEND + "&offset=0&limit=2000", token)).Body["elements"]![0]!;
        // The keys contain the literal text ${...}, and the name decodes to Ji"woo\, so the server
        // has to parse the arguments as real JSON with escapes.
        string uuid = (string)contact["uuid"]!, args = """{"${sender_name}":"Ji\"woo\\","${invitation_event_id}":107}""";
        (string, string)[] Message(string receiver, string type, string template, string arguments) =>
        [
            ("receiver_id", receiver), ("receiver_id_type", type), ("template_id", template),
            ("impression_id", (string)contact["impression_id"]!), ("args", arguments),
        ];

        var sent = await platform.PostForm(SEND, token, Platform.Form(Message(uuid, "uuid", "3538", args)));
        Assert.Equal(HttpStatusCode.OK, sent.Status);
        (string, string)[][] refused =
        [
            Message("someone-else", "uuid", "3538", args), Message(uuid, "user_id", "3538", args),
            Message(uuid, "uuid", "1", args), Message(uuid, "uuid", "3538", "{broken"),
        ];
        // Each message differs from the accepted one in a single field, so that field alone
        // explains the refusal: receiver, id type, template, then arguments that do not parse.
        foreach (var message in refused)
            Assert.Equal(HttpStatusCode.BadRequest, (await platform.PostForm(SEND, token, Platform.Form(message))).Status);
        // The form is the accepted one again; only the token is wrong, and that gives 401 instead
        // of 400.
        Assert.Equal(HttpStatusCode.Unauthorized,
            (await platform.PostForm(SEND, "forged", Platform.Form(Message(uuid, "uuid", "3538", args)))).Status);
    }
}
