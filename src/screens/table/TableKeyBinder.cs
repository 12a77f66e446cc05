namespace Talvorn.Screens;

/// <summary>
/// The table's back and menu keys: a dialog first, then the menu's panels, the menu, the console, else the way out
/// with its warnings. The menu key opens the menu once the panels before it are closed.
/// </summary>
public sealed class TableKeyBinder(CoreGUI coreGUI) : KeyBinder
{
    protected override Widget? DialogContainer => coreGUI.View.modalDialogContainer;

    protected override Widget? LoadingContainer => coreGUI.View.loadingScreenContainer;

    protected override void OnKey(bool back)
    {
        var view = coreGUI.View;
        if (view.formMatchResult.Root.IsActive || view.formRoundResult.Root.IsActive)
            return;
        if (view.modalDialogContainer.Children.Count > 0)
        {
            if (back)
                view.modalDialogContainer.Subtree().OfType<ModalDialog>().FirstOrDefault()?.Close();
            return;
        }
        var menu = coreGUI.uiMenu;
        if (menu.uiRule.Root.IsActive)
            menu.uiRule.OnClickEscape();
        else if (menu.uiFriends.Root.IsActive)
            menu.uiFriends.Root.IsActive = false;
        else if (menu.MenuIsVisible())
        {
            if (back)
                menu.HideMenu();
            return;
        }
        else if (back && coreGUI.uiConsole.IsShown && coreGUI.uiConsole.buttonClose.button?.IsActive != false)
            coreGUI.uiConsole.OnClickEscape();
        else if (back)
        {
            menu.OnClickEscape();
            return;
        }
        if (!back)
            menu.ShowMenu();
    }
}
