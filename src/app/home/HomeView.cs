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
        Add(Kit.Screen(
            Kit.Column(
                Kit.Row(
                    ProfilePictures.Own(() => controller?.ProfileImage ?? 0, 112),
                    Kit.Column(
                        Kit.Heading(() => "").As(out var textName),
                        Kit.Row(Kit.Note(() => "").As(out var textLevel), Kit.Note(() => "").As(out var textXP))).Grow(),
                    Kit.IconButton(Icon.Person, out var buttonProfile),
                    Kit.IconButton(Icon.Exit, out var buttonClose)),
                Kit.Wallet(out var textHeart, out var textGold, out var textCrystal),
                Kit.HeroButton(() => ScriptLocalization.PLAY, out var buttonPlay),
                Kit.Row(
                    Kit.Tile(Icon.Pencil, Palette.Sky, () => ScriptLocalization.RULE_MAKER, out var buttonMod).Grow(),
                    Kit.Tile(Icon.Palette, Palette.Coral, () => ScriptLocalization.THEME_EDITOR, out var buttonStudio).Grow()),
                Kit.Row(
                    Kit.Tile(Icon.Shop, Palette.Mint, () => ScriptLocalization.SHOP, out var buttonShop).Grow(),
                    Kit.Tile(Icon.Gift, Palette.Sun, () => ScriptLocalization.CHARGER, out var buttonCharger).Grow()),
                Kit.Row(
                    Kit.Tile(Icon.Trophy, Palette.Sky, () => ScriptLocalization.RANK, out var buttonRank).Grow(),
                    Kit.Tile(Icon.Inbox, Palette.Mint, () => ScriptLocalization.MESSAGE, out var buttonMessage).Grow()),
                Kit.Row(
                    Kit.SecondaryButton(() => ScriptLocalization.Help.HELP, out var buttonHelp).Grow(),
                    Kit.SecondaryButton(() => ScriptLocalization.GALLERY, out var buttonGallery).Grow(),
                    Kit.IconButton(Icon.Settings, out var buttonSetting)),
                Kit.Note(() => "").As(out var textServer)).Padded(Metrics.MARGIN),
            Kit.Sheet(() => ScriptLocalization.QUIT, out var buttonClose1,
                Kit.Text(() => Localization.Get("Home/QUIT CONFIRM")),
                Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.Captions.NO, out var exitNo).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.QUIT, out var exitYes).Grow()))
                .As(out exitDialog).Hidden(),
            settings.Root.Holding(homeSetting).Hidden(),
            settings.support.Root.Hidden(),
            profile.Root.Holding(profileDetail, changer).Hidden(),
            overlays));
        controller = Add(new HomeController(new HomeController.Fields(textName, textLevel, textXP, textHeart, textCrystal, textGold,
            textServer, buttonProfile, buttonClose, buttonClose1, buttonPlay, buttonMod, buttonShop, buttonCharger,
            buttonStudio, buttonSetting, buttonRank, buttonMessage, buttonHelp, buttonGallery, exitDialog,
            exitYes, exitNo, dialogs, homeSetting, settings.Root, profileDetail, profile.Root)));
        Add(new HomeKeyBinder(controller, dialogs, loading,
            (settings.support.Root, homeSetting.Support.OnClickBack),
            (settings.Root, homeSetting.OnClickBack),
            (profile.profileImageChanger.Root, changer.OnClickBack),
            (profile.Root, profileDetail.OnClickBack),
            (exitDialog, exitDialog.Hide)));
    }
}
