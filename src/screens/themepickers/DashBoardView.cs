using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>The theme picker: the themes two a row, official ones or the player's own, by tab.</summary>
public sealed class DashBoardView
{
    public readonly Widget Root;
    public readonly RecyclingList<IReadOnlyList<Theme>, DashBoardRow> scroller;
    public readonly UIButton buttonClose;
    public readonly Widget radioUCCGroup, categoryGroup, modalDialogContainer, loadingScreenContainer;
    public readonly UIRadio[] radioUCC, radioCategories;

    /// <summary>Filled by the controller, which owns what a tile's buttons do.</summary>
    public Action<DashBoardRow, IReadOnlyList<Theme>> fill = (_, _) => { };

    public DashBoardView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.SELECT_THEME, out buttonClose,
                radioUCCGroup = Kit.Tabs([() => L.OFFICIAL_THEME, () => L.CUSTOM_THEME], out radioUCC),
                categoryGroup = Kit.Tabs([() => L.ALL_THEMES, () => L.CUSTOM_THEME], out radioCategories).Hidden(),
                (scroller = new RecyclingList<IReadOnlyList<Theme>, DashBoardRow>(_ => RowHeight, (row, themes) => fill(row, themes))
                {
                    Empty = Kit.Empty(() => L.NO_THEME),
                    Name = "List",
                }).Grow()),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>Half the canvas's width at the cards' ratio of 7 to 5.</summary>
    public static float RowHeight => Stage.Current.Size.X * 0.5f * 7 / 5;

    public Widget noItem => scroller.Empty!;

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new DashBoardView();
        view.Root.Holding(new DashBoardController(view), new PickerKeyBinder(view.modalDialogContainer, view.loadingScreenContainer,
            () => view.Root.Subtree().OfType<DashBoardController>().First().OnClickEscape()));
        return view.Root;
    }
}

/// <summary>A row of the picker: two tiles, the second left blank at the end of an odd list.</summary>
public sealed class DashBoardRow : Widget
{
    public readonly ThemeTile[] cells = [new(named: true), new(named: true)];

    public DashBoardRow()
    {
        Name = "Row";
        Add(Kit.Row(cells.Select(cell => cell.Root.Grow())).Padded(0, Metrics.GAP / 2));
    }

    public void SetRowView(IReadOnlyList<Theme> themes, Func<Theme, Texture?> textures, Repository repository,
        Action<ThemeTile> onClickChoice, Action<ThemeTile> onClickUnlock)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (i < themes.Count)
                cells[i].SetView(repository, themes[i], textures(themes[i]), onClickChoice, onClickUnlock);
            else
                cells[i].SetCellBlank();
        }
    }
}

/// <summary>Back closes the open dialog, else acts as the screen's close button; nothing while a request waits.</summary>
public sealed class PickerKeyBinder(Widget modalDialogContainer, Widget loadingScreenContainer, Action onBack) : KeyBinder
{
    protected override Widget? DialogContainer => modalDialogContainer;
    protected override Widget? LoadingContainer => loadingScreenContainer;

    protected override void OnBack() => onBack();
}
