namespace Talvorn.Screens.Lobby;

/// <summary>Over the list, back closes its dialog, else the list; under it, the options, else goes back.</summary>
public sealed class LobbyKeyBinder(LobbyView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.list.Root.IsActive ? view.list.modalDialogContainer : null;

    protected override Widget? LoadingContainer => view.list.loadingScreenContainer;

    protected override bool ClosePanel()
    {
        var open = view.list.Root.IsActive ? view.list.Root : view.tableOptions.IsActive ? view.tableOptions : null;
        open?.Hide();
        return open is not null;
    }
}
