using Talvorn.Game;

namespace Talvorn.Integration.Tests;

/// <summary>One copy of the app as its composition root builds it, logged in to the real server.</summary>
internal sealed class App : IDisposable
{
    /// <param name="ghostKey">Makes it the developers' offline ghost account, which logs in on the device alone.</param>
    public App(World world, long socialId, string? address = null, string? ghostKey = null)
    {
        World = world;
        Pump = new FramePump(world.Time);
        Http = new HttpJsonClient(4, null, Pump);
        string server = address ?? world.Server.Address;
        Dispatch.Update(new Dispatch { api = server, presence = server, enabled = true, version = 1 });
        Repository = new Repository(Http, Dispatch, null, $"device-{socialId}", new NullPreferences(), disableKakaoLog: true);
        Presence = new PresenceClient(Http, Dispatch, null, PresenceAuthData.ACCESS_TOKEN);
        LoadBalance = new LoadBalanceClient(Http, Dispatch, null, PresenceAuthData.ACCESS_TOKEN);
        Multiplay = new MultiplayClient(AppType.TALVORN, Dispatch, Repository, null);
        Kernel = Screen.Open(new Kernel(AppType.TALVORN, Repository,
            CardGames.Factories(),
            Screen, LoadBalance, Multiplay, Screen));
        world.Apps.Add(this);

        var login = new LoginData(AppType.TALVORN, SocialType.Anonymous, socialId, "");
        if (ghostKey is not null)
            Repository.SetAsGhost(ghostKey, socialId);
        Assert.Equal(0, Await<int>(done => Repository.RegisterAndLogin(Repository.LoginData ?? login, false, 10, done)));
    }

    public World World { get; }
    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Dispatch Dispatch { get; } = new();
    public Repository Repository { get; }
    public PresenceClient Presence { get; }
    public LoadBalanceClient LoadBalance { get; }
    public MultiplayClient Multiplay { get; }
    public Screen Screen { get; } = new();
    public Kernel Kernel { get; }
    public Guid Id => Repository.AccountId;

    /// <summary>Calls an operation and runs frames until its one callback has come; a second one fails the test.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        var answers = new List<T>();
        operation(answers.Add);
        World.Until(() => answers.Count > 0, "the callback");
        World.Until(() => Pump.IsIdle, "the wire to go quiet");
        Assert.Single(answers);
        return answers[0];
    }

    public void Dispose() => Http.Dispose();
}
