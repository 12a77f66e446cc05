using System.Collections.Concurrent;
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>The typefaces of all text: a rounded face with Hangul where there is one, else the system's.</summary>
public static class Fonts
{
    private static readonly string[] FAMILIES =
        ["NanumSquareRound", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR", "NanumGothic"];

    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), SKTypeface?> faces = new();

    public static SKTypeface Regular { get; } = Find(SKFontStyle.Normal);
    public static SKTypeface Bold { get; } = Find(SKFontStyle.Bold);

    /// <summary>The face that draws a character, or null when no installed face has it.</summary>
    public static SKTypeface? For(int codePoint, bool bold = false) => faces.GetOrAdd((codePoint, bold), static key =>
    {
        var face = key.Bold ? Bold : Regular;
        using var font = new SKFont(face);
        return font.ContainsGlyph(key.CodePoint) ? face : SKFontManager.Default.MatchCharacter(key.CodePoint);
    });

    private static SKTypeface Find(SKFontStyle style) =>
        FAMILIES.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face is not null)
        ?? SKFontManager.Default.MatchCharacter('한')
        ?? SKTypeface.Default;
}
