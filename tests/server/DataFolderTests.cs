/*
 * Checks how a start treats a server.db of zero bytes: it is refused in a folder where the server
 * has run before, and filled as a new database in a fresh one.
 */
using System.IO;

namespace Talvorn.Server.Tests;

public sealed class DataFolderTests
{
    private static Task<CompanionServer> Start(string folder) => CompanionServer.StartAsync(new ServerOptions(folder));

    [Fact]
    public async Task An_emptied_database_where_the_server_has_run_stops_the_start_with_one_clear_line()
    {
        using var folder = new TempFolder();
        await (await Start(folder.Path)).DisposeAsync();
        string database = folder.Combine("server.db");
        // The files beside the database go too, so that they hold none of its content for the next
        // start.
        foreach (string kept in Directory.GetFiles(folder.Path, "server.db-*"))
            File.Delete(kept);
        File.WriteAllBytes(database, []);

        var refused = await Assert.ThrowsAsync<InvalidDataException>(() => Start(folder.Path));
        Assert.Contains("server.db is empty", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // A refused start must not have written a new database over the empty file.
        Assert.Equal(0, new FileInfo(database).Length);
    }

    [Fact]
    public async Task An_empty_database_in_a_new_folder_is_a_new_database()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Combine("server.db"), []);
        await (await Start(folder.Path)).DisposeAsync();
        Assert.True(new FileInfo(folder.Combine("server.db")).Length > 0);
    }
}
