using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Talvorn.TestSupport;

/// <summary>What the network between the app and its server does now.</summary>
public enum Weather
{
    /// <summary>Every byte passes.</summary>
    Clear,

    /// <summary>Open connections are cut, and new ones are closed as soon as they are taken.</summary>
    Down,

    /// <summary>Connections open, but no byte passes until the weather changes.</summary>
    Stalled,

    /// <summary>New connections are answered with a server error; open ones carry on.</summary>
    Failing,
}

/// <summary>A loopback proxy in front of a server that can cut, drop, stall or fail the connections through it.</summary>
public sealed class TcpProxy : IDisposable
{
    private const string FAILURE = "HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int target;
    private readonly List<TcpClient> open = [];
    private readonly Lock turning = new();
    private volatile Weather weather;

    /// <summary>Done while bytes may pass; a stall replaces it with one that its end completes.</summary>
    private volatile TaskCompletionSource passing = Passing();

    public TcpProxy(string address)
    {
        target = new Uri(address).Port;
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Ends in a slash.</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Connections passed on and still open.</summary>
    public int OpenCount
    {
        get
        {
            lock (open)
                return open.Count;
        }
    }

    public Weather Weather
    {
        get => weather;
        set
        {
            lock (turning)
            {
                if (value == Weather.Stalled && passing.Task.IsCompleted)
                    passing = new(TaskCreationOptions.RunContinuationsAsynchronously);
                weather = value;
                if (value != Weather.Stalled)
                    passing.TrySetResult();
            }
            if (value == Weather.Down)
                Cut();
        }
    }

    private static TaskCompletionSource Passing()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        done.SetResult();
        return done;
    }

    public void Dispose()
    {
        listener.Stop();
        Cut();
    }

    /// <summary>Breaks every connection without a word; new ones are passed on as the weather allows.</summary>
    public void Cut()
    {
        lock (open)
        {
            foreach (var client in open)
                client.Client.Close(0);
            open.Clear();
        }
    }

    private async Task Accept()
    {
        while (true)
        {
            TcpClient inbound;
            try
            {
                inbound = await listener.AcceptTcpClientAsync();
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Take(inbound));
        }
    }

    private async Task Take(TcpClient inbound)
    {
        try
        {
            switch (weather)
            {
                case Weather.Down:
                    inbound.Client.Close(0);
                    return;
                case Weather.Failing:
                    await inbound.GetStream().WriteAsync(Encoding.ASCII.GetBytes(FAILURE));
                    inbound.Close();
                    return;
            }
            var outbound = new TcpClient();
            await outbound.ConnectAsync(IPAddress.Loopback, target);
            lock (open)
                open.AddRange([inbound, outbound]);
            _ = Pipe(inbound, outbound);
            _ = Pipe(outbound, inbound);
        }
        catch (Exception)
        {
            inbound.Close();
        }
    }

    private async Task Pipe(TcpClient from, TcpClient to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            var (source, sink) = (from.GetStream(), to.GetStream());
            for (int read; (read = await source.ReadAsync(buffer)) > 0;)
            {
                await passing.Task;
                await sink.WriteAsync(buffer.AsMemory(0, read));
            }
        }
        catch (Exception)
        {
        }
        from.Client.Close(0);
        to.Client.Close(0);
        lock (open)
        {
            open.Remove(from);
            open.Remove(to);
        }
    }
}
