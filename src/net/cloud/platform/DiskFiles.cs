using System.IO;

namespace Talvorn.Net;

/// <summary>The local file system.</summary>
public sealed class DiskFiles(string dataFolder) : ICloudFiles
{
    public string DataFolder => dataFolder;

    public bool Exists(string path) => File.Exists(path);

    public LocalFile Describe(string path)
    {
        var file = new FileInfo(path);
        return file.Exists
            ? new LocalFile(path, true, file.CreationTime, file.LastWriteTime)
            : new LocalFile(path, false, default, default);
    }

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void WriteAll(string path, byte[] data)
    {
        string part = path + ".part";
        File.WriteAllBytes(part, data);
        File.Move(part, path, overwrite: true);
    }

    public void SetTimes(string path, DateTime local)
    {
        File.SetCreationTime(path, local);
        File.SetLastWriteTime(path, local);
    }
}
