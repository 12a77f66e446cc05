using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>
/// The studio's back and menu keys: back closes the topmost panel first, and leaves only through the question. The
/// menu key opens the menu only over the studio itself, never over a panel.
/// </summary>
public sealed class StudioKeyBinder(StudioView view, StudioController controller) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;

    protected override Widget? LoadingContainer => view.loadingScreenContainer;

    protected override bool ClosePanel()
    {
        if (Topmost() is not { } close)
            return false;
        close();
        return true;
    }

    protected override void OnBack() => controller.OnClickEscape();

    protected override void OnMenu()
    {
        if (Topmost() is null)
            view.menu.IsActive = true;
    }

    // What the back key closes first, in the studio's order; none while only the studio itself is shown.
    private Action? Topmost()
    {
        if (view.Root.Children.OfType<CloudPanel>().LastOrDefault() is { } cloud)
            return cloud.Controller.OnBack;
        if (view.newTheme.IsActive)
            return () => view.newTheme.IsActive = false;
        if (view.fanArt.IsActive)
            return () => view.fanArt.IsActive = false;
        if (view.skinList.IsActive && view.chooserBar.IsActive)
            return controller.CancelChooser;
        if (view.playingCardsBuilder.IsActive)
            return controller.OnClickBuilderBack;
        if (view.skinEdit.IsActive)
            return controller.skinEditor.IsCropShown
                ? controller.skinEditor.OnClickUndoCrop : controller.skinEditor.OnClickEscape;
        if (view.skinView.IsActive)
            return controller.skinViewer.OnClickEscape;
        if (view.menu.IsActive)
            return () => view.menu.IsActive = false;
        return null;
    }
}
