/*
 * Keeps a theme's metadata and its occupied image slots. AddOrUpdate holds the slot list sorted
 * and without duplicates.
 */
using Newtonsoft.Json;
using Version = Talvorn.Core.Version;

namespace Talvorn.Themes.Metas;

/// <summary>What every card theme records about itself. The fields are the keys of the package's metadata.</summary>
public class Theme : Version
{
    /// <summary>
    /// These four stay out of the JSON, so whoever builds or reads a theme fills them in: ReadMeta
    /// sets path and length, and a user theme keeps code 0.
    /// </summary>
    [JsonIgnore] public int officialCode;
    [JsonIgnore] public bool isEmbeded;
    [JsonIgnore] public long length;
    [JsonIgnore] public string bundlePath = "";

    public Guid id = Guid.NewGuid();
    public Guid compatibility = ConstantCompatibility.PLAYING_CARDS;
    public string name = "noname";
    public DateTime createdDateUtc = DateTime.UtcNow;
    public DateTime modifiedDateUtc = DateTime.UtcNow;
    public int width = ConstantCardSize.WIDTH;
    public int height = ConstantCardSize.HEIGHT;
    public bool isSD;
    public List<Image> images = [];
    public bool isCompiled;

    public bool IsOfficial() => officialCode > 0;

    public Theme AddOrUpdate(int imageIndex)
    {
        // Dropping the old entry first leaves one per index; PackageLimits refuses a slot listed
        // twice.
        images.RemoveAll(image => image.index == imageIndex);
        images.Add(Image.Create(imageIndex));
        images.Sort();
        modifiedDateUtc = DateTime.UtcNow;
        return this;
    }

    public Theme Remove(int imageIndex)
    {
        if (images.FindIndex(image => image.index == imageIndex) is var at and >= 0)
            images.RemoveAt(at);
        return this;
    }

    /// <summary>
    /// Counts 1,048,576 bytes to the megabyte: 3,145,728 gives 3.0.
    /// </summary>
    public double GetFileSizeInMB() => length / 1_048_576.0;
}

/// <summary>One occupied image slot.</summary>
public sealed class Image : IComparable
{
    public int index;

    public static Image Create(int skinIndex) => new() { index = skinIndex };

    /// <summary>
    /// Orders by index; anything that is no Image compares as equal.
    /// </summary>
    public int CompareTo(object? other) => other is Image image ? index.CompareTo(image.index) : 0;
}
