/*
 * Checks that what is stored survives a failed write, a new store on the same folder and a damaged
 * file. AtomicFile and KeyValueStore both run against real files in a TempFolder.
 */
namespace Talvorn.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_whole_and_no_litter()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("deep", "Store.json");
        AtomicFile.WriteAllText(path, "old");

        // Bytes reach the stream before the failure, so a write made straight into the target
        // would have spoiled "old".
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the new"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.Combine("deep")));
        // Listing a missing folder throws, so the working folder has to remain, but empty.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Combine("deep", AtomicFile.WRITING)));
    }

    [Fact]
    public void Entries_outlive_the_store_and_a_damaged_file_reads_as_empty()
    {
        using var folder = new TempFolder();
        var store = new KeyValueStore(folder.Path);
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.DeleteKey("a");

        // Nothing saves or closes the first store, so each change must be on disk once its call
        // returns.
        var reopened = new KeyValueStore(folder.Path);
        Assert.Equal((false, "2"), (reopened.HasKey("a"), reopened.GetString("b")));

        File.WriteAllText(folder.Combine("Store.json"), "{ damaged");
        var damaged = new KeyValueStore(folder.Path);
        Assert.Null(damaged.GetString("b"));
        damaged.SetString("c", "3");
        Assert.Equal("3", new KeyValueStore(folder.Path).GetString("c"));
    }
}
