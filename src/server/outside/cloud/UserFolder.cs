using System.Buffers.Text;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Talvorn.Server;

/// <summary>
/// One user's files. A store path names an entry under the user's own folder and nothing else: a path with an empty,
/// "." or ".." part, a backslash or a character that a file system would read as more than a name is refused.
/// </summary>
internal sealed class UserFolder(string root, long user)
{
    private static readonly char[] REFUSED = ['\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>What a file system takes of a name, and of a whole path, in bytes (its own are counted so too).</summary>
    private const int MAX_NAME_BYTES = 255, MAX_PATH_BYTES = 4095;

    public string Root => root;

    /// <summary>The entry a path names, found without regard to case as the store does; it may not exist yet.</summary>
    /// <exception cref="StoreError">"malformed_path" for a path that is not one, "not_found" for an unknown id.</exception>
    public string Resolve(string? path)
    {
        if (path is null)
            throw StoreError.Path("malformed_path");
        if (path.Length == 0)
            return root;
        if (path.StartsWith("id:", StringComparison.Ordinal) || path.StartsWith("rev:", StringComparison.Ordinal))
            return Find(path) ?? throw StoreError.Path("not_found");
        if (path[0] != '/' || path.Length == 1)
            throw StoreError.Path("malformed_path");
        string at = root;
        foreach (string part in path[1..].Split('/'))
        {
            if (!IsName(part))
                throw StoreError.Path("malformed_path");
            at = Match(at, part);
        }
        string full = Path.GetFullPath(at);
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && Encoding.UTF8.GetByteCount(full) <= MAX_PATH_BYTES
            ? full
            : throw StoreError.Path("malformed_path");
    }

    /// <summary>Whether a file stands where a folder above the entry would have to be.</summary>
    public bool IsUnderAFile(string full)
    {
        for (string? at = Path.GetDirectoryName(full); at is not null && at.Length > root.Length; at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
                return true;
        }
        return false;
    }

    /// <summary>The bytes of every file the user keeps.</summary>
    public long Used() => Directory.Exists(root)
        ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length)
        : 0;

    /// <summary>The bytes of the files at an entry, a folder's all together.</summary>
    public static long SizeOf(string full) => File.Exists(full)
        ? new FileInfo(full).Length
        : Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

    /// <summary>The store's path of an entry, as displayed.</summary>
    public string Display(string full) => "/" + Path.GetRelativePath(root, full).Replace(Path.DirectorySeparatorChar, '/');

    public Dictionary<string, object?> Describe(string full)
    {
        string display = Display(full);
        var entry = new Dictionary<string, object?>
        {
            [".tag"] = Directory.Exists(full) ? "folder" : "file",
            ["name"] = Path.GetFileName(full),
            ["id"] = IdOf(display),
            ["path_lower"] = display.ToLowerInvariant(),
            ["path_display"] = display,
        };
        if (File.Exists(full))
        {
            var file = new FileInfo(full);
            string time = file.LastWriteTimeUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            entry["client_modified"] = time;
            entry["server_modified"] = time;
            entry["rev"] = RevOf(file);
            entry["size"] = file.Length;
        }
        return entry;
    }

    public string IdOf(string display) => "id:" + Digest($"{user}:{display.ToLowerInvariant()}")[..22];

    public static string RevOf(FileInfo file) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{file.LastWriteTimeUtc.Ticks}:{file.Length}")))[..16];

    private string? Find(string reference) => Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
        .FirstOrDefault(full => reference.StartsWith("id:", StringComparison.Ordinal)
            ? IdOf(Display(full)) == reference
            : File.Exists(full) && "rev:" + RevOf(new FileInfo(full)) == reference);

    private static bool IsName(string part) =>
        part.Length > 0 && Encoding.UTF8.GetByteCount(part) <= MAX_NAME_BYTES && part is not ("." or "..")
        && part.IndexOfAny(REFUSED) < 0 && !part.Any(char.IsControl) && !part.EndsWith('.') && !part.EndsWith(' ');

    private static string Match(string folder, string part) =>
        (Directory.Exists(folder)
            ? Directory.EnumerateFileSystemEntries(folder)
                .FirstOrDefault(entry => string.Equals(Path.GetFileName(entry), part, StringComparison.OrdinalIgnoreCase))
            : null) ?? Path.Combine(folder, part);

    private static string Digest(string text) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
