using System.IO;
using System.Net.Http;
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Server;

namespace Talvorn.TestSupport;

/// <summary>The real server, on a free loopback port, a manual clock and a database of its own.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ServerOptions options;
    private readonly Action<IServiceCollection> addServices;
    private CompanionServer? running;

    /// <param name="settings">Configuration values, each as "NewAccount:Gold=500".</param>
    public TestServer(params string[] settings) : this(new ManualTime(), developerLogin: true, settings)
    {
    }

    public TestServer(ManualTime time, bool developerLogin, params string[] settings)
        : this(time, developerLogin, _ => { }, settings)
    {
    }

    /// <param name="addServices">Adds to the server's own services, such as a hub filter that watches the hub.</param>
    public TestServer(Action<IServiceCollection> addServices, params string[] settings)
        : this(new ManualTime(), developerLogin: true, addServices, settings)
    {
    }

    private TestServer(ManualTime time, bool developerLogin, Action<IServiceCollection> addServices, string[] settings)
    {
        this.addServices = addServices;
        Time = time;
        var first = new ServerOptions(folder.Path)
        {
            Time = time,
            DeveloperLogin = developerLogin,
            Settings = settings.Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], string? (pair) => pair[1]),
        };
        running = StartOnSteadyPort(first, addServices);
        Address = running.Address;
        options = first with { Urls = Address };
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(Address) };
    }

    public ManualTime Time { get; }

    /// <summary>Ends in a slash, and stays the same across a restart.</summary>
    public string Address { get; }

    public string DataFolder => folder.Path;

    public HttpClient Http { get; }

    public IServiceProvider Services => running?.Services ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Registers or logs in a player of the developer log-in, and answers their credential.</summary>
    public async Task<AuthData> LogIn(long socialId, AppType app = AppType.TALVORN)
    {
        var login = new LoginData(app, SocialType.Anonymous, socialId, "");
        var answer = await Call<Bundle<LoginData, AuthData>>("Account/RegisterAndLogin", login, false, "test", 10);
        return answer.Item2 ?? throw new InvalidOperationException($"The log-in was refused with {answer.StatusCode}.");
    }

    /// <summary>Posts the items, in an envelope, to an operation under "api/".</summary>
    public Task<T> Call<T>(string operation, params object?[] items) =>
        Post<T>($"api/{operation}", Json.Serialize(items.Index().ToDictionary(at => $"Item{at.Index + 1}", at => at.Item)));

    public async Task<T> Post<T>(string path, string json)
    {
        using var response = await Http.PostAsync(path, new StringContent(json, Encoding.UTF8, "application/json"));
        return Json.Deserialize<T>(await response.Content.ReadAsStringAsync());
    }

    /// <summary>Sets one of an account's status values behind its back.</summary>
    public void SetStatus(Guid accountId, StateType type, int value) =>
        Database.Transact(sql => new Wallet(sql, accountId)[type] = value);

    /// <summary>A status value as stored: hearts are not regenerated.</summary>
    public int GetStatus(Guid accountId, StateType type) => Database.Transact(sql => new Wallet(sql, accountId)[type]);

    public void Stop()
    {
        running?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        running = null;
    }

    /// <summary>Starts again at the same address, on the same database.</summary>
    public void Restart()
    {
        Stop();
        running = CompanionServer.StartWithAsync(options, addServices).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Http.Dispose();
        Stop();
        folder.Dispose();
    }

    private Database Database => Services.GetRequiredService<Database>();

    /// <summary>
    /// Starts on a free port below the range that the system hands out by itself. A restart binds the same port again,
    /// and in that range any connection made meanwhile, by this process or another, may have taken it.
    /// </summary>
    private static CompanionServer StartOnSteadyPort(ServerOptions options, Action<IServiceCollection> addServices)
    {
        var below = AssignedPortsFrom();
        for (var tries = 1; ; tries++)
        {
            var url = $"http://127.0.0.1:{Random.Shared.Next(below / 2, below)}";
            try
            {
                return CompanionServer.StartWithAsync(options with { Urls = url }, addServices).GetAwaiter().GetResult();
            }
            catch (IOException taken) when (taken.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException && tries < 100)
            {
            }
        }
    }

    /// <summary>The first port of the system's own range: Linux tells it, and elsewhere it is the usual 49152.</summary>
    private static int AssignedPortsFrom()
    {
        const string RANGE = "/proc/sys/net/ipv4/ip_local_port_range";
        return File.Exists(RANGE) && int.TryParse(File.ReadAllText(RANGE).Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[0], out var low)
            ? low
            : 49152;
    }
}
