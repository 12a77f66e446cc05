using Newtonsoft.Json;

namespace Talvorn.Core;

/// <summary>The base of records that say which revision of their format they follow.</summary>
public class Version
{
    [JsonProperty(Order = -2)]
    public int version = 1;
}
