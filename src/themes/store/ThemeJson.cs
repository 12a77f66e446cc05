using System.IO;
using System.Text;
using Newtonsoft.Json;
using Talvorn.Themes.Metas;

namespace Talvorn.Themes;

/// <summary>The metadata entry of a package: indented UTF-8 JSON without a byte-order mark.</summary>
public static class ThemeJson
{
    private static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Serialize(PlayingCards theme)
    {
        var settings = Json.Settings;
        settings.Formatting = Formatting.Indented;
        return UTF8.GetBytes(JsonConvert.SerializeObject(theme, settings));
    }

    /// <summary>Packages come from anywhere, so a record that breaks the format is refused.</summary>
    /// <exception cref="InvalidDataException">The bytes are no metadata of a playing-cards theme.</exception>
    public static PlayingCards Deserialize(byte[] bytes)
    {
        PlayingCards theme;
        try
        {
            theme = Json.Deserialize<PlayingCards>(UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"The metadata is no JSON of a theme: {exception.Message}", exception);
        }
        return PackageLimits.Check(theme);
    }
}
