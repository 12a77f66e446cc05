namespace Talvorn.Toolkit;

/// <summary>
/// Maps a phone's back and menu keys to a screen's own actions. Back closes the oldest open dialog, else the
/// topmost panel, else runs the screen's back action. Nothing happens off Android or while the app is blocked.
/// </summary>
public abstract class KeyBinder : Component
{
    /// <summary>The screen's dialog container, whose children are its open dialogs.</summary>
    protected abstract Widget? DialogContainer { get; }

    /// <summary>Set on screens that ignore the keys while they wait behind a loading screen.</summary>
    protected virtual Widget? LoadingContainer => null;

    /// <summary>Closes the topmost open panel, in the screen's own order; false when none is open.</summary>
    protected virtual bool ClosePanel() => false;

    /// <summary>Usually back to the scene the player came from.</summary>
    protected virtual void OnBack() => Scenes.Back();

    protected virtual void OnMenu() { }

    protected override void OnKeyUp(Key key)
    {
        if (Device.Current.Platform != Platform.Android || PauseManager.blockUI)
            return;
        if (LoadingContainer is { Children.Count: > 0 })
            return;
        var dialogs = DialogContainer;
        if (key == Key.Escape)
        {
            if (dialogs is { Children.Count: > 0 })
                dialogs.Subtree().OfType<ModalDialog>().FirstOrDefault()?.Close();
            else if (!ClosePanel())
                OnBack();
        }
        else if (key == Key.Menu && dialogs is not { Children.Count: > 0 })
        {
            OnMenu();
        }
    }
}
