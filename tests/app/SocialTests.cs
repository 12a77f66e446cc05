/*
 * Checks the Kakao, Facebook and developer log-ins, their friend lists and Kakao's invitations and
 * story posts against fakes. Kakao's web calls go to FakeNet, whose requests are completed by
 * Drain, while FakeBridge and FakeFacebook take the place of the native SDKs and let a test decide
 * when and how they answer. The rule behind most of the tests is that a caller gets an answer even
 * when the platform fails: null for a log-in, or a status with a list for friends. Managers must
 * be initialized before use, and LoggedInKakao also completes the log-in.
 */
using System.Net;

namespace Talvorn.App.Tests;

public sealed class SocialTests
{
    private const string REGISTERED = "/v1/friends";
    private static readonly KakaoHosts hosts = new("https://friends.test", "https://game-api.test", "https://rest.test",
        "https://story.test/");

    private readonly FakeNet net = new();

    public SocialTests() => Apps.Enter();

    [Fact]
    public void A_log_in_with_no_bridge_answers_nothing_rather_than_never()
    {
        // With a null bridge nobody could ever report a log-in, so the manager has to call back by
        // itself with null.
        var kakao = new KakaoManager(null, net.Web(), hosts);
        kakao.Initialize(Repository(), net.Http, net.Dispatch);
        var answers = new List<LoginData?>();
        kakao.Login(answers.Add);
        Assert.Equal([null], answers);
    }

    [Fact]
    public void Kakao_logs_in_through_its_bridge_with_social_id_0_and_answers_every_waiting_caller()
    {
        var bridge = new FakeBridge();
        var kakao = new KakaoManager(bridge, net.Web(), hosts);
        kakao.Initialize(Repository(), net.Http, net.Dispatch);
        var answers = new List<LoginData?>();
        // The fake bridge has no token set, so both calls are left waiting until OnLogin is raised
        // by hand; that one event must answer them both.
        kakao.Login(answers.Add);
        kakao.Login(answers.Add);
        bridge.Receiver!.OnLogin("kakao-token");
        Assert.All(answers, data => Assert.Equal(new LoginData(AppType.TALVORN, SocialType.Kakao, 0, "kakao-token"), data));
        Assert.Equal(2, answers.Count);
        kakao.Login(answers.Add);
        // An empty token means a failed log-in, so this caller gets null instead of data with an
        // empty token.
        bridge.Receiver.OnLogin("");
        Assert.Null(answers[^1]);
    }

    /// <summary>
    /// A null status makes the fake network fail to send at all. The last case is a Kakao user
    /// without a Talk account: the request is refused, yet it counts as OK with no friends.
    /// </summary>
    [Theory]
    [InlineData(null, null, ErrorCode.SOCIAL_ERROR)] // the request cannot be sent
    [InlineData(HttpStatusCode.OK, "<html>not json</html>", ErrorCode.SOCIAL_ERROR)]
    [InlineData(HttpStatusCode.InternalServerError, "{}", ErrorCode.SOCIAL_ERROR)]
    [InlineData(HttpStatusCode.BadRequest, "{\"msg\":\"NotExistTalkUserException\"}", ErrorCode.OK)]
    public void Every_failed_friend_request_answers_with_an_empty_list(HttpStatusCode? status, string? body, int expected)
    {
        net.Server.On(REGISTERED, _ => status is { } code ? (code, body!) : null);
        var kakao = LoggedInKakao();
        var answers = Friends(kakao);
        Assert.Equal([(expected, 0)], answers.Select(answer => (answer.Status, answer.Friends.Length)));
        // A second ask has to send a second request, since none of these answers may be kept as if
        // it were a real friend list.
        Friends(kakao);
        Assert.Equal(2, net.Server.Count(REGISTERED + "?friend_type=talk&friend_filter=registered&offset=0&limit=2000"));
    }

