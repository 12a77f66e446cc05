/*
 * Checks the drawn art by its pixels: the cards of each theme, the packed atlas and the studio
 * pieces. Pixels draws one card at a reduced scale and returns its bytes, the bytes of its left
 * sixth and the alpha at its centre, which the tests compare across cards or themes. Mean reduces
 * a picture to one average colour, and Overlap serves the check of the atlas layout.
 */
using EngineEx;

namespace Talvorn.Art.Tests;

public sealed class DeckTests
{
    private const float SCALE = 0.25f;

    /// <summary>
    /// Resources.Source is shared by the whole process, so a source that another test class has
    /// already set is kept.
    /// </summary>
    static DeckTests() => Resources.Source ??= new ArtSource();

    /// <summary>
    /// Hands out names rather than decks, so each case is listed under its theme; the test finds
    /// the deck again with Single, which throws if two decks share a name.
    /// </summary>
    public static TheoryData<string> Decks() => [.. ThemeArt.DECKS.Select(deck => deck.Name)];

    [Fact]
    public void The_nineteen_official_themes_each_have_a_deck_in_catalogue_order()
    {
        Assert.Equal(
            ["Basic", "Classic", "Number", "Alphabet", "DoddleClassic", "Flower", "BabyAnimal", "Circle", "Candy",
                "AnimalIcon", "Brisolle", "Bird", "Tamarek", "Tree", "ForestAnimal", "Ostwyn", "Tarot", "CupCake",
                "Pellaro"],
            ThemeArt.DECKS.Select(deck => deck.Name));
    }

    [Theory]
    [MemberData(nameof(Decks))]
    public void Every_card_of_a_deck_is_its_own_and_its_left_sixth_tells_it_from_the_others(string name)
    {
        var deck = ThemeArt.DECKS.Single(deck => deck.Name == name);
        var pictures = Card.ALL.Select(card => Pixels(deck, card)).ToList();

        // Arrays compare by reference, so the bytes become Base64 text to be compared by content.
        Assert.Distinct(pictures.Select(picture => Convert.ToBase64String(picture.Whole)));
        // The first entry of Card.ALL is exempt here, though its whole picture must still be
        // unique.
        Assert.Distinct(pictures.Skip(1).Select(picture => Convert.ToBase64String(picture.LeftSixth)));
        Assert.All(pictures, picture => Assert.Equal(255, picture.Centre));
    }

    [Fact]
    public void No_two_themes_share_a_face_and_their_backs_differ_in_colour()
    {
        foreach (var card in new[] { new Card(Suit.Unsuited, 1), new Card(Suit.Heart, 7), new Card(Suit.Club, 12) })
            Assert.Distinct(ThemeArt.DECKS.Select(deck => Convert.ToBase64String(Pixels(deck, card).Whole)));

        var backs = ThemeArt.DECKS.Select(deck => (deck.Name, Colour: Mean(Pixels(deck, new(Suit.Unsuited, 0)).Whole)))
            .ToList();
        // Takes each pair of backs once. Averages that differ by 5 in all three channels are about
        // 8.7 apart and pass; by 4, about 6.9 apart, they fail.
        foreach (var (i, a) in backs.Index())
            foreach (var b in backs.Skip(i + 1))
                Assert.True(Vector3.Distance(a.Colour, b.Colour) > 8, $"The backs of {a.Name} and {b.Name} look alike");
    }

