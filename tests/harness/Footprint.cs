using System.IO;
using Talvorn.TestSupport;

namespace Talvorn.Harness;

/// <summary>
/// What the process holds once the garbage is collected: managed memory, resident memory (native pictures, the
/// runtime and its server included), textures and open connections.
/// </summary>
public sealed record Footprint(long ManagedBytes, long ResidentBytes, long Textures, int Sockets, int Connections)
{
    /// <summary>Takes the figures after a full collection, finalisers included, so that only what is held counts.</summary>
    public static Footprint Take(TcpProxy proxy)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new(managed, process.WorkingSet64, Texture.Held, OpenSockets(), proxy.OpenCount);
    }

    /// <summary>
    /// Why this footprint has grown too far beyond an earlier one, or null: the margins are generous, so that only a
    /// leak that grows with every match or scene trips them.
    /// </summary>
    public string? GrowthOver(Footprint earlier)
    {
        var growth = new List<string>();
        if (ManagedBytes > earlier.ManagedBytes * 1.5 + (32 << 20))
            growth.Add($"managed memory {earlier.ManagedBytes >> 20} MB → {ManagedBytes >> 20} MB");
        if (ResidentBytes > earlier.ResidentBytes * 1.25 + (64 << 20))
            growth.Add($"resident memory {earlier.ResidentBytes >> 20} MB → {ResidentBytes >> 20} MB");
        if (Textures > earlier.Textures * 1.25 + 20)
            growth.Add($"textures {earlier.Textures} → {Textures}");
        if (Sockets > earlier.Sockets + 8)
            growth.Add($"sockets {earlier.Sockets} → {Sockets}");
        if (Connections > earlier.Connections + 4)
            growth.Add($"connections through the proxy {earlier.Connections} → {Connections}");
        return growth.Count == 0 ? null : string.Join(", ", growth);
    }

    public override string ToString() =>
        $"{ManagedBytes >> 20} MB managed, {ResidentBytes >> 20} MB resident, {Textures} textures, {Sockets} sockets, {Connections} connections";

    /// <summary>The process's open sockets where the system lists them, else 0.</summary>
    private static int OpenSockets()
    {
        const string FDS = "/proc/self/fd";
        if (!Directory.Exists(FDS))
            return 0;
        return new DirectoryInfo(FDS).EnumerateFileSystemInfos().Count(IsSocket);
    }

    /// <summary>A descriptor closed while the list is read is no socket.</summary>
    private static bool IsSocket(FileSystemInfo descriptor)
    {
        try
        {
            return (descriptor.LinkTarget ?? "").StartsWith("socket:", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
