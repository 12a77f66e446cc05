using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Talvorn.Game;

/// <summary>A JSON policy under which reading also fills properties whose setter is not public.</summary>
public sealed class PrivateSetterDeserializer : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member is PropertyInfo { CanWrite: true };
        return property;
    }
}
