using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Game;

/// <summary>The rule sets that every player has, in the order in which they are listed.</summary>
public static class OfficialRuleSets
{
    /// <summary>New rule sets each time, since a rule set can be changed in place.</summary>
    public static List<RuleSet> Create() =>
    [
        CrazyRule.CreateDrovask().ruleSet,
        CrazyRule.CreateDrovaskClassic().ruleSet,
        CrazyRule.CreateCrazyEights().ruleSet,
        CatchRule.CreateCatch5().ruleSet,
    ];
}
