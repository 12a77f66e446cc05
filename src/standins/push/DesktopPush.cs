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
        var banner = stage.Root.Add(Kit.Card(
            Kit.Note(() => Localization.Get("Standins/PUSH")),
            Kit.Heading(() => title),
            Kit.Text(() => text),
            Kit.PrimaryButton(() => ScriptLocalization.OK, out var open)).Named("Push Banner")
            .At(Anchor.Top, 0, Metrics.MARGIN));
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
}
