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
        var secrets = new ProtectedSecrets(new SecretStore(System.IO.Path.Combine(device.PersistentDataPath, "Secrets")));
        var pushService = push = new DesktopPush(device.UniqueIdentifier, device.Platform);
        var mailbox = new PushMailbox(pushService, web, server);
        stage.Root.Add(new Ticker(() =>
        {
            pump.Update();
            pushService.Update(stage);
        })
        { Name = "Stand-in Ticker" });
        stage.Root.Add(new FrameClock(mailbox.Tick) { Name = "Push Mailbox" });
        var platform = AppId.IsDROVASK() ? SocialType.Kakao : SocialType.Facebook;
        var signIn = new LocalSignIn(platform, web, server, secrets);
        var ads = new DesktopAds(sampleInterstitial, new SampleOfferWall(web, server, () => signIn.AccessToken));
        var cloud = CloudPlatform.Desktop(device.PersistentDataPath, secrets, new WindowBrowser(stage));
        return new OutsidePlatforms(push, web, signIn, ads, ads, ads, ads, signIn, cloud);
    }
}
