namespace Talvorn.Art;

/// <summary>
/// The court figures: king with crown and beard, queen with tiara and flower, knave with feathered cap, each a
/// bust in robes of the old colours, drawn twice head to foot inside a frame of the suit's ink.
/// </summary>
internal static class Courts
{
    private const uint SKIN = 0xF6D3AE, GOLD = 0xE9B335, BLUE = 0x2D4F9E, RED = 0xC8373B, HAIR = 0x6B4226;
    private const uint WHITE = 0xFFFFFF, INK = 0x16161D;
    private static readonly SKRect FRAME = new(62, 54, 258, 394);

    public static void Draw(SKCanvas canvas, Card card, uint ink)
    {
        var (robe, trim) = card.IsRed ? (RED, BLUE) : (BLUE, RED);
        canvas.Box(FRAME, 8, 0xFFF3D6);
        canvas.Save();
        canvas.ClipRect(FRAME);
        canvas.Twice(() => Bust(canvas, card, robe, trim, ink));
        canvas.Restore();
        canvas.Stroke("M62 394L258 54", ink, 2, 0.6f);
        canvas.BoxLine(FRAME, 8, ink, 4);
    }

    /// <summary>A jester in the court frame, drawn twice head to foot like the figures: star for the big, moon for the little.</summary>
    public static void Jester(SKCanvas canvas, int which)
    {
        var (cap, second) = which == 1 ? (RED, GOLD) : (BLUE, GOLD);
        canvas.Box(FRAME, 8, 0xFFF3D6);
        canvas.Twice(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(FRAME.Left, FRAME.Top, FRAME.Right, Card.HEIGHT / 2f));
            canvas.Translate(160, FRAME.Top);
            canvas.Scale(0.66f);
            canvas.Translate(-160, -92);
            Jesters.Draw(canvas, which, cap, second);
            canvas.Restore();
        });
        canvas.Stroke("M62 394L258 54", which == 1 ? RED : INK, 2, 0.6f);
        canvas.BoxLine(FRAME, 8, which == 1 ? RED : INK, 4);
    }

    private static void Bust(SKCanvas canvas, Card card, uint robe, uint trim, uint ink)
    {
        // Robe down to the middle line, where the figure meets its reflection; sleeves in the second colour.
        const string ROBE = "M70 224Q72 170 122 156H198Q248 170 250 224Z";
        canvas.Fill(ROBE, robe);
        canvas.Fill("M70 224Q72 178 110 162l16 62Z M250 224Q248 178 210 162l-16 62Z", trim);
        canvas.Fill("M140 156h40l-4 68h-32Z", GOLD);
        for (var y = 166; y < 224; y += 14)
            canvas.Disc(160, y, 3, INK, 0.7f);
        canvas.Stroke(ROBE, INK, 3);
        canvas.Fill("O160 118 28 32", SKIN);
        canvas.Stroke("O160 118 28 32", INK, 2);
        canvas.Fill("O150 114 3.5 O170 114 3.5", INK);
        canvas.Stroke("M153 134q7 4 14 0", INK, 2.5f);
        switch (card.Numeric)
        {
            case 13:
                // Ermine collar, full beard, a crown of three points and a sceptre.
                canvas.Fill("M112 160Q160 186 208 160l-6 14Q160 196 118 174Z", WHITE);
                canvas.Fill("O130 168 2.5 O150 176 2.5 O170 176 2.5 O190 168 2.5", INK);
                canvas.Fill("M132 126q28 44 56 0q4 30-28 40q-32-10-28-40Z", 0xF1E9DA);
                canvas.Stroke("M132 126q28 44 56 0q4 30-28 40q-32-10-28-40Z", INK, 2);
                canvas.Fill("M130 92l-4-36 18 18 16-28 16 28 18-18-4 36Z", GOLD);
                canvas.Stroke("M130 92l-4-36 18 18 16-28 16 28 18-18-4 36Z", INK, 2.5f);
                canvas.Fill("O160 80 5", RED);
                canvas.Stroke("M226 222L236 96", INK, 5);
                canvas.Sign(Suits.STAR, 236, 90, 22, GOLD);
                break;
            case 12:
                // Long hair, a tiara, pearls and a flower held to the chest.
                canvas.Fill("M130 104q-12 52 4 76l12-6q-10-30-2-62Z M190 104q12 52-4 76l-12-6q10-30 2-62Z", HAIR);
                canvas.Fill("M132 92q28-26 56 0l-6 9q-22-14-44 0Z", GOLD);
                canvas.Stroke("M132 92q28-26 56 0", INK, 2.5f);
                canvas.Fill("O160 74 7", RED);
                for (var i = 0; i < 7; i++)
                    canvas.Disc(136 + i * 8, 160 + MathF.Abs(i - 3) * -2 + 6, 3.5f, WHITE);
                canvas.Stroke("M96 220L120 172", 0x3E8E41, 4);
                canvas.Fill("O120 168 9", WHITE);
                canvas.Fill("O120 168 4", GOLD);
                break;
            default:
                // A feathered cap, curls, and a halberd over the shoulder.
                canvas.Fill("M130 104q30-34 60 0v-6q-30-22-60 0Z", HAIR);
                canvas.Fill("M124 102q36-44 72 0l-4 7q-32-20-64 0Z", trim);
                canvas.Stroke("M124 102q36-44 72 0", INK, 2.5f);
                canvas.Stroke("M186 90q30-44 50-22", GOLD, 7);
                canvas.Fill("M130 126q-6 22 6 32l5-6q-7-10-4-26Z M190 126q6 22-6 32l-5-6q7-10 4-26Z", HAIR);
                canvas.Stroke("M98 222L92 84", INK, 5);
                canvas.Fill("M92 84l-14 18 14-4 14 4Z", 0xB0B7C3);
                break;
        }
        canvas.Sign(Suits.Shape(card.Suit), 84, 72, 26, ink);
    }
}
