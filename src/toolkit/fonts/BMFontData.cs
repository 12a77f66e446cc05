namespace EngineEx;

public sealed class BMFontInfo
{
    public string Face { get; set; } = "";
    public int Size { get; set; }
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public string Charset { get; set; } = "";
    public bool Unicode { get; set; } = true;
    public int StretchHeight { get; set; }
    public bool Smooth { get; set; }
    public int SuperSampling { get; set; }
    public Vector4 Padding { get; set; }
    public Vector2 Spacing { get; set; }
    public int Outline { get; set; }
}

public sealed class BMFontCommon
{
    public int LineHeight { get; set; }
    public int FontBase { get; set; }
    public int ScaleW { get; set; }
    public int ScaleH { get; set; }
    public int Pages { get; set; }
    public bool Packed { get; set; }
    public int AlphaChannel { get; set; }
    public int RedChannel { get; set; }
    public int GreenChannel { get; set; }
    public int BlueChannel { get; set; }
}

public sealed class BMFontPage
{
    public int Id { get; set; }
    public string File { get; set; } = "";
}

/// <summary>One glyph: its rectangle in the page, y from the page's top, and how it sits on the line.</summary>
public sealed class BMFontChar
{
    public int Id { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public int XOffset { get; set; }
    public int YOffset { get; set; }
    public int XAdvance { get; set; }
    public int Page { get; set; }
    public int Channel { get; set; }
    public char Character => (char)Id;
    public Rect Rect => new(X, Y, Width, Height);
}

public sealed class BMFontKerning
{
    public int First { get; set; }
    public int Second { get; set; }
    public int Amount { get; set; }
}

/// <summary>A bitmap font's description, and the wrapping of a paragraph in it, in font pixels.</summary>
public sealed class BMFontData
{
    /// <summary>What a character that the font does not hold measures: nothing.</summary>
    private static readonly BMFontChar NO_GLYPH = new();

    public BMFontInfo Info { get; set; } = new();
    public BMFontCommon Common { get; set; } = new();
    public List<BMFontPage> Pages { get; set; } = [];
    public List<BMFontChar> Chars { get; set; } = [];
    public List<BMFontKerning> Kernings { get; set; } = [];

    public int FontSize => Info.Size;
    public int LineHeight => Common.LineHeight;
    public int Base => Common.FontBase;

    public BMFontChar? GetFontChar(int ch) => Chars.FirstOrDefault(glyph => glyph.Id == ch);

    public BMFontKerning? GetFontKerning(int first, int second) =>
        Kernings.FirstOrDefault(kerning => kerning.First == first && kerning.Second == second);

    public Rect GetCharRect(char ch) => Chars.FirstOrDefault(glyph => glyph.Character == ch)?.Rect ?? default;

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
                penX = glyph.XOffset;
            var kerning = i > 0 ? GetFontKerning(text[i - 1], c)?.Amount ?? 0 : 0;
            if (penX + kerning + glyph.XOffset + glyph.Width > maxWidth)
            {
                lines.Add(line);
                if ((usedHeight += LineHeight) > maxHeight)
                    break;
                (line, penX) = (c.ToString(), glyph.Width);
            }
            else
            {
                line += c;
                penX += kerning + glyph.XAdvance;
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
        return new(offset.X + rect.X, offset.Y + fontData.Common.ScaleH - rect.Y - rect.Height, rect.Width, rect.Height);
    }
}
