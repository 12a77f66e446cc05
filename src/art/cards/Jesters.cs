/*
 * Paints a jester from fixed outlines in card units, centred on x = 160, in layers where later
 * shapes cover earlier ones. A value of 1 for which gives the three-pointed cap, the wide smile
 * and the star; any other value gives the hood and the moon. Courts.Jester shifts and shrinks the
 * same drawing to fit its frame.
 */
namespace Talvorn.Art;

/// <summary>The two jokers every deck can fall back on: a crowned jester with a star, a hooded one with a moon.</summary>
internal static class Jesters
{
    private const uint SKIN = 0xFFE1C4, CHEEK = 0xFF9AA8;
    private const string THREE_POINTS = "M100 226Q96 160 58 150Q112 128 132 190Q136 126 160 100Q184 126 188 190"
        + "Q208 128 262 150Q224 160 220 226Z";
    private const string HOOD = "M102 232Q94 160 66 172Q80 116 124 150Q140 120 160 118Q180 120 196 150"
        + "Q240 116 254 172Q226 160 218 232Z";
    private const string RUFF = "M96 300l16 26 16-22 16 26 16-26 16 26 16-26 16 22 16-26v34H96Z";

    public static void Draw(SKCanvas canvas, int which, uint colour, uint second = Palette.SUN)
    {
        canvas.Disc(160, 236, 118, colour, 0.1f);
        if (which == 1)
        {
            canvas.Fill(THREE_POINTS, colour);
            // Repeats the curve of the cap's middle point, so a change to THREE_POINTS must be
            // made here and in the disc centres below, which sit on its tips.
            canvas.Fill("M132 190Q136 126 160 100Q184 126 188 190Z", second);
            foreach (var (x, y) in new[] { (58f, 150f), (160f, 100f), (262f, 150f) })
                canvas.Disc(x, y, 11, second);
        }
        else
        {
            canvas.Fill(HOOD, colour);
            canvas.Fill("M124 150Q140 120 160 118Q180 120 196 150L188 200H132Z", second);
            canvas.Sign(Suits.MOON, 66, 164, 28, second);
            canvas.Sign(Suits.MOON, 254, 164, 28, second, degrees: 90);
        }
        canvas.Fill(RUFF, second);
        // The face goes on after the cap and ruff to cover the edges of both.
        canvas.Fill("O160 262 50 44", SKIN);
        canvas.Fill("O138 270 7 5 O182 270 7 5", CHEEK, 0.6f);
        canvas.Fill("O142 252 5 O178 252 5", Palette.INK);
        canvas.Stroke(which == 1 ? "M140 280Q160 298 180 280" : "M144 284Q160 292 176 284", Palette.INK, 5);
        canvas.Sign(which == 1 ? Suits.STAR : Suits.MOON, 160, 372, 66, colour);
    }
}
