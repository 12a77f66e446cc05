using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

// The image editor for an empty slot, and the image view, with its Save As, for an occupied one.
public sealed partial class StudioController
{
    private void OnClickEmptyCell(SkinBindingData cell)
    {
        view.skinEdit.IsActive = true;
        skinEditor.Initialize(picker, pauseManager, cell, () => OnClickBackToHome(cell));
    }

    private void OnClickOccupiedCell(SkinBindingData cell)
    {
        view.skinView.IsActive = true;
        skinViewer.Initialize(themeManager, cell, OnClickBackToHome, () => OnClickSaveAs(cell));
    }

    /// <summary>The slot list chooses where the shown picture goes; Cancel returns to the picture.</summary>
    private void OnClickSaveAs(SkinBindingData shown)
    {
        view.skinView.IsActive = false;
        ChooseSlot(SkinListType.SaveSlot, skinViewer.OnClickSaveSlot, skinViewer.OnClickSaveSlot, () =>
        {
            view.skinList.IsActive = false;
            view.chooserBar.IsActive = false;
            view.skinView.IsActive = true;
        }, shown);
    }
}
