namespace Talvorn.Core;

/// <summary>The head of a rule set as the server stores it. <c>accountId</c> is its author, or empty.</summary>
public sealed record RuleBaseData(
    Guid ruleId, Guid accountId, RuleBaseType ruleBaseType, string? name, DateTime updatedDateUtc);

/// <summary>One variant of a rule set as the server stores it.</summary>
public sealed record RuleVariantData(Guid ruleId, RuleVariantType ruleVariantType, int value);
