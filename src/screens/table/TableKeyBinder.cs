namespace Talvorn.Screens;

/// <summary>The table's back key: a dialog first, then the chat panel, else the way out with its warnings.</summary>
public sealed class TableKeyBinder(CoreGUI coreGUI) : KeyBinder
{
    protected override Widget? DialogContainer => coreGUI.View.modalDialogContainer;

    protected override bool ClosePanel()
    {
        if (!coreGUI.uiConsole.IsShown)
            return false;
        coreGUI.uiConsole.HideWindow();
        return true;
    }

    protected override void OnBack() => coreGUI.OnClickMenuExit();

    protected override void OnMenu() => coreGUI.OnClickMenuExit();
}
