namespace Talvorn.Net;

/// <summary>A local file's existence and times, in the device's local time.</summary>
public sealed record LocalFile(string Path, bool Exists, DateTime CreationTime, DateTime LastWriteTime);

/// <summary>The device's files and folders, as the cloud client uses them.</summary>
public interface ICloudFiles
{
    /// <summary>The app's persistent data folder, against which relative paths are read.</summary>
    string DataFolder { get; }

    bool Exists(string path);

    LocalFile Describe(string path);

    byte[] ReadAll(string path);

    void CreateFolder(string path);

    /// <summary>Creates or replaces the file. A reader sees the old content or the new, never a part.</summary>
    void WriteAll(string path, byte[] data);

    /// <summary>Sets both the creation and the last-write time.</summary>
    void SetTimes(string path, DateTime local);
}
