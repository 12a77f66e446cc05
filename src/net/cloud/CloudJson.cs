using System.Globalization;
using System.IO;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quillet2;

/// <summary>
/// The client's own JSON: records written compactly in field order with "" for a missing text, and answers read with
/// the store's key ".tag" taken as the field <c>tag</c>.
/// </summary>
public static class CloudJson
{
    private const string STORE_TAG = ".tag", OWN_TAG = "tag";

    private static readonly JsonSerializer SERIALIZER = JsonSerializer.Create(new JsonSerializerSettings
    {
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ContractResolver = new EmptyTexts(),
        Converters = { new StringEnumConverter() },
    });

    public static string Write(object record) => Write(JToken.FromObject(record, SERIALIZER));

    /// <summary>Compact, with every character outside printable ASCII escaped, as an HTTP header needs.</summary>
    public static string Write(JToken token)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii })
            token.WriteTo(writer);
        return text.ToString().Replace("\u007f", "\\u007f");
    }

    public static JObject ToObject(object record) => JObject.FromObject(record, SERIALIZER);

    /// <exception cref="JsonException">The text is not JSON of a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        Rename(token, STORE_TAG, OWN_TAG);
        return token.ToObject<T>(SERIALIZER) ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");
    }

    /// <summary>The indented form in which records show themselves, with the store's ".tag" again.</summary>
    public static string Show(object record)
    {
        var token = JToken.FromObject(record, SERIALIZER);
        Rename(token, OWN_TAG, STORE_TAG);
        return token.ToString(Formatting.Indented);
    }

    /// <summary>Renames keys only, at every depth: a value that holds the word stays as it is.</summary>
    private static void Rename(JToken token, string from, string to)
    {
        foreach (var child in token.Children())
            Rename(child, from, to);
        if (token is JObject record && record.Property(from) is { } property && record.Property(to) is null)
            property.Replace(new JProperty(to, property.Value));
    }

    private sealed class EmptyTexts : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            if (property.PropertyType == typeof(string) && property.ValueProvider is { } inner)
                property.ValueProvider = new EmptyText(inner);
            return property;
        }
    }

    private sealed class EmptyText(IValueProvider inner) : IValueProvider
    {
        public object? GetValue(object target) => inner.GetValue(target) ?? "";

        public void SetValue(object target, object? value) => inner.SetValue(target, value ?? "");
    }
}
