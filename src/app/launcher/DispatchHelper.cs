namespace Talvorn.App;

/// <summary>The address of the dispatch record, and the switch that makes a debug build use the release servers.</summary>
public static class DispatchHelper
{
    public static bool enforceReleaseServer;

    public static string GetUrl(AppSettings settings, AppType appType, bool useSecondary, bool useDebugServer)
    {
        var endpoint = useDebugServer ? settings.DebugDispatch
            : useSecondary ? settings.SecondaryDispatch
            : settings.PrimaryDispatch;
        var app = appType == AppType.DROVASK ? "drovask" : "talvorn";
        var platform = Device.Current.Platform == Platform.IOS ? "ios" : "android";
        return $"{endpoint.TrimEnd('/')}/dispatch/{app}/v1/{platform}?nocache={Guid.NewGuid()}";
    }

    /// <summary>Opens a dispatch record's page, which must be a web page: the record is the only say it has.</summary>
    public static bool OpenPage(string? url)
    {
        if (IsWebPage(url))
            return Stage.Current.Host.OpenUrl(new Uri(url!).AbsoluteUri);
        Logger.Warn("The dispatch record's page is not a web address.");
        return false;
    }

    public static bool IsWebPage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);
}
