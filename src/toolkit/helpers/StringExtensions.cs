namespace EngineEx;

public static class StringExtensions
{
    /// <summary>Shortens a longer text and adds "...". It never leaves half of a surrogate pair behind.</summary>
    public static string Cut(this string text, int maxLength) => text.Length <= maxLength
        ? text
        : text[..(maxLength > 0 && char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)] + "...";
}
