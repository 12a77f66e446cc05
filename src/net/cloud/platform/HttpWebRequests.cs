using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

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

    /// <summary>A body that counts what has gone out.</summary>
    private sealed class CountedContent : HttpContent
    {
        private readonly byte[] body;

        public CountedContent(byte[] body) => this.body = body;

        public CountedContent(HttpContent form)
        {
            body = form.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            Headers.ContentType = form.Headers.ContentType;
        }

        private long sent;

        public float Fraction => body.Length == 0 ? 1 : (float)Interlocked.Read(ref sent) / body.Length;

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            const int CHUNK = 64 << 10;
            for (int at = 0; at < body.Length; at += CHUNK)
            {
                int length = Math.Min(CHUNK, body.Length - at);
                await stream.WriteAsync(body.AsMemory(at, length));
                Interlocked.Add(ref sent, length);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }

    private sealed class HttpWebRequest : IWebRequest
    {
        private readonly CancellationTokenSource cancellation = new();
        private CountedContent? sending;
        private long received, expected = -1;
        private volatile bool isDone;

        public bool IsDone => isDone;
        public float UploadProgress => sending?.Fraction ?? (isDone ? 1 : 0);

        public float DownloadProgress
        {
            get
            {
                long total = Interlocked.Read(ref expected);
                return isDone ? 1 : total > 0 ? (float)Interlocked.Read(ref received) / total : 0;
            }
        }

        public string Error { get; private set; } = "";
        public string Text => Encoding.UTF8.GetString(Data);
        public byte[] Data { get; private set; } = [];

        public void Run(HttpClient client, HttpRequestMessage request)
        {
            sending = request.Content as CountedContent;
            var token = cancellation.Token;
            Task.Run(async () =>
            {
                try
                {
                    using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
                    Interlocked.Exchange(ref expected, response.Content.Headers.ContentLength ?? -1);
                    Data = await Receive(await response.Content.ReadAsStreamAsync(token), token);
                    if (!response.IsSuccessStatusCode)
                        Error = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
                }
                catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException
                    or InvalidOperationException)
                {
                    Error = token.IsCancellationRequested ? "Request aborted" : e.Message;
                }
                finally
                {
                    request.Dispose();
                    isDone = true;
                }
            });
        }

        public void Dispose() => cancellation.Cancel();

        private async Task<byte[]> Receive(Stream body, CancellationToken token)
        {
            var all = new MemoryStream();
            var buffer = new byte[64 << 10];
            int read;
            while ((read = await body.ReadAsync(buffer, token)) > 0)
            {
                all.Write(buffer, 0, read);
                Interlocked.Add(ref received, read);
            }
            return all.ToArray();
        }
    }
}
