/*
 * Drives the apps without a user, in one of two modes picked by --footprint. Above zero,
 * Footprints repeats a fixed lap and compares resource use with a warm baseline; otherwise Monkeys
 * runs seeded random play. Both return 1 as the exit code on failure or growth, else 0.
 */
using System.Diagnostics;
using System.IO;
using Talvorn.Core;
using Talvorn.Harness;

// dotnet run -c Release --project tools/monkey -- --seed N --hours H [--app talvorn|drovask]   a seeded monkey in both apps, or one
// dotnet run -c Release --project tools/monkey -- --footprint MATCHES      memory, textures and sockets over many matches
var footprint = Option("--footprint", 0);
return footprint > 0 ? Footprints(footprint) : Monkeys(Option("--seed", 1), Option("--hours", 1.0), Option("--minutes", 600.0));

int Monkeys(int seed, double hours, double realMinutes)
{
    var exitCode = 0;
    // An unknown --app value falls through to both apps.
    foreach (var app in Option("--app", "both") switch { "talvorn" => [AppType.TALVORN], "drovask" => [AppType.DROVASK], _ => new[] { AppType.TALVORN, AppType.DROVASK } })
    {
        var clock = Stopwatch.StartNew();
        using var played = new MonkeyApp(app);
        var monkey = new Monkey(played, seed);
        try
        {
            // Each app gets half the real-time limit, even when run alone: 600 minutes allows 300.
            monkey.Run(hours * 3600, TimeSpan.FromMinutes(realMinutes / 2));
            Console.WriteLine($"{app} seed {seed}: {monkey.Now / 3600:F2} h of game time in {clock.Elapsed.TotalMinutes:F1} min, "
                + $"{monkey.Actions} actions, {monkey.WalksHome} walks home, {monkey.Restarts} restarts; scenes {string.Join(", ", monkey.ScenesSeen)}");
        }
        catch (MonkeyFailure failure)
        {
            Console.WriteLine(failure.Message);
            Console.WriteLine(failure.InnerException);
            var picture = $"monkey-{seed}-{app}.png";
            // The screenshot needs the app still alive, and played is disposed when this iteration
            // ends. Seed and app in the name keep the two apps' pictures apart.
            using (var shot = played.Played.Screenshot())
            using (var file = File.Create(picture))
                shot.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 90);
            Console.WriteLine($"The screen at the failure is in {Path.GetFullPath(picture)}.");
            exitCode = 1;
        }
    }
    return exitCode;
}

// Each match is five scene changes, three trips from home add six more, and the studio with its theme picker four.
int Footprints(int matches)
{
    using var played = new MonkeyApp(AppType.TALVORN);
    var app = played.Played;
    Laps.SignIn(app);
    var (scenes, clock) = (0, Stopwatch.StartNew());
    void Lap(int match)
    {
        Laps.PlayMatch(app);
        for (var visit = 0; visit < 3; visit++)
            Laps.VisitFromHome(app, match * 3 + visit);
        Laps.VisitStudio(app);
        // 5 for the match, 3 × 2 for the visits and 4 for the studio; keep this in step with the
        // lap.
        scenes += 15;
    }
    // Five laps run before the baseline, so what loads on first use isn't counted as growth. They
    // do count in scenes: after 20 matches it reads 25 × 15 = 375.
    for (var match = 0; match < 5; match++)
        Lap(match);
    var warm = Footprint.Take(played.Proxy);
    Console.WriteLine($"after warm-up: {warm}");
    var exitCode = 0;
    for (var match = 1; match <= matches; match++)
    {
        Lap(match);
        // Measures every 20th match and the last, so 50 matches are sampled at 20, 40 and 50.
        if (match % 20 != 0 && match != matches)
            continue;
        var now = Footprint.Take(played.Proxy);
        var growth = now.GrowthOver(warm);
        Console.WriteLine($"after {match} matches and {scenes} scene changes, {clock.Elapsed.TotalMinutes:F1} min: {now}"
            + (growth is null ? "" : $"  GREW: {growth}"));
        // Once set, the 1 stays, even if a later sample shows no growth.
        exitCode |= growth is null ? 0 : 1;
    }
    return exitCode;
}

// The default's type fixes T, so 1.0 lets --hours accept fractions. A missing name, or one with
// nothing after it, gives the default; a malformed value throws.
T Option<T>(string name, T otherwise) where T : IParsable<T> =>
    Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? T.Parse(args[at + 1], null) : otherwise;
