namespace Talvorn.Screens.Gifts;

/// <summary>What the invitation list needs of the messenger: its invitable friends a page at a time, and the message.</summary>
public interface IKakaoInvitations
{
    /// <summary>Fetches the page of invitable friends that starts at an offset, unless it is the page held.</summary>
    void CacheRecommendedFriends(int offset, Action<int> onCompleted);

    /// <summary>The page held, with the size of the whole list; none before the first page comes.</summary>
    KakaoFriends<RecommendedKakaoFriend>? RecommendedFriends { get; }

    /// <summary>Answers <see cref="ErrorCode.SOCIAL_ERROR"/> when the messenger refuses the message.</summary>
    void InviteRecommendedKakaoFriend(RecommendedKakaoFriend friend, Action<int> onCompleted);
}
