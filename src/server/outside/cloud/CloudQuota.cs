using System.Collections.Concurrent;
using System.IO;
using System.Threading;

namespace Talvorn.Server;

/// <summary>
/// What a user may add to their folder: no more than the store holds for each, and never into the disk's reserve.
/// A user's changes that add bytes run one at a time, so that two of them never both fit the room left for one.
/// </summary>
internal sealed class CloudQuota(CloudSettings settings, Storage storage)
{
    private const int BUFFER_BYTES = 80 << 10;

    private readonly ConcurrentDictionary<string, SemaphoreSlim> writers = [];

    /// <summary>Runs an upload alone among the user's changes.</summary>
    public async Task<T> Alone<T>(UserFolder me, Func<Task<T>> change)
    {
        var writer = WriterOf(me);
        await writer.WaitAsync();
        try
        {
            return await change();
        }
        finally
        {
            writer.Release();
        }
    }

    /// <summary>The bytes the user may still add, where a file of <paramref name="replacing"/> bytes gives way.</summary>
    public long Room(UserFolder me, long replacing) => settings.MaxUserBytes - me.Used() + replacing;

    /// <summary>
    /// Copies an upload's body into its file, refusing in the store's own form at the first bytes beyond the user's
    /// room or into the disk's reserve: a body of unknown length is never taken whole before it is weighed.
    /// </summary>
    public async Task Receive(Stream body, Stream file, long room, CancellationToken cancel)
    {
        var buffer = new byte[BUFFER_BYTES];
        long written = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, cancel)) > 0)
        {
            written += read;
            if (written > room || !storage.HasRoomFor(read))
                throw StoreError.Path("insufficient_space");
            await file.WriteAsync(buffer.AsMemory(0, read), cancel);
        }
    }

    /// <summary>Whether a body of a length known beforehand fits at all.</summary>
    public void Check(long room, long adding)
    {
        if (adding > room || !storage.HasRoomFor(adding))
            throw StoreError.Path("insufficient_space");
    }

    /// <summary>A folder holds no bytes of the user's, but it takes room on the disk: none is made in the reserve.</summary>
    public string CreateFolder(string full)
    {
        Check(room: 0, adding: 0);
        return Directory.CreateDirectory(full).FullName;
    }

    /// <summary>Copies an entry, whole or not at all; a folder never into itself.</summary>
    public string Copy(UserFolder me, string from, string to)
    {
        if (Directory.Exists(from) && to.StartsWith(from + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw StoreError.Relocation("cant_move_folder_into_itself");
        var writer = WriterOf(me);
        writer.Wait();
        try
        {
            long size = UserFolder.SizeOf(from);
            if (size > Room(me, replacing: 0) || !storage.HasRoomFor(size))
                throw StoreError.Relocation("insufficient_quota");
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            try
            {
                return CopyTree(from, to);
            }
            catch
            {
                if (Directory.Exists(to))
                    Directory.Delete(to, recursive: true);
                else if (File.Exists(to))
                    File.Delete(to);
                throw;
            }
        }
        finally
        {
            writer.Release();
        }
    }

    private SemaphoreSlim WriterOf(UserFolder me) => writers.GetOrAdd(me.Root, _ => new SemaphoreSlim(1, 1));

    private static string CopyTree(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Copy(from, to);
            return to;
        }
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
            CopyTree(entry, Path.Combine(to, Path.GetFileName(entry)));
        return to;
    }
}
