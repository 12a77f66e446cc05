using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>Serves "Profiles/": the cast, the round default and the robot. All are drawn on a grid of 100.</summary>
internal static class Portraits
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

    private static readonly Dictionary<string, Func<Texture>> BY_PATH = new(
    [
        .. CAST.Select((character, number) =>
            Entry(ProfileImageLoader.GetPath(number), SQUARE, ProfileBackgourndColors.For(number), character)),
        Entry(ProfileImageLoader.ROUND_DEFAULT_PATH, DISC, ProfileBackgourndColors.For(0), CAST[0]),
        Entry(ProfileImageLoader.GetPath(ProfileImageLoader.ROBOT), SQUARE, Color.FromRgb(0x58B4F5), Beginners.Robot),
    ]);

    public static IEnumerable<string> Paths => BY_PATH.Keys;

    public static Texture? Create(string path) => BY_PATH.GetValueOrDefault(path)?.Invoke();

    private static KeyValuePair<string, Func<Texture>> Entry(
        string path, string frame, SKColor background, Action<Sketch> character) =>
        new(path, () => Sketch.Render(PIXELS, GRID, s => s.Inside(frame, s => character(s
            .Fill((uint)background, SQUARE).Fill(Features.WHITE, "O50 50 43", 0.13f)))));
}
