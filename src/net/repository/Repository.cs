namespace Talvorn.Net;

/// <summary>The client of the game server's API, and the cache of the logged-in account.</summary>
/// <remarks>
/// Every operation calls back once with a status, and changes the cache only when that is not an error. The ghost
/// account sends nothing: it is answered <see cref="ErrorCode.GHOST"/> before the operation returns.
/// </remarks>
public sealed partial class Repository(
    HttpJsonClient httpClient, Dispatch dispatch, CertificateVerifyer? certificateValidator, string deviceId,
    IPreferences preferences, bool disableKakaoLog)
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(Repository));
    private readonly int obscureKey = new Random().Next();
    private readonly Dictionary<StateType, SecuredStatusData> statusData = [];
    private readonly Dictionary<string, string> appConfigData = [];
    private List<SubscriptionData> subscriptionData = [];
    private List<InvitedFriendData> invitedFriendData = [];
    private AccountData? accountData;

    /// <summary>The credential of every request: a placeholder before the first log-in, none after log-out.</summary>
    public AuthData? AuthData { get; set; } = new(
        Guid.NewGuid(), Guid.NewGuid().ToString(), DateTimePicker.UtcNow.AddDays(1), ip: null, deviceId: null,
        DateTimePicker.UtcNow);

    public LoginData? LoginData { get; set; }
    public bool IsLogined { get; set; }
    public bool IsGhost { get; set; }
    public int TotalPurchasedCrystal { get; set; }
    public IPreferences Preferences => preferences;
    public bool DisableKakaoLog => disableKakaoLog;

    /// <summary>The reward inbox, in the order of arrival.</summary>
    public List<SecuredRewardData> RewardData { get; private set; } = [];

    /// <summary>The player's own rule sets, the last edited at the end.</summary>
    public List<RuleSet> RuleSetData { get; private set; } = [];

    internal HttpTransport Transport => httpClient.Transport;

    public string GetUrl(string subUrl) => $"{dispatch.api}api/{subUrl}";

    public void UpdateStatusCache(IEnumerable<StatusData> statusAffected)
    {
        foreach (var status in statusAffected)
            UpdateStatusCache(status);
    }

    private void UpdateStatusCache(StatusData status) => statusData[status.stateType] = new(status, obscureKey);

    private void UpdateRewardsCache(RewardData[] rewardAffected)
    {
        foreach (var reward in rewardAffected)
        {
            RewardData.RemoveAll(cached => cached.Id == reward.id);
            RewardData.Add(new(reward, obscureKey));
        }
    }

    private void UpdateSubscriptionCache(SubscriptionData[] subscriptions)
    {
        foreach (var subscription in subscriptions)
        {
            subscriptionData.RemoveAll(cached => cached.createdDateUtc == subscription.createdDateUtc);
            subscriptionData.Add(subscription);
        }
    }

    private Bundle<AuthData?> Request() => new(AuthData);
    private Bundle<AuthData?, T> Request<T>(T item) => new(AuthData, item);
    private Bundle<AuthData?, T1, T2> Request<T1, T2>(T1 first, T2 second) => new(AuthData, first, second);

    private Bundle<AuthData?, T1, T2, T3> Request<T1, T2, T3>(T1 first, T2 second, T3 third) =>
        new(AuthData, first, second, third);

    private Bundle<AuthData?, T1, T2, T3, T4> Request<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth) =>
        new(AuthData, first, second, third, fourth);

    private Bundle<AuthData?, T1, T2, T3, T4, T5> Request<T1, T2, T3, T4, T5>(
        T1 first, T2 second, T3 third, T4 fourth, T5 fifth) => new(AuthData, first, second, third, fourth, fifth);

    /// <summary>An operation whose caller learns only the status.</summary>
    private void Send(string path, Bundle request, Action<int> onCompleted, Action? onSuccess = null) =>
        Send<Bundle>(path, request, onCompleted, _ => onSuccess?.Invoke());

    /// <inheritdoc cref="Send"/>
    private void Send<T>(string path, Bundle request, Action<int> onCompleted, Action<T> onSuccess) where T : Bundle =>
        Ask(path, request, answer => onCompleted(answer.StatusCode), onSuccess);

    /// <summary>An operation that answers with the account values it changed.</summary>
    private void ChangeStatus(string path, Bundle request, Action<int> onCompleted) =>
        Send<Bundle<StatusData[]>>(path, request, onCompleted, answer => UpdateStatusCache(answer.Item1));

    /// <summary>The steps of every operation. A success that lacks an item counts as a failed request.</summary>
    private void Ask<T>(string path, Bundle request, Action<T> onAnswer, Action<T>? onSuccess = null) where T : Bundle
    {
        if (IsGhost)
        {
            onAnswer(Bundle.CreateFailure<T>(ErrorCode.GHOST));
            return;
        }

        httpClient.Post(GetUrl(path), request, certificateValidator, (T received) =>
        {
            var answer = received.Checked(ErrorCode.HTTP_ERROR);
            if (answer.IsOk())
                onSuccess?.Invoke(answer);
            else if (received.IsOk())
                logger.Error($"The answer to {path} lacks an item");
            onAnswer(answer);
        });
    }
}
