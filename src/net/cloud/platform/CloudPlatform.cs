namespace Talvorn.Net;

/// <summary>What the cloud client needs of the device. The app binds its own; tests bind theirs.</summary>
public sealed record CloudPlatform(
    IWebRequests Web, IBrowser Browser, IPictureDecoder Pictures, ICloudFiles Files, ISecretStore Secrets,
    ICloudLog Log, TimeProvider Time)
{
    /// <summary>The desktop's: the standard HTTP client and the file system, with the process's store of secrets.</summary>
    public static CloudPlatform Desktop(string dataFolder, ISecretStore secrets) => new(
        new HttpWebRequests(), new SystemBrowser(), new PictureHeaders(), new DiskFiles(dataFolder), secrets,
        new FacadeLog("QuilletClient"), TimeProvider.System);
}
