using EngineEx;

namespace Talvorn.Themes.Tests;

/// <summary>A store with an editor over it, the studio's artwork, and a theme open in the working copy.</summary>
internal sealed class Studio : IDisposable
{
    public Studio()
    {
        Editor = ThemeEditor.FromResources();
        Editor.Initialize(Store.Manager, () => Refreshed++, () => Refreshed++);
    }

    public Store Store { get; } = new();
    public ThemeEditor Editor { get; }
    public ThemeManager Manager => Store.Manager;
    public int Refreshed { get; private set; }

    public PlayingCards New(string name, bool isSD = false)
    {
        Editor.CurrentTheme = Manager.CreateNewTheme(new PlayingCards { name = name, isSD = isSD });
        Editor.ClearFlags();
        return Editor.CurrentTheme;
    }

    public PlayingCards Open(Theme theme)
    {
        Manager.CopyThemeToWorkingArea(theme);
        Editor.CurrentTheme = Manager.ReadWorkingMeta(theme.bundlePath);
        Editor.ClearFlags();
        return Editor.CurrentTheme;
    }

    /// <summary>Slot pictures of one colour each, card-sized.</summary>
    public void Picture(int slot, Color color)
    {
        using var picture = new Texture(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT);
        picture.Fill(color);
        Editor.AddOrUpdateImage(slot, picture);
    }

    public void LinkAll(int slot)
    {
        foreach (var (suit, numeric) in CardOrder.All())
            Editor.CurrentTheme!.AddOrUpdateLink(suit, numeric, slot);
        Editor.AtlasIsModified = true;
        Editor.AddOrUpdateMeta();
    }

    /// <summary>Runs the save to its end; the failure text, or none.</summary>
    public string? Save(List<float>? percents = null)
    {
        string? failure = null;
        foreach (var _ in new ThemeSaver(Editor, Manager).Save(p => percents?.Add(p), text => failure = text))
        {
        }
        return failure;
    }

    /// <summary>A file where the themes folder should be, so that no package can be stored.</summary>
    public static void BlockThemesFolder(ThemeManager manager)
    {
        System.IO.Directory.CreateDirectory(System.IO.Path.GetDirectoryName(manager.ThemesDirPath)!);
        System.IO.File.WriteAllBytes(manager.ThemesDirPath, [1]);
    }

    public static Texture Atlas(string path, bool isLowQuality) =>
        Texture.Decode(new ZipManager("").ReadEntry(new System.IO.FileInfo(path), [ThemePath.GetAtlas(isLowQuality)])[0].data!, 4096)!;

    public void Dispose() => Store.Dispose();
}
