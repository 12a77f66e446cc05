/*
 * Checks what PushManager sends when a player logs in and which clicked notifications end up in
 * the invitation queue. Registrations go through the fake network and need a Drain before the
 * requests can be read, while FakePush raises its events on the spot, so the queue can be checked
 * right after a click. A click counts only between StartEnqueue and FinishEnqueue. The fake
 * service, its Click and the Invitation builder are internal, so other tests in the assembly can
 * use them.
 */
namespace Talvorn.App.Tests;

public sealed class PushManagerTests
{
    private readonly FakeNet net = new();
    private readonly FakePush service = new();
    private readonly PushManager push;
    private readonly AuthData auth = new(Guid.NewGuid(), "token", DateTime.MaxValue, null, "device", DateTime.MinValue);

    public PushManagerTests()
    {
        Apps.Enter();
        // The path works as a prefix: RegisterPushId below it is answered with this empty bundle.
        net.Server.On("/api/Push/", Json.Serialize(new Bundle()));
        push = new PushManager(net.Http, net.Dispatch, null, service);
    }

    [Fact]
    public void Every_log_in_registers_the_push_id_for_its_account_while_a_click_is_queued_once()
    {
        // Same token and device but another account, as when a second player logs in on one phone.
        var relaunched = auth with { accountId = Guid.NewGuid() };
        push.Initialize(auth, blockPush: false);
        push.Initialize(relaunched, blockPush: true);
        net.Drain();
        // The order is made fixed further down by sorting on a bool: false comes before true, so
        // the first account's record leads whichever arrived first.
        var registered = net.Server.Requests.Where(sent => sent.Path == "/api/Push/RegisterPushId")
            .Select(sent => Json.Deserialize<Bundle<AuthData, PushRegistorData>>(sent.Body).Item2)
            .Select(record => (record.accountId, record.blockInvitation));
        // The two registrations travel at once, so they may arrive in either order.
        Assert.Equal([(auth.accountId, false), (relaunched.accountId, true)],
            registered.OrderBy(record => record.accountId == relaunched.accountId));
        var queue = new Queue<Invitation>();
        push.StartEnqueue(queue);
        // Initialize ran twice above, so a second subscription to the click event would show here
        // as two queued invitations.
        service.Click(Invitation());
        Assert.Single(queue);
    }

    [Theory]
    [InlineData("100100", "{\"text\":\"hello\"}")] // a chat message
    [InlineData("100200", "not json at all")]
    [InlineData("100200", "{\"id\":\"" + "00000000-0000-0000-0000-000000000001\"}")] // no table
    public void A_payload_that_is_not_an_invitation_is_ignored(string pushType, string json)
    {
        push.Initialize(auth, false);
        var queue = new Queue<Invitation>();
        push.StartEnqueue(queue);
        service.Clicked(new Dictionary<string, string> { ["pushType"] = pushType, ["json"] = json });
        // The same type with no "json" entry at all, since a payload may lack the key as well as
        // hold bad text.
        service.Clicked(new Dictionary<string, string> { ["pushType"] = pushType });
        Assert.Empty(queue);
    }

    [Theory]
    [InlineData("100200")]
    [InlineData("100300")]
    [InlineData(null)]
    public void The_push_type_is_not_read_so_any_clicked_invitation_is_queued(string? pushType)
    {
        push.Initialize(auth, false);
        var queue = new Queue<Invitation>();
        push.StartEnqueue(queue);
        var data = new Dictionary<string, string> { ["json"] = Json.Serialize(Invitation()) };
        // Null stands for a payload without the entry, not for an entry with an empty value.
        if (pushType is not null)
            data["pushType"] = pushType;
        service.Clicked(data);
        Assert.Single(queue);
    }

    [Fact]
    public void A_click_outside_the_presence_step_is_dropped()
    {
        push.Initialize(auth, false);
        var queue = new Queue<Invitation>();
        push.StartEnqueue(queue);
        // Closing the step drops later clicks for good; they are not kept for the next queue.
        push.FinishEnqueue();
        service.Click(Invitation());
        Assert.Empty(queue);
    }

    /// <summary>
    /// Desktop registers as GooglePlay, so iOS is the one device here with a platform type of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(Platform.IOS, PlatformType.iOS)]
    [InlineData(Platform.Android, PlatformType.GooglePlay)]
    [InlineData(Platform.Desktop, PlatformType.GooglePlay)]
    public void The_registration_carries_the_platform_the_window_plays_and_the_refusal_of_invitations(
        Platform device, PlatformType platform)
    {
        // The manager from the constructor is never initialized in this test, so the single
        // registration below belongs to this one.
        var desktop = new PushManager(net.Http, net.Dispatch, null, new Standins.DesktopPush("device-1", device));
        desktop.Initialize(auth, blockPush: true);
        net.Drain();
        var request = Json.Deserialize<Bundle<AuthData, PushRegistorData>>(
            net.Server.Requests.Single(sent => sent.Path == "/api/Push/RegisterPushId").Body);
        Assert.Equal((auth.accountId, "desktop-device-1", platform, true),
            (request.Item2.accountId, request.Item2.pushId, request.Item2.platformType, request.Item2.blockInvitation));
    }

    /// <summary>
    /// Expires in 30 minutes by default, so the invitation is still valid when it is clicked.
    /// </summary>
    internal static Invitation Invitation(DateTime? expires = null) => new(Guid.NewGuid(), Tables.Private(), "Mina",
        "title", "content", expires ?? DateTimePicker.UtcNow.AddMinutes(30));

    internal static string PushJson(Invitation invitation) => Json.Serialize(invitation);
}

/// <summary>
/// Plays the phone's push service by raising its events directly on the caller's thread; an event
/// without a subscriber does nothing.
/// </summary>
internal sealed class FakePush : IPushService
{
    public event Action<string, string>? RegistrationIdSent;
    public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationClicked;
    public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationsReceived;

    /// <summary>As a phone's service does, every start sends the registration id.</summary>
    public string Start(bool handleReceivedByApp, int firstNotificationId, bool incrementalIds)
    {
        // Both events fire before Start returns, so a subscriber has to attach before calling it.
        // The second carries an empty payload that the subscriber must put up with.
        RegistrationIdSent?.Invoke("GCM", "push-id");
        NotificationsReceived?.Invoke("", "", new Dictionary<string, string>());
        return "started";
    }

    /// <summary>
    /// Takes a raw payload, so tests can pass broken ones; Click wraps a well-formed invitation and
    /// goes through here.
    /// </summary>
    public void Clicked(IReadOnlyDictionary<string, string> data) => NotificationClicked?.Invoke("Invitation", "Join", data);

    public void Click(Invitation invitation) => Clicked(new Dictionary<string, string>
    {
        ["pushType"] = ((int)PushType.Invitation).ToString(),
        ["json"] = Json.Serialize(invitation),
    });
}
