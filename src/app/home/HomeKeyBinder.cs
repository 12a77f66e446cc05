namespace Talvorn.App;

/// <summary>
/// The home screen's keys: back closes the open dialog, else the topmost open panel in a fixed order, else asks
/// whether to quit; menu opens the profile when nothing else is open. Nothing while a request waits.
/// </summary>
public sealed class HomeKeyBinder(
    HomeController controller, Widget modalDialogContainer, Widget loadingScreenContainer,
    params (Widget Panel, Action Back)[] panels) : KeyBinder
{
    protected override Widget? DialogContainer => modalDialogContainer;
    protected override Widget? LoadingContainer => loadingScreenContainer;

    protected override bool ClosePanel()
    {
        foreach (var (panel, back) in panels)
        {
            if (panel.IsActive)
            {
                back();
                return true;
            }
        }
        return false;
    }

    protected override void OnBack() => controller.TryOpenQuitDialogWithAd();

    protected override void OnMenu()
    {
        if (!panels.Any(entry => entry.Panel.IsActive))
            controller.OnClickProfile();
    }
}
