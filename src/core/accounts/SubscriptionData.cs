/*
 * Models subscription periods; IsFreePassInEffect tests their type and their end, but not their
 * start.
 */
namespace Talvorn.Core;

/// <summary>One period of a subscription.</summary>
public sealed record SubscriptionData(
    Guid accountId, SubscriptionType subscriptionType, EventType eventType, DateTime effectStartDateUtc,
    DateTime effectEndDateUtc, DateTime createdDateUtc, DateTime updatedDateUtc);

public enum SubscriptionType
{
    FreePass = 100100,
}
