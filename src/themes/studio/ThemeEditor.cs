using EngineEx;
using Talvorn.Themes.Style;

namespace Talvorn.Themes;

/// <summary>
/// The theme open in the studio: its working metadata, the two flags that say what a save must do, and the slots'
/// thumbnails. Every edit goes through the store into the working copy.
/// </summary>
public sealed partial class ThemeEditor(Frames? frames, AtlasTemplate atlasTemplate, Texture defaultCardTex, Texture defaultBackTex)
{
    private readonly SkinThumbCache skinThumbCache = new();
    private ThemeManager? themeManager;
    private Action? onThemeModified, onAtlasModified;
    private bool themeIsModified, atlasIsModified;

    /// <summary>The studio's artwork and the card layout.</summary>
    public static ThemeEditor FromResources() => new(Frames.Load(), Resources.Require<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS),
        Resources.Require<Texture>("Studio/DefaultCard"), Resources.Require<Texture>("Studio/DefaultBack"));

    public Frames? Frames => frames;

    public PlayingCards? CurrentTheme { get; set; }

    private ThemeManager Store => themeManager ?? throw new InvalidOperationException("The editor is not initialised.");

    public Vector2 CardSize => CurrentTheme is { } theme ? new(theme.width, theme.height) : new(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT);

    public bool ThemeIsModified
    {
        get => themeIsModified;
        set => Set(ref themeIsModified, value, onThemeModified);
    }

    public bool AtlasIsModified
    {
        get => atlasIsModified;
        set => Set(ref atlasIsModified, value, onAtlasModified);
    }

    public void Initialize(ThemeManager manager, Action? themeModified, Action? atlasModified)
    {
        (themeManager, onThemeModified, onAtlasModified) = (manager, themeModified, atlasModified);
        (themeIsModified, atlasIsModified) = (false, false);
    }

    /// <summary>Both flags off, without callbacks: after a save, and for a theme newly created or opened.</summary>
    public void ClearFlags() => (themeIsModified, atlasIsModified) = (false, false);

    public PlayingCards AddOrUpdateMeta()
    {
        ThemeIsModified = true;
        return CurrentTheme = (PlayingCards)Store.AddOrUpdateWorkingMeta(Open());
    }

    public void AddOrUpdateAtlasMeta() => CurrentTheme = Store.AddOrUpdateWorkingAtlasMeta(Open());

    /// <summary>Stores the picture and its half. Cards that show the slot need their atlas rebuilt.</summary>
    public PlayingCards AddOrUpdateImage(int imageIndex, Texture texture)
    {
        var theme = Open();
        var shown = IsShown(theme, imageIndex);
        var half = TextureTool.Scale(texture, 0.5f);
        CurrentTheme = (PlayingCards)Store.AddOrUpdateWorkingImage(theme, imageIndex, texture.EncodeToPng(), half.EncodeToPng());
        ThemeIsModified = true;
        AtlasIsModified |= shown;
        if (skinThumbCache.IsCached(CurrentTheme))
            skinThumbCache.AddOrUpdate(new SkinThumb(imageIndex, half));
        else
            half.Dispose();
        return CurrentTheme;
    }

    public PlayingCards RemoveImage(int imageIndex)
    {
        var theme = Open();
        var shown = IsShown(theme, imageIndex);
        CurrentTheme = (PlayingCards)Store.RemoveWorkingImage(theme, imageIndex);
        ThemeIsModified = true;
        AtlasIsModified |= shown;
        skinThumbCache.Read(imageIndex)?.Destory();
        skinThumbCache.Remove(imageIndex);
        return CurrentTheme;
    }

    /// <summary>Deletes the open theme's package, and nothing when the package there is not its own, or when there is none yet.</summary>
    public void DeleteCurrentTheme()
    {
        if (StoreRoom.IsOwnPackage(Store, Open()))
            Store.DeleteTheme(Open());
        CurrentTheme = null;
        skinThumbCache.Clear();
    }

    public IReadOnlyDictionary<int, SkinThumb> ReadThumbsAll()
    {
        var theme = Open();
        if (!skinThumbCache.IsCached(theme))
        {
            skinThumbCache.Initialize(theme);
            foreach (var skin in Store.ReadAllWorkingImages(theme, true))
            {
                if (Texture.Decode(skin.data, PackageLimits.PICTURE_SIDE) is { } picture)
                    skinThumbCache.AddOrUpdate(new SkinThumb(skin.skinIndex, picture));
            }
        }
        return skinThumbCache.All;
    }

    public SkinThumb? ReadThumb(int skinIndex) => ReadThumbsAll().GetValueOrDefault(skinIndex);

    /// <summary>Drops the thumbnails, so that the next read takes them from the working copy again.</summary>
    public void ForgetThumbs() => skinThumbCache.Clear();

    public static Rect HalfRect(Rect source) => source * 0.5f;

    public static Vector4 HalfVector4(Vector4 source) => source * 0.5f;

    private PlayingCards Open() => CurrentTheme ?? throw new InvalidOperationException("No theme is open.");

    private static bool IsShown(PlayingCards theme, int imageIndex) =>
        theme.playingCards.Exists(link => link.imageIndex == imageIndex);

    private static void Set(ref bool flag, bool value, Action? callback)
    {
        flag = value;
        if (value)
            callback?.Invoke();
    }
}
