/*
 * Starts a server and a process of clients, and turns what the clients report into figures. The
 * server has to answer a request before the clients start. From then on the clients' standard
 * output drives the run: a marker line is the cue to read the server's memory, and any other line
 * is read as the measured round trips in JSON. Both processes are ended before the data folder
 * goes.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading.Tasks;
using Talvorn.Core;
using Talvorn.Server;
using Directory = System.IO.Directory;

namespace Talvorn.Bench;

/// <summary>
/// The hub under a full house: tables of four clients, each table making a move every half second. The server and the
/// clients run in processes of their own, so that the server's memory is its own and the clients' pauses are not.
/// </summary>
internal sealed class HubBenchmark : Benchmark
{
    public override string Name => "hub";

    public override IEnumerable<Figure> Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task<IEnumerable<Figure>> RunAsync()
    {
        string data = Directory.CreateTempSubdirectory("talvorn-bench-").FullName;
        int port = FreePort();
        string address = $"http://127.0.0.1:{port}/";
        using var server = Launch(data, port);
        Process? clients = null;
        try
        {
            using (var http = new HttpClient { BaseAddress = new Uri(address) })
                await Ready(http);
            clients = Process.Start(HubClients.Start(address))
                ?? throw new InvalidOperationException("The clients did not start.");
            double megabytes = 0;
            HubClients.Result? result = null;
            // A null line means that the clients' output has closed, so the loop needs no count of
            // the lines to expect.
            while (await clients.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line == HubClients.PLAYED)
                {
                    // Process keeps the values it has read, so without Refresh the working set
                    // could be an older one.
                    server.Refresh();
                    megabytes = server.WorkingSet64 / 1024.0 / 1024.0;
                }
                else
                {
                    result = Json.Deserialize<HubClients.Result>(line);
                }
            }
            await clients.WaitForExitAsync();
            // A failed exit or a missing result ends the run with an exception, so no figures are
            // made from half a measurement.
            if (clients.ExitCode != 0 || result is null)
                throw new InvalidOperationException($"The clients failed with {clients.ExitCode}.");
            // With 250 tables moving at most once every half second, 20 measured seconds hold
            // about 10,000 moves at best. The floor of 1000 marks a run whose percentiles would
            // rest on too few of them.
            return
            [
                Figure.AtLeast($"moves measured at {HubClients.TABLES} tables of {HubClients.SEATS}",
                    result.Moves.Length, 1000, "moves"),
                Figure.AtMost("move round trip, median", Percentile(result.Moves, 50), 1, "ms"),
                Figure.AtMost("move round trip, 99th percentile", Percentile(result.Moves, 99), 10, "ms"),
                Figure.AtMost("server memory", megabytes, 250, "MB"),
                Figure.AtMost("refresh round trip, median, for comparison", Percentile(result.Refreshes, 50), 1, "ms"),
            ];
        }
        finally
        {
            // Clients that finished have already exited; this ends those still running when
            // something above threw.
            if (clients is { HasExited: false })
                clients.Kill();
            clients?.Dispose();
            server.Kill();
            // Kill does not wait for the process to end, and a server still running could hold
            // files open in the folder deleted next.
            await server.WaitForExitAsync();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The companion server in a process of its own, on a loopback port.</summary>
    public static Process Launch(string data, int port)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                typeof(CompanionServer).Assembly.Location, "--urls", $"http://127.0.0.1:{port}", "--data", data,
                "--developer-login",
            },
            RedirectStandardOutput = true,
            Environment = { ["NewAccount__Heart"] = "600000" },
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>
    /// Asks up to 600 times with 50 ms between, so it gives up after 30 s at the earliest. A
    /// refused connection and an unsuccessful status both lead to another try, while other
    /// exceptions reach the caller.
    /// </summary>
    public static async Task Ready(HttpClient http)
    {
        for (int attempt = 0; attempt < 600; attempt++)
        {
            try
            {
                using var answer = await http.GetAsync("dispatch/talvorn/v1/android");
                if (answer.IsSuccessStatusCode)
                    return;
            }
            catch (HttpRequestException)
            {
            }
            await Task.Delay(50);
        }
        throw new TimeoutException("The server did not come up.");
    }

    /// <summary>
    /// Binding to port 0 lets the system pick an unused port. The number is read before the
    /// listener closes on return, which frees the port for the server to take.
    /// </summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
