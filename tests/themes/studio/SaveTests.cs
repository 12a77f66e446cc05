/*
 * Runs ThemeSaver on real files to check what a save stores, when it refuses, and what is left
 * when it is cut off or fails. Each test opens a theme in a Studio, edits the working copy with
 * Picture and LinkAll, which raise the modified flags, and then saves. The saver's work advances
 * only as its steps are enumerated: Studio.Save runs them all, while Take stops partway. The
 * package at bundlePath is the stored result, and the working file keeps the edits until a save
 * succeeds.
 */
using System.IO;
using System.Numerics;
using EngineEx;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class SaveTests
{
    private static readonly Color RED = new(1, 0, 0, 1), BLUE = new(0, 0, 1, 1);

    [Fact]
    public void A_second_save_stores_the_whole_theme_again_and_not_a_fragment()
    {
        using var studio = new Studio();
        var theme = studio.New("Cats", isSD: true);
        studio.Picture(0, RED);
        // Links every card to slot 0 and raises the atlas flag, so that the save has an atlas to
        // draw.
        studio.LinkAll(0);
        var percents = new List<float>();

        Assert.Null(studio.Save(percents));
        Assert.False(studio.Editor.ThemeIsModified || studio.Editor.AtlasIsModified);
        Assert.True(File.Exists(studio.Manager.WorkingFilePath));
        Assert.Equal(0, percents[0]);
        // Progress stays at 0 for a while, its first other value is already above a half, and it
        // ends at exactly 1.
        Assert.True(percents.SkipWhile(p => p == 0).All(p => p > 0.5f) && percents.Count > 50 && percents[^1] == 1f);

        // No card shows slot 1, so this edit does not call for a new atlas; the one from the first
        // save must still be in the package.
        studio.Picture(1, BLUE);
        Assert.Null(studio.Save());

        var stored = Store.Entries(theme.bundlePath).Order().ToList();
        Assert.Equal(["HD/Image0.png", "HD/Image1.png", "SD/Atlas.png", "SD/Image0.png", "SD/Image1.png", "Theme.json"], stored);
        Assert.True(studio.Manager.ReadMeta(new FileInfo(theme.bundlePath)).isCompiled);
    }

    [Fact]
    public void A_download_of_the_same_name_is_never_replaced_or_deleted_by_an_unsaved_theme()
    {
        using var studio = new Studio();
        var downloaded = File.ReadAllBytes(studio.Store.Save("Cats").bundlePath);
        // Frees the name, so that the theme created next has no package of its own.
        studio.Manager.DeleteTheme(studio.Manager.ReadMeta(new FileInfo(Path.Combine(studio.Store.ThemesDir, "Cats.set"))));
        var theme = studio.New("Cats");
        studio.Picture(0, RED);
        var cloud = new CloudBackup(studio.Manager);
        File.WriteAllBytes(cloud.PrepareDownload(), downloaded);
        // A null result means the download was installed. It now occupies the very path that the
        // unsaved theme would be stored under.
        Assert.Null(cloud.Install(new Quillet2.Responses.Metadata { tag = "file", name = "Cats.set", path_display = "/UserData/Themes/Cats.set" }));

        Assert.Equal(Talvorn.Toolkit.ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, studio.Save());
        Assert.True(studio.Editor.ThemeIsModified); // the edits stay, to be kept some other way
        // Deleting the open theme must spare this package, because the theme was never saved to
        // it.
        studio.Editor.DeleteCurrentTheme();

        Assert.Equal(downloaded, File.ReadAllBytes(theme.bundlePath));
        Assert.True(studio.Manager.GetDashBoard(true).Contains(theme.bundlePath));
    }

    [Fact]
    public void A_theme_saves_over_its_own_package_and_deleting_it_deletes_that()
    {
        using var studio = new Studio();
        var theme = studio.New("Cats");
        studio.Picture(0, RED);
        Assert.Null(studio.Save());
        // Reopened from its package, the theme may write to that path again; no clash of names is
        // reported.
        studio.Open(studio.Manager.ReadMeta(new FileInfo(theme.bundlePath)));
        studio.Picture(1, BLUE);
        Assert.Null(studio.Save());
        Assert.Contains("HD/Image1.png", Store.Entries(theme.bundlePath));

        studio.Editor.DeleteCurrentTheme();
        Assert.False(File.Exists(theme.bundlePath));
    }

    [Theory]
    [InlineData(1)]  // before the atlas
    [InlineData(30)] // halfway through it
    [InlineData(57)] // the atlas done, the package not yet stored
    public void A_save_cut_off_leaves_the_old_theme_whole_and_a_later_save_stores_the_new(int steps)
    {
        using var studio = new Studio();
        var theme = studio.New("Cats", isSD: true);
        studio.Picture(0, RED);
        studio.LinkAll(0);
        studio.Save();
        var old = File.ReadAllBytes(theme.bundlePath);

        studio.Open(studio.Manager.ReadMeta(new FileInfo(theme.bundlePath)));
        studio.Picture(0, BLUE);
        // Slot 0 is linked by every card, so the atlas must be redrawn; without that the step
        // counts above would not fall where their comments say.
        Assert.True(studio.Editor.AtlasIsModified);
        // Take abandons the enumeration after the given number of steps, which stands for an app
        // that is closed during a save.
        foreach (var _ in new ThemeSaver(studio.Editor, studio.Manager).Save(_ => { }, _ => { }).Take(steps))
        {
        }

        Assert.Equal(old, File.ReadAllBytes(theme.bundlePath));
        // The unfinished save may not leave a temporary file beside the package either.
        Assert.Equal([theme.bundlePath], Directory.GetFiles(studio.Store.ThemesDir));

        // The cut-off save must not have lowered the atlas flag, or this one would store the old
        // red atlas with the new picture.
        Assert.Null(studio.Save());
        using var atlas = Studio.Atlas(theme.bundlePath, true);
        // The template measures the full-size atlas and the SD one is half as large, hence the
        // factor. The centre of the queen shows the picture itself.
        var queen = Resources.Require<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS).spritesMetaData[PlayingCards.GetSpriteIndex(Suit.Heart, 12)].rect * 0.5f;
        Assert.Equal(BLUE, atlas.GetPixel((int)queen.Center().X, (int)queen.Center().Y));
    }

    [Fact]
    public void A_failed_save_says_so_in_the_apps_language_logs_the_systems_words_and_keeps_the_edits_and_the_flags()
    {
        new AppScope().Enter();
        using var studio = new Studio();
        var log = new LogRecorder();
        studio.New("Cats", isSD: true);
        studio.Picture(0, RED);
        Studio.BlockThemesFolder(studio.Manager); // the store cannot take the package

        // Two languages prove that the message is looked up when the save fails. The second pass
        // repeats the save on the edits that the first one left.
        foreach (var language in new[] { "Korean", "English" })
        {
            Localization.Language = language;
            string? failure = null;
            foreach (var _ in new ThemeSaver(studio.Editor, studio.Manager, log.Create("saver")).Save(_ => { }, text => failure = text))
            {
            }

            Assert.Equal(ScriptLocalization.Captions.THEME_NOT_SAVED, failure);
            Assert.DoesNotContain(studio.Manager.ThemesDirPath, failure);
        }
        // Both passes log the same text, so Distinct leaves one entry. The path belongs there and
        // not in the message for the player.
        Assert.Contains(studio.Manager.ThemesDirPath, Assert.Single(log.Messages(LogLevel.Error).Distinct()));
        Assert.True(studio.Editor.ThemeIsModified);
        // The picture is still in the working file, so the edits can be saved later.
        Assert.Contains("HD/Image0.png", Store.Entries(studio.Manager.WorkingFilePath));
    }

    [Theory]
    [InlineData(0, true)]  // linked by every card
    [InlineData(1, false)] // linked by none
    public void Replacing_or_removing_a_picture_rebuilds_the_atlas_only_when_a_card_shows_it(int slot, bool rebuilds)
    {
        using var studio = new Studio();
        studio.New("Cats");
        studio.Picture(0, RED);
        studio.Picture(1, RED);
        studio.LinkAll(0);
        // LinkAll raises the atlas flag itself, which would hide what the replacement does.
        studio.Editor.ClearFlags();

        studio.Picture(slot, BLUE);
        Assert.Equal(rebuilds, studio.Editor.AtlasIsModified);
        studio.Editor.ClearFlags();

        studio.Editor.RemoveImage(slot);
        Assert.Equal(rebuilds, studio.Editor.AtlasIsModified);
        Assert.True(studio.Editor.ThemeIsModified);
        // Removing a picture removes the links to it: for slot 0 none remain, for slot 1 every
        // link stays.
        Assert.Equal(rebuilds, studio.Editor.CurrentTheme!.playingCards.Count == 0);
    }
}

internal static class RectCenter
{
    public static Vector2 Center(this Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
}
