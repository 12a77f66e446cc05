using System.Threading;

namespace Talvorn.Net.Tests;

/// <summary>The network layer as an app holds it, on a manual clock, pumped by the test as a frame loop would.</summary>
internal sealed class Rig : IDisposable
{
    public static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(15);
    private readonly IDisposable clock;

    public Rig(string api, string? presence = null, CertificateVerifyer? verifier = null)
    {
        clock = DateTimePicker.Use(new DateTimePicker(Time));
        Pump = new FramePump(Time);
        Http = new HttpJsonClient(1, null, Pump);
        Dispatch.Update(new Dispatch { api = api, presence = presence ?? api });
        Verifier = verifier;
        Repository = new Repository(Http, Dispatch, verifier, "device", new NullPreferences(), disableKakaoLog: true);
        Presence = new PresenceClient(Http, Dispatch, verifier, PRESENCE_TOKEN);
        LoadBalance = new LoadBalanceClient(Http, Dispatch, verifier, PRESENCE_TOKEN);
        Multiplay = new MultiplayClient(AppType.TALVORN, Dispatch, Repository, verifier);
    }

    public const string PRESENCE_TOKEN = "6f1c2a4e-8d3b-4c5a-9e7f-0a1b2c3d4e5f";

    public ManualTime Time { get; } = new();
    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Dispatch Dispatch { get; } = new();
    public CertificateVerifyer? Verifier { get; }
    public Repository Repository { get; }
    public PresenceClient Presence { get; }
    public LoadBalanceClient LoadBalance { get; }
    public MultiplayClient Multiplay { get; }

    /// <summary>Runs frames until the condition holds; the wire gets real time, the game clock none.</summary>
    public void Until(Func<bool> done, string what = "the condition")
    {
        var deadline = DateTime.UtcNow + PATIENCE;
        while (true)
        {
            Pump.Update();
            if (done())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Gave up waiting for {what}.");
            Pump.WaitForPost(TimeSpan.FromMilliseconds(20));
        }
    }

    /// <summary>Runs frames until nothing waits for the wire and nothing is left to deliver.</summary>
    public void Settle() => Until(() => Pump.IsIdle, "the wire to go quiet");

    /// <summary>Runs frames for a span of real time, long enough for what should not come to have come.</summary>
    public void Idle(int milliseconds = 300)
    {
        var end = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < end)
        {
            Pump.Update();
            Thread.Sleep(10);
        }
        Pump.Update();
    }

    /// <summary>Calls an operation and runs frames until its one callback has come; a second one fails the test.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        var answers = new List<T>();
        operation(answers.Add);
        Until(() => answers.Count > 0, "the callback");
        Settle();
        Assert.Single(answers);
        return answers[0];
    }

    public void Dispose()
    {
        Http.Dispose();
        clock.Dispose();
    }
}
