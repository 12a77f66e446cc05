/*
 * Times requests between a client and a server that live in this same process, with the calling
 * thread standing in for the app's frame loop. Ask starts an operation and pumps until its
 * callback has run, adding the length of each pump update to a list that the requests share. The
 * log-in has to succeed first, then come the warm-up requests, then those that count.
 */
using System.Diagnostics;
using System.IO;
using Talvorn.Core;
using Talvorn.Net;
using Talvorn.Server;

namespace Talvorn.Bench;

/// <summary>Game-server requests through the client as the app makes them: posted, pumped, answered.</summary>
internal sealed class RestBench : Benchmark
{
    private const int REQUESTS = 500;

    public override string Name => "rest";

    public override IEnumerable<Figure> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid());
        var server = CompanionServer.StartAsync(new ServerOptions(folder) { DeveloperLogin = true }).GetAwaiter().GetResult();
        try
        {
            // Measure returns a finished list and not an iterator, so its requests are over before
            // the finally block stops the server.
            return Measure(server.Address);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<Figure> Measure(string address)
    {
        var pump = new FramePump(TimeProvider.System);
        using var http = new HttpJsonClient(1, null, pump);
        var dispatch = new Dispatch();
        dispatch.Update(new Dispatch { api = address });
        var repository = new Repository(http, dispatch, null, "bench", new NullPreferences(), true);
        var frames = new List<double>();

        // Makes a blocking call out of a callback. The status stays null until the callback sets
        // it, which keeps "no answer yet" apart from an answer of 0.
        int Ask(Action<Action<int>> operation)
        {
            int? status = null;
            operation(answer => status = answer);
            while (status is null)
            {
                // The wait stays outside the timed span, so frames holds only the time spent
                // inside Update.
                pump.WaitForPost(TimeSpan.FromSeconds(1));
                long start = Stopwatch.GetTimestamp();
                pump.Update();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return status.Value;
        }

        var login = new LoginData(AppType.TALVORN, SocialType.Anonymous, 77, "");
        if (Ask(done => repository.RegisterAndLogin(login, false, 10, done)) != 0)
            throw new InvalidOperationException("The log-in was refused.");

        // The first answers of a process pay for compiling their readers.
        for (int i = 0; i < 20; i++)
            Ask(repository.GetRewards);
        // Drops the updates of the log-in and the warm-up, so that the longest frame below comes
        // from the measured requests alone.
        frames.Clear();
        var trips = new List<double>();
        for (int i = 0; i < REQUESTS; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Ask(repository.GetRewards);
            trips.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return
        [
            Figure.AtMost("game-server request round trip, median", Percentile(trips, 50), 5, "ms"),
            Figure.AtMost("game-server request round trip, 99th percentile", Percentile(trips, 99), 20, "ms"),
            Figure.AtMost("longest frame spent delivering answers", frames.Max(), 16, "ms"),
        ];
    }
}
