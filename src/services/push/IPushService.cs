namespace Talvorn.Services;

/// <summary>The device's push messages as the app sees them. Its events may arrive on any thread.</summary>
public interface IPushService
{
    /// <summary>The provider's name ("iOS" on that platform) and the device's registration id.</summary>
    event Action<string, string>? RegistrationIdSent;

    /// <summary>The title, text and data entries of a notification that the player clicked.</summary>
    event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationClicked;

    event Action<string, string, IReadOnlyDictionary<string, string>>? NotificationsReceived;

    /// <summary>Starts taking messages; answers what the service says of its start.</summary>
    string Start(bool handleReceivedByApp, int firstNotificationId, bool incrementalIds);
}
