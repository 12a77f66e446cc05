/*
 * Keeps a string dictionary in memory and mirrors it as one JSON file. The first access loads the
 * file, and later reads come from memory. A change copies the dictionary, writes the whole copy
 * and only then adopts it, all under one lock.
 */
using System.IO;
using System.Text.Json;
using System.Threading;

namespace Talvorn.Engine;

/// <summary>Named texts that outlive the process. A change is on disk when it returns, or else is not made.</summary>
public sealed class KeyValueStore(string folder, string fileName = "Store.json")
{
    private readonly string path = Path.Combine(folder, fileName);
    private readonly Lock gate = new();
    private Dictionary<string, string>? entries;

    /// <summary>
    /// Read it only with the gate held, since the first read loads the file and assigns the field.
    /// </summary>
    private Dictionary<string, string> Entries => entries ??= Load();

    public bool HasKey(string key) => GetString(key) is not null;

    public string? GetString(string key)
    {
        lock (gate)
            return Entries.GetValueOrDefault(key);
    }

    public void SetString(string key, string value)
    {
        lock (gate)
            Save(new(Entries) { [key] = value });
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            var remaining = new Dictionary<string, string>(Entries);
            if (remaining.Remove(key))
                Save(remaining);
        }
    }

    /// <summary>
    /// The write comes first: if it throws, the old dictionary stays in use.
    /// </summary>
    private void Save(Dictionary<string, string> changed)
    {
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(changed));
        entries = changed;
    }

    private Dictionary<string, string> Load()
    {
        try
        {
            var json = File.Exists(path) ? File.ReadAllText(path) : "{}";
            // A file holding just the JSON literal null deserializes to null and counts as empty.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{path} cannot be read, so the store starts empty: {error.Message}");
            return [];
        }
    }
}
