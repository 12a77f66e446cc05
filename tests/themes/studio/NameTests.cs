/*
 * Checks what a new theme has to pass before it is created: the form of its name, a clash with
 * something in the themes folder, and the limit on the number of themes. The tests with a Store
 * put real files in that folder and then ask RefuseNew, which returns the message to show, or null
 * when the name may be used. IsFull answers the limit question alone, for a given package path.
 */
using System.IO;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class NameTests
{
    /// <summary>
    /// Both ends of the length are pinned: 1 fails and 2 passes, 16 passes and 17 fails. COM10
    /// passes because the device names end in a single digit.
    /// </summary>
    [Theory]
    [InlineData("Cat Deck", true)]
    [InlineData("카드1", true)]
    [InlineData("AB", true)]
    [InlineData("A", false)]
    [InlineData(" Cats", false)]
    [InlineData("Cats ", false)]
    [InlineData("Cats\n", false)]           // $ would let a final line break through
    [InlineData("Abcdefghijklmnopq", false)] // 17
    [InlineData("Abcdefghijklmnop", true)]   // 16
    [InlineData("con", false)]              // names Windows keeps for devices
    [InlineData("LPT1", false)]
    [InlineData("COM10", true)]
    [InlineData("../x", false)]
    public void A_theme_name_is_two_to_sixteen_plain_letters_that_can_name_a_file(string name, bool valid) =>
        Assert.Equal(valid, StoreRoom.IsValidName(name));

    [Fact]
    public void A_name_taken_on_disk_is_refused_whatever_its_case_or_whether_it_is_listed()
    {
        using var store = new Store();
        store.Save("Cats");
        store.Put("Dogs.set", [1, 2, 3]); // no readable package, so never listed
        Directory.CreateDirectory(Path.Combine(store.ThemesDir, "Birds.set")); // no package can go there

        // Cats is the only readable package here. The refusals for dogs and birds therefore rest
        // on what occupies the path, be it a broken file or a folder, and letter case makes no
        // difference.
        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, StoreRoom.RefuseNew(store.Manager, "Cats"));
        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, StoreRoom.RefuseNew(store.Manager, "CATS"));
        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, StoreRoom.RefuseNew(store.Manager, "dogs"));
        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, StoreRoom.RefuseNew(store.Manager, "birds"));
        // A free name passes, which shows that the refusals above are not blanket ones.
        Assert.Null(StoreRoom.RefuseNew(store.Manager, "Bats"));
    }

    [Fact]
    public void An_eleventh_theme_is_refused_since_it_would_never_be_listed()
    {
        using var store = new Store();
        var package = File.ReadAllBytes(store.Save("Theme0").bundlePath);
        // The bytes of one saved package serve for the others too, so with Theme0 the folder holds
        // exactly USER_THEMES readable themes.
        for (var i = 1; i < ThemeManager.USER_THEMES; i++)
            store.Put($"Theme{i}.set", package);

        Assert.Equal(ScriptLocalization.Captions.THEME_LIMIT_REACHED, StoreRoom.RefuseNew(store.Manager, "Birds"));
        // Theme3.set is already there, so writing to it takes no new place even at the limit.
        Assert.False(StoreRoom.IsFull(store.Manager, Path.Combine(store.ThemesDir, "Theme3.set")));
        Assert.NotEqual(ScriptLocalization.Captions.THEME_LIMIT_REACHED, ScriptLocalization.Captions.NOT_A_PICTURE); // the studio's texts are loaded
    }

    [Fact]
    public void Stray_files_in_the_themes_folder_take_no_place_among_the_ten()
    {
        using var store = new Store();
        var package = File.ReadAllBytes(store.Save("Theme0").bundlePath);
        // Stops one short of the limit; the stray files below would fill the last place if they
        // were counted.
        for (var i = 1; i < ThemeManager.USER_THEMES - 1; i++)
            store.Put($"Theme{i}.set", package);
        store.Put("notes.txt", [1, 2, 3]);
        store.Put("Broken.set", [0]);
        store.Put(".DS_Store", [0]);

        Assert.Null(StoreRoom.RefuseNew(store.Manager, "Birds"));
        Assert.False(StoreRoom.IsFull(store.Manager, Path.Combine(store.ThemesDir, "Birds.set")));
        // A readable package does take the last place, so the next new name is refused.
        store.Put("Birds.set", package);
        Assert.Equal(ScriptLocalization.Captions.THEME_LIMIT_REACHED, StoreRoom.RefuseNew(store.Manager, "Fish"));
    }
}
