using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvorn.Art;

/// <summary>
/// Reads SVG path data with two more commands: "O x y r" is a circle (an oval with a second radius), and
/// "R x y width height r" a rounded box. Both run clockwise.
/// </summary>
internal static partial class Outline
{
    private static readonly ConcurrentDictionary<string, SKPath> SHARED = new();

    /// <summary>A shape parsed once and kept, which the caller only draws and never changes or disposes of.</summary>
    public static SKPath Shared(string data) => SHARED.GetOrAdd(data, Parse);

    public static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(Shorthand().Replace(data, Expand))
        ?? throw new FormatException($"Bad path data \"{data}\".");

    private static string Expand(System.Text.RegularExpressions.Match shape)
    {
        var numbers = shape.Value[1..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        return FormattableString.Invariant((shape.Value[0], numbers) switch
        {
            ('O', [var x, var y, var r]) => Oval(x, y, r, r),
            ('O', [var x, var y, var rx, var ry]) => Oval(x, y, rx, ry),
            ('R', [var x, var y, var width, var height, var r]) => Box(x, y, width - 2 * r, height - 2 * r, r),
            _ => throw new FormatException($"Bad shape \"{shape.Value}\"."),
        });
    }

    private static FormattableString Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 0 1 {2 * rx} 0a{rx} {ry} 0 0 1 {-2 * rx} 0Z";

    private static FormattableString Box(float x, float y, float across, float down, float r) =>
        $"""
        M{x + r} {y}h{across}a{r} {r} 0 0 1 {r} {r}v{down}a{r} {r} 0 0 1 {-r} {r}
        h{-across}a{r} {r} 0 0 1 {-r} {-r}v{-down}a{r} {r} 0 0 1 {r} {-r}Z
        """;

    [GeneratedRegex(@"[OR][-\d. ]+")]
    private static partial Regex Shorthand();
}
