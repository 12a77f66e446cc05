/*
 * Builds the studio's widget tree and keeps the widgets that its behaviour needs. The constructor
 * lays out the whole scene at once, and the Kit calls fill the button and container fields through
 * out parameters as they go. Create then adds StudioController and StudioKeyBinder to Root, and
 * these show and hide panels by setting IsActive. At the start the menu, slot list, builder and
 * panels are hidden, which leaves the guide showing.
 */
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// The studio scene: the menu, the slot list and the card builder, and over them the New panel, the image view,
/// the image editor and the fan-art panel.
/// </summary>
public sealed class StudioView
{
    public readonly Widget Root;
    public readonly UIButton buttonMenu, buttonNew, buttonOpen, buttonSave, buttonDelete, buttonBuildPlayingCards,
        buttonExportFanArt, buttonCloud, buttonClose, buttonNewOK, buttonNewClose, buttonBuilderBack, buttonChooserCancel,
        buttonSelectAll;

    /// <summary>The builder's suit buttons, in the order of its columns: spade, heart, diamond, club.</summary>
    public readonly UIButton[] buttonSuits = new UIButton[4];
    public readonly Widget menu, guide, newTheme, skinList, chooserBar, playingCardsBuilder, modalDialogContainer, loadingScreenContainer;
    public readonly ScrollView slotScroll, cardScroll;
    public readonly Grid slotGrid = new(SkinSlots.CELLS_IN_ROW) { Spacing = Metrics.GAP };
    public readonly Grid cardGrid = new(PlayingCardsGrid.CellsInRow) { Spacing = Metrics.GAP };
    /// <summary>
    /// The three panels are made by field initialisers, before the constructor body, so they exist
    /// when the tree below takes them in. StudioController later adds a controller to each.
    /// </summary>
    public readonly SkinEditPanel skinEdit = new SkinEditPanel(new(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT)).Hidden();
    public readonly SkinViewPanel skinView = new SkinViewPanel().Hidden();
    public readonly FanArtPanel fanArt = new FanArtPanel().Hidden();
    public readonly TextField inputFieldName;
    public readonly UICheckbox checkboxSDOnly;
    /// <summary>
    /// The heading reads this through a lambda: an empty name gives the general title, and a name
    /// such as "Foo" is put into FORMAT_THEME_NAME. It must not be null, as its Length is read.
    /// </summary>
    public string themeName = "";

    public StudioView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.THEME_EDITOR, out buttonClose,
                Kit.Row(Kit.Heading(() => themeName.Length == 0 ? L.THEME_HOME_1 : string.Format(L.FORMAT_THEME_NAME, themeName)).Grow(),
                    Kit.IconButton(Icon.Menu, out buttonMenu)),
                menu = Kit.Panel(
                    Kit.Row(Kit.SecondaryButton(() => L.NEW_THEME, out buttonNew).Grow(), Kit.SecondaryButton(() => L.OPEN_THEME, out buttonOpen).Grow()),
                    Kit.Row(Kit.PrimaryButton(() => L.SAVE, out buttonSave).Grow(), Kit.SecondaryButton(() => L.DELETE, out buttonDelete).Grow()),
                    Kit.Row(Kit.SecondaryButton(() => L.CONVERT_TO_PLAYING_CARDS, out buttonBuildPlayingCards).Grow(),
                        Kit.SecondaryButton(() => L.FAN_ART, out buttonExportFanArt).Grow()),
                    Kit.Row(Kit.SecondaryButton(() => L.Captions.CLOUD_BACKUP, out buttonCloud).Grow())).Hidden(),
                guide = Kit.Column(Kit.Text(() => L.THEME_HOME_2), Kit.Text(() => L.THEME_HOME_3), Kit.Text(() => L.THEME_HOME_4)),
                chooserBar = Kit.Row(Kit.SecondaryButton(() => L.CANCEL, out buttonChooserCancel).Grow(),
                    Kit.Heading(() => L.SELECT_IMAGE).Grow()).Hidden(),
                skinList = (slotScroll = Kit.Scroll(slotGrid)).Grow().Hidden(),
                playingCardsBuilder = Kit.Column(
                    Kit.Row(Kit.IconButton(Icon.Back, out buttonBuilderBack), Kit.Heading(() => L.SELECT_IMAGE).Grow()),
                    MappingBar(Kit.Tile(Icon.Grid, Palette.Sun, () => L.Captions.ALL_CARDS, out buttonSelectAll)),
                    (cardScroll = Kit.Scroll(cardGrid)).Grow()).Grow().Hidden()),
            newTheme = Kit.Sheet(() => L.NEW_THEME, out buttonNewClose,
                Kit.Field(() => L.THEME_NAME_ING, out inputFieldName, maxLength: 16),
                Kit.Checkbox(() => L.Captions.SD_ONLY, out checkboxSDOnly),
                Kit.PrimaryButton(() => L.OK, out buttonNewOK)).Hidden(),
            skinView, skinEdit, fanArt,
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        // The order matters: the controller's constructor uses the view's panels, and the key
        // binder needs both view and controller.
        var view = new StudioView();
        var controller = view.Root.Add(new StudioController(view));
        view.Root.Add(new StudioKeyBinder(view, controller));
        return view.Root;
    }

    // Stays above the scrolling grid: all cards over the column of row headers, and each suit over its own column.
    private Grid MappingBar(Button all)
    {
        // Takes the same cell count and spacing as cardGrid, so that each tile lines up with the
        // column below it. Changing one grid alone would shift the suits off their cards.
        var bar = new Grid(PlayingCardsGrid.CellsInRow) { Spacing = Metrics.GAP };
        bar.Add(all.High(SUIT_BAR_HEIGHT));
        (Icon Icon, Color Color)[] suits =
            [(Icon.SuitSpade, Palette.Paper), (Icon.SuitHeart, Palette.Coral), (Icon.SuitDiamond, Palette.Coral), (Icon.SuitClub, Palette.Paper)];
        // The icons go by position and the letters by SortedMajorSuit, so the array has to keep
        // that method's order. For k = 1 both give hearts: the heart icon, the label "H" and
        // buttonSuits[1], to which StudioController ties Suit.Heart by the same index.
        for (var k = 0; k < suits.Length; k++)
        {
            var suit = SuitSorter.SortedMajorSuit(k);
            bar.Add(Kit.Tile(suits[k].Icon, suits[k].Color, () => $"{suit.ToString()[0]}", out buttonSuits[k]).High(SUIT_BAR_HEIGHT));
        }
        return bar;
    }

    /// <summary>
    /// Shared by the all-cards tile and the suit tiles, so the bar stays even.
    /// </summary>
    private const float SUIT_BAR_HEIGHT = 170;
}
