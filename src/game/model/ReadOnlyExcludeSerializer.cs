using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Talvorn.Game;

/// <summary>A JSON policy under which writing leaves out properties that have no setter at all.</summary>
public sealed class ReadOnlyExcludeSerializer : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Readable &= member is not PropertyInfo { CanWrite: false };
        return property;
    }
}
