namespace Talvorn.App;

/// <summary>The hub of the app: the player's figures, a tile for every other screen, and the quit dialog.</summary>
public sealed class HomeView : Widget
{
    public HomeView()
    {
        Name = Scenes.HOME;
        Widget dialogs, loading, exitDialog;
        HomeController? controller = null;
        var overlays = Kit.Overlays(out dialogs, out loading);
        var settings = new HomeSettingView();
        var profile = new ProfileDetailView();
        var homeSetting = new HomeSetting(settings, dialogs, loading);
        var changer = new ProfileImageChanger(profile.profileImageChanger, dialogs, loading);
        var profileDetail = new ProfileDetail(profile, changer);
        var textXP = Kit.Note(() => "");
        Add(Kit.Screen(
            Kit.Column(
                Kit.Row(
                    ProfilePictures.Button(() => controller?.ProfileImage ?? 0, 116, out var buttonStatus),
                    Kit.Column(
                        Kit.Heading(() => "").As(out var textName).With(it => it.Wraps = false),
                        Kit.Row(Kit.Value(() => "").As(out var textLevel)
                                .With(it => (it.Color, it.Align) = (Palette.Sun, Alignment.Start)).Wide(150),
                            Kit.Progress(() => XpShare(textXP.Text)).Grow().At(Anchor.Left), textXP))
                        .With(it => it.Justify = Alignment.Center).Grow(),
                    Kit.IconButton(Icon.Person, out var buttonProfile),
                    Kit.IconButton(Icon.Settings, out var buttonSetting)).High(140),
                Kit.Wallet(out var textHeart, out var textGold, out var textCrystal),
                new CardFan().Grow(),
                Kit.HeroButton(() => ScriptLocalization.PLAY, out var buttonPlay),
                new Grid(3) { Spacing = Metrics.GAP }.Holding(
                    Kit.Tile(Icon.Pencil, Palette.Mint, () => ScriptLocalization.RULE_MAKER, out var buttonMod),
                    Kit.Tile(Icon.Palette, Palette.Coral, () => ScriptLocalization.THEME_EDITOR, out var buttonStudio),
                    Kit.Tile(Icon.Shop, Palette.Sun, () => ScriptLocalization.SHOP, out var buttonShop),
                    Kit.Tile(Icon.Trophy, Palette.Sun, () => ScriptLocalization.RANK, out var buttonRank),
                    Kit.Tile(Icon.Lightning, Palette.Coral, () => ScriptLocalization.CHARGER, out var buttonCharger),
                    Kit.Tile(Icon.Inbox, Palette.Mint, () => ScriptLocalization.MESSAGE, out var buttonMessage)),
                Kit.Row(
                    Kit.Link(() => ScriptLocalization.Help.HELP, out var buttonHelp).Grow(),
                    Kit.Link(() => ScriptLocalization.GALLERY, out var buttonGallery).Grow(),
                    Kit.Link(() => ScriptLocalization.QUIT, out var buttonClose).Grow()),
                Kit.Note(() => "").As(out var textServer)).Padded(Metrics.MARGIN),
            Kit.Sheet(() => ScriptLocalization.QUIT, out var buttonClose1,
                Kit.Text(() => Localization.Get("Home/QUIT CONFIRM")),
                Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.Captions.NO, out var exitNo).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.QUIT, out var exitYes).Grow()))
                .As(out exitDialog).Hidden(),
            settings.Root.Holding(homeSetting).Hidden(),
            settings.support.Root.Hidden(),
            profile.Root.Holding(profileDetail, changer).Hidden(),
            new Widget { Name = "WebViewBlocker" }.As(out var webBlocker).Hidden(),
            overlays));
        controller = Add(new HomeController(new HomeController.Fields(textName, textLevel, textXP, textHeart, textCrystal, textGold,
            textServer, buttonStatus, buttonProfile, buttonClose, buttonClose1, buttonPlay, buttonMod, buttonShop, buttonCharger,
            buttonStudio, buttonSetting, buttonRank, buttonMessage, buttonHelp, buttonGallery, exitDialog,
            exitYes, exitNo, dialogs, homeSetting, settings.Root, profileDetail, profile.Root, Add(new WebViewManager(webBlocker)))));
        Add(new HomeKeyBinder(controller, dialogs, loading,
            (settings.support.Root, homeSetting.Support.OnClickBack),
            (settings.Root, homeSetting.OnClickBack),
            (profile.profileImageChanger.Root, changer.OnClickBack),
            (profile.Root, profileDetail.OnClickBack),
            (exitDialog, exitDialog.Hide)));
    }

    /// <summary>The bar beside the level shows the same share of the way as the percentage written after it.</summary>
    private static float XpShare(string percent) =>
        float.TryParse(percent.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out var share)
            ? Math.Clamp(share / 100, 0, 1) : 0;
}
