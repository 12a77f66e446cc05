using System.Globalization;
using Newtonsoft.Json;

namespace Talvorn.Core;

/// <summary>The one JSON dialect of everything that is sent or stored.</summary>
public static class Json
{
    /// <summary>A fresh copy each time, so that nobody can change the dialect for everyone else.</summary>
    public static JsonSerializerSettings Settings => new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        // A chat line that looks like a date must stay the text it is.
        DateParseHandling = DateParseHandling.None,
        // A sender never chooses which types get built.
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <exception cref="JsonException">The text is malformed, empty or a bare null.</exception>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T));

    /// <inheritdoc cref="Deserialize{T}"/>
    public static object Deserialize(string json, Type type) =>
        JsonConvert.DeserializeObject(json, type, Settings)
        ?? throw new JsonSerializationException($"The text holds no {type.Name}.");
}
