/*
 * Builds the widgets of the profile panel and keeps those a controller needs in fields. The labels
 * start empty and wait for the controller's texts, while the picture comes from a function that
 * reads profileImage. The picker is built along with the panel and stays hidden until it is asked
 * for.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>The profile panel over the home screen: the player's picture and name, and their figures line by line.</summary>
public sealed class ProfileDetailView
{
    private const float PICTURE = 200;

    public readonly Widget Root;
    public readonly UIButton buttonClose, buttonProfile, buttonChangeImage;
    public readonly Label textPlayerName, textPlayerLevel, textCurrentXp, textXpToNextLevel, textChallengeLevel,
        textCreativity, textHeart, textFreePass, textCrystal, textGold;
    public readonly ProfileImageChangerView profileImageChanger = new();

    /// <summary>The picture the panel shows, by number; the controller sets it.</summary>
    public int profileImage;

    public ProfileDetailView()
    {
        // The picture button gets a function and not a number, so it reads the field's value at
        // the time of the call; 0 gives the round default.
        var panel = Kit.Page(() => L.PROFILE, out buttonClose,
            Kit.Row(
                ProfilePictures.Button(() => profileImage, PICTURE, out buttonProfile),
                Kit.Column(textPlayerName = Kit.Heading(() => ""), textPlayerLevel = Kit.Text(() => ""))
                    .With(it => it.Justify = Alignment.Center).Grow()),
            Kit.Panel(
                Line(Icon.Xp, Palette.Mint, out textCurrentXp),
                Line(Icon.Up, Palette.Mint, out textXpToNextLevel),
                Line(Icon.Ladder, Palette.Sky, out textChallengeLevel),
                Line(Icon.Creativity, Palette.Sun, out textCreativity),
                Line(Icon.Heart, Palette.Coral, out textHeart),
                Line(Icon.FreePass, Palette.Sun, out textFreePass),
                Line(Icon.Crystal, Palette.Sky, out textCrystal),
                Line(Icon.Gold, Palette.Sun, out textGold)),
            Kit.PrimaryButton(() => L.CHANGE_IMAGE, out buttonChangeImage));
        Root = new Widget { Name = "Profile Panel" }.Holding(panel, profileImageChanger.Root.Hidden());
    }

    /// <summary>
    /// The label is assigned inside the expression, so the one placed in the row is also the one
    /// handed out for the controller to fill.
    /// </summary>
    private static Stack Line(Icon icon, Color color, out Label text) =>
        Kit.Row(Kit.Picture(icon, color).Sized(56, 56), (text = Kit.Text(() => "")).Grow());
}
