namespace Talvorn.Toolkit;

/// <summary>
/// Maps a phone's back and menu keys to a screen's own actions, the one way for every screen: back takes away the
/// topmost thing shown, so what lies over the screen goes first (an open list, a platform's sheet), then the oldest
/// open dialog, then the topmost panel, and only then runs the screen's back action. Nothing happens off Android,
/// while the app is blocked, or while the screen waits behind its loading screen.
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

    protected sealed override void OnKeyUp(Key key)
    {
        if (Device.Current.Platform != Platform.Android || PauseManager.blockUI || key is not (Key.Escape or Key.Menu))
            return;
        if (LoadingContainer is { Children.Count: > 0 })
            return;
        if (Stage.TopmostDismissal() is { } dismiss)
        {
            if (key == Key.Escape)
                dismiss();
            return;
        }
        OnKey(key == Key.Escape);
    }

    /// <summary>The back key (<paramref name="back"/>) or the menu key, once nothing lies over the screen.</summary>
    protected virtual void OnKey(bool back)
    {
        var dialogs = DialogContainer;
        if (back)
        {
            if (dialogs is { Children.Count: > 0 })
                dialogs.Subtree().OfType<ModalDialog>().FirstOrDefault()?.Close();
            else if (!ClosePanel())
                OnBack();
        }
        else if (dialogs is not { Children.Count: > 0 })
        {
            OnMenu();
        }
    }
}
