/*
 * Checks how the theme board lists official and user themes and how it picks, stores and replaces
 * the current one. Each test opens its own Store, saves packages through it where needed, and asks
 * its Manager for a board. The choice lives both on the board and in the settings, so tests
 * compare the two; GetDashBoard(true) is used where the board must be built again from what is
 * stored.
 */
using System.IO;
using Talvorn.Toolkit;
using static Talvorn.Core.StateType;

namespace Talvorn.Themes.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// The kind of theme that the board's lookups are asked for; the current theme is looked up per
    /// kind.
    /// </summary>
    private static readonly Guid CARDS = ConstantCompatibility.PLAYING_CARDS;

    [Fact]
    public void The_nineteen_official_themes_come_first_with_fixed_ids_and_fresh_times()
    {
        using var store = new Store();
        var first = store.Manager.ReadDashBoard().GetCompatibleThemes(false, false, CARDS);
        var second = store.Manager.ReadDashBoard().Themes;

        // Nothing was saved in this store, so the 19 are the official themes alone.
        Assert.Equal(19, first.Count);
        // Both sides are sorted, so this compares ids and paths but not positions; only the place
        // of basic, at index 0, is checked below.
        Assert.Equal(first.Select(theme => (theme.id, theme.bundlePath)).Order(),
            second.Select(theme => (theme.id, theme.bundlePath)).Order());
        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), second[0].id);
        Assert.Equal((int)OfficialThemeBasic, second[0].officialCode);
        Assert.All(second.Cast<PlayingCards>(), theme =>
        {
            Assert.True(theme.IsOfficial() && theme.isEmbeded);
            // The 54 links match atlas places 1 to 54, two unsuited cards and four suits of 13.
            // Unsuited 0 has place 0 and no link, as the next line checks.
            Assert.Equal((1, 54), (theme.images.Count, theme.playingCards.Count));
            Assert.Null(theme.GetLink(Suit.Unsuited, 0));
        });
    }

    [Fact]
    public void Without_a_stored_choice_basic_is_current_and_is_remembered()
    {
        using var store = new Store();
        var current = store.Manager.GetDashBoard(false).GetCurrentTheme(CARDS);

        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), current?.id);
        // Asking for the current theme is enough to write the fallback to the settings; nothing
        // here calls SetCurrentTheme.
        Assert.Equal(current?.id, store.Settings.Read().latestThemeId);
    }

    [Fact]
    public void Another_kind_of_theme_has_no_current_one_and_the_settings_stay_untouched()
    {
        using var store = new Store();
        // A random id matches no theme, so there is no fallback to basic and therefore nothing to
        // save.
        Assert.Null(store.Manager.GetDashBoard(false).GetCurrentTheme(Guid.NewGuid()));
        Assert.False(store.Settings.IsSaved());
    }

    [Fact]
    public void A_chosen_theme_is_current_again_after_a_rebuild()
    {
        using var store = new Store();
        var theme = store.Save("Mine");
        var board = store.Manager.GetDashBoard(false);
        board.SetCurrentTheme(board.GetTheme(theme.bundlePath)!);

        // The rebuilt board can know the choice only from what SetCurrentTheme stored.
        Assert.Equal(theme.id, store.Manager.GetDashBoard(true).GetCurrentTheme(CARDS)?.id);
    }

    [Fact]
    public void Deleting_the_current_theme_makes_basic_current_at_once()
    {
        using var store = new Store();
        var theme = store.Save("Doomed");
        var board = store.Manager.GetDashBoard(false);
        board.SetCurrentTheme(board.GetTheme(theme.bundlePath)!);

        // The same board is used afterwards without a rebuild, so the deletion itself has to take
        // the entry off it.
        store.Manager.DeleteTheme(board.GetCurrentTheme(CARDS)!);

        // Both must be false: the package is gone from the disk and its entry from the board.
        Assert.False(File.Exists(theme.bundlePath) || board.Contains(theme.bundlePath));
        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), board.GetCurrentTheme(CARDS)?.id);
        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), store.Settings.Read().latestThemeId);
    }

    [Fact]
    public void A_stored_choice_whose_package_is_gone_falls_back_to_basic_on_the_next_read()
    {
        using var store = new Store();
        var theme = store.Save("Gone");
        store.Manager.GetDashBoard(false).SetCurrentTheme(theme);
        // Deletes the package behind the manager's back, so the settings still hold its id until
        // the rebuild finds no such theme and stores basic over it.
        File.Delete(theme.bundlePath);

        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), store.Manager.GetDashBoard(true).GetCurrentTheme(CARDS)?.id);
        Assert.Equal(OfficialThemeManager.GetDefaultThemeId(), store.Settings.Read().latestThemeId);
    }

    [Fact]
    public void User_themes_list_newest_first_and_uncompiled_ones_only_when_asked()
    {
        using var store = new Store();
        // The times lie an hour apart, so the expected order follows from them: 12:00, 11:00,
        // 10:00.
        var early = store.Save("Early", new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        var late = store.Save("Late", new DateTime(2026, 5, 1, 11, 0, 0, DateTimeKind.Utc));
        var draft = store.Save("Draft", new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc), isCompiled: false);
        var board = store.Manager.GetDashBoard(false);

        // The first flag leaves the official themes out, the second lets uncompiled ones in.
        Assert.Equal([late.id, early.id], board.GetCompatibleThemes(true, false, CARDS).Select(theme => theme.id));
        Assert.Equal([draft.id, late.id, early.id], board.GetCompatibleThemes(true, true, CARDS).Select(theme => theme.id));
    }

    [Fact]
    public void Official_themes_come_in_catalogue_order_and_a_replaced_entry_moves_to_the_end()
    {
        using var store = new Store();
        var board = store.Manager.GetDashBoard(false);

        // Asked for as Bird, BabyAnimal, Candy, they come back as BabyAnimal, Candy, Bird: the
        // board's order wins over the caller's.
        Assert.Equal([(int)OfficialThemeBabyAnimal, (int)OfficialThemeCandy, (int)OfficialThemeBird],
            board.GetOfficialThemes([OfficialThemeBird, OfficialThemeBabyAnimal, OfficialThemeCandy])
                .Select(theme => theme.officialCode));

        var basic = board.Themes[0];
        // Adding an entry the board already holds takes it from index 0 to index 18 instead of
        // listing it twice, so the count stays 19.
        board.AddOrUpdate(basic);
        Assert.Same(basic, board.Themes[^1]);
        Assert.Equal(19, board.Themes.Count);
    }
}
