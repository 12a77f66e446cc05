using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Talvorn.Net;

/// <summary>Standard certificate validation: a valid chain to a trusted root, issued for the target's host.</summary>
public class CertificateVerifyer
{
    private const string SERVER_AUTHENTICATION = "1.3.6.1.5.5.7.3.1";

    /// <param name="target">The address being connected to.</param>
    /// <param name="chain">The server's own certificate, then those that vouch for it.</param>
    public bool IsValid(Uri target, IReadOnlyList<X509Certificate2> chain)
    {
        if (chain is not [var server, ..])
            return false;

        using var builder = new X509Chain { ChainPolicy = CreatePolicy() };
        builder.ChainPolicy.ExtraStore.AddRange(chain.Skip(1).ToArray());
        return builder.Build(server) && server.MatchesHostname(target.IdnHost);
    }

    /// <summary>The platform's trust store, under the rules that its TLS layer applies by default.</summary>
    protected virtual X509ChainPolicy CreatePolicy() => new()
    {
        RevocationMode = X509RevocationMode.NoCheck,
        ApplicationPolicy = { new Oid(SERVER_AUTHENTICATION) },
    };
}
