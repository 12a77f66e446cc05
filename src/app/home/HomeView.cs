/*
 * Builds the home screen's widget tree once and exposes the parts that change, without holding any
 * behaviour itself. HomeController pushes the figures into the labels, sets the picture number and
 * attaches the listeners, while HomeKeyBinder reads which panels are active to decide what a key
 * does. Captions and the picture are passed as functions instead, so the widgets ask for their
 * current value. Create ties the three together and has to build them in the order view,
 * controller, key binder.
 */
namespace Talvorn.App;

/// <summary>The hub of the app: the player's figures, a tile for every other screen, and the quit dialog.</summary>
public sealed class HomeView
{
    /// <summary>
    /// Root holds the other four. The dialog and loading containers come last in it, after the
    /// settings and profile panels, and the controllers of those panels are given the same two
    /// containers for their own messages.
    /// </summary>
    public readonly Widget Root, exitConfrimDialog, webViewBlocker, modalDialogContainer, loadingScreenContainer;
    public readonly Label textName, textLevel, textXP, textHeart, textCrystal, textGold, textServer;
    /// <summary>
    /// buttonStatus and buttonProfile both open the profile. buttonClose starts the way to
    /// quitting, while buttonClose1 only hides the quit sheet. The sheet's yes and no buttons get
    /// their listeners when the dialog is opened, not with the rest.
    /// </summary>
    public readonly UIButton buttonStatus, buttonProfile, buttonClose, buttonClose1, buttonPlay, buttonMod, buttonShop,
        buttonCharger, buttonStudio, buttonSetting, buttonRank, buttonMessage, buttonHelp, buttonGallery, buttonExitYes,
        buttonExitNo;
    /// <summary>
    /// Field initialisers run before the constructor's body, so both panels exist by the time their
    /// roots are placed in the tree.
    /// </summary>
    public readonly HomeSettingView homeSettingView = new();
    public readonly ProfileDetailView profileDetailView = new();

    /// <summary>The player's picture, by number; the controller sets it.</summary>
    public int profileImage;

    public HomeView()
    {
        // Made ahead of the tree because the progress bar stands before it in the row and reads
        // its text. XpShare turns "45%" into 0.45, holds "130%" at 1, and gives 0 for text that is
        // no number, such as the empty one the label starts with.
        textXP = Kit.Note(() => "");
        // Named after the scene, so that home can be found by name.
        Root = Kit.Screen(
            Kit.Column(
                Kit.Row(
                    ProfilePictures.Button(() => profileImage, 116, out buttonStatus),
                    Kit.Column(
                        textName = Kit.Heading(() => "").With(it => it.Wraps = false),
                        Kit.Row(textLevel = Kit.Value(() => "")
                                .With(it => (it.Color, it.Align) = (Palette.Sun, Alignment.Start)).Wide(150),
                            Kit.Progress(() => XpShare(textXP.Text)).Grow().At(Anchor.Left), textXP))
                        .With(it => it.Justify = Alignment.Center).Grow(),
                    Kit.IconButton(Icon.Person, out buttonProfile),
                    Kit.IconButton(Icon.Settings, out buttonSetting)).High(140),
                Kit.Wallet(out textHeart, out textGold, out textCrystal),
                new CardFan().Grow(),
                Kit.HeroButton(() => ScriptLocalization.PLAY, out buttonPlay),
                new Grid(3) { Spacing = Metrics.GAP }.Holding(
                    Kit.Tile(Icon.Pencil, Palette.Mint, () => ScriptLocalization.RULE_MAKER, out buttonMod),
                    Kit.Tile(Icon.Palette, Palette.Coral, () => ScriptLocalization.THEME_EDITOR, out buttonStudio),
                    Kit.Tile(Icon.Shop, Palette.Sun, () => ScriptLocalization.SHOP, out buttonShop),
                    Kit.Tile(Icon.Trophy, Palette.Sun, () => ScriptLocalization.RANK, out buttonRank),
                    Kit.Tile(Icon.Lightning, Palette.Coral, () => ScriptLocalization.CHARGER, out buttonCharger),
                    Kit.Tile(Icon.Inbox, Palette.Mint, () => ScriptLocalization.MESSAGE, out buttonMessage)),
                Kit.Row(
                    Kit.Link(() => ScriptLocalization.Help.HELP, out buttonHelp).Grow(),
                    Kit.Link(() => ScriptLocalization.GALLERY, out buttonGallery).Grow(),
                    Kit.Link(() => ScriptLocalization.QUIT, out buttonClose).Grow()),
                textServer = Kit.Note(() => "")).Padded(Metrics.MARGIN),
            exitConfrimDialog = Kit.Sheet(() => ScriptLocalization.QUIT, out buttonClose1,
                Kit.Text(() => Localization.Get("Home/QUIT CONFIRM")),
                Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.Captions.NO, out buttonExitNo).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.QUIT, out buttonExitYes).Grow()))
                .Hidden(),
            homeSettingView.Root.Hidden(),
            homeSettingView.support.Root.Hidden(),
            profileDetailView.Root.Hidden(),
            webViewBlocker = new Widget { Name = "WebViewBlocker" }.Hidden(),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer)).Named(Scenes.HOME);
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new HomeView();
        // The controller's constructor puts the panels' controllers on the view's roots, and the
        // key binder reads those controllers while it is being constructed, so this order is
        // fixed.
        var controller = new HomeController(view);
        view.Root.Holding(controller, new HomeKeyBinder(view, controller));
        return view.Root;
    }

    /// <summary>The bar beside the level shows the same share of the way as the percentage written after it.</summary>
    private static float XpShare(string percent) =>
        float.TryParse(percent.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out var share)
            ? Math.Clamp(share / 100, 0, 1) : 0;
}
