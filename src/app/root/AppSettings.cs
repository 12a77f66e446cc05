namespace Talvorn.App;

/// <summary>The build's settings: where the servers and pages are, and the key of the settings entry.</summary>
/// <param name="HubHosts">Hosts besides the dispatch record's on which an invited table's hub may be.</param>
/// <param name="GhostKey">Admits the developers' offline account to tables; none disables its log-in.</param>
/// <param name="CloudHost">The player's cloud file store, with no slash at the end; none keeps the client's own.</param>
public sealed record AppSettings(
    int BuildVersion,
    string PrimaryDispatch,
    string SecondaryDispatch,
    string DebugDispatch,
    string PreferencesKey,
    string PresenceCredential,
    string HelpPage,
    string GalleryPage,
    KakaoHosts KakaoHosts,
    IReadOnlyList<string> HubHosts,
    string GhostKey = "",
    string CloudHost = "")
{
    /// <summary>The companion server on this machine serves every role.</summary>
    /// <param name="app">Whose platform the fan-art gallery is on.</param>
    public static AppSettings Local(string server, string preferencesKey, string presenceCredential, string ghostKey = "",
        AppType app = AppType.DROVASK) => new(
        BuildVersion: 1, server, server, server, preferencesKey, presenceCredential, server + "help",
        server + (app == AppType.DROVASK ? "kakao/story/gallery" : "facebook/gallery"),
        new KakaoHosts(server + "kakao/game-friends", server + "kakao/game", server + "kakao/rest", server + "kakao/story/"),
        HubHosts: [new Uri(server).Host], ghostKey, CloudHost: server.TrimEnd('/'));
}
