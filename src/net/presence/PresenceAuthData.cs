namespace Talvorn.Net;

/// <summary>The app's credential for the presence service, which comes from its settings.</summary>
public sealed record PresenceAuthData(string accessToken)
{
    /// <summary>The setting that holds the credential, on the app's side and on the companion server's.</summary>
    public const string SETTING = "Presence:AccessToken";

    /// <summary>The value of <see cref="SETTING"/> when nothing sets it; the companion server expects the same.</summary>
    public const string ACCESS_TOKEN = "3c1f6d2e-8a47-4b5e-9f0d-7e2a6b9c4d15";

    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => nameof(PresenceAuthData);
}
