namespace Talvorn.App;

/// <summary>
/// The home screen's keys: back closes the open dialog, else the topmost open panel in a fixed order, else asks
/// whether to quit; menu opens the profile when nothing else is open. Nothing while a request waits.
/// </summary>
public sealed class HomeKeyBinder(HomeView view, HomeController controller) : KeyBinder
{
    private readonly (Widget Panel, Action Back)[] panels =
    [
        (view.homeSettingView.support.Root, controller.homeSetting.Support.OnClickBack),
        (view.homeSettingView.Root, controller.homeSetting.OnClickBack),
        (view.profileDetailView.profileImageChanger.Root, controller.profileImageChanger.OnClickBack),
        (view.profileDetailView.Root, controller.profileDetail.OnClickBack),
        (view.exitConfrimDialog, view.exitConfrimDialog.Hide),
    ];

    protected override Widget? DialogContainer => view.modalDialogContainer;
    protected override Widget? LoadingContainer => view.loadingScreenContainer;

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
