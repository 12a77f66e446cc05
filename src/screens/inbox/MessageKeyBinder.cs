using Talvorn.Toolkit;

namespace Talvorn.Screens.Inbox;

/// <summary>Back closes the open dialog, else the inbox; nothing while a request waits.</summary>
public sealed class MessageKeyBinder(MessageView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;
    protected override Widget? LoadingContainer => view.loadingScreenContainer;

    protected override void OnBack() => MessageController.Close();
}
