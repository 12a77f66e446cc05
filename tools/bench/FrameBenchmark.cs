/*
 * Measures what frames cost in two cases, each with an offscreen window and a stage of its own,
 * run one after the other over the same temporary data folder. In the first, the loop here steps
 * and draws each frame itself and times it. In the second, the window runs its own loop, while a
 * routine on the stage marks the start and end of the measured span and then quits the window, so
 * that the figures can be worked out.
 */
using System.Diagnostics;
using System.IO;
using SkiaSharp;
using Talvorn.Core;
using Talvorn.Desktop;
using Talvorn.Engine;

namespace Talvorn.Bench;

/// <summary>
/// The window's frames on software OpenGL with no display: a table of moving cards, and a screen at rest, which must
/// not be drawn again and must leave the processor alone.
/// </summary>
internal sealed class FrameBenchmark : Benchmark
{
    private const int CARDS = 112;
    private const int FRAMES = 300;
    private const double REST_SECONDS = 3;

    public override string Name => "frames";

    public override IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("bench-");
        try
        {
            // Spreading both iterators into one list runs them to their end here, while the folder
            // still exists. Returned lazily, they would first run after the finally block had
            // deleted it.
            return [.. MovingCards(folder.FullName), .. AtRest(folder.FullName)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<Figure> MovingCards(string folder)
    {
        var (window, error) = Window.Open("bench", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = Boot.Start(opened, new StartOptions { DataFolder = folder });
        var view = stage.Root.Add(new WorldView(new Camera { LocalPosition = new(0, 0, -20), FocalLength = 1000 }));
        var face = CardFace();
        // Each card lies 0.001 further along Z than the one before, so no two share a depth; the
        // loop below keeps Z as it moves them.
        var cards = Enumerable.Range(0, CARDS)
            .Select(i => view.Add(new Quad { Sprite = face, Size = new(2.4f, 3.4f), LocalPosition = new(0, 0, i * 0.001f) }))
            .ToList();

        var times = new List<double>();
        for (var frame = 0; frame < FRAMES + 30; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < cards.Count; i++)
            {
                // The cards are spread evenly over one turn and advance 0.02 radians a frame, so
                // 330 frames cover 6.6 radians, a little more than a full round. The factor 57.3
                // below turns radians into degrees.
                var angle = frame * 0.02f + i * MathF.Tau / CARDS;
                cards[i].LocalPosition = new(MathF.Cos(angle) * 7, MathF.Sin(angle * 2) * 12, cards[i].LocalPosition.Z);
                cards[i].LocalEulerAngles = new(0, 0, angle * 57.3f);
            }
            stage.Step(1 / 60f);
            opened.DrawNow(stage);
            // The first 30 frames run unrecorded, which leaves FRAMES samples; this 30 and the one
            // in the loop's bound must change together.
            if (frame >= 30)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        yield return Figure.AtMost($"a frame of {CARDS} moving cards, 540 × 960, median", Percentile(times, 50), 8, "ms");
        yield return Figure.AtMost($"a frame of {CARDS} moving cards, 540 × 960, 95th percentile", Percentile(times, 95), 16, "ms");
    }

    private static IEnumerable<Figure> AtRest(string folder)
    {
        var (window, error) = Window.Open("bench", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = Boot.Start(opened, new StartOptions { DataFolder = folder });
        DemoScene.Open(stage, "TALVORN");
        // Measure captures these variables and overwrites the two starting values once its first
        // second has passed.
        var (drawnBefore, cpuBefore, wall) = (0, TimeSpan.Zero, Stopwatch.StartNew());
        stage.Root.StartRoutine(Measure());
        opened.Run(stage);
        // The processor time is summed over the threads of the process, so 100 % means one core
        // kept busy: 0.15 s over a span of 3 s gives 5 %, just within the limit.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        yield return Figure.AtMost("frames drawn in 3 s of a screen at rest", opened.FramesDrawn - drawnBefore, 0, "frames");
        yield return Figure.AtMost("a core used by a screen at rest", 100 * cpu.TotalSeconds / wall.Elapsed.TotalSeconds, 5, "%");

        IEnumerable<Wait> Measure()
        {
            // Frames drawn in the first second, as the scene opens, fall before the counters are
            // read and so do not count as drawn at rest.
            yield return Wait.Seconds(1);
            (drawnBefore, cpuBefore) = (opened.FramesDrawn, Process.GetCurrentProcess().TotalProcessorTime);
            wall.Restart();
            yield return Wait.Seconds((float)REST_SECONDS);
            wall.Stop();
            opened.Quit();
        }
    }

    private static Texture CardFace() => Texture.Draw(240, 340, canvas =>
    {
        using var paper = new SKPaint { Color = new SKColor(0xFF, 0xF9, 0xEE), IsAntialias = true };
        using var ink = new SKPaint { Color = new SKColor(0xF0, 0x54, 0x4F), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, 240, 340), 20, 20, paper);
        canvas.DrawCircle(120, 170, 60, ink);
    });
}
