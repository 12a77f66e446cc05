using System.Buffers.Text;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Talvorn.Net;

/// <summary>
/// Secrets in a folder that only the user can read, each sealed with AES-GCM under a key kept in the same folder,
/// and named by a hash so that not even the key of an entry shows.
/// </summary>
public sealed class FolderSecretStore : ISecretStore
{
    private const int NONCE = 12, TAG = 16;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string folder;
    private readonly byte[] key;

    public FolderSecretStore(string folder)
    {
        this.folder = folder;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OWNER_ONLY);
        string keyFile = Path.Combine(folder, "key");
        if (!File.Exists(keyFile))
            WritePrivately(keyFile, RandomNumberGenerator.GetBytes(32));
        key = File.ReadAllBytes(keyFile);
    }

    public string? Read(string name)
    {
        string file = EntryFile(name);
        if (!File.Exists(file))
            return null;
        byte[] sealedBytes = File.ReadAllBytes(file);
        if (sealedBytes.Length < NONCE + TAG)
            return null;
        var plain = new byte[sealedBytes.Length - NONCE - TAG];
        try
        {
            using var aes = new AesGcm(key, TAG);
            aes.Decrypt(sealedBytes.AsSpan(0, NONCE), sealedBytes.AsSpan(NONCE + TAG), sealedBytes.AsSpan(NONCE, TAG),
                plain, Encoding.UTF8.GetBytes(name));
        }
        catch (CryptographicException)
        {
            return null;
        }
        return Encoding.UTF8.GetString(plain);
    }

    public void Write(string name, string value)
    {
        string file = EntryFile(name);
        if (value.Length == 0)
        {
            File.Delete(file);
            return;
        }
        byte[] plain = Encoding.UTF8.GetBytes(value);
        var sealedBytes = new byte[NONCE + TAG + plain.Length];
        RandomNumberGenerator.Fill(sealedBytes.AsSpan(0, NONCE));
        using (var aes = new AesGcm(key, TAG))
        {
            aes.Encrypt(sealedBytes.AsSpan(0, NONCE), plain, sealedBytes.AsSpan(NONCE + TAG),
                sealedBytes.AsSpan(NONCE, TAG), Encoding.UTF8.GetBytes(name));
        }
        string part = file + ".part";
        WritePrivately(part, sealedBytes);
        File.Move(part, file, overwrite: true);
    }

    private string EntryFile(string name) =>
        Path.Combine(folder, Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(name))));

    private static void WritePrivately(string file, byte[] data)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var stream = new FileStream(file, options);
        stream.Write(data);
    }
}
