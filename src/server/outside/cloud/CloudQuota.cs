using System.IO;

namespace Talvorn.Server;

/// <summary>
/// What a user may add to their folder: no more than the store holds for each, and never into the disk's reserve.
/// </summary>
internal sealed class CloudQuota(CloudSettings settings, Storage storage)
{
    /// <summary>
    /// Refuses, in the store's own form, bytes that would go beyond the user's total or into the disk's reserve;
    /// bytes already written take no more room when they move into the folder.
    /// </summary>
    public void Check(UserFolder me, long adding, long replacing, bool written)
    {
        if (me.Used() - replacing + adding > settings.MaxUserBytes || !storage.HasRoomFor(written ? 0 : adding))
            throw StoreError.Path("insufficient_space");
    }

    /// <summary>Copies an entry, whole or not at all; a folder never into itself.</summary>
    public string Copy(UserFolder me, string from, string to)
    {
        if (Directory.Exists(from) && to.StartsWith(from + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw StoreError.Relocation("cant_move_folder_into_itself");
        long size = UserFolder.SizeOf(from);
        if (me.Used() + size > settings.MaxUserBytes || !storage.HasRoomFor(size))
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