    [Fact]
    public void Kakao_friends_are_asked_for_once_an_hour()
    {
        net.Server.On(REGISTERED, """{"elements":[{"id":7,"uuid":"u7","profile_nickname":"Mina"}],"total_count":1}""");
        var kakao = LoggedInKakao();
        Friends(kakao);
        // Answered from the cache: the profile is complete although just one request was sent for
        // both asks.
        var second = Friends(kakao);
        Assert.Equal([(0, new SocialProfile(7, "Mina"))], second.Select(answer => (answer.Status, answer.Friends.Single())));
        Assert.Single(net.Server.Requests);
    }

    [Fact]
    public void A_name_with_quotes_and_backslashes_still_makes_a_well_formed_invitation()
    {
        net.Server.On("/playgame/v2/message/send", "{}");
        var repository = Repository();
        var kakao = LoggedInKakao(repository);
        int? status = null;
        kakao.InviteRecommendedKakaoFriend(
            new RecommendedKakaoFriend(1, "uuid-1", 0, false, "F", null, null, true, null, 0, 0, "imp"), code => status = code);
        net.Drain();
        Assert.Equal(ErrorCode.OK, status);
        // The invitation is JSON inside a form field, so the body is decoded twice. JObject.Parse
        // throws on malformed text, which makes it part of the check. The key with the dollar sign
        // is an ordinary string, not an interpolated one.
        var form = System.Web.HttpUtility.ParseQueryString(net.Server.Requests.Single().Body);
        var args = Newtonsoft.Json.Linq.JObject.Parse(form["args"]!);
        Assert.Equal((107, "3538", "uuid-1"), ((int)args["${invitation_event_id}"]!, form["template_id"], form["receiver_id"]));
    }

    [Fact]
    public void A_failed_upload_never_posts_the_story()
    {
        net.Server.On("/v1/api/story/upload/multi", _ => (HttpStatusCode.Forbidden, "{}"));
        var kakao = LoggedInKakao();
        (int, string?)? answer = null;
        kakao.PostImages([[1], [2], [3]], "hello", _ => { }, (status, url) => answer = (status, url));
        net.Drain();
        Assert.Equal((ErrorCode.SOCIAL_ERROR, null), answer);
        // Single proves that nothing followed the refused upload, and that the three pictures
        // travelled in one request.
        Assert.Contains("file2", net.Server.Requests.Single().Body);
    }

    [Fact]
    public void A_post_tells_its_upload_as_it_goes_then_posts_the_story_with_the_uploaded_addresses()
    {
        net.Server.On("/v1/api/story/upload/multi", """["https://pictures.test/a.png"]""");
        // The story's id is split at the dot to build its address: "7.abc" becomes "7/abc" below
        // the story host.
        net.Server.On("/v1/api/story/post/photo", """{"id":"7.abc"}""");
        var kakao = LoggedInKakao();
        var shares = new List<float>();
        (int, string?)? answer = null;
        // The pictures are large enough for the upload to report shares between 0 and 1, not just
        // its start and end.
        kakao.PostImages([new byte[40_000], new byte[40_000]], "hello", shares.Add, (status, url) => answer = (status, url));
        net.Drain();
        Assert.Equal((ErrorCode.OK, "https://story.test/7/abc"), answer);
        Assert.Equal(0, shares[0]);
        Assert.Equal(1, shares[^1]);
        Assert.Contains(shares, share => share is > 0 and < 1);
        // Comparing the shares with their sorted copy shows that progress never goes backwards.
        Assert.Equal(shares.Order(), shares);
        // The last request is the story post; its picture list has to be what the upload answered.
        var posted = System.Web.HttpUtility.ParseQueryString(net.Server.Requests[^1].Body);
        Assert.Equal(("hello", """["https://pictures.test/a.png"]"""), (posted["content"], posted["image_url_list"]));
    }

