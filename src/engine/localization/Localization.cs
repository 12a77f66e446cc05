using System.Collections.Concurrent;
using System.IO;
using System.Reflection;

namespace Talvorn.Engine;

/// <summary>Gives a term's text in the app's language. Labels ask every frame, so they follow a change at once.</summary>
public static class Localization
{
    /// <summary>In the order of a table's columns.</summary>
    private static readonly string[] LANGUAGES = ["English", "Korean"];

    private static readonly ConcurrentDictionary<string, string[]> texts = new();
    private static readonly AppLocal<int> column = new(() => 0);

    public static IReadOnlyList<string> Languages => LANGUAGES;

    public static IEnumerable<string> Terms => texts.Keys;

    /// <summary>The language by its English name. One that has no texts gives English.</summary>
    public static string Language
    {
        get => LANGUAGES[column.Value];
        set => column.Value = Math.Max(0, Array.IndexOf(LANGUAGES, value));
    }

    /// <summary>A term without a text stands for itself, so that the gap shows on screen.</summary>
    public static string Get(string term) => texts.TryGetValue(term, out var row) ? row[column.Value] : term;

    /// <summary>
    /// Adds every .tsv table embedded in <paramref name="assembly"/>. A line holds a term and its text in each
    /// language, with <c>\n</c> for a line break.
    /// </summary>
    public static void AddTables(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames().Where(name => Path.GetExtension(name) == ".tsv"))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            foreach (var line in reader.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                var cells = line.Replace(@"\n", "\n").Split('\t');
                if (cells.Length != 1 + LANGUAGES.Length)
                    throw new InvalidDataException($"{name}: \"{cells[0]}\" needs one text for each language.");
                texts[cells[0]] = cells[1..];
            }
        }
    }
}
