using System.IO;

namespace EngineEx;

public static class PathCombiner
{
    /// <summary>A part that is an absolute path replaces what came before it. No parts give the empty string.</summary>
    public static string Combine(params string[]? parts) => Path.Combine(parts ?? []);
}
