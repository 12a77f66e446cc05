using System.Collections.Concurrent;
using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>Serves "Profiles/": the cast, the round default and the robot. All are drawn on a grid of 100.</summary>
public static class Portraits
{
    private const int PIXELS = 512;
    private const float GRID = 100;
    private const string SQUARE = "M0 0H100V100H0Z", DISC = "O50 50 50";

    // In order of picture number, and so of the challenge ladder: the opponents grow grander as it climbs.
    private static readonly Action<Sketch>[] CAST =
    [
        Beginners.Cat, Beginners.Chick, Beginners.Bunny, Beginners.Pup, Beginners.Pig, Beginners.Frog,
        Beginners.Mouse, Beginners.Penguin, Beginners.Koala,
        Regulars.Sheep, Regulars.Panda, Regulars.Monkey, Regulars.Bear, Regulars.Raccoon, Regulars.Walrus,
        Regulars.Owl, Regulars.Fox, Regulars.Bull,
        Champions.Octopus, Champions.Parrot, Champions.Alien, Champions.Bat, Champions.Wolf, Champions.Tiger,
        Champions.Lion, Champions.Dragon,
    ];

    private static readonly ConcurrentDictionary<(int Number, int Pixels, bool Round), SKImage> DRAWN = new();

    private static readonly Dictionary<string, Func<Texture>> BY_PATH = new(
    [
        .. CAST.Select((character, number) =>
            Entry(ProfileImageLoader.GetPath(number), SQUARE, ProfileBackgourndColors.For(number), character)),
        Entry(ProfileImageLoader.ROUND_DEFAULT_PATH, DISC, ProfileBackgourndColors.For(0), CAST[0]),
        Entry(ProfileImageLoader.GetPath(ProfileImageLoader.ROBOT), SQUARE, Color.FromRgb(0x58B4F5), Beginners.Robot),
    ]);

    /// <summary>Pictures to look the art over by: the portraits in their round frames, and the icons.</summary>
    public static IEnumerable<(string Name, Func<Texture> Draw)> ContactSheets() =>
    [
        ("portraits", () => Sheet(columns: 7, round: true, [.. BY_PATH.Values])),
        ("icons", () => Sheet(columns: 14, round: false,
            [.. Enum.GetValues<Icon>().Select<Icon, Func<Texture>>(icon => () => Icons.Draw(icon))])),
    ];

    internal static Texture? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();

    /// <summary>Draws a member of the cast on its own colour inside a frame of the 100 grid, scaled into a box.</summary>
    /// <remarks>A deck shows each member many times, so each is drawn once for each size it is shown at.</remarks>
    internal static void DrawOn(SKCanvas canvas, int number, SKRect box, bool round)
    {
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        var pixels = Math.Max(1, (int)MathF.Ceiling(box.Width * scale));
        var picture = DRAWN.GetOrAdd((number, pixels, round), key => Draw(key.Number, key.Pixels, key.Round));
        canvas.DrawImage(picture, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    private static SKImage Draw(int number, int pixels, bool round)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(pixels / GRID);
        var character = CAST[number];
        new Sketch(surface.Canvas, GRID).Inside(round ? DISC : "R0 0 100 100 22", s => character(s
            .Fill((uint)(SKColor)ProfileBackgourndColors.For(number), SQUARE).Fill(Features.WHITE, "O50 50 43", 0.13f)));
        return surface.Snapshot();
    }

    private static Texture Sheet(int columns, bool round, Func<Texture>[] pictures)
    {
        const int WIDTH = 1680, MARGIN = 12;
        var cell = WIDTH / columns;
        return Texture.Draw(WIDTH, cell * ((pictures.Length + columns - 1) / columns), canvas =>
        {
            canvas.Clear(Color.FromRgb(0x22345A));
            foreach (var (i, draw) in pictures.Index())
            {
                using var picture = draw();
                using var restore = new SKAutoCanvasRestore(canvas);
                var box = new Rect(i % columns * cell, i / columns * cell, cell, cell).Inflate(-MARGIN);
                using var frame = new SKRoundRect(box, round ? box.Width / 2 : 0);
                canvas.ClipRoundRect(frame, antialias: true);
                canvas.DrawImage(picture.Image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        });
    }

    private static KeyValuePair<string, Func<Texture>> Entry(
        string path, string frame, SKColor background, Action<Sketch> character) =>
        new(path, () => Sketch.Render(PIXELS, GRID, s => s.Inside(frame, s => character(s
            .Fill((uint)background, SQUARE).Fill(Features.WHITE, "O50 50 43", 0.13f)))));
}
