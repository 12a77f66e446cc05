namespace Talvorn.Screens.Prepare;

/// <summary>Back closes a dialog, else the uppermost panel in the screen's order, else goes back.</summary>
public sealed class PrepareTableKeyBinder(PrepareTableView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;

    protected override bool ClosePanel() =>
        Hide(view.ruleSetList.Root) || Hide(view.prepareChallenge.Root) || Hide(view.panelQuickMatchOptions)
        || Hide(view.panelPlayers);

    private static bool Hide(Widget panel)
    {
        if (!panel.IsActive)
            return false;
        panel.IsActive = false;
        return true;
    }
}
