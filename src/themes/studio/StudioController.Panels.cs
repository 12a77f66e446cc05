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
                return Kit.SecondaryButton(() => cell.aliasName, out var occupied).With(_ => occupied.SetListener(() => onOccupied(cell)));
            case SkinCellType.Empty:
                return Kit.Link(() => string.Format(L.FORMAT_IMAGE, cell.skinIndex), out var empty).With(_ =>
                {
                    empty.IsInteractive = onEmpty is not null;
                    empty.SetListener(() => onEmpty?.Invoke(cell));
                });
            case SkinCellType.Invalid:
                return new Widget();
            default:
                Func<string> caption = cell.skinCellType switch
                {
                    SkinCellType.UpgradeOne => () => L.UPGRADE_ONE,
                    SkinCellType.UpgradeTwenty => () => L.UPGRADE_TWENTY,
                    _ => () => L.UPGRADE_ALL,
                };
                return Kit.SecondaryButton(caption, out var upgrade).With(_ => upgrade.SetListener(() => OnClickUpgradeSlot(cell)));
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

    private void OnClickBuildPlayingCards()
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

    private void ShowBuilder()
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
        var caption = cell.playingCardsCellType is PlayingCardsCellType.SameNumeric or PlayingCardsCellType.SameSuit
            ? cell.HeaderLabel
            : cell.skinThumb is { } thumb ? $"{cell.name}\n{thumb.skinIndex}" : cell.name;
        return Kit.SecondaryButton(() => caption, out var button).With(_ => button.SetListener(() => Choose(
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

    private void OnClickBuilderBack()
    {
        mapping.Close();
        OnClickBackToHome();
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
