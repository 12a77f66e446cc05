namespace Talvorn.Gallery;

/// <summary>A family of pictures for the gallery. Every subclass is found and drawn by name.</summary>
internal abstract class Sheet
{
    /// <summary>The word that picks this sheet on the command line, and the start of its files' names.</summary>
    public abstract string Name { get; }

    /// <summary>The pictures of this sheet in one language, each with the name of its file without extension.</summary>
    public abstract IEnumerable<(string Name, SKBitmap Picture)> Draw(string language);
}
