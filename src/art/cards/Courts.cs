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

    private static void Bust(SKCanvas canvas, Card card, uint robe, uint trim, uint ink)
    {
        // Shoulders and robe, with a trim down the front.
        canvas.Fill("M74 226Q78 168 124 160H196Q242 168 246 226Z", robe);
        canvas.Fill("M146 160h28l-6 66h-16Z", GOLD);
        canvas.Stroke("M74 226Q78 168 124 160H196Q242 168 246 226", INK, 3);
        canvas.Fill("M100 206q20-14 40-4v24h-44Z", trim);
        canvas.Fill("M220 206q-20-14-40-4v24h44Z", trim);
        // Head.
        canvas.Fill("O160 126 30 34", SKIN);
        canvas.Fill("O149 122 3.5 O171 122 3.5", INK);
        canvas.Stroke("M152 142q8 5 16 0", INK, 3);
        switch (card.Numeric)
        {
            case 13:
                canvas.Fill("M132 140q28 40 56 0q2 26-28 34q-30-8-28-34Z", WHITE);
                canvas.Stroke("M132 140q28 40 56 0q2 26-28 34q-30-8-28-34Z", INK, 2);
                canvas.Fill("M128 96l-4-34 18 18 18-26 18 26 18-18-4 34Z", GOLD);
                canvas.Stroke("M128 96l-4-34 18 18 18-26 18 26 18-18-4 34Z", INK, 2.5f);
                canvas.Fill("O160 84 5", RED);
                break;
            case 12:
                canvas.Fill("M128 112q-10 50 6 72l10-4q-10-30 0-58Z M192 112q10 50-6 72l-10-4q10-30 0-58Z", HAIR);
                canvas.Fill("M134 96q26-22 52 0l-6 8q-20-12-40 0Z", GOLD);
                canvas.Stroke("M134 96q26-22 52 0", INK, 2.5f);
                canvas.Fill("O160 80 7", RED);
                canvas.Fill("O104 196 9 O112 188 7", 0xFFFFFF);
                canvas.Fill("O106 194 4", GOLD);
                break;
            default:
                canvas.Fill("M126 106q34-34 68 0v-6q-34-22-68 0Z", HAIR);
                canvas.Fill("M122 104q38-40 76 0l-4 6q-34-18-68 0Z", trim);
                canvas.Stroke("M122 104q38-40 76 0", INK, 2.5f);
                canvas.Stroke("M190 96q30-40 46-20", GOLD, 6);
                canvas.Fill("M124 136q-4 22 8 30l4-6q-6-10-4-24Z M196 136q4 22-8 30l-4-6q6-10 4-24Z", HAIR);
                break;
        }
        canvas.Sign(Suits.Shape(card.Suit), 92, 78, 30, ink);
    }
}
