using System.IO;
using Talvorn.Desktop;
using Talvorn.Net;
using Talvorn.Standins;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using Talvorn.Toolkit;

namespace Talvorn.Writer;

/// <summary>
/// The settings, the signed-in identity and a theme package in a data folder, through the game's own stores and in
/// its own layout, each marked with the round that wrote it.
/// </summary>
public sealed class StoredState
{
    public const string THEME = "Kept";

    // The sign-in keeps its identity under the platform's number.
    private const string IDENTITY = "identity_2";

    /// <summary>A picture large enough that writing the package takes a while, so that a kill lands inside it.</summary>
    private const int PICTURE_BYTES = 400_000;

    private readonly Preferences settings;
    private readonly ProtectedSecrets secrets;
    private readonly ThemeManager themes;
    private readonly ZipManager packages;

    public StoredState(string folder)
    {
        var settingsStore = new KeyValueStore(folder);
        settings = new Preferences(settingsStore, ClientSettings.Read(folder).PreferencesKey);
        secrets = new ProtectedSecrets(new SecretStore(Path.Combine(folder, "Secrets")));
        packages = new ZipManager(folder);
        var repository = new Repository(new HttpJsonClient(0, null, new FramePump(TimeProvider.System)), new Dispatch(), null,
            "device", settings, disableKakaoLog: false);
        themes = new ThemeManager(folder, repository, packages);
    }

    public void Write(int round)
    {
        var changed = settings.Read();
        changed.latestRuleId = Mark(round);
        changed.Write();

        secrets.Write(IDENTITY, Json.Serialize(new LocalIdentity(round, SocialType.Kakao, $"Mina {round}", $"secret {round}")));

        var theme = themes.CreateNewTheme(new PlayingCards { name = THEME });
        var picture = new byte[PICTURE_BYTES];
        Array.Fill(picture, (byte)round);
        BitConverter.GetBytes(round).CopyTo(picture, 0);
        themes.AddOrUpdateWorkingImage(theme, 0, picture, picture[..1000]);
        themes.MoveThemeToStore(theme);
    }

    /// <summary>The round that each store holds, or null for one that is missing or not whole.</summary>
    public (int? Settings, int? Identity, int? Theme) Read()
    {
        var stored = settings.Read();
        int? settingsRound = stored.IsSaved() && stored.latestRuleId != Guid.Empty ? Round(stored.latestRuleId) : null;

        var identity = secrets.Read(IDENTITY) is { } json ? Json.Deserialize<LocalIdentity>(json) : null;
        int? identityRound = identity is { } held && held.name == $"Mina {held.id}" && held.secret == $"secret {held.id}"
            ? (int)held.id
            : null;

        // A package listed twice, as a half-finished write left beside it would be, counts as not whole.
        var listed = themes.ReadUserThemeMetas();
        var kept = listed.Count == 1 ? listed[0] : null;
        var picture = kept is null ? null : packages.ReadEntry(new FileInfo(kept.bundlePath), [ThemePath.GetSkin(0, false)])[0].data;
        int? themeRound = picture is { Length: PICTURE_BYTES } && picture[4..].All(value => value == (byte)BitConverter.ToInt32(picture))
            ? BitConverter.ToInt32(picture)
            : null;
        return (settingsRound, identityRound, themeRound);
    }

    private static Guid Mark(int round) => new(round, 0, 0, new byte[8]);

    private static int Round(Guid mark) => BitConverter.ToInt32(mark.ToByteArray());
}
