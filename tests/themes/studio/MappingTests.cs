/*
 * Checks how cards get linked to picture slots, from the opening of a CardMapping through a choice
 * to its closing, and how the list of slots to choose from is built. The mapping tests work on a
 * Studio with a new theme and read the outcome from the theme's links and the editor's two
 * modified flags. Where a flag is the point of the test, ClearFlags comes first, since adding a
 * picture raises flags of its own.
 */
namespace Talvorn.Themes.Tests;

public sealed class MappingTests
{
    private static readonly Color RED = new(1, 0, 0, 1);

    [Fact]
    public void Opening_an_uncompiled_theme_links_every_card_to_its_first_picture_and_marks_it()
    {
        using var studio = new Studio();
        studio.New("Cats");
        studio.Picture(2, RED);
        studio.Picture(4, RED);
        // Without this the flags checked below could come from the two pictures and not from Open.
        studio.Editor.ClearFlags();
        var mapping = new CardMapping(studio.Editor);

        mapping.Open();

        var cells = mapping.Cells();
        Assert.Equal(70, cells.Count);
        // Slots 0 and 1 are empty, so the first picture is the one in slot 2.
        Assert.All(cells.Where(cell => cell.playingCardsCellType is PlayingCardsCellType.IndividualCard), cell => Assert.Equal(2, cell.SkinIndex));
        // Four suits of 13 and two jokers make 54; the other 16 of the 70 cells are no cards.
        Assert.Equal(54, cells.Count(cell => cell.IsCard));
        Assert.True(studio.Editor.AtlasIsModified && studio.Editor.ThemeIsModified);
        // Numeric 0 is no card, so linking every card must not leave a link under it.
        Assert.Null(studio.Editor.CurrentTheme!.GetLink(Suit.Unsuited, 0));
        Assert.Equal(["D7", "U2"], cells.Where(cell => cell.name is "D7" or "U2" && cell.IsCard).Select(cell => cell.name));
    }

    /// <summary>
    /// The last argument samples the expected links as suit initial and numeral. A numeral covers
    /// the four suits but no joker, so 12 gives 4 links; a suit covers its 13 cards, or the 2
    /// jokers when unsuited; an empty cell links itself alone.
    /// </summary>
    [Theory]
    [InlineData(PlayingCardsCellType.SameNumeric, Suit.Unsuited, 12, 4, "S12 H12 D12 C12")]
    [InlineData(PlayingCardsCellType.SameSuit, Suit.Heart, 0, 13, "H1 H13")]
    [InlineData(PlayingCardsCellType.SameSuit, Suit.Unsuited, 0, 2, "U1 U2")]
    [InlineData(PlayingCardsCellType.AllCards, Suit.Unsuited, 0, 54, "S1 U2")]
    [InlineData(PlayingCardsCellType.Empty, Suit.Diamond, 7, 1, "D7")]
    public void A_choice_links_the_cards_that_were_tapped(PlayingCardsCellType type, Suit suit, int numeric, int count, string some)
    {
        using var studio = new Studio();
        studio.New("Cats");
        studio.Picture(1, RED);
        var mapping = new CardMapping(studio.Editor);

        var row = mapping.Choose(type, suit, numeric, 1, null);

        var links = studio.Editor.CurrentTheme!.playingCards;
        // The new theme has no links, so the count is exactly what this one choice added.
        Assert.Equal(count, links.Count);
        Assert.All(some.Split(' '), name => Assert.Contains(links, link => $"{link.suit.ToString()[0]}{link.numeric}" == name));
        Assert.Equal(0, row);
        Assert.True(studio.Editor.AtlasIsModified);
    }

    [Fact]
    public void A_filler_cannot_be_chosen_and_links_nothing()
    {
        using var studio = new Studio();
        studio.New("Cats");
        var cells = new CardMapping(studio.Editor).Cells();

        // The last two cells of the grid are fillers.
        Assert.Equal([false, false], cells[^2..].Select(CardMapping.IsChoosable));
        Assert.True(CardMapping.IsChoosable(cells[55])); // the Q header
        // Link refuses a filler by itself, even when the caller has not asked IsChoosable, and it
        // throws before adding a link.
        Assert.Throws<ArgumentException>(() => PlayingCardsGrid.Link(studio.Editor.CurrentTheme!, PlayingCardsCellType.InvalidTail, Suit.Unsuited, -1, 0));
        Assert.Empty(studio.Editor.CurrentTheme!.playingCards);
    }

    [Fact]
    public void Closing_after_a_change_marks_the_theme_compiled_and_without_one_leaves_it()
    {
        using var studio = new Studio();
        studio.New("Cats");
        studio.Picture(0, RED);
        studio.Editor.ClearFlags();
        var mapping = new CardMapping(studio.Editor);
        studio.Editor.CurrentTheme!.isCompiled = true;

        // Nothing has changed since ClearFlags, so closing must raise neither flag.
        mapping.Close();
        Assert.False(studio.Editor.AtlasIsModified || studio.Editor.ThemeIsModified);

        mapping.Choose(PlayingCardsCellType.IndividualCard, Suit.Spade, 1, 0, mapping.Cells()[56]);
        // Set to false by hand, so that the true below can only come from Close.
        studio.Editor.CurrentTheme.isCompiled = false;
        mapping.Close();
        Assert.True(studio.Editor.CurrentTheme.isCompiled);
    }

    [Fact]
    public void The_slot_list_shows_usable_slots_then_upgrades_then_fillers()
    {
        // Slots 0 and 3 are occupied; with 5 usable slots, 1, 2 and 4 come out empty.
        var thumbs = new Dictionary<int, SkinThumb> { [0] = new(0, new Texture(1, 1)), [3] = new(3, new Texture(1, 1)) };

        Assert.Equal("Occupied Empty Empty Occupied Empty UpgradeOne UpgradeTwenty UpgradeAll",
            string.Join(' ', SkinSlots.Build(thumbs, 5, SkinListType.ThemeHome).Select(cell => cell.skinCellType)));
        // The same slots in a chooser get three fillers where the home list has its upgrades, so
        // both lists have 8 cells.
        Assert.Equal("Occupied Empty Empty Occupied Empty Invalid Invalid Invalid",
            string.Join(' ', SkinSlots.Build(thumbs, 5, SkinListType.CompileSlot).Select(cell => cell.skinCellType)));
        // With all 54 slots usable no upgrade is offered, and two fillers bring the list to 56.
        var all = SkinSlots.Build(new Dictionary<int, SkinThumb>(), 54, SkinListType.ThemeHome);
        Assert.Equal((56, 54, 2), (all.Count, all.Count(cell => cell.skinCellType == SkinCellType.Empty), all.Count(cell => cell.skinCellType == SkinCellType.Invalid)));
        Assert.Equal("IMAGE12", new SkinThumb(12, new Texture(1, 1)).aliasName);
    }
}
