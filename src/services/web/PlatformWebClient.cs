using System.Net.Http;
using System.Net.Http.Headers;
using System.Threading.Tasks;

namespace Talvorn.Services;

/// <summary>A request to a platform's REST API, answered with its HTTP status and body.</summary>
/// <param name="OnUploadProgress">Told on the main thread, from 0 to 1, how much of the body has been sent.</param>
public sealed record WebRequest(
    HttpMethod Method, string Url, string? BearerToken = null, HttpContent? Content = null,
    Action<float>? OnUploadProgress = null);

/// <summary>What came back: no status when there was no response at all.</summary>
public sealed record WebAnswer(int? Status, string? Body)
{
    public bool IsOk => Status == 200;
}

/// <summary>Talks to the social platforms' own APIs, which speak neither envelopes nor JSON posts.</summary>
public interface IWebClient
{
    /// <summary>Never throws: a request that cannot be sent answers no status. The answer comes on the main thread.</summary>
    void Send(WebRequest request, Action<WebAnswer> onCompleted);
}

/// <summary>The standard client, its answers handed to the frame pump.</summary>
public sealed class PlatformWebClient(FramePump pump, HttpMessageHandler? handler = null) : IWebClient, IDisposable
{
    private readonly HttpClient client = new(handler ?? new SocketsHttpHandler())
    {
        Timeout = HttpJsonClient.REQUEST_TIMEOUT,
    };

    public void Send(WebRequest request, Action<WebAnswer> onCompleted)
    {
        var operation = pump.Begin();
        _ = Task.Run(async () =>
        {
            var answer = await Exchange(request);
            operation.Finish(() => onCompleted(answer));
        });
    }

    public void Dispose() => client.Dispose();

    private async Task<WebAnswer> Exchange(WebRequest request)
    {
        try
        {
            var content = request is { Content: { } body, OnUploadProgress: { } progress }
                ? await UploadProgress.Wrap(body, share => pump.Post(() => progress(share)))
                : request.Content;
            using var message = new HttpRequestMessage(request.Method, request.Url) { Content = content };
            if (request.BearerToken is { } token)
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await client.SendAsync(message);
            return new WebAnswer((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception failure)
        {
            // Whatever goes wrong on the way, such as an address of another scheme, the caller hears of it.
            // The address is left out: a platform may carry a token in it.
            Logger.Warn($"A {request.Method} request failed: {failure.Message}");
            return new WebAnswer(null, null);
        }
    }
}
