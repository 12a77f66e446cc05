/*
 * Runs a small HTTP or HTTPS server on loopback that fails in one chosen way, so that a client's
 * handling of it can be tested. The constructor prepares any certificate, starts listening and
 * leaves Serve accepting clients, each of which Handle takes through handshake, request and
 * Respond on a task of its own. The mode is fixed for the server's life, while the stop token, the
 * semaphore and the request counter are shared by its tasks. Certificates makes the keys on first
 * use, and TestVerifier accepts chains that end at the same root.
 */
using System.IO;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading;

namespace Talvorn.Net.Tests;

/// <summary>
/// Silent reads the request and never answers, whereas SilentHandshake never even starts TLS.
/// AbortedByClient is served just like Silent, since there the client ends the wait.
/// TrustedCertificate gets the good answer, as a control for the two certificate failures.
/// </summary>
public enum Misbehaviour
{
    Silent,
    SilentHandshake,
    AbortedByClient,
    Slow,
    Garbage,
    Http500,
    Http500WithStatus,
    SuccessWithoutItems,
    CutMidAnswer,
    UntrustedCertificate,
    CertificateForAnotherHost,
    TrustedCertificate,
}

/// <summary>A server on a loopback port that answers every request in one bad way.</summary>
internal sealed class BadServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address gives the real one only once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Misbehaviour mode;
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Starts empty, so a slow reply waits for a call to Answer; a release made before the request
    /// arrives is kept for it.
    /// </summary>
    private readonly SemaphoreSlim late = new(0);
    private readonly X509Certificate2? certificate;
    private int requests;

    public BadServer(Misbehaviour mode)
    {
        this.mode = mode;
        // Keys are made before any client connects, its verifier's root among them, so that a handshake waits on
        // nothing but itself.
        certificate = IsSecure ? Certificates.For(mode) : null;
        // Reading the thumbprint forces the lazy root into being, which the untrusted certificate
        // alone would not do.
        if (IsSecure)
            _ = Certificates.Root.Thumbprint;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public bool IsSecure => mode is Misbehaviour.SilentHandshake or Misbehaviour.UntrustedCertificate
        or Misbehaviour.CertificateForAnotherHost or Misbehaviour.TrustedCertificate;

    public string Address => $"{(IsSecure ? "https" : "http")}://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>How many requests have been read whole; for a server that never answers a handshake, how many tried.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>Lets the slow server answer the request that waits longest, too late.</summary>
    public void Answer() => late.Release();

    /// <summary>
    /// Cancelling ends the pending accept and the waits in Handle and Respond that take the token.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a client that is kept waiting does not hold up the next one.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        // Closes the connection however handling ends; for CutMidAnswer this is what cuts the
        // answer off.
        using var _ = client;
        try
        {
            Stream stream = client.GetStream();
            if (mode is Misbehaviour.SilentHandshake)
            {
                Interlocked.Increment(ref requests);
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            if (IsSecure)
            {
                var tls = new SslStream(stream);
                // The two false arguments ask for no client certificate and no revocation check.
                await tls.AuthenticateAsServerAsync(certificate!, false, false);
                stream = tls;
            }
            string request = await ReadRequest(stream);
            // Counted only after a whole request, so a client that refuses the certificate and
            // sends nothing leaves the count as it was.
            Interlocked.Increment(ref requests);
            await Respond(stream, request.Contains("/Presence/") ? """{"StatusCode":0}""" : """{"StatusCode":0,"Item1":[]}""");
        }
        catch (Exception)
        {
            // A client that gives up mid-way is what some of these tests are about.
        }
    }

    /// <param name="fine">What a well-behaved server would answer.</param>
    private async Task Respond(Stream stream, string fine)
    {
        switch (mode)
        {
            case Misbehaviour.Silent or Misbehaviour.AbortedByClient:
                await Task.Delay(Timeout.Infinite, stop.Token);
                break;
            case Misbehaviour.Slow:
                await late.WaitAsync(stop.Token);
                await Write(stream, 200, fine);
                break;
            case Misbehaviour.Garbage:
                await Write(stream, 200, "<html><body>Bad gateway</body></html>");
                break;
            case Misbehaviour.Http500:
                await Write(stream, 500, """{"Message":"An error has occurred."}""");
                break;
            case Misbehaviour.Http500WithStatus:
                await Write(stream, 500, """{"StatusCode":-9004}""");
                break;
            case Misbehaviour.SuccessWithoutItems:
                await Write(stream, 200, """{"StatusCode":0}""");
                break;
            case Misbehaviour.CutMidAnswer:
                // The header promises 400 bytes but only 32 follow, so the client sees the
                // connection end inside the JSON.
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 400\r\n\r\n{\"StatusCode\":0,\"Item1\":[{\"accou"));
                await stream.FlushAsync();
                break;
            default:
                await Write(stream, 200, fine);
                break;
        }
    }

    private static async Task Write(Stream stream, int status, string body)
    {
        byte[] content = Encoding.UTF8.GetBytes(body);
        // Content-Length counts the encoded bytes, not the characters, and Connection: close tells
        // the client that each connection carries one answer.
        string head = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(content);
        await stream.FlushAsync();
    }

    /// <summary>
    /// Gathers reads until the blank line after the headers and then the announced body have
    /// arrived, as TCP may deliver a request in any number of pieces.
    /// </summary>
    private static async Task<string> ReadRequest(Stream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[4096];
        int length = -1;
        while (true)
        {
            int read = await stream.ReadAsync(buffer);
            // Zero bytes mean the client closed before its request was whole; the exception ends
            // in Handle's catch, and the request is not counted.
            if (read == 0)
                throw new EndOfStreamException();
            text.Append(Encoding.UTF8.GetString(buffer, 0, read));
            string sofar = text.ToString();
            int end = sofar.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                continue;
            // Parsed once, with -1 meaning not yet known. "Content-Length: 12" gives 12, and a
            // request without the header counts as having no body.
            if (length < 0)
            {
                var header = sofar[..end].Split("\r\n")
                    .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
                length = header is null ? 0 : int.Parse(header.Split(':')[1].Trim());
            }
            // Skips the four characters of the blank line and measures the body in bytes, the unit
            // of Content-Length.
            if (Encoding.UTF8.GetByteCount(sofar[(end + 4)..]) >= length)
                return sofar;
        }
    }
}

