/*
 * Brings one local and one remote file into step by time stamp. Sync asks for the remote file's
 * metadata, and the answer, or a "not found" failure, decides between an upload, a download and
 * nothing. A SyncMap in _syncMaps carries each run across these frames: callbacks find it by
 * request id, first the metadata request's and then the transfer's. Finish or the wrapped failure
 * takes it off the list, and a callback that finds no map does nothing.
 */
using Quillet2.Complex_Requests;
using Quillet2.Requests;
using Quillet2.Responses;

namespace Quillet2;

public sealed partial class QuilletClient
{
    private const string UPLOADING =
        "Sync: Local file exists, but the remote file does not exist or the local file is newer. Uploading...";

    /// <summary>Makes the newer of a local and a remote file the content of both.</summary>
    /// <remarks>Each transfer leaves both times of the local file at the remote file's, so a second run does nothing.</remarks>
    public void Sync(
        string localPath, string remotePath, Action aboutToDownload, Action aboutToUpload,
        Action<long, Metadata?, SyncResultEnum> success, Action<long, float> progress, Action<long, string> failure)
    {
        _Log("syncing...");
        var map = new SyncMap(platform.Files)
        {
            remotePath = remotePath,
            localPath = Local(localPath),
            aboutToDownload = aboutToDownload,
            aboutToUpload = aboutToUpload,
            success = success,
            progress = progress,
        };
        // A failed transfer ends the synchronisation as well as the metadata request.
        map.failure = (id, message) =>
        {
            _syncMaps.Remove(map);
            failure(id, message);
        };
        // The map is listed only after the request is made, which works because no callback runs
        // before the next Update.
        map.getMetadataRequestId = GetMetaData(remotePath, false, false, false, OnSyncMetadata, OnSyncMetadataFailure);
        _syncMaps.Add(map);
    }

    private void OnSyncMetadata(long id, Metadata? remote)
    {
        if (_syncMaps.Find(map => map.getMetadataRequestId == id) is not { } map)
            return;
        _Log("Sync:GetMetadata success");
        map.remoteMetadata = remote;
        // Looked at now and not when Sync was called, so a local change made while the request ran
        // still counts.
        map.localFile = platform.Files.Describe(map.localPath);
        bool isLocal = map.localFile.Exists;
        if (isLocal && remote is null)
        {
            SyncUp(map, UPLOADING);
            return;
        }
        if (remote is null)
        {
            _Log("Sync: Local file is missing and so is the remote file. No Sync performed.");
            Finish(map, id, null, SyncResultEnum.None);
            return;
        }
        if (!isLocal)
        {
            SyncDown(map, "Sync: Local file is missing. Downloading...");
            return;
        }
        // Local 12:00 against remote 10:00 gives a positive order and uploads; the reverse
        // downloads. Only exactly equal times count as in step.
        int order = map.LatestTime.CompareTo(remote.ServerLocalTime);
        if (order > 0)
            SyncUp(map, UPLOADING);
        else if (order < 0)
            SyncDown(map, "Sync: Local file exists, but the remote file is newer. Downloading...");
        else
        {
            _Log("Sync: Local file exists, but the time stamps are equal. Done.");
            Finish(map, id, remote, SyncResultEnum.None);
        }
    }

    private void OnSyncMetadataFailure(long id, string message)
    {
        if (_syncMaps.Find(map => map.getMetadataRequestId == id) is not { } map)
            return;
        // The store reports a missing remote file as a failure, so it is told apart by its message
        // text. Other failures end the run.
        if (message.Contains("path/not_found", StringComparison.Ordinal))
        {
            // With no local file either there is nothing to upload: the store's "not found" is an empty remote.
            map.localFile = platform.Files.Describe(map.localPath);
            if (map.localFile.Exists)
                SyncUp(map, "Sync: Remote file is missing. Uploading...");
            else
            {
                _Log("Sync: Local file is missing and so is the remote file. No Sync performed.");
                Finish(map, id, null, SyncResultEnum.None);
            }
            return;
        }
        map.failure(id, message);
    }

    private void SyncUp(SyncMap map, string line)
    {
        _Log(line);
        map.aboutToUpload();
        // Overwrite without renaming puts the file at remotePath itself, and the empty time leaves
        // client_modified out. The path has already been through Local; Upload applies it again,
        // which leaves a rooted path unchanged.
        map.syncRequestId = Upload(map.localPath, map.remotePath, UploadModeEnum.overwrite, "", false, "", false,
            (id, result) =>
            {
                if (_syncMaps.Find(each => each.syncRequestId == id) is not { } found)
                    return;
                _Log("Sync: Upload success");
                // Takes over the store's time. A file from 10:00 stored at 10:05 would otherwise
                // look older than its own copy and be downloaded next time.
                found.LatestTime = result?.ServerLocalTime ?? found.LatestTime;
                Finish(found, id, result, SyncResultEnum.BackedUp);
            }, map.progress, map.failure);
    }

    private void SyncDown(SyncMap map, string line)
    {
        _Log(line);
        map.aboutToDownload();
        // An existing local file must be overwritten here, since it has just been found older than
        // the remote one.
        map.syncRequestId = Download(map.remotePath, map.localPath, DownloadTypeEnum.Path, true, false, (id, _) =>
        {
            if (_syncMaps.Find(each => each.syncRequestId == id) is not { } found)
                return;
            _Log("Sync: Download success");
            // Described afresh, because the earlier description predates the download. The remote
            // metadata is not null here: OnSyncMetadata starts a download only after checking it.
            found.localFile = platform.Files.Describe(found.localPath);
            found.LatestTime = found.remoteMetadata!.ServerLocalTime;
            Finish(found, id, found.remoteMetadata, SyncResultEnum.Restored);
        }, map.progress, (_, _) => { }, map.failure);
    }

    /// <summary>
    /// The id is the transfer's, or the metadata request's when nothing was moved. Outcome None
    /// covers two cases: a null result means both files are missing, otherwise their times were
    /// equal.
    /// </summary>
    private void Finish(SyncMap map, long id, Metadata? result, SyncResultEnum outcome)
    {
        map.success(id, result, outcome);
        _syncMaps.Remove(map);
    }
}
