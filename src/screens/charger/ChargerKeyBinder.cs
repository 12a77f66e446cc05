namespace Talvorn.Screens.Charger;

/// <summary>
/// Back closes the open dialog, else the invitation list, else the gift list, else leaves the charger; a list's own
/// dialog goes before the list, and nothing happens while a request waits.
/// </summary>
public sealed class ChargerKeyBinder(ChargerView view, ChargerController chargerController) : KeyBinder
{

    protected override Widget? DialogContainer => view.modalDialogContainer;
    protected override Widget? LoadingContainer => view.loadingScreenContainer;

    protected override bool ClosePanel()
    {
        var charger = chargerController;
        if (view.inviteView.Root.IsActive)
            return CloseList(view.inviteView.modalDialogContainer, charger.inviteController.IsWaiting,
                charger.inviteController.OnClickEscape);
        if (view.giftView.Root.IsActive)
            return CloseList(view.giftView.modalDialogContainer, charger.giftController.IsWaiting,
                charger.giftController.OnClickEscape);
        return false;
    }

    protected override void OnBack() => ChargerController.OnClickBack();

    private static bool CloseList(Widget dialogs, bool waiting, Action escape)
    {
        if (waiting)
            return true;
        if (dialogs.Subtree().OfType<ModalDialog>().FirstOrDefault() is { } dialog)
            dialog.Close();
        else
            escape();
        return true;
    }
}
