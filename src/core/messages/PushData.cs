using System.Globalization;

namespace Talvorn.Core;

/// <summary>A received push message. An invitation's <c>json</c> is its <see cref="Invitation"/>.</summary>
public sealed record PushData(string title, string text, PushType pushType, string json)
{
    /// <summary>Null when the message's custom data holds no payload.</summary>
    public static PushData? Create(string title, string text, IReadOnlyDictionary<string, string> userData) =>
        userData.GetValueOrDefault("json") is { } json ? new(title, text, GetPushType(userData), json) : null;

    private static PushType GetPushType(IReadOnlyDictionary<string, string> userData) =>
        int.TryParse(userData.GetValueOrDefault("pushType"), CultureInfo.InvariantCulture, out int number)
            ? (PushType)number
            : PushType.None;
}
