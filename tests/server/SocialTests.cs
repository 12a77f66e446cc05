/*
 * Tests what passes between accounts: social log-ins, the developer account list, unregistration,
 * rankings, gifts and push invitations. Players come in two kinds: LogIn makes numbered anonymous
 * ones, who count as each other's friends, while the Facebook helper registers a person through
 * the local sign-in, who is a stranger to them. Tests act through the server's operations and go
 * straight to its database only for set-up. Time is the server's own clock, moved by hand, so
 * waiting periods pass at once.
 */
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Runs the work in a transaction on the running server's own database and hands back its
    /// result, so the next server call sees what was written.
    /// </summary>
    private T Transact<T>(Func<Sql, T> work) => server.Services.GetRequiredService<Database>().Transact(work);

    /// <summary>Signs someone up at the local sign-in and logs them in with its token.</summary>
    private async Task<(AuthData Auth, LoginData Login, LocalIdentity Identity)> Facebook(string name)
    {
        var identity = Transact(sql => SignIn.CreateIdentity(sql, new IdentityRequest(SocialType.Facebook, name)));
        // The social id is sent as 0 because the token says who is signing in. The answer carries
        // the real id, which is put into the returned login so that later log-ins name the person.
        var login = new LoginData(AppType.TALVORN, SocialType.Facebook, 0, Token(identity));
        var answer = await server.Call<Bundle<LoginData, AuthData, AccountData>>(
            "Account/RegisterAndLogin", login, true, "device", 10);
        Assert.Equal(0, answer.StatusCode);
        Assert.Equal(identity.id, answer.Item1.socialId);
        Assert.Equal(name, answer.Item3.name);
        return (answer.Item2, login with { socialId = identity.id }, identity);
    }

    private string Token(LocalIdentity identity) => Transact(sql => SignIn.IssueToken(sql, identity)).accessToken;

    [Fact]
    public async Task A_social_log_in_needs_a_token_of_the_local_sign_in_for_the_same_person()
    {
        var (_, login, _) = await Facebook("Mira");
        // Each attempt changes one field of a login that has just registered, so the refusal is
        // due to that field: the token, the person or the network.
        LoginData[] refused =
        [
            login with { authToken = "forged" },
            login with { socialId = login.socialId + 1 },
            login with { socialType = SocialType.Kakao },
        ];
        foreach (var attempt in refused)
        {
            var answer = await server.Call<Bundle<LoginData, AuthData>>("Account/Login", attempt, "device");
            Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, answer.StatusCode);
        }
    }

    [Fact]
    public async Task The_developer_log_ins_list_each_other_and_nobody_else_sees_that_list()
    {
        var one = await server.LogIn(1);
        var two = await server.LogIn(2);
        var (real, _, _) = await Facebook("Mira");
        var listed = await server.Call<Bundle<AccountData[]>>("Account/GetAnonymousAccounts", two);
        // The caller comes first although player 1 logged in earlier. Mira is registered by then
        // and must be missing from the list.
        Assert.Equal([two.accountId, one.accountId], listed.Item1.Select(account => account.id));
        Assert.Equal(ErrorCode.ERROR, (await server.Call<Bundle>("Account/GetAnonymousAccounts", real)).StatusCode);
    }

    [Fact]
    public async Task An_unregistration_can_be_taken_back_until_the_account_goes()
    {
        var (auth, login, identity) = await Facebook("Mira");
        Assert.Equal(0, (await server.Call<Bundle>("Account/ReserveUnregister", auth)).StatusCode);
        // The reservation cuts off the credential already handed out, while a log-in gets a code
        // of its own that tells the client the step can still be undone.
        Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, (await server.Call<Bundle>("Data/GetRewards", auth)).StatusCode);
        Assert.Equal(ErrorCode.UNREGISTER_RESERVED_USER,
            (await server.Call<Bundle>("Account/Login", login, "device")).StatusCode);
        // Takes the login rather than the credential, which is refused while the reservation
        // stands.
        Assert.Equal(0, (await server.Call<Bundle>("Account/CancelUnregister", login)).StatusCode);
        Assert.Equal(0, (await server.Call<Bundle>("Account/Login", login, "device")).StatusCode);

        // A new log-in supplies the credential for the second reservation, since the reservation
        // above made the first one unusable.
        var again = (await server.Call<Bundle<LoginData, AuthData>>("Account/Login", login, "device")).Item2;
        await server.Call<Bundle>("Account/ReserveUnregister", again);
        // Moves the clock by exactly the delay, so the account must be gone at the limit itself
        // and not only after it.
        server.Time.Advance(Logins.DELETION_DELAY);
        // The token is issued after the clock has moved, so its age cannot be what refuses the
        // log-in.
        var fresh = login with { authToken = Token(identity) };
        Assert.Equal(ErrorCode.UNREGISTERED_USER, (await server.Call<Bundle>("Account/Login", fresh, "device")).StatusCode);
    }

    [Fact]
    public async Task A_ranking_page_begins_with_the_callers_row_and_masks_hidden_names_for_strangers()
    {
        var hidden = await server.LogIn(1);
        await server.Call<Bundle>("Account/HidePrivacy", hidden, true);
        var friend = await server.LogIn(2);
        var (stranger, _, _) = await Facebook("Mira");
        // Points are written directly, with no match played. The work returns true only because
        // Transact needs a result.
        Transact(sql =>
        {
            Rankings.Score(Account.Find(sql, hidden.accountId)!, 500);
            Rankings.Score(Account.Find(sql, friend.accountId)!, 300);
            return true;
        });

        var season = server.Time.UtcNow;
        var page = await server.Call<Bundle<SeasonRankProfile[]>>("Rank/GetSeasonRank", stranger, AppType.TALVORN,
            RankType.Monthly, season, 0, 10);
        Assert.Equal(stranger.accountId, page.Item1[0].accountId);
        // Mira has no points and so ranks third behind 500 and 300, yet her row leads the page:
        // the ranks read 3, 1, 2. The hidden player's name appears to her as USER.
        Assert.Equal(3, page.Item1[0].rank);
        Assert.Equal(["USER", "Player 2"], page.Item1.Skip(1).Select(row => row.name));
        Assert.Equal([1, 2], page.Item1.Skip(1).Select(row => row.rank));

        var asFriend = await server.Call<Bundle<SeasonRankProfile[]>>("Rank/GetSeasonRank", friend, AppType.TALVORN,
            RankType.Monthly, season, 0, 10);
        // Row 0 is the friend's own, so row 1 holds the leader, whose real name a friend may see
        // despite the privacy setting.
        Assert.Equal("Player 1", asFriend.Item1[1].name);
        // Social id 99 belongs to nobody and simply drops out. The caller's row is added first,
        // which is why 300 stands before 500.
        var friends = await server.Call<Bundle<SeasonRankProfile[]>>("Rank/GetSocialSeasonRank", friend,
            AppType.TALVORN, SocialType.Anonymous, RankType.Total, DateTime.MinValue, new long[] { 1, 99 });
        Assert.Equal(new[] { friend.accountId, hidden.accountId }, friends.Item1.Select(row => row.accountId));
        Assert.Equal([300, 500], friends.Item1.Select(row => row.point));
        var forged = await server.Call<Bundle>("Rank/GetSeasonRank", friend, AppType.DROVASK, RankType.Monthly,
            season, 0, 10);
        Assert.Equal(ErrorCode.ERROR, forged.StatusCode);
    }

    [Fact]
    public async Task A_gift_is_given_once_in_a_while_and_accepted_once()
    {
        var giver = await server.LogIn(1);
        var taker = await server.LogIn(2);
        // The taker is named twice, by account id and by social id 2.
        var gift = new GiftFriend(taker.accountId, giver.accountId, AppType.TALVORN, SocialType.Anonymous, 2, "",
            server.Time.UtcNow, false);
        Assert.Equal(0, (await server.Call<Bundle>("Data/SetGift", giver, gift)).StatusCode);
        Assert.Equal(ErrorCode.NOT_RENEWAL_DATE, (await server.Call<Bundle>("Data/SetGift", giver, gift)).StatusCode);
        // The same gift under the taker's credential fails as an error, not as a wait, because the
        // sender it names is not the caller.
        Assert.Equal(ErrorCode.ERROR, (await server.Call<Bundle>("Data/SetGift", taker, gift)).StatusCode);

        // Single also proves that the two refused attempts left no gift behind.
        var received = (await server.Call<Bundle<GiftFriend[]>>("Data/GetGift", taker)).Item1.Single();
        var accepted = await server.Call<Bundle<StatusData[]>>("Data/AcceptGift", taker, AppType.TALVORN, received);
        // A new account holds 1500 hearts, and the gift comes on top of them.
        Assert.Equal(1500 + DataCalculator.HEART_FOR_GIFT,
            accepted.Item1.Single(status => status.stateType == StateType.Heart).value);
        // Accepting uses the gift up, so the same one cannot be found a second time.
        Assert.Equal(ErrorCode.NO_DATA,
            (await server.Call<Bundle>("Data/AcceptGift", taker, AppType.TALVORN, received)).StatusCode);
    }

    [Fact]
    public async Task An_invitation_is_pushed_only_to_a_friend_who_takes_them()
    {
        var host = await server.LogIn(1);
        var guest = await server.LogIn(2);
        var table = Deals.Deal(host.accountId, RuleBaseType.CrazyEightsLike).Table;
        var invitation = new Invitation(Guid.NewGuid(), table, "Host", "Come", "Play", server.Time.UtcNow.AddMinutes(30));
        // The friend is addressed by social id, here 2 for the guest, and not by account id.
        object?[] invite = [host, AppType.TALVORN, SocialType.Anonymous, 2L, invitation];
        var registration = new PushRegistorData(guest.accountId, "device-2", PlatformType.GooglePlay, false,
            server.Time.UtcNow, server.Time.UtcNow);

        // The steps build on each other: no device yet, a registration for someone else's account
        // refused, the guest's own accepted, then blocked.
        Assert.Equal(ErrorCode.NO_PUSH_ID, (await server.Call<Bundle>("Push/Invite", invite)).StatusCode);
        Assert.Equal(ErrorCode.ERROR, (await server.Call<Bundle>("Push/RegisterPushId", host, registration)).StatusCode);
        Assert.Equal(0, (await server.Call<Bundle>("Push/RegisterPushId", guest, registration)).StatusCode);
        Assert.Equal(0, (await server.Call<Bundle>("Push/Invite", invite)).StatusCode);
        Assert.Equal(0, (await server.Call<Bundle>("Push/BlockPush", guest, true)).StatusCode);
        // A block answers just like a missing registration, so the code does not tell the host
        // which it was.
        Assert.Equal(ErrorCode.NO_PUSH_ID, (await server.Call<Bundle>("Push/Invite", invite)).StatusCode);
        // Nobody has logged in with social id 77, which is told apart from a known friend without
        // a device.
        Assert.Equal(ErrorCode.UNREGISTERED_USER,
            (await server.Call<Bundle>("Push/Invite", host, AppType.TALVORN, SocialType.Anonymous, 77L, invitation)).StatusCode);
    }
}