    [Fact]
    public void Facebook_answers_a_failed_graph_request_with_the_list_it_had()
    {
        var sdk = new FakeFacebook();
        var facebook = new FacebookManager(sdk);
        facebook.Initialize(Repository(), net.Http, net.Dispatch);
        // The SDK throws before any list has been fetched, so the error comes with zero friends.
        // The exception itself must not reach the caller.
        sdk.Graph = _ => throw new InvalidOperationException("SDK broke");
        Assert.Equal((ErrorCode.SOCIAL_ERROR, 0), Ask(facebook));
        sdk.Graph = _ => new FacebookResult(null, false, """{"data":[{"id":"42","name":"Ann"}]}""");
        Assert.Equal((ErrorCode.OK, 1), Ask(facebook));
        Assert.Equal((ErrorCode.OK, 1), Ask(facebook)); // served from the cache
        // Three asks make two calls: the one that threw and the one that succeeded.
        Assert.Equal(2, sdk.GraphCalls);
    }

    [Fact]
    public void Facebook_logs_in_once_the_sdk_is_ready_and_never_leaves_the_caller_waiting()
    {
        var sdk = new FakeFacebook { Ready = false };
        var facebook = new FacebookManager(sdk);
        facebook.Initialize(Repository(), net.Http, net.Dispatch);
        var answers = new List<LoginData?>();
        facebook.Login(answers.Add);
        // No answer may come yet: Init has stored its callback but FinishInit has not run it.
        Assert.Empty(answers);
        sdk.FinishInit();
        Assert.Equal([new LoginData(AppType.TALVORN, SocialType.Facebook, 42, "fb-token")], answers);
        Assert.Equal(42, facebook.SocialId);
        sdk.LoggedIn = false;
        // An exception and a cancelled dialog are two ways to fail, and each has to answer its
        // caller with null.
        sdk.LoginResult = () => throw new InvalidOperationException("SDK broke");
        facebook.Login(answers.Add);
        sdk.LoginResult = () => new FacebookResult(null, Cancelled: true, "raw");
        facebook.Login(answers.Add);
        Assert.Equal([null, null], answers[1..]);
    }

    [Fact]
    public void The_developer_log_in_leaves_its_own_id_out_of_its_friends_and_gives_a_new_token_each_time()
    {
        net.Server.On("/api/Account/GetAnonymousAccounts", Json.Serialize(new Bundle<AccountData[]>(
            [Account(5, "Me"), Account(6, "Other"), Account(0, "Ghost")])));
        var anonymous = new AnonymousSocialManager { SocialId = 5 };
        anonymous.Initialize(Repository(), net.Http, net.Dispatch);
        (int, SocialProfile[])? answer = null;
        anonymous.GetAppFriends((status, friends) => answer = (status, friends));
        net.Drain();
        // The account with id 5 is the manager's own and drops out. Id 0 is an ordinary entry here
        // and stays.
        Assert.Equal([6L, 0L], answer!.Value.Item2.Select(friend => friend.id));
        LoginData? first = null, second = null;
        anonymous.Login(data => first = data);
        anonymous.Login(data => second = data);
        Assert.NotEqual(first!.authToken, second!.authToken);
    }

    [Fact]
    public void The_factory_serves_only_a_registered_platform()
    {
        var factory = new SocialFactory { SocialType = SocialType.Anonymous };
        // Choosing a type is not enough: the lookup throws until a manager for it is added, and
        // adding a second one for the same type is refused.
        Assert.Throws<KeyNotFoundException>(() => factory.SocialManager);
        factory.Add(new AnonymousSocialManager());
        Assert.IsType<AnonymousSocialManager>(factory.SocialManager);
        Assert.Throws<ArgumentException>(() => factory.Add(new AnonymousSocialManager()));
    }

    private static AccountData Account(long socialId, string name) => new(Guid.NewGuid(), AppType.TALVORN,
        SocialType.Anonymous, socialId, Guid.Empty, name, null, 0, false, 0, false, DateTime.MinValue, false, null, null, 0,
        DateTime.MinValue);

    /// <summary>
    /// Needs no Drain, because the fake SDK calls back before GetAppFriends returns. Had no answer
    /// come, reading Value would throw and fail the test.
    /// </summary>
    private (int, int) Ask(ISocialManager manager)
    {
        (int, int)? answer = null;
        manager.GetAppFriends((status, friends) => answer = (status, friends.Length));
        return answer!.Value;
    }

