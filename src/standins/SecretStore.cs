using System.IO;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Talvorn.Standins;

/// <summary>Named secrets, such as access tokens, encrypted with keys that only the user can read.</summary>
public sealed class SecretStore(string folder)
{
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly KeyValueStore entries = new(folder, "Secrets.json");

    // Loading the keys is slow enough to delay the first frame, and most starts never need them.
    private IDataProtectionProvider Protection => field ??= OpenKeys(Path.Combine(folder, "Keys"));

    public bool HasKey(string key) => GetString(key) is not null;

    /// <summary>Null also for a secret that can no longer be decrypted: the player then signs in again.</summary>
    public string? GetString(string key)
    {
        try
        {
            return entries.GetString(key) is { } stored ? Protection.CreateProtector(key).Unprotect(stored) : null;
        }
        catch (CryptographicException)
        {
            EngineLog.Warning($"The secret \"{key}\" cannot be decrypted.");
            return null;
        }
    }

    public void SetString(string key, string value) =>
        entries.SetString(key, Protection.CreateProtector(key).Protect(value));

    public void DeleteKey(string key) => entries.DeleteKey(key);

    private static IDataProtectionProvider OpenKeys(string path)
    {
        var keys = Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            keys.UnixFileMode = OWNER_ONLY;
        SetDamagedKeysAside(keys);

        return DataProtectionProvider.Create(keys, builder =>
        {
            // Without a name the keys would be tied to the folder that the program is installed in.
            builder.SetApplicationName(nameof(SecretStore));
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
    }

    // One unreadable key file would otherwise make every later secret fail too.
    private static void SetDamagedKeysAside(DirectoryInfo keys)
    {
        foreach (var file in keys.GetFiles("*.xml"))
        {
            try
            {
                XDocument.Parse(File.ReadAllText(file.FullName));
            }
            catch (XmlException)
            {
                file.MoveTo(file.FullName + ".damaged", overwrite: true);
            }
        }
    }
}
