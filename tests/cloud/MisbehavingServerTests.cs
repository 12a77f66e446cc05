/*
 * Runs the cloud client against a CannedServer, which hands out the queued answers and records
 * each request as text, from the request line to the body. A test queues answers, starts client
 * calls with the callbacks of an Outcome, lets device.RunAll finish the work and then compares
 * three things: the order of callbacks in Outcome.Sequence, the recorded requests and the device's
 * log. Numbers in a Sequence come from the progress callback. Several tests also check that the
 * token stays out of messages and traces.
 */
using System.IO;
using System.Text;

namespace Talvorn.Cloud.Tests;

/// <summary>The client against a server that answers whatever the test makes it.</summary>
public sealed class MisbehavingServerTests : IDisposable
{
    /// <summary>
    /// Holds a slash and a plus on purpose: in a query they become %2F and %2B, so the escaped form
    /// differs from the plain one and a trace has to be searched for both.
    /// </summary>
    private const string TOKEN = "tok/en+secret";

    private readonly CannedServer server = new();
    private readonly Device device;

    /// <summary>
    /// The device needs the server's address, and a field initialiser cannot read another instance
    /// field, so it is built here, after the server.
    /// </summary>
    public MisbehavingServerTests() => device = new Device(server.Host);

    public void Dispose()
    {
        device.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_token_exchange_keeps_the_token_and_never_traces_it()
    {
        // With two dollar signs, single braces are plain JSON text and only the doubled ones
        // insert the constant.
        server.Answer(200, $$"""{"access_token":"{{TOKEN}}","token_type":"bearer","account_id":"a1"}""");
        var outcome = new Outcome<Token>();
        device.Client.appSecret = "app-secret";
        device.Client.GetToken("the-code", outcome.Success, outcome.Failed);
        device.RunAll();

        Assert.Equal("success", outcome.Sequence);
        Assert.Equal((TOKEN, "a1"), (outcome.Result!.access_token, outcome.Result.account_id));
        Assert.Equal(TOKEN, device.Client.Token);
        Assert.True(device.Client.IsAuthorized);
        // Single also proves that one request was sent. The form is compared as text, so the order
        // of its fields counts as well as their values.
        Assert.EndsWith("code=the-code&grant_type=authorization_code&client_id=talvorn&client_secret=app-secret",
            server.Requests.Single());
        Assert.StartsWith("POST /oauth2/token ", server.Requests.Single());
        Assert.DoesNotContain(TOKEN, device.Log.All);
        Assert.DoesNotContain("app-secret", device.Log.All);
        Assert.DoesNotContain("the-code", device.Log.All);
    }

    /// <summary>
    /// Three of the four rows answer 200, so the status alone does not make an exchange succeed:
    /// the body must parse and hold a token. Each message is compared as a beginning only, which
    /// leaves room for parser details after the last one.
    /// </summary>
    [Theory]
    [InlineData(400, """{"error":"invalid_grant"}""", "HTTP/1.1 400 Bad Request -- {\"error\":\"invalid_grant\"}")]
    [InlineData(200, "", "The token answer was empty.")]
    [InlineData(200, "{}", "The token answer holds no token.")]
    [InlineData(200, "<html>", "The answer is not a Token")]
    public void A_failed_token_exchange_leaves_the_token_alone(int status, string body, string message)
    {
        // A token is set beforehand so that a failure which cleared or replaced it would show.
        device.Client.Token = "kept";
        server.Answer(status, body);
        var outcome = new Outcome<Token>();
        device.Client.GetToken("code", outcome.Success, outcome.Failed);
        device.RunAll();

        Assert.Equal("failure", outcome.Sequence);
        Assert.StartsWith(message, outcome.Failure);
        Assert.Equal("kept", device.Client.Token);
    }

    [Fact]
    public void An_answer_that_echoes_the_token_reaches_neither_the_message_nor_the_trace()
    {
        device.Client.Token = TOKEN;
        // The answer repeats the token next to the error. The failure message has to keep the
        // error summary and still lose the token.
        server.Answer(401, $$"""{"error_summary":"invalid_access_token/","token":"{{TOKEN}}"}""");
        var outcome = new Outcome<Metadata>();
        device.Client.GetMetaData("/a", false, false, false, outcome.Success, outcome.Failed);
        device.RunAll();

        Assert.Contains("invalid_access_token", outcome.Failure);
        Assert.DoesNotContain(TOKEN, outcome.Failure);
        // Shows that the token did go out in the header, so its absence from the log is not due to
        // a request made without it.
        Assert.Contains("Authorization: Bearer " + TOKEN, server.Requests.Single());
        Assert.DoesNotContain(TOKEN, device.Log.All);
    }

    [Fact]
    public void A_download_address_carries_the_path_as_an_escaped_json_string_and_the_trace_masks_the_token()
    {
        device.Client.Token = TOKEN;
        server.Answer(200, "x").Answer(200, "x");
        var outcome = new Outcome<string>();
        // The last two flags are overwrite and preview: preview asks get_preview, and without it
        // the request goes to download.
        device.Client.Download("a b\"}c", "one", DownloadTypeEnum.Id, true, true, outcome.Success, outcome.Progress,
            outcome.Warned, outcome.Failed);
        device.Client.Download("/x/ü", "two", DownloadTypeEnum.Path, true, false, outcome.Success, outcome.Progress,
            outcome.Warned, outcome.Failed);
        device.RunAll();

        string[] lines = [.. server.Requests.Select(request => request.Split("\r\n")[0])];
        Assert.Contains($"GET /2/files/get_preview?authorization=Bearer%20tok%2Fen%2Bsecret"
            + "&arg=%7B%22path%22%3A%22id%3Aa%20b%5C%22%7Dc%22%7D HTTP/1.1", lines);
        Assert.Contains("GET /2/files/download?authorization=Bearer%20tok%2Fen%2Bsecret"
            + "&arg=%7B%22path%22%3A%22%2Fx%2F%5Cu00fc%22%7D HTTP/1.1", lines);
        // Makes sure the downloads were traced at all; on an empty log the two checks below would
        // prove nothing.
        Assert.Contains("Downloading. url: ", device.Log.All);
        Assert.DoesNotContain(TOKEN, device.Log.All);
        Assert.DoesNotContain("tok%2Fen%2Bsecret", device.Log.All);
    }

    [Fact]
    public void An_empty_download_fails_and_writes_nothing()
    {
        server.Answer(200, "");
        var outcome = new Outcome<string>();
        device.Client.Download("/a.set", "d.set", DownloadTypeEnum.Path, true, false, outcome.Success,
            outcome.Progress, outcome.Warned, outcome.Failed);
        device.RunAll();

        // A failed download reports -1 before its failure, whereas a successful upload or
        // thumbnail reports -1 after its success.
        Assert.Equal("0 1 -1 failure", outcome.Sequence);
        Assert.Equal("File data was empty.", outcome.Failure);
        Assert.False(File.Exists(device.Folder.Combine("d.set")));
    }

    [Fact]
    public void A_download_onto_a_kept_file_only_warns_and_fetches_nothing()
    {
        File.WriteAllText(device.Folder.Combine("d.set"), "mine");
        var outcome = new Outcome<string>();
        device.Client.Download("/a.set", "d.set", DownloadTypeEnum.Path, false, false, outcome.Success,
            outcome.Progress, outcome.Warned, outcome.Failed);
        device.RunAll();

        Assert.Equal("warning", outcome.Sequence);
        Assert.Contains("and overwrite is set to false. No download performed.", outcome.Warning);
        // No answer was queued and no request arrived, so the existing file is noticed before the
        // server is asked.
        Assert.Empty(server.Requests);
        Assert.Equal("mine", File.ReadAllText(device.Folder.Combine("d.set")));
    }

    [Fact]
    public void An_upload_fails_for_an_unreadable_file_and_for_an_unreadable_answer()
    {
        var missing = new Outcome<Metadata>();
        // This file is never created, so the upload ends before any progress and before any
        // request. That is why one queued answer is enough, and why Single further down finds the
        // other upload.
        device.Client.Upload("nowhere.set", "/a.set", UploadModeEnum.overwrite, "", false, "", false, missing.Success,
            missing.Progress, missing.Failed);
        File.WriteAllText(device.Folder.Combine("t.set"), "theme");
        // Valid JSON, but with text as the size, so it fails on becoming a Metadata and not on
        // being parsed.
        server.Answer(200, "{\"size\":\"lots\"}");
        var garbled = new Outcome<Metadata>();
        device.Client.Upload("t.set", "/a.set", UploadModeEnum.overwrite, "", false, "", false, garbled.Success,
            garbled.Progress, garbled.Failed);
        device.RunAll();

        Assert.Equal("failure", missing.Sequence);
        Assert.StartsWith("Failed to read local file [", missing.Failure);
        Assert.Equal("0 1 -1 failure", garbled.Sequence);
        Assert.StartsWith("The answer is not a Metadata", garbled.Failure);
        Assert.EndsWith("theme", server.Requests.Single());
    }

    [Fact]
    public void An_empty_answer_is_a_success_with_no_result_for_calls_and_uploads()
    {
        File.WriteAllText(device.Folder.Combine("t.set"), "theme");
        server.Answer(200, "").Answer(200, "");
        var call = new Outcome<Metadata>();
        var upload = new Outcome<Metadata>();
        device.Client.Delete("/a", call.Success, call.Failed);
        // Finishing the delete before the upload starts fixes the order of the requests, so index
        // 1 below is the upload.
        device.RunAll();
        device.Client.Upload("t.set", "/a.set", UploadModeEnum.add, "", false, "", false, upload.Success,
            upload.Progress, upload.Failed);
        device.RunAll();

        // For these calls an empty body with status 200 means success with a null result, unlike
        // the token exchange and the download, where it is a failure. Callers must therefore
        // expect null in the success callback.
        Assert.Equal(("success", (Metadata?)null), (call.Sequence, call.Result));
        Assert.Equal(("0 1 success -1", (Metadata?)null), (upload.Sequence, upload.Result));
        Assert.StartsWith("POST /2/files/upload ", server.Requests[1]);
        // The arguments travel as JSON in a header because the body carries the bytes of the file.
        // The two empty strings passed to Upload leave no key behind, while the two false flags
        // are written out.
        Assert.Contains("Dropbox-API-Arg: {\"path\":\"/a.set\",\"mode\":\"add\",\"autorename\":false,\"mute\":false}\r\n",
            server.Requests[1]);
        Assert.Contains("Content-Type: application/octet-stream\r\n", server.Requests[1]);
    }

    [Fact]
    public void A_thumbnail_must_be_a_picture()
    {
        byte[] png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAEElEQVR4nGP4z8DAwMDAAAAh/gP9ZGu8XwAAAABJRU5ErkJggg==");
        server.Answer(200, png).Answer(200, Encoding.UTF8.GetBytes("not a picture"));
        var good = new Outcome<Thumbnail>();
        var bad = new Outcome<Thumbnail>();
        device.Client.DownloadThumbnail("/p.png", DownloadTypeEnum.Path, ThumbnailFormatEnum.png,
            ThumbnailSizeEnum.w640h480, good.Success, good.Progress, good.Failed);
        device.RunAll();
        device.Client.DownloadThumbnail("/q.png", DownloadTypeEnum.Path, ThumbnailFormatEnum.jpeg,
            ThumbnailSizeEnum.w32h32, bad.Success, bad.Progress, bad.Failed);
        device.RunAll();

        Assert.Equal("0 1 success -1", good.Sequence);
        // The nominal size follows from the size that was asked for, the picture's own size from
        // the bytes received, so 640 by 480 and 3 by 2 stand side by side.
        Assert.Equal((640, 480, 3, 2), (good.Result!.NominalWidth, good.Result.NominalHeight,
            good.Result.Picture.Width, good.Result.Picture.Height));
        // The bytes arrive, hence 0 and 1, and the failure comes only when they are read as a
        // picture; no -1 is reported here.
        Assert.Equal("0 1 failure", bad.Sequence);
        Assert.Contains("%22format%22%3A%22jpeg%22%2C%22size%22%3A%22w32h32%22", server.Requests[1]);
    }
}
