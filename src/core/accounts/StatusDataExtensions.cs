/*
 * Changes a StatusData by copying it, so the record passed in stays as it was, and builds a
 * StatusTraceData with the values before and after. The Ledger collects both results for an
 * operation on an account.
 */
namespace Talvorn.Core;

/// <summary>Changes of account values, each with the trace that logs it.</summary>
public static class StatusDataExtensions
{
    public static StatusData DeepCopyForNewValue(
        this StatusData statusData, int newValue, DateTime updatedDateUtc, EventType eventCode,
        out StatusTraceData trace)
    {
        trace = new(statusData.accountId, statusData.stateType, eventCode, statusData.value, newValue,
            ip: null, deviceId: null, updatedDateUtc);
        return statusData with { value = newValue, updatedDateUtc = updatedDateUtc };
    }

    /// <summary>
    /// Lets the plain overload do the change, then adds the caller's ip and device to the trace.
    /// </summary>
    public static StatusData DeepCopyForNewValue(
        this StatusData statusData, int newValue, DateTime updatedDateUtc, EventType eventCode, AuthData authData,
        out StatusTraceData trace)
    {
        var changed = statusData.DeepCopyForNewValue(newValue, updatedDateUtc, eventCode, out trace);
        trace = trace with { ip = authData.ip, deviceId = authData.deviceId };
        return changed;
    }

    /// <summary>
    /// Starts from 0 and changes it to 1, so that the unlock leaves a trace from 0 to 1.
    /// </summary>
    public static StatusData CreateUnlockedStatusData(
        Guid accountId, StateType stateType, DateTime createdDateUtc, EventType eventCode, out StatusTraceData trace) =>
        new StatusData(accountId, stateType, 0, createdDateUtc, createdDateUtc)
            .DeepCopyForNewValue(1, createdDateUtc, eventCode, out trace);
}
