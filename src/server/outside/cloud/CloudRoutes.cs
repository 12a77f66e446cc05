/*
 * Sets up the file store and its JSON routes. MapCloud builds one set of accounts, quota, upload
 * folder and shares at start, maps the file operations over them, and leaves the content routes to
 * CloudStore. A request passes through Answer, which runs the operation and turns its result or
 * its exception into the response. CloudStore's routes use Answer and the string form of
 * ReadArgument too, so a change to either reaches both.
 */
using System.IO;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>
/// The file store that the app backs its themes up to: an authorisation page, the token exchange, and the file
/// operations, each user in a folder of their own.
/// </summary>
internal static class CloudRoutes
{
    private const int MAX_ARGUMENT_BYTES = 64 << 10;

    public static void MapCloud(this WebApplication app)
    {
        var settings = CloudSettings.Read(app.Configuration);
        var users = new CloudUsers(app.Services.GetRequiredService<Database>(), settings);
        users.CreateTables();
        // The root must be absolute: UserFolder.Resolve compares the result of GetFullPath with it
        // as a prefix.
        string root = Path.Combine(Path.GetFullPath(app.Services.GetRequiredService<ServerOptions>().DataFolder), "cloud");
        var time = app.Services.GetRequiredService<ServerOptions>().Time;
        var quota = new CloudQuota(settings, app.Services.GetRequiredService<Storage>(), time, Path.Combine(root, CloudStore.USERS));
        var incoming = new Incoming(Path.Combine(root, "incoming"));
        // No upload has claimed a part yet, so this removes whatever an earlier run left.
        incoming.Clear();
        var clearing = time.CreateTimer(_ => incoming.Clear(), null, Incoming.CLEARING_PERIOD, Incoming.CLEARING_PERIOD);
        // The registration also keeps the timer referenced; a timer that nothing refers to may be
        // collected and stop.
        app.Lifetime.ApplicationStopped.Register(clearing.Dispose);
        var store = new CloudStore(root, users, settings, quota, incoming);
        var shares = new CloudShares(time);
        var files = new CloudFiles(shares, quota);

        AuthorizePage.Map(app, users, settings, time);
        foreach (var (name, operation) in files.Operations)
        {
            app.MapPost($"2/files/{name}", context => Answer(context, async () =>
            {
                // The token is checked before the body is read, so a caller without one gets 401
                // whatever the body holds.
                var me = store.Caller(context.Request.Headers.Authorization);
                return await operation(me, await ReadArgument(context), context.BaseAddress(), context.RequestAborted);
            }));
        }
        store.MapContent(app, shares);
    }

    /// <summary>The answer as JSON, or as it is when it is a file's content; the store's error as JSON with its status.</summary>
    public static async Task Answer(HttpContext context, Func<Task<object>> operation)
    {
        try
        {
            var answer = await operation();
            if (answer is byte[] content)
                await context.Send("application/octet-stream", content);
            else
                await context.SendJson(answer);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            // The filter above lets a failure pass once the response has started, when its status
            // can no longer change, or once the caller has gone. A full disk becomes 409
            // "path/insufficient_space/" here and is not logged; an unrecognised failure becomes
            // 500 and is.
            var error = StoreError.Of(failure);
            if (error.Status >= 500)
                context.RequestServices.GetRequiredService<ILogger<StoreError>>().LogError(failure, "A file operation failed");
            // Drops headers the operation had already set, such as a download's metadata when the
            // read after it fails.
            context.Response.Clear();
            context.Response.StatusCode = error.Status;
            // The rest of a body that came too slowly is not waited for.
            if (error.Status == StatusCodes.Status408RequestTimeout)
                context.Response.Headers.Connection = "close";
            await context.SendJson(new Dictionary<string, object> { ["error_summary"] = error.Summary, ["error"] = error.Error });
        }
    }

    public static JObject ReadArgument(string? json)
    {
        try
        {
            // Without this setting the reader would turn text that looks like a date into a date
            // token, and a path or name would no longer be the string that was sent. Null becomes
            // empty text, which is refused as not JSON.
            using var reader = new JsonTextReader(new StringReader(json ?? "")) { DateParseHandling = DateParseHandling.None };
            // "[1]" and "null" parse but are no object, so they end here; the catch below does not
            // take a StoreError.
            return JToken.ReadFrom(reader) as JObject ?? throw StoreError.BadInput("The argument is not an object.");
        }
        catch (JsonException)
        {
            throw StoreError.BadInput("The argument is not JSON.");
        }
    }

    private static async Task<JObject> ReadArgument(HttpContext context)
    {
        // Must come before the first read, since the limit works while the body arrives.
        context.LimitBody(MAX_ARGUMENT_BYTES);
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        try
        {
            return ReadArgument(await reader.ReadToEndAsync(context.RequestAborted));
        }
        catch (BadHttpRequestException)
        {
            throw StoreError.BadInput("The argument is too long.");
        }
    }
}
