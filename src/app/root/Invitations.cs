using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;

namespace Talvorn.App;

/// <summary>The messenger's invitations, as the invitation list asks for them.</summary>
internal sealed class KakaoInvitations(KakaoManager kakao) : IKakaoInvitations
{
    public KakaoFriends<RecommendedKakaoFriend>? RecommendedFriends => kakao.RecommendedFriends;

    public void CacheRecommendedFriends(int offset, Action<int> onCompleted) =>
        kakao.CacheRecommendedFriends(offset, onCompleted);

    public void InviteRecommendedKakaoFriend(RecommendedKakaoFriend friend, Action<int> onCompleted) =>
        kakao.InviteRecommendedKakaoFriend(friend, onCompleted);
}

/// <summary>The platform's own invitation dialog, as the charger asks for it.</summary>
internal sealed class FacebookInvitations(FacebookManager facebook) : IFacebookInvitations
{
    public void AppRequest(Action<bool, long[]> onCompleted) => facebook.AppRequest(onCompleted);
}
