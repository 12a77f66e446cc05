using Quillet2.Responses;
using Talvorn.Net;

namespace Quillet2.Complex_Requests;

public enum SyncResultEnum { None = 0, BackedUp = 1, Restored = 2 }

/// <summary>One synchronisation of a local file with a remote one, while it runs.</summary>
public sealed class SyncMap(ICloudFiles files)
{
    /// <summary>The time of a file that is not there: older than any.</summary>
    public static readonly DateTime NO_TIME = new(1900, 1, 1);

    public long getMetadataRequestId;
    public long syncRequestId;
    public string remotePath = "", localPath = "";
    public Metadata? remoteMetadata;
    public Action aboutToDownload = () => { }, aboutToUpload = () => { };
    public Action<long, Metadata?, SyncResultEnum> success = (_, _, _) => { };
    public Action<long, float> progress = (_, _) => { };
    public Action<long, string> failure = (_, _) => { };
    public LocalFile? localFile;

    /// <summary>The later of the local file's two times. Setting it sets both, on the disk too.</summary>
    public DateTime LatestTime
    {
        get => localFile is null ? NO_TIME
            : localFile.CreationTime > localFile.LastWriteTime ? localFile.CreationTime : localFile.LastWriteTime;
        set
        {
            if (localFile is null)
                return;
            files.SetTimes(localFile.Path, value);
            localFile = localFile with { CreationTime = value, LastWriteTime = value };
        }
    }
}
