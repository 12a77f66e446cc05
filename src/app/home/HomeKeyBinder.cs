namespace Talvorn.App;

/// <summary>The home screen's keys: back closes the exit dialog if it is open, else asks whether to quit.</summary>
public sealed class HomeKeyBinder(HomeController controller, Widget modalDialogContainer, Widget exitConfrimDialog)
    : KeyBinder
{
    protected override Widget? DialogContainer => modalDialogContainer;

    protected override bool ClosePanel()
    {
        if (!exitConfrimDialog.IsActive)
            return false;
        exitConfrimDialog.Hide();
        return true;
    }

    protected override void OnBack() => controller.TryOpenQuitDialogWithAd();
}
