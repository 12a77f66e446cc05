namespace Talvorn.Net;

/// <summary>The app's credential for the presence service, which comes from its settings.</summary>
public sealed record PresenceAuthData(string accessToken)
{
    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => nameof(PresenceAuthData);
}
