namespace Talvorn.Net;

/// <summary>A cached account value, masked so that a memory scan does not find the number.</summary>
public sealed class SecuredStatusData(StatusData data, int secureKey)
{
    private readonly int secureKey = secureKey;
    private int securedValue = data.value ^ secureKey;

    public Guid AccountId { get; set; } = data.accountId;
    public StateType StateType { get; set; } = data.stateType;
    public DateTime UpdatedDateUtc { get; set; } = data.updatedDateUtc;

    public int Value
    {
        get => securedValue ^ secureKey;
        set => securedValue = value ^ secureKey;
    }
}
