using System.IO;
using Newtonsoft.Json;

namespace Talvorn.Toolkit;

/// <summary>Keeps a record as a JSON file in the app's data folder.</summary>
public static class RepositoryHelper<T>
{
    public static string GetPath(string name) => $"{Device.Current.PersistentDataPath}/AppData/{name}.json";

    public static bool IsSaved(string name) => File.Exists(GetPath(name));

    /// <summary>The type's default when nothing has been written under the name.</summary>
    public static T? Read(string name) =>
        IsSaved(name) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(GetPath(name)), Json.Settings) : default;

    public static void Write(string name, T record) =>
        AtomicFile.WriteAllText(GetPath(name), JsonConvert.SerializeObject(record, Formatting.Indented, Json.Settings));
}
