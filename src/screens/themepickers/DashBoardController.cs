/*
 * Runs the theme picker in one of two modes, fixed by the start-up record when Initialize runs.
 * Initialize binds the tabs and the row filler, then lists the first themes itself without waiting
 * for a tab. Lists reach the screen through Show, which sorts them, loads their covers and reloads
 * the scroller. A tapped tile either becomes the catalogue's current theme or, in edit mode, is
 * handed to the previous scene in a StudioConfig.
 */
using Talvorn.Screens.Prepare;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>
/// Lists the themes that can be played, and makes the chosen one current; or, for the studio, the player's own, and
/// hands the chosen one back to it.
/// </summary>
public sealed class DashBoardController(DashBoardView view) : Component
{
    public readonly DashBoardView view = view;

    private Repository? repository;
    private ThemeManager? themeManager;
    private ThemeUnlock? unlock;
    /// <summary>
    /// Covers of the themes now listed, rebuilt by Show. The value is null where no cover was read.
    /// </summary>
    private readonly Dictionary<Theme, Texture?> themeThumbs = [];

    public Talvorn.Themes.DashBoardAction Action { get; private set; }
    public List<Theme> themes { get; private set; } = [];

    private Repository Repository => repository ?? throw new InvalidOperationException("The picker has no repository.");
    private DashBoard Catalogue => (themeManager ?? throw new InvalidOperationException("The picker has no themes."))
        .GetDashBoard(false);

    /// <summary>Without a start-up record the picker offers themes to play.</summary>
    [Inject]
    public void Initialize(Repository repository, ThemeManager themeManager, DashBoardInitializer? dashBoardInitializer = null)
    {
        (this.repository, this.themeManager) = (repository, themeManager);
        unlock = new ThemeUnlock(view.modalDialogContainer, view.loadingScreenContainer);
        // The cover is looked up when a row is filled, not now, so the filler keeps working after
        // Show replaces the contents of themeThumbs.
        view.fill = (row, shown) => row.SetRowView(shown, theme => themeThumbs.GetValueOrDefault(theme), repository,
            OnclickCell, OnclickUnlock);
        view.buttonClose.SetListener(OnClickEscape);
        Action = dashBoardInitializer?.action ?? Talvorn.Themes.DashBoardAction.Play;
        var compatibility = dashBoardInitializer?.compatibility ?? ConstantCompatibility.PLAYING_CARDS;
        view.categoryGroup.Show(Action == Talvorn.Themes.DashBoardAction.Edit);
        view.radioUCCGroup.Show(Action == Talvorn.Themes.DashBoardAction.Play);
        if (Action == Talvorn.Themes.DashBoardAction.Edit)
        {
            foreach (var tab in view.radioCategories)
                tab.SetListener(on => Reload(on, () => Catalogue.GetCompatibleThemes(true, true, compatibility)));
            Show(Catalogue.GetCompatibleThemes(true, true, compatibility));
        }
        else
        {
            // The tab at index 1 passes true as the first argument and the others pass false,
            // which is also what the opening list uses.
            foreach (var tab in view.radioUCC)
                tab.SetListener(on => Reload(on, () => Catalogue.GetCompatibleThemes(tab == view.radioUCC[1], false, compatibility)));
            Show(Catalogue.GetCompatibleThemes(false, false, compatibility));
        }
    }

    public void OnClickEscape()
    {
        // Leaving without a choice still sends the studio a config, with a null theme; play mode
        // goes back with nothing to hand over.
        if (Action == Talvorn.Themes.DashBoardAction.Edit)
            BackWith(new StudioConfig { Theme = null, IsOpeningBack = true });
        else
            Scenes.Back();
    }

    /// <summary>A radio switched off asks for nothing.</summary>
    private void Reload(bool on, Func<List<Theme>> list)
    {
        if (on)
            Show(list());
    }

    private void Show(List<Theme> listed)
    {
        // OrderBy is stable, so themes with equal codes keep the order in which the catalogue gave
        // them.
        themes = [.. listed.OrderBy(theme => theme.officialCode)];
        themeThumbs.Clear();
        foreach (var theme in themes)
            themeThumbs[theme] = themeManager!.ReadCover(theme);
        // Must follow the cover loop, since filling a row reads themeThumbs. Two themes share a
        // row: five themes make three rows, the last with one.
        view.scroller.Reload(themes.Chunk(2));
    }

    private void OnclickCell(ThemeTile cell)
    {
        var theme = cell.Theme!;
        // Applies in both modes, before anything is changed. A theme with exactly
        // EditableThemeCount images passes; one more brings the notice.
        if (theme.images.Count > Repository.EditableThemeCount)
        {
            Notice.Show(view.modalDialogContainer, L.Dialogs.IMAGE_SLOT_COUNT_WARNING);
            return;
        }
        if (Action == Talvorn.Themes.DashBoardAction.Edit)
        {
            BackWith(new StudioConfig { Theme = theme, IsOpeningBack = true });
            return;
        }
        Catalogue.SetCurrentTheme(theme);
        Scenes.Back();
    }

    /// <summary>
    /// Reloads the same items so that the rows are filled again; the list and its covers are not
    /// read anew.
    /// </summary>
    private void OnclickUnlock(ThemeTile cell) =>
        unlock!.Run(Repository, (StateType)cell.Theme!.officialCode, () => view.scroller.Reload(view.scroller.Items));

    /// <summary>
    /// Pop supplies the scene to load, so the config can travel with it, which Scenes.Back takes no
    /// argument for.
    /// </summary>
    private static void BackWith(StudioConfig config) => Stage.Current.Scenes.Load(Scenes.Pop(), config);
}
