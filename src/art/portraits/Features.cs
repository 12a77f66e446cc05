namespace Talvorn.Art;

/// <summary>What makes the cast one family. A feature that comes in twos is placed by its left one.</summary>
internal static class Features
{
    public const uint WHITE = 0xFFFFFF, PAPER = 0xFFF9EE, INK = 0x262B40, PINK = 0xFF9AA8, TONGUE = 0xFF7385;
    public const uint SUN = 0xFFC531, CORAL = 0xF0544F, MINT = 0x3CC9A0, SKY = 0x58B4F5, NAVY = 0x27407A;

    public const string TORSO = "M19 104C19 68 81 68 81 104Z";

    public static Sketch Torso(this Sketch s, uint rgb) => s.Fill(rgb, TORSO);

    /// <summary>A head, and the shadow that it casts on the shoulders.</summary>
    public static Sketch Head(this Sketch s, uint rgb, string shape) =>
        s.Inside(TORSO, s => s.At(0, 3, 1, s => s.Fill(INK, shape, 0.15f))).Fill(rgb, shape);

    /// <summary>One bright eye. Its highlight is never mirrored, or the face would squint.</summary>
    public static Sketch Eye(this Sketch s, float x, float y, float radius = 3.8f) => s.At(x, y, radius, s => s
        .Fill(INK, "O0 0 1 1.15").Fill(WHITE, "O-.3 -.42 .38").Fill(WHITE, "O.38 .45 .16", 0.8f));

    public static Sketch Eyes(this Sketch s, float x, float y, float radius = 3.8f) =>
        s.Eye(x, y, radius).Eye(100 - x, y, radius);

    public static Sketch Cheeks(this Sketch s, float x, float y) =>
        s.Pair(s => s.At(x, y, 1, s => s.Fill(TONGUE, "O0 0 5 3.2", 0.45f)));

    public static Sketch Stroke(this Sketch s, string path) => s.Line(INK, 1.7f, path);

    /// <summary>A nose with the two curls of an animal's mouth under it.</summary>
    public static Sketch Snout(this Sketch s, float y, uint nose = INK, float size = 1) => s.At(50, y, size, s => s
        .Line(INK, 1.6f / size, "M0 1v3q-2.5 4-6 .8M0 4q2.5 4 6 .8").Soft(nose, 1.3f, "M-2.6-1.2h5.2L0 1.2Z"));

    /// <summary>An open, laughing mouth.</summary>
    public static Sketch Laugh(this Sketch s, float y, float size = 1)
    {
        const string MOUTH = "M-7 0Q0 1.5 7 0C7 11-7 11-7 0Z";
        return s.At(50, y, size, s => s.Fill(0x6B2337, MOUTH).Inside(MOUTH, s => s.Fill(TONGUE, "O0 8.5 5 4")));
    }

    public static Sketch BowTie(this Sketch s, uint rgb, float y) => s.At(50, y, 1, s => s
        .Soft(rgb, 1.5f, "M0 0l-9-4v8ZM0 0l9-4v8Z").Fill(INK, "O0 0 2.8", 0.2f));

    public static Sketch Star(this Sketch s, uint rgb, float x, float y, float radius) =>
        s.At(x - radius * 1.2f, y - radius * 1.2f, radius / 10, s => s.Soft(rgb, 1, Suits.STAR));

    public static Sketch Flower(this Sketch s, uint petals, float x, float y, float size = 1) => s.At(x, y, size, s => s
        .Fill(petals, "O0 -4 3 O3.8 -1.2 3 O2.4 3.2 3 O-2.4 3.2 3 O-3.8 -1.2 3").Fill(SUN, "O0 0 2.4"));
}
