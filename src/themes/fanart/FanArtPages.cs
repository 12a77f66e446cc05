using EngineEx;
using Talvorn.Themes.Style;

namespace Talvorn.Themes;

/// <summary>
/// A theme's pictures as pages of painted cards: each picture once, on the first card that shows it, six to a
/// 1024 x 1024 page in two rows of three, each card carrying the app's watermark.
/// </summary>
public sealed class FanArtPages(ThemeManager store, PlayingCards theme, Frames? frames, Sprite watermark)
{
    public const int NUM_ROW = 2, NUM_COL = 3, NUM_IMAGES_PER_PAGE = NUM_ROW * NUM_COL, SIDE = 1024;

    private static readonly Color CLEAR_WHITE = new(1, 1, 1, 0);

    public List<PlayingCard> Cards { get; } = GetFilteredPlayingCards(theme);

    public int TotalPages => (Cards.Count + NUM_IMAGES_PER_PAGE - 1) / NUM_IMAGES_PER_PAGE;

    public static List<PlayingCard> GetFilteredPlayingCards(PlayingCards theme)
    {
        var slots = theme.images.Select(image => image.index).ToHashSet();
        var kept = theme.playingCards.Where(link => slots.Contains(link.imageIndex)).DistinctBy(link => link.imageIndex);
        return [.. kept.OrderBy(link => link.suit).ThenBy(link => link.numeric)];
    }

    /// <summary>Where card k of a page lies, from the bottom-left corner; row 0 is the upper row.</summary>
    public static (int X, int Y) Position(int k, int width, int height)
    {
        int gapX = (int)((SIDE - NUM_COL * width) * 0.25f), gapY = (SIDE - NUM_ROW * height) / 3;
        int row = k / NUM_COL, column = k % NUM_COL;
        return (gapX + (width + gapX) * column, SIDE - (height + gapY) * (row + 1));
    }

    public Texture CreateFanArtPage(int pageIndex)
    {
        var page = new Texture(SIDE, SIDE);
        page.SetBackground(CLEAR_WHITE);
        var cards = Cards.Skip(pageIndex * NUM_IMAGES_PER_PAGE).Take(NUM_IMAGES_PER_PAGE).ToList();
        var mark = Watermark();
        for (var k = 0; k < cards.Count; k++)
        {
            if (store.ReadWorkingImageData(theme, cards[k].imageIndex, false) is not { } bytes
                || Texture.Decode(bytes, PackageLimits.PICTURE_SIDE) is not { } picture)
                continue;
            using (picture)
            using (var card = ThemeEditor.Paint(picture, cards[k].suit, cards[k].numeric, frames, frames?.mask, false))
            {
                card.Blend(mark, watermark.Texture, mark);
                var (x, y) = Position(k, theme.width, theme.height);
                page.Blend(new Rect(x, y, card.Width, card.Height), card, new Rect(0, 0, card.Width, card.Height));
            }
        }
        page.Apply();
        return page;
    }

    /// <summary>Every page as JPG, as the post takes them.</summary>
    public List<byte[]> CreateFanArtPages() => [.. Enumerable.Range(0, TotalPages).Select(p =>
    {
        using var page = CreateFanArtPage(p);
        return page.EncodeToJpg();
    })];

    // The watermark's own area within its sprite: the rectangle inside its border.
    private Rect Watermark()
    {
        var (rect, border) = (watermark.Rect, watermark.Border);
        return new Rect(border.X, border.Y, rect.Width - border.X - border.Z, rect.Height - border.Y - border.W);
    }
}
