/*
 * Draws snowflakes whose arms end in a sign, using Flake at different sizes for the paper, the
 * centre, the jokers and the back. Centre and Joker cover the flake's hub with a frost disc and
 * put the rank or sign on it, so the flake has to come first.
 */
namespace Talvorn.Art;

/// <summary>
/// Ostwyn, a northern town of long winter nights: each card a snowflake of six arms tipped with its suit, on frost,
/// and a back of the polar lights over snow.
/// </summary>
internal sealed class Ostwyn(DeckLook look) : Deck(look)
{
    internal const uint FROST = 0xF1F7FC;
    private const uint ICE = 0xBFDDF2, NIGHT = 0x0E1C3A, AURORA = 0x3CE0A0, VIOLET = 0x8E6CF0;

    protected override void Paper(SKCanvas canvas, Card card)
    {
        canvas.Blend(Card.BOX, FROST, 0xDCEBF7);
        foreach (var (x, y) in new[] { (250f, 60f), (90f, 400f), (270f, 390f), (70f, 150f) })
            Flake(canvas, x, y, 0.25f, ICE, Suits.DIAMOND);
    }

    protected override void Centre(SKCanvas canvas, Card card)
    {
        Flake(canvas, 172, 224, card.IsCourt ? 1.1f : 1, Look.Ink(card.Suit), Suits.Shape(card.Suit));
        canvas.Disc(172, 224, 32, FROST);
        canvas.Ring(172, 224, 32, Look.Ink(card.Suit), 4);
        canvas.Text(card.Rank, 172, 224, 38, Look.Ink(card.Suit), Faces.Round, maxWidth: 48);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        var card = new Card(Suit.Unsuited, which);
        Flake(canvas, 172, 224, 1.1f, Look.Joker(which), card.Sign);
        canvas.Disc(172, 224, 34, FROST);
        canvas.Sign(card.Sign, 172, 224, 44, Look.Joker(which));
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(NIGHT));
        // The first green band is wide and faint; the same curve is stroked again at width 8 after
        // the violet, giving the light a brighter core.
        canvas.Stroke("M-20 170Q80 90 170 150T340 110", AURORA, 34, 0.35f);
        canvas.Stroke("M-20 220Q90 150 180 200T340 170", VIOLET, 26, 0.3f);
        canvas.Stroke("M-20 170Q80 90 170 150T340 110", AURORA, 8, 0.6f);
        foreach (var (x, y) in new[] { (40f, 40f), (120f, 70f), (260f, 50f), (200f, 240f), (60f, 280f), (290f, 260f) })
            canvas.Disc(x, y, 2.5f, Palette.WHITE, 0.9f);
        canvas.Fill("M0 340Q90 300 170 330T320 320V448H0Z", FROST);
        Flake(canvas, MID_X, 382, 0.45f, ICE, Suits.DIAMOND);
    }

    private static void Flake(SKCanvas canvas, float x, float y, float scale, uint ink, string tip)
    {
        // An arm is drawn pointing up from the origin, and the canvas is moved, turned and scaled
        // to place it. Save and Restore wrap each arm so that the turns don't add up: arm 2 stands
        // at 120 degrees, not on top of arm 1's turn. Scaling also thins the line, from 7 to 1.75
        // at scale 0.25.
        for (var arm = 0; arm < 6; arm++)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(arm * 60);
            canvas.Scale(scale);
            canvas.Stroke("M0 0V-92M0-40l-18-18M0-40l18-18M0-66l-12-12M0-66l12-12", ink, 7);
            canvas.Sign(tip, 0, -104, 30, ink);
            canvas.Restore();
        }
        // The hub is drawn after the canvas is restored, so its place and radius must be worked
        // out here.
        canvas.Disc(x, y, 16 * scale, ink);
    }
}
