/*
 * Plays a web host for tests on a loopback port. One background loop takes a connection, reads one
 * request, records it, writes one queued answer and closes the connection, so requests are served
 * strictly one after another. Tests queue their answers before sending, and both queue and record
 * are locked because the loop runs on another thread.
 */
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Talvorn.Cloud.Tests;

/// <summary>A server that answers each request with the next canned answer, and keeps what it was sent.</summary>
public sealed class CannedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Queue<(int Status, string Reason, byte[] Body)> answers = [];
    private readonly CancellationTokenSource stop = new();

    public CannedServer()
    {
        // Must come before Host is built, as the real port is known only once the listener has
        // started.
        listener.Start();
        Host = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(Serve);
    }

    public string Host { get; }

    /// <summary>The start line, the headers and the body of each request, as text.</summary>
    public List<string> Requests { get; } = [];

    public CannedServer Answer(int status, string body) => Answer(status, Encoding.UTF8.GetBytes(body));

    public CannedServer Answer(int status, byte[] body)
    {
        lock (answers)
            answers.Enqueue((status, status < 300 ? "OK" : status == 400 ? "Bad Request" : "Conflict", body));
        return this;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            using var socket = await listener.AcceptTcpClientAsync(stop.Token);
            try
            {
                await Reply(socket.GetStream());
            }
            catch (IOException)
            {
                // A client that went away mid-request gets nothing.
            }
        }
    }

    private async Task Reply(NetworkStream stream)
    {
        string head = await ReadHead(stream);
        // The header name with its colon is 15 characters long; without that header the length is
        // 0 and the body empty.
        int length = head.Split("\r\n")
            .Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(line => int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, stop.Token);
        // Recorded before the answer goes out, so a client that has its answer can already find
        // its request here.
        lock (Requests)
            Requests.Add(head + Encoding.UTF8.GetString(body));
        (int Status, string Reason, byte[] Body) answer;
        // With no answer queued, the client gets a 500 with an empty body.
        lock (answers)
            answer = answers.Count > 0 ? answers.Dequeue() : (500, "Error", []);
        byte[] top = Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Status} {answer.Reason}\r\n"
            + $"Content-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(top, stop.Token);
        await stream.WriteAsync(answer.Body, stop.Token);
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new MemoryStream();
        var one = new byte[1];
        // Reads byte by byte so that nothing of the body is taken along with the head.
        while (!head.ToArray().AsSpan().EndsWith("\r\n\r\n"u8))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new IOException("The client went away.");
            head.WriteByte(one[0]);
        }
        return Encoding.UTF8.GetString(head.ToArray());
    }
}
