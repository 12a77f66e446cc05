using System.IO;
using System.Text;

namespace Talvorn.Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either all of the old one or all of the new.</summary>
public static class AtomicFile
{
    /// <summary>The folder, beside each written file, that holds it until it is whole.</summary>
    public const string WRITING = ".writing";

    /// <summary>Removes what writes into <paramref name="folder"/> left staged; only while nothing writes there.</summary>
    public static void ClearStaging(string folder)
    {
        var writing = Path.Join(folder, WRITING);
        if (Directory.Exists(writing))
            Directory.Delete(writing, recursive: true);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Creates the folder when it is missing. <paramref name="write"/> must leave the stream open.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var target = new FileInfo(path);
        target.Directory?.Create();

        // Beside the target, since only a move within one volume is atomic, but in a folder of its own, so that what a
        // killed process leaves is never listed with the folder's files; a short name, since the target's may be as long
        // as a name can be.
        var writing = Directory.CreateDirectory(Path.Join(target.DirectoryName, WRITING));
        var temporary = Path.Join(writing.FullName, $"{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
