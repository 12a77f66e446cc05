/*
 * Runs the cloud client's file operations against a real companion server and checks what the
 * callbacks report and what ends up stored. Each test links one or more devices to the store by
 * player name, then passes its operations to Run, which collects the callbacks in an Outcome and
 * steps the client's frames until the operation has ended. A failure is recorded there rather than
 * thrown, so a test has to look at Failure, Result or Sequence itself.
 */
using System.IO;
using System.Net.Http;

namespace Talvorn.Cloud.Tests;

/// <summary>The file operations of the client, on the companion server.</summary>
public sealed class FileTests : IDisposable
{
    private const string THEMES = "/UserData/Themes";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees files that another
    /// one stored.
    /// </summary>
    private readonly Store store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public async Task A_theme_is_backed_up_listed_and_restored_byte_for_byte()
    {
        using var device = await store.Link("Mina");
        // The cast keeps the low eight bits, so index 37 gives 259 - 256 = 3. As 7 is odd, all 256
        // byte values occur, which would show up any treatment of the package as text.
        byte[] package = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(device.Folder.Combine("Night Deck.set"), package);

        var upload = Run<Metadata>(device, o => device.Client.Upload(device.Folder.Combine("Night Deck.set"),
            THEMES + "/Night Deck.set", UploadModeEnum.overwrite, "", false, "", false, o.Success, o.Progress, o.Failed));
        var listing = Run<MetadataList>(device, o => device.Client.ListFolder(THEMES, false, false, false, o.Success, o.Failed));
        // Takes the path from the listing rather than the constant, so the test also proves that a
        // listed path can be used for a download.
        var download = Run<string>(device, o => device.Client.Download(listing.Result!.entries[0].path_display,
            device.Folder.Combine("work", "d.set"), DownloadTypeEnum.Path, true, false, o.Success, o.Progress, o.Warned,
            o.Failed));

        // Sequence drops the fractions and merges repeats, which makes the text the same however
        // many progress reports arrive. The closing -1 comes after the success, so it is seen only
        // because Run goes on stepping frames.
        Assert.Equal("0 1 success -1", upload.Sequence);
        Assert.Equal(("file", "Night Deck.set", package.Length), (upload.Result!.tag, upload.Result.name, upload.Result.size));
        var entry = Assert.Single(listing.Result!.entries);
        // The store keeps the spelling of the name for display and gives a lower-case form beside
        // it.
        Assert.Equal((THEMES + "/Night Deck.set", "/userdata/themes/night deck.set", false),
            (entry.path_display, entry.path_lower, listing.Result.has_more));
        Assert.Equal("0 1 success -1", download.Sequence);
        Assert.Equal(package, File.ReadAllBytes(device.Folder.Combine("work", "d.set")));
    }

    [Fact]
    public async Task Operations_report_the_stores_error_summary()
    {
        using var device = await store.Link("Mina");
        File.WriteAllText(device.Folder.Combine("a.set"), "one");
        // The local name is relative and is looked up in the device's own folder, where the line
        // above wrote it.
        var added = Run<Metadata>(device, o => device.Client.Upload("a.set", "/a.set", UploadModeEnum.add, "", false, "",
            false, o.Success, o.Progress, o.Failed));
        var twice = Run<Metadata>(device, o => device.Client.Upload("a.set", "/a.set", UploadModeEnum.add, "", false, "",
            false, o.Success, o.Progress, o.Failed));
        // Same upload as before but with automatic renaming on, so the taken name leads to "/a
        // (1).set" instead of a conflict.
        var renamed = Run<Metadata>(device, o => device.Client.Upload("a.set", "/a.set", UploadModeEnum.add, "", true, "",
            false, o.Success, o.Progress, o.Failed));
        // An update must name the revision it replaces; 0000 is not the current one, so the store
        // refuses it.
        var stale = Run<Metadata>(device, o => device.Client.Upload("a.set", "/a.set", UploadModeEnum.update, "0000",
            false, "", false, o.Success, o.Progress, o.Failed));
        // The revision from the first upload is still current, because the refused uploads and the
        // renamed one left /a.set as it was.
        var updated = Run<Metadata>(device, o => device.Client.Upload("a.set", "/a.set", UploadModeEnum.update,
            added.Result!.rev, false, "", false, o.Success, o.Progress, o.Failed));
        var missing = Run<Metadata>(device, o => device.Client.GetMetaData("/b.set", false, false, false, o.Success, o.Failed));

        // A transfer reports the web request's error alone; a call adds the answer, and with it the store's summary.
        Assert.Equal("HTTP/1.1 409 Conflict", twice.Failure);
        Assert.Equal("/a (1).set", renamed.Result!.path_display);
        Assert.Equal("HTTP/1.1 409 Conflict", stale.Failure);
        Assert.Equal("/a.set", updated.Result!.path_display);
        Assert.StartsWith("HTTP/1.1 409 Conflict -- ", missing.Failure);
        Assert.Contains("path/not_found", missing.Failure);

        // Done last, since the device can make no accepted call once its token is replaced.
        device.Client.Token = "not-a-token";
        var stranger = Run<Metadata>(device, o => device.Client.GetMetaData("/a.set", false, false, false, o.Success, o.Failed));
        Assert.Contains("invalid_access_token", stranger.Failure);
        // The failure text may end up in a log, so it must not repeat the token.
        Assert.DoesNotContain("not-a-token", stranger.Failure);
    }

