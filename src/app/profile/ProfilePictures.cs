namespace Talvorn.App;

/// <summary>The player's own picture, as home and the profile panel show it, also as a button.</summary>
public static class ProfilePictures
{
    private const float RIM = 12;

    /// <summary>No picture chosen yet (number 0) shows the round default rather than the first picture.</summary>
    public static Widget Own(Func<int> picture, float size) =>
        new Picture { CornerRadius = size / 2, Fit = Fit.Stretch, Name = "Own Picture" }.Sized(size, size)
            .Bind(it => it.Sprite = picture() is var number and not 0
                ? ProfileImageLoader.Load(number)
                : ProfileImageLoader.LoadDefaultProfileWithCircle());

    public static Button Button(Func<int> picture, float size, out UIButton button) =>
        new Button { Name = "Profile Picture", Skin = Skins.Flat(Palette.Panel, size / 2 + RIM) }
            .Sized(size + 2 * RIM, size + 2 * RIM)
            .Holding(Own(picture, size).At(Anchor.Center), button = new UIButton());
}
