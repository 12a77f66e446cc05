namespace Talvorn.Art;

/// <summary>Serves every picture and sound. A path's first segment picks the folder that makes the asset.</summary>
public sealed class ArtSource : IResourceSource
{
    // Each maker gets the whole path, may be called on any thread, and answers null for a path it does not know.
    private static readonly Dictionary<string, Func<string, object?>> MAKERS = new()
    {
        ["Icons"] = Icons.Create,
        ["Profiles"] = Portraits.Create,
        ["Sounds"] = Sounds.Create,
        ["Studio"] = StudioArt.Create,
        ["Templates"] = ThemeArt.Create,
        ["Themes"] = ThemeArt.Create,
    };

    public object? Create(string path) => MAKERS.GetValueOrDefault(path.Split('/')[0])?.Invoke(path);
}
