using System.Collections.Concurrent;

namespace Talvorn.Standins;

/// <summary>
/// The desktop's push service: a message arrives as a banner over the window, and clicking it does what a phone
/// does: the app resumes, then the click arrives. Every start sends the registration id, named by the provider of
/// the phone that the window plays.
/// </summary>
public sealed class DesktopPush(string deviceId, Platform platform = Platform.Android) : IPushService
{
    public const float BANNER_SECONDS = 8;

    private readonly ConcurrentQueue<(string Title, string Text, IReadOnlyDictionary<string, string> Data)> arrived = new();

    public event Action<string, string>? RegistrationIdSent;
    public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationClicked;
    public event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationsReceived;

    /// <summary>Null until the app has started the service.</summary>
    public string? RegistrationId { get; private set; }

    public string Start(bool handleReceivedByApp, int firstNotificationId, bool incrementalIds)
    {
        RegistrationId = "desktop-" + deviceId;
        RegistrationIdSent?.Invoke(ProviderOf(platform), RegistrationId);
        return "Desktop push started";
    }

    /// <summary>The name a phone's push service gives its provider; a desktop or the editor is its own.</summary>
    public static string ProviderOf(Platform platform) => platform switch
    {
        Platform.IOS => "iOS",
        Platform.Android => "GooglePlay",
        _ => platform.ToString(),
    };

    /// <summary>Any thread may hand over a message; the banner shows at the next frame.</summary>
    public void Deliver(string title, string text, IReadOnlyDictionary<string, string> data) =>
        arrived.Enqueue((title, text, data));

    /// <summary>Called once a frame by the host.</summary>
    public void Update(Stage stage)
    {
        while (arrived.TryDequeue(out var message))
        {
            NotificationsReceived?.Invoke(message.Title, message.Text, message.Data);
            ShowBanner(stage, message.Title, message.Text, message.Data);
        }
    }

    private void ShowBanner(Stage stage, string title, string text, IReadOnlyDictionary<string, string> data)
    {
        var left = BANNER_SECONDS;
        var banner = stage.Root.Add(Kit.Card(Kit.Column(
                    [Kit.Note(() => Localization.Get("Standins/PUSH")), Kit.Heading(() => title), .. Body(text, data),
                        Kit.PrimaryButton(() => ScriptLocalization.OK, out var open)])
                .Padded(new Edges(Metrics.MARGIN, 32)))
            .Named("Push Banner").Across(0, Metrics.MARGIN, Metrics.MARGIN));
        open.SetListener(() =>
        {
            banner.Destroy();
            stage.SetPaused(true);
            stage.SetPaused(false);
            NotificationClicked?.Invoke(title, text, data);
        });
        banner.Add(new FrameClock(deltaTime =>
        {
            left -= deltaTime;
            if (left <= 0)
                banner.Destroy();
        }));
    }

    /// <summary>
    /// A phone's app draws its own notification from the data: an invitation says who invites and to which table, from
    /// what the server delivered rather than from the inviter's own words.
    /// </summary>
    private static Widget[] Body(string text, IReadOnlyDictionary<string, string> data) =>
        Invitation.Read(data.GetValueOrDefault("json")) is { } invitation
            ?
            [
                Kit.Text(() => string.Format(Localization.Get("Standins/FORMAT INVITED BY"), invitation.inviterName)),
                Kit.Note(() => TableOf(invitation.table)),
            ]
            : [Kit.Text(() => text)];

    /// <summary>The table's rules, and how open it is when that is a kind this app knows.</summary>
    private static string TableOf(Table table)
    {
        var rules = table.ruleSet is { } ruleSet ? LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: true) : "";
        return Enum.IsDefined(table.publicity) ? string.Join(" · ", rules, LocalizationHelper.GetPublicityName(table.publicity)) : rules;
    }
}
