/*
 * Follows themes between the working copy, the one package being edited, and the themes folder
 * where saved packages lie. The tests create or save a theme, change the working copy through the
 * manager, move it to the store and then look at archive entries and metadata on disk rather than
 * at the objects in memory. Two of them also check that the themes folder holds nothing but the
 * package, since replacing a file goes through a staging folder.
 */
using System.IO;

namespace Talvorn.Themes.Tests;

public sealed class StoreTests
{
    [Fact]
    public void A_new_theme_lives_in_the_working_copy_until_it_is_saved()
    {
        using var store = new Store();
        var theme = store.Manager.CreateNewTheme(new PlayingCards { name = "Cats" });

        // The theme already carries the path it will be saved under, though no file is there yet.
        Assert.Equal(Path.Combine(store.ThemesDir, "Cats.set"), theme.bundlePath);
        Assert.Equal(["Theme.json"], Store.Entries(store.Manager.WorkingFilePath));
        // Either no themes folder at all or an empty one will do.
        Assert.False(Directory.Exists(store.ThemesDir) && Directory.EnumerateFiles(store.ThemesDir).Any());

        store.Manager.MoveThemeToStore(theme);

        Assert.True(store.Manager.ExistsTheme("Cats.set"));
        // ExistsTheme wants the file name with its extension. Saving moves the working file, so it
        // must be gone as well.
        Assert.False(store.Manager.ExistsTheme("Cats") || File.Exists(store.Manager.WorkingFilePath));
    }

