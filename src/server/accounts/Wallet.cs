namespace Talvorn.Server;

/// <summary>An account's status values. Every change is written at once and remembered for the answer.</summary>
internal sealed class Wallet(Sql sql, Guid owner)
{
    private readonly OrderedDictionary<StateType, StatusData> changed = [];

    private readonly Dictionary<StateType, StatusData> held = sql
        .All($"SELECT type, value, created, updated FROM statuses WHERE account = {owner}",
            row => new StatusData(owner, row.Code<StateType>(), row.Int(), row.Time(), row.Time()))
        .ToDictionary(status => status.stateType);

    public StatusData[] Held => [.. held.Values];

    /// <summary>The latest value of everything that this transaction changed.</summary>
    public StatusData[] Changed => [.. changed.Values];

    public int this[StateType type]
    {
        get => Record(type).value;
        set => Store([new StatusData(owner, type, value, Record(type).createdDateUtc, sql.Now)]);
    }

    public StatusData Record(StateType type) =>
        held.GetValueOrDefault(type)
        ?? new StatusData(owner, type, DataCalculator.GetInitialValue(type), sql.Now, sql.Now);

    public void Add(StateType type, int amount)
    {
        if (type == StateType.Heart)
            RegenerateHearts();
        this[type] = checked(this[type] + amount);
    }

    /// <summary>Counts towards a limit that starts again with each UTC day.</summary>
    public void CountToday(StateType counter, int limit, int refusal)
    {
        int count = Today(counter);
        Refusal.Unless(count < limit, refusal);
        this[counter] = count + 1;
    }

    public int Today(StateType counter) => Record(counter).updatedDateUtc.Date < sql.Now.Date ? 0 : this[counter];

    /// <summary>Comes before any change of the hearts, whose new time stamp would forget what has grown back.</summary>
    public void RegenerateHearts() =>
        Apply(DataCalculator.RegenerateHeart(owner, Held, sql.Now, out var regenerated, out _), regenerated);

    /// <summary>Takes over the result of one of the economy's rules, which refuse only for a short balance.</summary>
    public void Apply(int status, StatusData[] affected, int refusal = ErrorCode.NOT_ENOUGHT_PAYMENT)
    {
        Refusal.Unless(!ErrorCode.IsError(status), refusal);
        Store(affected);
    }

    /// <summary>Returns the hearts taken. A mandatory charge takes what there is; any other may refuse.</summary>
    public int PayHearts(int price, SubscriptionData[] subscriptions, bool mandatory)
    {
        RegenerateHearts();
        int before = this[StateType.Heart];
        int status = DataCalculator.ConsumeHeart(
            owner, Held, subscriptions, EventType.Play, price, Guid.Empty, sql.Now, mandatory, out var paid, out _);
        Apply(status, paid, ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART);
        return before - this[StateType.Heart];
    }

    private void Store(StatusData[] statuses)
    {
        foreach (var status in statuses)
        {
            changed[status.stateType] = held[status.stateType] = status;
            sql.Run($"""
                REPLACE INTO statuses VALUES
                ({owner}, {status.stateType}, {status.value}, {status.createdDateUtc}, {status.updatedDateUtc})
                """);
        }
    }
}
