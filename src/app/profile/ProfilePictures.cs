namespace Talvorn.App;

/// <summary>A profile picture that is also a button, as the profile panel and the picture picker show them.</summary>
public static class ProfilePictures
{
    private const float RIM = 12;

    public static Button Button(Func<int> picture, float size, out UIButton button) =>
        new Button { Name = "Profile Picture", Skin = Skins.Flat(Palette.Panel, size / 2 + RIM) }
            .Sized(size + 2 * RIM, size + 2 * RIM)
            .Holding(Kit.Avatar(picture, size).At(Anchor.Center), button = new UIButton());
}
