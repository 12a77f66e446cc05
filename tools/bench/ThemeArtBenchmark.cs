using System.Diagnostics;
using SkiaSharp;
using Talvorn.Art;
using Talvorn.Engine;

namespace Talvorn.Bench;

/// <summary>How long the official decks take to be drawn: an atlas for the table, and every cover for the picker.</summary>
internal sealed class ThemeArtBenchmark : Benchmark
{
    private const int RUNS = 3;

    public override string Name => "themes";

    public override IEnumerable<Figure> Run()
    {
        var source = new ArtSource();
        var decks = CardSheets.Decks;
        Time(() => Dispose(source.Create("Themes/Basic/SD/Atlas")));

        // The first run of a deck also draws the portraits it shows; later runs find them drawn.
        var runs = decks.Select(deck => (deck, Times: Enumerable.Range(0, RUNS)
            .Select(_ => Time(() => Dispose(source.Create($"Themes/{deck}/SD/Atlas")))).ToList())).ToList();
        var first = runs.MaxBy(run => run.Times[0]);
        yield return Figure.AtMost($"an atlas ready, its deck's first (slowest: {first.deck})", first.Times[0], 300, "ms");
        var atlases = runs.Select(run => (run.deck, run.Times.Min())).ToList();
        var slowest = atlases.MaxBy(atlas => atlas.Item2);
        yield return Figure.AtMost($"an atlas ready (slowest of 19: {slowest.deck})", slowest.Item2, 300, "ms");
        yield return Figure.AtMost("an atlas ready (median of 19)",
            Percentile(atlases.Select(atlas => atlas.Item2), 50), 300, "ms");

        // A cover is kept as drawing calls, so it is ready once drawn out at its own size.
        using var surface = SKSurface.Create(new SKImageInfo(320, 320));
        var covers = Enumerable.Range(0, RUNS).Min(_ => Time(() =>
        {
            foreach (var deck in decks)
            {
                using var cover = (Texture)source.Create($"Themes/{deck}/SD/Cover")!;
                surface.Canvas.DrawImage(cover.ImageOn(surface.Canvas), 0, 0, SKSamplingOptions.Default);
            }
        }));
        yield return Figure.AtMost("all 19 covers ready and drawn, one after another", covers, 300, "ms");
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Dispose(object? asset) => (asset as IDisposable)?.Dispose();
}
