namespace Talvorn.Core;

/// <summary>A friend as Kakao's API describes one; the members are spelled as its JSON keys.</summary>
public record KakaoFriend(
    long id, string uuid, long service_user_id, bool app_registered, string? profile_nickname,
    string? profile_thumbnail_image, string? talk_os, bool allowed_msg, KakaoRelation? relation)
{
    public string GetKakaoName() => profile_nickname?.RemoveEmoji() ?? "";

    public bool IsAOSUser() => talk_os == "android";
}

public sealed record RecommendedKakaoFriend(
    long id, string uuid, long service_user_id, bool app_registered, string? profile_nickname,
    string? profile_thumbnail_image, string? talk_os, bool allowed_msg, KakaoRelation? relation,
    int recommend_rank, int recommended, string? impression_id)
    : KakaoFriend(
        id, uuid, service_user_id, app_registered, profile_nickname, profile_thumbnail_image, talk_os, allowed_msg,
        relation);

public sealed record KakaoRelation(string? talk, string? story);

/// <summary>One page of a friend list; <c>total_count</c> is the size of the whole list.</summary>
public sealed record KakaoFriends<T>(
    T[] elements, int total_count, string? before_url, string? after_url, string? result_id);
