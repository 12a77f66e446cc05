using System.Collections.Concurrent;

namespace Talvorn.Engine;

/// <summary>The app's assets by path, each made on first use. They are shared: never change or dispose of one.</summary>
public static class Resources
{
    private const long LARGE_TEXTURE_BYTES = 2 << 20;

    private static readonly ConcurrentDictionary<string, Lazy<object?>> loaded = new();
    private static readonly ConcurrentDictionary<string, WeakReference> released = new();

    public static IResourceSource? Source { get; set; }

    /// <summary>The asset at <paramref name="path"/>, or null when there is none of that type. Safe on any thread.</summary>
    public static T? Load<T>(string path) where T : class =>
        Source is { } source ? loaded.GetOrAdd(path, _ => new(() => Recall(path) ?? source.Create(path))).Value as T : null;

    /// <summary>The asset at <paramref name="path"/> made anew and not kept, for one too large to keep, such as music.</summary>
    public static T? Make<T>(string path) where T : class => Source?.Create(path) as T;

    /// <summary>An asset that ships with the app, so that its absence is a programming error.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\".");

    /// <summary>
    /// Lets the large pictures go once nothing else holds them, and what every picture drew out for the screens left,
    /// which it draws again when shown.
    /// </summary>
    public static void UnloadUnused()
    {
        // A large one let go before may still be shown by a screen that holds it, and so be drawn out again.
        foreach (var reference in released.Values)
            (reference.Target as Texture)?.ReleaseDrawn();
        foreach (var (path, entry) in loaded)
        {
            if (entry is not { IsValueCreated: true, Value: Texture texture })
                continue;
            texture.ReleaseDrawn();
            if (texture.ByteCount > LARGE_TEXTURE_BYTES)
            {
                released[path] = new WeakReference(texture);
                loaded.TryRemove(path, out _);
            }
        }
    }

    private static object? Recall(string path) => released.TryRemove(path, out var reference) ? reference.Target : null;
}
