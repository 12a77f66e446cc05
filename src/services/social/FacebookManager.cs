namespace Talvorn.Services;

/// <summary>The English app's platform, through its SDK. It cannot post pictures.</summary>
public sealed class FacebookManager(IFacebookSdk sdk) : ISocialManager
{
    public const string FRIENDS_QUERY = "/me/friends?fields=id,name";
    public static readonly string[] READ_PERMISSIONS = ["public_profile", "email", "user_friends"];

    private readonly FriendsCache appFriendsCache = new(TimeSpan.FromMinutes(10));
    private readonly List<Action> untilInitialised = [];
    private ILogger logger = new Logger.NullLogger();
    private bool initStarted;

    public SocialType SocialType => SocialType.Facebook;

    public long SocialId { get; private set; }

    public void Initialize(Repository repository, HttpJsonClient httpClient, Dispatch dispatch)
    {
        logger = Logger.Factory.Create(nameof(FacebookManager));
        if (initStarted)
            return;
        initStarted = true;
        Attempt(() => sdk.Init(OnInitialised), () => { });
    }

    public void Login(Action<LoginData?> callback) => WhenInitialised(() =>
    {
        if (sdk.IsLoggedIn && sdk.CurrentAccessToken is { } current)
        {
            callback(ToLoginData(current));
            return;
        }
        Attempt(() => sdk.LogInWithReadPermissions(READ_PERMISSIONS, result =>
            callback(IsSuccess(result, isLogin: true) && sdk.CurrentAccessToken is { } token ? ToLoginData(token) : null)),
            () => callback(null));
    });

    public void Logout(Action onLogout)
    {
        Attempt(sdk.LogOut, () => { });
        onLogout();
    }

    public void GetAppFriends(Action<int, SocialProfile[]> onCompleted)
    {
        if (appFriendsCache.IsFresh)
        {
            onCompleted(ErrorCode.OK, appFriendsCache.Friends);
            return;
        }
        Attempt(() => sdk.GraphGet(FRIENDS_QUERY, result =>
        {
            if (IsSuccess(result, isLogin: false) && ReadFriends(result!.RawResult!) is { } friends)
                onCompleted(ErrorCode.OK, appFriendsCache.Replace(friends));
            else
                onCompleted(ErrorCode.SOCIAL_ERROR, appFriendsCache.Friends);
        }), () => onCompleted(ErrorCode.SOCIAL_ERROR, appFriendsCache.Friends));
    }

    /// <summary>The platform's invitation dialog: whether it succeeded, and whom it invited.</summary>
    public void AppRequest(Action<bool, long[]> onCompleted) =>
        Attempt(() => sdk.AppRequest("INVITAION", ["app_non_users"], 0, "", "", result =>
        {
            var success = IsSuccess(result, isLogin: false);
            long[] invited = success
                ? [.. (result!.To ?? []).Select(id => long.TryParse(id, out var number) ? number : 0).Where(id => id != 0)]
                : [];
            onCompleted(success, invited);
        }), () => onCompleted(false, []));

    /// <summary>Classifies a result and logs it; a log-in's raw text holds its token and stays out of the log.</summary>
    public bool IsSuccess(FacebookResult? result, bool isLogin = false)
    {
        string Raw() => isLogin ? "" : result?.RawResult ?? "";
        switch (result)
        {
            case null:
                logger.Trace("Null Response");
                return false;
            case { Error: { Length: > 0 } error }:
                logger.Error("Error - Check log for details");
                logger.Error("Error Response:\n" + error);
                return false;
            case { Cancelled: true }:
                logger.Trace("Cancelled - Check log for details");
                logger.Trace("Cancelled Response:\n" + Raw());
                return false;
            case { RawResult: null or "" }:
                logger.Trace("Empty Response");
                return false;
            default:
                logger.Trace("Success - Check log for details");
                logger.Trace("Success Response:\n" + Raw());
                return true;
        }
    }

    public void IsPostable(Action<bool> onCompleted) => throw new NotImplementedException();

    public void PostImages(byte[][] images, string content, Action<float> onProgress, Action<int, string?> onCompleted) =>
        throw new NotImplementedException();

    private LoginData? ToLoginData(FacebookToken token)
    {
        if (!long.TryParse(token.UserId, out var id))
            return null;
        SocialId = id;
        return new LoginData(AppId.GetAppType(), SocialType.Facebook, id, token.TokenString);
    }

    private SocialProfile[]? ReadFriends(string raw)
    {
        try
        {
            var page = Json.Deserialize<FacebookFriends>(raw);
            return [.. (page?.data ?? []).Select(friend => new SocialProfile(friend.GetIdAsLong(), friend.name ?? ""))];
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or FormatException or OverflowException
            or ArgumentException)
        {
            logger.Error("The friend list could not be read: " + failure.Message);
            return null;
        }
    }

    private void WhenInitialised(Action action)
    {
        if (sdk.IsInitialized)
            action();
        else
            untilInitialised.Add(action);
    }

    private void OnInitialised()
    {
        var waiting = untilInitialised.ToArray();
        untilInitialised.Clear();
        foreach (var action in waiting)
            action();
    }

    /// <summary>An SDK call that throws still answers its caller, through <paramref name="onFailure"/>.</summary>
    private void Attempt(Action call, Action onFailure)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            logger.Exception("The platform's SDK failed", failure);
            onFailure();
        }
    }
}
