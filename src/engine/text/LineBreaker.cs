using System.Globalization;

namespace Talvorn.Engine;

internal static class LineBreaker
{
    // A text measured at exactly its own width must not wrap on a rounding error.
    public const float SLACK = 0.5f;

    /// <summary>Where a word wider than a line may break: after the parts of an address, so that each part stays whole.</summary>
    private const string WORD_BREAKS = "/?&";

    /// <summary>
    /// Breaks at line feeds and between words, and within a word only when it is wider than a line: after the last
    /// part of an address that fits, else at the last character that fits.
    /// </summary>
    public static List<Range> Break(string text, TextStyle style, float maxWidth)
    {
        List<Range> lines = [];
        var (start, afterSpace, afterPart, width) = (0, 0, 0, 0f);
        for (int i = 0, length; i < text.Length; i += length)
        {
            length = StringInfo.GetNextTextElementLength(text, i);
            if (text[i + length - 1] == '\n')
            {
                lines.Add(start..i);
                (start, width) = (i + length, 0);
                continue;
            }
            width += style.Width(text.AsSpan(i, length));
            if (text[i] == ' ')
            {
                afterSpace = i + length;
            }
            else if (width > maxWidth + SLACK && i > start)
            {
                var end = afterSpace > start ? afterSpace : afterPart > start ? afterPart : i;
                lines.Add(start..end);
                (start, width) = (end, style.Width(text.AsSpan(end..(i + length))));
            }
            if (WORD_BREAKS.Contains(text[i]))
                afterPart = i + length;
        }
        lines.Add(start..text.Length);
        return lines;
    }

    /// <summary>As much of the start of a text as fits with an ellipsis after it.</summary>
    public static string Shorten(string text, TextStyle style, float maxWidth) =>
        StringInfo.ParseCombiningCharacters(text).Append(text.Length).Reverse()
            .Select(end => text[..end].TrimEnd() + "…")
            .FirstOrDefault(shortened => style.Width(shortened) <= maxWidth + SLACK, "");
}
