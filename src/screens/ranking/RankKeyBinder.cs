using Talvorn.Toolkit;

namespace Talvorn.Screens.Ranking;

/// <summary>Back closes the open dialog, else goes back; nothing while a request waits.</summary>
public sealed class RankKeyBinder(RankView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;
    protected override Widget? LoadingContainer => view.loadingScreenContainer;
}
