namespace Talvorn.Engine.Tests;

/// <summary>Card pictures shown larger than their own pixels, turned as the covers fan them, keep smooth edges.</summary>
public sealed class SmoothEdgeTests
{
    // The cover's front card, as the deck's cover fans it: its centre and half size in cover pixels, its turn.
    private const float CENTRE_X = 212, CENTRE_Y = 320 * 0.53f, HALF_WIDTH = 320 * 0.52f / 2, DEGREES = 14;
    private const float SHOWN = 960, COVER = 320;

    /// <summary>
    /// A stair-stepped edge leaves its straight line by up to a pixel of the picture at every step; one drawn at the
    /// window's density stays within a fraction of a device pixel of it.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    [InlineData(2160)]
    public void A_turned_card_of_a_cover_shown_large_has_a_straight_edge_at_the_window_density(int windowWidth)
    {
        using var app = PlayedApp.Start(_ => { });
        var cover = Resources.Require<Texture>("Themes/Basic/SD/Cover");
        app.Stage.Root.Add(new Picture { Sprite = cover, Fit = Fit.Stretch }.Sized(SHOWN, SHOWN).At(Anchor.TopLeft));
        using var shot = app.Screenshot(windowWidth);
        var pixels = windowWidth / 1080f * SHOWN / COVER;

        var (sin, cos) = MathF.SinCos(DEGREES * MathF.PI / 180);
        var edges = new List<(float Y, float X)>();
        for (var along = -50f; along <= 50; along += 1 / pixels)
        {
            var x = (CENTRE_X + HALF_WIDTH * cos - along * sin) * pixels;
            var y = MathF.Round((CENTRE_Y + HALF_WIDTH * sin + along * cos) * pixels);
            edges.Add((y, Crossing(shot, (int)y, (int)(x - 6 * pixels), (int)(x + 8 * pixels))));
        }

        var (slope, offset) = Line(edges);
        var off = MathF.Sqrt(edges.Average(edge => MathF.Pow(edge.X - (slope * edge.Y + offset), 2)));
        Assert.InRange(slope, -sin / cos - 0.03f, -sin / cos + 0.03f);
        Assert.True(off < 0.25f, $"The edge strays {off:F2} px from a straight line at a window {windowWidth} px wide.");
    }

    /// <summary>Where the row falls from the paper's brightness to half way to the darkest beyond it, to a fraction of a pixel.</summary>
    private static float Crossing(SKBitmap shot, int y, int from, int to)
    {
        var light = Enumerable.Range(from, to - from).Select(x => Brightness(shot.GetPixel(x, y))).ToArray();
        var half = (light[0] + light.Min()) / 2;
        for (var i = 1; i < light.Length; i++)
        {
            if (light[i] < half)
                return from + i - 1 + (light[i - 1] - half) / (light[i - 1] - light[i]);
        }
        return to;
    }

    private static float Brightness(SKColor color) => (0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue) / 255;

    private static (float Slope, float Offset) Line(List<(float Y, float X)> points)
    {
        var (meanY, meanX) = (points.Average(point => point.Y), points.Average(point => point.X));
        var slope = points.Sum(point => (point.Y - meanY) * (point.X - meanX)) / points.Sum(point => (point.Y - meanY) * (point.Y - meanY));
        return (slope, meanX - slope * meanY);
    }
}
