using System.Collections.Concurrent;
using System.IO;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>Stores an upload whole or not at all: it arrives beside the folders and then takes its place in one move.</summary>
internal static class Uploads
{
    public static Task<string> Store(UserFolder me, JObject arg, HttpContext context, Incoming incoming, CloudQuota quota) =>
        quota.Alone(me, () => StoreAlone(me, arg, context, incoming, quota), context.RequestAborted);

    private static async Task<string> StoreAlone(UserFolder me, JObject arg, HttpContext context, Incoming incoming, CloudQuota quota)
    {
        string target = me.Resolve(CloudFiles.Text(arg, "path"));
        if (target == me.Root || Directory.Exists(target))
            throw StoreError.Path("conflict/folder");
        if (me.IsUnderAFile(target))
            throw StoreError.Path("conflict/file_ancestor");
        var (mode, rev) = arg["mode"] switch
        {
            JValue { Type: JTokenType.String } name => ((string)name!, ""),
            JObject tagged => ((string?)tagged[".tag"] ?? "", (string?)tagged["update"] ?? ""),
            null => ("add", ""),
            _ => throw StoreError.BadInput("The mode is not one."),
        };
        bool autorename = arg["autorename"]?.Type == JTokenType.Boolean && (bool)arg["autorename"]!;
        target = mode switch
        {
            "overwrite" => target,
            "add" => File.Exists(target) ? Renamed(target, autorename) : target,
            "update" => File.Exists(target) && UserFolder.RevOf(new FileInfo(target)) == rev ? target
                : Renamed(target, autorename),
            _ => throw StoreError.BadInput("The mode is not one."),
        };

        long replacing = File.Exists(target) ? new FileInfo(target).Length : 0;
        long room = quota.Room(me, replacing);
        quota.Check(room, context.Request.ContentLength ?? 0, replacing);
        string part = incoming.Claim();
        try
        {
            long written;
            await using (var file = File.Create(part))
                written = await quota.Receive(context.Request.Body, file, room, replacing, context.RequestAborted);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(part, target, overwrite: true);
            }
            catch
            {
                quota.Freed(written);
                throw;
            }
            quota.Freed(replacing);
        }
        catch (BadHttpRequestException)
        {
            throw StoreError.BadInput("The file is too large.");
        }
        finally
        {
            incoming.Release(part);
        }
        return target;
    }

    /// <summary>"name (1).ext", "name (2).ext" and so on, when the caller allows it; a conflict otherwise.</summary>
    private static string Renamed(string target, bool autorename)
    {
        if (!autorename)
            throw StoreError.Path("conflict/file");
        string folder = Path.GetDirectoryName(target)!, stem = Path.GetFileNameWithoutExtension(target);
        string extension = Path.GetExtension(target);
        return Enumerable.Range(1, int.MaxValue).Select(n => Path.Combine(folder, $"{stem} ({n}){extension}"))
            .First(candidate => !File.Exists(candidate) && !Directory.Exists(candidate));
    }
}

/// <summary>
/// The folder where uploads arrive. A part that no upload in progress owns is left from one that a stop cut short,
/// and is cleared at start and now and then.
/// </summary>
internal sealed class Incoming(string folder)
{
    public static readonly TimeSpan CLEARING_PERIOD = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, bool> owned = new();

    /// <summary>A new part's name, owned until it is released.</summary>
    public string Claim()
    {
        Directory.CreateDirectory(folder);
        string part = Path.Combine(folder, Secret.Create());
        owned[part] = true;
        return part;
    }

    public void Release(string part)
    {
        File.Delete(part);
        owned.TryRemove(part, out _);
    }

    /// <summary>Deletes what no upload owns; a part that cannot go now goes at a later clearing.</summary>
    public void Clear()
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (string entry in Directory.EnumerateFileSystemEntries(folder).Where(entry => !owned.ContainsKey(entry)))
            {
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The data folder is failing; the requests that need it will say so.
        }
    }
}
