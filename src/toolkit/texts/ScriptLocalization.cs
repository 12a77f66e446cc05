using System.Collections.Concurrent;

namespace Talvorn.Toolkit;

/// <summary>
/// Every text of the app in the current language, a property for each term. A property's name is its key with
/// underscores for blanks, and a nested class is a category: <c>Dialogs.NOT_ENOUGH_GOLD</c> is the term
/// "Dialogs/NOT ENOUGH GOLD". The texts are in the .tsv table beside each category.
/// </summary>
public static partial class ScriptLocalization
{
    private static readonly ConcurrentDictionary<(string Category, string Property), string> terms = new();

    static ScriptLocalization() => Localization.AddTables(typeof(ScriptLocalization).Assembly);

    public static string Get(string term) => Localization.Get(term);

    private static string Get(string category, string property) =>
        Get(terms.GetOrAdd((category, property), static name =>
            (name.Category == "" ? "" : name.Category + "/") + name.Property.Replace('_', ' ')));
}
