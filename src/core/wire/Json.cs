using System.Globalization;
using System.IO;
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

    /// <summary>
    /// Made once and shared, as a serializer that nobody reconfigures may be: making one costs more than reading a move.
    /// Text after the value is an error, as it is for a single read.
    /// </summary>
    private static readonly JsonSerializer SHARED = CreateShared();

    public static string Serialize(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        SHARED.Serialize(text, value);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is malformed, empty or a bare null.</exception>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T));

    /// <inheritdoc cref="Deserialize{T}"/>
    public static object Deserialize(string json, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return SHARED.Deserialize(reader, type)
            ?? throw new JsonSerializationException($"The text holds no {type.Name}.");
    }

    private static JsonSerializer CreateShared()
    {
        var serializer = JsonSerializer.Create(Settings);
        serializer.CheckAdditionalContent = true;
        return serializer;
    }
}
