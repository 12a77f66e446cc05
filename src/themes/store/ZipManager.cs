/*
 * Gives the theme store its access to package files, by entry name. Reads go through Open, which
 * checks the whole file, and Read, which checks each entry as it unpacks. Changes load the entries
 * into memory with ReadAll, alter the list and write a new archive through Rewrite, so even a
 * small change costs a full pass over the package.
 */
using System.IO;
using System.IO.Compression;

namespace Talvorn.Themes;

/// <summary>
/// Reads and writes theme packages: zip archives whose entries are stored uncompressed. A package is rewritten
/// beside itself and then moved over the old file, so a crash leaves the old package or the new one.
/// </summary>
public sealed class ZipManager(string persistentDataPath)
{
    public const CompressionLevel LEVEL_OF_COMPRESSION = CompressionLevel.NoCompression;

    private readonly ILogger logger = Logger.Factory.Create(nameof(ZipManager));

    public string WorkingDirPath { get; } = Path.Combine(persistentDataPath, "AppData", "WorkingArea");

    /// <summary>One entry per name, in order; an entry the archive lacks comes back without data.</summary>
    /// <exception cref="InvalidDataException">The file is no readable package within the bounds.</exception>
    public List<DataEntry> ReadEntry(FileInfo zipFileInfo, IReadOnlyList<string> entryNames)
    {
        // A missing file gives an empty list, not entries without data; callers that use
        // SingleOrDefault()?.data get null in both cases.
        if (!File.Exists(zipFileInfo.FullName))
            return [];
        using var archive = Open(zipFileInfo);
        // The list is filled here, before the archive is disposed, as its entries cannot be read
        // afterwards.
        return [.. entryNames.Select(name => DataEntry.Of(name, archive.GetEntry(name) is { } entry ? Read(entry, Limit(name)) : null))];
    }

    public void AppendOrReplaceEntries(FileInfo zipFileInfo, IReadOnlyList<DataEntry> dataEntries)
    {
        var replaced = dataEntries.Select(entry => entry.name).ToHashSet();
        // Kept entries come first and the given ones last. One given without data still pushes out
        // its namesake and is then skipped by Rewrite, so it deletes.
        Rewrite(zipFileInfo, [.. ReadAll(zipFileInfo).Where(entry => !replaced.Contains(entry.name)), .. dataEntries]);
    }

    public void CreateZip(FileInfo zipFileInfo, DataEntry dataEntry) => Rewrite(zipFileInfo, [dataEntry]);

    public void RemoveEntries(FileInfo zipFileInfo, IReadOnlyList<DataEntry> dataEntries)
    {
        var removed = dataEntries.Select(entry => entry.name).ToHashSet();
        // Only the names count here, and they must match in case.
        Rewrite(zipFileInfo, [.. ReadAll(zipFileInfo).Where(entry => !removed.Contains(entry.name))]);
    }

    private List<DataEntry> ReadAll(FileInfo zipFileInfo)
    {
        if (!File.Exists(zipFileInfo.FullName))
            return [];
        using var archive = Open(zipFileInfo);
        // Names ending in a slash are folders without content, so a rewrite drops them.
        return [.. archive.Entries.Where(entry => !entry.FullName.EndsWith('/'))
            .Select(entry => DataEntry.Of(entry.FullName, Read(entry, PackageLimits.PICTURE_BYTES)))];
    }

    private void Rewrite(FileInfo zipFileInfo, IReadOnlyList<DataEntry> entries)
    {
        AtomicFile.Write(zipFileInfo.FullName, stream =>
        {
            // The stream belongs to AtomicFile, hence leaveOpen. Disposing the archive writes its
            // directory of entries, which must happen before this callback returns.
            using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var entry in entries.Where(entry => !entry.IsDelete))
            {
                // An archive being created allows one open entry at a time, so each is closed
                // before the next begins.
                using var target = archive.CreateEntry(entry.name, LEVEL_OF_COMPRESSION).Open();
                target.Write(entry.data);
            }
        });
        // FileInfo caches its length, and the caller's instance would go on showing the old one.
        zipFileInfo.Refresh();
        logger.Trace($"Wrote {entries.Count} entries to {zipFileInfo.Name}");
    }

    private static long Limit(string name) =>
        name == Metas.ThemePath.GetMeta() ? PackageLimits.META_BYTES : PackageLimits.PICTURE_BYTES;

    private static ZipArchive Open(FileInfo zipFileInfo)
    {
        var stream = File.OpenRead(zipFileInfo.FullName);
        try
        {
            if (stream.Length > PackageLimits.PACKAGE_BYTES)
                throw new InvalidDataException($"The package is larger than {PackageLimits.PACKAGE_BYTES} bytes.");
            var archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            if (archive.Entries.Count > PackageLimits.ENTRIES)
                throw new InvalidDataException($"The package has more than {PackageLimits.ENTRIES} entries.");
            return archive;
        }
        catch
        {
            // Until the archive is returned and owns the stream, a failure has to close the file
            // here.
            stream.Dispose();
            throw;
        }
    }

    // The sizes in an archive's headers are the sender's word: the bound holds whatever they say.
    private static byte[] Read(ZipArchiveEntry entry, long limit)
    {
        if (entry.Length > limit)
            throw new InvalidDataException($"The entry {entry.FullName} is larger than {limit} bytes.");
        using var source = entry.Open();
        // The check above also keeps this cast in range, as no limit passed in exceeds 64 MiB.
        using var copy = new MemoryStream((int)entry.Length);
        var buffer = new byte[81920];
        for (int read; (read = source.Read(buffer)) > 0;)
        {
            // Tested before writing, so the copy never outgrows the limit. With 1,048,576 bytes
            // allowed, twelve full buffers make 983,040 and a thirteenth full one is refused.
            if (copy.Length + read > limit)
                throw new InvalidDataException($"The entry {entry.FullName} is larger than {limit} bytes.");
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }
}
