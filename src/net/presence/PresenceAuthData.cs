namespace Talvorn.Net;

/// <summary>The app's credential for the presence service, which comes from its settings.</summary>
public sealed record PresenceAuthData(string accessToken)
{
    /// <summary>The setting that holds the credential.</summary>
    public const string SETTING = PresenceCredential.SETTING;

    /// <summary>The value of <see cref="SETTING"/> when nothing sets it.</summary>
    public const string ACCESS_TOKEN = PresenceCredential.DEFAULT;

    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => nameof(PresenceAuthData);
}
