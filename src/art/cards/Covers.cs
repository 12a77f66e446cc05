namespace Talvorn.Art;

/// <summary>
/// A theme's tile in the pickers: its back and two faces fanned on its own colour, kept as drawing calls so that the
/// turned cards are drawn out, edges and all, at the density the tile is shown at.
/// </summary>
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
        using var recorder = new SKPictureRecorder();
        Fan(recorder.BeginRecording(new SKRect(0, 0, SIDE, SIDE)), deck);
        return Texture.Vector(SIDE, SIDE, recorder.EndRecording());
    }

    private static void Fan(SKCanvas canvas, Deck deck)
    {
        canvas.Clear(Color.FromRgb(deck.Cover));
        canvas.Disc(SIDE / 2f, SIDE * 0.56f, SIDE * 0.42f, Palette.WHITE, 0.08f);
        var (width, height) = (Card.WIDTH * SCALE / 2, Card.HEIGHT * SCALE / 2);
        foreach (var (card, x, degrees) in FAN)
        {
            canvas.Save();
            canvas.Translate(x, SIDE * 0.53f);
            canvas.RotateDegrees(degrees);
            canvas.Box(new SKRect(-width + 1, -height + 5, width + 3, height + 7), Card.CORNER * SCALE, 0x000000, 0.28f);
            canvas.Translate(-width, -height);
            canvas.Scale(SCALE);
            canvas.ClipRect(Card.BOX, antialias: true);
            deck.Draw(canvas, card);
            canvas.Restore();
        }
    }
}
