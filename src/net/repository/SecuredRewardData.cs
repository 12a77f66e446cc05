namespace Talvorn.Net;

/// <summary>An entry of the reward inbox, its amount masked so that a memory scan does not find it.</summary>
public sealed class SecuredRewardData(RewardData data, int secureKey)
{
    private readonly int secureKey = secureKey;
    private int securedValue = data.value ^ secureKey;

    public Guid Id { get; set; } = data.id;
    public Guid AccountId { get; set; } = data.accountId;
    public EventType EventType { get; set; } = data.eventType;
    public StateType StateType { get; set; } = data.stateType;
    public string? Description { get; set; } = data.description;
    public DateTime CreatedDateUtc { get; set; } = data.createdDateUtc;
    public DateTime? ExpireDateUtc { get; set; } = data.expireDateUtc;
    public DateTime? AcceptedDateUtc { get; set; } = data.acceptedDateUtc;

    public int Value
    {
        get => securedValue ^ secureKey;
        set => securedValue = value ^ secureKey;
    }
}
