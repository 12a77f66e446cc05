namespace Quillet2;

/// <summary>The headers and form fields of one request, each name once, in the order added.</summary>
public sealed class ParameterCollection
{
    /// <summary>Values that <see cref="ToString"/> hides, since they are credentials.</summary>
    private static readonly HashSet<string> SECRET = new(StringComparer.OrdinalIgnoreCase)
    {
        "Authorization", "client_secret", "code",
    };

    public readonly List<KeyValuePair<string, string>> headers = [];
    public readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>The first value of a name stays.</summary>
    public void AddHeader(string name, string value) => Add(headers, name, value);

    /// <inheritdoc cref="AddHeader"/>
    public void AddField(string name, string value) => Add(fields, name, value);

    /// <summary>A form is never empty: one without fields carries a stand-in.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ToForm() => fields.Count > 0 ? fields : [new("FakeKey", "FakeData")];

    public override string ToString()
    {
        string text = string.Join("&", headers.Select(pair => $"header {pair.Key}={Shown(pair)}"))
            + string.Join("&", fields.Select(pair => $"field {pair.Key}={Shown(pair)}"));
        return text.Length > 0 ? $"&{text}" : "";
    }

    private static string Shown(KeyValuePair<string, string> pair) => SECRET.Contains(pair.Key) ? Masking.MASK : pair.Value;

    private static void Add(List<KeyValuePair<string, string>> pairs, string name, string value)
    {
        if (!pairs.Exists(pair => pair.Key == name))
            pairs.Add(new(name, value));
    }
}
