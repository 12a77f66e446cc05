namespace EngineEx;

public sealed class BMFontInfo
{
    public string face = "";
    public int size;
    public bool bold;
    public bool italic;
    public string charset = "";
    public bool unicode = true;
    public int stretchHeight;
    public bool smooth;
    public int superSampling;
    public Vector4 padding;
    public Vector2 spacing;
    public int outline;
}

public sealed class BMFontCommon
{
    public int lineHeight;
    public int fontBase;
    public int scaleW;
    public int scaleH;
    public int pages;
    public bool packed;
    public int alphaChannel;
    public int redChannel;
    public int greenChannel;
    public int blueChannel;
}

public sealed class BMFontPage
{
    public int id;
    public string file = "";
}

/// <summary>One glyph: its rectangle in the page, y from the page's top, and how it sits on the line.</summary>
public sealed class BMFontChar
{
    public int id;
    public int x;
    public int y;
    public int width;
    public int height;
    public int xOffset;
    public int yOffset;
    public int xAdvance;
    public int page;
    public int channel;
    public char Character => (char)id;
    public Rect Rect => new(x, y, width, height);
}

public sealed class BMFontKerning
{
    public int first;
    public int second;
    public int amount;
}

/// <summary>A bitmap font's description, and the wrapping of a paragraph in it, in font pixels.</summary>
public sealed class BMFontData
{
    /// <summary>What a character that the font does not hold measures: nothing.</summary>
    private static readonly BMFontChar NO_GLYPH = new();

    public BMFontInfo info = new();
    public BMFontCommon common = new();
    public List<BMFontPage> pages = [];
    public List<BMFontChar> chars = [];
    public List<BMFontKerning> kernings = [];

    public int FontSize => info.size;
    public int LineHeight => common.lineHeight;
    public int Base => common.fontBase;

    public BMFontChar? GetFontChar(int ch) => chars.FirstOrDefault(glyph => glyph.id == ch);

    public BMFontKerning? GetFontKerning(int first, int second) =>
        kernings.FirstOrDefault(kerning => kerning.first == first && kerning.second == second);

    public Rect GetCharRect(char ch) => chars.FirstOrDefault(glyph => glyph.Character == ch)?.Rect ?? default;

    /// <summary>Wraps before the first glyph that would cross <paramref name="maxWidth"/>, and drops the lines below
    /// <paramref name="maxHeight"/>. A line feed stays at the end of its line.</summary>
    public List<string> ParseParagraph(string? text, float maxWidth, float maxHeight, out Vector2 size)
    {
        size = Vector2.Zero;
        List<string> lines = [];
        if (string.IsNullOrWhiteSpace(text))
            return lines;

        var (usedHeight, line, penX, width) = ((float)LineHeight, "", 0f, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var glyph = GetFontChar(c) ?? NO_GLYPH;
            if (line.Length == 0)
                penX = glyph.xOffset;
            var kerning = i > 0 ? GetFontKerning(text[i - 1], c)?.amount ?? 0 : 0;
            if (penX + kerning + glyph.xOffset + glyph.width > maxWidth)
            {
                lines.Add(line);
                if ((usedHeight += LineHeight) > maxHeight)
                    break;
                (line, penX) = (c.ToString(), glyph.width);
            }
            else
            {
                line += c;
                penX += kerning + glyph.xAdvance;
                width = Math.Max(width, penX);
            }
            if (c != '\n' && i < text.Length - 1)
                continue;
            lines.Add(line);
            line = "";
            if (i == text.Length - 1 || (usedHeight += LineHeight) > maxHeight)
                break;
            penX = 0;
        }
        size = new Vector2(width, lines.Count * LineHeight);
        return lines;
    }
}

/// <summary>A font asset: its description and where its page starts in the texture that the text uses.</summary>
public sealed class SpriteFontData
{
    public string name = "";
    public int pixelsPerUnit = 100;
    public BMFontData fontData = new();
    public Vector2 offset;

    public int FontSize => fontData.FontSize;
    public int LineHeight => fontData.LineHeight;
    public int Base => fontData.Base;

    public static SpriteFontData Create(string name, BMFontData fontData, Vector2 offset) =>
        new() { name = name, fontData = fontData, offset = offset };

    public void UpdateContent(BMFontData content) => fontData = content;

    public BMFontChar? GetChar(int ch) => fontData.GetFontChar(ch);

    public BMFontKerning? GetKerning(int first, int second) => fontData.GetFontKerning(first, second);

    /// <summary>In texture pixels from the bottom-left corner.</summary>
    public Rect GetRect(char ch)
    {
        var rect = fontData.GetCharRect(ch);
        return new(offset.X + rect.X, offset.Y + fontData.common.scaleH - rect.Y - rect.Height, rect.Width, rect.Height);
    }
}