    [Fact]
    public async Task Folders_copies_deletes_links_and_references_work_between_players()
    {
        using var mina = await store.Link("Mina");
        using var jun = await store.Link("Jun");
        File.WriteAllText(mina.Folder.Combine("a.set"), "deck");
        Run<Metadata>(mina, o => mina.Client.Upload("a.set", "/a.set", UploadModeEnum.add, "", false, "", false,
            o.Success, o.Progress, o.Failed));

        var folder = Run<Metadata>(mina, o => mina.Client.CreateFolder("/Old", o.Success, o.Failed));
        // Spelled in another case than the upload, as the next call is too: the store finds paths
        // without regard to case but keeps the spelling given for a new file.
        var copy = Run<Metadata>(mina, o => mina.Client.Copy("/A.SET", "/Old/b.set", o.Success, o.Failed));
        var link = Run<GetTemporaryLinkResult>(mina, o => mina.Client.GetTemporaryLink("/old/B.set", o.Success, o.Failed));
        var reference = Run<GetCopyReferenceResult>(mina, o => mina.Client.GetCopyReference("/a.set", o.Success, o.Failed));
        // Jun saves the file from Mina's reference alone, while /a.set still exists; the delete
        // comes afterwards.
        var saved = Run<SaveCopyReferenceResult>(jun, o => jun.Client.SaveCopyReference(reference.Result!.copy_reference,
            "/from Mina.set", o.Success, o.Failed));
        var deleted = Run<Metadata>(mina, o => mina.Client.Delete("/a.set", o.Success, o.Failed));
        var left = Run<MetadataList>(mina, o => mina.Client.ListFolder("", false, false, false, o.Success, o.Failed));
        var juns = Run<MetadataList>(jun, o => jun.Client.ListFolder("", false, false, false, o.Success, o.Failed));

        Assert.Equal(("folder", "/Old"), (folder.Result!.tag, folder.Result.path_display));
        Assert.Equal("/Old/b.set", copy.Result!.path_display);
        // Fetched after /a.set was deleted, and still answered, because the link points to the
        // copy in /Old.
        Assert.Equal("deck", await store.Server.Http.GetStringAsync(link.Result!.link));
        Assert.Contains("\"copy_reference\"", reference.Result!.ToString());
        Assert.Equal("/from Mina.set", saved.Result!.metadata!.path_display);
        Assert.Equal("/a.set", deleted.Result!.path_display);
        // The listing covers the top level only, so the copy inside /Old does not appear.
        Assert.Equal(["/Old"], left.Result!.entries.Select(e => e.path_display));
        Assert.Equal(["/from Mina.set"], juns.Result!.entries.Select(e => e.path_display));
    }

    [Fact]
    public async Task A_file_is_reached_by_its_id_and_a_preview_is_the_file()
    {
        using var device = await store.Link("Mina");
        File.WriteAllText(device.Folder.Combine("a.set"), "deck");
        // The folder Deep was not created beforehand; the upload makes it. The space and the
        // non-ASCII letter also have to survive the trip in the request.
        var up = Run<Metadata>(device, o => device.Client.Upload("a.set", "/Deep/a ü.set", UploadModeEnum.add, "",
            false, "", false, o.Success, o.Progress, o.Failed));
        // The store's ids begin with "id:", while the client expects the bare id, so the prefix is
        // cut off.
        var byId = Run<string>(device, o => device.Client.Download(up.Result!.id["id:".Length..], "byid.set",
            DownloadTypeEnum.Id, true, true, o.Success, o.Progress, o.Warned, o.Failed));
        Assert.Equal("0 1 success -1", byId.Sequence);
        Assert.Equal("deck", File.ReadAllText(device.Folder.Combine("byid.set")));
    }

