namespace Talvorn.Core;

/// <summary>Where the app and the companion server both read the presence service's credential, and its default.</summary>
public static class PresenceCredential
{
    /// <summary>The setting that holds the credential, on the app's side and on the companion server's.</summary>
    public const string SETTING = "Presence:AccessToken";

    /// <summary>The value of <see cref="SETTING"/> when nothing sets it: both sides fall back to the same one.</summary>
    public const string DEFAULT = "3c1f6d2e-8a47-4b5e-9f0d-7e2a6b9c4d15";
}
