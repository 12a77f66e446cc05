using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

// The slot list, in its home mode or as the card builder's chooser, and the card builder itself.
public sealed partial class StudioController
{
    private static readonly Color CLEAR_WHITE = new(1, 1, 1, 0);

    private void LoadSlots(SkinListType type, Action<SkinBindingData>? onEmpty, Action<SkinBindingData> onOccupied)
    {
        view.chooserBar.IsActive = type != SkinListType.ThemeHome;
        view.slotGrid.DestroyChildren();
        foreach (var cell in SkinSlots.Build(ThemeEditor.ReadThumbsAll(), themeManager.EditableThemeCount, type))
            view.slotGrid.Add(SlotCell(cell, onEmpty, onOccupied));
    }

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

    private void OnClickEmptyCell(SkinBindingData cell)
    {
        if (picker is null)
            return;
        picker.PickImageFromAlbum((picture, reason) =>
        {
            if (picture is null)
            {
                if (reason == PickReason.Failed)
                    Refuse(StudioTexts.NOT_A_PICTURE);
                return;
            }
            using (picture)
            using (var card = FitToCard(picture))
                ThemeEditor.AddOrUpdateImage(cell.skinIndex, card);
            OnClickBackToHome();
        });
    }

    private void OnClickOccupiedCell(SkinBindingData cell)
    {
        var dialog = ModalDialog.Load(view.modalDialogContainer);
        dialog.Content = $"{string.Format(L.FORMAT_IMAGE, cell.skinIndex)}\n{L.Dialogs.CONFIRM_DELETE}";
        dialog.EnableYes(() =>
        {
            ThemeEditor.RemoveImage(cell.skinIndex);
            OnClickBackToHome();
        });
        dialog.EnableNo();
        dialog.Resize();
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
                    OnClickBackToHome();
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
        ShowBuilder();
    }

    public void ShowBuilder()
    {
        view.chooserBar.IsActive = view.skinList.IsActive = false;
        view.playingCardsBuilder.IsActive = true;
        view.cardGrid.DestroyChildren();
        foreach (var cell in mapping.Cells())
            view.cardGrid.Add(CardCell(cell));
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
        return tile.With(_ => button.SetListener(() => Choose(
            cell.playingCardsCellType, cell.suit, cell.numeric, cell.IsCard || cell.playingCardsCellType == PlayingCardsCellType.Empty ? cell : null)));
    }

    /// <summary>Opens the chooser; a choice links and returns to the builder, and so does Cancel.</summary>
    public void Choose(PlayingCardsCellType type, Suit suit, int numeric, PlayingCardsCellData? jumpToCell)
    {
        view.playingCardsBuilder.IsActive = false;
        view.skinList.IsActive = true;
        view.buttonChooserCancel.SetListener(ShowBuilder);
        LoadSlots(SkinListType.CompileSlot, null, slot =>
        {
            mapping.Choose(type, suit, numeric, slot.skinIndex, jumpToCell);
            ShowBuilder();
        });
    }

    public void OnClickBuilderBack()
    {
        mapping.Close();
        OnClickBackToHome();
    }

    // A tile whose icon gives way to the slot's picture.
    private static Button Thumbnail(Button tile, SkinThumb? thumb)
    {
        if (thumb is not null && tile.Subtree().OfType<Picture>().FirstOrDefault() is { } picture)
            (picture.Sprite, picture.Tint, picture.Fit) = (thumb.texture, Color.White, Fit.Contain);
        return tile;
    }

    /// <summary>The middle of the picture at the card's shape, scaled to the card.</summary>
    public static Texture FitToCard(Texture picture)
    {
        const int width = ConstantCardSize.WIDTH, height = ConstantCardSize.HEIGHT;
        var scale = Math.Max((float)width / picture.Width, (float)height / picture.Height);
        float cropWidth = width / scale, cropHeight = height / scale;
        using var crop = TextureTool.Crop(picture,
            new Rect((picture.Width - cropWidth) / 2, (picture.Height - cropHeight) / 2, cropWidth, cropHeight), CLEAR_WHITE);
        return TextureTool.Resize(crop, width, height);
    }
}
