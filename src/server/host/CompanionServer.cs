using System.IO;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Talvorn.Server;

/// <summary>A running server. Disposing of it stops it and closes its database.</summary>
public sealed class CompanionServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private CompanionServer(WebApplication app) => this.app = app;

    /// <summary>The base address of everything served, ending in a slash.</summary>
    public string Address => Addresses.First();

    internal IEnumerable<string> Addresses => app.Urls.Select(url => url.TrimEnd('/') + "/");

    internal IServiceProvider Services => app.Services;

    /// <summary>Starts a server inside this process. It writes nothing to the console and heeds no signal.</summary>
    public static Task<CompanionServer> StartAsync(ServerOptions options) => StartWithAsync(options, _ => { });

    /// <summary>As the plain start, with services of the caller's added, such as a hub filter that watches the hub.</summary>
    internal static Task<CompanionServer> StartWithAsync(ServerOptions options, Action<IServiceCollection> addServices) =>
        // On the pool, so that the server never comes back to the caller's synchronisation context.
        Task.Run(() => StartAsync(options, builder =>
        {
            builder.Services.AddSingleton<IHostLifetime, Embedded>();
            addServices(builder.Services);
        }));

    internal static async Task<CompanionServer> StartAsync(ServerOptions options, Action<WebApplicationBuilder> adapt)
    {
        string folder = Directory.CreateDirectory(options.DataFolder).FullName;
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = folder });
        builder.Configuration
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables()
            .AddInMemoryCollection(options.Settings);
        builder.WebHost.UseKestrelCore();
        builder.Services.AddServer(options, ServerSettings.Read(builder.Configuration));
        adapt(builder);

        var app = builder.Build();
        try
        {
            app.Urls.Clear();
            foreach (string url in options.Urls.Split(';'))
                app.Urls.Add(url);
            app.MapServer();
            await app.StartAsync();
            return new CompanionServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await Task.Run(() => app.StopAsync()).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Takes the place of the console's lifetime, which would swallow the game's SIGTERM.</summary>
    private sealed class Embedded : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
