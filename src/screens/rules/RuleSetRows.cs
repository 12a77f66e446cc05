using Talvorn.Game;

namespace Talvorn.Screens.Rules;

public enum RuleSetRowKind
{
    OfficialHeading,
    VariantHeading,
    RuleSet,
    NoVariantMessage,
}

/// <summary>A row of the rule-set chooser: a heading, a rule set, or the note that the player has none of their own.</summary>
public sealed record RuleSetRow(RuleSetRowKind Kind, RuleSet? RuleSet = null)
{
    /// <summary>The official rule sets, made once and shared by every chooser.</summary>
    public static readonly IReadOnlyList<RuleSet> OFFICIAL_RULESETS = OfficialRuleSets.Create();

    /// <summary>The officials under their heading, then the player's own under theirs, or the note when asked for.</summary>
    public static List<RuleSetRow> For(IReadOnlyList<RuleSet> own, bool noVariantMessageEnabled)
    {
        List<RuleSetRow> rows = [new(RuleSetRowKind.OfficialHeading), .. OFFICIAL_RULESETS.Select(Rule)];
        if (own.Count > 0)
            rows.AddRange([new(RuleSetRowKind.VariantHeading), .. own.Select(Rule)]);
        else if (noVariantMessageEnabled)
            rows.AddRange([new(RuleSetRowKind.VariantHeading), new(RuleSetRowKind.NoVariantMessage)]);
        return rows;
    }

    private static RuleSetRow Rule(RuleSet ruleSet) => new(RuleSetRowKind.RuleSet, ruleSet);
}
