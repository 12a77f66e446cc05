namespace EngineEx;

/// <summary>How every screen shows a failed operation: its text, and an OK that quits when the failure is critical.</summary>
public static class ErrorDialog
{
    public static ModalDialog Show(Widget container, int errorCode)
    {
        var dialog = ModalDialog.Load(container);
        dialog.Content = LocalizationHelper.GetError(errorCode);
        dialog.EnableYes(() =>
        {
            if (ErrorCode.IsCriticalError(errorCode))
                ApplicationQuiter.Quit();
        });
        dialog.Resize();
        return dialog;
    }
}
