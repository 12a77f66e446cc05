using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

// The slot list, in its home mode or as the card builder's chooser, and the card builder itself.
public sealed partial class StudioController
{
    private Action chooserCancel = () => { };

    /// <summary>The slot list in one of its modes, scrolled to the row of <paramref name="jumpTo"/>.</summary>
    private void LoadSlots(SkinListType type, Action<SkinBindingData>? onEmpty, Action<SkinBindingData> onOccupied,
        SkinBindingData? jumpTo = null)
    {
        view.chooserBar.IsActive = type != SkinListType.ThemeHome;
        view.slotGrid.DestroyChildren();
        var cells = SkinSlots.Build(ThemeEditor.ReadThumbsAll(), themeManager.EditableThemeCount, type);
        foreach (var cell in cells)
            view.slotGrid.Add(SlotCell(cell, onEmpty, onOccupied));
        var row = jumpTo is null ? 0 : Math.Max(cells.FindIndex(cell => cell.skinIndex == jumpTo.skinIndex), 0) / SkinSlots.CELLS_IN_ROW;
        ScrollSlots(row);
    }

    private void ScrollSlots(int row) => view.slotScroll.Offset = row * (SLOT_HEIGHT + Metrics.GAP);

    // The height of a tile, in the slot list and the card builder alike.
    private const float SLOT_HEIGHT = 200;

    /// <summary>The slot list as a chooser: a choice or Cancel, by the bar's button or the back key.</summary>
    private void ChooseSlot(SkinListType type, Action<SkinBindingData>? onEmpty, Action<SkinBindingData> onOccupied,
        Action onCancel, SkinBindingData? jumpTo = null)
    {
        view.skinList.IsActive = true;
        chooserCancel = onCancel;
        LoadSlots(type, onEmpty, onOccupied, jumpTo);
    }

    public void CancelChooser() => chooserCancel();

    private Widget SlotCell(SkinBindingData cell, Action<SkinBindingData>? onEmpty, Action<SkinBindingData> onOccupied)
    {
        switch (cell.skinCellType)
        {
            case SkinCellType.Occupied:
                return Thumbnail(Kit.Tile(Icon.Picture, Palette.Sky, () => cell.aliasName, out var occupied), cell.skinThumb)
                    .With(_ => occupied.SetListener(() => onOccupied(cell)));
            case SkinCellType.Empty:
                return Kit.Tile(Icon.Plus, Palette.Mint, () => string.Format(L.FORMAT_IMAGE, cell.skinIndex), out var empty).With(_ =>
                {
                    empty.IsInteractive = onEmpty is not null;
                    empty.SetListener(() => onEmpty?.Invoke(cell));
                });
            case SkinCellType.Invalid:
                return new Widget();
            default:
                var (icon, caption) = cell.skinCellType switch
                {
                    SkinCellType.UpgradeOne => (Icon.Gold, (Func<string>)(() => L.UPGRADE_ONE)),
                    SkinCellType.UpgradeTwenty => (Icon.Crystal, () => L.UPGRADE_TWENTY),
                    _ => (Icon.Crystal, () => L.UPGRADE_ALL),
                };
                return Kit.Tile(icon, Color.White, caption, out var upgrade).With(_ => upgrade.SetListener(() => OnClickUpgradeSlot(cell)));
        }
    }

    private void OnClickUpgradeSlot(SkinBindingData cell)
    {
        if (themeManager.EditableThemeCount > SkinSlots.MAX_SLOTS - 1)
            return;
        var (currency, price, upgrade) = SkinSlots.UPGRADES[cell.skinCellType];
        if (repository.GetStatusValue(currency) < price)
        {
            Refuse(currency == StateType.Gold ? L.Dialogs.NOT_ENOUGH_GOLD : L.Dialogs.NOT_ENOUGH_CRYSTAL);
            return;
        }
        // The offers follow the usable slots, so a few rows above them the new slots come into view.
        var row = Math.Max(themeManager.EditableThemeCount / SkinSlots.CELLS_IN_ROW - 3, 0);
        var dialog = ModalDialog.Load(view.modalDialogContainer);
        dialog.Content = L.Dialogs.CONFIRM_UPGRADE_SLOT;
        dialog.EnableNo();
        dialog.EnableYes(() =>
        {
            var loading = LoadingScreen.Load(view.loadingScreenContainer, false, false);
            loading.Message = L.Loading.PROCESSING;
            repository.UpgradeImageSlot(upgrade, status =>
            {
                loading.Close();
                if (ErrorCode.IsError(status))
                    ErrorDialog.Show(view.modalDialogContainer, status);
                else
                {
                    OnClickBackToHome();
                    ScrollSlots(row);
                }
            });
        });
        dialog.Resize();
    }

