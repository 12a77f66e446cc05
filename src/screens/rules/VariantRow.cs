namespace Talvorn.Screens.Rules;

/// <summary>
/// One rule of a game, as the rule editor shows it and as the table's rule panel lists it: its caption, the radio
/// group it belongs to (0 for a checkbox), how it reads and writes the rule set, and the variant whose unlock level
/// locks it, if any.
/// </summary>
public sealed record VariantRow(
    Func<string> Caption, int Group, Func<RuleSet, bool> Get, Action<RuleSet, bool> Set, RuleVariantType? Lock = null)
{
    /// <summary>When the rule panel lists the rule, by default while it is on; null for a rule the panel leaves out.</summary>
    public Func<RuleSet, bool>? Listed { get; init; } = Get;

    /// <summary>The rule panel's line for it, by default its caption.</summary>
    public Func<string> Line { get; init; } = Caption;

    /// <summary>A variant that is on or off, locked below its level.</summary>
    public static VariantRow Flag(Func<string> caption, RuleVariantType variant, int group = 0) =>
        new(caption, group, rule => rule.IsEnabled(variant), (rule, on) => rule.Set(variant, on), variant);

    /// <summary>A radio of a group that stores a number: only the radio that is switched on writes it.</summary>
    public static VariantRow Choice(Func<string> caption, int group, Func<RuleSet, bool> isChosen, Action<RuleSet> choose) =>
        new(caption, group, isChosen, (rule, on) =>
        {
            if (on)
                choose(rule);
        });
}
