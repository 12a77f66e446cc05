namespace Talvorn.Services;

/// <summary>The Kakao platform's own log-in and log-out screens, which answer through the receiver.</summary>
public interface IKakaoBridge
{
    /// <summary>Levels from Trace 0 to Off 6.</summary>
    void Initialize(int logLevel, IKakaoReceiver receiver);

    void Login();

    void Logout();
}

/// <summary>Where the bridge's answers arrive, on the main thread.</summary>
public interface IKakaoReceiver
{
    /// <summary>An empty or missing token means that the log-in failed.</summary>
    void OnLogin(string? accessToken);

    void OnLogout(string? dummy);
}

/// <summary>The base addresses of the platform's hosts, without a closing slash.</summary>
public sealed record KakaoHosts(string GameFriendsApi, string GameApi, string RestApi, string StoryWeb);
