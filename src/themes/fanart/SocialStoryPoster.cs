using Talvorn.Services;

namespace Talvorn.Themes;

/// <summary>The social platform's story post, as the fan-art panel asks for it.</summary>
public sealed class SocialStoryPoster(ISocialManager socialManager) : IStoryPoster
{
    /// <summary>Only the Korean app's platform posts stories; on any other there is no poster.</summary>
    public static IStoryPoster? For(SocialFactory? factory) =>
        factory?.Find(SocialType.Kakao) is { } kakao && factory.SocialType == SocialType.Kakao ? new SocialStoryPoster(kakao) : null;

    public void IsPostable(Action<bool> onCompleted) => socialManager.IsPostable(onCompleted);

    public void PostImages(IReadOnlyList<byte[]> images, string text, Action<float> onProgress, Action<int, string> onCompleted) =>
        socialManager.PostImages([.. images], text, onProgress, (status, link) => onCompleted(status, link ?? ""));
}
