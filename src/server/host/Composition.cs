using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Talvorn.Server;

/// <summary>What a server is made of, and what it answers.</summary>
internal static class Composition
{
    private const int MAX_HUB_MESSAGE_BYTES = 1 << 20;

    public static void AddServer(this IServiceCollection services, ServerOptions options, ServerSettings settings)
    {
        services.AddRoutingCore();
        // A message is read, and its answers are written, on the pool thread that has it rather than handed on again.
        // Socket completions still arrive on the pool, so a hub method that waits for the disk holds no socket thread.
        services.Configure<SocketTransportOptions>(sockets => sockets.UnsafePreferInlineScheduling = true);
        services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        services.AddSingleton(options).AddSingleton(options.Time).AddSingleton(settings);
        services.AddSingleton<ServerClock>().AddSingleton<Database>().AddSingleton<AccountLedger>();
        services.AddSingleton<Delivery>().AddSingleton<Lobby>().AddSingleton<QuickMatches>().AddSingleton<Presence>()
            .AddSingleton<Storage>();
        services.AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = MAX_HUB_MESSAGE_BYTES;
                hub.EnableDetailedErrors = false;
            })
            .AddNewtonsoftJsonProtocol(json => json.PayloadSerializerSettings = Json.Settings);
    }

    /// <summary>Whatever a route fails at is answered in JSON that says so: an empty failure tells a client nothing.</summary>
    private static async Task Answered(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var bad = failure as BadHttpRequestException;
            if (bad is null)
                context.RequestServices.GetRequiredService<ILogger<Api>>().LogError(failure, "A request failed");
            context.Response.Clear();
            context.Response.StatusCode = bad?.StatusCode ?? StatusCodes.Status500InternalServerError;
            await context.SendJson(bad is not null
                ? new { error = "invalid_request", error_description = "The request cannot be read." }
                : new { error = "internal_error", error_description = "The server could not do that now." });
        }
    }

    public static void MapServer(this WebApplication app)
    {
        var clock = app.Services.GetRequiredService<ServerClock>();
        app.Use(async (context, next) =>
        {
            using (clock.Enter())
                await next(context);
        });
        app.Use(Answered);
        app.Services.GetRequiredService<AccountLedger>().RefundInterruptedMatches();

        var api = ActivatorUtilities.CreateInstance<Api>(app.Services, app);
        api.MapAccounts(app.Services);
        app.Services.GetRequiredService<Presence>().Map(api);
        app.MapDispatch(app.Services.GetRequiredService<ServerSettings>());
        app.MapHub<MultiplayHub>("signalr");
        app.MapCloud();
        app.MapOutside();
    }
}
