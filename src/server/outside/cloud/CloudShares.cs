/*
 * Gives out random names for full paths, each stored with an expiry, in one table for copy
 * references and another for temporary links. Both lookups go through Live, which judges the entry
 * when it is asked for; a restart forgets them all.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;

namespace Talvorn.Server;

/// <summary>Copy references and temporary links: random names for a file, good for a while. Kept in memory.</summary>
internal sealed class CloudShares(TimeProvider time)
{
    private static readonly TimeSpan REFERENCE_LIFE = TimeSpan.FromDays(30), LINK_LIFE = TimeSpan.FromHours(4);

    private readonly ConcurrentDictionary<string, (string File, DateTime Expires)> references = new(), links = new();

    public Dictionary<string, object> Reference(UserFolder me, string full)
    {
        // Kept with its fractions but reported in whole seconds, so the caller is told a moment up
        // to a second early.
        var expires = time.GetUtcNow().UtcDateTime + REFERENCE_LIFE;
        string name = Secret.Create();
        references[name] = (full, expires);
        return new()
        {
            ["metadata"] = me.Describe(full),
            ["copy_reference"] = name,
            ["expires"] = expires.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
        };
    }

    public string Referenced(string name) =>
        Live(references, name) ?? throw StoreError.Path("not_found", "copy_reference");

    public Dictionary<string, object> Link(UserFolder me, string full, string site)
    {
        string name = Secret.Create();
        links[name] = (full, time.GetUtcNow().UtcDateTime + LINK_LIFE);
        // The site must end in a slash, and the rest must match the route that CloudStore maps.
        return new() { ["metadata"] = me.Describe(full), ["link"] = $"{site}2/files/temporary/{name}" };
    }

    public string? Linked(string name) => Live(links, name);

    /// <summary>
    /// A name stands for a path, not a copy: it yields what is there now, and null once nothing is.
    /// A link made at 12:00 stops at 16:00 exactly.
    /// </summary>
    private string? Live(ConcurrentDictionary<string, (string File, DateTime Expires)> names, string name) =>
        names.TryGetValue(name, out var share) && share.Expires > time.GetUtcNow().UtcDateTime
            && (File.Exists(share.File) || Directory.Exists(share.File))
            ? share.File
            : null;
}
