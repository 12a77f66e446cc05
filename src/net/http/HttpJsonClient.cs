using System.Net;
using System.Net.Http;
using System.Text;
using Newtonsoft.Json;

namespace Talvorn.Net;

/// <summary>Sends envelopes as JSON and turns every failure into a status code.</summary>
/// <remarks>Each operation returns at once and calls back exactly once, from the pump.</remarks>
/// <param name="maxConnectionPerServer">Requests beyond it wait their turn; 0 sets no limit.</param>
/// <param name="proxyUri">The HTTP proxy for all traffic, if any.</param>
/// <param name="pump">Delivers the answers and keeps the time-outs.</param>
/// <param name="wrapHandler">Puts a handler of the caller's round all traffic, the hub's included.</param>
public sealed class HttpJsonClient(
    int maxConnectionPerServer, string? proxyUri, FramePump pump,
    Func<HttpMessageHandler, HttpMessageHandler>? wrapHandler = null) : IDisposable
{
    public static readonly TimeSpan REQUEST_TIMEOUT = TimeSpan.FromSeconds(30);

    private readonly ILogger logger = Logger.Factory.Create(nameof(HttpJsonClient));

    internal HttpTransport Transport { get; } = new(pump, maxConnectionPerServer, proxyUri, wrapHandler);

    public void Post<TRequest, TResponse>(string uri, TRequest request, Action<TResponse> callback)
        where TResponse : Bundle => Post(uri, request, null, callback);

    public void Post<TRequest, TResponse>(
        string uri, TRequest request, CertificateVerifyer? verifier, Action<TResponse> callback)
        where TResponse : Bundle => Post(uri, request, REQUEST_TIMEOUT, verifier, callback);

    public void Post<TRequest, TResponse>(
        string uri, TRequest request, TimeSpan timeout, CertificateVerifyer? verifier, Action<TResponse> callback)
        where TResponse : Bundle
    {
        string json = Json.Serialize(request);
        logger.Trace("Post: " + Secrets.Mask(uri));
        Send(new Uri(uri), HttpMethod.Post, new StringContent(json, Encoding.UTF8, "application/json"), verifier, timeout,
            outcome => callback(DeserializeHttpResponse<TResponse>(json, outcome)));
    }

    public void Get(string uri, Action<Bundle<string?>> callback) => Get(uri, null, callback);

    /// <summary>Fetches the body as text, whatever the HTTP status.</summary>
    public void Get(string uri, CertificateVerifyer? verifier, Action<Bundle<string?>> callback)
    {
        logger.Trace("Get: " + Secrets.Mask(uri));
        Send(new Uri(uri), HttpMethod.Get, null, verifier, REQUEST_TIMEOUT,
            outcome => callback(new(outcome.Body) { StatusCode = outcome.Code }));
    }

    public void Get<TResponse>(string uri, Action<TResponse> callback) where TResponse : Bundle =>
        Get(uri, null, callback);

    public void Get<TResponse>(string uri, CertificateVerifyer? verifier, Action<TResponse> callback)
        where TResponse : Bundle =>
        Send(new Uri(uri), HttpMethod.Get, null, verifier, REQUEST_TIMEOUT,
            outcome => callback(DeserializeHttpResponse<TResponse>(uri, outcome)));

    /// <summary>Tells whether an address answers a HEAD request with exactly 200.</summary>
    public void IsValid(string uri, Action<bool> callback) =>
        Send(new Uri(uri), HttpMethod.Head, null, null, REQUEST_TIMEOUT,
            outcome => callback(outcome.Status == HttpStatusCode.OK));

    public void Tick() => pump.Update();

    /// <summary>Hands a request over; one that cannot even be handed over still gets its one callback, as an error.</summary>
    private void Send(
        Uri target, HttpMethod method, HttpContent? content, CertificateVerifyer? verifier, TimeSpan timeout,
        Action<HttpOutcome> onEnded)
    {
        try
        {
            Transport.Send(target, method, content, verifier, timeout, onEnded);
        }
        catch (Exception failure) when (failure is UriFormatException or InvalidOperationException
            or NotSupportedException or ArgumentException)
        {
            pump.Post(() => onEnded(new(ErrorCode.HTTP_ERROR, Failure: failure)));
        }
    }

    public void Dispose() => Transport.Dispose();

    private TResponse DeserializeHttpResponse<TResponse>(string request, HttpOutcome outcome) where TResponse : Bundle
    {
        switch (outcome)
        {
            case { Body: { } body } when TryRead<TResponse>(body) is { } answer
                && (outcome.IsHttpSuccess || ErrorCode.IsError(answer.StatusCode)):
                if (logger.LogLevel == LogLevel.Trace)
                    logger.Trace("Successful Response: " + Secrets.Mask(body, request));
                return answer;
            case { Code: ErrorCode.HTTP_ERROR, Failure: var failure }:
                string reason = failure is null ? "No Exception" : $"{failure.Message}\n{failure.StackTrace}";
                logger.Error("Request Finished with Error! " + Secrets.Mask(reason, request));
                break;
            case { Code: ErrorCode.HTTP_ABORTED }:
                logger.Warn("Request Aborted!");
                break;
            case { Code: ErrorCode.CRITICAL_HTTP_CONNECTION_TIMEOUT }:
                logger.Error("Connection Timed Out!");
                break;
            case { Code: ErrorCode.CRITICAL_HTTP_TIMEOUT }:
                logger.Error("Processing the request Timed Out!");
                break;
            default:
                // The body stays out of the log: there is no telling where a token sits in it.
                logger.Error("Unknow Response!");
                return Bundle.CreateFailure<TResponse>(ErrorCode.HTTP_ERROR);
        }
        return Bundle.CreateFailure<TResponse>(outcome.Code);
    }

    private static TResponse? TryRead<TResponse>(string body) where TResponse : Bundle
    {
        try
        {
            return Json.Deserialize<TResponse>(body);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException)
        {
            return null;
        }
    }
}
