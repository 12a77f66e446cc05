using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Talvorn.Net;

/// <summary>A body that counts what has gone out.</summary>
internal sealed class CountedContent : HttpContent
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
