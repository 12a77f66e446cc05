namespace Talvorn.App;

/// <summary>The build's settings: where the servers and pages are, and the key of the settings entry.</summary>
/// <param name="HubHosts">Hosts besides the dispatch record's on which an invited table's hub may be.</param>
/// <param name="GhostKey">Admits the developers' offline account to tables; none disables its log-in.</param>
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
    string GhostKey = "")
{
    /// <summary>The companion server on this machine serves every role.</summary>
    public static AppSettings Local(string server, string preferencesKey, string presenceCredential) => new(
        BuildVersion: 1, server, server, server, preferencesKey, presenceCredential, server + "help",
        server + "gallery", new KakaoHosts(server + "kakao", server + "kakao", server + "kakao", server + "story/"),
        HubHosts: [new Uri(server).Host]);
}
