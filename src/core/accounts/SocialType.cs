namespace Talvorn.Core;

/// <summary>The platform a player logs in through; <see cref="Anonymous"/> is the developer log-in.</summary>
public enum SocialType
{
    Anonymous = 0,
    Kakao = 100100,
    Facebook = 100200,
}
