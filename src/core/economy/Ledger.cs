namespace Talvorn.Core;

/// <summary>Gathers what one operation does to an account, without touching the account's own records.</summary>
internal sealed class Ledger(Guid accountId, StatusData[] statusData, DateTime utcNow)
{
    private readonly List<StatusData> changes = [];
    private readonly List<StatusTraceData> traces = [];

    /// <summary>The record as it was before the operation, or a fresh one when the account has none.</summary>
    public StatusData this[StateType stateType] =>
        Find(stateType) ?? new(accountId, stateType, DataCalculator.GetInitialValue(stateType), utcNow, utcNow);

    public void Set(StateType stateType, int value, EventType cause)
    {
        changes.Add(this[stateType].DeepCopyForNewValue(value, utcNow, cause, out var trace));
        traces.Add(trace);
    }

    public void Unlock(StateType stateType, EventType cause)
    {
        changes.Add(StatusDataExtensions.CreateUnlockedStatusData(accountId, stateType, utcNow, cause, out var trace));
        traces.Add(trace);
    }

    /// <summary>Lists a fresh record if the account has none. No value changes, so there is no trace.</summary>
    public void CreateIfMissing(StateType stateType)
    {
        if (Find(stateType) is null)
            changes.Add(this[stateType]);
    }

    /// <summary>Takes the price, or nothing when the balance is short.</summary>
    public bool TryPay(StateType currency, int price)
    {
        int balance = this[currency].value;
        if (balance < price)
            return false;

        Set(currency, balance - price, EventType.Exchange);
        return true;
    }

    /// <summary>Hands out what was gathered and passes the status code through.</summary>
    public int Close(int status, out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        statusAffected = [.. changes];
        traceAffected = [.. traces];
        return status;
    }

    private StatusData? Find(StateType stateType) => Array.Find(statusData, status => status.stateType == stateType);
}
