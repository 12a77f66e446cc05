using System.IO;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>Stores an upload whole or not at all: it arrives beside the folders and then takes its place in one move.</summary>
internal static class Uploads
{
    public static Task<string> Store(UserFolder me, JObject arg, HttpContext context, string incoming, CloudQuota quota) =>
        quota.Alone(me, () => StoreAlone(me, arg, context, incoming, quota));

    private static async Task<string> StoreAlone(UserFolder me, JObject arg, HttpContext context, string incoming, CloudQuota quota)
    {
        string target = me.Resolve(CloudFiles.Text(arg, "path"));
        if (target == me.Root || Directory.Exists(target))
            throw StoreError.Path("conflict/folder");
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

        long room = quota.Room(me, replacing: File.Exists(target) ? new FileInfo(target).Length : 0);
        quota.Check(room, context.Request.ContentLength ?? 0);
        Directory.CreateDirectory(incoming);
        string part = Path.Combine(incoming, Secret.Create());
        try
        {
            await using (var file = File.Create(part))
                await quota.Receive(context.Request.Body, file, room, context.RequestAborted);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(part, target, overwrite: true);
        }
        catch (BadHttpRequestException)
        {
            throw StoreError.BadInput("The file is too large.");
        }
        finally
        {
            File.Delete(part);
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
