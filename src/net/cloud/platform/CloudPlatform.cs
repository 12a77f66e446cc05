using System.IO;

namespace Talvorn.Net;

/// <summary>What the cloud client needs of the device. The app binds its own; tests bind theirs.</summary>
public sealed record CloudPlatform(
    IWebRequests Web, IBrowser Browser, IPictureDecoder Pictures, ICloudFiles Files, ISecretStore Secrets,
    ICloudLog Log, TimeProvider Time)
{
    /// <summary>The desktop's: the standard HTTP client, the file system and a secret folder in the data folder.</summary>
    public static CloudPlatform Desktop(string dataFolder) => new(
        new HttpWebRequests(), new SystemBrowser(), new PictureHeaders(), new DiskFiles(dataFolder),
        new FolderSecretStore(Path.Combine(dataFolder, "AppData", "Secrets")), new FacadeLog("QuilletClient"),
        TimeProvider.System);
}
