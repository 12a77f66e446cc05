namespace Talvorn.Screens.Rules;

public static class RuleSetCopy
{
    /// <summary>A record of its own, so that edits reach the original only when they are saved.</summary>
    public static RuleSet Copy(this RuleSet ruleSet) =>
        new(ruleSet.RuleId, ruleSet.ruleBaseType, ruleSet.Name, new(ruleSet.variants), ruleSet.UpdatedDateUtc);
}
