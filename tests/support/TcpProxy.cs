using System.Net;
using System.Net.Sockets;

namespace Talvorn.TestSupport;

/// <summary>Passes loopback connections on to a server, and can cut them all as a failing network would.</summary>
public sealed class TcpProxy : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int target;
    private readonly List<TcpClient> open = [];

    public TcpProxy(string address)
    {
        target = new Uri(address).Port;
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Breaks every connection without a word; new ones are passed on again.</summary>
    public void Cut()
    {
        lock (open)
        {
            foreach (var client in open)
                client.Client.Close(0);
            open.Clear();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        Cut();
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
            var outbound = new TcpClient();
            await outbound.ConnectAsync(IPAddress.Loopback, target);
            lock (open)
                open.AddRange([inbound, outbound]);
            _ = Pipe(inbound, outbound);
            _ = Pipe(outbound, inbound);
        }
    }

    private static async Task Pipe(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream());
        }
        catch (Exception)
        {
        }
        from.Client.Close(0);
        to.Client.Close(0);
    }
}
