namespace Talvorn.Art;

/// <summary>A theme's tile in the pickers: its back and two faces fanned on its own colour.</summary>
internal static class Covers
{
    public const int SIDE = 320;
    private const float SCALE = 0.52f;

    private static readonly (Card Card, float X, float Degrees)[] FAN =
    [
        (new(Suit.Unsuited, 0), 108, -14),
        (new(Suit.Heart, 13), 160, 0),
        (new(Suit.Spade, 1), 212, 14),
    ];

    public static Texture Render(Deck deck)
    {
        var pictures = new SKImage[FAN.Length];
        System.Threading.Tasks.Parallel.For(0, FAN.Length, i => pictures[i] = CardAtlas.Picture(deck, FAN[i].Card, SCALE));
        return Texture.Draw(SIDE, SIDE, canvas => Fan(canvas, deck, pictures));
    }

    private static void Fan(SKCanvas canvas, Deck deck, SKImage[] pictures)
    {
        canvas.Clear(Color.FromRgb(deck.Cover));
        canvas.Disc(SIDE / 2f, SIDE * 0.56f, SIDE * 0.42f, Palette.WHITE, 0.08f);
        using var plain = new SKPaint();
        foreach (var (i, (_, x, degrees)) in FAN.Index())
        {
            using var picture = pictures[i];
            canvas.Save();
            canvas.Translate(x, SIDE * 0.53f);
            canvas.RotateDegrees(degrees);
            var (width, height) = (picture.Width / 2f, picture.Height / 2f);
            canvas.Box(new SKRect(-width + 1, -height + 5, width + 3, height + 7), Card.CORNER * SCALE, 0x000000, 0.28f);
            canvas.DrawImage(picture, -width, -height, SKSamplingOptions.Default, plain);
            canvas.Restore();
        }
    }
}