    public void OnClickBuildPlayingCards()
    {
        view.menu.IsActive = false;
        if (ThemeEditor.CurrentTheme is not { images.Count: > 0 })
        {
            Refuse(L.Dialogs.NO_IMAGE_WARNING);
            return;
        }
        mapping.Open();
        ShowBuilder(0);
    }

    /// <summary>The builder's grid, rebuilt and scrolled to <paramref name="row"/>, or left where it was without one.</summary>
    public void ShowBuilder(int? row = null)
    {
        view.chooserBar.IsActive = view.skinList.IsActive = false;
        view.playingCardsBuilder.IsActive = true;
        view.cardGrid.DestroyChildren();
        foreach (var cell in mapping.Cells())
            view.cardGrid.Add(CardCell(cell));
        if (row is { } jumpTo)
            view.cardScroll.Offset = jumpTo * (SLOT_HEIGHT + Metrics.GAP);
        RefreshMenu();
    }

    private Widget CardCell(PlayingCardsCellData cell)
    {
        if (!CardMapping.IsChoosable(cell))
            return new Widget();
        var header = cell.playingCardsCellType is PlayingCardsCellType.SameNumeric or PlayingCardsCellType.SameSuit;
        var tile = header
            ? Kit.Tile(Icon.Cards, Palette.Sun, () => cell.HeaderLabel, out var button)
            : Thumbnail(Kit.Tile(Icon.Plus, Palette.Mint, () => cell.name, out button), cell.skinThumb);
        return tile.With(_ => button.SetListener(() => Choose(cell.playingCardsCellType, cell.suit, cell.numeric, cell)));
    }

    /// <summary>Opens the chooser; a choice links and returns to the builder, and so does Cancel.</summary>
    public void Choose(PlayingCardsCellType type, Suit suit, int numeric, PlayingCardsCellData? jumpToCell)
    {
        view.playingCardsBuilder.IsActive = false;
        ChooseSlot(SkinListType.CompileSlot, null, slot =>
        {
            ShowBuilder(mapping.Choose(type, suit, numeric, slot.skinIndex, jumpToCell));
        }, () => ShowBuilder());
    }

    /// <summary>Every card of the suit takes the chosen picture.</summary>
    public void OnClickSuit(Suit suit) => Choose(PlayingCardsCellType.SameSuit, suit, 0, null);

    /// <summary>All 54 cards take the chosen picture.</summary>
    public void OnClickSelectAll() => Choose(PlayingCardsCellType.AllCards, Suit.Unsuited, 0, null);

    public void OnClickBuilderBack()
    {
        mapping.Close();
        OnClickBackToHome();
    }

    // A picture as tall as a tile leaves room for, above its caption.
    private const float THUMB_HEIGHT = 124;

    // A tile whose icon gives way to the slot's picture.
    private static Button Thumbnail(Button tile, SkinThumb? thumb)
    {
        if (thumb is not null && tile.Subtree().OfType<Picture>().FirstOrDefault() is { } picture)
        {
            (picture.Sprite, picture.Tint, picture.Fit) = (thumb.texture, Color.White, Fit.Contain);
            picture.Sized(THUMB_HEIGHT * ConstantCardSize.WIDTH / ConstantCardSize.HEIGHT, THUMB_HEIGHT);
        }
        return tile;
    }
}
