namespace Talvorn.Screens;

/// <summary>
/// What the table shows over itself: its loading screen, its modal dialogs and its message box. It keeps the loading
/// screen and the message box opened last, so that a new one takes the old one's place at once.
/// </summary>
public sealed class TableOverlays(TableView view)
{
    public MessageBox? currentMessageBox { get; private set; }
    public LoadingScreen? loadingScreen { get; private set; }

    /// <summary>Whether the loading screen opened last still shows.</summary>
    public bool IsLoading => loadingScreen is { IsDestroyed: false };

    public void OpenLoadingScreen(string message, TimeSpan timeout)
    {
        CloseLoadingScreen();
        loadingScreen = LoadingScreen.Load(view.loadingScreenContainer, showLoadingCircle: true, showProgress: false);
        loadingScreen.Message = message;
        if (timeout > TimeSpan.Zero)
            loadingScreen.StartTimeout(timeout);
    }

    public void CloseLoadingScreen()
    {
        if (IsLoading)
            loadingScreen!.Close();
        loadingScreen = null;
    }

    public ModalDialog OpenModalDialog(string message, Action? onClickOK, bool noEnabled)
    {
        var dialog = ModalDialog.Load(view.modalDialogContainer);
        dialog.Content = message;
        if (onClickOK is null)
            dialog.EnableYes();
        else
            dialog.EnableYes(onClickOK);
        if (noEnabled)
            dialog.EnableNo();
        dialog.Resize();
        return dialog;
    }

    /// <summary>At most one message box of the table shows.</summary>
    public void OpenMessageBox(string message)
    {
        if (currentMessageBox is { IsDestroyed: false })
            currentMessageBox.Close();
        var box = MessageBox.Load(view.messageBoxRectTransformHolder);
        (box.FontSize, box.Message, box.BackgroundColor) = (40, message, Color.FromBytes(0, 0, 0, 128));
        box.Open();
        currentMessageBox = box;
    }
}
