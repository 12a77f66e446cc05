namespace Talvorn.Core;

/// <summary>One value of an account, such as its gold or its level.</summary>
public sealed record StatusData(
    Guid accountId, StateType stateType, int value, DateTime createdDateUtc, DateTime updatedDateUtc);

/// <summary>The logged change of one account value.</summary>
public sealed record StatusTraceData(
    Guid accountId, StateType stateType, EventType eventType, int valueBefore, int valueAfter, string? ip,
    string? deviceId, DateTime createdDateUtc);
