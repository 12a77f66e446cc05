/*
 * Builds a gold-edged arch with a sun or moon over the suit's sign and a plaque below for the
 * number. Centre chooses the light by whether the value is odd or even and takes the numeral from
 * ROMAN; Joker keeps the arch and plaque but writes a title. Back has a double border, a row of
 * moon phases and a large star.
 */
namespace Talvorn.Art;

/// <summary>Cards of fortune: gold on midnight violet, each sign under a sun or moon in an arch, its number in Roman.</summary>
internal sealed class Tarot(DeckLook look) : Deck(look)
{
    internal const uint GOLD = 0xE9C46A;
    private const uint DEEP = 0x1A1033;
    /// <summary>
    /// The empty first entry makes the index equal the card's value, so 4 gives IV. The last index
    /// is 13, and a greater value would throw.
    /// </summary>
    private static readonly string[] ROMAN = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII"];

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var ink = Look.Ink(card.Suit);
        const string ARCH = "M80 330V170Q80 90 172 74Q264 90 264 170V330Z";
        canvas.Fill(ARCH, DEEP);
        canvas.Stroke(ARCH, GOLD, 3);
        // Odd values get the sun and its rays, even ones the moon: a seven has a sun, an eight a
        // moon.
        var sun = card.Numeric % 2 == 1;
        if (sun)
            for (var i = 0; i < 12; i++)
                canvas.At(172, 150, 1, i * 30, () => canvas.Fill("M10.5-30h3l-1.5 14Z", GOLD, 0.8f));
        // The sun is a circle in the shorthand that Outline reads: centre (12, 12), radius 8.
        canvas.Sign(sun ? "O12 12 8" : Suits.MOON, 172, 150, 40, GOLD);
        canvas.Sign(Suits.Shape(card.Suit), 172, 250, 84, ink);
        foreach (var (x, y) in new[] { (104f, 110f), (240f, 118f), (110f, 300f), (236f, 296f) })
            canvas.Sign(Suits.STAR, x, y, 14, GOLD, alpha: 0.8f);
        canvas.Box(new SKRect(96, 348, 248, 392), 6, DEEP);
        canvas.BoxLine(new SKRect(96, 348, 248, 392), 6, GOLD, 2);
        canvas.Text(ROMAN[card.Numeric], 172, 370, 30, GOLD, Faces.Serif, maxWidth: 130);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        const string ARCH = "M80 330V170Q80 90 172 74Q264 90 264 170V330Z";
        canvas.Fill(ARCH, DEEP);
        canvas.Stroke(ARCH, GOLD, 3);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 200, 130, Look.Joker(which));
        foreach (var (x, y) in new[] { (104f, 110f), (240f, 118f), (110f, 300f), (236f, 296f), (172f, 300f) })
            canvas.Sign(Suits.STAR, x, y, 14, GOLD, alpha: 0.8f);
        canvas.Box(new SKRect(96, 348, 248, 392), 6, DEEP);
        canvas.BoxLine(new SKRect(96, 348, 248, 392), 6, GOLD, 2);
        canvas.Text(which == 1 ? "THE STAR" : "THE MOON", 172, 370, 24, GOLD, Faces.Serif, maxWidth: 130);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(DEEP));
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -16, -16), 12, GOLD, 3);
        canvas.BoxLine(SKRect.Inflate(Card.BOX, -24, -24), 8, GOLD, 1.5f);
        for (var i = 0; i < 5; i++)
        {
            var x = 64 + i * 48f;
            canvas.Disc(x, 70, 14, GOLD);
            // A dark disc slides across the gold one to cut the phase. Its shift runs -12, -6, 0,
            // 6, 12, so crescents face right, then left; the middle one has alpha 0, which leaves
            // that moon full.
            canvas.Disc(x + (i - 2) * 6, 70, 14 - Math.Abs(i - 2) * 0f, DEEP, i == 2 ? 0 : 1);
        }
        canvas.Sign(Suits.STAR, MID_X, MID_Y, 120, GOLD);
        canvas.Ring(MID_X, MID_Y, 86, GOLD, 2);
        canvas.Sign(Suits.MOON, MID_X, 380, 40, GOLD);
    }
}
