namespace Talvorn.Screens;

/// <summary>A limit or a shortage told to the player: the text and an OK that only closes it.</summary>
public static class Notice
{
    public static ModalDialog Show(Widget modalDialogContainer, string content)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = content;
        dialog.EnableYes();
        dialog.Resize();
        return dialog;
    }
}
