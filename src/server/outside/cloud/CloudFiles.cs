using System.IO;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>The JSON file operations, each a line: the caller's folder and the argument in, the answer out.</summary>
internal sealed class CloudFiles(CloudShares shares, CloudQuota quota)
{
    /// <summary>Each takes the caller's folder, the argument and this server's address.</summary>
    public Dictionary<string, Func<UserFolder, JObject, string, object>> Operations { get; } = new()
    {
        ["get_metadata"] = (me, arg, _) => me.Describe(Existing(me, arg, "path")),
        ["list_folder"] = (me, arg, _) => List(me, arg),
        ["copy"] = (me, arg, _) => me.Describe(quota.Copy(me, Existing(me, arg, "from_path", "from_lookup"), Free(me, arg, "to_path", "to"))),
        ["copy_reference/get"] = (me, arg, _) => shares.Reference(me, Existing(me, arg, "path")),
        ["copy_reference/save"] = (me, arg, _) => new Dictionary<string, object>
        {
            ["metadata"] = me.Describe(quota.Copy(me, shares.Referenced(Text(arg, "copy_reference")), Free(me, arg, "path"))),
        },
        ["create_folder"] = (me, arg, _) => me.Describe(quota.CreateFolder(Free(me, arg, "path"))),
        ["delete"] = (me, arg, _) => Delete(me, Existing(me, arg, "path", "path_lookup")),
        ["get_temporary_link"] = (me, arg, site) => shares.Link(me, ExistingFile(me, arg, "path"), site),
    };

    public static string Text(JObject arg, string key) =>
        arg[key] is JValue { Type: JTokenType.String } value ? (string)value! : throw StoreError.BadInput($"Missing {key}");

    public static string Existing(UserFolder me, JObject arg, string key, string argument = "path")
    {
        string full = me.Resolve(Text(arg, key));
        return full != me.Root && (File.Exists(full) || Directory.Exists(full))
            ? full
            : throw StoreError.Path("not_found", argument);
    }

    public static string ExistingFile(UserFolder me, JObject arg, string key) =>
        Existing(me, arg, key) is var full && File.Exists(full) ? full : throw StoreError.Path("not_file");

    /// <summary>A path at which nothing is yet; its folder is made by whatever is put there.</summary>
    private static string Free(UserFolder me, JObject arg, string key, string argument = "path")
    {
        string full = me.Resolve(Text(arg, key));
        if (full == me.Root || File.Exists(full) || Directory.Exists(full))
            throw StoreError.Path("conflict", argument);
        return full;
    }

    private static Dictionary<string, object> List(UserFolder me, JObject arg)
    {
        string full = me.Resolve(Text(arg, "path"));
        Directory.CreateDirectory(me.Root);
        if (!Directory.Exists(full))
            throw StoreError.Path(File.Exists(full) ? "not_folder" : "not_found");
        return new()
        {
            ["entries"] = Directory.EnumerateFileSystemEntries(full).Order(StringComparer.Ordinal).Select(me.Describe).ToList(),
            ["cursor"] = "",
            ["has_more"] = false,
        };
    }

    private static Dictionary<string, object?> Delete(UserFolder me, string full)
    {
        var entry = me.Describe(full);
        if (File.Exists(full))
            File.Delete(full);
        else
            Directory.Delete(full, recursive: true);
        return entry;
    }
}
