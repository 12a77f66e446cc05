/*
 * Sends a test server more requests or bytes than its limits allow, checks where the refusals
 * begin, and then that passing time or freed room lets callers in again. The tests that need a
 * server start their own, mostly with settings that shrink a limit until a few requests reach it,
 * and they move the server's Time by hand instead of waiting. Requests go through Platform or
 * through the cloud helpers imported from StorageTests; Trickle writes raw HTTP to a socket where
 * an upload has to stay unfinished. The order of steps matters, because an expected status often
 * depends on what earlier requests have used up.
 */
using System.IO;
using System.Net;
using System.Net.Http;
using System.Text;
using Newtonsoft.Json.Linq;
using static Talvorn.Server.Tests.StorageTests;

namespace Talvorn.Server.Tests;

/// <summary>What one caller with a loop can take of the stand-in platforms: no more than a player's share.</summary>
public sealed class FloodTests
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes; limits and bodies are both given in it, so a test can fill
    /// a total to the exact byte.
    /// </summary>
    private const int MB = 1 << 20;

    private static async Task<HttpStatusCode> AskIdentity(Platform platform, string name) =>
        (await platform.Send(HttpMethod.Post, "signin/identities", null,
            Platform.Json(new IdentityRequest(SocialType.Kakao, name)))).Status;

    [Fact]
    public async Task Identities_asked_for_at_once_from_one_address_are_made_at_its_pace()
    {
        using var server = new TestServer();
        var platform = new Platform(server);
        // The sixty requests are started together, so the count has to hold under concurrency:
        // exactly 20 pass and the other 40 get 429. This server is given no settings, so twenty is
        // the pace it has when a test sets none.
        var answers = await Task.WhenAll(Enumerable.Range(0, 60).Select(index => AskIdentity(platform, $"Loop {index}")));
        Assert.Equal(20, answers.Count(status => status == HttpStatusCode.OK));
        Assert.All(answers.Where(status => status != HttpStatusCode.OK), status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        // A fresh name does not help, since the pace belongs to the address; this request is sent
        // to read the error code in the body.
        var (_, body) = await platform.Send(HttpMethod.Post, "signin/identities", null,
            Platform.Json(new IdentityRequest(SocialType.Kakao, "Mira")));
        Assert.Equal(SignInRoutes.TOO_MANY, (string?)JObject.Parse(body)["error"]);

        // A refused request takes nothing of the pace, and the pace comes back with time.
        using var party = new TestServer("Outside:IdentitiesPerAddress:Count=2", "Outside:IdentitiesPerAddress:Minutes=10");
        var host = new Platform(party);
        // The body is valid JSON but holds no request, so it gets 400. That it took nothing of the
        // pace shows in the next step, where two identities are still made at a count of 2.
        var bad = await host.Send(HttpMethod.Post, "signin/identities", null, new StringContent("null", Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.BadRequest, bad.Status);
        // The elements are awaited one after another from left to right, so A and B take the two
        // places and C is the one refused.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests],
            [await AskIdentity(host, "A"), await AskIdentity(host, "B"), await AskIdentity(host, "C")]);
        party.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(HttpStatusCode.OK, await AskIdentity(host, "C"));
    }

    [Fact]
    public void The_paces_per_address_count_a_whole_IPv6_network_of_one_machine_as_one_caller()
    {
        // AddressOf gets a context that carries nothing but the remote address, so the key can
        // depend on that alone. The cases show the rule: IPv6 addresses that share their first
        // four groups (64 bits) give one key, an IPv4 address mapped into IPv6 gives the key of
        // the plain one, and two IPv4 neighbours stay apart.
        static string Key(string address) => Pace.AddressOf(new Microsoft.AspNetCore.Http.DefaultHttpContext
        {
            Connection = { RemoteIpAddress = IPAddress.Parse(address) },
        });
        (string, string, bool)[] cases =
        [
            ("2001:db8:5:6::1", "2001:db8:5:6:a1b2:c3d4:e5f6:789", true),
            ("2001:db8:5:6::1", "2001:db8:5:7::1", false),
            ("::ffff:192.168.1.20", "192.168.1.20", true),
            ("192.168.1.20", "192.168.1.21", false),
        ];
        foreach (var (one, other, same) in cases)
            Assert.True(same == (Key(one) == Key(other)), $"{one} and {other}");
    }

    [Fact]
    public async Task Story_pictures_of_many_identities_together_stop_at_the_services_total()
    {
        // The total of 5 MB is more than one identity's 3 MB, so it takes several identities to
        // reach it.
        using var server = new TestServer($"Outside:StoryBytesPerIdentity={3 * MB}", $"Outside:StoryBytesTotal={5 * MB}");
        var platform = new Platform(server);
        var tokens = new List<string>();
        for (int index = 0; index < 3; index++)
            tokens.Add((await platform.Player(SocialType.Kakao, $"Loop {index}")).Token);
        // Three and then two pictures of just under 1 MB bring the store to 5 MB less 5000 bytes.
        // One more would pass the total, although the third identity has used nothing of its own
        // share, so the refusal can come from the total alone.
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, tokens[0], 3, MB - 1000));
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, tokens[1], 2, MB - 1000));
        Assert.Equal(HttpStatusCode.BadRequest, await Upload(platform, tokens[2], 1, MB - 1000));
        // Pictures that no post took go in time, and their room comes back to everyone.
        server.Time.Advance(TimeSpan.FromMinutes(61));
        // Three pictures fit again only if the room of the earlier ones was given back.
        Assert.Equal(HttpStatusCode.OK, await Upload(platform, tokens[2], 3, MB - 1000));
    }

    [Fact]
    public async Task Cloud_users_are_signed_up_at_a_pace_and_their_files_together_stop_at_the_stores_total()
    {
        using var server = new TestServer("Cloud:SignUpsPerAddress:Count=2", $"Cloud:MaxUserBytes={3 * MB}",
            $"Cloud:MaxTotalBytes={4 * MB}");
        // These two sign-ups use up the count of 2, which is why Kim is refused next.
        string mina = await CloudToken(server, "Mina"), jo = await CloudToken(server, "Jo");
        var refused = await Allow(server, "Kim", "password-Kim", signUp: true);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Contains(AuthorizePage.TOO_MANY_SIGN_UPS, refused.Page);
        // A name that is taken makes nobody, and takes nothing of the pace.
        server.Time.Advance(TimeSpan.FromMinutes(60));
        // The name differs from Mina in case alone and still counts as taken.
        Assert.Equal(HttpStatusCode.Forbidden, (await Allow(server, "mina", "password-x", signUp: true)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Allow(server, "Kim", "password-Kim", signUp: true)).Status);

        object Arg(string path) => new { path, mode = "add" };
        // Mina fills her own 3 MB exactly, which leaves 1 MB of the total of 4.
        Assert.Equal(200, (await Cloud(server, mina, "upload", Arg("/a.set"), new byte[3 * MB])).Status);
        // Jo's 2 MB would fit his own limit, but 3 + 2 passes the total of 4.
        var full = await Cloud(server, jo, "upload", Arg("/a.set"), new byte[2 * MB]);
        Assert.Equal((409, "path/insufficient_space/"), (full.Status, Summary(full.Body)));
        // 3 + 1 reaches the total exactly, and that is still allowed.
        Assert.Equal(200, (await Cloud(server, jo, "upload", Arg("/a.set"), new byte[MB])).Status);
        // A copy counts as new bytes, so it is refused at the full total; its error summary has no
        // path prefix, unlike that of an upload.
        var copy = await Cloud(server, jo, "copy", new { from_path = "/a.set", to_path = "/b.set" });
        Assert.Equal((409, "insufficient_quota/"), (copy.Status, Summary(copy.Body)));
        // What is deleted makes room for everyone.
        Assert.Equal(200, (await Cloud(server, mina, "delete", new { path = "/a.set" })).Status);
        // With Mina's file gone 1 MB is held; the copy makes it 2 and the upload after it 3.
        Assert.Equal(200, (await Cloud(server, jo, "copy", new { from_path = "/a.set", to_path = "/b.set" })).Status);
        Assert.Equal(200, (await Cloud(server, jo, "upload", Arg("/c.set"), new byte[MB])).Status);

        // The total counts what the store held before it started.
        server.Restart();
        // Jo's 3 MB are still on disk, so 2 more would make 5 of 4. Were the total to begin at
        // zero after a restart, this upload would pass.
        full = await Cloud(server, mina, "upload", Arg("/c.set"), new byte[2 * MB]);
        Assert.Equal((409, "path/insufficient_space/"), (full.Status, Summary(full.Body)));
    }

    [Fact]
    public async Task A_backup_overwritten_at_the_stores_total_takes_the_place_of_the_file_it_replaces()
    {
        using var server = new TestServer($"Cloud:MaxTotalBytes={2 * MB}");
        string mina = await CloudToken(server, "Mina"), jo = await CloudToken(server, "Jo");
        object Arg(string path) => new { path, mode = "overwrite" };
        const string CATS = "/UserData/Themes/Cats.set";
        Assert.Equal(200, (await Cloud(server, mina, "upload", Arg(CATS), new byte[2 * MB])).Status);
        // The store is full, so this passes only because the old file's bytes are taken off before
        // the new ones are counted. The next upload grows the file by 10 bytes, back to the exact
        // total.
        Assert.Equal(200, (await Cloud(server, mina, "upload", Arg(CATS), new byte[2 * MB - 10])).Status);
        Assert.Equal(200, (await Cloud(server, mina, "upload", Arg(CATS), new byte[2 * MB])).Status);

        // What would pass the total even in the replaced file's place is refused, and the total stays as it was.
        var larger = await Cloud(server, mina, "upload", Arg(CATS), new byte[2 * MB + 1]);
        Assert.Equal((409, "path/insufficient_space/"), (larger.Status, Summary(larger.Body)));
        // A single byte is refused, which shows that the failed overwrite left the total at 2 MB
        // and did not free the old file's bytes.
        var full = await Cloud(server, jo, "upload", Arg("/a.set"), new byte[1]);
        Assert.Equal((409, "path/insufficient_space/"), (full.Status, Summary(full.Body)));
        Assert.Equal(200, (await Cloud(server, mina, "delete", new { path = CATS })).Status);
        // The whole 2 MB can be used again, so the overwrites left nothing behind in the count.
        Assert.Equal(200, (await Cloud(server, jo, "upload", Arg("/a.set"), new byte[2 * MB])).Status);
    }

    [Fact]
    public async Task Wrong_passwords_are_checked_only_a_few_times_for_a_name_and_from_an_address()
    {
        using var server = new TestServer("Cloud:WrongPasswordsPerName:Count=3", "Cloud:WrongPasswordsPerAddress:Count=5");
        await CloudToken(server, "Mina");
        await CloudToken(server, "Jo");
        // A right password takes nothing of the pace: three wrong ones are still checked after it.
        Assert.Equal(HttpStatusCode.OK, (await Allow(server, "Mina", "password-Mina", signUp: false)).Status);

        // Both spellings share one count, so of eight guesses three are checked and five refused.
        // The address then stands at 3 of its 5.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 8).Select(index =>
            Allow(server, index % 2 == 0 ? "Mina" : "MINA", $"guess-{index:D4}", signUp: false)));
        Assert.Equal(3, guesses.Count(guess => guess.Status == HttpStatusCode.Forbidden));
        Assert.All(guesses.Where(guess => guess.Status != HttpStatusCode.Forbidden), guess =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, guess.Status);
            Assert.Contains(AuthorizePage.TOO_MANY_GUESSES, guess.Page);
        });
        // Beyond the pace even the right password is not checked, for a while.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Allow(server, "Mina", "password-Mina", signUp: false)).Status);
        // Jo can still sign in, so the five refused guesses were not counted for the address.
        Assert.Equal(HttpStatusCode.OK, (await Allow(server, "Jo", "password-Jo", signUp: false)).Status);

        // Guesses at other names count for the address; unknown names count too.
        Assert.Equal(HttpStatusCode.Forbidden, (await Allow(server, "Jo", "guess-jo-1", signUp: false)).Status);
        // Jo's wrong guess was the address's fourth and this is its fifth.
        Assert.Equal(HttpStatusCode.Forbidden, (await Allow(server, "Nobody", "guess-nobody", signUp: false)).Status);
        // Jo has one wrong guess of three, so it is the address that is refused here, even with
        // the right password.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Allow(server, "Jo", "password-Jo", signUp: false)).Status);

        server.Time.Advance(TimeSpan.FromMinutes(15));
        // Mina was over her name's count and the address was over its own, so both must have
        // recovered.
        Assert.Equal(HttpStatusCode.OK, (await Allow(server, "Mina", "password-Mina", signUp: false)).Status);
    }

    /// <summary>Starts a chunked upload over a socket of its own and sends the first bytes of its body.</summary>
    /// <returns>The socket, and the status line and the headers of the answer once they come.</returns>
    private static async Task<(System.Net.Sockets.TcpClient Socket, Task<List<string>> Head)> Trickle(
        TestServer server, string token, string path, int bytes)
    {
        var address = new Uri(server.Address);
        // The caller owns the socket and must dispose it; the answer is read from its stream, so
        // it has to stay open until then.
        var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(address.Host, address.Port);
        var stream = socket.GetStream();
        // A chunk's size is written in hexadecimal, so 1000 bytes are announced as 3e8. The
        // closing chunk of size zero is never sent, which leaves the server waiting for more.
        string head = $"POST /2/files/upload HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {token}\r\n"
            + $"Dropbox-API-Arg: {{\"path\":\"{path}\",\"mode\":\"add\"}}\r\nContent-Type: application/octet-stream\r\n"
            + $"Transfer-Encoding: chunked\r\n\r\n{bytes:x}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(new byte[bytes]).Concat("\r\n"u8.ToArray()).ToArray());
        // The reading is started but not awaited, because the answer may come only after the test
        // has moved the time.
        return (socket, ReadHead(new StreamReader(stream)));
    }

    private static async Task<List<string>> ReadHead(StreamReader reader)
    {
        List<string> head = [];
        // The pattern fails on the empty line that ends the headers and on the null at the end of
        // the stream, so the loop stops at either and leaves the body unread.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head.Add(line);
        return head;
    }

    /// <summary>
    /// Real time, unlike the server's: a wait that would otherwise hang the run fails after it.
    /// </summary>
    private static readonly TimeSpan BOUND = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task An_upload_that_comes_too_slowly_is_dropped_and_the_players_other_changes_go_on()
    {
        using var server = new TestServer("Cloud:UploadGraceSeconds=5", "Cloud:UploadLeastBytesPerSecond=1000");
        string token = await CloudToken(server, "Mina");
        Assert.Equal(200, (await Cloud(server, token, "upload", new { path = "/a.set", mode = "add" }, new byte[10])).Status);

        var (socket, status) = await Trickle(server, token, "/slow.set", 1000);
        using (socket)
        {
            // Its thousand bytes buy it a second beyond its grace; the copies meanwhile wait their turn.
            await server.Time.Armed(TimeSpan.FromSeconds(6)).WaitAsync(BOUND);
            // ToList sends the copies now; without it they would not start until WhenAll
            // enumerates them, after the slow upload is gone. Time may be moved only once the
            // upload's timer is set, hence the wait on Armed before this.
            var copies = Enumerable.Range(0, 20).Select(index =>
                Cloud(server, token, "copy", new { from_path = "/a.set", to_path = $"/copy-{index}.set" })).ToList();
            Assert.False(status.IsCompleted);
            server.Time.Advance(6);
            var head = await status.WaitAsync(BOUND);
            Assert.Equal("HTTP/1.1 408 Request Timeout", head[0]);
            // The rest of its body is not waited for, and the caller is told so.
            Assert.Contains("Connection: close", head);
            Assert.All(await Task.WhenAll(copies).WaitAsync(BOUND), copy => Assert.Equal(200, copy.Status));
        }
        var listed = await Cloud(server, token, "list_folder", new { path = "" });
        Assert.DoesNotContain("slow.set", listed.Body);
        // The bytes that did arrive must leave no part on disk either.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(server.DataFolder, "cloud", "incoming")));
    }

    [Fact]
    public async Task Parts_that_no_upload_owns_are_cleared_at_start_and_now_and_then()
    {
        // The grace is so long that the slow upload outlives the clearing period; its deadline is
        // 100000 seconds plus one for its 1000 bytes.
        using var server = new TestServer("Cloud:UploadGraceSeconds=100000", "Cloud:UploadLeastBytesPerSecond=1000");
        string token = await CloudToken(server, "Mina");
        Assert.Equal(200, (await Cloud(server, token, "upload", new { path = "/a.set", mode = "add" }, new byte[10])).Status);
        string incoming = Path.Combine(server.DataFolder, "cloud", "incoming");
        // Writes a part straight into the folder, so no upload owns it. WriteAllBytes makes no
        // folder, so incoming must exist by then.
        string Left(string name)
        {
            string part = Path.Combine(incoming, name);
            File.WriteAllBytes(part, new byte[1000]);
            return part;
        }

        string cut = Left("cut-short");
        server.Restart();
        // Checked without a wait, so the clearing must be done by the time Restart returns.
        Assert.False(File.Exists(cut));

        var (socket, status) = await Trickle(server, token, "/slow.set", 1000);
        using (socket)
        {
            await server.Time.Armed(TimeSpan.FromSeconds(100001)).WaitAsync(BOUND);
            // A single file also proves that the finished upload of a.set left no part here.
            string owned = Assert.Single(Directory.EnumerateFiles(incoming));
            cut = Left("cut-short-again");
            server.Time.Advance(Incoming.CLEARING_PERIOD);
            Assert.False(File.Exists(cut));
            Assert.True(File.Exists(owned));
            Assert.False(status.IsCompleted);
        }
    }
}
