using System.Diagnostics;
using System.Threading;
using Talvorn.TestSupport;

namespace Talvorn.Cloud.Tests;

/// <summary>A device for the client: the real web requests and files, a browser and a log that only record.</summary>
public sealed class Device : IDisposable
{
    private readonly HttpWebRequests web = new(new System.Net.Http.SocketsHttpHandler { UseProxy = false });

    public Device(string host)
    {
        Platform = new CloudPlatform(web, Browser, new PictureHeaders(), new DiskFiles(Folder.Path),
            Secrets(Folder.Path), Log, Time);
        Client = new QuilletClient(Platform)
        {
            logLevel = LogLevelEnum.All,
            authorizeAddress = host + "/oauth2/authorize",
            apiHost = host,
            contentHost = host,
        };
    }

    public TempFolder Folder { get; } = new();

    /// <summary>The process's store of secrets, as the app binds it, kept in a device's data folder.</summary>
    public static Talvorn.Standins.ProtectedSecrets Secrets(string dataFolder) =>
        new(new Talvorn.Standins.SecretStore(System.IO.Path.Combine(dataFolder, "Secrets")));

    public ManualTime Time { get; } = new();
    public FakeBrowser Browser { get; } = new();
    public FakeLog Log { get; } = new();
    public CloudPlatform Platform { get; }
    public QuilletClient Client { get; }

    /// <summary>Steps frames until the condition holds; real time runs only so that the sockets can answer.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The client never got there.");
            Client.Update();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs until every request has ended and its last callback has run.</summary>
    public void RunAll()
    {
        Client.Update();
        RunUntil(() => Client.Pending == 0);
        for (int frame = 0; frame < 3; frame++)
            Client.Update();
    }

    public void Dispose()
    {
        web.Dispose();
        Folder.Dispose();
    }

    public sealed class FakeBrowser : IBrowser
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    public sealed class FakeLog : ICloudLog
    {
        public List<string> Lines { get; } = [];

        public string All => string.Join("\n", Lines);

        public void Write(string line) => Lines.Add(line);
    }
}

/// <summary>What an operation reported, in order, with the request id of each report.</summary>
public sealed class Outcome<T>
{
    public List<string> Events { get; } = [];
    public T? Result { get; private set; }
    public string? Failure { get; private set; }
    public string? Warning { get; private set; }
    public bool IsOver => Events.Any(e => e.StartsWith("success", StringComparison.Ordinal) || e == "failure"
        || e == "warning");

    public void Success(long id, T? result)
    {
        Result = result;
        Events.Add("success");
    }

    public void Progress(long id, float value) =>
        Events.Add(value is 0 or 1 or -1 ? $"{value}" : "fraction");

    public void Failed(long id, string message)
    {
        Failure = message;
        Events.Add("failure");
    }

    public void Warned(long id, string message)
    {
        Warning = message;
        Events.Add("warning");
    }

    /// <summary>The reports without the fractions on the way, and without repeats.</summary>
    public string Sequence
    {
        get
        {
            var kept = Events.Where(e => e != "fraction").ToList();
            return string.Join(" ", kept.Where((e, at) => at == 0 || e != kept[at - 1]));
        }
    }
}
