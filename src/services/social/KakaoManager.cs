using System.Net.Http;

namespace Talvorn.Services;

/// <summary>
/// The Korean app's platform: log-in through its bridge, and friends, invitations and story posts through its REST
/// APIs with the log-in's token. Every request answers, whatever becomes of it on the way.
/// </summary>
public sealed partial class KakaoManager(IKakaoBridge? bridge, IWebClient web, KakaoHosts hosts)
    : ISocialManager, IKakaoReceiver
{
    public const int INVITATION_MESSAGE_TEMPLATE_ID = 3538;
    private const string REGISTERED_FRIENDS =
        "/v1/friends?friend_type=talk&friend_filter=registered&offset=0&limit=2000";
    private const string INVITABLE_FRIENDS =
        "/playgame/v2/friends/recommend?friend_type=talk&friend_filter=invitable&offset={0}&limit=2000";
    private const string NOT_A_TALK_USER = "NotExistTalkUserException";

    private readonly List<Action<LoginData?>> pendingLogins = [];
    private IKakaoBridge? kakaoManager;
    private Repository? repository;
    private ILogger logger = new Logger.NullLogger();
    private string? accessToken;
    private Action? onLogout;
    private KakaoFriends<KakaoFriend>? registeredKakaoFriendsCache;
    private DateTime registeredKakaoFriendsCacheExpirationDateUtc = DateTime.MinValue;

    public SocialType SocialType => SocialType.Kakao;

    public long SocialId => throw new NotImplementedException("Not Implemented Kakao Id Getter");

    public void Initialize(Repository repository, HttpJsonClient httpClient, Dispatch dispatch)
    {
        this.repository = repository;
        logger = Logger.Factory.Create(nameof(KakaoManager));
        if (bridge is null || kakaoManager is not null)
            return;
        bridge.Initialize((int)logger.LogLevel, this);
        kakaoManager = bridge;
    }

    /// <summary>Without a bridge the log-in fails, so the launcher can say so rather than wait.</summary>
    public void Login(Action<LoginData?> callback)
    {
        if (kakaoManager is null)
        {
            logger.Error("Kakao Manager is not initialized");
            callback(null);
            return;
        }
        pendingLogins.Add(callback);
        if (pendingLogins.Count == 1)
            kakaoManager.Login();
    }

    public void OnLogin(string? accessToken)
    {
        logger.Trace("Kakao log-in answered " + (string.IsNullOrEmpty(accessToken) ? "without a token" : "with a token"));
        this.accessToken = accessToken;
        var data = string.IsNullOrEmpty(accessToken)
            ? null
            : new LoginData(AppId.GetAppType(), SocialType.Kakao, 0, accessToken);
        var waiting = pendingLogins.ToArray();
        pendingLogins.Clear();
        foreach (var callback in waiting)
            callback(data);
    }

    public void Logout(Action onLogout)
    {
        if (kakaoManager is null)
        {
            logger.Error("Kakao Manager is not initialized");
            onLogout();
            return;
        }
        this.onLogout = onLogout;
        kakaoManager.Logout();
    }

    public void OnLogout(string? dummy)
    {
        var callback = onLogout;
        onLogout = null;
        callback?.Invoke();
    }

    public void GetAppFriends(Action<int, SocialProfile[]> onCompleted)
    {
        if (registeredKakaoFriendsCacheExpirationDateUtc > DateTimePicker.UtcNow)
        {
            onCompleted(ErrorCode.OK, GetAppFriends());
            return;
        }
        if (Device.Current.Platform == Platform.Editor || repository?.LoginData?.socialType == SocialType.Anonymous)
        {
            registeredKakaoFriendsCache = new([], 0, null, null, null);
            onCompleted(ErrorCode.OK, []);
            return;
        }
        HttpGet<KakaoFriends<KakaoFriend>>(hosts.GameFriendsApi + REGISTERED_FRIENDS, (status, page) =>
        {
            if (status == ErrorCode.NOT_KAKAOTALK_USER)
            {
                onCompleted(ErrorCode.OK, []);
            }
            else if (ErrorCode.IsError(status) || page is null)
            {
                logger.Error($"CacheAllRegisterdFriends: {status}");
                onCompleted(ErrorCode.IsError(status) ? status : ErrorCode.SOCIAL_ERROR, []);
            }
            else
            {
                registeredKakaoFriendsCache = page;
                registeredKakaoFriendsCacheExpirationDateUtc = DateTimePicker.UtcNow.AddHours(1);
                onCompleted(ErrorCode.OK, GetAppFriends());
            }
        });
    }

    public void IsPostable(Action<bool> onCompleted) =>
        HttpGet<KakaoStoryUser>(hosts.RestApi + "/v1/api/story/isstoryuser", (status, user) =>
        {
            if (ErrorCode.IsError(status))
                logger.Error($"IsStoryUser: {status}");
            onCompleted(user?.isStoryUser == true);
        });

    private SocialProfile[] GetAppFriends() =>
        (registeredKakaoFriendsCache?.elements ?? []).Select(friend => new SocialProfile(friend.id, friend.profile_nickname ?? ""))
        .ToArray();

    /// <summary>Reads an answer of 200 as JSON; an unreadable one is a platform failure like any other.</summary>
    private void HttpGet<T>(string url, Action<int, T?> onCompleted) where T : class =>
        web.Send(new WebRequest(HttpMethod.Get, url, accessToken), answer =>
        {
            logger.Trace(answer.Body ?? "No response");
            if (answer.IsOk && TryRead<T>(answer.Body) is { } value)
                onCompleted(ErrorCode.OK, value);
            else if (answer.Status is not null and not 200 && answer.Body?.Contains(NOT_A_TALK_USER) == true)
                onCompleted(ErrorCode.NOT_KAKAOTALK_USER, null);
            else
                onCompleted(ErrorCode.SOCIAL_ERROR, null);
        });

    private static T? TryRead<T>(string? body) where T : class
    {
        try
        {
            return body is null ? null : Json.Deserialize<T>(body);
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or ArgumentException or FormatException
            or InvalidCastException)
        {
            return null;
        }
    }

    public sealed record KakaoStoryUser(bool isStoryUser);

    /// <summary>A posted story; its web address is the story host's with the id's dots as slashes.</summary>
    public sealed record KakaoStoryUrl(string? id)
    {
        public string GetKakaoStoryUrl(string storyWeb) =>
            string.IsNullOrEmpty(id) ? storyWeb : storyWeb + id.Replace(".", "/");
    }
}
