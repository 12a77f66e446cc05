/*
 * Turns the widget's click into the Clicked event, a no-op without subscribers.
 */
namespace Talvorn.Engine;

public class Button : Control
{
    public event Action? Clicked;

    protected internal override void OnClick() => Clicked?.Invoke();
}
