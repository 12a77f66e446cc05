namespace Talvorn.Core;

/// <summary>The final rank of every seat by user id; the winner has rank 1.</summary>
public sealed record MatchOutcome(Guid matchId, RuleBaseType ruleBaseType, int seq, Dictionary<Guid, int> ranks);
