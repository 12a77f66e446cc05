namespace Talvorn.Screens.Prepare;

/// <summary>The game factory that the match driver uses for a base type, as the set-up reads the games' limits.</summary>
public delegate IModelFactory ModelFactoryOf(RuleBaseType ruleBaseType);
