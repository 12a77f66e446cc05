using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>The studio's back and menu keys: back closes the topmost panel first, and leaves only through the question.</summary>
public sealed class StudioKeyBinder(StudioView view, StudioController controller) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;

    protected override Widget? LoadingContainer => view.loadingScreenContainer;

    protected override bool ClosePanel()
    {
        if (Stage.Root.Children.OfType<PictureChooser>().LastOrDefault() is { } chooser)
            chooser.Cancel();
        else if (view.Children.OfType<CloudPanel>().LastOrDefault() is { } cloud)
            cloud.Destroy();
        else if (view.newTheme.IsActive)
            view.newTheme.IsActive = false;
        else if (view.fanArt.IsActive)
            view.fanArt.IsActive = false;
        else if (view.skinList.IsActive && view.chooserBar.IsActive)
            controller.CancelChooser();
        else if (view.playingCardsBuilder.IsActive)
            controller.OnClickBuilderBack();
        else if (view.skinEdit.IsActive && view.skinEditor.IsCropShown)
            view.skinEditor.OnClickUndoCrop();
        else if (view.skinEdit.IsActive)
            view.skinEditor.OnClickEscape();
        else if (view.skinView.IsActive)
            view.skinViewer.OnClickEscape();
        else if (view.menu.IsActive)
            view.menu.IsActive = false;
        else
            return false;
        return true;
    }

    protected override void OnBack() => controller.OnClickEscape();

    protected override void OnMenu() => view.menu.IsActive = true;
}
