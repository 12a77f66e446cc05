namespace Talvorn.Core;

/// <summary>The proof of a social log-in. Kakao sends a <c>socialId</c> of 0: its token names the user.</summary>
public sealed record LoginData(AppType appType, SocialType socialType, long socialId, string authToken)
{
    public LoginData DeepCopyForId(long id) => this with { socialId = id };

    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"{nameof(LoginData)} {appType} {socialType} {socialId}";
}
