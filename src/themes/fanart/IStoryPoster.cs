namespace Talvorn.Themes;

/// <summary>What the fan-art panel needs of the social platform: whether the player can post, and the post.</summary>
public interface IStoryPoster
{
    void IsPostable(Action<bool> onCompleted);

    /// <summary>Posts the pictures with the text; the completion gets a status code and the post's link.</summary>
    void PostImages(IReadOnlyList<byte[]> images, string text, Action<float> onProgress, Action<int, string> onCompleted);
}
