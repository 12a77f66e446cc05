namespace Talvorn.Toolkit;

/// <summary>
/// What a checkbox and a radio share: one listener of the value, and a silent way to set it. Placed on a
/// <see cref="Toggle"/>.
/// </summary>
public abstract class ToggleElement<TSelf> : Element where TSelf : ToggleElement<TSelf>
{
    private Action<TSelf, bool>? onClick;
    private bool isSubscribed;

    public Toggle? toggle => Parent as Toggle;

    public bool IsInteractive
    {
        get => toggle?.IsInteractive ?? false;
        set => toggle?.IsInteractive = value;
    }

    /// <summary>An empty callback is kept as such: the handler stays and ignores changes.</summary>
    public void SetListener(Action<TSelf, bool>? callback)
    {
        if (toggle is null)
            return;
        onClick = callback;
        toggle.ValueChanged -= OnValueChanged;
        toggle.ValueChanged += OnValueChanged;
        isSubscribed = true;
    }

    public void SetListener(Action<bool>? callback) =>
        SetListener(callback is null ? null : (Action<TSelf, bool>)((_, value) => callback(value)));

    public void ClearListener()
    {
        onClick = null;
        toggle?.ValueChanged -= OnValueChanged;
        isSubscribed = false;
    }

    /// <summary>Sets the state without calling the listener or playing a sound.</summary>
    public void Check(bool isChecked)
    {
        if (toggle is null)
            return;
        toggle.ValueChanged -= OnValueChanged;
        toggle.IsOn = isChecked;
        if (isSubscribed)
            toggle.ValueChanged += OnValueChanged;
    }

    public void Uncheck() => Check(false);

    protected abstract bool SoundsFor(bool value);

    private void OnValueChanged(bool value)
    {
        if (onClick is null)
            return;
        if (clickSound is not null && SoundsFor(value))
            SFX.Instance.Play(clickSound);
        onClick((TSelf)this, value);
    }
}

public sealed class UICheckbox : ToggleElement<UICheckbox>
{
    public bool IsChecked => toggle?.IsOn ?? false;

    protected override bool SoundsFor(bool value) => true;
}

/// <summary>The radio that its group switches off stays silent, though its listener hears of it.</summary>
public sealed class UIRadio : ToggleElement<UIRadio>
{
    public bool IsChecked() => toggle?.IsOn ?? false;

    protected override bool SoundsFor(bool value) => value;
}
