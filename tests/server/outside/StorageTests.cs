/*
 * Tests the limits and failures of two stores: the pictures of the story service and the files of
 * the cloud store. Upload sends pictures with a Kakao token. For the cloud store, CloudToken signs
 * a user up through Allow, trades the code on the page for a token, and Cloud then runs one file
 * operation with it. The tests build their own TestServer, because limits such as the bytes per
 * user are settings given to its constructor. The store sizes are chosen so that one more file
 * crosses the limit.
 */
using System.IO;
using System.Net;
using System.Net.Http;
using System.Text.RegularExpressions;
using System.Threading;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server.Tests;

/// <summary>What the stand-in stores keep for one person, and what they answer when they cannot.</summary>
public sealed class StorageTests
{
    private const string UPLOAD = "kakao/rest/v1/api/story/upload/multi";
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes.
    /// </summary>
    private const int MB = 1 << 20;

    /// <summary>
    /// Opens with the PNG signature and is zero from there on, which is enough for the upload to
    /// take it as a picture. The size must be at least the 8 bytes of the signature, or CopyTo
    /// throws.
    /// </summary>
    private static byte[] Png(int bytes)
    {
        var picture = new byte[bytes];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(picture, 0);
        return picture;
    }

    /// <summary>
    /// Gives the status only, since the callers ask just whether the upload was taken. The pictures
    /// are sent together in one request, as parts file0, file1 and so on.
    /// </summary>
    internal static async Task<HttpStatusCode> Upload(Platform platform, string token, int pictures, int bytes)
    {
        var form = new MultipartFormDataContent();
        for (int index = 0; index < pictures; index++)
            form.Add(new ByteArrayContent(Png(bytes)), $"file{index}", $"file{index}");
        return (await platform.Send(HttpMethod.Post, UPLOAD, token, form)).Status;
    }

