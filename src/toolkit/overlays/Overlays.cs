namespace EngineEx;

internal static class Overlays
{
    /// <summary>The scene's container of that name, for callers that keep none of their own.</summary>
    public static Widget FindContainer(string name, string missing, string notWidget)
    {
        var found = Stage.Current.Find(name) ?? throw new InvalidOperationException(missing);
        return found as Widget ?? throw new InvalidOperationException(notWidget);
    }
}
