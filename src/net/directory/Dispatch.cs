namespace Talvorn.Net;

/// <summary>The server directory of one app version. Base addresses end in a slash.</summary>
/// <remarks>All clients of an app share one instance and read it for every request.</remarks>
public sealed class Dispatch
{
    public bool enabled;

    /// <summary>The app's store page.</summary>
    public string url = "";

    public int version;
    public Maintenance[]? maintenances;
    public string api = "";
    public string presence = "";
    public string matchMaker = "";

    public void Update(Dispatch dispatch)
    {
        enabled = dispatch.enabled;
        url = dispatch.url;
        version = dispatch.version;
        maintenances = dispatch.maintenances;
        api = dispatch.api;
        presence = dispatch.presence;
        matchMaker = dispatch.matchMaker;
    }
}
