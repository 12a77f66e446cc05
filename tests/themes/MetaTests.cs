/*
 * Checks the data of a playing-card theme without a store or a server: where a card sits in the
 * atlas, how picture files are named, how slots and card links are kept, and what ThemeJson writes
 * and reads. Slots tie these together, since a slot number names a picture file and a link points
 * a card at a slot.
 */
using Newtonsoft.Json.Linq;

namespace Talvorn.Themes.Tests;

public sealed class MetaTests
{
    /// <summary>
    /// Unsuited cards take places 0 to 2 by their number. A suited card sits at 2 + 13 × suit +
    /// number, with Spade, Heart, Diamond and Club counted from 0: Diamond 13 is 2 + 26 + 13 = 41.
    /// </summary>
    [Theory]
    [InlineData(Suit.Unsuited, 0, 0)]
    [InlineData(Suit.Unsuited, 2, 2)]
    [InlineData(Suit.Spade, 1, 3)]
    [InlineData(Suit.Heart, 1, 16)]
    [InlineData(Suit.Diamond, 13, 41)]
    [InlineData(Suit.Club, 13, 54)]
    public void A_card_has_its_place_in_the_atlas(Suit suit, int numeric, int index) =>
        Assert.Equal(index, PlayingCards.GetSpriteIndex(suit, numeric));

    /// <summary>
    /// Looks for part of the message only, since the runtime may add the parameter's name to it.
    /// </summary>
    [Fact]
    public void A_suit_outside_the_four_has_no_place() => Assert.Contains("Invalid Index",
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayingCards.GetSpriteIndex((Suit)5, 1)).Message);

    [Theory]
    [InlineData(7, true, "SD/Image7.png")]
    [InlineData(12, false, "HD/Image12.png")]
    [InlineData(0, true, "SD/Image0.png")]
    public void A_slot_picture_is_named_and_read_back(int slot, bool isLowQuality, string name)
    {
        Assert.Equal(name, ThemePath.GetSkin(slot, isLowQuality));
        // The number is read back the same from either folder; slot 12 shows that more than one
        // digit is read.
        Assert.Equal(slot, ThemePath.GetSkinIndex(name));
        Assert.Equal(isLowQuality ? "SD/Atlas.png" : "HD/Atlas.png", ThemePath.GetAtlas(isLowQuality));
    }

    [Fact]
    public void Slots_stay_sorted_and_single()
    {
        // Slot 3 is added twice after 5, yet is listed once and before it; a single Remove then
        // leaves none.
        var theme = new PlayingCards().AddOrUpdate(0).AddOrUpdate(5).AddOrUpdate(3).AddOrUpdate(3);
        Assert.Equal([0, 3, 5], theme.images.Select(image => image.index));
        Assert.Equal([0, 5], theme.Remove(3).images.Select(image => image.index));
    }

    [Fact]
    public void Cleaning_up_drops_only_the_links_to_a_removed_picture()
    {
        var theme = new PlayingCards();
        theme.AddOrUpdate(1).AddOrUpdate(2);
        // Three links point at slot 2 and one at slot 1, so only Club 13 may outlast the removal
        // of slot 2.
        foreach (var (suit, numeric, slot) in new[]
            { (Suit.Spade, 1, 2), (Suit.Heart, 5, 2), (Suit.Unsuited, 1, 2), (Suit.Club, 13, 1) })
            theme.AddOrUpdateLink(suit, numeric, slot);

        theme.Remove(2);
        theme.CleanupBrokenLink();

        Assert.Equal([(Suit.Club, 13)], theme.playingCards.Select(link => (link.suit, link.numeric)));
    }

    [Fact]
    public void A_new_theme_is_written_with_the_defaults_and_nothing_of_the_device()
    {
        var json = JObject.Parse(System.Text.Encoding.UTF8.GetString(ThemeJson.Serialize(new PlayingCards())));

        // The list is exact, so a property newly written to the metadata fails here until it is
        // added.
        Assert.Equal(
            ["compatibility", "createdDateUtc", "height", "id", "images", "isCompiled", "isSD", "modifiedDateUtc",
                "name", "playingCards", "version", "width"],
            json.Properties().Select(property => property.Name).Order());
        Assert.Equal((1, "noname", 320, 448), ((int)json["version"]!, (string)json["name"]!, (int)json["width"]!,
            (int)json["height"]!));
        Assert.False((bool)json["isSD"]! || (bool)json["isCompiled"]!);
        Assert.Empty((JArray)json["images"]!);
        // The id is written as 36 lower-case hex digits and hyphens, without braces.
        Assert.Matches("^[0-9a-f-]{36}$", (string)json["id"]!);
    }

    [Fact]
    public void Metadata_read_and_written_again_is_the_same_text_and_a_missing_key_keeps_its_default()
    {
        // The path is set so that it would show up in the text if it were written.
        var theme = new PlayingCards { name = "Cats", isSD = true, isCompiled = true, bundlePath = "/x", length = 9 };
        theme.AddOrUpdate(4);
        theme.AddOrUpdateLink(Suit.Diamond, 7, 4);
        var bytes = ThemeJson.Serialize(theme);

        // Comparing bytes also covers the id, the dates and the order of the keys.
        Assert.Equal(bytes, ThemeJson.Serialize(ThemeJson.Deserialize(bytes)));
        Assert.DoesNotContain("bundlePath", System.Text.Encoding.UTF8.GetString(bytes));
        var first = ThemeJson.Deserialize("{\"name\":\"A\"}"u8.ToArray());
        // Without an id in the text, each read makes up a new one, so the same bytes give two
        // different themes.
        Assert.NotEqual(first.id, ThemeJson.Deserialize("{\"name\":\"A\"}"u8.ToArray()).id);
        Assert.Equal((320, 448), (first.width, first.height));
    }
}
