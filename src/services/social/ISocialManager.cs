namespace Talvorn.Services;

/// <summary>A friend on the social platform.</summary>
public sealed record SocialProfile(long id, string name);

/// <summary>
/// The social platform of this run. Every operation calls back on the main thread and reports a failure through its
/// callback; only a programming error raises.
/// </summary>
public interface ISocialManager
{
    SocialType SocialType { get; }

    long SocialId { get; }

    /// <summary>Called by every launch, before any log-in; repeating it is harmless.</summary>
    void Initialize(Repository repository, HttpJsonClient httpClient, Dispatch dispatch);

    /// <summary>Calls back once: the log-in's data, or null when it failed or was cancelled.</summary>
    void Login(Action<LoginData?> callback);

    void Logout(Action onLogout);

    /// <summary>The friends who also play; the array is never null.</summary>
    void GetAppFriends(Action<int, SocialProfile[]> onCompleted);

    void IsPostable(Action<bool> onCompleted);

    void PostImages(byte[][] images, string content, Action<float> onProgress, Action<int, string?> onCompleted);
}
