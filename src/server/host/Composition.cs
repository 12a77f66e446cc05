using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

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
        services.AddSingleton<Lobby>().AddSingleton<Presence>();
        services.AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = MAX_HUB_MESSAGE_BYTES;
                hub.EnableDetailedErrors = false;
            })
            .AddNewtonsoftJsonProtocol(json => json.PayloadSerializerSettings = Json.Settings);
    }

    public static void MapServer(this WebApplication app)
    {
        var clock = app.Services.GetRequiredService<ServerClock>();
        app.Use(async (context, next) =>
        {
            using (clock.Enter())
                await next(context);
        });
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
