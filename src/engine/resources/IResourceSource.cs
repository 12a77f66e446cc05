namespace Talvorn.Engine;

/// <summary>Makes the assets behind resource paths. Called from any thread.</summary>
public interface IResourceSource
{
    /// <summary>The asset at a path such as "Icons/Heart", or null when there is none.</summary>
    object? Create(string path);
}
