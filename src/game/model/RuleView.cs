namespace Talvorn.Game;

/// <summary>A game's reading of a rule set. It holds the set by reference, so the setters change the set.</summary>
public abstract class RuleView(RuleSet ruleSet) : IRule
{
    public const int MIN_PARTICIPANTS = 2;
    public const int MAX_PARTICIPANTS = 4;

    public readonly RuleSet ruleSet = ruleSet;

    public int GetMinPlayers() => MIN_PARTICIPANTS;
    public int GetMaxPlayers() => MAX_PARTICIPANTS;

    public Guid GetRuleId() => ruleSet.RuleId;
    public string? GetRuleName() => ruleSet.Name;

    public bool IsEnabled(RuleVariantType type) => ruleSet.IsEnabled(type);
    public int Get(RuleVariantType type) => ruleSet.Get(type);
    public void Set(RuleVariantType type, int value) => ruleSet.Set(type, value);
    public void Set(RuleVariantType type, bool value) => ruleSet.Set(type, value);
    public void Remove(RuleVariantType type) => ruleSet.Remove(type);
}
