/*
 * Fixes the default card size and builds the entry names by which pictures, atlas and metadata are
 * found in a package.
 */
using System.Globalization;

namespace Talvorn.Themes.Metas;

public static class ConstantCardSize
{
    public const int WIDTH = 320;
    public const int HEIGHT = 448;
    /// <summary>
    /// The cast forces float division; integers would give 0 and not about 0.714.
    /// </summary>
    public const float RATIO = WIDTH / (float)HEIGHT;
}

/// <summary>The names of the entries inside a theme package.</summary>
public static class ThemePath
{
    private const string META = "Theme.json", SKIN = "{0}/Image{1}.png", ATLAS = "{0}/Atlas.png";

    // "HD/Image" and "SD/Image" are equally long.
    private const int SKIN_PREFIX = 8;

    public static string GetMeta() => META;

    public static string GetSubFolder(bool isLowQuality) => isLowQuality ? "SD" : "HD";

    public static string GetSkin(int skinIndex, bool isLowQuality) =>
        string.Format(CultureInfo.InvariantCulture, SKIN, GetSubFolder(isLowQuality), skinIndex);

    public static string GetAtlas(bool isLowQuality) => string.Format(ATLAS, GetSubFolder(isLowQuality));

    /// <summary>
    /// Reverses GetSkin: "HD/Image12.png" loses 8 characters in front and 4 behind, leaving 12. A
    /// sign, a space or a missing number throws FormatException.
    /// </summary>
    public static int GetSkinIndex(string entryName)
    {
        var parts = entryName.Split('.');
        var extension = parts.Length >= 2 ? parts[^1].Length + 1 : 0;
        return int.Parse(entryName[SKIN_PREFIX..^extension], NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
