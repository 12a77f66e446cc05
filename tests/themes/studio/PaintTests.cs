/*
 * Checks how ThemeEditor.Paint lays a suit's frame, a numeral and a corner mask over a picture,
 * and how Frames and Colors choose their parts by suit. Marked builds sprites whose colours are
 * computed from suit and numeral, so reading a single pixel tells which sprite was drawn there.
 * Pixel rows count upward from the bottom, so the top of a card is near HEIGHT. The points tested
 * lie on either side of a border, where a measure that is off by one would show.
 */
using System.Numerics;
using Talvorn.Themes.Style;

namespace Talvorn.Themes.Tests;

public sealed class PaintTests
{
    private const int WIDTH = 320, HEIGHT = 448, NUMERAL_WIDTH = 30, NUMERAL_HEIGHT = 40;

    /// <summary>
    /// White is shared by no frame, whose blue is 0, and by no numeral, whose green reaches 130 at
    /// most.
    /// </summary>
    private static readonly Color PICTURE = Color.FromBytes(255, 255, 255);

    /// <summary>
    /// Frames 0 to 4 get a red of 10, 50, 90, 130 and 170, far enough apart for Near to tell them
    /// from each other.
    /// </summary>
    private static Color FrameColour(int at) => Color.FromBytes((byte)(40 * at + 10), 200, 0);

    /// <summary>
    /// Red tells the suit and green the numeral: heart 12 gives (90, 120, 255). The full blue keeps
    /// numerals apart from frames.
    /// </summary>
    private static Color NumeralColour(int suit, int numeric) => Color.FromBytes((byte)(40 * suit + 10), (byte)(10 * numeric), 255);

    private static Texture Solid(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        texture.SetPixels(Enumerable.Repeat(color, width * height).ToArray());
        return texture;
    }

    /// <summary>
    /// The one number is used for all four sides of the border.
    /// </summary>
    private static Sprite Sheet(Color color, float border) =>
        new(Solid(WIDTH, HEIGHT, color), new Rect(0, 0, WIDTH, HEIGHT), new Vector4(border));

    /// <summary>Each frame and numeral a colour of its own, so a painted pixel tells which sprite it came from.</summary>
    private static Frames Marked(Sprite? mask = null) => new()
    {
        frameSuits = [.. Enumerable.Range(0, 5).Select(at => Sheet(FrameColour(at), 20))],
        neutralNumerics = Numerals(0, 3),
        spadeNumerics = Numerals(1, 14),
        heartNumerics = Numerals(2, 14),
        diamondNumerics = Numerals(3, 14),
        clubNumerics = Numerals(4, 14),
        mask = mask,
    };

    /// <summary>
    /// The arrays are indexed by the numeral itself, so entry 0 is a spare: 14 entries serve 1 to
    /// 13, and 3 serve the jokers 1 and 2.
    /// </summary>
    private static Sprite?[] Numerals(int suit, int count) =>
        [.. Enumerable.Range(0, count).Select(numeric => (Sprite?)Solid(NUMERAL_WIDTH, NUMERAL_HEIGHT, NumeralColour(suit, numeric)))];

