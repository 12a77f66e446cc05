using System.IO;
using System.Net;
using System.Net.Http;
using System.Threading.Tasks;

namespace Talvorn.Services;

/// <summary>A request body sent a block at a time, telling the share of its bytes sent after each block.</summary>
internal sealed class UploadProgress : HttpContent
{
    public const int BLOCK = 16 * 1024;

    private readonly byte[] body;
    private readonly Action<float> onProgress;

    private UploadProgress(byte[] body, Action<float> onProgress) => (this.body, this.onProgress) = (body, onProgress);

    /// <summary>Reads the whole body first, so that its length, and so each share, is known before it is sent.</summary>
    public static async Task<HttpContent> Wrap(HttpContent content, Action<float> onProgress)
    {
        var wrapped = new UploadProgress(await content.ReadAsByteArrayAsync(), onProgress);
        foreach (var header in content.Headers)
            wrapped.Headers.TryAddWithoutValidation(header.Key, header.Value);
        return wrapped;
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        for (int sent = 0; sent < body.Length;)
        {
            int block = Math.Min(BLOCK, body.Length - sent);
            await stream.WriteAsync(body.AsMemory(sent, block));
            sent += block;
            onProgress((float)sent / body.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = body.Length;
        return true;
    }
}