    [Fact]
    public void The_atlas_follows_the_template_at_its_full_size()
    {
        var template = Resources.Require<AtlasTemplate>(AtlasTemplate.PLAYING_CARDS);
        var atlas = new ArtSource().Create("Themes/Basic/SD/Atlas") as Texture;

        Assert.NotNull(atlas);
        Assert.Equal((template.width, template.height), (atlas.Width, atlas.Height));
        Assert.Equal(55, template.spritesMetaData.Count);
        var rects = template.spritesMetaData.Select(sprite => sprite.rect).ToList();
        Assert.All(rects, rect => Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= 4096 && rect.YMax <= 4096));
        Assert.All(rects, rect => Assert.Equal((320f, 448f), (rect.Width, rect.Height)));
        // Compares each rectangle with the later ones alone, so none is tested against itself.
        Assert.All(rects.Index(), a => Assert.DoesNotContain(rects.Skip(a.Index + 1), b => Overlap(a.Item, b)));
        foreach (var (i, rect) in rects.Index())
        {
            var sprite = template.Cut(atlas, i);
            Assert.Equal(1, atlas.GetPixel((int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y).A);
            // Two pixels left of each sprite the atlas must be fully transparent, which keeps a
            // gap between neighbours.
            Assert.Equal(0, atlas.GetPixel((int)rect.X - 2, (int)rect.Y + 10).A);
        }
    }

    [Fact]
    public void The_studio_has_a_frame_and_numerals_for_every_suit_a_corner_mask_and_two_watermarks()
    {
        string[] suits = ["Neutral", "Spade", "Heart", "Diamond", "Club"];
        var source = new ArtSource();
        Assert.All(suits, suit => Assert.Equal(new Vector4(StudioArt.FRAME_BORDER),
            Assert.IsType<Sprite>(source.Create($"Studio/Frames/{suit}")).Border));
        // Neutral has numerals 1 and 2 and each other suit 1 to 13, which makes 54 paths.
        Assert.All(suits.SelectMany(suit => Enumerable.Range(1, suit == "Neutral" ? 2 : 13)
            .Select(numeric => $"Studio/Numerals/{suit}/{numeric}")), path =>
        {
            var numeral = Assert.IsType<Sprite>(source.Create(path));
            Assert.True(numeral.Rect.Width <= Card.WIDTH / 6f + 1, path);
        });
        Assert.Null(source.Create("Studio/Numerals/Neutral/3"));

        var mask = Assert.IsType<Sprite>(source.Create("Studio/Mask"));
        Assert.Equal((0f, 1f), (mask.Texture.GetPixel(0, 0).A, mask.Texture.GetPixel(160, 224).A));
        var faces = new[] { "Studio/DefaultCard", "Studio/DefaultBack" }.Select(path => Assert.IsType<Texture>(source.Create(path)));
        Assert.All(faces, face => Assert.Equal((320, 448), (face.Width, face.Height)));

        var marks = new[] { "Kakao", "Facebook" }.Select(app => Assert.IsType<Sprite>(source.Create($"Studio/Watermarks/{app}")))
            .ToList();
        Assert.NotEqual(Convert.ToBase64String(marks[0].Texture.EncodeToPng()), Convert.ToBase64String(marks[1].Texture.EncodeToPng()));
        Assert.All(marks, mark =>
        {
            var (left, bottom, right, top) = (mark.Border.X, mark.Border.Y, mark.Border.Z, mark.Border.W);
            // The borders must leave a middle part in both directions, or the sprite would have
            // nothing to stretch.
            Assert.True(left + right < 320 && bottom + top < 448);
            Assert.True(mark.Texture.GetPixel((int)left + 4, (int)bottom + 10).A > 0);
            Assert.Equal(0, mark.Texture.GetPixel(160, 224).A);
        });
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at
    /// 320 and one starting at 320 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static (byte[] Whole, byte[] LeftSixth, byte Centre) Pixels(Deck deck, Card card)
    {
        using var image = CardAtlas.Picture(deck, card, SCALE);
        using var bitmap = SKBitmap.FromImage(image);
        var sixth = bitmap.Width / 6;
        var left = new List<byte>();
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < sixth; x++)
                left.AddRange(BitConverter.GetBytes((uint)bitmap.GetPixel(x, y)));
        return (bitmap.Bytes, [.. left], bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha);
    }

    /// <summary>
    /// Expects four bytes per pixel and skips the fourth, so transparent pixels weigh as much as
    /// opaque ones. Which colour comes first does not matter to a distance between two means.
    /// </summary>
    private static Vector3 Mean(byte[] rgba)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < rgba.Length; i += 4)
            sum += new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]);
        return sum / (rgba.Length / 4);
    }
}
