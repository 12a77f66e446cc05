using System.Text.RegularExpressions;

namespace Talvorn.Core;

public static partial class StringExtensions
{
    /// <summary>Keeps printable ASCII and Hangul, and drops everything else.</summary>
    public static string RemoveEmoji(this string content) => NeitherAsciiNorHangul().Replace(content, "");

    public static bool IsEmailPattern(this string content) => EmailAddress().IsMatch(content);

    /// <summary>Whether an order number stands anywhere in the text.</summary>
    public static bool IsGoogleOrderIdPattern(this string orderId) => GoogleOrderId().IsMatch(orderId);

    [GeneratedRegex(@"[^ -~\uAC00-\uD7A3\u3131-\u3163]")]
    private static partial Regex NeitherAsciiNorHangul();

    [GeneratedRegex(@"\A[\w.-]+@[\w-]+(\.[\w-]{2,})+\z")]
    private static partial Regex EmailAddress();

    [GeneratedRegex(@"GPA.\d{4}-\d{4}-\d{4}-\d{5}")]
    private static partial Regex GoogleOrderId();
}
