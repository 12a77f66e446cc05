using System.Collections.Concurrent;
using System.IO;
using System.Threading;

namespace Talvorn.Server;

/// <summary>
/// What a user may add to their folder: no more than the store holds for each, nor for everyone together, and never
/// into the disk's reserve. A user's changes run one at a time, so that two of them never both fit the room left for
/// one; their turn is awaited, so a change that waits holds no thread.
/// </summary>
internal sealed class CloudQuota
{
    private const int BUFFER_BYTES = 80 << 10;

    private readonly ConcurrentDictionary<string, SemaphoreSlim> writers = [];
    private readonly CloudSettings settings;
    private readonly Storage storage;
    private readonly TimeProvider time;
    private long total;

    /// <param name="users">The folder of every user's folder, whose files count towards the store's total.</param>
    public CloudQuota(CloudSettings settings, Storage storage, TimeProvider time, string users)
    {
        (this.settings, this.storage, this.time) = (settings, storage, time);
        total = Directory.Exists(users) ? UserFolder.SizeOf(users) : 0;
    }

    /// <summary>Runs a change alone among the user's changes.</summary>
    public async Task<T> Alone<T>(UserFolder me, Func<Task<T>> change, CancellationToken cancel)
    {
        var writer = writers.GetOrAdd(me.Root, _ => new SemaphoreSlim(1, 1));
        await writer.WaitAsync(cancel);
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
    /// room, the store's total or into the disk's reserve: a body of unknown length is never taken whole before it is
    /// weighed. A body that comes slower than the least pace, once its grace is over, is dropped.
    /// </summary>
    /// <param name="replacing">The bytes of the file that the body takes the place of, which give way in the total too.</param>
    /// <returns>The bytes written, which count towards the store's total until <see cref="Freed"/>.</returns>
    public async Task<long> Receive(Stream body, Stream file, long room, long replacing, CancellationToken aborted)
    {
        var buffer = new byte[BUFFER_BYTES];
        var start = time.GetUtcNow();
        var grace = TimeSpan.FromSeconds(settings.UploadGraceSeconds);
        using var slow = new CancellationTokenSource(grace, time);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(aborted, slow.Token);
        long written = 0;
        try
        {
            int read;
            while ((read = await body.ReadAsync(buffer, cancel.Token)) > 0)
            {
                if (written + read > room || !storage.HasRoomFor(read) || !Claim(read, replacing))
                    throw StoreError.Path("insufficient_space");
                written += read;
                await file.WriteAsync(buffer.AsMemory(0, read), cancel.Token);
                var due = start + grace + TimeSpan.FromSeconds((double)written / settings.UploadLeastBytesPerSecond);
                slow.CancelAfter(due - time.GetUtcNow() is { Ticks: > 0 } left ? left : TimeSpan.Zero);
            }
            return written;
        }
        catch (Exception failure)
        {
            Freed(written);
            if (failure is OperationCanceledException && slow.IsCancellationRequested && !aborted.IsCancellationRequested)
                throw StoreError.TooSlow();
            throw;
        }
    }

    /// <summary>Whether a body of a length known beforehand fits at all, in the place of a file of so many bytes.</summary>
    public void Check(long room, long adding, long replacing)
    {
        if (adding > room || !storage.HasRoomFor(adding) || Volatile.Read(ref total) - replacing + adding > settings.MaxTotalBytes)
            throw StoreError.Path("insufficient_space");
    }

    /// <summary>Bytes that left the store: a file deleted, replaced or never kept.</summary>
    public void Freed(long bytes) => Interlocked.Add(ref total, -bytes);

    /// <summary>A folder holds no bytes of the user's, but it takes room on the disk: none is made in the reserve.</summary>
    public string CreateFolder(string full)
    {
        Check(room: 0, adding: 0, replacing: 0);
        return Directory.CreateDirectory(full).FullName;
    }

    /// <summary>Copies an entry, whole or not at all; a folder never into itself.</summary>
    public Task<string> Copy(UserFolder me, string from, string to, CancellationToken cancel)
    {
        if (Directory.Exists(from) && to.StartsWith(from + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw StoreError.Relocation("cant_move_folder_into_itself");
        return Alone(me, () =>
        {
            long size = UserFolder.SizeOf(from);
            if (size > Room(me, replacing: 0) || !storage.HasRoomFor(size) || !Claim(size, replacing: 0))
                throw StoreError.Relocation("insufficient_quota");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                return Task.FromResult(CopyTree(from, to));
            }
            catch
            {
                Freed(size);
                if (Directory.Exists(to))
                    Directory.Delete(to, recursive: true);
                else if (File.Exists(to))
                    File.Delete(to);
                throw;
            }
        }, cancel);
    }

    /// <summary>
    /// Counts bytes towards the store's total, unless they would pass it once a file of <paramref name="replacing"/>
    /// bytes has given way.
    /// </summary>
    private bool Claim(long bytes, long replacing)
    {
        long now = Volatile.Read(ref total);
        while (now - replacing + bytes <= settings.MaxTotalBytes)
        {
            long seen = Interlocked.CompareExchange(ref total, now + bytes, now);
            if (seen == now)
                return true;
            now = seen;
        }
        return false;
    }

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
