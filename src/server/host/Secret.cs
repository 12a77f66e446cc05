using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Talvorn.Server;

/// <summary>Tokens and secrets: 256 random bits, of which the store keeps only a hash.</summary>
internal static class Secret
{
    public static string Create() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string? secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret ?? ""));

    /// <summary>Compares in constant time.</summary>
    public static bool Matches(string? offered, string expected) =>
        CryptographicOperations.FixedTimeEquals(Hash(offered), Hash(expected));
}
