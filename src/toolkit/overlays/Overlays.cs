namespace EngineEx;

internal static class Overlays
{
    /// <summary>
    /// The scene's container of that name, for callers that keep none of their own. A scene may hold several, as its
    /// panels do; the one on top of those shown is taken, so that what is loaded there can be seen.
    /// </summary>
    public static Widget FindContainer(string name, string missing, string notWidget)
    {
        var named = Stage.Current.Root.Subtree().Where(node => node.Name == name).ToList();
        var found = named.LastOrDefault(node => node.IsLive) ?? named.FirstOrDefault() ?? throw new InvalidOperationException(missing);
        return found as Widget ?? throw new InvalidOperationException(notWidget);
    }
}
