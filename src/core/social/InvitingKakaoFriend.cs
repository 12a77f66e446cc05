namespace Talvorn.Core;

/// <summary>A friend who could be invited, and how long invitations to them remain blocked.</summary>
public sealed record InvitingKakaoFriend(RecommendedKakaoFriend recommendedKakaoFriend, TimeSpan blockingInterval)
{
    public string GetKakaoName() => recommendedKakaoFriend.GetKakaoName();

    public bool IsAOSUser() => recommendedKakaoFriend.IsAOSUser();

    public bool IsInvitationBlocked() => blockingInterval != TimeSpan.Zero;

    public bool IsMsgAllowed() => recommendedKakaoFriend.allowed_msg;
}
