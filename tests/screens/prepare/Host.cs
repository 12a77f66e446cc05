using System.Threading;
using Talvorn.Game;

namespace Talvorn.Screens.Tests;

/// <summary>Another player's app, without screens, that sits at a table of its own on the hub.</summary>
internal sealed class Host : IDisposable
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(15);

    // This app's own game clock: its log-in corrects it, and not the clock of the app under test beside it.
    private readonly DateTimePicker clock;

    public Host(TestServer server, long socialId)
    {
        clock = new DateTimePicker(server.Time);
        Pump = new FramePump(server.Time);
        Http = new HttpJsonClient(4, null, Pump);
        var dispatch = new Dispatch { api = server.Address, presence = server.Address };
        Repository = new Repository(Http, dispatch, null, $"host-{socialId}", new NullPreferences(), disableKakaoLog: true);
        Kernel = SetupRig.NewKernel(AppType.TALVORN, Http, dispatch, Repository);
        Assert.Equal(0, Await<int>(done => Repository.RegisterAndLogin(
            new LoginData(AppType.TALVORN, SocialType.Anonymous, socialId, ""), false, 10, done)));
    }

    public FramePump Pump { get; }
    public HttpJsonClient Http { get; }
    public Repository Repository { get; }
    public Kernel Kernel { get; }

    /// <summary>Opens a private table for friends, and waits at it.</summary>
    public Table OpenTable(RuleSet ruleSet)
    {
        var config = Kernel.CurrentMatchConfig;
        (config.ruleSet, config.minParticipants, config.maxParticipants) = (ruleSet, 2, 4);
        (config.publicity, config.isRepeatable, config.manualStart) = (Publicity.OnlyForFriends, true, true);
        Assert.Equal(0, Await<int>(Kernel.CreateOrParticipateOrRefreshMultiplay));
        return Kernel.CurrentTable!;
    }

    public T Await<T>(Action<Action<T>> operation)
    {
        using var own = DateTimePicker.Use(clock);
        var answers = new List<T>();
        operation(answers.Add);
        Until(() => answers.Count > 0);
        return answers[0];
    }

    private void Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + PATIENCE;
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The host gave up waiting.");
            Pump.Update();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Kernel.Leave(null);
        Http.Dispose();
    }
}
