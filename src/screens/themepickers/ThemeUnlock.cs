using Talvorn.Screens.Prepare;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>
/// Opens an official theme early for its price, once the player confirms. The request waits behind a loading screen,
/// which takes every further tap, so a theme is never paid for twice; a failure shows its error.
/// </summary>
public sealed class ThemeUnlock(Widget modalDialogContainer, Widget loadingScreenContainer)
{
    private readonly Requests requests = new(modalDialogContainer, loadingScreenContainer);

    public void Run(Repository repository, StateType stateType, Action onUnlocked)
    {
        if (requests.IsWaiting)
            return;
        var payment = DataCalculator.GetStatusUnlockPayment(stateType);
        if (repository.GetStatusValue(payment) < DataCalculator.GetStatusUnlockPrice(stateType))
        {
            Notice.Show(modalDialogContainer,
                payment == StateType.Crystal ? L.Dialogs.NOT_ENOUGH_CRYSTAL : L.Dialogs.NOT_ENOUGH_GOLD);
            return;
        }
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = L.Dialogs.CONFIRM_UNLOCK;
        dialog.EnableNo();
        dialog.EnableYes(() => requests.Run(L.Loading.PROCESSING,
            done => repository.InstantUnlockOfficialTheme(stateType, done), onUnlocked, spinner: false));
        dialog.Resize();
    }
}
