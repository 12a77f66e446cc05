using System.Net.Http;
using System.Threading;

namespace Talvorn.Net;

/// <summary>Web requests on the standard HTTP client. Each runs on the pool and is polled from the main thread.</summary>
public sealed class HttpWebRequests(HttpMessageHandler? handler = null) : IWebRequests, IDisposable
{
    private readonly HttpClient client =
        new(handler ?? new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public IWebRequest Get(string url) => Start(new HttpRequestMessage(HttpMethod.Get, url));

    public IWebRequest Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url);
        var content = new CountedContent(body);
        foreach (var (name, value) in headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                content.Headers.TryAddWithoutValidation(name, value);
        }
        request.Content = content;
        return Start(request);
    }

    public IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var form = new FormUrlEncodedContent(fields);
        return Start(new HttpRequestMessage(HttpMethod.Post, url) { Content = new CountedContent(form) });
    }

    public void Dispose() => client.Dispose();

    private HttpWebRequest Start(HttpRequestMessage request)
    {
        var started = new HttpWebRequest();
        started.Run(client, request);
        return started;
    }
}
