using EngineEx;

namespace Talvorn.Themes;

/// <summary>
/// Shows a slot's full-quality picture from the working copy. Delete takes it out of the theme at once; Save As
/// hands it to the studio, which asks for the slot to copy it to.
/// </summary>
public sealed class SkinView(SkinViewPanel view, ThemeEditor themeEditor) : Component
{
    private SkinBindingData skinListCell = null!;
    private Action<SkinBindingData> onClose = _ => { };
    private Texture? shown;

    public Texture? Shown => shown;

    public void Initialize(ThemeManager themeManager, SkinBindingData cell, Action<SkinBindingData> close, Action onSaveAs)
    {
        (skinListCell, onClose) = (cell, close);
        view.skinIndex = cell.skinIndex;
        shown?.Dispose();
        var bytes = themeEditor.CurrentTheme is { } theme ? themeManager.ReadWorkingImageData(theme, cell.skinIndex, false) : null;
        shown = bytes is null ? null : Texture.Decode(bytes, PackageLimits.PICTURE_SIDE);
        view.rawImage.Sprite = shown;
        view.buttonSaveAs.IsInteractive = shown is not null;
        view.buttonResetSize.SetListener(OnClickResetSize);
        view.buttonClose.SetListener(OnClickEscape);
        view.buttonDelete.SetListener(OnDelete);
        view.buttonSaveAs.SetListener(onSaveAs);
        OnClickResetSize();
    }

    /// <summary>Its native size, shown at the editor's scale, so that a card looks the same in both.</summary>
    public void OnClickResetSize()
    {
        var size = shown?.Size * SkinEditPanel.FRAME_SCALE;
        (view.rawImage.Width, view.rawImage.Height) = (size?.X, size?.Y);
        (view.rawImage.Translation, view.rawImage.Scale, view.rawImage.Rotation) = (Vector2.Zero, Vector2.One, 0);
    }

    public void OnClickEscape() => onClose(skinListCell);

    /// <summary>No question: the studio's Save is what makes the removal stick.</summary>
    public void OnDelete()
    {
        themeEditor.RemoveImage(skinListCell.skinIndex);
        onClose(skinListCell);
    }

    /// <summary>The shown picture becomes the chosen slot's; an occupied slot is overwritten.</summary>
    public void OnClickSaveSlot(SkinBindingData cell)
    {
        if (shown is not null)
            themeEditor.AddOrUpdateImage(cell.skinIndex, shown);
        onClose(cell);
    }

    protected override void OnDestroy() => shown?.Dispose();
}
