/*
 * Answers a GET for the server directory with a JSON array that holds one entry for a known app
 * and platform, built afresh from the settings and the request's own address.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>The server directory: this server for everything, and the maintenance windows of the settings.</summary>
internal static class DispatchRoute
{
    public static void MapDispatch(this WebApplication app, ServerSettings settings) =>
        app.MapGet("dispatch/{app}/v1/{platform}", (HttpContext context, string app, string platform) =>
        {
            // The match is case-sensitive, so "iOS" gets the empty array, with a success status
            // rather than an error.
            if (app is not ("drovask" or "talvorn") || platform is not ("ios" or "android"))
                return context.SendJson(Array.Empty<object>());
            var dispatch = settings.Dispatch;
            // Taken from the request's scheme and host, so the client is sent back to the address
            // it used.
            string self = context.BaseAddress();
            var windows = dispatch.Maintenances.Select(window => new
            {
                startDateUtc = window.Start.UtcDateTime,
                endDateUtc = window.End.UtcDateTime,
                noticeDateUtc = window.Notice.UtcDateTime,
            });
            return context.SendJson(new[]
            {
                new
                {
                    enabled = dispatch.Enabled,
                    url = dispatch.Url ?? self,
                    version = dispatch.Version,
                    maintenances = windows.ToArray(),
                    api = self,
                    presence = self,
                    matchMaker = self,
                },
            });
        });
}
