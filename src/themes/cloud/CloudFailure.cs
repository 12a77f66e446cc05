using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using L = Talvorn.Toolkit.ScriptLocalization.Captions;

namespace Talvorn.Themes;

/// <summary>What went wrong with the cloud, read from the store's error summary or the answer's status.</summary>
public enum CloudFault
{
    Unreachable,
    Unlinked,
    NotFound,
    Full,
    BadName,
    CodeRefused,
    Busy,
    Device,
    Failed,
}

/// <summary>
/// The failure texts of the cloud client, as the player is told them: always a sentence of the term tables, never the
/// raw text, which goes to the log. A text is the web request's error, then " -- " and the answer's body, if any.
/// </summary>
public static partial class CloudFailure
{
    // The store's reasons, as the parts of its error summary such as "path/insufficient_space/...".
    private static readonly (string Tag, CloudFault Fault)[] TAGS =
    [
        ("insufficient_space", CloudFault.Full),
        ("invalid_access_token", CloudFault.Unlinked),
        ("expired_access_token", CloudFault.Unlinked),
        ("invalid_grant", CloudFault.CodeRefused),
        ("not_found", CloudFault.NotFound),
        ("malformed_path", CloudFault.BadName),
        ("disallowed_name", CloudFault.BadName),
        ("conflict", CloudFault.BadName),
        ("too_many_write_operations", CloudFault.Busy),
        ("too_many_requests", CloudFault.Busy),
    ];

    [GeneratedRegex(@"^HTTP/\S+ (\d{3})")]
    private static partial Regex Status();

    public static CloudFault Of(string error)
    {
        var split = error.IndexOf(" -- ", StringComparison.Ordinal);
        var head = split < 0 ? error : error[..split];
        var tags = Tags(split < 0 ? "" : error[(split + 4)..]);
        foreach (var (tag, fault) in TAGS)
        {
            if (tags.Contains(tag))
                return fault;
        }
        if (Status().Match(head) is not { Success: true } match)
            return head.StartsWith("Failed to", StringComparison.Ordinal) ? CloudFault.Device
                : IsOwnText(head) ? CloudFault.Failed : CloudFault.Unreachable;
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) switch
        {
            401 => CloudFault.Unlinked,
            429 or >= 500 => CloudFault.Busy,
            _ => CloudFault.Failed,
        };
    }

    public static string Sentence(CloudFault fault) => fault switch
    {
        CloudFault.Unreachable => L.CLOUD_UNREACHABLE,
        CloudFault.Unlinked => L.CLOUD_LINK_AGAIN,
        CloudFault.NotFound => L.CLOUD_NOT_FOUND,
        CloudFault.Full => L.CLOUD_FULL,
        CloudFault.BadName => L.CLOUD_BAD_NAME,
        CloudFault.CodeRefused => L.CLOUD_CODE_REFUSED,
        CloudFault.Busy => L.CLOUD_BUSY,
        CloudFault.Device => L.CLOUD_DEVICE_FAILED,
        _ => L.CLOUD_FAILED,
    };

    // The client's own words for an answer it could not use, as against a transport's failure.
    private static readonly string[] OWN_TEXTS = ["The answer is not a", "The token answer", "The thumbnail of", "File data was empty"];

    private static bool IsOwnText(string head) => OWN_TEXTS.Any(text => head.StartsWith(text, StringComparison.Ordinal));

    /// <summary>The parts of the body's "error_summary", and its "error" when that is a plain word (the token exchange's).</summary>
    private static HashSet<string> Tags(string body)
    {
        try
        {
            if (JToken.Parse(body) is not JObject answer)
                return [];
            var words = ((string?)(answer["error_summary"] as JValue) ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => word.Split('.')[0]);
            return [.. words.Append((string?)(answer["error"] as JValue) ?? "")];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }
}
