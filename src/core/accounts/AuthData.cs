namespace Talvorn.Core;

/// <summary>The credential that a log-in returns and every later request carries.</summary>
public sealed record AuthData(
    Guid accountId, string accessToken, DateTime accessTokenExpireDateUtc, string? ip, string? deviceId,
    DateTime updatedDateUtc)
{
    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"{nameof(AuthData)} {accountId}";
}

public static class AuthDataExtensions
{
    public static AuthData DeepCopyForIp(this AuthData authData, string? ip) => authData with { ip = ip };
}
