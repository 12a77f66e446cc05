/*
 * Stands in for the game's servers below the HTTP client, so that real client code runs without a
 * network. FakeServer matches each request against its routes and records it; FakeNet joins such a
 * server to a JSON client and a frame pump. A test sets routes, starts a request and calls Drain,
 * which runs the pump until the answers have been delivered.
 */
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Talvorn.App.Tests;

/// <summary>Answers every request from a table of paths, and keeps what was asked.</summary>
internal sealed class FakeServer : HttpMessageHandler
{
    /// <summary>
    /// Keys are prefixes, tried against the path with its query and against the host followed by
    /// that path. "debug.test/dispatch/" thus answers for one host, "/api/" for any. Setting a key
    /// again replaces its answer.
    /// </summary>
    private readonly Dictionary<string, Func<string, (HttpStatusCode, string)?>> routes = [];

    public List<(string Path, string Body)> Requests { get; } = [];

    /// <summary>An answer of null throws, as a request that cannot be sent.</summary>
    public void On(string path, Func<string, (HttpStatusCode, string)?> answer) => routes[path] = answer;

    public void On(string path, string json) => On(path, _ => (HttpStatusCode.OK, json));

    /// <summary>
    /// Compares the whole path with its query, unlike the routes, which need only the beginning.
    /// </summary>
    public int Count(string path) => Requests.Count(request => request.Path == path);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
        string path = request.RequestUri!.AbsolutePath + request.RequestUri.Query;
        // Requests can be sent from several threads at once, and a list does not bear that
        // unguarded.
        lock (Requests)
            Requests.Add((path, body));
        string full = request.RequestUri.Host + path;
        var route = routes.FirstOrDefault(pair => path.StartsWith(pair.Key) || full.StartsWith(pair.Key)).Value;
        // Without a matching route the value is null, and an answer may be null too; the pattern
        // fails for both, so both end in the exception.
        if (route?.Invoke(body) is not var (status, json))
            throw new HttpRequestException("No route to " + path);
        return new HttpResponseMessage(status) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
    }
}

/// <summary>A network layer on a fake server, pumped by hand.</summary>
internal sealed class FakeNet
{
    public FakeNet()
    {
        Pump = new FramePump(TimeProvider.System);
        Http = new HttpJsonClient(0, null, Pump, _ => Server);
        Dispatch.api = "https://game.test/";
        Dispatch.presence = "https://presence.test/";
    }

    public FakeServer Server { get; } = new();
    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Dispatch Dispatch { get; } = new();

    public PlatformWebClient Web() => new(Pump, Server);

    /// <summary>Delivers every answer that is on its way.</summary>
    public void Drain()
    {
        // At most 200 waits of 50 ms, about 10 seconds, so a lost answer fails the assertion below
        // instead of hanging the run.
        for (var round = 0; round < 200 && !Pump.IsIdle; round++)
        {
            Pump.WaitForPost(TimeSpan.FromMilliseconds(50));
            Pump.Update();
        }
        Assert.True(Pump.IsIdle, "An answer did not arrive.");
    }
}
