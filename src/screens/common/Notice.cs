namespace Talvorn.Screens;

/// <summary>What a screen tells or asks the player in its dialog container, beside the error dialog.</summary>
public static class Notice
{
    /// <summary>A limit, a shortage or an outcome: the text and an OK that closes it, then runs <paramref name="onOk"/>.</summary>
    public static ModalDialog Show(Widget modalDialogContainer, string content, Action? onOk = null) =>
        Open(modalDialogContainer, content, dialog =>
        {
            if (onOk is null)
                dialog.EnableYes();
            else
                dialog.EnableYes(onOk);
        });

    /// <summary>A question: Yes runs the answer, No only closes it.</summary>
    public static ModalDialog Ask(Widget modalDialogContainer, string question, Action<ModalDialog> onYes) =>
        Open(modalDialogContainer, question, dialog =>
        {
            dialog.EnableYes(onYes);
            dialog.EnableNo();
        });

    private static ModalDialog Open(Widget modalDialogContainer, string content, Action<ModalDialog> buttons)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = content;
        buttons(dialog);
        dialog.Resize();
        return dialog;
    }
}
