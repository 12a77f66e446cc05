using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Talvorn.Net.Tests;

/// <summary>
/// A stand-in for the service on a loopback port: canned answers under "api/" for what the companion server does
/// not serve, and a small multiplay hub at "signalr".
/// </summary>
internal sealed class Stage : IAsyncDisposable
{
    private readonly WebApplication app;

    private Stage(WebApplication app, HubStage hub)
    {
        this.app = app;
        Hub = hub;
    }

    public string Address => app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
        .Addresses.First().TrimEnd('/') + "/";

    public HubStage Hub { get; }

    /// <summary>Answers by operation path; an operation without one answers {"StatusCode":0}.</summary>
    public ConcurrentDictionary<string, string> Answers { get; } = new();

    /// <summary>Each request under "api/": its path and its body.</summary>
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();

    /// <param name="certificate">Serves HTTPS with it, when given.</param>
    public static Stage Start(X509Certificate2? certificate = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (certificate is null)
            builder.WebHost.UseUrls("http://127.0.0.1:0");
        else
            builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
                kestrel.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(certificate)));
        var hub = new HubStage();
        builder.Services.AddSingleton(hub);
        builder.Services.AddSignalR().AddNewtonsoftJsonProtocol(o => o.PayloadSerializerSettings = Json.Settings);
        var app = builder.Build();
        var stage = new Stage(app, hub);

        app.Use(async (context, next) =>
        {
            if (context.Request.Path.StartsWithSegments("/signalr"))
                hub.Headers.Enqueue(context.Request.Headers["AuthData"].ToString());
            await next();
        });
        app.MapPost("/api/{**path}", async (HttpContext context, string path) =>
        {
            string body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            stage.Requests.Enqueue((path, body));
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(stage.Answers.GetValueOrDefault(path, """{"StatusCode":0}"""));
        });
        // A page that answers with the status its address names, to probe with HEAD or fetch as text.
        app.MapMethods("/page/{status:int}", ["GET", "HEAD"], (int status) => Results.Text($"page {status}", statusCode: status));
        app.MapHub<TestHub>("/signalr");
        app.StartAsync().GetAwaiter().GetResult();
        hub.Clients = app.Services.GetRequiredService<IHubContext<TestHub>>().Clients;
        hub.Url = stage.Address;
        return stage;
    }

    public string[] PathsAsked => [.. Requests.Select(request => request.Path)];

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
