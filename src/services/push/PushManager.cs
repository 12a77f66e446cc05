namespace Talvorn.Services;

/// <summary>
/// Registers the device for pushes of the logged-in account, asks the server to push invitations, and turns a clicked
/// invitation into an entry of the queue that the presence step holds open.
/// </summary>
public sealed class PushManager(
    HttpJsonClient httpClient, Dispatch dispatch, CertificateVerifyer? certificateValidator, IPushService service)
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(PushManager));
    private AuthData? authData;
    private bool subscribed;
    private volatile bool queueEnabled;

    public bool blockPush { get; private set; }

    public Queue<Invitation> Queue { get; set; } = new();

    public bool IsQueueEnabled => queueEnabled;

    /// <summary>
    /// Called after every log-in. The service is subscribed to once a process, so that a click is queued once, and
    /// started every time, so that it sends the registration id again for the account logged in now.
    /// </summary>
    public void Initialize(AuthData authData, bool blockPush)
    {
        (this.authData, this.blockPush) = (authData, blockPush);
        if (!subscribed)
        {
            subscribed = true;
            service.RegistrationIdSent += OnSendRegistrationId;
            service.NotificationClicked += OnNotificationClicked;
            service.NotificationsReceived += (_, _, _) => { };
        }
        logger.Trace("Push service: " + service.Start(true, 0, false));
    }

    public void BlockPush(bool blockPush)
    {
        this.blockPush = blockPush;
        Post("Push/BlockPush", new Bundle<AuthData?, bool>(authData, blockPush),
            status => logger.Trace("PushManager BlockPush: " + status));
    }

    public void Invite(AppType appType, SocialType socialType, long friend, Invitation invitation) =>
        Post("Push/Invite",
            new Bundle<AuthData?, AppType, SocialType, long, Invitation>(authData, appType, socialType, friend, invitation),
            _ => { });

    public void StartEnqueue(Queue<Invitation> queue) => (Queue, queueEnabled) = (queue, true);

    public void FinishEnqueue() => queueEnabled = false;

    private void OnSendRegistrationId(string providerName, string registrationId)
    {
        logger.Trace($"OnSendRegistrationId: {providerName} {registrationId}");
        var platform = providerName == "iOS" ? PlatformType.iOS : PlatformType.GooglePlay;
        var now = DateTimePicker.UtcNow;
        var record = new PushRegistorData(authData?.accountId ?? Guid.Empty, registrationId, platform, blockPush, now, now);
        Post("Push/RegisterPushId", new Bundle<AuthData?, PushRegistorData>(authData, record),
            status => logger.Trace("PushManager Registered: " + status));
    }

    /// <summary>A message that is not a readable invitation is dropped: it comes from outside.</summary>
    private void OnNotificationClicked(string title, string text, IReadOnlyDictionary<string, string> data)
    {
        if (!queueEnabled || PushData.Create(title, text, data) is not { } push || ReadInvitation(push) is not { } invitation)
            return;
        if (logger.LogLevel == LogLevel.Trace)
            logger.Trace(Json.Serialize(push));
        var queue = Queue;
        lock (queue)
            queue.Enqueue(invitation);
    }

    /// <summary>Whatever the push's type, its data is read as an invitation; one without a table is none.</summary>
    private Invitation? ReadInvitation(PushData push)
    {
        var invitation = Invitation.Read(push.json);
        if (invitation is null)
            logger.Warn("A pushed invitation could not be read.");
        return invitation;
    }

    private void Post(string path, Bundle request, Action<int> onCompleted) =>
        httpClient.Post($"{dispatch.api}api/{path}", request, certificateValidator,
            (Bundle answer) => onCompleted(answer.StatusCode));
}