    [Fact]
    public async Task A_thumbnail_is_served_for_a_picture_only()
    {
        using var device = await store.Link("Mina");
        File.WriteAllBytes(device.Folder.Combine("p.png"), Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAEElEQVR4nGP4z8DAwMDAAAAh/gP9ZGu8XwAAAABJRU5ErkJggg=="));
        File.WriteAllText(device.Folder.Combine("a.set"), "deck");
        foreach (string name in new[] { "p.png", "a.set" })
        {
            Run<Metadata>(device, o => device.Client.Upload(name, "/" + name, UploadModeEnum.add, "", false, "", false,
                o.Success, o.Progress, o.Failed));
        }
        // Both thumbnails are requested before any frame is stepped, so they are under way
        // together; Run would finish the first before starting the second.
        var picture = new Outcome<Thumbnail>();
        var deck = new Outcome<Thumbnail>();
        device.Client.DownloadThumbnail("/p.png", DownloadTypeEnum.Path, ThumbnailFormatEnum.png,
            ThumbnailSizeEnum.w64h64, picture.Success, picture.Progress, picture.Failed);
        device.Client.DownloadThumbnail("/a.set", DownloadTypeEnum.Path, ThumbnailFormatEnum.png,
            ThumbnailSizeEnum.w64h64, deck.Success, deck.Progress, deck.Failed);
        device.RunUntil(() => picture.IsOver && deck.IsOver);

        // The nominal width is the one asked for, but the picture itself keeps its 3 by 2 pixels
        // and is not enlarged.
        Assert.Equal((64, 3, 2), (picture.Result!.NominalWidth, picture.Result.Picture.Width, picture.Result.Picture.Height));
        Assert.Equal("HTTP/1.1 409 Conflict", deck.Failure);
    }

    /// <summary>
    /// Covers parent steps, a single dot, an empty segment, a backslash, a missing leading slash, a
    /// colon and a segment ending in a dot. All are refused as malformed rather than tidied up.
    /// </summary>
    [Theory]
    [InlineData("/../escape.set")]
    [InlineData("/UserData/../../escape.set")]
    [InlineData("/a/./b.set")]
    [InlineData("/a//b.set")]
    [InlineData("/..\\escape.set")]
    [InlineData("relative.set")]
    [InlineData("/a:b.set")]
    [InlineData("/trailing./b.set")]
    public async Task A_path_cannot_leave_the_players_folder(string path)
    {
        using var device = await store.Link("Mina");
        File.WriteAllText(device.Folder.Combine("a.set"), "deck");
        var upload = Run<Metadata>(device, o => device.Client.Upload("a.set", path, UploadModeEnum.overwrite, "", false,
            "", false, o.Success, o.Progress, o.Failed));
        var folder = Run<Metadata>(device, o => device.Client.CreateFolder(path, o.Success, o.Failed));

        // An upload is a transfer and reports the status line alone, so the reason can be checked
        // only on the folder call.
        Assert.Equal("HTTP/1.1 409 Conflict", upload.Failure);
        Assert.Contains("path/malformed_path", folder.Failure);
        // Searches the server's whole data folder, so a file written outside the player's own part
        // of it would be found.
        Assert.Empty(Directory.GetFiles(store.Server.DataFolder, "escape.set", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task A_raw_request_is_refused_the_same_way()
    {
        using var device = await store.Link("Mina");
        // Bypasses the client, so the refusal has to come from the server itself.
        using var request = new HttpRequestMessage(HttpMethod.Get,
            "2/files/download?arg=%7B%22path%22%3A%22%2F..%2F..%2Fserver.db%22%7D");
        // Carries a valid token, so the 409 is about the path and not about the login.
        request.Headers.Authorization = new("Bearer", device.Client.Token);
        using var answer = await store.Server.Http.SendAsync(request);
        Assert.Equal(409, (int)answer.StatusCode);
        Assert.Contains("malformed_path", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The start action must pass the outcome's methods as callbacks; if none of them ends the
    /// operation, RunUntil fails the test after ten seconds. RunAll then waits for the remaining
    /// requests and steps three more frames, so reports that follow the success are recorded too.
    /// </summary>
    private static Outcome<T> Run<T>(Device device, Action<Outcome<T>> start)
    {
        var outcome = new Outcome<T>();
        start(outcome);
        device.RunUntil(() => outcome.IsOver);
        device.RunAll();
        return outcome;
    }
}
