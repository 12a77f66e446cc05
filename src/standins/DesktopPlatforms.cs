namespace Talvorn.Standins;

/// <summary>Everything the desktop hands the composition root in place of a phone's platforms.</summary>
public static class DesktopPlatforms
{
    /// <param name="server">The companion server's base address, ending in a slash.</param>
    /// <param name="sampleInterstitial">Whether the interstitials show a sample rather than nothing.</param>
    /// <param name="push">Where the desktop hands over the messages pushed to this player.</param>
    public static OutsidePlatforms Create(Stage stage, string server, bool sampleInterstitial, out DesktopPush push)
    {
        Localization.AddTables(typeof(DesktopPlatforms).Assembly);
        var device = Device.Current;
        var pump = new FramePump(TimeProvider.System);
        var web = new PlatformWebClient(pump);
        var secrets = new SecretStore(System.IO.Path.Combine(device.PersistentDataPath, "Secrets"));
        var ads = new DesktopAds(sampleInterstitial);
        var pushService = push = new DesktopPush(device.UniqueIdentifier);
        stage.Root.Add(new Ticker(() =>
        {
            pump.Update();
            pushService.Update(stage);
        })
        { Name = "Stand-in Ticker" });
        var platform = AppId.IsDROVASK() ? SocialType.Kakao : SocialType.Facebook;
        var signIn = new LocalSignIn(platform, web, server, secrets);
        return new OutsidePlatforms(push, web, signIn, ads, ads, ads, ads, signIn);
    }
}
