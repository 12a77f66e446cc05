using Talvorn.Toolkit;

namespace Talvorn.Screens.Rules;

/// <summary>
/// A button that the player's level may not have reached yet: then it is disabled, and shows the level that opens it
/// beside a lock, as a locked rule does.
/// </summary>
public sealed class LockedButton
{
    public readonly Widget Root;
    public readonly UIButton button;
    public readonly Widget locker;
    private readonly Label textLevel;

    public LockedButton(Button face, UIButton button)
    {
        this.button = button;
        Root = Kit.Row(face.Grow(), locker = Kit.Chip(Icon.Lock, out textLevel).Hidden());
    }

    public bool IsLocked => !button.IsInteractive;

    public void Initialize(Action onClick, bool isLocked, int unlockLevel)
    {
        button.SetListener(onClick);
        button.IsInteractive = !isLocked;
        locker.IsActive = isLocked;
        textLevel.Text = Kit.Level(unlockLevel);
    }
}
