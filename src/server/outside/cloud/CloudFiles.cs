/*
 * Holds the table of file operations, keyed by the name that a request asks for. Each entry
 * resolves its path arguments inside the caller's UserFolder, does its work through CloudShares,
 * CloudQuota or the file system, and returns an object to send as the answer. Existing and Free
 * are the gates for paths: one demands an entry, the other an empty place. Failures leave as
 * StoreError exceptions. Delete runs in the user's turn through quota.Alone, and copies take that
 * turn inside quota.Copy.
 */
using System.IO;
using System.Threading;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>The JSON file operations, each a line: the caller's folder and the argument in, the answer out.</summary>
internal sealed class CloudFiles(CloudShares shares, CloudQuota quota)
{
    /// <summary>Each takes the caller's folder, the argument, this server's address and the request's end.</summary>
    public Dictionary<string, Func<UserFolder, JObject, string, CancellationToken, Task<object>>> Operations { get; } = new()
    {
        ["get_metadata"] = (me, arg, _, _) => Done(me.Describe(Existing(me, arg, "path"))),
        ["list_folder"] = (me, arg, _, _) => Done(List(me, arg)),
        ["copy"] = async (me, arg, _, cancel) => me.Describe(
            await quota.Copy(me, Existing(me, arg, "from_path", "from_lookup"), Free(me, arg, "to_path", "to"), cancel)),
        ["copy_reference/get"] = (me, arg, _, _) => Done(shares.Reference(me, Existing(me, arg, "path"))),
        ["copy_reference/save"] = async (me, arg, _, cancel) => new Dictionary<string, object>
        {
            ["metadata"] = me.Describe(
                await quota.Copy(me, shares.Referenced(Text(arg, "copy_reference")), Free(me, arg, "path"), cancel)),
        },
        ["create_folder"] = (me, arg, _, _) => Done(me.Describe(quota.CreateFolder(Free(me, arg, "path")))),
        ["delete"] = (me, arg, _, cancel) => quota.Alone(me, () => Done(Delete(me, Existing(me, arg, "path", "path_lookup"), quota)), cancel),
        ["get_temporary_link"] = (me, arg, site, _) => Done(shares.Link(me, ExistingFile(me, arg, "path"), site)),
    };

    /// <summary>
    /// A missing key, a null and a value of another type all throw the same error; an empty string
    /// passes.
    /// </summary>
    public static string Text(JObject arg, string key) =>
        arg[key] is JValue { Type: JTokenType.String } value ? (string)value! : throw StoreError.BadInput($"Missing {key}");

    /// <summary>
    /// The user's root counts as not found, so it can be neither copied nor deleted. The last
    /// parameter only sets which argument the error names, as "from_lookup" does for a copy.
    /// </summary>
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
        // If "a.txt" is a file, "a.txt/b" is free but could never be made, hence an error of its
        // own.
        return me.IsUnderAFile(full) ? throw StoreError.Path("conflict/file_ancestor", argument) : full;
    }

    private static Dictionary<string, object> List(UserFolder me, JObject arg)
    {
        string full = me.Resolve(Text(arg, "path"));
        // A user who has stored nothing has no folder yet; making it here lets them list an empty
        // root instead of getting not_found.
        Directory.CreateDirectory(me.Root);
        if (!Directory.Exists(full))
            throw StoreError.Path(File.Exists(full) ? "not_folder" : "not_found");
        // All entries come in one answer, so the cursor is empty and there is never more. Ordinal
        // order is by character code and puts "B" before "a".
        return new()
        {
            ["entries"] = Directory.EnumerateFileSystemEntries(full).Order(StringComparer.Ordinal).Select(me.Describe).ToList(),
            ["cursor"] = "",
            ["has_more"] = false,
        };
    }

    private static Task<object> Done(object answer) => Task.FromResult(answer);

    private static Dictionary<string, object?> Delete(UserFolder me, string full, CloudQuota quota)
    {
        // The description and the size must be taken while the entry still exists.
        var entry = me.Describe(full);
        long size = UserFolder.SizeOf(full);
        if (File.Exists(full))
            File.Delete(full);
        else
            Directory.Delete(full, recursive: true);
        // Reached only when the deletion did not throw, so a failed one leaves the store's total
        // as it was.
        quota.Freed(size);
        return entry;
    }
}
