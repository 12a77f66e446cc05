namespace Talvorn.Screens.Prepare;

/// <summary>How the screens on the way to the table refuse: a text, and an OK that only closes it.</summary>
public static class Notices
{
    public static ModalDialog Show(Widget modalDialogContainer, string text, Action? onOk = null)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = text;
        dialog.EnableYes(onOk ?? (() => { }));
        dialog.Resize();
        return dialog;
    }
}
