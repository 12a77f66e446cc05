/*
 * Checks that a stored secret cannot be found as plain text in the store's files, and that a new
 * store on the same folder reads it back.
 */
using System.IO;
using Talvorn.Standins;
using Talvorn.TestSupport;

namespace Talvorn.App.Tests;

public sealed class SecretStoreTests
{
    [Fact]
    public void A_secret_is_never_stored_in_the_clear_and_reads_back()
    {
        using var folder = new TempFolder();
        new SecretStore(folder.Path).SetString("token", "very secret value");

        var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(files, file => File.ReadAllText(file).Contains("very secret value"));
        Assert.Equal("very secret value", new SecretStore(folder.Path).GetString("token"));

        // A value that was never protected has to read as null rather than throw or come back as
        // it is.
        File.WriteAllText(folder.Combine("Secrets.json"), """{ "token": "not what was protected" }""");
        Assert.Null(new SecretStore(folder.Path).GetString("token"));
    }
}
