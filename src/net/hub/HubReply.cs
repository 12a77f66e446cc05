using Newtonsoft.Json.Linq;

namespace Talvorn.Net;

/// <summary>How an invocation ended: with the hub's value, with the hub's failure, or cut off with the connection.</summary>
internal readonly record struct HubReply(JToken? Result, bool Failed, bool CutOff)
{
    public static HubReply Of(JToken? result) => new(result, false, false);

    public static readonly HubReply Failure = new(null, true, false);
    public static readonly HubReply Cut = new(null, false, true);
}
