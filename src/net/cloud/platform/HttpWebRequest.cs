using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Talvorn.Net;

/// <summary>One request on the pool; the main thread polls it.</summary>
internal sealed class HttpWebRequest : IWebRequest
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
