namespace Talvorn.Engine;

public class Toggle : Control
{
    public event Action<bool>? ValueChanged;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>The toggle that a group switches off is told before the one that is switched on.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Repaint();
            foreach (var other in Group?.Members.Where(other => value && other != this) ?? [])
                other.IsOn = false;
            ValueChanged?.Invoke(value);
        }
    }

    protected internal override void OnClick() => IsOn = !IsOn || Group is not null;
}

/// <summary>Toggles of which at most one is on. A click never switches that one off.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
