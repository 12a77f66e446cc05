/*
 * Checks that picture numbers lead to the right portrait, that portraits have distinct background
 * colours, and that icons are distinct and white where they are to be tinted.
 */
namespace Talvorn.Art.Tests;

public sealed class PortraitTests
{
    static PortraitTests() => Resources.Source ??= new ArtSource();

    /// <summary>
    /// A small number n stands for 100000 + 10n, so 12 gives 100120 and 9999 gives 199990, while a
    /// full number such as 199990 stands for itself. Numbers without a portrait, such as 26 or -1,
    /// give 100000.
    /// </summary>
    [Theory]
    [InlineData(0, "Profiles/100000")]
    [InlineData(12, "Profiles/100120")]
    [InlineData(25, "Profiles/100250")]
    [InlineData(9999, "Profiles/199990")]
    [InlineData(199990, "Profiles/199990")]
    [InlineData(26, "Profiles/100000")]
    [InlineData(-1, "Profiles/100000")]
    [InlineData(int.MaxValue, "Profiles/100000")]
    public void A_picture_number_loads_its_portrait_or_the_default(int number, string path) =>
        Assert.Same(Resources.Require<Texture>(path), ProfileImageLoader.Load(number));

    [Fact]
    public void Every_portrait_stands_on_its_own_colour_and_only_the_round_default_has_no_corners()
    {
        var corners = Enumerable.Range(0, ProfileImageLoader.COUNT)
            .Select(number => ProfileImageLoader.Load(number).GetPixel(0, 0)).ToList();

        Assert.Equal(ProfileBackgourndColors.Colors, corners);
        Assert.Distinct(corners);
        Assert.Equal(0, ProfileImageLoader.LoadDefaultProfileWithCircle().GetPixel(0, 0).A);
    }

    [Fact]
    public void Every_icon_has_a_picture_of_its_own_and_those_to_be_tinted_are_white()
    {
        var pictures = Enum.GetValues<Icon>().ToDictionary(icon => icon, icon => icon.Load());

        Assert.Distinct(pictures.Values.Select(picture => Convert.ToBase64String(picture.EncodeToPng())));
        Assert.All(pictures, icon =>
        {
            var opaque = Array.FindAll(icon.Value.GetPixels(), pixel => pixel.A == 1);
            Assert.NotEmpty(opaque);
            // Rests on the order of the Icon enum: from SuitSpade on, all opaque pixels must be
            // white, and each earlier icon must have some other colour.
            Assert.Equal(icon.Key >= Icon.SuitSpade, opaque.All(pixel => pixel == Color.White));
        });
    }
}
