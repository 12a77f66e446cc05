namespace Talvorn.Art;

/// <summary>
/// A card-sized sprite whose border leaves only a strip at the bottom: the app's name, which fan-art pages carry.
/// </summary>
internal static class Watermarks
{
    private const int STRIP = 40, SIDE = 70;

    public static Sprite Draw(string app)
    {
        var texture = Texture.Draw(Card.WIDTH, Card.HEIGHT, canvas =>
        {
            var strip = new SKRect(SIDE, Card.HEIGHT - 20 - STRIP, Card.WIDTH - SIDE, Card.HEIGHT - 20);
            canvas.Box(strip, STRIP / 2f, Palette.NIGHT, 0.55f);
            canvas.Sign(Suits.SPADE, strip.Left + 22, strip.MidY, 20, Palette.SUN);
            canvas.Text(app, strip.MidX + 12, strip.MidY, 20, Palette.WHITE, Faces.Round, maxWidth: strip.Width - 56);
        });
        // Left, bottom, right and top, counted in the texture's upward rows.
        return new Sprite(texture, new Rect(0, 0, Card.WIDTH, Card.HEIGHT),
            new Vector4(SIDE, 20, SIDE, Card.HEIGHT - 20 - STRIP));
    }
}
