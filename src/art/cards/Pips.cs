namespace Talvorn.Art;

/// <summary>Where the signs of a number card stand, as on the cards of old; those below the middle stand turned.</summary>
internal static class Pips
{
    private const float L = 108, C = 160, R = 212;
    private const float TOP = 104, BOTTOM = 344, MIDDLE = 224;
    private const float UPPER = 184, LOWER = 264, HIGH = 164, LOW = 284, FOURTH_A = 144, FOURTH_B = 304;

    private static readonly (float X, float Y)[][] LAYOUTS =
    [
        [],
        [(C, MIDDLE)],
        [(C, TOP), (C, BOTTOM)],
        [(C, TOP), (C, MIDDLE), (C, BOTTOM)],
        [(L, TOP), (R, TOP), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (C, MIDDLE), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (L, MIDDLE), (R, MIDDLE), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (C, HIGH), (L, MIDDLE), (R, MIDDLE), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (C, HIGH), (L, MIDDLE), (R, MIDDLE), (C, LOW), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (L, UPPER), (R, UPPER), (C, MIDDLE), (L, LOWER), (R, LOWER), (L, BOTTOM), (R, BOTTOM)],
        [(L, TOP), (R, TOP), (C, FOURTH_A), (L, UPPER), (R, UPPER), (L, LOWER), (R, LOWER), (C, FOURTH_B),
            (L, BOTTOM), (R, BOTTOM)],
    ];

    /// <summary>The places of the signs of a card from 1 to 10, each with whether it stands turned.</summary>
    public static IEnumerable<(float X, float Y, bool Turned)> Of(int numeric) =>
        LAYOUTS[numeric].Select(pip => (pip.X, pip.Y, pip.Y > MIDDLE));

    /// <summary>Draws each sign with <paramref name="draw"/>, given its centre and its turn in degrees.</summary>
    public static void Lay(int numeric, Action<float, float, float> draw)
    {
        foreach (var (x, y, turned) in Of(numeric))
            draw(x, y, turned ? 180 : 0);
    }
}
