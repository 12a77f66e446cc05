namespace Talvorn.Core;

/// <summary>A reward in an account's inbox: <c>value</c> of <c>stateType</c>, granted for <c>eventType</c>.</summary>
public sealed record RewardData(
    Guid id, Guid accountId, string? transactionId, StateType stateType, int value, EventType eventType,
    string? description, DateTime createdDateUtc, DateTime? expireDateUtc, DateTime? acceptedDateUtc, bool isCancelled);
