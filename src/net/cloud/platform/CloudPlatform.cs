namespace Talvorn.Net;

/// <summary>What the cloud client needs of the device. The app binds its own; tests bind theirs.</summary>
public sealed record CloudPlatform(
    IWebRequests Web, IBrowser Browser, IPictureDecoder Pictures, ICloudFiles Files, ISecretStore Secrets,
    ICloudLog Log, TimeProvider Time)
{
    /// <summary>The desktop's: the standard HTTP client and the file system, with the process's store of secrets.</summary>
    /// <param name="browser">By default the system's handler of web addresses.</param>
    public static CloudPlatform Desktop(string dataFolder, ISecretStore secrets, IBrowser? browser = null) => new(
        new HttpWebRequests(), browser ?? new SystemBrowser(), new PictureHeaders(), new DiskFiles(dataFolder), secrets,
        new FacadeLog("QuilletClient"), TimeProvider.System);
}