    /// <summary>What the file store's page answers a player who signs up, or signs in, and allows the app.</summary>
    internal static async Task<(HttpStatusCode Status, string Page)> Allow(TestServer server, string name, string password, bool signUp)
    {
        // The same form serves both ways in; the action field decides between signing up and
        // signing in.
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["client_id"] = "talvorn",
            ["disable_signup"] = "false",
            ["name"] = name,
            ["password"] = password,
            ["action"] = signUp ? "signup" : "signin",
        });
        using var page = await server.Http.PostAsync("oauth2/authorize", form);
        return (page.StatusCode, await page.Content.ReadAsStringAsync());
    }

    /// <summary>A player of the file store, signed up on its page, with the token that the app would get.</summary>
    internal static async Task<string> CloudToken(TestServer server, string name)
    {
        // The code is cut out of the HTML of the page. Every call signs up a new user, so the
        // tests take a different name for each user on one server.
        string code = Regex.Match((await Allow(server, name, "password-" + name, signUp: true)).Page,
            "<code id=\"code\">([^<]+)</code>").Groups[1].Value;
        // The second half of the OAuth authorization-code flow: the code from the page buys the
        // access token.
        using var trade = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["code"] = code,
            ["grant_type"] = "authorization_code",
            ["client_id"] = "talvorn",
            ["client_secret"] = "",
        });
        using var token = await server.Http.PostAsync("oauth2/token", trade);
        return (string)JObject.Parse(await token.Content.ReadAsStringAsync())["access_token"]!;
    }

    /// <summary>
    /// The argument travels in one of two ways. Without content it is the JSON body; with content
    /// the body is the raw file and the argument moves into a header. An empty array still counts
    /// as content, and only null picks the first form.
    /// </summary>
    internal static async Task<(int Status, string Body)> Cloud(TestServer server, string token, string operation,
        object arg, byte[]? content = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"2/files/{operation}");
        request.Headers.Authorization = new("Bearer", token);
        if (content is null)
            request.Content = new StringContent(Json.Serialize(arg), System.Text.Encoding.UTF8, "application/json");
        else
        {
            request.Content = new ByteArrayContent(content);
            request.Headers.Add("Dropbox-API-Arg", Newtonsoft.Json.JsonConvert.SerializeObject(arg,
                new Newtonsoft.Json.JsonSerializerSettings { StringEscapeHandling = Newtonsoft.Json.StringEscapeHandling.EscapeNonAscii }));
        }
        using var answer = await server.Http.SendAsync(request);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Only an error answer has an error_summary, so check the status before comparing it.
    /// </summary>
    internal static string Summary(string body) => (string)JObject.Parse(body)["error_summary"]!;

    [Fact]
    public async Task The_story_service_keeps_a_bounded_amount_for_each_identity_and_lets_unposted_pictures_go()
    {
        using var server = new TestServer($"Outside:StoryBytesPerIdentity={3 * MB}");
        var platform = new Platform(server);
        string token = (await platform.Player(SocialType.Kakao, "Jiwoo")).Token;
        string other = (await platform.Player(SocialType.Kakao, "Mina")).Token;

        // Three pictures take 3 × 1,047,576 = 3,142,728 of the 3,145,728 bytes allowed. That
        // leaves 3,000, too little for a fourth.
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, token, 3, MB - 1000));
        Assert.Equal(HttpStatusCode.BadRequest, await Upload(platform, token, 1, MB - 1000));
        // The limit belongs to the identity, so another player still has the full amount.
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, other, 1, MB - 1000));

        // Pictures that no post names go after an hour; posted ones stay and count.
        server.Time.Advance(TimeSpan.FromMinutes(61));
        // This upload fits only because the three earlier pictures have passed their hour and no
        // longer count.
        var form = new MultipartFormDataContent { { new ByteArrayContent(Png(MB - 1000)), "file0", "file0" } };
        var (status, uploaded) = await platform.PostForm(UPLOAD, token, form);
        Assert.Equal(HttpStatusCode.OK, status);
        // Naming the picture in a post is what keeps it. The answer of the upload is passed on
        // unchanged as the list.
        var (posted, _) = await platform.PostForm("kakao/rest/v1/api/story/post/photo", token,
            Platform.Form(("content", "art"), ("image_url_list", uploaded.ToString())));
        Assert.Equal(HttpStatusCode.OK, posted);
        server.Time.Advance(TimeSpan.FromMinutes(61));
        // After another 61 minutes the posted picture still counts: one and two more make three,
        // and the next is refused.
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, token, 2, MB - 1000));
        Assert.Equal(HttpStatusCode.BadRequest, await Upload(platform, token, 1, MB - 1000));
    }

    [Fact]
    public async Task The_file_store_holds_a_set_total_for_each_user_and_says_when_it_is_full()
    {
        using var server = new TestServer($"Cloud:MaxUserBytes={3 * MB}");
        string token = await CloudToken(server, "Mina");
        object Arg(string path) => new { path, mode = "overwrite", autorename = false, mute = false };

        Assert.Equal(200, (await Cloud(server, token, "upload", Arg("/UserData/Themes/a.set"), new byte[2 * MB])).Status);
        // 2 MB are stored and 2 MB more would make 4 MB, over the total of 3 MB.
        var full = await Cloud(server, token, "upload", Arg("/UserData/Themes/b.set"), new byte[2 * MB]);
        Assert.Equal((409, "path/insufficient_space/"), (full.Status, Summary(full.Body)));
        // A file that takes the place of another counts only what it adds.
        Assert.Equal(200, (await Cloud(server, token, "upload", Arg("/UserData/Themes/a.set"), new byte[3 * MB - 10])).Status);
        // Replacing the 2 MB file with one of 3 MB - 10 bytes added 1,048,566 bytes and fitted.
        // Just 10 bytes are free now, and a copy needs room for the whole folder again.
        var copy = await Cloud(server, token, "copy", new { from_path = "/UserData", to_path = "/Copy" });
        Assert.Equal((409, "insufficient_quota/"), (copy.Status, Summary(copy.Body)));
        Assert.Equal(200, (await Cloud(server, await CloudToken(server, "Jo"), "upload", Arg("/a.set"), new byte[2 * MB])).Status);
    }

    /// <summary>
    /// Posts an upload in chunks over a socket of its own, as many bytes as the server takes, and never ends it: the
    /// answer is what the server says while the body still comes.
    /// </summary>
    private static async Task<string> EndlessUpload(TestServer server, string token, string path)
    {
        // A raw socket allows the answer to be read while the request body is still being written.
        var address = new Uri(server.Address);
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(address.Host, address.Port);
        var stream = socket.GetStream();
        // Chunked encoding names no length, so the server cannot refuse the upload from its
        // headers and has to count as it reads. The head is sent as ASCII and the path goes into
        // the JSON unescaped, so pass a plain path.
        string head = $"POST /2/files/upload HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {token}\r\n"
            + $"Dropbox-API-Arg: {{\"path\":\"{path}\",\"mode\":\"add\"}}\r\nContent-Type: application/octet-stream\r\n"
            + "Transfer-Encoding: chunked\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
        // A chunk is its size in hex, a line break, the data and another line break. Here 64 << 10
        // is 65,536, written as 10000; 48 chunks make exactly 3 MB and the 49th passes it.
        var chunk = System.Text.Encoding.ASCII.GetBytes($"{64 << 10:x}\r\n").Concat(new byte[64 << 10]).Concat("\r\n"u8.ToArray()).ToArray();
        using var stop = new CancellationTokenSource();
        // Sending runs beside the reading below, for otherwise neither side would get to the
        // answer. The caught exceptions are the expected ends: the server closes the connection,
        // the token is cancelled, or the socket is disposed as the method returns.
        var sending = Task.Run(async () =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                    await stream.WriteAsync(chunk, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The server has stopped taking the body.
            }
        });
        var answer = new StreamReader(stream);
        // The timeout turns a server that never answers into a failed test instead of a hanging
        // one. A connection closed without an answer gives an empty status.
        string status = await answer.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)) ?? "";
        string? line;
        // Reads past the headers up to the blank line that ends them, or to the end of the stream.
        while (!string.IsNullOrEmpty(line = await answer.ReadLineAsync()))
        {
        }
        // The sender loops until it is told to stop or a write fails, so it is cancelled once the
        // status is known.
        await stop.CancelAsync();
        return status;
    }

    [Fact]
    public async Task An_upload_of_unknown_length_or_many_at_once_stop_at_the_users_total()
    {
        using var server = new TestServer($"Cloud:MaxUserBytes={3 * MB}");
        string token = await CloudToken(server, "Mina");
        // Refused once the body passes the total, not after whatever length it goes on to.
        Assert.Equal("HTTP/1.1 409 Conflict", await EndlessUpload(server, token, "/big.set"));

        // Uploads side by side are weighed one after another: together they keep no more than the total.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(index =>
            Cloud(server, token, "upload", new { path = $"/{index}.set", mode = "add" }, new byte[MB - 1000])));
        // Each file has 1,047,576 bytes, so three fit and a fourth would not. Which three win is
        // open, so only their number is checked. It also shows that the refused endless upload
        // takes up no room.
        Assert.Equal(3, answers.Count(answer => answer.Status == 200));
        // The listing agrees with the answers: neither the five refused files nor big.set left an
        // entry.
        var listed = await Cloud(server, token, "list_folder", new { path = "" });
        Assert.Equal(3, JObject.Parse(listed.Body)["entries"]!.Count());
    }

    [Fact]
    public async Task Full_file_stores_leave_the_reserve_to_the_accounts()
    {
        // A reserve beyond the disk: the stores are full, as they would be on a disk that has only the reserve left.
        using var server = new TestServer("Storage:ReserveBytes=1000000000000000000");
        var platform = new Platform(server);
        // Registering succeeds although the stores count as full, since accounts may use the
        // reserve.
        var (_, token, auth) = await platform.Player(SocialType.Kakao, "Jiwoo");
        // Even 1,000 bytes are too many now. The story service answers with a plain 400, the cloud
        // store with its own 409 and summary.
        Assert.Equal(HttpStatusCode.BadRequest, await Upload(platform, token, 1, 1000));
        var upload = await Cloud(server, await CloudToken(server, "Mina"), "upload",
            new { path = "/a.set", mode = "add" }, new byte[1000]);
        Assert.Equal((409, "path/insufficient_space/"), (upload.Status, Summary(upload.Body)));
        // Folders hold no bytes, but they take the disk's room all the same.
        var folder = await Cloud(server, await CloudToken(server, "Jo"), "create_folder", new { path = "/Folder" });
        Assert.Equal((409, "path/insufficient_space/"), (folder.Status, Summary(folder.Body)));
        // An account can still be changed after the stores have refused everything.
        Assert.Equal(0, (await server.Call<Bundle>("Data/ChangeProfileImage", auth, 0)).StatusCode);
    }

    [Fact]
    public async Task A_file_operation_that_cannot_be_done_answers_the_stores_error_and_leaves_nothing_half_done()
    {
        using var server = new TestServer();
        string token = await CloudToken(server, "Mina");
        // The only file in the store; the cases below are built around /a/deck.set and its folder.
        Assert.Equal(200, (await Cloud(server, token, "upload", new { path = "/a/deck.set", mode = "add" }, new byte[10])).Status);
        // 3,000 folders deep, 6,000 characters in all.
        string deep = string.Concat(Enumerable.Repeat("/d", 3000));

        (string Operation, object Arg, int Status, string Summary)[] cases =
        [
            ("copy", new { from_path = "/a", to_path = "/a/b" }, 409, "cant_move_folder_into_itself/"),
            ("copy", new { from_path = "/A", to_path = "/a/b/c" }, 409, "cant_move_folder_into_itself/"),
            ("create_folder", new { path = "/" + new string('é', 200) }, 409, "path/malformed_path/"),
            ("create_folder", new { path = "/" + new string('e', 255) }, 200, ""),
            ("create_folder", new { path = deep }, 409, "path/malformed_path/"),
            ("get_metadata", new { path = deep }, 409, "path/malformed_path/"),
            ("create_folder", new { path = "/a/deck.set/sub" }, 409, "path/conflict/file_ancestor/"),
            ("create_folder", new { path = "/A/DECK.SET/sub/deeper" }, 409, "path/conflict/file_ancestor/"),
            ("copy", new { from_path = "/a/deck.set", to_path = "/a/deck.set/copy" }, 409, "to/conflict/file_ancestor/"),
        ];
        // The cases run in order on one store. /A and /DECK.SET show that paths ignore case. A
        // name is measured in UTF-8 bytes: 200 times é is 400 bytes and is refused, while 255
        // times e passes. The prefix of a summary names the argument at fault, "path/" for the
        // path given and "to/" for the target of a copy.
        foreach (var (operation, arg, status, summary) in cases)
        {
            var answer = await Cloud(server, token, operation, arg);
            Assert.Equal(status, answer.Status);
            if (status != 200)
                Assert.Equal(summary, Summary(answer.Body));
        }
        // An upload needs content as well as an argument, so it stands outside the table of cases.
        var under = await Cloud(server, token, "upload", new { path = "/a/deck.set/b.set", mode = "add" }, new byte[10]);
        Assert.Equal((409, "path/conflict/file_ancestor/"), (under.Status, Summary(under.Body)));
        // Nothing but the first file is in /a, so the refused copies and folders left no half-made
        // entries.
        var listed = await Cloud(server, token, "list_folder", new { path = "/a" });
        Assert.Equal(["deck.set"], JObject.Parse(listed.Body)["entries"]!.Select(entry => (string)entry["name"]!));

        // A data folder that fails under the store: where uploads arrive is taken by a file.
        string incoming = Path.Combine(server.DataFolder, "cloud", "incoming");
        // With a plain file in place of the folder, no upload can be created under that path.
        Directory.Delete(incoming, recursive: true);
        File.WriteAllText(incoming, "");
        // The failure of the disk still has to come back as an answer in the store's JSON form,
        // not as a bare error page.
        var failed = await Cloud(server, token, "upload", new { path = "/b.set", mode = "add" }, new byte[10]);
        Assert.Equal((500, "internal_error/"), (failed.Status, Summary(failed.Body)));
    }
}