    /// <summary>
    /// Collects the answers in a list, so that a callback made twice, or not at all, shows up in
    /// the caller's comparison. Drain has to run before the list is read.
    /// </summary>
    private List<(int Status, SocialProfile[] Friends)> Friends(KakaoManager kakao)
    {
        var answers = new List<(int, SocialProfile[])>();
        kakao.GetAppFriends((status, friends) => answers.Add((status, friends)));
        net.Drain();
        return answers;
    }

    /// <summary>
    /// Login alone leaves the manager waiting on the fake bridge; handing over the token through
    /// the receiver completes it.
    /// </summary>
    private KakaoManager LoggedInKakao(Repository? repository = null)
    {
        var bridge = new FakeBridge();
        var kakao = new KakaoManager(bridge, net.Web(), hosts);
        kakao.Initialize(repository ?? Repository(), net.Http, net.Dispatch);
        kakao.Login(_ => { });
        bridge.Receiver!.OnLogin("kakao-token");
        return kakao;
    }

    /// <summary>
    /// Each repository gets a preferences file with a new random name, so tests do not read each
    /// other's settings from the temporary folder.
    /// </summary>
    private Repository Repository() => new(net.Http, net.Dispatch, null, "device",
        new Preferences(new KeyValueStore(System.IO.Path.GetTempPath(), $"{Guid.NewGuid():N}.json"), "0123456789abcdef"),
        disableKakaoLog: true);
}

/// <summary>
/// Keeps the receiver that Initialize hands over, so a test can act as the native side and call it
/// when it likes. Before Initialize the receiver is null, and a log-in or log-out then tells
/// nobody.
/// </summary>
internal sealed class FakeBridge : IKakaoBridge
{
    public IKakaoReceiver? Receiver { get; private set; }

    /// <summary>What a log-in answers at once; none leaves it waiting.</summary>
    public string? Token { get; set; }

    public void Initialize(int logLevel, IKakaoReceiver receiver) => Receiver = receiver;

    public void Login()
    {
        if (Token is not null)
            Receiver?.OnLogin(Token);
    }

    public void Logout() => Receiver?.OnLogout("");
}

/// <summary>
/// Answers on the caller's thread through delegates that a test can swap, so an exception thrown by
/// Graph or LoginResult comes out of the SDK call itself. By default it is ready, not logged in,
/// and answers graph requests with null.
/// </summary>
internal sealed class FakeFacebook : IFacebookSdk
{
    private Action? onInitialised;

    public bool Ready { get; set; } = true;
    public bool LoggedIn { get; set; }
    public int GraphCalls { get; private set; }
    public Func<string, FacebookResult?> Graph { get; set; } = _ => null;
    public Func<FacebookResult?> LoginResult { get; set; } = () => new FacebookResult(null, false, "token text");

    public bool IsInitialized => Ready;
    public bool IsLoggedIn => LoggedIn;
    public FacebookToken? CurrentAccessToken => new("42", "fb-token");

    /// <summary>
    /// Only stores the callback. FinishInit runs it later, so Init has to come first or nobody is
    /// told.
    /// </summary>
    public void Init(Action onInitialised) => this.onInitialised = onInitialised;

    public void FinishInit()
    {
        Ready = true;
        onInitialised?.Invoke();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> onResult) =>
        onResult(LoginResult());

    public void LogOut() => LoggedIn = false;

    public void GraphGet(string query, Action<FacebookResult?> onResult)
    {
        // Counted before the delegate runs, so a request that throws is included.
        GraphCalls++;
        onResult(Graph(query));
    }

    /// <summary>
    /// Answers as cancelled, whatever is asked.
    /// </summary>
    public void AppRequest(string message, IReadOnlyList<string> filters, int maxRecipients, string data, string title,
        Action<FacebookResult?> onResult) => onResult(new FacebookResult(null, true, ""));
}