/// <summary>A root of the tests' own, the server certificates it vouches for, and one that nobody vouches for.</summary>
internal static class Certificates
{
    private static readonly Lazy<X509Certificate2> root = new(() =>
    {
        var request = new CertificateRequest("CN=Test Root", RSA.Create(2048), HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1);
        // Marks the root as an authority, which chain building requires of an issuer.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
    });

    public static X509Certificate2 Root => root.Value;

    private static readonly Lazy<X509Certificate2> untrusted = new(() => Leaf(null, ip: true));
    private static readonly Lazy<X509Certificate2> otherHost = new(() => Leaf(Root, ip: false));
    private static readonly Lazy<X509Certificate2> trusted = new(() => Leaf(Root, ip: true));

    public static X509Certificate2 For(Misbehaviour mode) => mode switch
    {
        Misbehaviour.UntrustedCertificate => untrusted.Value,
        Misbehaviour.CertificateForAnotherHost => otherHost.Value,
        _ => trusted.Value,
    };

    /// <summary>
    /// Makes a server certificate, signed by the issuer or by itself when that is null. With ip it
    /// names the loopback address that clients connect to, otherwise a host that cannot match.
    /// </summary>
    private static X509Certificate2 Leaf(X509Certificate2? issuer, bool ip)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest(ip ? "CN=127.0.0.1" : "CN=other.example", key, HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        if (ip)
            names.AddIpAddress(IPAddress.Loopback);
        else
            names.AddDnsName("other.example");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // The ten days end within the root's thirty, because signing refuses a certificate that
        // outlives its issuer.
        var (from, until) = (DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(10));
        // A self-signed certificate already carries its key; one signed by an issuer does not, so
        // the key is attached afterwards.
        using var certificate = issuer is null
            ? request.CreateSelfSigned(from, until)
            : request.Create(issuer, from, until, Guid.NewGuid().ToByteArray()[..8]).CopyWithPrivateKey(key);
        // Exported with its key and loaded again, because both the key and the first certificate
        // are disposed on return.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }
}

/// <summary>The standard check, with the tests' root among the trusted ones.</summary>
internal sealed class TestVerifier : CertificateVerifyer
{
    protected override X509ChainPolicy CreatePolicy()
    {
        var policy = base.CreatePolicy();
        // With custom root trust the chain must end in the store filled below, not in the system's
        // roots; the rest of the base policy stays in force.
        policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        policy.CustomTrustStore.Add(Certificates.Root);
        return policy;
    }
}
