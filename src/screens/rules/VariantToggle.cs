using Talvorn.Toolkit;

namespace Talvorn.Screens.Rules;

/// <summary>
/// A checkbox or a radio for one rule of a rule set. While the player's level is below the rule's unlock level it is
/// disabled, and shows that level beside a lock.
/// </summary>
public sealed class VariantToggle
{
    public readonly VariantRow row;
    public readonly Widget Root;
    public readonly Toggle toggle;
    public readonly Widget locker;
    private readonly Label textLevel;
    private readonly Action<bool> check;
    private readonly Action<Action<bool>> listen;

    public VariantToggle(VariantRow row, ToggleGroup? group)
    {
        this.row = row;
        if (group is null)
        {
            toggle = Kit.Checkbox(row.Caption, out var checkbox);
            (check, listen) = (checkbox.Check, checkbox.SetListener);
        }
        else
        {
            toggle = Kit.Radio(row.Caption, group, out var radio);
            (check, listen) = (radio.Check, radio.SetListener);
        }
        Root = Kit.Row(toggle.Grow(), locker = Kit.Chip(Icon.Lock, out textLevel).Hidden());
    }

    public bool IsLocked => !toggle.IsInteractive;

    /// <summary>Shows the rule's state without telling anyone, then writes each change the player makes.</summary>
    public void Initialize(RuleSet ruleSet, Action onValueChanged, Func<RuleVariantType, bool> isLocked)
    {
        listen(_ => { });
        check(row.Get(ruleSet));
        listen(on =>
        {
            row.Set(ruleSet, on);
            onValueChanged();
        });
        var locked = row.Lock is { } variant && isLocked(variant);
        toggle.IsInteractive = !locked;
        locker.IsActive = locked;
        if (row.Lock is { } shown && locked)
            textLevel.Text = Kit.Level(DataCalculator.GetRuleVariantUnlockLevel(shown));
    }
}