    private static void Near(Color expected, Color actual)
    {
        // The widest gap of the four channels decides. The limit of 0.01 is about 2.5 steps of
        // 255, which forgives rounding but not the 10 steps between neighbouring numerals.
        var gap = new[] { expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A }.Max(Math.Abs);
        Assert.True(gap < 0.01f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(Suit.Club, 1, 4)]
    [InlineData(Suit.Heart, 12, 2)]
    [InlineData(Suit.Unsuited, 2, 0)] // a joker wears the neutral frame and the neutral numeral
    public void A_face_wears_its_suits_frame_at_the_edges_and_its_numeral_top_left(Suit suit, int numeric, int frame)
    {
        using var picture = Solid(WIDTH, HEIGHT, PICTURE);
        using var card = ThemeEditor.Paint(picture, suit, numeric, Marked(), null, false);

        // Left, right, bottom and top edge and one corner, each 5 pixels in and so inside the
        // border of 20.
        foreach (var (x, y) in new[] { (5, 200), (WIDTH - 5, 200), (160, 5), (160, HEIGHT - 5), (5, 5) })
            Near(FrameColour(frame), card.GetPixel(x, y));
        // Column 29 and row 408 are the last column and the lowest row of the numeral, so its full
        // size and its place are both checked.
        Near(NumeralColour((int)suit, numeric), card.GetPixel(NUMERAL_WIDTH - 1, HEIGHT - NUMERAL_HEIGHT));
        // Five pixels right of the numeral and 30 below the top edge, past the border, the picture
        // shows again.
        Near(PICTURE, card.GetPixel(NUMERAL_WIDTH + 5, HEIGHT - 30));
        Near(PICTURE, card.GetPixel(160, 224));
        // Paint works on a new texture; the source picture keeps its own edge.
        Near(PICTURE, picture.GetPixel(5, 200));
    }

    [Fact]
    public void Clear_decoration_and_a_solid_mask_change_only_the_alpha_of_the_corner_pieces()
    {
        var clear = Sheet(Color.Clear, 20);
        var frames = new Frames
        {
            frameSuits = [clear, clear, clear, clear, clear],
            neutralNumerics = [null, clear, clear],
            spadeNumerics = [.. Enumerable.Repeat<Sprite?>(clear, 14)],
        };
        // Half transparent, so that a change of alpha can be seen: where the mask applies, its
        // alpha of 1 replaces 128 and is not multiplied with it.
        var half = Color.FromBytes(255, 0, 0, 128);
        using var picture = Solid(WIDTH, HEIGHT, half);
        using var card = ThemeEditor.Paint(picture, Suit.Spade, 7, frames, Sheet(Color.White, 16), false);

        // One pixel in each of the four 16 by 16 corners, some at the outer tip and some on the
        // inner limit.
        foreach (var (x, y) in new[] { (0, 0), (15, HEIGHT - 1), (WIDTH - 16, 15), (WIDTH - 1, HEIGHT - 16) })
            Near(half with { A = 1 }, card.GetPixel(x, y));
        // Three of these lie one pixel beyond a corner and the other in the middle, where the mask
        // must leave the alpha alone.
        foreach (var (x, y) in new[] { (16, 0), (160, 224), (0, 16), (WIDTH - 17, HEIGHT - 1) })
            Near(half, card.GetPixel(x, y));
    }

    [Fact]
    public void Low_quality_halves_every_measure_so_a_border_of_20_draws_10_pixel_strips()
    {
        using var picture = Solid(WIDTH / 2, HEIGHT / 2, PICTURE);
        // The mask is clear, so the corners it covers become transparent.
        var frames = Marked(Sheet(Color.Clear, 20));
        using var card = ThemeEditor.Paint(picture, Suit.Diamond, 5, frames, frames.mask, true);

        Assert.Equal((WIDTH / 2, HEIGHT / 2), (card.Width, card.Height));
        // The border of 20 becomes 10, so columns 0 to 9 are frame and column 10 is picture; at
        // the top the strip starts at row 214 of 224.
        Near(FrameColour(3), card.GetPixel(9, 112));
        Near(PICTURE, card.GetPixel(10, 112));
        Near(FrameColour(3), card.GetPixel(80, HEIGHT / 2 - 10));
        Near(PICTURE, card.GetPixel(80, HEIGHT / 2 - 11));
        // The numeral shrinks to 15 by 20, which puts its last column at 14 and its lowest row at
        // 204.
        Near(NumeralColour(3, 5), card.GetPixel(NUMERAL_WIDTH / 2 - 1, HEIGHT / 2 - NUMERAL_HEIGHT / 2));
        Assert.Equal(0, card.GetPixel(9, 9).A);
        // Column 10 is just outside the mask's halved corner and keeps the frame's full alpha.
        Assert.Equal(1, card.GetPixel(10, 5).A);
    }

    [Fact]
    public void Baked_copies_are_made_once_and_chosen_like_the_sprites()
    {
        var frames = Marked(Sheet(Color.White, 16));
        frames.EnsureBaked();
        var baked = frames.GetFrameTextureEx(Suit.Club);
        // A second call must keep the textures of the first, which the identity check below
        // proves.
        frames.EnsureBaked();

        Assert.True(frames.isBacked);
        Assert.Same(baked, frames.GetFrameTextureEx(Suit.Club));
        // A suit outside the enum still gets a frame, from the sprites and the baked copies alike,
        // whereas its numeral is null in both.
        Assert.Equal(frames.GetFrameTexture((Suit)9).Rect, frames.GetFrameTextureEx((Suit)9).rect);
        Assert.Equal(NUMERAL_WIDTH, frames.GetNumericEx(Suit.Heart, 13)!.rect.Width);
        Assert.Null(frames.GetNumericEx((Suit)9, 1));
        Assert.Null(frames.GetNumeric((Suit)9, 1));
        Assert.Equal(new Vector4(16), frames.GetMaskEx()!.border);
    }

    [Fact]
    public void Each_suit_value_has_its_colour_and_any_other_value_is_refused()
    {
        Color[] colours = [.. Enumerable.Range(0, 5).Select(FrameColour)];
        var colors = new Colors { colors = colours };

        // The enum lists its values in ascending order, so this also ties each suit's number to
        // its place in the array.
        Assert.Equal(colours, Enum.GetValues<Suit>().Select(colors.GetFrameTexture));
        Assert.Equal("Invalid Color", Assert.ThrowsAny<Exception>(() => colors.GetFrameTexture((Suit)5)).Message);
    }
}
