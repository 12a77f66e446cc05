/*
 * Grows a tree whose crown is the card's sign, painted upwards from grass and trunk to crown, so
 * that the crown overlaps the wood. Centre adds a lighter copy of the sign and then a letter for
 * courts or counted dots for the rest, while Joker scatters suns over its crown. Back draws the
 * cut face of a trunk with its rings.
 */
namespace Talvorn.Art;

/// <summary>A tree on every card, its crown cut in the suit's shape and coloured by a season; a back of tree rings.</summary>
internal sealed class Tree(DeckLook look) : Deck(look)
{
    private const uint BARK = 0x6B4A2B, GRASS = 0x8CC751, RINGS = 0xC99A62, WOOD = 0xE6C08A;

    // The light on each suit's crown; the crown wears the suit's ink, the colour of a season.
    private static readonly SuitColours LIGHTS = new(0x3F9C6B, 0xEE6A4A, 0xF6C945, 0x66B34A);

    protected override void Centre(SKCanvas canvas, Card card)
    {
        var (crown, light) = (Look.Ink(card.Suit), LIGHTS[card.Suit]);
        canvas.Fill("M0 370Q160 340 320 370V448H0Z", GRASS, 0.6f);
        canvas.Fill("M160 372l4-120h16l4 120q-12 6-24 0Z", BARK);
        canvas.Stroke("M172 300l-30-30M172 280l26-24", BARK, 7);
        canvas.Sign(Suits.Shape(card.Suit), 172, 196, 190, crown);
        // The smaller, lighter sign sits 12 to the left and 16 up, which makes the crown look lit
        // from that side.
        canvas.Sign(Suits.Shape(card.Suit), 160, 180, 120, light, alpha: 0.6f);
        if (card.IsCourt)
            canvas.Text(card.Rank, 172, 196, 56, Palette.WHITE, Faces.Round);
        else
            for (var i = 0; i < card.Numeric; i++)
                canvas.Disc(126 + i % 5 * 23, 166 + i / 5 * 30, 6, Palette.WHITE, 0.75f);
    }

    protected override void Joker(SKCanvas canvas, int which)
    {
        var ink = Look.Joker(which);
        canvas.Fill("M0 370Q160 340 320 370V448H0Z", GRASS, 0.6f);
        canvas.Fill("M160 372l4-120h16l4 120q-12 6-24 0Z", BARK);
        canvas.Sign(new Card(Suit.Unsuited, which).Sign, 172, 190, 190, ink);
        for (var i = 0; i < 5; i++)
            canvas.Disc(120 + i * 26, 150 + i % 2 * 60, 9, Palette.SUN);
    }

    protected override void Back(SKCanvas canvas)
    {
        canvas.Clear(Color.FromRgb(WOOD));
        for (var r = 12; r < 300; r += 14)
            canvas.Fill(FormattableString.Invariant($"O{MID_X + r * 0.1f} {MID_Y} {r} {r * 1.12f}"), RINGS, 0);
        for (var r = 12; r < 300; r += 14)
            canvas.Ring(MID_X + r * 0.08f, MID_Y, r, RINGS, r % 28 == 12 ? 4 : 2);
        canvas.Disc(MID_X, MID_Y, 40, 0x5C3D22);
        canvas.Sign(Suits.CLUB, MID_X, MID_Y, 44, WOOD);
    }
}
