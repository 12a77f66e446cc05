namespace Talvorn.Standins;

/// <summary>Where the companion server answers for the platforms that the stand-ins play, below its base address.</summary>
internal static class StandinRoutes
{
    public const string IDENTITIES = "signin/identities";
    public const string TOKENS = "signin/tokens";
    public const string GRAPH = "facebook/graph";
    public const string PENDING_PUSHES = "push/pending";
}
