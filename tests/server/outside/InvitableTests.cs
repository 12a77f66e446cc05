/*
 * Asks each platform for the people a player can invite and checks that their names are written in
 * the script of that platform's app, though the two answers differ in list and field names.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

public sealed class InvitableTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Platform platform;

    public InvitableTests() => platform = new Platform(server);

    public void Dispose() => server.Dispose();

    // Each platform serves one app: the messenger the Korean one, the graph the English one.
    [Theory]
    [InlineData(SocialType.Kakao, "kakao/game/playgame/v2/friends/recommend?friend_type=talk&friend_filter=invitable",
        "elements", "profile_nickname", "^[가-힣]+$")]
    [InlineData(SocialType.Facebook, "facebook/graph/me/invitable_friends?fields=id,name", "data", "name", "^[A-Za-z]+$")]
    public async Task The_people_to_invite_have_names_in_the_language_of_the_platforms_app(
        SocialType type, string path, string list, string field, string script)
    {
        string token = (await platform.Player(type, "Mira")).Token;
        var names = ((JArray)(await platform.Get(path, token)).Body[list]!).Select(person => (string?)person[field]).ToList();

        // Comes first because Assert.All passes on an empty list. The patterns are anchored at
        // both ends, so a single letter of another script, or a space, fails a name.
        Assert.InRange(names.Count, 3, 10);
        Assert.All(names, name => Assert.Matches(new Regex(script), name));
    }
}
