/*
 * Turns a list of rule rows into controls once, then points them at whichever rule set is opened.
 * Initialize hands each control the rule set, SetDirty to report a change, and the lock test. The
 * title is worked out from the same rule set and the changed mark.
 */
using Talvorn.Toolkit;

namespace Talvorn.Screens.Rules;

/// <summary>The editor of one game's rule sets: the set's name, marked once it is changed, and a control per rule.</summary>
public sealed class RuleEditor
{
    public readonly Widget Root;
    public readonly Label textRuleName;
    public readonly IReadOnlyList<VariantToggle> toggles;
    private RuleSet? rule;
    private bool isDirty;

    public RuleEditor(Func<string> game, IReadOnlyList<VariantRow> rows)
    {
        // Made on first use, so rows with the same group number share one toggle group and group 0
        // gets none.
        var groups = new Dictionary<int, ToggleGroup>();
        toggles = [.. rows.Select(row =>
            new VariantToggle(row, row.Group == 0 ? null : groups.TryGetValue(row.Group, out var group) ? group
                : groups[row.Group] = new ToggleGroup()))];
        Root = Kit.Column(
            textRuleName = Kit.Heading(Title),
            Kit.Panel(toggles.Select(toggle => toggle.Root).Prepend<Widget>(Kit.Note(game))));
    }

    public RuleSet? ruleSet => rule;

    /// <summary>
    /// Keeps the given rule set without copying it, so the caller passes a copy if the saved one
    /// must not change. The changed mark is cleared.
    /// </summary>
    public void Initialize(RuleSet ruleSet, Func<RuleVariantType, bool> isLocked)
    {
        (rule, isDirty) = (ruleSet, false);
        foreach (var toggle in toggles)
            toggle.Initialize(ruleSet, SetDirty, isLocked);
    }

    /// <summary>
    /// Throws unless exactly one control matches the row.
    /// </summary>
    public VariantToggle Toggle(VariantRow row) => toggles.Single(toggle => toggle.row == row);

    private void SetDirty() => isDirty = true;

    private string Title() => rule is null ? ""
        : LocalizationHelper.GetRuleName(rule.RuleId, rule.Name, prefix: false) + (isDirty ? " *" : "");
}
