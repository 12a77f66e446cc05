using System.Security.Cryptography;
using System.Text;

namespace Talvorn.Core;

/// <summary>AES in CBC mode with PKCS#7 padding.</summary>
/// <remarks>Without an IV equal texts encrypt alike, which is how the settings store finds its entry again.</remarks>
public static class Encryptor
{
    private const int KEY_LENGTH = 32;
    private const int BLOCK_BYTES = 16;

    public static byte[] Encrypt(byte[] input, byte[] key, byte[]? iv = null)
    {
        using var aes = CreateAes(key);
        return aes.EncryptCbc(input, iv ?? new byte[BLOCK_BYTES]);
    }

    public static byte[] Decrypt(byte[] input, byte[] key, byte[]? iv = null)
    {
        using var aes = CreateAes(key);
        return aes.DecryptCbc(input, iv ?? new byte[BLOCK_BYTES]);
    }

    public static string EncryptBase64(string input, string key, string? iv = null) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(input), Pad(key), IvBytes(iv)));

    /// <exception cref="FormatException">The input is not Base64.</exception>
    /// <exception cref="CryptographicException">The input is damaged or the key is wrong.</exception>
    public static string DecryptBase64(string inputBase64, string key, string? iv = null) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(inputBase64), Pad(key), IvBytes(iv)));

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    private static byte[] Pad(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        while (key.Length < KEY_LENGTH)
            key += key;
        return Encoding.UTF8.GetBytes(key[..KEY_LENGTH]);
    }

    private static byte[]? IvBytes(string? iv) => iv is null ? null : Encoding.UTF8.GetBytes(iv);
}
