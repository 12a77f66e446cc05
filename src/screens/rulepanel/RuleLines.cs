using Talvorn.Screens.Rules;

namespace Talvorn.Screens.RulePanel;

/// <summary>The rules that a rule set switches on, one line each, read from the rows of the rule maker.</summary>
public static class RuleLines
{
    public static List<string> For(RuleSet ruleSet) => ruleSet.ruleBaseType switch
    {
        RuleBaseType.CrazyEightsLike => Lines(CrazyVariants.ROWS, ruleSet),
        RuleBaseType.SpeedCatchLike => Lines(CatchVariants.ROWS, ruleSet),
        _ => throw new ArgumentException("Invalid Rule Base Type"),
    };

    private static List<string> Lines(IEnumerable<VariantRow> rows, RuleSet ruleSet) =>
        [.. rows.Where(row => row.Listed?.Invoke(ruleSet) == true).Select(row => row.Line())];
}
