namespace Talvorn.Services;

/// <summary>The developers' log-in, which needs no platform. Its friends are the server's other anonymous accounts.</summary>
public sealed class AnonymousSocialManager : ISocialManager
{
    private readonly FriendsCache appFriendsCache = new(TimeSpan.FromMinutes(10));
    private Repository? repository;
    private HttpJsonClient? httpClient;
    private Dispatch? dispatch;
    private ILogger logger = new Logger.NullLogger();

    public SocialType SocialType => SocialType.Anonymous;

    public long SocialId { get; set; }

    public void Initialize(Repository repository, HttpJsonClient httpClient, Dispatch dispatch)
    {
        (this.repository, this.httpClient, this.dispatch) = (repository, httpClient, dispatch);
        logger = Logger.Factory.Create(nameof(AnonymousSocialManager));
    }

    public void Login(Action<LoginData?> callback) =>
        callback(new LoginData(AppId.GetAppType(), SocialType.Anonymous, SocialId, Guid.NewGuid().ToString()));

    public void Logout(Action onLogout) => onLogout();

    public void GetAppFriends(Action<int, SocialProfile[]> onCompleted)
    {
        if (appFriendsCache.IsFresh)
        {
            onCompleted(ErrorCode.OK, appFriendsCache.Friends);
            return;
        }
        if (httpClient is null || dispatch is null || repository is null)
        {
            onCompleted(ErrorCode.SOCIAL_ERROR, []);
            return;
        }
        httpClient.Post($"{dispatch.api}api/Account/GetAnonymousAccounts", new Bundle<AuthData?>(repository.AuthData),
            null, (Bundle<AccountData[]> answer) =>
            {
                if (ErrorCode.IsError(answer.StatusCode) || answer.Item1 is null)
                {
                    logger.Warn("GetAnonymousAccounts: " + answer.StatusCode);
                    onCompleted(ErrorCode.IsError(answer.StatusCode) ? answer.StatusCode : ErrorCode.HTTP_ERROR, []);
                    return;
                }
                var friends = answer.Item1.Where(account => account.socialId != SocialId)
                    .Select(account => new SocialProfile(account.socialId, account.name)).ToArray();
                onCompleted(answer.StatusCode, appFriendsCache.Replace(friends));
            });
    }

    public void IsPostable(Action<bool> onCompleted) => throw new NotImplementedException();

    public void PostImages(byte[][] images, string content, Action<float> onProgress, Action<int, string?> onCompleted) =>
        throw new NotImplementedException();
}
