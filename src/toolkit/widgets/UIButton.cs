namespace Talvorn.Toolkit;

/// <summary>A button's one listener and click sound. Placed on a <see cref="Button"/>.</summary>
public sealed class UIButton : Element
{
    private Action<UIButton>? onClick;

    public Button? button => Parent as Button;

    public bool IsInteractive
    {
        get => button?.IsInteractive ?? false;
        set => button?.IsInteractive = value;
    }

    /// <summary>Replaces the listener; an empty one leaves the button with none.</summary>
    public void SetListener(Action<UIButton>? callback)
    {
        if (button is null)
            return;
        ClearListener();
        if (callback is null)
            return;
        onClick = callback;
        button.Clicked += OnClick;
    }

    public void SetListener(Action? callback) => SetListener(callback is null ? null : _ => callback());

    /// <summary>Does what a click does.</summary>
    public void Press() => OnClick();

    public void ClearListener()
    {
        onClick = null;
        button?.Clicked -= OnClick;
    }

    private void OnClick()
    {
        if (clickSound is not null)
            SFX.Instance.Play(clickSound);
        onClick?.Invoke(this);
    }
}
