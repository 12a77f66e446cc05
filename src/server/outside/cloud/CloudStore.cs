/*
 * Turns a bearer token into its owner's folder and serves the routes whose bodies are file
 * content. Downloads and uploads go through CloudRoutes.Answer, so a StoreError thrown anywhere in
 * them becomes the JSON refusal. Temporary links skip both the token and Answer: their random name
 * alone picks the file.
 */
using System.IO;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>The users' folders, and the content routes that carry files rather than JSON.</summary>
internal sealed class CloudStore(string root, CloudUsers users, CloudSettings settings, CloudQuota quota, Incoming incoming)
{
    /// <summary>
    /// MapCloud gives the quota its path with this same name, so both look at the same folders.
    /// </summary>
    public const string USERS = "users";

    private static ReadOnlySpan<byte> PNG => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>The folder of the token's owner.</summary>
    public UserFolder Caller(StringValues authorization)
    {
        string value = authorization.ToString();
        const string BEARER = "Bearer ";
        // A missing header reads as empty text and fails the prefix test; "bearer abc" passes and
        // looks up "abc". An empty or unknown token gives null and ends in 401 too.
        long user = value.StartsWith(BEARER, StringComparison.OrdinalIgnoreCase)
            && users.FindBearer(value[BEARER.Length..].Trim()) is { } owner
                ? owner
                : throw StoreError.Unauthorized();
        // Named by the numeric id, so nothing a user types as a name reaches the path.
        string folder = Path.Combine(root, USERS, user.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Made on first use, because looking up an id or rev lists this folder and would throw if
        // it were missing.
        Directory.CreateDirectory(folder);
        return new UserFolder(folder, user);
    }

    public void MapContent(WebApplication app, CloudShares shares)
    {
        MapDownload(app, "download", (_, file) => file);
        // Previews and thumbnails are the file itself: this store keeps no renderer of pictures or documents.
        MapDownload(app, "get_preview", (_, file) => file);
        // Judged by the file's first bytes, not its extension; anything else is refused with 409.
        MapDownload(app, "get_thumbnail", (_, file) => IsPicture(file) ? file : throw StoreError.Path("unsupported_extension"));
        app.MapPost("2/files/upload", context => CloudRoutes.Answer(context, async () =>
        {
            var me = Caller(context.Request.Headers.Authorization);
            // The argument travels in a header because the body is the file itself.
            var arg = CloudRoutes.ReadArgument(context.Request.Headers["Dropbox-API-Arg"].ToString());
            context.LimitBody(settings.MaxUploadBytes);
            // Store returns where the file ended up, which may be "name (1).ext" rather than the
            // path asked for.
            return me.Describe(await Uploads.Store(me, arg, context, incoming, quota));
        }));
        app.MapGet("2/files/temporary/{name}", async (HttpContext context) =>
        {
            // Linked also accepts a folder, which has no content to send, hence the second check.
            if (shares.Linked((string)context.Request.RouteValues["name"]!) is { } file && File.Exists(file))
                await context.Send("application/octet-stream", await File.ReadAllBytesAsync(file));
            else
                context.Response.StatusCode = StatusCodes.Status404NotFound;
        });
    }

    private void MapDownload(WebApplication app, string operation, Func<JObject, string, string> choose) =>
        app.MapGet($"2/files/{operation}", context => CloudRoutes.Answer(context, async () => await Download(context, choose)));

    /// <summary>The token and the argument come in the address, so that a plain link can fetch a file.</summary>
    private Task<object> Download(HttpContext context, Func<JObject, string, string> choose)
    {
        var query = context.Request.Query;
        // The address wins over the header when it has both, and its value needs the "Bearer "
        // prefix as well.
        var me = Caller(query.TryGetValue("authorization", out var given) ? given : context.Request.Headers.Authorization);
        var arg = CloudRoutes.ReadArgument(query["arg"].ToString());
        string file = choose(arg, CloudFiles.ExistingFile(me, arg, "path"));
        // Set before the content goes out, since headers cannot follow the body.
        context.Response.Headers["Dropbox-API-Result"] = HeaderJson(me.Describe(file));
        // Answer recognises the byte array and sends it raw instead of as JSON.
        return Task.FromResult<object>(File.ReadAllBytes(file));
    }

    private static string HeaderJson(object value) =>
        Newtonsoft.Json.JsonConvert.SerializeObject(value, new Newtonsoft.Json.JsonSerializerSettings
        {
            StringEscapeHandling = Newtonsoft.Json.StringEscapeHandling.EscapeNonAscii,
        });

    private static bool IsPicture(string file)
    {
        Span<byte> head = stackalloc byte[4];
        using var stream = File.OpenRead(file);
        int read = stream.Read(head);
        // A file shorter than four bytes is no picture, even if it begins with the two JPEG bytes.
        return read == 4 && (head.SequenceEqual(PNG) || head[0] == 0xFF && head[1] == 0xD8);
    }
}
