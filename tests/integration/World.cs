using System.Threading;
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Server;

namespace Talvorn.Integration.Tests;

/// <summary>The real server and the apps that talk to it, on one manual clock that the test alone moves.</summary>
internal sealed class World : IDisposable
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);
    private readonly IDisposable clock;

    /// <param name="settings">Server configuration values, each as "NewAccount:Gold=500".</param>
    public World(params string[] settings)
    {
        Server = new TestServer(Time, developerLogin: true, settings);
        clock = DateTimePicker.Use(new DateTimePicker(Time));
    }

    public ManualTime Time { get; } = new();
    public TestServer Server { get; }
    public List<App> Apps { get; } = [];
    public Lobby Lobby => Server.Services.GetRequiredService<Lobby>();

    /// <summary>Runs every app's frames until the condition holds; the wire gets real time, the game clock none.</summary>
    public void Until(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + PATIENCE;
        while (true)
        {
            foreach (var app in Apps)
                app.Pump.Update();
            if (done())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Gave up waiting for {what}.");
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs every app's frames for a span of real time.</summary>
    public void Idle(TimeSpan span)
    {
        var end = DateTime.UtcNow + span;
        Until(() => DateTime.UtcNow >= end, "the time to pass");
    }

    public void Dispose()
    {
        foreach (var app in Apps)
            app.Dispose();
        clock.Dispose();
        Server.Dispose();
    }
}
