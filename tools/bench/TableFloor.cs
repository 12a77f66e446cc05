using SkiaSharp;
using Talvorn.Desktop;
using Talvorn.Engine;

namespace Talvorn.Bench;

/// <summary>
/// The least a table can take: the same window, canvas and runtime settings drawing as many cards, turned, from an
/// atlas of the official one's size drawn out at the window's density, with nothing else of the game loaded. The
/// table's working set is read beside it.
/// </summary>
internal static class TableFloor
{
    /// <summary>The floor, in a process of its own that the benchmark starts: it writes its working set last.</summary>
    public const string ROLE = "table-floor";

    private const int CARDS = 112, COLUMNS = 11, ROWS = 5, WIDTH = 320, HEIGHT = 448, GAP = 24, SIDE = 4096;

    // On the canvas of 1080 × 1920 units a card is about 300 units wide in the own hand, 190 on the piles, 140 beside.
    private static readonly float[] SHOWN_WIDTHS = [300, 190, 140, 140, 140];

    public static int Run(int frames)
    {
        var (window, error) = Window.Open("floor", offscreen: true);
        using var opened = window ?? throw new InvalidOperationException(error);
        new AppScope().Enter();
        var stage = new Stage(opened);
        Deal(stage.Root);
        return TableBenchmark.Write(Draw(stage, opened, frames));
    }

    /// <summary>Lays the cards out on a layer that fills the canvas.</summary>
    public static void Deal(Widget layer)
    {
        var atlas = Atlas();
        var random = new Random(CARDS);
        for (var i = 0; i < CARDS; i++)
        {
            var (row, column) = Math.DivRem(i % (COLUMNS * ROWS), COLUMNS);
            var rect = new Rect(GAP + column * (WIDTH + GAP), SIDE - GAP - row * (HEIGHT + GAP) - HEIGHT, WIDTH, HEIGHT);
            var width = SHOWN_WIDTHS[i % SHOWN_WIDTHS.Length];
            layer.Add(new Picture { Sprite = new Sprite(atlas, rect), Rotation = random.Next(-30, 30) }
                .Sized(width, width * HEIGHT / WIDTH).CenteredOn(random.Next(150, 930), random.Next(250, 1670)));
        }
    }

    /// <summary>Steps and draws the stage for as many frames as a table is measured after, then reads the working set.</summary>
    public static double Draw(Stage stage, Window window, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            stage.Step(1 / 60f);
            window.DrawNow(stage);
        }
        return TableBenchmark.WorkingSet();
    }

    // Cards of a few shapes and colours, kept as drawing calls as the official atlas is.
    private static Texture Atlas()
    {
        var used = new SKSizeI(GAP + COLUMNS * (WIDTH + GAP), GAP + ROWS * (HEIGHT + GAP));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, used.Width, used.Height));
        using var paper = new SKPaint { Color = new SKColor(0xFF, 0xF9, 0xEE), IsAntialias = true };
        using var ink = new SKPaint { Color = new SKColor(0xF0, 0x54, 0x4F), IsAntialias = true };
        for (var i = 0; i < COLUMNS * ROWS; i++)
        {
            var (row, column) = Math.DivRem(i, COLUMNS);
            var card = SKRect.Create(GAP + column * (WIDTH + GAP), GAP + row * (HEIGHT + GAP), WIDTH, HEIGHT);
            canvas.DrawRoundRect(card, 22, 22, paper);
            canvas.DrawCircle(card.MidX, card.MidY, 40 + i, ink);
        }
        return Texture.Atlas(SIDE, SIDE, recorder.EndRecording(), used);
    }
}
