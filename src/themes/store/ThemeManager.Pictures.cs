using System.IO;
using EngineEx;
using Talvorn.Themes.Metas;

namespace Talvorn.Themes;

/// <summary>A slot's picture as stored: its index and its PNG bytes.</summary>
public sealed record SkinData(int skinIndex, byte[] data);

// Pictures come out of packages as outside input: decoded within bounds, and a theme without a readable atlas
// is dressed as Basic rather than not at all.
public sealed partial class ThemeManager
{
    public List<SkinData> ReadAllWorkingImages(Theme theme, bool isLowQuality)
    {
        var names = theme.images.Where(image => image.index < EditableThemeCount)
            .Select(image => ThemePath.GetSkin(image.index, isLowQuality)).ToList();
        if (names.Count == 0)
            return [];
        return [.. zipManager.ReadEntry(WorkingFile, names)
            .Where(entry => !entry.IsDelete)
            .Select(entry => new SkinData(ThemePath.GetSkinIndex(entry.name), entry.data!))];
    }

    public byte[]? ReadWorkingImageData(Theme theme, int skinIndex, bool isLowQuality) =>
        theme.images.Exists(image => image.index == skinIndex)
            ? zipManager.ReadEntry(WorkingFile, [ThemePath.GetSkin(skinIndex, isLowQuality)]).SingleOrDefault()?.data
            : null;

    /// <summary>The picture shown for a theme in lists; none for a user theme without a readable first picture.</summary>
    public Texture? ReadCover(Theme theme)
    {
        if (theme.IsOfficial())
            return Resources.Load<Texture>(OfficialThemeManager.GetCoverPath(theme.name));
        if (theme.images.Count == 0)
            return null;
        return ReadPicture(theme, ThemePath.GetSkin(theme.images.Min(image => image.index), theme.isSD),
            PackageLimits.PICTURE_SIDE);
    }

    /// <summary>
    /// The card atlas: an official theme's from the app, a user theme's from its package in the quality it was built
    /// in. A package whose atlas cannot be read gives Basic's, so the table can still be dressed.
    /// </summary>
    public Texture ReadAtlas(PlayingCards theme, bool isLowQuality)
    {
        _ = isLowQuality;
        if (!theme.IsOfficial() && ReadPicture(theme, ThemePath.GetAtlas(theme.isSD), PackageLimits.ATLAS_SIDE) is { } atlas)
        {
            if (FitsTemplate(atlas))
                return Held(atlas);
            logger.Warn($"{theme.name} has an atlas of {atlas.Width} x {atlas.Height}, which no card layout fits");
            atlas.Dispose();
        }
        var name = theme.IsOfficial() ? theme.name.Replace(" ", "") : OfficialThemeManager.BASIC;
        return Resources.Load<Texture>(OfficialThemeManager.GetAtlasPath(name))
            ?? Resources.Require<Texture>(OfficialThemeManager.GetAtlasPath(OfficialThemeManager.BASIC));
    }

    /// <summary>
    /// The atlas as the table holds it: only the part the template's cards take, and in the window's memory alone once
    /// it is shown, for a package's atlas is a full picture of 4096 × 4096 whose lower part is empty.
    /// </summary>
    private static Texture Held(Texture atlas)
    {
        // Past the last card, room for what its smaller mipmaps spread.
        const float MARGIN = 16;
        atlas.IsDrawnOnly = true;
        if (Resources.Load<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS) is not { spritesMetaData.Count: > 0 } template)
            return atlas;
        var scale = (float)atlas.Width / template.width;
        var right = template.spritesMetaData.Max(sprite => sprite.rect.XMax) * scale;
        var top = (template.height - template.spritesMetaData.Min(sprite => sprite.rect.Y)) * scale;
        return atlas.KeepTopLeft((int)MathF.Ceiling(right + MARGIN * scale), (int)MathF.Ceiling(top + MARGIN * scale));
    }

    // Sprites are cut by the template scaled to the atlas's width, so its height must keep the template's shape.
    private static bool FitsTemplate(Texture atlas) =>
        Resources.Load<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS) is not { } template
        || (long)atlas.Width * template.height == (long)atlas.Height * template.width;

    private Texture? ReadPicture(Theme theme, string entryName, int maxSide)
    {
        try
        {
            var bytes = zipManager.ReadEntry(new FileInfo(theme.bundlePath), [entryName]).SingleOrDefault()?.data;
            if (bytes is not null && Texture.Decode(bytes, maxSide) is { } picture)
                return picture;
            logger.Warn($"{theme.name} has no readable {entryName}");
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            logger.Warn($"{theme.name} has no readable {entryName}: {exception.Message}");
        }
        return null;
    }
}
