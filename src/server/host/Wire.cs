/*
 * Turns JSON text and request bodies into typed values, and values into HTTP answers. ReadJson
 * caps the body, reads it whole and passes it to Read, which turns parse failures into a Refusal;
 * TryRead turns that Refusal into null. SendJson serialises and leaves headers and writing to
 * Send.
 */
using System.IO;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json;

namespace Talvorn.Server;

/// <summary>JSON in and out of HTTP.</summary>
internal static class Wire
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes.
    /// </summary>
    private const int MAX_JSON_BYTES = 2 << 20;

    /// <summary>Refuses whatever is not a <typeparamref name="T"/>.</summary>
    public static T Read<T>(string json)
    {
        try
        {
            return Json.Deserialize<T>(json);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException)
        {
            throw new Refusal(ErrorCode.ERROR);
        }
    }

    /// <summary>Nothing for whatever is not a <typeparamref name="T"/>.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        // Only a Refusal becomes null; an exception that Read does not translate still reaches the
        // caller.
        try
        {
            return Read<T>(json);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    public static async Task<T> ReadJson<T>(this HttpContext context)
    {
        // Must come before the first read, since Kestrel rejects a new limit once reading has
        // begun.
        context.LimitBody(MAX_JSON_BYTES);
        using var reader = new StreamReader(context.Request.Body);
        try
        {
            return Read<T>(await reader.ReadToEndAsync(context.RequestAborted));
        }
        catch (BadHttpRequestException)
        {
            // A body over the limit fails here during the read, and ends in the same refusal as
            // malformed JSON.
            throw new Refusal(ErrorCode.ERROR);
        }
    }

    public static void LimitBody(this HttpContext context, long bytes) =>
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = bytes;

    public static Task SendJson(this HttpContext context, object value) =>
        context.Send("application/json; charset=utf-8", Encoding.UTF8.GetBytes(Json.Serialize(value)));

    public static async Task Send(this HttpContext context, string mediaType, byte[] body)
    {
        context.Response.ContentType = mediaType;
        // Counts encoded bytes, not characters: "é" is two in UTF-8.
        context.Response.ContentLength = body.Length;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        await context.Response.Body.WriteAsync(body);
    }

    /// <summary>This server's address as the caller reaches it, ending in a slash.</summary>
    public static string BaseAddress(this HttpContext context) => $"{context.Request.Scheme}://{context.Request.Host}/";
}
