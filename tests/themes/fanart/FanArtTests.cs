/*
 * Checks how a theme is laid out as fan-art pages: which cards are shown, where they sit and what
 * is painted there. The first two tests call the static steps of FanArtPages directly; the last
 * one builds real pages from a studio's theme.
 */
namespace Talvorn.Themes.Tests;

public sealed class FanArtTests
{
    private static PlayingCards Theme(int pictures, params (Suit Suit, int Numeric, int Slot)[] links)
    {
        var theme = new PlayingCards();
        for (var i = 0; i < pictures; i++)
            theme.AddOrUpdate(i);
        foreach (var (suit, numeric, slot) in links)
            theme.AddOrUpdateLink(suit, numeric, slot);
        return theme;
    }

    [Fact]
    public void Each_picture_shows_once_on_its_first_card_sorted_by_suit_and_numeric()
    {
        var theme = Theme(3, (Suit.Club, 2, 0), (Suit.Spade, 5, 0), (Suit.Heart, 1, 1), (Suit.Unsuited, 2, 2), (Suit.Diamond, 3, 9));

        // Picture 0 is on Club 2 and Spade 5 and shows only as Club 2, the earlier in suit order.
        // The Diamond links to slot 9, which has no picture, and drops out.
        var cards = FanArtPages.GetFilteredPlayingCards(theme);

        Assert.Equal([(Suit.Unsuited, 2), (Suit.Heart, 1), (Suit.Club, 2)], cards.Select(card => (card.suit, card.numeric)));
    }

    /// <summary>
    /// With cards of 320 x 448 a column is 336 wide and a row 490 high, and y counts from the
    /// bottom. Place 4 is the second column of the second row: x = 16 + 336 = 352 and y = 534 - 490
    /// = 44.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 534)]
    [InlineData(2, 688, 534)]
    [InlineData(4, 352, 44)]
    public void Cards_sit_three_to_a_row_in_two_rows(int k, int x, int y) =>
        Assert.Equal((x, y), FanArtPages.Position(k, 320, 448));

    [Fact]
    public void Seven_pictures_make_two_pages_whose_cards_are_painted_from_the_working_copy()
    {
        using var studio = new Studio();
        studio.New("Cats");
        for (var i = 0; i < 7; i++)
        {
            studio.Picture(i, new Color(0, 1, 0, 1));
            studio.Editor.CurrentTheme!.AddOrUpdateLink(Suit.Spade, i + 1, i);
        }
        var pages = new FanArtPages(studio.Manager, studio.Editor.CurrentTheme!, studio.Editor.Frames,
            Resources.Require<Sprite>("Studio/Watermarks/Kakao"));

        Assert.Equal(2, pages.TotalPages);
        using var second = pages.CreateFanArtPage(1);
        // The second page holds only the seventh picture, at place 0. Its middle is green, and the
        // middle of place 1 is clear.
        Assert.Equal(new Color(0, 1, 0, 1), second.GetPixel(16 + 160, 534 + 224));
        Assert.Equal(0, second.GetPixel(352 + 160, 534 + 224).A);
    }
}
