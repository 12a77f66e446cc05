/*
 * Synchronises one local file with one remote file through Client.Sync, which decides by presence
 * and time stamps whether to upload, download or do nothing. Each test links a fresh device
 * through Store.Link, prepares either side and calls the Sync helper, which gathers the callbacks
 * in a SyncOutcome. Its Steps text reads as a history: "down " or "up " if a transfer began, then
 * "success" or "failure".
 */
using System.IO;
using Quillet2.Complex_Requests;

namespace Talvorn.Cloud.Tests;

/// <summary>Synchronising one local file with one remote file, on the companion server.</summary>
public sealed class SyncTests : IDisposable
{
    /// <summary>
    /// Both helpers use this path, so what is uploaded from remote.set becomes the remote
    /// counterpart of the local Sync.set.
    /// </summary>
    private const string REMOTE = "/UserData/Themes/Sync.set";

    private readonly Store store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public async Task A_new_local_file_is_backed_up_and_then_found_equal()
    {
        using var device = await store.Link("Mina");
        File.WriteAllText(device.Folder.Combine("Sync.set"), "local");

        var first = Sync(device, "Sync.set");
        var second = Sync(device, "Sync.set");

        Assert.Equal(("up success", SyncResultEnum.BackedUp), (first.Steps, first.Result));
        Assert.Contains("Sync: Remote file is missing. Uploading...", device.Log.All);
        // The backup leaves the local file with the time the server reported. Without that the
        // stamps would differ, and the second run would transfer the file again.
        Assert.Equal(first.Metadata!.ServerLocalTime, File.GetLastWriteTime(device.Folder.Combine("Sync.set")));
        Assert.Equal(("success", SyncResultEnum.None), (second.Steps, second.Result));
        Assert.Contains("Sync: Local file exists, but the time stamps are equal. Done.", device.Log.All);
        Assert.Single(device.Log.Lines, line => line.StartsWith("Uploading. url: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The remote file is uploaded during the test, so a local file dated one day back is the older
    /// side and gets replaced, and one dated a day ahead is the newer side and is sent up.
    /// </summary>
    [Theory]
    [InlineData(-1, "down success", SyncResultEnum.Restored, "remote")]
    [InlineData(1, "up success", SyncResultEnum.BackedUp, "local")]
    public async Task The_newer_side_wins(int localDays, string steps, SyncResultEnum result, string content)
    {
        using var device = await store.Link("Mina");
        File.WriteAllText(device.Folder.Combine("remote.set"), "remote");
        Upload(device, "remote.set");
        string local = device.Folder.Combine("Sync.set");
        File.WriteAllText(local, "local");
        var when = DateTime.Now.AddDays(localDays);
        // Both stamps are moved, so the result does not hang on which of the two is compared.
        File.SetCreationTime(local, when);
        File.SetLastWriteTime(local, when);

        var outcome = Sync(device, "Sync.set");

        Assert.Equal((steps, result), (outcome.Steps, outcome.Result));
        Assert.Equal(content, File.ReadAllText(local));
        // Two further runs, one read for its steps and one for its result; both must find nothing
        // left to do.
        Assert.Equal(("success", SyncResultEnum.None), (Sync(device, "Sync.set").Steps, Sync(device, "Sync.set").Result));
    }

    [Fact]
    public async Task A_missing_local_file_is_restored_and_two_missing_files_are_left_alone()
    {
        using var device = await store.Link("Mina");
        // Has to run before the upload below, while both sides are still missing.
        var neither = Sync(device, "Sync.set");
        File.WriteAllText(device.Folder.Combine("remote.set"), "remote");
        Upload(device, "remote.set");
        var restored = Sync(device, "Sync.set");

        Assert.Equal(("success", SyncResultEnum.None, (Metadata?)null), (neither.Steps, neither.Result, neither.Metadata));
        Assert.Contains("Sync: Local file is missing and so is the remote file. No Sync performed.", device.Log.All);
        Assert.Equal(("down success", SyncResultEnum.Restored), (restored.Steps, restored.Result));
        Assert.Equal("remote", File.ReadAllText(device.Folder.Combine("Sync.set")));
    }

    [Fact]
    public async Task A_failed_synchronisation_reaches_its_failure_callback()
    {
        using var device = await store.Link("Mina");
        // Replaces the good token after linking. The server then refuses the first request, so
        // Steps holds neither "down " nor "up ".
        device.Client.Token = "stale";
        var outcome = Sync(device, "Sync.set");
        Assert.Equal("failure", outcome.Steps);
        Assert.Contains("invalid_access_token", outcome.Failure);
    }

    private static void Upload(Device device, string local)
    {
        var outcome = new Outcome<Metadata>();
        device.Client.Upload(local, REMOTE, UploadModeEnum.overwrite, "", false, "", false, outcome.Success,
            outcome.Progress, outcome.Failed);
        device.RunUntil(() => outcome.IsOver);
        // A successful upload ends with "success" and then -1, so the closing -1 is skipped to
        // find the real outcome.
        Assert.Equal("success", outcome.Events.Last(e => e != "-1"));
    }

    private static SyncOutcome Sync(Device device, string local)
    {
        var outcome = new SyncOutcome();
        device.Client.Sync(local, REMOTE, () => outcome.Steps += "down ", () => outcome.Steps += "up ",
            (_, metadata, result) => (outcome.Metadata, outcome.Result, outcome.Steps) = (metadata, result, outcome.Steps + "success"),
            (_, _) => { }, (_, message) => (outcome.Failure, outcome.Steps) = (message, outcome.Steps + "failure"));
        // Waits for the closing callback, since a transfer takes several turns with the server.
        // Failure counts as an end too, or a failed run would never satisfy the condition. RunAll
        // then finishes whatever is still queued before the outcome is read.
        device.RunUntil(() => outcome.Steps.EndsWith("success", StringComparison.Ordinal) || outcome.Failure is not null);
        device.RunAll();
        return outcome;
    }

    private sealed class SyncOutcome
    {
        public string Steps = "";
        public Metadata? Metadata;
        public SyncResultEnum Result;
        /// <summary>
        /// Stays null until the failure callback runs; the wait in Sync relies on that.
        /// </summary>
        public string? Failure;
    }
}
