namespace Talvorn.Services;

/// <summary>
/// What the app needs of the phone's outside world. A phone build hands over its SDKs; the desktop hands over its
/// stand-ins. A platform that is absent makes its feature fail as the platform would, never hang.
/// </summary>
public sealed record OutsidePlatforms(
    IPushService Push,
    IWebClient Web,
    IFacebookSdk Facebook,
    IAppLovinSdk AppLovin,
    IVideoAdNetwork Video,
    ITnkSdk Tnk,
    IIgawPlugin Igaw,
    IKakaoBridge? KakaoBridge = null,
    CloudPlatform? Cloud = null,
    OpenFileDialog? FileDialog = null);
