/*
 * Composes a bird scene from fixed path outlines, with only colours, rank and sign changing from
 * card to card. Paper lays the sky, Centre or Joker adds what hangs in it, Perched draws branch
 * and bird, and the caller then puts signs and headgear on top. That order matters, since each
 * layer covers the one before. The crown, cap, wing and rank are placed by absolute coordinates
 * that suit the ellipse in BODY, so moving the bird means moving them too.
 */
namespace Talvorn.Art;

/// <summary>
/// Round songbirds perched on a blossoming branch under a cloud, each wearing its suit as a wing and its rank on its
/// breast; a sunset back with a flock.
/// </summary>
internal sealed class Bird(DeckLook look) : Deck(look)
{
    private const uint BRANCH = 0x7A5230, LEAF = 0x7CC36B, BLOSSOM = 0xFFC2D4, BEAK = 0xFFB020, NIGHT = 0x22345A;
    private const string BODY = "O172 214 86 80";
    private const string JESTER_CAP = "M126 150Q110 96 80 96Q112 80 146 134Q150 84 172 70Q194 84 198 134"
        + "Q232 80 264 96Q234 96 218 150Z";

    // The belly of each suit's bird; its body wears the suit's ink.
    private static readonly SuitColours BELLIES = new(0xD7E3FA, 0xFFE0D6, 0xFFF1C7, 0xD5F2E3);

    protected override void Paper(SKCanvas canvas, Card card) => canvas.Blend(Card.BOX, 0xCFE9FA, 0xFFFDF6);

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (body, belly) = (Look.Ink(card.Suit), BELLIES[card.Suit]);
        Cloud(canvas, 250, 70, Palette.WHITE);
        Perched(canvas, body, belly, awake: true);
        canvas.Text(card.Rank, 160, 244, 58, body, Faces.Heavy, maxWidth: 80);
        // The wing has the same ink as the body and would vanish on it, so the white outline that
        // follows repeats its place, size and turn exactly.
        canvas.Sign(Suits.Shape(card.Suit), 226, 212, 72, body, -25);
        canvas.SignLine(Suits.Shape(card.Suit), 226, 212, 72, Palette.WHITE, 3, -25);
        if (card.IsCourt)
            canvas.Fill("M146 140l-8-34 18 16 16-26 16 26 18-16-8 34Z", Palette.SUN);
    }

    /// <summary>The big joker is a jester bird in a belled cap by day; the little one sleeps under the moon.</summary>
    protected override void Joker(SKCanvas canvas, int which)
    {
        // Night is drawn before the bird so that the dark disc stays behind it, whereas the cap
        // and its bells come after the bird to sit on its head.
        var ink = Look.Joker(which);
        var sign = new Card(Suit.Unsuited, which).Sign;
        if (which == 1)
            Cloud(canvas, 250, 70, Palette.WHITE);
        else
        {
            canvas.Disc(172, 196, 132, NIGHT);
            foreach (var (x, y) in new[] { (96f, 120f), (122f, 90f), (210f, 104f), (80f, 200f), (264f, 200f) })
                canvas.Sign(Suits.STAR, x, y, 14, Palette.SUN);
            canvas.Sign(Suits.MOON, 244, 96, 54, Palette.SUN);
        }
        Perched(canvas, ink, which == 1 ? 0xFFE0D6u : 0xD7E3FAu, awake: which == 1);
        canvas.Sign(sign, 160, 244, 58, ink);
        if (which == 1)
        {
            canvas.Fill(JESTER_CAP, Palette.SUN);
            canvas.Stroke(JESTER_CAP, 0xB07A00, 3);
            // The bells repeat the three tips of JESTER_CAP, so a change to that path has to be
            // made here as well.
            foreach (var (x, y) in new[] { (80f, 96f), (172f, 70f), (264f, 96f) })
                canvas.Disc(x, y, 10, ink);
        }
    }

    private static void Perched(SKCanvas canvas, uint body, uint belly, bool awake)
    {
        canvas.Stroke("M30 318Q170 292 310 326", BRANCH, 14);
        canvas.Stroke("M230 314q20 30 10 60", BRANCH, 6);
        canvas.Fill("M256 312q26-34 54-22q-20 30-54 22Z M84 310q-18-34-48-30q16 30 48 30Z"
            + " M238 370q-30 6-34 30q30-4 34-30Z", LEAF);
        foreach (var (x, y) in new[] { (66f, 330f), (110f, 300f), (244f, 382f) })
        {
            canvas.Disc(x, y, 12, BLOSSOM);
            canvas.Disc(x, y, 4, Palette.SUN);
        }
        // The tail starts at (240, 250), inside the body's ellipse, so the body painted next hides
        // its root.
        canvas.Fill("M240 250l62 20-14 16Z", body);
        canvas.Fill(BODY, body);
        canvas.Fill("O162 240 54 46", belly);
        canvas.Fill("M96 194l-32 12 32 12Z", BEAK);
        if (awake)
        {
            canvas.Disc(124, 180, 13, Palette.WHITE);
            canvas.Disc(121, 180, 7, Palette.INK);
        }
        else
            canvas.Stroke("M112 182q12 10 24 0", Palette.INK, 5);
        // The legs begin at y = 290, just inside the body, and run down to 314 across the branch.
        canvas.Stroke("M150 290v24m26-24v24", BEAK, 6);
    }

    /// <summary>
    /// The three ellipses share one path, so the translucent colour is not laid twice where they
    /// overlap.
    /// </summary>
    private static void Cloud(SKCanvas canvas, float x, float y, uint colour) =>
        canvas.Fill(FormattableString.Invariant(
            $"O{x} {y} 30 22 O{x - 30} {y + 10} 22 16 O{x + 30} {y + 10} 22 16"), colour, 0.9f);

    protected override void Back(SKCanvas canvas)
    {
        canvas.Blend(Card.BOX, 0xFF9A6B, 0xFFD49A);
        canvas.Disc(MID_X, 300, 80, 0xFFF1C7, 0.9f);
        var flock = new[] { (80f, 110f, 1f), (150f, 80f, 1.3f), (230f, 130f, 0.9f), (110f, 190f, 0.8f), (220f, 210f, 1.1f) };
        // Each bird is two arcs meeting at x: size 1.3 at x = 150 runs from 121.4 to 178.6.
        // Invariant formatting keeps the decimal point, as a comma from the user's culture would
        // be read as a separator in the path.
        foreach (var (x, y, size) in flock)
            canvas.Stroke(FormattableString.Invariant(
                $"M{x - 22 * size} {y}q{11 * size} {-12 * size} {22 * size} 0q{11 * size} {-12 * size} {22 * size} 0"),
                0x6B3A4A, 5);
        canvas.Fill("M0 380Q160 350 320 390V448H0Z", 0xC8604A);
    }
}