    /// <summary>
    /// The name becomes part of a path: the first would leave the themes folder, the second would
    /// reach into a subfolder, and the last two name no file.
    /// </summary>
    [Theory]
    [InlineData("../Escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("..")]
    public void A_name_that_is_no_plain_file_name_makes_no_theme(string name)
    {
        using var store = new Store();
        Assert.Throws<ArgumentException>(() => store.Manager.CreateNewTheme(new PlayingCards { name = name }));
        // The name has to be checked before anything is written, or a refused theme would leave a
        // working copy behind.
        Assert.False(File.Exists(store.Manager.WorkingFilePath));
    }

    [Fact]
    public void Pictures_replace_their_slot_and_removing_one_drops_its_entries_and_links()
    {
        using var store = new Store();
        var manager = store.Manager;
        var theme = manager.CreateNewTheme(new PlayingCards { name = "Dogs" });
        // The first array is the high quality picture, the second the low quality one. Single
        // bytes are enough, as nothing here decodes them.
        manager.AddOrUpdateWorkingImage(theme, 2, [1], [2]);
        manager.AddOrUpdateWorkingImage(theme, 2, [3], [4]);
        manager.AddOrUpdateWorkingImage(theme, 5, [5], [6]);

        // Slot 2 was written twice, so a second entry of the same name would show up here.
        Assert.Equal(Sorted("Theme.json", "HD/Image2.png", "SD/Image2.png", "HD/Image5.png", "SD/Image5.png"),
            Sorted([.. Store.Entries(manager.WorkingFilePath)]));
        Assert.Equal([3], manager.ReadWorkingImageData(theme, 2, false));
        Assert.Equal([4], manager.ReadWorkingImageData(theme, 2, true));

        // One link to each slot; removing slot 2 must take the link of Club 4 along and keep that
        // of Club 5.
        theme.AddOrUpdateLink(Suit.Club, 4, 2);
        theme.AddOrUpdateLink(Suit.Club, 5, 5);
        manager.RemoveWorkingImage(theme, 2);
        manager.MoveThemeToStore(theme);

        // Read from disk: no metadata update is called after the links are made, so removing the
        // picture or moving the theme has to write them.
        var stored = manager.ReadMeta(new FileInfo(theme.bundlePath));
        Assert.Equal([5], stored.images.Select(image => image.index));
        Assert.Equal([5], stored.playingCards.Select(link => link.imageIndex));
        Assert.Equal(Sorted("Theme.json", "HD/Image5.png", "SD/Image5.png"), Sorted([.. Store.Entries(theme.bundlePath)]));
    }

    [Fact]
    public void A_low_quality_theme_is_compiled_with_its_low_quality_atlas_only()
    {
        using var store = new Store();
        var theme = store.Manager.CreateNewTheme(new PlayingCards { name = "Small", isSD = true });

        // Both qualities are passed, but isSD lets only the second into the package.
        store.Manager.AddOrUpdateWorkingAtlas(theme, [1], [2]);

        Assert.True(store.Manager.ReadWorkingMeta(theme.bundlePath).isCompiled);
        Assert.Equal(Sorted("Theme.json", "SD/Atlas.png"), Sorted([.. Store.Entries(store.Manager.WorkingFilePath)]));
    }

    [Fact]
    public void Only_the_slots_the_account_may_use_are_read()
    {
        using var store = new Store();
        var theme = store.Manager.CreateNewTheme(new PlayingCards { name = "Slots" });
        // The bytes tell slot and quality apart: slot 3 holds 3 in high and 4 in low quality.
        foreach (var slot in new[] { 0, 3, 7 })
            store.Manager.AddOrUpdateWorkingImage(theme, slot, [(byte)slot], [(byte)(slot + 1)]);

        var skins = store.Manager.ReadAllWorkingImages(theme, true);

        // With five places the slots 0 to 4 are open, so slot 7 is left out though its entries
        // exist. The low quality bytes are slot plus one, hence 1 and 4.
        Assert.Equal(5, store.Manager.EditableThemeCount);
        Assert.Equal([(0, 1), (3, 4)], skins.Select(skin => (skin.skinIndex, (int)skin.data[0])));
    }

    [Fact]
    public void Saving_again_replaces_the_stored_package_whole_and_leaves_nothing_beside_it()
    {
        using var store = new Store();
        var theme = store.Save("Twice");
        // Editing a stored theme starts from a copy; the package in the store stays until the move
        // replaces it.
        store.Manager.CopyThemeToWorkingArea(theme);
        var opened = store.Manager.ReadWorkingMeta(theme.bundlePath);
        opened.AddOrUpdateLink(Suit.Spade, 1, 0);
        store.Manager.AddOrUpdateWorkingMeta(opened);

        store.Manager.MoveThemeToStore(opened);

        // This lists folders too, so a staging folder left behind would fail the test.
        Assert.Equal([theme.bundlePath], Directory.GetFileSystemEntries(store.ThemesDir));
        Assert.NotNull(store.Manager.ReadMeta(new FileInfo(theme.bundlePath)).GetLink(Suit.Spade, 1));
        // Metadata, two pictures and two atlases; entries appended instead of replaced would raise
        // the number.
        Assert.Equal(5, Store.Entries(theme.bundlePath).Count);
    }

    [Fact]
    public void What_killed_writes_left_staged_is_cleared_when_the_store_is_next_read_and_the_themes_stay()
    {
        using var store = new Store();
        var theme = store.Save("Kept");
        // Both folders can hold staged files, so each gets a leftover.
        var leftovers = new[] { store.ThemesDir, store.Manager.WorkingDirPath }
            .Select(folder => Path.Combine(folder, AtomicFile.WRITING, "cut.tmp")).ToList();
        foreach (var leftover in leftovers)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(leftover)!);
            File.WriteAllBytes(leftover, [1, 2, 3]);
        }

        // A new manager over the same data stands for a restart. The clearing is expected by the
        // time its dashboard has been read.
        var reopened = new ThemeManager(store.Manager.PersistentDataPath, store.Repository, new ZipManager(store.Manager.PersistentDataPath));

        Assert.Contains(reopened.GetDashBoard(false).GetCompatibleThemes(true, true, ConstantCompatibility.PLAYING_CARDS),
            listed => listed.bundlePath == theme.bundlePath);
        // The staging folder itself has to go, not just the file in it.
        Assert.All(leftovers, leftover => Assert.False(Directory.Exists(Path.GetDirectoryName(leftover))));
        Assert.Equal([theme.bundlePath], Directory.GetFileSystemEntries(store.ThemesDir));
    }

    [Fact]
    public void A_user_theme_without_pictures_has_no_cover_and_an_official_one_has_its_own()
    {
        using var store = new Store();
        var bare = store.Manager.CreateNewTheme(new PlayingCards { name = "Bare" });
        store.Manager.MoveThemeToStore(bare);
        var basic = store.Manager.GetDashBoard(false).Themes[0];

        Assert.Null(store.Manager.ReadCover(store.Manager.ReadMeta(new FileInfo(bare.bundlePath))));
        Assert.Same(Resources.Require<Texture>("Themes/Basic/SD/Cover"), store.Manager.ReadCover(basic));
        // Save puts a picture 320 wide in high and 160 in low quality, so the cover comes from the
        // high quality one.
        Assert.Equal(320, store.Manager.ReadCover(store.Save("Pictured"))?.Width);
    }

    /// <summary>
    /// Ordinal order is the same under any culture, and sorting both sides leaves the archive order
    /// open.
    /// </summary>
    private static List<string> Sorted(params string[] names) => [.. names.Order(StringComparer.Ordinal)];
}
