namespace Talvorn.Core;

/// <summary>Asks the local sign-in for a new identity on a platform.</summary>
public sealed record IdentityRequest(SocialType platform, string name)
{
    public const int MAX_NAME_LENGTH = 20;

    /// <summary>Whether a name, once trimmed, is short enough and has something to show.</summary>
    public static bool IsValidName(string? name) =>
        name?.Trim() is { Length: > 0 and <= MAX_NAME_LENGTH } trimmed
        && trimmed.Any(char.IsLetterOrDigit) && !trimmed.Any(char.IsControl);
}

/// <summary>A person on one server's local platform. The secret is theirs alone, and is never issued again.</summary>
public sealed record LocalIdentity(long id, SocialType platform, string name, string secret)
{
    /// <summary>Leaves the secret out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"{nameof(LocalIdentity)} {id}";
}

/// <summary>What an identity is exchanged for: the proof of a social log-in, and the bearer token of the APIs.</summary>
public sealed record PlatformToken(long userId, string accessToken, DateTime expireDateUtc)
{
    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"{nameof(PlatformToken)} {userId}";
}
