using System.IO;
using System.IO.Compression;
using Talvorn.Art;
using Talvorn.Net;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

/// <summary>A theme store over an empty data folder, with settings of its own.</summary>
internal sealed class Store : IDisposable
{
    private readonly TempFolder folder = new();

    static Store() => Resources.Source ??= new ArtSource();

    /// <param name="repository">The account, made over these settings; by default one that reaches no server.</param>
    public Store(Func<Preferences, Repository>? repository = null)
    {
        Settings = new Preferences(new KeyValueStore(folder.Combine("Settings")), "test key");
        Repository = repository?.Invoke(Settings) ?? new Repository(new HttpJsonClient(0, null, new FramePump(TimeProvider.System)),
            new Dispatch(), null, "device", Settings, disableKakaoLog: false);
        Manager = new ThemeManager(folder.Path, Repository, new ZipManager(folder.Path));
    }

    public Preferences Settings { get; }
    public Repository Repository { get; }
    public ThemeManager Manager { get; }

    public string ThemesDir => Manager.ThemesDirPath;

    /// <summary>A compiled theme saved through the studio's steps.</summary>
    public PlayingCards Save(string name, DateTime? modified = null, bool isCompiled = true)
    {
        var theme = Manager.CreateNewTheme(new PlayingCards { name = name });
        Manager.AddOrUpdateWorkingImage(theme, 0, Png(320, 448), Png(160, 224));
        theme.AddOrUpdateLink(Suit.Heart, 12, 0);
        theme.modifiedDateUtc = modified ?? theme.modifiedDateUtc;
        if (isCompiled)
            Manager.AddOrUpdateWorkingAtlas(theme, Png(64, 64), Png(32, 32));
        else
            Manager.UpdateWorkingMeta(theme);
        Manager.MoveThemeToStore(theme);
        return theme;
    }

    /// <summary>Writes a file into the user themes folder as it stands.</summary>
    public string Put(string fileName, byte[] bytes)
    {
        Manager.EnsureThemeDir();
        var path = Path.Combine(ThemesDir, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public static byte[] Png(int width, int height)
    {
        using var picture = Texture.Draw(width, height, canvas => canvas.Clear(SkiaSharp.SKColors.Coral));
        return picture.EncodeToPng();
    }

    /// <summary>The names of a package's entries, in archive order.</summary>
    public static List<string> Entries(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        return [.. archive.Entries.Select(entry => entry.FullName)];
    }

    public void Dispose() => folder.Dispose();
}
