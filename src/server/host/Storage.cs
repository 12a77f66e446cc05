using System.IO;

namespace Talvorn.Server;

/// <summary>The room left on the data folder's disk. What the file stores keep stops short of a reserve for the database.</summary>
internal sealed class Storage(ServerOptions options, ServerSettings settings)
{
    private const int ENOSPC = 28, EDQUOT = 122, EACCES = 13, EROFS = 30, EPERM = 1;

    /// <summary>Whether that many bytes more still leave the reserve free.</summary>
    public bool HasRoomFor(long bytes)
    {
        var drive = new DriveInfo(Path.GetFullPath(options.DataFolder));
        return drive.AvailableFreeSpace - settings.Storage.ReserveBytes >= bytes;
    }

    /// <summary>A disk that is full, or that may not be written to, as the failure of a file operation shows it.</summary>
    public static bool IsFull(Exception e) => e is IOException { HResult: ENOSPC or EDQUOT };

    public static bool IsReadOnly(Exception e) =>
        e is UnauthorizedAccessException or IOException { HResult: EACCES or EROFS or EPERM };
}
