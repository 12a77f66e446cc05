/*
 * Checks text drawn from a bitmap font: splitting and measuring paragraphs, and the glyph objects
 * that 2D and 3D texts build from them. The made-up font has round metrics, so expected sizes can
 * be worked out by hand. ParseParagraph measures in the font's own pixels at size 20, and the text
 * objects scale that by their fontSize. Setting the text or color in the last test replaces the
 * glyphs.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class SpriteTextTests
{
    /// <summary>A font of capitals 10 pixels wide that advance 12, 20 pixels a line, and a kerning of A and V.</summary>
    private static SpriteFontData Font()
    {
        var data = new BMFontData
        {
            info = { size = 20 },
            common = { lineHeight = 20, fontBase = 16, scaleW = 512, scaleH = 64 },
            kernings = { new BMFontKerning { first = 'A', second = 'V', amount = -2 } },
        };
        for (var c = 'A'; c <= 'Z'; c++)
            data.chars.Add(new BMFontChar { id = c, x = (c - 'A') * 12, y = 0, width = 10, height = 16, xAdvance = 12, yOffset = 2 });
        // The space has an advance but no picture. With the capitals it completes the font, so
        // other characters count as missing.
        data.chars.Add(new BMFontChar { id = ' ', xAdvance = 6 });
        return SpriteFontData.Create("Test", data, Vector2.Zero);
    }

    [Fact]
    public void Wrapping_breaks_before_the_glyph_that_would_cross_and_clamping_keeps_the_first_lines()
    {
        var font = Font().fontData;
        // Three glyphs take 36 of the 40 pixels and a fourth would need 48. Three lines of 20 give
        // the height of 60.
        Assert.Equal(["ABC", "DEF", "G"], font.ParseParagraph("ABCDEFG", 40, 1000, out var size));
        Assert.Equal(new Vector2(36, 60), size);
        // A height of 20 has room for one line, and the rest is dropped.
        Assert.Equal(["ABC"], font.ParseParagraph("ABCDEFG", 40, 20, out _));
        // The line break stays at the end of the line it closes.
        Assert.Equal(["AB\n", "CD"], font.ParseParagraph("AB\nCD", float.MaxValue, float.MaxValue, out _));
        // Spaces alone make no line and no size, although each has an advance of 6.
        Assert.Empty(font.ParseParagraph("  ", 40, 40, out size));
        Assert.Equal(Vector2.Zero, size);
    }

    [Fact]
    public void A_character_the_font_lacks_has_no_width_and_no_glyph()
    {
        new TestApp();
        var font = Font();
        Assert.Equal(["A한B"], font.fontData.ParseParagraph("A한B", 1000, 1000, out var size));
        // Only A and B count, at 12 each; the missing character stays in the line but adds
        // nothing.
        Assert.Equal(24, size.X);

        var text = new Widget().Add(new SpriteText2D(font, new Texture(512, 64)) { fontSize = 40 });
        text.Text = "A한B";
        Assert.Equal(["65", "66"], text.spriteChars.Select(glyph => glyph.Owner.Name));
        // Font size 40 doubles the 24 pixels measured at size 20.
        Assert.Equal(48, text.textBox.Width);
    }

    [Fact]
    public void Kerning_pulls_pairs_together_and_the_anchor_places_the_box()
    {
        new TestApp();
        var text = new Node3D().Add(new SpriteText3D(Font(), new Texture(512, 64)) { fontSize = 20 });
        text.Anchor = TextAnchor.MiddleCenter;
        text.Text = "AV";
        // Two advances of 12 less the kerning of 2 make 22 pixels, at 100 pixels to a unit. The
        // centered anchor then puts the box's corner at minus half its size.
        var width = 22f / 100;
        Assert.Equal((-width / 2, -0.1f, width, 0.2f), (text.textBox.X, text.textBox.Y, text.textBox.Width, text.textBox.Height),
            (a, b) => Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) + Math.Abs(a.Item4 - b.Item4) < 1e-4f);
        var quads = text.spriteChars.Select(glyph => (Quad)glyph.Owner).ToList();
        // The second glyph starts after 12 less 2 pixels, which is 0.1 unit.
        Assert.Equal(0.1f, quads[1].LocalPosition.X - quads[0].LocalPosition.X, 4);

        // A new color rebuilds the glyphs, so quads fetched earlier are destroyed and must be read
        // again from spriteChars.
        text.Color = new Color(1, 0, 0);
        Assert.All(quads, quad => Assert.True(quad.IsDestroyed));
        Assert.All(text.spriteChars, glyph => Assert.Equal(new Color(1, 0, 0), ((Quad)glyph.Owner).Tint));
        text.Text = "";
        Assert.Empty(text.spriteChars);
        Assert.Equal(default, text.textBox);
    }
}
