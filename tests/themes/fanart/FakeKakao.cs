/*
 * Stands in for the story platform by answering its callbacks at once, on the caller's thread,
 * from the values given to the constructor. Nothing is sent anywhere, so a test reads Posts to see
 * what the panel would have shared.
 */
using Talvorn.Net;
using Talvorn.Services;

namespace Talvorn.Themes.Tests;

/// <summary>The Korean app's platform as the fan-art panel sees it: whether the player may post, and the post.</summary>
internal sealed class FakeKakao(bool postable = true, int status = ErrorCode.OK, string link = "https://story.test/1/abc") : ISocialManager
{
    public List<(byte[][] Pages, string Text)> Posts { get; } = [];

    public SocialType SocialType => SocialType.Kakao;

    public long SocialId => 0;

    public void IsPostable(Action<bool> onCompleted) => onCompleted(postable);

    public void PostImages(byte[][] images, string content, Action<float> onProgress, Action<int, string?> onCompleted)
    {
        // Recorded before the outcome is reported, so a post that ends in an error counts in Posts
        // as well.
        Posts.Add((images, content));
        onProgress(0.5f);
        onCompleted(status, ErrorCode.IsError(status) ? null : link);
    }

    public void Initialize(Repository repository, HttpJsonClient httpClient, Dispatch dispatch) { }

    public void Login(Action<LoginData?> callback) => callback(null);

    public void Logout(Action onLogout) => onLogout();

    public void GetAppFriends(Action<int, SocialProfile[]> onCompleted) => onCompleted(ErrorCode.OK, []);
}
