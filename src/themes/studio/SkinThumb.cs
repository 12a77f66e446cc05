/*
 * Keeps one theme's slot pictures by index and owns their textures: replacing a thumb or clearing
 * the cache disposes the old ones. Initialize must run before thumbs of another theme are added,
 * since IsCached compares only the stored theme's path.
 */
namespace Talvorn.Themes;

/// <summary>A slot's low-quality picture, as the slot list and the card builder show it.</summary>
public sealed class SkinThumb(int skinIndex, Texture texture)
{
    public int skinIndex = skinIndex;
    public string aliasName = $"IMAGE{skinIndex}";
    public Texture texture = texture;

    public SkinThumb CloneWithTexture(Texture other) => new(skinIndex, other);

    public void Destory() => texture.Dispose();
}

/// <summary>The thumbnails of one theme, known by its package path.</summary>
public sealed class SkinThumbCache
{
    private readonly SortedDictionary<int, SkinThumb> container = [];

    public Theme? theme;

    public bool IsCached(Theme other) => theme is not null && theme.bundlePath == other.bundlePath;

    public void Initialize(Theme other)
    {
        // Has to come before the assignment, because Clear also resets theme to null.
        Clear();
        theme = other;
    }

    public void Clear()
    {
        foreach (var thumb in container.Values)
            thumb.Destory();
        container.Clear();
        theme = null;
    }

    public SkinThumb? Read(int skinIndex) => container.GetValueOrDefault(skinIndex);

    public IReadOnlyDictionary<int, SkinThumb> All => container;

    public void AddOrUpdate(SkinThumb thumb)
    {
        // Adding the same instance again must not dispose the texture it still shows. Thumbs are
        // compared, not textures, so a replacement needs a texture of its own.
        if (container.TryGetValue(thumb.skinIndex, out var old) && old != thumb)
            old.Destory();
        container[thumb.skinIndex] = thumb;
    }

    public void Remove(int skinIndex) => container.Remove(skinIndex);
}
