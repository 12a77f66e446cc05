using System.Net.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Services;

public sealed partial class KakaoManager
{
    private const int INVITATION_EVENT_ID = 107;

    private KakaoFriends<RecommendedKakaoFriend>? recommendedKakaoFriendsCache;
    private int recommendedKakaoFriendsCacheOffset;

    /// <summary>Fetches the page of invitable friends at an offset, unless it is the page held already.</summary>
    public void CacheRecommendedFriends(int offset, Action<int> onCompleted)
    {
        if (recommendedKakaoFriendsCache is not null && recommendedKakaoFriendsCacheOffset == offset)
        {
            onCompleted(ErrorCode.OK);
            return;
        }
        HttpGet<KakaoFriends<RecommendedKakaoFriend>>(hosts.GameApi + string.Format(INVITABLE_FRIENDS, offset),
            (status, page) =>
            {
                if (status == ErrorCode.NOT_KAKAOTALK_USER)
                {
                    onCompleted(ErrorCode.OK);
                    return;
                }
                if (ErrorCode.IsError(status) || page is null)
                {
                    logger.Error($"CacheRecommendedFriends: {status}");
                    onCompleted(ErrorCode.IsError(status) ? status : ErrorCode.SOCIAL_ERROR);
                    return;
                }
                (recommendedKakaoFriendsCache, recommendedKakaoFriendsCacheOffset) = (page, offset);
                onCompleted(ErrorCode.OK);
            });
    }

    /// <summary>The page of invitable friends held, with the size of the whole list; none before the first page.</summary>
    public KakaoFriends<RecommendedKakaoFriend>? RecommendedFriends => recommendedKakaoFriendsCache;

    public RecommendedKakaoFriend[] GetRecommendedKakaoFriendsCache() => recommendedKakaoFriendsCache?.elements ?? [];

    public void InviteRecommendedKakaoFriend(RecommendedKakaoFriend friend, Action<int> onCompleted)
    {
        // Built as JSON rather than by hand, so that any name makes a well-formed object.
        var args = new JObject
        {
            ["${sender_name}"] = repository?.UserName ?? "",
            ["${invitation_event_id}"] = INVITATION_EVENT_ID,
        };
        var form = new FormUrlEncodedContent([
            new("receiver_id", friend.uuid),
            new("receiver_id_type", "uuid"),
            new("template_id", INVITATION_MESSAGE_TEMPLATE_ID.ToString()),
            new("impression_id", friend.impression_id ?? ""),
            new("args", args.ToString(Newtonsoft.Json.Formatting.None)),
        ]);
        web.Send(new WebRequest(HttpMethod.Post, hosts.GameApi + "/playgame/v2/message/send", accessToken, form),
            answer =>
            {
                logger.Trace(answer.Body ?? "No response");
                onCompleted(answer.IsOk ? ErrorCode.OK : ErrorCode.SOCIAL_ERROR);
            });
    }

    /// <summary>Uploads the pictures, then posts them as one story; a failed upload posts nothing.</summary>
    public void PostImages(byte[][] images, string content, Action<float> onProgress, Action<int, string?> onCompleted)
    {
        var upload = new MultipartFormDataContent();
        foreach (var (index, image) in images.Index())
            upload.Add(new ByteArrayContent(image), $"file{index}", $"file{index}");
        onProgress(0);
        web.Send(new WebRequest(HttpMethod.Post, hosts.RestApi + "/v1/api/story/upload/multi", accessToken, upload,
            onProgress), uploaded =>
            {
                if (!uploaded.IsOk)
                {
                    onCompleted(ErrorCode.SOCIAL_ERROR, null);
                    return;
                }
                var post = new FormUrlEncodedContent([
                    new("content", content ?? ""),
                    new("image_url_list", uploaded.Body ?? ""),
                ]);
                web.Send(new WebRequest(HttpMethod.Post, hosts.RestApi + "/v1/api/story/post/photo", accessToken, post),
                    posted =>
                    {
                        if (posted.IsOk && TryRead<KakaoStoryUrl>(posted.Body) is { } story)
                            onCompleted(ErrorCode.OK, story.GetKakaoStoryUrl(hosts.StoryWeb));
                        else
                            onCompleted(ErrorCode.SOCIAL_ERROR, null);
                    });
            });
    }
}
