using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>Measures and shapes one line of text, taking each character from a face that has it.</summary>
public readonly record struct TextStyle(float Size, bool Bold)
{
    private const float MEASURED_SIZE = 256;

    private static readonly ConcurrentDictionary<(Rune, bool), (SKTypeface Face, ushort Id, float Advance)> glyphs = new();

    public float LineHeight => Size * 1.3f;

    /// <summary>From the top of a line, so that capitals and Hangul sit in its middle.</summary>
    public float Baseline => LineHeight / 2 + Size * 0.36f;

    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Glyph(rune).Advance * Size;
        return width;
    }

    /// <summary>Null for a text with nothing to draw.</summary>
    public SKTextBlob? Shape(string text)
    {
        var (style, x) = (this, 0f);
        var placed = text.EnumerateRunes().Select(Glyph)
            .Select(glyph => (glyph.Face, glyph.Id, X: (x += glyph.Advance * style.Size) - glyph.Advance * style.Size))
            .Where(glyph => glyph.Id != 0)
            .ToList();
        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(glyph => glyph.Face))
        {
            using var font = CreateFont(run.Key, Size);
            builder.AddHorizontalRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.X)], 0);
        }
        return builder.Build();
    }

    private static SKFont CreateFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>A character that no face has takes no room.</summary>
    private (SKTypeface Face, ushort Id, float Advance) Glyph(Rune rune) => glyphs.GetOrAdd((rune, Bold), static key =>
    {
        var (character, bold) = key;
        if (Rune.IsControl(character) || Fonts.For(character.Value, bold) is not { } face)
            return (Fonts.Regular, 0, 0);
        using var font = CreateFont(face, MEASURED_SIZE);
        var id = font.GetGlyph(character.Value);
        return (face, id, font.GetGlyphWidths([id])[0] / MEASURED_SIZE);
    });
}
