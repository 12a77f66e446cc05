namespace Talvorn.Screens;

/// <summary>A limit, a shortage or a refusal told to the player: the text, and an OK that closes it.</summary>
public static class Notice
{
    public static ModalDialog Show(Widget modalDialogContainer, string content, Action? onOk = null)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = content;
        if (onOk is null)
            dialog.EnableYes();
        else
            dialog.EnableYes(onOk);
        dialog.Resize();
        return dialog;
    }
}
