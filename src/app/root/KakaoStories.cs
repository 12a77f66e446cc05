using Talvorn.Themes;

namespace Talvorn.App;

/// <summary>Fan art posted as the messenger platform's stories: the only platform of the two that takes pictures.</summary>
public sealed class KakaoStories(KakaoManager kakao) : IStoryPoster
{
    public void IsPostable(Action<bool> onCompleted) => kakao.IsPostable(onCompleted);

    public void PostImages(IReadOnlyList<byte[]> images, string text, Action<float> onProgress,
        Action<int, string> onCompleted) =>
        kakao.PostImages([.. images], text, onProgress, (status, link) => onCompleted(status, link ?? ""));
}
