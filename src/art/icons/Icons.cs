using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>Serves "Icons/" plus the name of an <see cref="Icon"/>. All are drawn on a grid of 24.</summary>
internal static class Icons
{
    private const int PIXELS = 192;
    private const float GRID = 24;

    private static readonly Dictionary<string, Icon> BY_PATH = Enum.GetValues<Icon>().ToDictionary(i => $"Icons/{i}");

    public static Texture? Create(string path) => BY_PATH.TryGetValue(path, out var icon) ? Draw(icon) : null;

    public static Texture Draw(Icon icon) =>
        Sketch.Render(PIXELS, GRID, ColourIcons.Find(icon) ?? (sketch => LineIcons.Draw(sketch, icon)));
}
